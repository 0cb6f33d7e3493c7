/*
 * Checks the easing curves of Interpolate and the overloads that apply them to numbers, vectors
 * and rotations. Interpolate.Ease turns an EaseType into a function of start, distance, elapsed
 * time and duration, or null for an unknown type. One table of expected values feeds both curve
 * tests, the second of which uses only the end values.
 */
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class InterpolateTests
{
    /// <summary>
    /// Expected values are start plus distance times the curve's share: EaseInQuad at half time is
    /// 10 + 20 * 0.25 = 15.
    /// </summary>
    private const float Start = 10;
    private const float Distance = 20;
    private const float Duration = 2;

    // Curve, value at the start, at half the duration, at the end (start 10, distance 20, duration 2).
    public static TheoryData<EaseType, float, float, float> Curves => new()
    {
        { EaseType.Linear, 10, 20, 30 },
        { EaseType.EaseInQuad, 10, 15, 30 },
        { EaseType.EaseOutQuad, 10, 25, 30 },
        { EaseType.EaseInOutQuad, 10, 20, 30 },
        { EaseType.EaseInCubic, 10, 12.5f, 30 },
        { EaseType.EaseOutCubic, 10, 27.5f, 30 },
        { EaseType.EaseInOutCubic, 10, 20, 30 },
        { EaseType.EaseInQuart, 10, 11.25f, 30 },
        { EaseType.EaseOutQuart, 10, 28.75f, 30 },
        { EaseType.EaseInOutQuart, 10, 20, 30 },
        { EaseType.EaseInQuint, 10, 10.625f, 30 },
        { EaseType.EaseOutQuint, 10, 29.375f, 30 },
        { EaseType.EaseInOutQuint, 10, 20, 30 },
        { EaseType.EaseInSine, 10, 30 - 20 * 0.70710677f, 30 },
        { EaseType.EaseOutSine, 10, 10 + 20 * 0.70710677f, 30 },
        { EaseType.EaseInOutSine, 10, 20, 30 },
        { EaseType.EaseInExpo, 10 + 20f / 1024, 10 + 20f / 32, 30 },
        { EaseType.EaseOutExpo, 10, 10 + 20 * (1 - 1f / 32), 30 - 20f / 1024 },
        { EaseType.EaseInOutExpo, 10 + 20f / 2048, 20, 30 - 20f / 2048 },
        { EaseType.EaseInCirc, 10, 10 - 20 * (0.8660254f - 1), 30 },
        { EaseType.EaseOutCirc, 10, 10 + 20 * 0.8660254f, 30 },
        { EaseType.EaseInOutCirc, 10, 20, 30 },
    };

    /// <summary>
    /// The exponential curves don't quite meet their ends. EaseInExpo starts at 2^-10 of the
    /// distance, so the table has 10 + 20/1024 and not 10; EaseInOutExpo is off by half as much at
    /// both ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(Curves))]
    public void CurveAtStartMiddleAndEnd(EaseType type, float atStart, float atMiddle, float atEnd)
    {
        Interpolate.Function ease = Interpolate.Ease(type)!;
        Assert.Equal(atStart, ease(Start, Distance, 0, Duration), 4);
        Assert.Equal(atMiddle, ease(Start, Distance, Duration / 2, Duration), 4);
        Assert.Equal(atEnd, ease(Start, Distance, Duration, Duration), 4);
        // Time beyond the duration is held at the end value, so a late frame can't overshoot.
        Assert.Equal(atEnd, ease(Start, Distance, Duration * 3, Duration), 4);
    }

    [Theory]
    [MemberData(nameof(Curves))]
    public void CurveZeroDurationGivesTheEndValue(EaseType type, float atStart, float atMiddle, float atEnd)
    {
        // The shared table supplies all three values, but only the end value matters here.
        _ = (atStart, atMiddle);
        Interpolate.Function ease = Interpolate.Ease(type)!;
        // Zero duration must not divide by zero. The result is the curve's own end value, which
        // for EaseOutExpo is slightly below 30.
        Assert.Equal(atEnd, ease(Start, Distance, 0, 0), 4);
        Assert.Equal(atEnd, ease(Start, Distance, 1, 0), 4);
    }

    [Fact]
    public void EaseTypeOutsideTheCurvesGivesNoFunction()
    {
        Assert.Null(Interpolate.Ease((EaseType)22));
        Assert.Null(Interpolate.Ease((EaseType)(-1)));
    }

    [Fact]
    public void EaseWithoutFunctionRunsLinearly()
    {
        // A null function is accepted and runs linearly: 10 + 10 * 1/2 = 15.
        Assert.Equal(15f, Interpolate.Ease(null, 10f, 10f, 1f, 2f));
    }

    [Fact]
    public void EaseVectorsEaseEachComponent()
    {
        Interpolate.Function? ease = Interpolate.Ease(EaseType.EaseInQuad);
        // The second vector is the distance, not the target. At half time EaseInQuad gives a
        // quarter of it: 0 + 1, 10 - 2 and -4 + 2.
        Vector3 v = Interpolate.Ease(ease, new Vector3(0, 10, -4), new Vector3(4, -8, 8), 1, 2);
        Vector2 w = Interpolate.Ease(ease, new Vector2(0, 10), new Vector2(4, -8), 1, 2);
        Assert.Equal((1f, 8f, -2f), (v.x, v.y, v.z));
        Assert.Equal((1f, 8f), (w.x, w.y));
    }

    /// <summary>
    /// A turn from 0 to 185 runs straight up through 92.5, although the other way round is shorter.
    /// From 0 to 195 it goes backwards by 165, with its middle at -82.5, which is 277.5. From 10 to
    /// 350 it passes through 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 185f, 92.5f)]
    [InlineData(0f, 195f, 277.5f)]
    public void EaseRotationTurnsThroughZeroBelowTheThreshold(float fromYaw, float toYaw, float expectedMidYaw)
    {
        Interpolate.Function? ease = Interpolate.Ease(EaseType.Linear);
        Quaternion mid = Interpolate.Ease(ease, Quaternion.Euler(0, fromYaw, 0), Quaternion.Euler(0, toYaw, 0), 1, 2);
        // Unlike the vector overloads, this one takes the target rotation and not a distance, so
        // full time must land on toYaw.
        Quaternion end = Interpolate.Ease(ease, Quaternion.Euler(0, fromYaw, 0), Quaternion.Euler(0, toYaw, 0), 2, 2);
        // Compares by angle because two quaternions of opposite sign describe the same rotation.
        Assert.True(Quaternion.Angle(mid, Quaternion.Euler(0, expectedMidYaw, 0)) < 0.01f);
        Assert.True(Quaternion.Angle(end, Quaternion.Euler(0, toYaw, 0)) < 0.01f);
    }
}
