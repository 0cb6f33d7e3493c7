/*
 * Maps 2D points through a linear part and a translation, and builds the map that undoes it.
 */
namespace Engine.PhysicsSystem;

/// <summary>x' = a·x + b·y + tx, y' = c·x + d·y + ty.</summary>
internal readonly struct Affine2D
{
    public readonly float A, B, C, D, Tx, Ty;

    public Affine2D(float a, float b, float c, float d, float tx, float ty)
    {
        A = a; B = b; C = c; D = d; Tx = tx; Ty = ty;
    }

    public float Determinant => A * D - B * C;

    public (float x, float y) Point(float x, float y) => (A * x + B * y + Tx, C * x + D * y + Ty);

    /// <summary>
    /// Needs a non-zero determinant. The new translation is the old one sent through the inverted
    /// linear part and negated.
    /// </summary>
    public Affine2D Inverse()
    {
        float det = Determinant;
        float inv = 1f / det;
        float a = D * inv, b = -B * inv, c = -C * inv, d = A * inv;
        return new Affine2D(a, b, c, d, -(a * Tx + b * Ty), -(c * Tx + d * Ty));
    }
}
