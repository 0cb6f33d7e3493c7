/*
 * Builds six planes from a camera's pose and lens and tests axis-aligned boxes against them. The
 * camera overload of From unpacks its values into the longer one, which sets near and far first
 * and then the four sides by projection. Intersects asks the planes in turn and stops at the first
 * that the box lies wholly behind.
 */
using Engine.Mathematics;

namespace Engine.Raylib.Rendering;

/// <summary>A camera's six clip planes in engine space, normals pointing inwards, for culling by bounds.</summary>
public struct ViewFrustum
{
    private Plane left, right, bottom, top, near, far;

    public static ViewFrustum From(Engine.Rendering.Camera camera) => From(
        camera.transform.position, camera.transform.rotation, camera.fieldOfView, camera.orthographic,
        camera.orthographicSize, camera.nearClipPlane, camera.farClipPlane, camera.aspect);

    public static ViewFrustum From(
        Vector3 position, Quaternion rotation, float fieldOfView, bool orthographic, float orthographicSize,
        float nearClip, float farClip, float aspect)
    {
        Vector3 f = (rotation * Vector3.forward).normalized;
        Vector3 u = (rotation * Vector3.up).normalized;
        // Up cross forward gives right in this left-handed space: (0, 1, 0) x (0, 0, 1) = (1, 0,
        // 0).
        Vector3 r = Vector3.Cross(u, f).normalized;
        Vector3 p = position;
        var frustum = new ViewFrustum
        {
            near = new Plane(f, p + f * nearClip),
            far = new Plane(-f, p + f * farClip),
        };
        if (orthographic)
        {
            // The orthographic size is half the view's height: size 5 at aspect 2 spans 10 units
            // to each side and 5 up and down.
            float halfHeight = orthographicSize;
            float halfWidth = halfHeight * aspect;
            frustum.left = new Plane(r, p - r * halfWidth);
            frustum.right = new Plane(-r, p + r * halfWidth);
            frustum.bottom = new Plane(u, p - u * halfHeight);
            frustum.top = new Plane(-u, p + u * halfHeight);
        }
        else
        {
            float v = fieldOfView * 0.5f * Mathf.Deg2Rad;
            // Aspect scales the tangent, not the angle: a 90 degree vertical view at aspect 2 has
            // a horizontal half-angle of atan(2), about 63.4 degrees.
            float h = MathF.Atan(MathF.Tan(v) * aspect);
            // The side planes all pass through the eye, each normal being the sideways axis tilted
            // towards forward by the half-angle. At 45 degrees the left normal is 0.707r + 0.707f,
            // square to the view's left edge, f - r.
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
        Vector3 c = bounds.center;
        Vector3 e = bounds.extents;
        return left.Reaches(c, e) && right.Reaches(c, e) && bottom.Reaches(c, e)
            && top.Reaches(c, e) && near.Reaches(c, e) && far.Reaches(c, e);
    }

    private readonly struct Plane(Vector3 normal, Vector3 point)
    {
        private readonly Vector3 n = normal;
        /// <summary>
        /// With this offset, Dot(n, x) + d is the signed distance of x from the plane, positive
        /// inside, as long as the normal has unit length.
        /// </summary>
        private readonly float d = -Vector3.Dot(normal, point);

        public bool Reaches(Vector3 center, Vector3 extents)
        {
            // The box's half-size measured along the normal. With extents (1, 2, 3) and normal (0,
            // 0, 1) it is 3, so a centre 2 units behind the plane still reaches it and one 4 units
            // behind does not.
            float radius = MathF.Abs(n.x) * extents.x + MathF.Abs(n.y) * extents.y + MathF.Abs(n.z) * extents.z;
            return Vector3.Dot(n, center) + d >= -radius;
        }
    }
}
