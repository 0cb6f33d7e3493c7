using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// A convex shape in world space as a core (point, segment, triangle or box, possibly sheared) grown by a radius:
/// spheres are points, capsules segments. Queries work on the core's support function and add the radii.
/// </summary>
internal struct ConvexShape
{
    // cos of about 1.8 degrees: a face this close to facing the direction is the contact feature.
    private const float FaceCos = 0.9995f;
    // sin of about 1.7 degrees: an edge this close to square with the direction lies flat along it.
    private const float EdgeSin = 0.03f;

    // How much a box's corners are rounded for contacts; far below what shows.
    private const float BoxRounding = 0.01f;

    public ConvexKind Kind;

    /// <summary>Point; segment start; triangle corner; box centre.</summary>
    public Vector3 P0;

    /// <summary>Segment end; triangle corner; box half axis x.</summary>
    public Vector3 P1;

    /// <summary>Triangle corner; box half axis y.</summary>
    public Vector3 P2;

    /// <summary>Box half axis z.</summary>
    public Vector3 P3;

    public float Radius;

    public static ConvexShape Sphere(Vector3 centre, float radius) => new() { Kind = ConvexKind.Point, P0 = centre, Radius = radius };

    public static ConvexShape Capsule(Vector3 a, Vector3 b, float radius) => new() { Kind = ConvexKind.Segment, P0 = a, P1 = b, Radius = radius };

    public static ConvexShape Triangle(Vector3 a, Vector3 b, Vector3 c) => new() { Kind = ConvexKind.Triangle, P0 = a, P1 = b, P2 = c };

    /// <summary>
    /// A box (or sheared box) from its centre and three half axes. Its core is the box shrunk by a small rounding,
    /// given back as the radius: touching boxes then keep their cores apart, where distances are precise, and
    /// only deep overlaps need the expanding polytope.
    /// </summary>
    public static ConvexShape Box(Vector3 centre, Vector3 halfX, Vector3 halfY, Vector3 halfZ)
    {
        float lx = halfX.magnitude, ly = halfY.magnitude, lz = halfZ.magnitude;
        float rounding = MathF.Min(BoxRounding, 0.2f * MathF.Min(lx, MathF.Min(ly, lz)));
        if (!(rounding > 0f)) rounding = 0f;
        return new ConvexShape
        {
            Kind = ConvexKind.Box,
            P0 = centre,
            P1 = lx > 0f ? halfX * (1f - rounding / lx) : halfX,
            P2 = ly > 0f ? halfY * (1f - rounding / ly) : halfY,
            P3 = lz > 0f ? halfZ * (1f - rounding / lz) : halfZ,
            Radius = rounding,
        };
    }

    /// <summary>The half axes of the whole box, rounding included.</summary>
    public readonly Vector3 FullHalfAxis(Vector3 core)
    {
        float l = core.magnitude;
        return l > 0f ? core * ((l + Radius) / l) : core;
    }

    public readonly Vector3 Centre => Kind switch
    {
        ConvexKind.Point => P0,
        ConvexKind.Segment => (P0 + P1) * 0.5f,
        ConvexKind.Triangle => (P0 + P1 + P2) * (1f / 3f),
        _ => P0,
    };

    /// <summary>The farthest core point in a direction (of any length).</summary>
    public readonly Vector3 Support(Vector3 d)
    {
        switch (Kind)
        {
            case ConvexKind.Point:
                return P0;
            case ConvexKind.Segment:
                return Vector3.Dot(P1 - P0, d) > 0f ? P1 : P0;
            case ConvexKind.Triangle:
                {
                    float a = Vector3.Dot(P0, d), b = Vector3.Dot(P1, d), c = Vector3.Dot(P2, d);
                    return a >= b && a >= c ? P0 : b >= c ? P1 : P2;
                }
            default:
                return P0 + (Vector3.Dot(P1, d) >= 0f ? P1 : -P1) + (Vector3.Dot(P2, d) >= 0f ? P2 : -P2)
                    + (Vector3.Dot(P3, d) >= 0f ? P3 : -P3);
        }
    }

    public readonly ConvexShape Translated(Vector3 t)
    {
        ConvexShape s = this;
        s.P0 += t;
        if (Kind is ConvexKind.Segment or ConvexKind.Triangle) s.P1 += t;
        if (Kind == ConvexKind.Triangle) s.P2 += t;
        return s;
    }

    /// <summary>The world box of the whole shape, radius included.</summary>
    public readonly void GetBounds(out Vector3 min, out Vector3 max)
    {
        switch (Kind)
        {
            case ConvexKind.Point:
                min = P0;
                max = P0;
                break;
            case ConvexKind.Segment:
                min = Vector3.Min(P0, P1);
                max = Vector3.Max(P0, P1);
                break;
            case ConvexKind.Triangle:
                min = Vector3.Min(P0, Vector3.Min(P1, P2));
                max = Vector3.Max(P0, Vector3.Max(P1, P2));
                break;
            default:
                var e = new Vector3(
                    MathF.Abs(P1.x) + MathF.Abs(P2.x) + MathF.Abs(P3.x),
                    MathF.Abs(P1.y) + MathF.Abs(P2.y) + MathF.Abs(P3.y),
                    MathF.Abs(P1.z) + MathF.Abs(P2.z) + MathF.Abs(P3.z));
                min = P0 - e;
                max = P0 + e;
                break;
        }
        var r = new Vector3(Radius, Radius, Radius);
        min -= r;
        max += r;
    }

    /// <summary>
    /// The core's extreme feature in a unit direction: a face (3 or 4 corners in order around it), an edge (2) or a
    /// corner (1). Contacts are made by clipping one shape's feature against the other's.
    /// </summary>
    public readonly int Feature(Vector3 d, Span<Vector3> points)
    {
        switch (Kind)
        {
            case ConvexKind.Point:
                points[0] = P0;
                return 1;
            case ConvexKind.Segment:
                return EdgeOrCorner(P0, P1, Vector3.Dot(P1 - P0, d) > 0f ? P1 : P0, d, points);
            case ConvexKind.Triangle:
                return TriangleFeature(d, points);
            default:
                return BoxFeature(d, points);
        }
    }

    private readonly int TriangleFeature(Vector3 d, Span<Vector3> points)
    {
        var n = Vector3.Cross(P1 - P0, P2 - P0);
        float nl = n.magnitude;
        if (nl > 1e-12f && MathF.Abs(Vector3.Dot(n, d)) >= FaceCos * nl)
        {
            points[0] = P0;
            points[1] = P1;
            points[2] = P2;
            return 3;
        }
        float a = Vector3.Dot(P0, d), b = Vector3.Dot(P1, d), c = Vector3.Dot(P2, d);
        // The two highest corners make the edge when it lies square with the direction.
        Vector3 top, second;
        if (a >= b && a >= c) { top = P0; second = b >= c ? P1 : P2; }
        else if (b >= c) { top = P1; second = a >= c ? P0 : P2; }
        else { top = P2; second = a >= b ? P0 : P1; }
        return EdgeOrCorner(top, second, top, d, points);
    }

    // An edge that lies square with the direction is the feature; otherwise the given corner is.
    private static int EdgeOrCorner(Vector3 from, Vector3 to, Vector3 corner, Vector3 d, Span<Vector3> points)
    {
        Vector3 edge = to - from;
        float length = edge.magnitude;
        if (length > 1e-6f && MathF.Abs(Vector3.Dot(edge, d)) < EdgeSin * length)
        {
            points[0] = from;
            points[1] = to;
            return 2;
        }
        points[0] = corner;
        return 1;
    }

    private readonly int BoxFeature(Vector3 d, Span<Vector3> points)
    {
        // Face normals of a sheared box are the crosses of the other two axes.
        Vector3 nx = Vector3.Cross(P2, P3), ny = Vector3.Cross(P3, P1), nz = Vector3.Cross(P1, P2);
        float lx = nx.magnitude, ly = ny.magnitude, lz = nz.magnitude;
        float cx = lx > 0f ? Vector3.Dot(nx, d) / lx : 0f;
        float cy = ly > 0f ? Vector3.Dot(ny, d) / ly : 0f;
        float cz = lz > 0f ? Vector3.Dot(nz, d) / lz : 0f;
        // The axes' own sides: a face normal points the way its axis does.
        if (Vector3.Dot(nx, P1) < 0f) cx = -cx;
        if (Vector3.Dot(ny, P2) < 0f) cy = -cy;
        if (Vector3.Dot(nz, P3) < 0f) cz = -cz;
        float ax = MathF.Abs(cx), ay = MathF.Abs(cy), az = MathF.Abs(cz);
        Vector3 sx = Vector3.Dot(P1, d) >= 0f ? P1 : -P1;
        Vector3 sy = Vector3.Dot(P2, d) >= 0f ? P2 : -P2;
        Vector3 sz = Vector3.Dot(P3, d) >= 0f ? P3 : -P3;
        if (ax >= ay && ax >= az && ax >= FaceCos) return Face(P0 + sx, P2, P3, points);
        if (ay >= az && ay >= FaceCos) return Face(P0 + sy, P3, P1, points);
        if (az >= FaceCos) return Face(P0 + sz, P1, P2, points);

        // An edge lies along the axis most nearly square with the direction.
        float ex = MathF.Abs(Vector3.Dot(P1, d)) / MathF.Max(P1.magnitude, 1e-12f);
        float ey = MathF.Abs(Vector3.Dot(P2, d)) / MathF.Max(P2.magnitude, 1e-12f);
        float ez = MathF.Abs(Vector3.Dot(P3, d)) / MathF.Max(P3.magnitude, 1e-12f);
        if (ex <= ey && ex <= ez && ex < EdgeSin) return Edge(P0 + sy + sz, P1, points);
        if (ey <= ez && ey < EdgeSin) return Edge(P0 + sx + sz, P2, points);
        if (ez < EdgeSin) return Edge(P0 + sx + sy, P3, points);
        points[0] = P0 + sx + sy + sz;
        return 1;
    }

    private static int Face(Vector3 centre, Vector3 u, Vector3 v, Span<Vector3> points)
    {
        points[0] = centre + u + v;
        points[1] = centre - u + v;
        points[2] = centre - u - v;
        points[3] = centre + u - v;
        return 4;
    }

    private static int Edge(Vector3 middle, Vector3 half, Span<Vector3> points)
    {
        points[0] = middle - half;
        points[1] = middle + half;
        return 2;
    }
}
