/*
 * Checks the contact and sweep geometry on bare convex shapes, without objects or a simulation.
 * Shapes are placed against one wide floor whose top is y = 0, so the expected separations follow
 * from their heights alone. Normals point from the floor, the first shape in contact queries,
 * towards the other.
 */
using Engine.Mathematics;
using Engine.PhysicsSystem;

namespace Engine.Tests.PhysicsSystem;

public class ConvexToolkitTests
{
    /// <summary>
    /// A box is given by its centre and three half-edge vectors, so this one is 40 by 1 by 40.
    /// </summary>
    private static readonly ConvexShape Floor = ConvexShape.Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 0f, 0f), new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0f, 20f));

    [Fact]
    public void ABoxTouchingOrSunkIntoAWideFloorGetsTheFloorNormalAndItsLowestCorner()
    {
        // A small box on a wide floor is where single-precision simplex sums fall apart.
        var random = new System.Random(1);
        float R() => (float)(random.NextDouble() * 2 - 1);
        for (int i = 0; i < 5000; i++)
        {
            var q = Quaternion.Euler(R() * 40f, R() * 40f, R() * 40f);
            // Centre heights run from 0.2 to 0.5, so a box of half size 0.5 touches or sinks in
            // however it is turned.
            var c = new Vector3(R() * 15f, 0.5f - 0.3f * (float)random.NextDouble(), R() * 15f);
            var box = ConvexShape.Box(c, q * new Vector3(0.5f, 0f, 0f), q * new Vector3(0f, 0.5f, 0f), q * new Vector3(0f, 0f, 0.5f));

            ContactGeometry.Normal(in Floor, in box, out Vector3 n, out float separation, out _, out _);

            float lowest = float.PositiveInfinity;
            for (int k = 0; k < 8; k++)
                lowest = MathF.Min(lowest, (c + q * new Vector3((k & 1) == 0 ? -0.5f : 0.5f, (k & 2) == 0 ? -0.5f : 0.5f, (k & 4) == 0 ? -0.5f : 0.5f)).y);
            Assert.True(n.y > 0.99f, $"case {i}: normal {n}");
            // Box corners are rounded by a centimetre for contacts.
            Assert.InRange(separation, lowest - 0.001f, lowest + 0.012f);
        }
    }

    [Theory]
    [InlineData(0f, 0.3f, 0f, 0.3f)]
    [InlineData(0f, -0.2f, 0f, -0.2f)]
    [InlineData(0.9f, 0.1f, 0f, 0.1f)]
    public void SpheresAndCapsulesMeasureFromTheirCores(float x, float gap, float z, float expected)
    {
        // The centre is one radius plus the gap above the floor, so the surface distance is the
        // gap itself: 0.3 apart, or 0.2 sunk in when negative.
        var ball = ConvexShape.Sphere(new Vector3(x, 0.5f + gap, z), 0.5f);
        ContactGeometry.Normal(in Floor, in ball, out Vector3 n, out float separation, out _, out _);
        Assert.Equal(expected, separation, 3);
        Assert.Equal(1f, n.y, 3);

        var lying = ConvexShape.Capsule(new Vector3(x - 1f, 0.5f + gap, z), new Vector3(x + 1f, 0.5f + gap, z), 0.5f);
        Span<ManifoldPoint> points = stackalloc ManifoldPoint[4];
        int count = ContactGeometry.Collide(in Floor, in lying, 0.5f, points);
        // A capsule lying flat touches along a line, which is reduced to two points at the same
        // separation.
        Assert.Equal(2, count);
        Assert.Equal(expected, points[0].Separation, 3);
        Assert.Equal(expected, points[1].Separation, 3);
    }

    [Fact]
    public void ABoxFlatOnAnotherHasFourCornersAtTheSameGap()
    {
        var box = ConvexShape.Box(new Vector3(0.2f, 0.49f, 0.1f), new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0f, 0.5f));
        Span<ManifoldPoint> points = stackalloc ManifoldPoint[4];
        Assert.Equal(4, ContactGeometry.Collide(in Floor, in box, 0.02f, points));
        foreach (ManifoldPoint p in points)
        {
            // The centre is 0.49 high with a half size of 0.5, so the underside is 0.01 below the
            // floor's top.
            Assert.Equal(-0.01f, p.Separation, 3);
            Assert.Equal(new Vector3(0f, 1f, 0f), p.Normal);
            // Corners lie 0.5 from the centre along x; the lower bound leaves room for their
            // rounding.
            Assert.InRange(MathF.Abs(p.Point.x - 0.2f), 0.48f, 0.5f);
        }
    }

    [Fact]
    public void ASweepStopsAtTheGapAndMissesWhatItMovesAwayFrom()
    {
        var ball = ConvexShape.Sphere(new Vector3(0f, 3f, 0f), 0.5f);
        Assert.True(ShapeCast.Cast(in ball, new Vector3(0f, -4f, 0f), in Floor, 0.001f, out float t, out Vector3 normal, out Vector3 point));
        // The ball's underside starts 2.5 above the floor and stops 0.001 short, so the sweep
        // covers 2.499 of its 4 m, a fraction of about 0.625.
        Assert.Equal((2.5f - 0.001f) / 4f, t, 4);
        Assert.Equal(1f, normal.y, 4);
        Assert.Equal(0f, point.y, 3);

        Assert.False(ShapeCast.Cast(in ball, new Vector3(0f, 4f, 0f), in Floor, 0.001f, out _, out _, out _));
        // A 1 m drop ends 1.5 m above the floor, so the sweep finds nothing.
        Assert.False(ShapeCast.Cast(in ball, new Vector3(0f, -1f, 0f), in Floor, 0.001f, out _, out _, out _));
        // Grazing along a surface it already touches is no hit.
        var resting = ConvexShape.Sphere(new Vector3(0f, 0.501f, 0f), 0.5f);
        Assert.False(ShapeCast.Cast(in resting, new Vector3(3f, 0f, 0f), in Floor, 0.001f, out _, out _, out _));
    }
}
