using Engine.Mathematics;

namespace Engine.Raylib.Rendering;

/// <summary>A camera's six clip planes in engine space, normals pointing inwards, for culling by bounds.</summary>
public struct ViewFrustum
{
    private Plane left, right, bottom, top, near, far;

    public static ViewFrustum From(in CameraView view, float aspect)
    {
        var f = view.Forward.normalized;
        var r = Vector3.Cross(view.Up, f).normalized;
        var u = Vector3.Cross(f, r);
        var p = view.Position;
        var frustum = new ViewFrustum
        {
            near = new Plane(f, p + f * view.NearClip),
            far = new Plane(-f, p + f * view.FarClip),
        };
        if (view.Orthographic)
        {
            var halfHeight = view.OrthographicSize;
            var halfWidth = halfHeight * aspect;
            frustum.left = new Plane(r, p - r * halfWidth);
            frustum.right = new Plane(-r, p + r * halfWidth);
            frustum.bottom = new Plane(u, p - u * halfHeight);
            frustum.top = new Plane(-u, p + u * halfHeight);
        }
        else
        {
            var v = view.FieldOfView * 0.5f * Mathf.Deg2Rad;
            var h = MathF.Atan(MathF.Tan(v) * aspect);
            frustum.left = new Plane(r * MathF.Cos(h) + f * MathF.Sin(h), p);
            frustum.right = new Plane(-r * MathF.Cos(h) + f * MathF.Sin(h), p);
            frustum.bottom = new Plane(u * MathF.Cos(v) + f * MathF.Sin(v), p);
            frustum.top = new Plane(-u * MathF.Cos(v) + f * MathF.Sin(v), p);
        }
        return frustum;
    }

    /// <summary>False only when the box lies wholly outside one plane; boxes near a corner may pass.</summary>
    public readonly bool Intersects(in Bounds bounds)
    {
        var c = bounds.center;
        var e = bounds.extents;
        return left.Reaches(c, e) && right.Reaches(c, e) && bottom.Reaches(c, e)
            && top.Reaches(c, e) && near.Reaches(c, e) && far.Reaches(c, e);
    }

    private readonly struct Plane(Vector3 normal, Vector3 point)
    {
        private readonly Vector3 n = normal;
        private readonly float d = -Vector3.Dot(normal, point);

        public bool Reaches(Vector3 center, Vector3 extents)
        {
            var radius = MathF.Abs(n.x) * extents.x + MathF.Abs(n.y) * extents.y + MathF.Abs(n.z) * extents.z;
            return Vector3.Dot(n, center) + d >= -radius;
        }
    }
}
