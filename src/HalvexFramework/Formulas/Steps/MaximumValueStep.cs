using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines the larger of two values into the result.</summary>
public class MaximumValueStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;
    public FormulaFloat min = new();
    public FormulaFloat max = new();

    public override int Calculate(FormulaCall call)
    {
        float a = min.GetValue(call);
        float b = max.GetValue(call);
        ValueHelper.UseOperator(ref call.result, MathF.Max(a, b), formulaOperator);
        return next;
    }

    public override string GetNodeDetails() =>
        formulaOperator + " max(" + min.GetInfoText() + ", " + max.GetInfoText() + ")";
}
