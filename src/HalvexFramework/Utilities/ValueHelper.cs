/*
 * Holds the stateless number rules the framework shares: limits, angle wrapping, direction
 * sectors, rounding, operators chosen by enum, comparisons and the reduction of several values to
 * one. Many methods change their argument through ref instead of returning a result. The int and
 * float forms of limits, simple operators and checks share one generic body, while UseOperator has
 * separate forms because int arithmetic wraps, truncates and can throw. Most edge cases, such as a
 * zero divisor or an empty list, yield a neutral result instead of an exception.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Mathematics;

namespace HalvexFramework.Utilities;

public static class ValueHelper
{
    /// <summary>
    /// The explicit type argument is needed: without it the call would bind to this same overload
    /// and recurse without end.
    /// </summary>
    public static void Limit(ref float value, float min, float max) => Limit<float>(ref value, min, max);

    public static void Limit(ref int value, int min, int max) => Limit<int>(ref value, min, max);

    // Not Math.Clamp: that throws when min is above max.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Limit<T>(ref T value, T min, T max)
        where T : System.Numerics.INumber<T>
    {
        // The lower bound is tested first and only one branch runs, so crossed bounds still give a
        // result: with min 5 and max 3, 4 becomes 5 and 6 becomes 3. NaN fails both tests and
        // stays.
        if (value < min)
        {
            value = min;
        }
        else if (value > max)
        {
            value = max;
        }
    }

    /// <summary>Whether a value is NaN or positive infinity, which the setters of scales, chances and rates ignore.</summary>
    public static bool IsNaNOrPositiveInfinity(float value) => float.IsNaN(value) || float.IsPositiveInfinity(value);

    // One step only: callers pass Euler angles that are at most one turn out.
    public static void SecureRotation(ref float value)
    {
        // -30 becomes 330 and 400 becomes 40, while 0 and 360 both stay as they are.
        if (value < 0)
        {
            value += 360;
        }
        else if (value > 360)
        {
            value -= 360;
        }
    }

    /// <summary>
    /// Brings an angle at most one turn out into -180 to 180 by a single step: 270 becomes -90 and
    /// -190 becomes 170. Both ends stay, so -180 and 180 are not merged.
    /// </summary>
    public static void SecureRotation2(ref float value)
    {
        if (value < -180)
        {
            value += 360;
        }
        else if (value > 180)
        {
            value -= 360;
        }
    }

    /// <summary>
    /// Uses a division instead of a loop, so the cost does not grow with the number of turns. -30
    /// becomes 330, 360 becomes 0 and 750 loses two turns to become 30.
    /// </summary>
    public static void ToAngle(ref float value)
    {
        if (value < 0 && value > -360)
        {
            value += 360;
        }
        else if (value <= -360)
        {
            value += MathF.Truncate(value / -360f) * 360f;
        }
        else if (value >= 360)
        {
            value -= MathF.Truncate(value / 360f) * 360f;
        }
    }

    /// <summary>
    /// Removes whole blocks of 36000 degrees, a hundred turns, and leaves smaller angles alone, so
    /// turn counts below that survive. 36090 becomes 90, -36090 becomes -90, and 720 stays 720.
    /// </summary>
    public static void ToHighValueAngle(ref float value)
    {
        if (value < -36000)
        {
            value += MathF.Truncate(value / -36000f) * 36000f;
        }
        else if (value >= 36000)
        {
            value -= MathF.Truncate(value / 36000f) * 36000f;
        }
    }

    /// <summary>
    /// Gives the index of the quarter the angle falls in, each quarter centred on a multiple of 90.
    /// Adding 45 before dividing moves the borders there: 44 gives 0 and 45 gives 1.
    /// </summary>
    public static int Get4Directional(float rotation)
    {
        int k = (int)((CorrectOnce(rotation) + 45) / 90);
        // From 315 upwards the division gives 4, which belongs to the sector around 0 again.
        return k <= 3 ? k : 0;
    }

    /// <summary>
    /// Works as Get4Directional does with sectors of 45 degrees: 22.5 gives 1, and 337.5 gives 8,
    /// which wraps to 0.
    /// </summary>
    public static int Get8Directional(float rotation)
    {
        int k = (int)((CorrectOnce(rotation) + 22.5f) / 45);
        return k <= 7 ? k : 0;
    }

    /// <summary>
    /// Adds or removes one turn at most, so callers must pass angles no further out than that. 360
    /// itself stays, and the callers' index check maps it to sector 0.
    /// </summary>
    private static float CorrectOnce(float rotation)
    {
        if (rotation < 0)
        {
            return rotation + 360;
        }
        return rotation > 360 ? rotation - 360 : rotation;
    }

    /// <summary>
    /// Gives a fraction, not a number out of 100: 5 between 0 and 20 is 0.25. It is not limited, so
    /// values outside the bounds give results below 0 or above 1.
    /// </summary>
    public static float GetPercent(float value, float minValue, float maxValue)
    {
        float span = maxValue - minValue;
        // An empty range has no fraction to give, and dividing by it would yield NaN or an
        // infinity.
        return span == 0 ? 0 : (value - minValue) / span;
    }

    /// <summary>
    /// A selection outside the three cases leaves the flag as it was.
    /// </summary>
    public static void Enable(ref bool value, EnableSelection enable)
    {
        switch (enable)
        {
            case EnableSelection.Enable:
                value = true;
                break;
            case EnableSelection.Disable:
                value = false;
                break;
            case EnableSelection.Toggle:
                value = !value;
                break;
        }
    }

    /// <summary>
    /// Takes the time of the last key, counted from 0 and not from the first key: keys at 1 and 3
    /// give 3.
    /// </summary>
    public static float GetCurveDuration(AnimationCurve? curve)
    {
        if (curve == null || curve.length == 0)
        {
            return 0;
        }
        return curve[curve.length - 1].time;
    }

    public static Rect RecalculateRect(Rect rect, float factorX, float factorY)
    {
        return new Rect(rect.x * factorX, rect.y * factorY, rect.width * factorX, rect.height * factorY);
    }

    /// <summary>
    /// z scales with x and w with y, which suits values laid out as left, top, right, bottom or as
    /// x, y, width, height.
    /// </summary>
    public static Vector4 RecalculateVector4(Vector4 v4, float factorX, float factorY)
    {
        return new Vector4(v4.x * factorX, v4.y * factorY, v4.z * factorX, v4.w * factorY);
    }

    public static Vector2 RecalculateVector2(Vector2 v2, float factorX, float factorY)
    {
        return new Vector2(v2.x * factorX, v2.y * factorY);
    }

    // GUI rectangles: y grows downwards, padding is (left, top, right, bottom).
    public static void RectAddPadding(ref Rect rect, Vector4 padding)
    {
        rect.x -= padding.x;
        rect.y -= padding.y;
        rect.width += padding.x + padding.z;
        rect.height += padding.y + padding.w;
    }

    /// <summary>
    /// Undoes RectAddPadding for the same padding, apart from float rounding. The size has no lower
    /// limit: a width of 10 with 6 on each side becomes -2.
    /// </summary>
    public static void RectRemovePadding(ref Rect rect, Vector4 padding)
    {
        rect.x += padding.x;
        rect.y += padding.y;
        rect.width -= padding.x + padding.z;
        rect.height -= padding.y + padding.w;
    }

    /// <summary>
    /// Ties go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. A rounding outside the listed
    /// ones returns the value untouched.
    /// </summary>
    public static float GetRounded(float value, Rounding rounding)
    {
        return rounding switch
        {
            Rounding.Ceil => MathF.Ceiling(value),
            Rounding.Floor => MathF.Floor(value),
            // Exact in all ranges, unlike adding 0.5 in single precision, which
            // rounds 0.49999997 up and shifts odd integers above 2^23.
            Rounding.Round => MathF.Round(value, MidpointRounding.ToEven),
            _ => value,
        };
    }

    /// <summary>
    /// Applies the operator with result as the left operand and stores the outcome there. Overflow,
    /// or a power such as a negative base with a fractional exponent, can leave an infinity or NaN;
    /// TryUseOperator is the form that rejects those.
    /// </summary>
    public static void UseOperator(ref float result, float value, FormulaOperator formulaOperator)
    {
        switch (formulaOperator)
        {
            case FormulaOperator.Add:
                result += value;
                break;
            case FormulaOperator.Sub:
                result -= value;
                break;
            case FormulaOperator.Multiply:
                result *= value;
                break;
            case FormulaOperator.Divide:
                if (value != 0)
                {
                    result /= value;
                }
                break;
            case FormulaOperator.Modulo:
                // A zero divisor leaves the value, as Divide and the int form do, instead of NaN.
                if (value != 0)
                {
                    result %= value;
                }
                break;
            case FormulaOperator.PowerOf:
                result = MathF.Pow(result, value);
                break;
            case FormulaOperator.Log:
                // A plain quotient of natural logarithms: a base of 1 gives an infinity, not the library's NaN.
                result = (float)(Math.Log(result) / Math.Log(value));
                break;
            case FormulaOperator.Set:
                result = value;
                break;
        }
    }

    /// <summary>As <see cref="UseOperator(ref float, float, FormulaOperator)"/>, but a result that is not finite leaves the value and gives false.</summary>
    public static bool TryUseOperator(ref float result, float value, FormulaOperator formulaOperator)
    {
        // The work is done on a copy, so a rejected outcome never reaches the caller's variable.
        float changed = result;
        UseOperator(ref changed, value, formulaOperator);
        if (!float.IsFinite(changed))
        {
            return false;
        }
        result = changed;
        return true;
    }

    /// <summary>
    /// Follows the float form's operators but must always end in an int: sums, differences and
    /// products wrap on overflow, division drops the fraction, and powers and logarithms are cut
    /// off at the int limits.
    /// </summary>
    public static void UseOperator(ref int result, int value, FormulaOperator formulaOperator)
    {
        switch (formulaOperator)
        {
            case FormulaOperator.Add:
                result = unchecked(result + value);
                break;
            case FormulaOperator.Sub:
                result = unchecked(result - value);
                break;
            case FormulaOperator.Multiply:
                result = unchecked(result * value);
                break;
            case FormulaOperator.Divide:
                // int.MinValue / -1 throws in .NET; two's complement wraps it to itself.
                if (value == -1)
                {
                    result = unchecked(-result);
                }
                else if (value != 0)
                {
                    result /= value;
                }
                break;
            case FormulaOperator.Modulo:
                // The remainder by -1 is 0 for every int, and computing it for int.MinValue can
                // raise an overflow exception.
                if (value == -1)
                {
                    result = 0;
                }
                else if (value != 0)
                {
                    result %= value;
                }
                break;
            case FormulaOperator.PowerOf:
                // The power is computed in single precision, so large results lose their low
                // digits: 3 to the 16th is 43046721, which a float cannot hold exactly.
                result = SaturatingToInt(MathF.Pow(result, value));
                break;
            case FormulaOperator.Log:
                // The fraction is dropped: 10 to base 2 is about 3.32 and gives 3. A result of 0
                // to base 2 is negative infinity and ends as int.MinValue, and a base of 1 gives
                // NaN, hence 0.
                result = SaturatingToInt(MathF.Log(result, value));
                break;
            case FormulaOperator.Set:
                result = value;
                break;
        }
    }

    /// <summary>
    /// Converts with defined results where a plain cast has none: NaN gives 0 and values beyond the
    /// int range give the nearest limit.
    /// </summary>
    private static int SaturatingToInt(float value)
    {
        if (float.IsNaN(value))
        {
            return 0;
        }
        // 2147483648 is one above int.MaxValue, which a float cannot hold, so the test has to
        // include equality.
        if (value >= 2147483648f)
        {
            return int.MaxValue;
        }
        return value <= -2147483648f ? int.MinValue : (int)value;
    }

    /// <summary>
    /// Names the type argument for the same reason as Limit: the plain call would pick this
    /// overload again.
    /// </summary>
    public static void UseSimpleOperator(ref int result, int value, SimpleOperator op) => UseSimpleOperator<int>(ref result, value, op);

    public static void UseSimpleOperator(ref float result, float value, SimpleOperator op) => UseSimpleOperator<float>(ref result, value, op);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void UseSimpleOperator<T>(ref T result, T value, SimpleOperator op)
        where T : System.Numerics.INumber<T>
    {
        // For int, Add and Sub wrap, so int.MaxValue plus 1 gives int.MinValue; for float,
        // unchecked changes nothing. An operator outside the cases leaves the result.
        switch (op)
        {
            case SimpleOperator.Add:
                result = unchecked(result + value);
                break;
            case SimpleOperator.Sub:
                result = unchecked(result - value);
                break;
            case SimpleOperator.Set:
                result = value;
                break;
        }
    }

    /// <summary>
    /// Compares exactly, without a tolerance; Approximately in CheckVariableValue is the tolerant
    /// test. NaN is unequal to everything, so only NotEqual holds for it.
    /// </summary>
    public static bool CheckValue(float value, float checkFor, ValueCheck check) => CheckValue<float>(value, checkFor, check);

    public static bool CheckValue(int value, int checkFor, ValueCheck check) => CheckValue<int>(value, checkFor, check);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool CheckValue<T>(T value, T checkFor, ValueCheck check)
        where T : System.Numerics.INumber<T>
    {
        return check switch
        {
            ValueCheck.IsEqual => value == checkFor,
            ValueCheck.IsLess => value < checkFor,
            ValueCheck.IsGreater => value > checkFor,
            ValueCheck.NotEqual => value != checkFor,
            _ => false,
        };
    }

    public static bool CheckVariableValue(float value, float checkFor, float checkFor2, VariableValueCheck check) =>
        CheckVariableValue<float>(value, checkFor, checkFor2, check);

    public static bool CheckVariableValue(int value, int checkFor, float checkFor2, VariableValueCheck check) =>
        CheckVariableValue<int>(value, checkFor, checkFor2, check);

    // The upper bound is a float for both forms, so an int value meets it widened, as in plain int-to-float comparison.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool CheckVariableValue<T>(T value, T checkFor, float checkFor2, VariableValueCheck check)
        where T : System.Numerics.INumber<T>
    {
        // Only the two range checks read checkFor2. With bounds 5 and 10, a value of 5 passes
        // RangeInclusive and fails RangeExclusive; with the bounds crossed, no value passes
        // either.
        return check switch
        {
            VariableValueCheck.IsEqual => value == checkFor,
            VariableValueCheck.IsLess => value < checkFor,
            VariableValueCheck.IsGreater => value > checkFor,
            VariableValueCheck.NotEqual => value != checkFor,
            VariableValueCheck.RangeInclusive => checkFor <= value && float.CreateTruncating(value) <= checkFor2,
            VariableValueCheck.RangeExclusive => checkFor < value && float.CreateTruncating(value) < checkFor2,
            VariableValueCheck.Approximately => Approximately(float.CreateTruncating(value), float.CreateTruncating(checkFor)),
            _ => false,
        };
    }

    /// <summary>
    /// The tolerance is a millionth of the larger magnitude, so about 0.001 at 1000. The tiny floor
    /// keeps it above zero near 0: without it, 0 against 0 would test 0 &lt; 0 and fail.
    /// </summary>
    private static bool Approximately(float a, float b)
    {
        return MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
    }

    public static float GetMultiValue(IReadOnlyList<float>? values, MultiFloatValueUse type)
    {
        if (values == null || values.Count == 0)
        {
            return 0;
        }
        // A List is read through a span over its own storage, which avoids a copy; this holds only
        // while the list is not resized, and the reduction just reads it.
        if (values is List<float> list)
        {
            return GetMultiValue(CollectionsMarshal.AsSpan(list), type);
        }
        float[] copy = new float[values.Count];
        // Other list kinds expose no span, so their values are copied into an array first.
        for (int i = 0; i < copy.Length; i++)
        {
            copy[i] = values[i];
        }
        return GetMultiValue(copy, type);
    }

    /// <summary>Reduces the values: the first, lowest, highest, average, sum, first minus the rest, product, or first divided by each later one (divisors of 0 skipped); 0 for none.</summary>
    public static float GetMultiValue(ReadOnlySpan<float> values, MultiFloatValueUse type)
    {
        if (values.Length == 0)
        {
            return 0;
        }
        float result;
        switch (type)
        {
            case MultiFloatValueUse.First:
                return values[0];
            case MultiFloatValueUse.Lowest:
                // Starting at infinity lets any finite value win, and NaN entries are passed over
                // because comparisons with NaN are false.
                result = float.PositiveInfinity;
                for (int i = 0; i < values.Length; i++)
                {
                    if (values[i] < result)
                    {
                        result = values[i];
                    }
                }
                // The start value is still there when no entry was below it, for instance when all
                // are NaN, and then reads as 0.
                return float.IsPositiveInfinity(result) ? 0 : result;
            case MultiFloatValueUse.Highest:
                result = float.NegativeInfinity;
                for (int i = 0; i < values.Length; i++)
                {
                    if (values[i] > result)
                    {
                        result = values[i];
                    }
                }
                return float.IsNegativeInfinity(result) ? 0 : result;
            case MultiFloatValueUse.Average:
                return Sum(values) / values.Length;
            case MultiFloatValueUse.Add:
                return Sum(values);
            case MultiFloatValueUse.Sub:
                // The first value is the starting amount and the loop begins at 1 so that it is
                // not subtracted from itself: 10, 3, 2 gives 5.
                result = values[0];
                for (int i = 1; i < values.Length; i++)
                {
                    result -= values[i];
                }
                return result;
            case MultiFloatValueUse.Multiply:
                result = values[0];
                for (int i = 1; i < values.Length; i++)
                {
                    result *= values[i];
                }
                return result;
            case MultiFloatValueUse.Divide:
                result = values[0];
                for (int i = 1; i < values.Length; i++)
                {
                    // A zero divisor is passed over, so 12, 0, 3 gives 4. A zero in first place is
                    // the dividend and gives 0.
                    if (values[i] != 0)
                    {
                        result /= values[i];
                    }
                }
                return result;
            default:
                return 0;
        }
    }

    private static float Sum(ReadOnlySpan<float> values)
    {
        float sum = 0;
        for (int i = 0; i < values.Length; i++)
        {
            sum += values[i];
        }
        return sum;
    }
}
