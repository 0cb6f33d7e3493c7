using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// A vector in double precision for the simplex arithmetic of the convex queries: differences of far-apart corners
/// (a small box on a wide floor) cancel badly in single precision.
/// </summary>
internal readonly struct Double3
{
    public readonly double X, Y, Z;

    public Double3(double x, double y, double z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public Double3(Vector3 v)
    {
        X = v.x;
        Y = v.y;
        Z = v.z;
    }

    public double LengthSquared => X * X + Y * Y + Z * Z;

    public double Length => Math.Sqrt(LengthSquared);

    public Vector3 ToVector3() => new((float)X, (float)Y, (float)Z);

    public static double Dot(Double3 a, Double3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public static Double3 Cross(Double3 a, Double3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static Double3 operator +(Double3 a, Double3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Double3 operator -(Double3 a, Double3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Double3 operator -(Double3 a) => new(-a.X, -a.Y, -a.Z);

    public static Double3 operator *(Double3 a, double s) => new(a.X * s, a.Y * s, a.Z * s);

    public static Double3 operator /(Double3 a, double s) => new(a.X / s, a.Y / s, a.Z / s);
}
