/*
 * Covers the small value types and maths helpers: vectors, angles, bounds, rectangles, layer masks
 * and the seeded random generator. Most checks aim at the edges, such as equal ends, empty ranges,
 * signed zero and the full int span. The culture and the random state are shared beyond a single
 * call, so the tests set them explicitly before relying on them.
 */
using System.Globalization;
using Engine.Mathematics;
using Engine.Runtime;

namespace Engine.Tests.Mathematics;

public class ValueTypeTests
{
    [Fact]
    public void VectorHelpersAndInvariantText()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            // German formatting writes a decimal comma, so text that followed the current culture
            // would fail here. The finally block restores the culture even if the assertion
            // throws.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("(1.50, -2.00, 0.25)", new Vector3(1.5f, -2f, 0.25f).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        Assert.Equal(90f, Vector3.Angle(Vector3.forward, Vector3.right), 3);
        Assert.Equal(-90f, Vector3.SignedAngle(Vector3.forward, Vector3.left, Vector3.up), 3);
        Assert.Equal(90f, Vector2.SignedAngle(Vector2.right, Vector2.up), 3);
        Assert.Equal(Vector3.zero, Vector3.zero.normalized);
        Assert.True(Vector3.ProjectOnPlane(new Vector3(1f, 5f, 2f), Vector3.up) == new Vector3(1f, 0f, 2f));
        Vector2 flat = new Vector3(1f, 2f, 3f);
        Assert.Equal(new Vector2(1f, 2f), flat);
    }

    /// <summary>
    /// The ends may be given in descending order, and equal ends return 0 where the division would
    /// be 0 / 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(10f, 0f, 5f, 0.5f)]
    [InlineData(3f, 3f, 3f, 0f)]
    [InlineData(0f, 1f, 7f, 1f)]
    public void InverseLerpClampsAndSurvivesEqualEnds(float a, float b, float v, float expected)
    {
        Assert.Equal(expected, Mathf.InverseLerp(a, b, v), 5);
    }

    [Fact]
    public void AngleHelpersWrapTheShortWay()
    {
        // Going from 10 to 350 is +340 or -20, and the shorter way wins.
        Assert.Equal(-20f, Mathf.DeltaAngle(10f, 350f), 4);
        // The turn from 350 to 370 is 20, and a quarter of it gives 355.
        Assert.Equal(355f, Mathf.LerpAngle(350f, 370f, 0.25f), 3);
        Assert.Equal(0.5f, Mathf.PingPong(1.5f, 1f), 5);
        float velocity = 0f;
        // A time step of zero must leave the value where it is and not divide by it.
        Assert.Equal(3f, Mathf.SmoothDamp(3f, 10f, ref velocity, 0.3f, float.PositiveInfinity, 0f));
    }

    /// <summary>
    /// Results are compared as text because -0 and 0 are equal as floats. Huge inputs are wrapped
    /// from the exact value the float holds, so 1E+30 gives 120.
    /// </summary>
    [Theory]
    [InlineData("-0", "0")]
    [InlineData("-1E-07", "0")]
    [InlineData("-90", "270")]
    [InlineData("720.5", "0.5")]
    [InlineData("1E+30", "120")]
    [InlineData("-9.2E+18", "256")]
    [InlineData("NaN", "NaN")]
    public void WrapAngleKeepsTheTurnOfHugeAnglesAndNeverGivesMinusZero(string degrees, string expected)
    {
        float wrapped = Mathf.WrapAngle(float.Parse(degrees, CultureInfo.InvariantCulture));
        Assert.Equal(expected, wrapped.ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void BoundsRectAndLayerMask()
    {
        var b = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));
        b.Encapsulate(new Vector3(3f, 0f, 0f));
        Assert.Equal(new Vector3(3f, 1f, 1f), b.max);
        Assert.True(b.IntersectRay(new Ray(new Vector3(0f, 0f, -10f), Vector3.forward), out float distance));
        // The box still reaches from -1 to 1 in z, so a ray from -10 meets it after 9.
        Assert.Equal(9f, distance, 4);
        Assert.False(b.IntersectRay(new Ray(new Vector3(0f, 5f, -10f), Vector3.forward)));

        var r = new Rect(10f, 20f, 30f, 40f);
        Assert.True(r.Contains(new Vector2(10f, 20f)));
        // The lower edges belong to the rectangle and the upper ones do not: 10 + 30 = 40 is
        // already outside.
        Assert.False(r.Contains(new Vector2(40f, 20f)));
        Assert.Equal(new Vector2(25f, 40f), r.center);

        LayerMask all = -1;
        // Layer 31 uses the sign bit of the mask, which a signed comparison with zero could miss.
        Assert.True(all.Contains(31));
        Assert.Equal(1, LayerMask.GetMask("Default"));
        Assert.Equal(-1, LayerMask.NameToLayer("no such layer"));
    }

    [Fact]
    public void RandomIsSeededAndKeepsItsBounds()
    {
        EngineRandom.InitState(42);
        int first = EngineRandom.Range(0, 1000);
        EngineRandom.InitState(42);
        Assert.Equal(first, EngineRandom.Range(0, 1000));

        Assert.Equal(5, EngineRandom.Range(5, 5));
        // An empty or reversed integer range returns its first argument.
        Assert.Equal(5, EngineRandom.Range(5, 2));
        Assert.Equal(2.5f, EngineRandom.Range(2.5f, 1f));
        RandomState saved = EngineRandom.State;
        float a = EngineRandom.value;
        // Putting the saved state back must repeat the very same draw.
        EngineRandom.State = saved;
        Assert.Equal(a, EngineRandom.value);

        bool sawNegative = false;
        for (int i = 0; i < 2000; i++)
        {
            // The width of this range does not fit in an int. Seeing negative results shows that
            // the lower half is reached despite that.
            int wide = EngineRandom.Range(int.MinValue, int.MaxValue);
            Assert.True(wide < int.MaxValue);
            sawNegative |= wide < 0;
            // The upper bound is exclusive for ints, so only two values are possible here.
            Assert.InRange(EngineRandom.Range(int.MaxValue - 2, int.MaxValue), int.MaxValue - 2, int.MaxValue - 1);
            Assert.InRange(EngineRandom.Range(-1f, 1f), -1f, 1f);
            Assert.InRange(EngineRandom.Range(0, 3), 0, 2);
        }

        Assert.True(sawNegative);
    }
}
