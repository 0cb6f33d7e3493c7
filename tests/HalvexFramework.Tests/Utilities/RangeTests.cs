/*
 * Covers the distance range with its threshold: the checks with and without memory, the derived
 * copies, the infinite range and the stored form. The alias keeps the type apart from
 * System.Range. Most cases use range 5 and threshold 1, so the inner limit is 4 and the outer one
 * 6.
 */
using DistanceRange = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Tests.Utilities;

public class RangeTests
{
    // Range 5, threshold 1: in range up to 4, out of range from 6, the previous answer between.
    [Theory]
    [InlineData(3.9f, false, true)]
    [InlineData(4f, false, true)]
    [InlineData(5.5f, false, false)]
    [InlineData(5.5f, true, true)]
    [InlineData(6f, true, false)]
    [InlineData(100f, true, false)]
    public void CheckInRangeStatusHysteresis(float distance, bool before, bool after)
    {
        var range = new DistanceRange(5, true, true, 1);
        bool status = before;
        // The status goes in as the previous answer and is overwritten only when the distance lies
        // at or beyond one of the limits.
        range.CheckInRangeStatus(distance, ref status);
        Assert.Equal(after, status);
    }

    /// <summary>
    /// The explicit 3 replaces the stored range of 5. In range ends at 3, out of range begins at 3
    /// + 1 = 4, and 3.5 is neither.
    /// </summary>
    [Theory]
    [InlineData(3f, true, false)]
    [InlineData(3.5f, false, false)]
    [InlineData(4f, false, true)]
    public void ExplicitRangeInRangeIgnoresTheThresholdOutOfRangeAddsIt(float distance, bool inRange, bool outOfRange)
    {
        var range = new DistanceRange(5, true, true, 1);
        Assert.Equal(inRange, range.InRange(distance, 3));
        Assert.Equal(outOfRange, range.OutOfRange(distance, 3));
    }

    [Fact]
    public void InAndOutOfRangeCopiesDropTheThreshold()
    {
        var range = new DistanceRange(5, false, true, 1);
        // The threshold is worked into the range, 5 - 1 = 4 and 5 + 1 = 6, and then set to 0 so it
        // isn't applied twice. Both flags are carried over.
        DistanceRange inner = range.GetInRange();
        DistanceRange outer = range.GetOutOfRange();
        Assert.Equal((4f, 0f, false, true), (inner.range, inner.threshold, inner.ignoreHeightDistance, inner.ignoreRadius));
        Assert.Equal((6f, 0f, false, true), (outer.range, outer.threshold, outer.ignoreHeightDistance, outer.ignoreRadius));
    }

    [Fact]
    public void InfinityEverythingIsInRangeNothingOut()
    {
        Assert.True(DistanceRange.Infinity.InRange(1e30f));
        Assert.False(DistanceRange.Infinity.OutOfRange(1e30f));
        // Repeated reads return one shared instance.
        Assert.Same(DistanceRange.Infinity, DistanceRange.Infinity);
        Assert.Equal((true, false, 0f), (DistanceRange.Infinity.ignoreHeightDistance, DistanceRange.Infinity.ignoreRadius, DistanceRange.Infinity.threshold));
    }

    [Fact]
    public void Defaults()
    {
        var range = new DistanceRange();
        Assert.Equal((5f, 0f, true, false), (range.range, range.threshold, range.ignoreHeightDistance, range.ignoreRadius));
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void SetDataOlderHeightKeyWins(bool older, bool newer, bool expected)
    {
        DataObject data = new DistanceRange(7, newer, true, 2).GetData();
        // The data now holds both height keys with opposite values, so the result shows which one
        // was used. The older key takes precedence when present.
        data.Set("ignoreYDistance", older);
        var read = new DistanceRange();
        read.SetData(data);
        Assert.Equal((7f, 2f, expected, true), (read.range, read.threshold, read.ignoreHeightDistance, read.ignoreRadius));
    }

    [Fact]
    public void SetDataWithoutOlderKeyKeepsTheStoredValue()
    {
        var read = new DistanceRange();
        read.SetData(new DistanceRange(3, false, false, 0).GetData());
        // The default is true, so false can only come from the stored data.
        Assert.False(read.ignoreHeightDistance);
        Assert.Equal(3f, read.range);
    }
}
