/*
 * Holds the conversion from the engine's coordinates and colours to the window library's to fixed
 * results. Points and matrices are converted by separate methods, so the first test ties them
 * together: moving a point and then mirroring it must land where mirroring both and then moving
 * does. The other tests pin the axes and the colour channels.
 */
using Engine.Mathematics;
using Engine.Raylib.Rendering;
using NMatrix = System.Numerics.Matrix4x4;
using NVector3 = System.Numerics.Vector3;

namespace Engine.WindowTests;

public sealed class HandednessTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f)]
    [InlineData(30f, 45f, 60f, 1f, 1f, 1f)]
    [InlineData(-20f, 170f, 5f, 2f, 0.5f, 3f)]
    public void MirroredMatrixMovesMirroredPointsToTheMirroredPlace(float ex, float ey, float ez, float sx, float sy, float sz)
    {
        var m = Matrix4x4.TRS(new Vector3(1f, -2f, 3f), Quaternion.Euler(ex, ey, ez), new Vector3(sx, sy, sz));
        var p = new Vector3(0.3f, 0.7f, -1.1f);

        NVector3 expected = Handedness.Point(m.MultiplyPoint(p));
        // The library applies its column-layout matrices to column vectors; System.Numerics wants the transpose.
        var actual = NVector3.Transform(Handedness.Point(p), NMatrix.Transpose(Handedness.Matrix(m)));

        // Compared to four decimals, because the two sides multiply floats in different orders.
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    [Fact]
    public void ForwardGoesIntoTheScreenAndRightStaysRight()
    {
        // The library's camera looks down its -z; its right is forward x up.
        NVector3 forward = Handedness.Point(Vector3.forward);
        // With up at (0, 1, 0), (0, 0, -1) x (0, 1, 0) gives (1, 0, 0); swapping the operands
        // would give left.
        var right = NVector3.Cross(forward, Handedness.Point(Vector3.up));

        Assert.Equal(new NVector3(0f, 0f, -1f), forward);
        Assert.Equal(Handedness.Point(Vector3.right), right);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(-0.2f, 0)]
    [InlineData(1.7f, 255)]
    public void ColourChannelsClampAndRound(float channel, byte expected)
    {
        // 0.5 * 255 is 127.5, which must round to 128, not truncate to 127.
        Raylib_cs.Color c = Handedness.Color(new Color(channel, channel, channel, channel));

        Assert.Equal(expected, c.R);
        Assert.Equal(expected, c.A);
    }
}
