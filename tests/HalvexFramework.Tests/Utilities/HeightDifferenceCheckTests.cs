/*
 * Checks whether HeightDifferenceCheck accepts a target by how far it lies above or below the
 * user. The plane type decides which axis counts as height, so the table test runs each case once
 * for each plane. The remaining tests cover the choice of axis and the info text.
 */
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class HeightDifferenceCheckTests
{
    /// <summary>
    /// No case sets a maximum, so the defaults apply: 5 passes and 5.1 fails. With both sides
    /// enabled, passing one is enough, as -1 does. With neither enabled, any difference passes.
    /// </summary>
    [Theory]
    // isAbove, aboveMin, aboveUseMax, isBelow, belowMin, belowUseMax, height difference, passes
    [InlineData(true, 0f, false, false, 0f, false, 0f, true)]
    [InlineData(true, 1f, false, true, 1f, false, 0.5f, false)]
    [InlineData(true, 1f, false, true, 1f, false, -1f, true)]
    [InlineData(true, 0f, true, false, 0f, false, 5f, true)]
    [InlineData(true, 0f, true, false, 0f, false, 5.1f, false)]
    [InlineData(false, 0f, false, true, 0f, true, -5.1f, false)]
    [InlineData(false, 0f, false, true, 2f, false, -3f, true)]
    [InlineData(false, 0f, false, false, 0f, false, 1000f, true)]
    [InlineData(false, 0f, false, false, 0f, false, -1000f, true)]
    public void CheckAboveBelowWithinLimits(bool isAbove, float aboveMin, bool aboveUseMax, bool isBelow, float belowMin, bool belowUseMax, float difference, bool passes)
    {
        var check = new HeightDifferenceCheck
        {
            isAbove = isAbove,
            aboveMin = aboveMin,
            aboveUseMax = aboveUseMax,
            isBelow = isBelow,
            belowMin = belowMin,
            belowUseMax = belowUseMax,
        };
        // A user away from the origin makes sure that the difference is tested and not the
        // target's own height.
        var user = new Vector3(1, 2, 3);
        Assert.Equal(passes, check.Check(user, user + new Vector3(0, difference, 0), HorizontalPlaneType.XZ));
        Assert.Equal(passes, check.Check(user, user + new Vector3(0, 0, difference), HorizontalPlaneType.XY));
    }

    [Fact]
    public void CheckHeightAxisFollowsThePlane()
    {
        var check = new HeightDifferenceCheck { isAbove = true, aboveMin = 1 };
        Assert.False(check.Check(Vector3.zero, new Vector3(0, 0, 2), HorizontalPlaneType.XZ));
        Assert.True(check.Check(Vector3.zero, new Vector3(0, 0, 2), HorizontalPlaneType.XY));
        // The undefined plane 3 has no height axis: offsets of 2 on both y and z still don't meet
        // the minimum of 1.
        Assert.False(check.Check(Vector3.zero, new Vector3(0, 2, 2), (HorizontalPlaneType)3));
    }

    /// <summary>
    /// The info text lists the enabled sides only, Above first, and is empty when there are none.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Above, Below")]
    [InlineData(true, false, "Above")]
    [InlineData(false, true, "Below")]
    [InlineData(false, false, "")]
    public void GetInfoText(bool isAbove, bool isBelow, string expected)
    {
        Assert.Equal(expected, new HeightDifferenceCheck { isAbove = isAbove, isBelow = isBelow }.GetInfoText());
    }
}
