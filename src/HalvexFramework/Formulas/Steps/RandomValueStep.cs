/*
 * Reads both bounds on each run, draws a number between them and applies it to the running result
 * through the operator; equal bounds skip the draw.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines a random number between two values into the result; whole numbers exclude the upper end.</summary>
public class RandomValueStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;
    public bool asInt;
    public FormulaFloat min = new();
    public FormulaFloat max = new();

    public override int Calculate(FormulaCall call)
    {
        float a = min.GetValue(call);
        float b = max.GetValue(call);
        float number;
        if (a == b)
        {
            number = asInt ? MathF.Truncate(a) : a;
        }
        else
        {
            float low = MathF.Min(a, b);
            float high = MathF.Max(a, b);
            // Min and Max let the bounds come in either order. As whole numbers both are truncated
            // first, so 3.7 and 1.2 become Range(1, 3), which gives 1 or 2.
            number = asInt ? EngineWrapper.Range((int)low, (int)high) : EngineWrapper.Range(low, high);
        }
        ValueHelper.UseOperator(ref call.result, number, formulaOperator);
        return next;
    }

    public override string GetNodeDetails() =>
        formulaOperator + " " + min.GetInfoText() + " ~ " + max.GetInfoText();
}
