/*
 * Pins the numeric rules of ValueHelper: rounding, angle reduction, direction sectors, operators,
 * comparisons, list reduction, limits, padding and curves. Most tests are tables in which each row
 * is one edge case, such as a tie, a zero divisor, an overflow or an enum value outside the
 * defined set. Many of the helpers change their argument through ref, so those tests call first
 * and then compare the variable. A changed row means changed behaviour for callers, not just a
 * different test.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class ValueHelperTests
{
    /// <summary>
    /// Ties go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. The rows 0.49999997 and 8388609
    /// rule out adding 0.5 and flooring, since in float arithmetic that would give 1 and 8388610.
    /// None and undefined values return the input unchanged.
    /// </summary>
    [Theory]
    [InlineData(2.5f, Rounding.Round, 2f)]
    [InlineData(3.5f, Rounding.Round, 4f)]
    [InlineData(0.5f, Rounding.Round, 0f)]
    [InlineData(-2.5f, Rounding.Round, -2f)]
    [InlineData(-3.5f, Rounding.Round, -4f)]
    [InlineData(2.6f, Rounding.Round, 3f)]
    [InlineData(-2.6f, Rounding.Round, -3f)]
    [InlineData(0.49999997f, Rounding.Round, 0f)]
    [InlineData(8388609f, Rounding.Round, 8388609f)]
    [InlineData(-2.5f, Rounding.Ceil, -2f)]
    [InlineData(-2.5f, Rounding.Floor, -3f)]
    [InlineData(2.5f, Rounding.None, 2.5f)]
    [InlineData(2.5f, (Rounding)9, 2.5f)]
    public void GetRoundedHalvesGoToEven(float value, Rounding rounding, float expected)
    {
        Assert.Equal(expected, ValueHelper.GetRounded(value, rounding));
    }

    /// <summary>
    /// The result keeps within one turn but is not always positive: -90 becomes 270, while -700
    /// becomes -340. Exact multiples such as 720 and -720 end at 0.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(700f, 340f)]
    [InlineData(720f, 0f)]
    [InlineData(-700f, -340f)]
    [InlineData(-720f, 0f)]
    [InlineData(359f, 359f)]
    [InlineData(0f, 0f)]
    public void ToAngleRemovesWholeTurns(float value, float expected)
    {
        ValueHelper.ToAngle(ref value);
        Assert.Equal(expected, value, 3);
    }

    /// <summary>
    /// A block is 100 turns, or 36000 degrees, so 36500 leaves 500 and -72500 leaves -500. The
    /// negative edge is not reduced: -36000 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(72000f, 0f)]
    [InlineData(36500f, 500f)]
    [InlineData(-72500f, -500f)]
    [InlineData(-36000f, -36000f)]
    public void ToHighValueAngleRemovesBlocksOfHundredTurns(float value, float expected)
    {
        ValueHelper.ToHighValueAngle(ref value);
        Assert.Equal(expected, value, 2);
    }

    /// <summary>
    /// The first expected value belongs to SecureRotation, which leaves 200 and even 360 alone. The
    /// second belongs to SecureRotation2, which works to half a turn, so 200 becomes -160 and 360
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-400f, -40f, -40f)]
    [InlineData(400f, 40f, 40f)]
    [InlineData(200f, 200f, -160f)]
    [InlineData(360f, 360f, 0f)]
    public void SecureRotationCorrectsOneStepOnly(float value, float expected, float expected2)
    {
        // Both methods write to their argument, so the second needs its own copy of the input.
        float second = value;
        ValueHelper.SecureRotation(ref value);
        ValueHelper.SecureRotation2(ref second);
        Assert.Equal(expected, value);
        Assert.Equal(expected2, second);
    }

    /// <summary>
    /// Sectors are 90 degrees wide and centred on the axes, with the lower edge included: 44.9 is
    /// sector 0 and 45 is sector 1. Input far outside one turn is not fully reduced: 800 yields 0,
    /// although 80 degrees lies in sector 1, and -500 yields -1, which callers must not use as an
    /// index.
    /// </summary>
    [Theory]
    [InlineData(350f, 0)]
    [InlineData(44.9f, 0)]
    [InlineData(45f, 1)]
    [InlineData(134.9f, 1)]
    [InlineData(135f, 2)]
    [InlineData(225f, 3)]
    [InlineData(315f, 0)]
    [InlineData(360f, 0)]
    [InlineData(-500f, -1)]
    [InlineData(800f, 0)]
    public void Get4DirectionalSectors(float rotation, int expected)
    {
        Assert.Equal(expected, ValueHelper.Get4Directional(rotation));
    }

    /// <summary>
    /// Here the sectors are 45 degrees wide, so the edges lie at 22.5 plus multiples of 45. Sector
    /// 0 spans the wrap, from 337.5 up to just below 22.5.
    /// </summary>
    [Theory]
    [InlineData(-10f, 0)]
    [InlineData(22.4f, 0)]
    [InlineData(22.5f, 1)]
    [InlineData(90f, 2)]
    [InlineData(337.4f, 7)]
    [InlineData(337.5f, 0)]
    public void Get8DirectionalSectors(float rotation, int expected)
    {
        Assert.Equal(expected, ValueHelper.Get8Directional(rotation));
    }

    /// <summary>
    /// Dividing or taking a remainder by zero leaves the result as it was. The remainder takes the
    /// sign of the left operand, so -7 and 2 give -1. For Log the value is the base: the base-2
    /// logarithm of 8 is 3.
    /// </summary>
    [Theory]
    [InlineData(7f, 0f, FormulaOperator.Divide, 7f)]
    [InlineData(7f, 2f, FormulaOperator.Divide, 3.5f)]
    [InlineData(7f, 0f, FormulaOperator.Modulo, 7f)]
    [InlineData(-7f, 2f, FormulaOperator.Modulo, -1f)]
    [InlineData(7.5f, 2f, FormulaOperator.Modulo, 1.5f)]
    [InlineData(2f, 10f, FormulaOperator.PowerOf, 1024f)]
    [InlineData(8f, 2f, FormulaOperator.Log, 3f)]
    [InlineData(1f, 2f, FormulaOperator.Add, 3f)]
    [InlineData(1f, 2f, FormulaOperator.Sub, -1f)]
    [InlineData(3f, 2f, FormulaOperator.Multiply, 6f)]
    [InlineData(3f, 2f, FormulaOperator.Set, 2f)]
    [InlineData(3f, 2f, (FormulaOperator)99, 3f)]
    public void UseOperatorFloat(float result, float value, FormulaOperator op, float expected)
    {
        ValueHelper.UseOperator(ref result, value, op);
        Assert.Equal(expected, result, 4);
    }

    /// <summary>
    /// Integer results truncate toward zero, so -7 / 2 is -3. int.MinValue with -1 must be handled
    /// apart, because the plain C# division throws. Add wraps around, whereas PowerOf saturates: 10
    /// to the 20th gives int.MaxValue and -10 to the 21st gives int.MinValue. Log cuts 3.17 to 3,
    /// and a negative argument gives 0.
    /// </summary>
    [Theory]
    [InlineData(7, 2, FormulaOperator.Divide, 3)]
    [InlineData(7, 0, FormulaOperator.Divide, 7)]
    [InlineData(-7, 2, FormulaOperator.Divide, -3)]
    [InlineData(7, 2, FormulaOperator.Modulo, 1)]
    [InlineData(-7, 2, FormulaOperator.Modulo, -1)]
    [InlineData(7, 0, FormulaOperator.Modulo, 7)]
    [InlineData(int.MinValue, -1, FormulaOperator.Divide, int.MinValue)]
    [InlineData(int.MinValue, -1, FormulaOperator.Modulo, 0)]
    [InlineData(int.MaxValue, 1, FormulaOperator.Add, int.MinValue)]
    [InlineData(2, 10, FormulaOperator.PowerOf, 1024)]
    [InlineData(10, 20, FormulaOperator.PowerOf, int.MaxValue)]
    [InlineData(-10, 21, FormulaOperator.PowerOf, int.MinValue)]
    [InlineData(9, 2, FormulaOperator.Log, 3)]
    [InlineData(-8, 2, FormulaOperator.Log, 0)]
    [InlineData(5, 2, FormulaOperator.Set, 2)]
    public void UseOperatorInt(int result, int value, FormulaOperator op, int expected)
    {
        ValueHelper.UseOperator(ref result, value, op);
        Assert.Equal(expected, result);
    }

    [Theory]
    [InlineData(1f, 2f, ValueCheck.IsLess, true)]
    [InlineData(2f, 2f, ValueCheck.IsLess, false)]
    [InlineData(3f, 2f, ValueCheck.IsGreater, true)]
    [InlineData(2f, 2f, ValueCheck.IsEqual, true)]
    [InlineData(float.NaN, 2f, ValueCheck.NotEqual, true)]
    [InlineData(2f, 2f, (ValueCheck)7, false)]
    public void CheckValue(float value, float checkFor, ValueCheck check, bool expected)
    {
        Assert.Equal(expected, ValueHelper.CheckValue(value, checkFor, check));
        // NaN has no int counterpart, so its row tests the float overload only. The other rows
        // hold whole numbers, and the cast loses nothing.
        if (!float.IsNaN(value))
        {
            Assert.Equal(expected, ValueHelper.CheckValue((int)value, (int)checkFor, check));
        }
    }

    /// <summary>
    /// The tolerance of Approximately grows with the size of the operands: a gap of 0.5 passes at
    /// one million, while a gap of 0.001 fails at 1. checkFor2 matters for the range checks, so
    /// other rows pass 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 5f, VariableValueCheck.RangeInclusive, true)]
    [InlineData(5f, 1f, 5f, VariableValueCheck.RangeExclusive, false)]
    [InlineData(1f, 1f, 5f, VariableValueCheck.RangeExclusive, false)]
    [InlineData(3f, 1f, 5f, VariableValueCheck.RangeExclusive, true)]
    [InlineData(0f, 1f, 5f, VariableValueCheck.RangeInclusive, false)]
    [InlineData(1000000f, 1000000.5f, 0f, VariableValueCheck.Approximately, true)]
    [InlineData(1f, 1.001f, 0f, VariableValueCheck.Approximately, false)]
    [InlineData(0f, 0f, 0f, VariableValueCheck.Approximately, true)]
    [InlineData(4f, 4f, 0f, (VariableValueCheck)12, false)]
    public void CheckVariableValueFloat(float value, float checkFor, float checkFor2, VariableValueCheck check, bool expected)
    {
        Assert.Equal(expected, ValueHelper.CheckVariableValue(value, checkFor, checkFor2, check));
    }

    /// <summary>
    /// 16777217 has no exact float form and rounds to 16777216. IsEqual and the lower bound must
    /// therefore compare as ints to tell the two apart, while Approximately accepts them. The upper
    /// bound stays a float: 5 is below 5.5, which a bound cut to 5 would deny.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 5f, VariableValueCheck.RangeInclusive, true)]
    [InlineData(5, 1, 4.5f, VariableValueCheck.RangeInclusive, false)]
    [InlineData(5, 1, 5.5f, VariableValueCheck.RangeExclusive, true)]
    [InlineData(16777217, 16777216, 0f, VariableValueCheck.Approximately, true)]
    [InlineData(16777217, 16777216, 0f, VariableValueCheck.IsEqual, false)]
    [InlineData(16777216, 16777217, 2e7f, VariableValueCheck.RangeInclusive, false)]
    public void CheckVariableValueInt(int value, int checkFor, float checkFor2, VariableValueCheck check, bool expected)
    {
        Assert.Equal(expected, ValueHelper.CheckVariableValue(value, checkFor, checkFor2, check));
    }

    /// <summary>
    /// Divide and Sub fold from the first element, and Divide skips zeros: 8 / 2 = 4, then 4 / 2 =
    /// 2. A list holding only positive infinity for Lowest, or only negative infinity for Highest,
    /// gives 0, as does an undefined kind.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8f, 2f, 0f, 2f }, MultiFloatValueUse.Divide, 2f)]
    [InlineData(new[] { 10f, 3f, 2f }, MultiFloatValueUse.Sub, 5f)]
    [InlineData(new[] { 3f, -1f, 7f }, MultiFloatValueUse.Lowest, -1f)]
    [InlineData(new[] { 3f, -1f, 7f }, MultiFloatValueUse.Highest, 7f)]
    [InlineData(new[] { 3f, -1f, 7f }, MultiFloatValueUse.First, 3f)]
    [InlineData(new[] { 3f, -1f, 7f }, MultiFloatValueUse.Average, 3f)]
    [InlineData(new[] { 3f, -1f, 7f }, MultiFloatValueUse.Add, 9f)]
    [InlineData(new[] { 3f, -1f, 7f }, MultiFloatValueUse.Multiply, -21f)]
    [InlineData(new[] { float.PositiveInfinity }, MultiFloatValueUse.Lowest, 0f)]
    [InlineData(new[] { float.NegativeInfinity }, MultiFloatValueUse.Highest, 0f)]
    [InlineData(new[] { 3f }, (MultiFloatValueUse)20, 0f)]
    public void GetMultiValue(float[] values, MultiFloatValueUse type, float expected)
    {
        Assert.Equal(expected, ValueHelper.GetMultiValue(values, type));
    }

    [Fact]
    public void GetMultiValueEmptyOrMissingListIsZeroForEveryKind()
    {
        // Walking the enum means that a kind added later is held to the same rule for empty and
        // null lists.
        foreach (MultiFloatValueUse type in Enum.GetValues<MultiFloatValueUse>())
        {
            Assert.Equal(0f, ValueHelper.GetMultiValue(Array.Empty<float>(), type));
            Assert.Equal(0f, ValueHelper.GetMultiValue((IReadOnlyList<float>?)null, type));
        }
    }

    /// <summary>
    /// Values beyond max give more than 1, so callers that need a limit must clamp. An empty span,
    /// 3 to 3, gives 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0.5f)]
    [InlineData(15f, 0f, 10f, 1.5f)]
    [InlineData(5f, 3f, 3f, 0f)]
    public void GetPercentIsAnUnclampedFraction(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, ValueHelper.GetPercent(value, min, max));
    }

    /// <summary>
    /// Overflow wraps from one end of the int range to the other instead of throwing or saturating.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, SimpleOperator.Add, int.MinValue)]
    [InlineData(int.MinValue, 1, SimpleOperator.Sub, int.MaxValue)]
    [InlineData(7, 3, SimpleOperator.Set, 3)]
    [InlineData(7, 3, (SimpleOperator)9, 7)]
    public void UseSimpleOperatorIntWrapsAndAnUnknownOperatorLeavesTheValue(int result, int value, SimpleOperator op, int expected)
    {
        ValueHelper.UseSimpleOperator(ref result, value, op);
        Assert.Equal(expected, result);
    }

    [Theory]
    [InlineData(1.5f, 2f, SimpleOperator.Add, 3.5f)]
    [InlineData(1.5f, 2f, SimpleOperator.Sub, -0.5f)]
    [InlineData(1.5f, 2f, SimpleOperator.Set, 2f)]
    [InlineData(1.5f, 2f, (SimpleOperator)9, 1.5f)]
    public void UseSimpleOperatorFloat(float result, float value, SimpleOperator op, float expected)
    {
        ValueHelper.UseSimpleOperator(ref result, value, op);
        Assert.Equal(expected, result);
    }

    [Fact]
    public void LimitTestsMinFirst()
    {
        float f = 5;
        // The bounds are crossed on purpose. 5 is below the minimum of 10 and becomes 10; the
        // maximum of 0 is then not applied, or the result would be 0.
        ValueHelper.Limit(ref f, 10, 0);
        int i = -5;
        ValueHelper.Limit(ref i, 0, 3);
        int j = 9;
        ValueHelper.Limit(ref j, 0, 3);
        Assert.Equal(10f, f);
        Assert.Equal(0, i);
        Assert.Equal(3, j);
    }

    [Fact]
    public void PaddingMovesEachEdgeAloneAndRemovingUndoesIt()
    {
        // x and y move out by 1 and 2, while width grows by 1 + 3 and height by 2 + 4, giving 104
        // and 56. Removing the same padding must restore the start exactly.
        var rect = new Engine.Mathematics.Rect(10, 20, 100, 50);
        var padding = new Engine.Mathematics.Vector4(1, 2, 3, 4);
        ValueHelper.RectAddPadding(ref rect, padding);
        Assert.Equal((9f, 18f, 104f, 56f), (rect.x, rect.y, rect.width, rect.height));
        ValueHelper.RectRemovePadding(ref rect, padding);
        Assert.Equal((10f, 20f, 100f, 50f), (rect.x, rect.y, rect.width, rect.height));
    }

    [Fact]
    public void GetCurveDurationIsTheLastKeysTime()
    {
        var curve = new Engine.Mathematics.AnimationCurve();
        Assert.Equal(0f, ValueHelper.GetCurveDuration(null));
        Assert.Equal(0f, ValueHelper.GetCurveDuration(curve));
        // The later key is added first, so the duration must come from the key with the greatest
        // time, not from the one added last.
        curve.AddKey(2.5f, 1);
        curve.AddKey(0.5f, 0);
        Assert.Equal(2.5f, ValueHelper.GetCurveDuration(curve));
    }

    /// <summary>
    /// An undefined selection leaves the flag untouched.
    /// </summary>
    [Theory]
    [InlineData(false, EnableSelection.Enable, true)]
    [InlineData(true, EnableSelection.Disable, false)]
    [InlineData(true, EnableSelection.Toggle, false)]
    [InlineData(false, EnableSelection.Toggle, true)]
    [InlineData(true, (EnableSelection)5, true)]
    public void Enable(bool value, EnableSelection selection, bool expected)
    {
        ValueHelper.Enable(ref value, selection);
        Assert.Equal(expected, value);
    }
}
