/*
 * Checks how the editor limit attribute clamps a value in place through a ref parameter. The
 * theories cover a lower bound alone, for int and for float; the last test covers a closed range
 * and a limit that names a field. Plain values are enough, so no engine is started.
 */
using HalvexFramework.Attributes;

namespace HalvexFrameworkCore.Tests.Attributes;

public class HalvexEditorLimitAttributeTests
{
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(7, 7)]
    [InlineData(int.MinValue, 1)]
    public void AMinimumIntRaisesLowerValuesOnly(int value, int expected)
    {
        new HalvexEditorLimitAttribute(1, false).Limit(ref value);

        Assert.Equal(expected, value);
    }

    /// <summary>
    /// The boundary rows matter most: float.MaxValue must survive because the unset maximum is that
    /// same number, and NaN passes through unchanged instead of becoming 100.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f)]
    [InlineData(1000f, 1000f)]
    [InlineData(float.MaxValue, float.MaxValue)]
    [InlineData(float.NaN, float.NaN)]
    public void AMinimumFloatKeepsTheLargestFiniteMaximum(float value, float expected)
    {
        HalvexEditorLimitAttribute limit = new(100f, false);

        limit.Limit(ref value);

        Assert.Equal(float.MaxValue, limit.maxFloat);
        Assert.Equal(expected, value);
    }

    [Fact]
    public void BoundsCutBothWaysAndDefaultsLetEverythingThrough()
    {
        // Two ints give both bounds, so -1 becomes 0 and 11 becomes 10. A field name with a flag
        // sets no numbers, and even int.MinValue and float.MinValue pass through Limit.
        HalvexEditorLimitAttribute bounded = new(0, 10);
        HalvexEditorLimitAttribute open = new("level", true);
        int low = -1, high = 11, extreme = int.MinValue;
        float huge = float.MinValue;

        bounded.Limit(ref low);
        bounded.Limit(ref high);
        open.Limit(ref extreme);
        open.Limit(ref huge);

        Assert.Equal((0, 10), (low, high));
        Assert.Equal((int.MinValue, float.MinValue), (extreme, huge));
        Assert.Equal(("level", true, true), (open.limitFieldName, open.fieldMaxLimit, open.isLimitByField));
    }
}
