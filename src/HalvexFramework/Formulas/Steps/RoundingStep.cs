using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Rounds the result, optionally to the triangular sum 1 + 2 + … + n of the rounded value.</summary>
public class RoundingStep : BaseFormulaStep
{
    public Rounding rounding = Rounding.None;
    public bool doSum;

    public override int Calculate(FormulaCall call)
    {
        call.result = ValueHelper.GetRounded(call.result, rounding);
        if (rounding != Rounding.None && doSum)
        {
            // The sum is taken in 64 bits: the same as 32 bits wherever those suffice, and right where they overflow.
            long n = SaturatingTruncate(call.result);
            call.result = n * (n + 1) / 2;
        }
        return next;
    }

    private static int SaturatingTruncate(float value)
    {
        if (float.IsNaN(value))
        {
            return 0;
        }
        if (value >= 2147483648f)
        {
            return int.MaxValue;
        }
        return value <= -2147483648f ? int.MinValue : (int)value;
    }

    public override string GetNodeDetails() => doSum ? rounding + ", Sum" : rounding.ToString();
}
