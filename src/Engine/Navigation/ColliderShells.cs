/*
 * Turns one collider into world-space triangles, added as point triples to a list the caller owns;
 * nothing is cleared and no state is kept between calls. The collider's type picks the builder,
 * and each builder maps local points through the collider's local-to-world matrix. Boxes, spheres
 * and capsules are generated here, and their winding is settled triangle by triangle against a
 * point on the inner side. Meshes bring their own winding, which is only swapped under a mirroring
 * matrix.
 */
using Engine.Mathematics;
using Engine.PhysicsSystem;

namespace Engine.Navigation;

/// <summary>
/// The world triangles of a collider's shape for the bake, front faces outward: boxes and meshes follow the
/// transform exactly, spheres and capsules stay round with the largest relevant axis scale, as the ray queries do.
/// </summary>
internal static class ColliderShells
{
    /// <summary>
    /// Ring points lie on the circle, so the flat facets cut slightly inside the true round shape:
    /// with 16 segments a facet's middle sits at cos(11.25°), about 0.98 of the radius.
    /// </summary>
    private const int RoundSegments = 16;
    private const int HemisphereRings = 4;

    /// <summary>Appends three points per triangle; false when the collider has a kind the bake does not know.</summary>
    public static bool Append(Collider collider, List<Vector3> triangles)
    {
        Matrix4x4 m = collider.transform.localToWorldMatrix;
        switch (collider)
        {
            case BoxCollider box:
                AppendBox(in m, box.center, box.size, triangles);
                return true;
            case SphereCollider sphere:
                {
                    Vector3 centre = m.MultiplyPoint3x4(sphere.center);
                    // A sphere stays a sphere under uneven scale: radius 0.5 with scales 1, 2, 3
                    // gives 1.5.
                    float scale = MathF.Max(AxisScale(in m, 0), MathF.Max(AxisScale(in m, 1), AxisScale(in m, 2)));
                    AppendCapsule(centre, centre, MathF.Abs(sphere.radius) * scale, triangles);
                    return true;
                }
            case CapsuleCollider capsule:
                AppendCapsule(in m, capsule, triangles);
                return true;
            case MeshCollider mesh:
                AppendMesh(in m, mesh.vertices, mesh.triangles, triangles);
                return true;
            default:
                return false;
        }
    }

    private static void AppendBox(in Matrix4x4 m, Vector3 centre, Vector3 size, List<Vector3> triangles)
    {
        // Absolute sizes keep a negative size from putting the inside point below on the wrong
        // side of its face.
        Vector3 half = new(MathF.Abs(size.x) * 0.5f, MathF.Abs(size.y) * 0.5f, MathF.Abs(size.z) * 0.5f);
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of the corner number choose the +x, +y and +z side, so corner 5 is
            // (+x, -y, +z). The face table relies on this numbering.
            Vector3 local = centre + new Vector3((i & 1) != 0 ? half.x : -half.x, (i & 2) != 0 ? half.y : -half.y, (i & 4) != 0 ? half.z : -half.z);
            corners[i] = m.MultiplyPoint3x4(local);
        }

        // Faces as corner quads with their local outward axis; a point inside along that axis turns each triangle
        // outward, even for a flat box.
        ReadOnlySpan<int> faces = [0, 1, 3, 2, 4, 6, 7, 5, 0, 4, 5, 1, 2, 3, 7, 6, 0, 2, 6, 4, 1, 5, 7, 3];
        // One entry per quad, in the same order: the axis number plus one, signed, because zero
        // could not carry a sign. -3 is the -z face.
        ReadOnlySpan<int> outward = [-3, 3, -2, 2, -1, 1];
        for (int f = 0; f < 6; f++)
        {
            int axis = Math.Abs(outward[f]) - 1;
            Vector3 normal = axis == 0 ? Vector3.right : axis == 1 ? Vector3.up : Vector3.forward;
            // The extra unit beyond the opposite face keeps this point off the face's plane when
            // the box has no thickness; at zero distance the two sides of a flat box could not be
            // told apart.
            Vector3 inside = m.MultiplyPoint3x4(centre - normal * (Math.Sign(outward[f]) * (half[axis] + 1f)));
            Vector3 a = corners[faces[f * 4]], b = corners[faces[f * 4 + 1]], c = corners[faces[f * 4 + 2]], d = corners[faces[f * 4 + 3]];
            AddOutward(a, b, c, inside, triangles);
            AddOutward(a, c, d, inside, triangles);
        }
    }

    private static void AppendCapsule(in Matrix4x4 m, CapsuleCollider capsule, List<Vector3> triangles)
    {
        int axis = capsule.direction;
        float axisScale = AxisScale(in m, axis);
        float radiusScale = axis switch
        {
            0 => MathF.Max(AxisScale(in m, 1), AxisScale(in m, 2)),
            1 => MathF.Max(AxisScale(in m, 0), AxisScale(in m, 2)),
            _ => MathF.Max(AxisScale(in m, 0), AxisScale(in m, 1)),
        };
        float radius = MathF.Abs(capsule.radius) * radiusScale;
        Vector3 centre = m.MultiplyPoint3x4(capsule.center);
        Vector3 localAxis = axis == 0 ? Vector3.right : axis == 1 ? Vector3.up : Vector3.forward;
        // Normalized because the axis scale already goes into the half length and would otherwise
        // count twice.
        Vector3 direction = m.MultiplyVector(localAxis).normalized;
        // The height includes both caps: height 2 and radius 0.5 at scale 1 leave 0.5 either side
        // of the centre. A height below the diameter gives 0, which makes a sphere.
        float half = MathF.Max(MathF.Abs(capsule.height) * axisScale * 0.5f - radius, 0f);
        AppendCapsule(centre - direction * half, centre + direction * half, radius, triangles);
    }

    /// <summary>A capsule between two points (a sphere when they meet) as rings of a lathe.</summary>
    private static void AppendCapsule(Vector3 p0, Vector3 p1, float radius, List<Vector3> triangles)
    {
        if (radius <= 0f) return;
        Vector3 axis = p1 - p0;
        Vector3 up = axis.sqrMagnitude > 1e-12f ? axis.normalized : Vector3.up;
        // Crossing with a nearly parallel vector would give almost nothing to normalize, so a
        // steep axis is crossed with right instead of up.
        Vector3 side = MathF.Abs(up.y) < 0.9f ? Vector3.Cross(up, Vector3.up).normalized : Vector3.Cross(up, Vector3.right).normalized;
        var other = Vector3.Cross(up, side);

        // Rings from the bottom pole to the top pole; each ring is a centre on the axis and a radius.
        const int rings = 2 * HemisphereRings + 1;
        Span<Vector3> ringCentre = stackalloc Vector3[rings + 1];
        Span<float> ringRadius = stackalloc float[rings + 1];
        int count = 0;
        for (int i = 0; i <= HemisphereRings; i++)
        {
            float angle = -MathF.PI / 2f + i * (MathF.PI / 2f) / HemisphereRings;
            ringCentre[count] = p0 + up * (radius * MathF.Sin(angle));
            ringRadius[count++] = radius * MathF.Cos(angle);
        }

        // The equator is stored a second time, now around the other end, so the band between the
        // two equators forms the cylinder wall. For a sphere they coincide and AddOutward drops
        // that band's empty triangles.
        for (int i = 0; i <= HemisphereRings; i++)
        {
            float angle = i * (MathF.PI / 2f) / HemisphereRings;
            ringCentre[count] = p1 + up * (radius * MathF.Sin(angle));
            ringRadius[count++] = radius * MathF.Cos(angle);
        }

        for (int r = 0; r + 1 < count; r++)
        {
            for (int s = 0; s < RoundSegments; s++)
            {
                Vector3 a0 = RingPoint(ringCentre[r], ringRadius[r], side, other, s);
                Vector3 a1 = RingPoint(ringCentre[r], ringRadius[r], side, other, s + 1);
                Vector3 b0 = RingPoint(ringCentre[r + 1], ringRadius[r + 1], side, other, s);
                Vector3 b1 = RingPoint(ringCentre[r + 1], ringRadius[r + 1], side, other, s + 1);
                Vector3 inside = (ringCentre[r] + ringCentre[r + 1]) * 0.5f;
                // At a pole this ring shrinks to a point, leaving one triangle per segment instead
                // of two. The float cosine there comes out a hair below zero, hence the test for
                // above zero.
                if (ringRadius[r] > 0f) AddOutward(a0, a1, b1, inside, triangles);
                if (ringRadius[r + 1] > 0f) AddOutward(a0, b1, b0, inside, triangles);
            }
        }

    }

    private static Vector3 RingPoint(Vector3 centre, float radius, Vector3 side, Vector3 other, int segment)
    {
        // The remainder makes segment 16 reuse the angle of segment 0, so the last facet closes on
        // exactly the same points.
        float angle = (segment % RoundSegments) * 2f * MathF.PI / RoundSegments;
        return centre + (side * MathF.Cos(angle) + other * MathF.Sin(angle)) * radius;
    }

    private static void AppendMesh(in Matrix4x4 m, ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, List<Vector3> triangles)
    {
        // A mirroring transform turns the winding round; the front must stay the front.
        bool mirrored = m.determinant < 0f;
        // One or two leftover indices at the end are ignored. Triangles without area are kept
        // here, unlike in the other shapes.
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Vector3 a = m.MultiplyPoint3x4(vertices[indices[i]]);
            Vector3 b = m.MultiplyPoint3x4(vertices[indices[i + 1]]);
            Vector3 c = m.MultiplyPoint3x4(vertices[indices[i + 2]]);
            triangles.Add(a);
            triangles.Add(mirrored ? c : b);
            triangles.Add(mirrored ? b : c);
        }
    }

    private static void AddOutward(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, List<Vector3> triangles)
    {
        // The cross product follows the winding a, b, c; if it points towards the inside point, b
        // and c trade places.
        var n = Vector3.Cross(b - a, c - a);
        if (n.sqrMagnitude <= 0f) return;
        Vector3 centroid = (a + b + c) / 3f;
        triangles.Add(a);
        if (Vector3.Dot(n, centroid - inside) < 0f)
        {
            triangles.Add(c);
            triangles.Add(b);
        }
        else
        {
            triangles.Add(b);
            triangles.Add(c);
        }
    }

    /// <summary>
    /// The length of a matrix column is the world length of that local unit axis, so rotation does
    /// not change it and a scale of -2 counts as 2.
    /// </summary>
    private static float AxisScale(in Matrix4x4 m, int column) => column switch
    {
        0 => MathF.Sqrt(m.m00 * m.m00 + m.m10 * m.m10 + m.m20 * m.m20),
        1 => MathF.Sqrt(m.m01 * m.m01 + m.m11 * m.m11 + m.m21 * m.m21),
        _ => MathF.Sqrt(m.m02 * m.m02 + m.m12 * m.m12 + m.m22 * m.m22),
    };
}
