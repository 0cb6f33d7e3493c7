/*
 * Checks Matrix4x4 by sending points through it and comparing within a tolerance, since the
 * trigonometry and the inverse both round.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class Matrix4x4Tests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).magnitude < 1e-3f, $"expected {expected:F5}, got {actual:F5}");

    [Fact]
    public void TrsScalesThenRotatesThenMoves()
    {
        var m = Matrix4x4.TRS(new Vector3(10f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f), new Vector3(2f, 2f, 2f));

        // Forward (0, 0, 1) is scaled to 2, turned onto x and moved by 10, giving 12.
        // MultiplyVector leaves out the move.
        Near(new Vector3(12f, 0f, 0f), m.MultiplyPoint(Vector3.forward));
        Near(new Vector3(2f, 0f, 0f), m.MultiplyVector(Vector3.forward));
    }

    [Fact]
    public void InverseOfTrsAndOfAProjectionUndoesThem()
    {
        var trs = Matrix4x4.TRS(new Vector3(1f, -2f, 5f), Quaternion.Euler(20f, 130f, -40f), new Vector3(0.5f, 3f, 1.5f));
        var projection = Matrix4x4.Perspective(60f, 16f / 9f, 0.3f, 1000f);
        var p = new Vector3(3f, 4f, 7f);

        // The second matrix includes a perspective projection, so MultiplyPoint must divide by w
        // for the round trip to return p.
        foreach (Matrix4x4 m in new[] { trs, projection * trs })
        {
            Near(p, m.inverse.MultiplyPoint(m.MultiplyPoint(p)));
            Matrix4x4 product = m * m.inverse;
            for (int r = 0; r < 4; r++)
            {
                for (int c = 0; c < 4; c++) Assert.Equal(r == c ? 1f : 0f, product[r, c], 3);
            }
        }
    }

    [Fact]
    public void SingularMatrixInvertsToZero()
    {
        // A scale of zero flattens y, which cannot be undone; the result is the zero matrix, not
        // infinities or NaN.
        Assert.Equal(Matrix4x4.zero, Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).inverse);
    }

    [Fact]
    public void RotationAndScaleAreRecoveredFromTrs()
    {
        var q = Quaternion.Euler(10f, 20f, 30f);
        var m = Matrix4x4.TRS(Vector3.zero, q, new Vector3(2f, 3f, 4f));

        Assert.True(Quaternion.Angle(q, m.rotation) < 0.01f);
        Near(new Vector3(2f, 3f, 4f), m.lossyScale);
        // The field name gives row 1, column 2, the same order as the indexer.
        Assert.Equal(m.m12, m[1, 2]);
    }
}
