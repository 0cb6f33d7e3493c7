/*
 * Pins down the rotation conventions of Quaternion: axis directions, Euler order, the range of
 * angles read back, and the helpers that build or blend rotations. Rotations are compared by the
 * angle between them or by what they do to a vector, because different Euler triples can describe
 * one rotation.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class QuaternionTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected:F5}, got {actual:F5}");

    /// <summary>
    /// Compares by the shortest turn, so 359.999 and 0 count as close.
    /// </summary>
    private static void AnglesNear(Vector3 expected, Vector3 actual)
    {
        for (int i = 0; i < 3; i++)
        {
            Assert.True(MathF.Abs(Mathf.DeltaAngle(expected[i], actual[i])) < 0.01f, $"expected {expected:F4}, got {actual:F4}");
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 200f, 350f)]
    [InlineData(300f, 90f, 15f)]
    [InlineData(89f, 10f, 20f)]
    [InlineData(271f, 359f, 1f)]
    public void EulerAnglesReadBackWhatWasSet(float x, float y, float z)
    {
        Vector3 angles = Quaternion.Euler(x, y, z).eulerAngles;

        AnglesNear(new Vector3(x, y, z), angles);
        for (int i = 0; i < 3; i++)
        {
            Assert.InRange(angles[i], 0f, 359.9999f);
            // Negative zero equals zero and passes the range check above, so its sign needs a test
            // of its own.
            Assert.False(float.IsNegative(angles[i]), $"angle {i} reads -0");
        }
    }

    /// <summary>
    /// These inputs lie outside the range read back, or at x = ±90, where y and z turn about the
    /// same axis and cannot be told apart. Only the rotation has to survive, not the three numbers.
    /// </summary>
    [Theory]
    [InlineData(-30f, -45f, -60f)]
    [InlineData(120f, 400f, -720f)]
    [InlineData(90f, 30f, 40f)]
    [InlineData(-90f, 0f, 25f)]
    [InlineData(180f, 0f, 0f)]
    public void EulerOfReadBackAnglesIsTheSameRotation(float x, float y, float z)
    {
        var q = Quaternion.Euler(x, y, z);
        var again = Quaternion.Euler(q.eulerAngles);

        Assert.True(Quaternion.Angle(q, again) < 0.05f, $"{q} vs {again} from {q.eulerAngles}");
    }

    [Fact]
    public void RotationOrderIsZThenXThenY()
    {
        // A product applies its right factor first, so z stands last here.
        Quaternion composed = Quaternion.AngleAxis(40f, Vector3.up) * Quaternion.AngleAxis(25f, Vector3.right) * Quaternion.AngleAxis(70f, Vector3.forward);

        Assert.True(Quaternion.Angle(composed, Quaternion.Euler(25f, 40f, 70f)) < 0.01f);
    }

    [Fact]
    public void AxesFollowTheLeftHandedYUpConvention()
    {
        Near(Vector3.right, Quaternion.Euler(0f, 90f, 0f) * Vector3.forward);
        Near(Vector3.down, Quaternion.Euler(90f, 0f, 0f) * Vector3.forward);
        Near(Vector3.up, Quaternion.Euler(0f, 0f, 90f) * Vector3.right);
    }

    [Fact]
    public void InverseUndoesARotation()
    {
        var q = Quaternion.Euler(33f, -71f, 12f);
        var v = new Vector3(1f, -2f, 3f);

        Near(v, Quaternion.Inverse(q) * (q * v));
        Assert.True(q * Quaternion.Inverse(q) == Quaternion.identity);
    }

    /// <summary>
    /// In the last two cases forward is parallel to up, where a plain cross product would vanish.
    /// The result must still point forward and keep its right axis level.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(-1f, 2f, -3f, 0f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, -5f, 0f, 0f, 1f, 0f)]
    public void LookRotationPointsForwardWithUpperSideUp(float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var forward = new Vector3(fx, fy, fz);
        var up = new Vector3(ux, uy, uz);
        var q = Quaternion.LookRotation(forward, up);

        Near(forward.normalized, q * Vector3.forward);
        // The small negative limit allows for rounding when the true value is 0, as it is when
        // forward runs along up.
        Assert.True(Vector3.Dot(q * Vector3.up, up) >= -1e-5f);
        Assert.True(MathF.Abs(Vector3.Dot(q * Vector3.right, up)) < 1e-4f);
    }

    [Fact]
    public void SlerpHalfwayAndFromToRotation()
    {
        var half = Quaternion.Slerp(Quaternion.identity, Quaternion.Euler(0f, 90f, 0f), 0.5f);
        Assert.True(Quaternion.Angle(half, Quaternion.Euler(0f, 45f, 0f)) < 0.01f);

        // Opposite directions leave the turning axis undetermined, yet the half turn must still
        // arrive.
        Near(Vector3.back, Quaternion.FromToRotation(Vector3.forward, Vector3.back) * Vector3.forward);
        // The target's length must not matter, only its direction.
        Near(new Vector3(0f, 1f, 1f).normalized, Quaternion.FromToRotation(Vector3.forward, new Vector3(0f, 2f, 2f)) * Vector3.forward);

        var towards = Quaternion.RotateTowards(Quaternion.identity, Quaternion.Euler(0f, 90f, 0f), 30f);
        Assert.Equal(30f, Quaternion.Angle(Quaternion.identity, towards), 2);
    }
}
