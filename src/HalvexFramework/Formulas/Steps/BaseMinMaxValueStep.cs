using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines one of two values, picked by the subclass, into the result.</summary>
public abstract class BaseMinMaxValueStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;
    public FormulaFloat min = new();
    public FormulaFloat max = new();

    /// <summary>The name shown in the node details, "min" or "max".</summary>
    protected abstract string PickName { get; }

    protected abstract float Pick(float a, float b);

    public override int Calculate(FormulaCall call)
    {
        float a = min.GetValue(call);
        float b = max.GetValue(call);
        ValueHelper.UseOperator(ref call.result, Pick(a, b), formulaOperator);
        return next;
    }

    public override string GetNodeDetails() =>
        formulaOperator + " " + PickName + "(" + min.GetInfoText() + ", " + max.GetInfoText() + ")";
}
