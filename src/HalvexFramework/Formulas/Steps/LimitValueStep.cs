/*
 * Bounds the running result in place, with each bound switched on separately.
 */
using System.Globalization;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Clamps the result; only one bound applies per run, the minimum first.</summary>
public class LimitValueStep : BaseFormulaStep
{
    public bool useMin;
    public float min;
    public bool useMax;
    public float max;

    public override int Calculate(FormulaCall call)
    {
        // With crossed bounds, min 10 and max 5, a result of 3 becomes 10 and is not cut to 5,
        // while 12 becomes 5.
        if (useMin && call.result < min)
        {
            call.result = min;
        }
        else if (useMax && call.result > max)
        {
            call.result = max;
        }
        return next;
    }

    public override string GetNodeDetails() =>
        (useMin ? min.ToString(CultureInfo.InvariantCulture) : "X") + " - " +
        (useMax ? max.ToString(CultureInfo.InvariantCulture) : "X");
}
