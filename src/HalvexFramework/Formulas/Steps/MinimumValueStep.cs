using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines the smaller of two values into the result.</summary>
public class MinimumValueStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;
    public FormulaFloat min = new();
    public FormulaFloat max = new();

    public override int Calculate(FormulaCall call)
    {
        float a = min.GetValue(call);
        float b = max.GetValue(call);
        ValueHelper.UseOperator(ref call.result, MathF.Min(a, b), formulaOperator);
        return next;
    }

    public override string GetNodeDetails() =>
        formulaOperator + " min(" + min.GetInfoText() + ", " + max.GetInfoText() + ")";
}
