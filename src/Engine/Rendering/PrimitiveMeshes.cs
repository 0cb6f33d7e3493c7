/*
 * Builds the built-in shapes as meshes on first request and hands out the cached mesh afterwards.
 * Get looks up the cache and otherwise calls Build, which picks a generator and its dimensions for
 * the shape. The generators fill parallel lists of vertices, normals and texture coordinates, then
 * add triangles through AddQuad or AddTriangle, which read the vertices back to settle the
 * winding, so vertices must be added before the triangles that use them. Finish turns the lists
 * into a Mesh. Callers of one shape share one Mesh object, so editing it changes what they all
 * draw.
 */
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The built-in shapes, unit sized: cube 1, sphere diameter 1, cylinder and capsule 2 high and 1
/// wide, plane 10 by 10 facing up, quad 1 by 1 facing -z (towards a camera behind it). One shared
/// mesh per shape.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Also serves as the lock object, so two threads asking for the same shape cannot both build
    /// it.
    /// </summary>
    private static readonly Dictionary<PrimitiveType, Mesh> Cache = new();

    public static Mesh Get(PrimitiveType type)
    {
        lock (Cache)
        {
            // A cached mesh that IsMissing reports is built again and replaces the old entry.
            if (!Cache.TryGetValue(type, out Mesh? mesh) || Objects.EngineObject.IsMissing(mesh))
            {
                mesh = Build(type);
                // MeshFilter.primitive reads this back to tell which built-in shape it shows.
                mesh.primitiveType = type;
                mesh.name = type.ToString();
                Cache[type] = mesh;
            }

            return mesh;
        }
    }

    /// <summary>
    /// Both Lathe profiles run from the bottom pole to the top one; the sphere's gives radius 0 at
    /// height -0.5 for v = 0, and radius 0.5 at height 0 for v = 0.5. The last arm makes the quad
    /// and also takes any value not listed.
    /// </summary>
    private static Mesh Build(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Lathe(16, 24, v => new Vector2(0.5f * MathF.Sin(v * MathF.PI), -0.5f * MathF.Cos(v * MathF.PI))),
        PrimitiveType.Capsule => Lathe(16, 24, Capsule),
        PrimitiveType.Cylinder => Cylinder(24),
        PrimitiveType.Plane => Grid(10, 10f, up: true),
        _ => Grid(1, 1f, up: false),
    };

    private static Vector2 Capsule(float v)
    {
        // Lower half sphere, straight side, upper half sphere; v runs 0..1 bottom to top.
        if (v < 0.5f)
        {
            // The angle runs from 0 towards a quarter turn: v = 0.25 gives 45 degrees, so radius
            // 0.354 and height -0.854.
            float a = v * 2f * MathF.PI / 2f;
            return new Vector2(0.5f * MathF.Sin(a), -0.5f - 0.5f * MathF.Cos(a));
        }

        // Continues from a quarter to a half turn, now around height 0.5. With 16 rings, v = 0.5
        // falls on ring 8, so the straight side is the single band between rings 7 and 8.
        float b = (v - 0.5f) * 2f * MathF.PI / 2f + MathF.PI / 2f;
        return new Vector2(0.5f * MathF.Sin(b), 0.5f - 0.5f * MathF.Cos(b));
    }

    /// <summary>
    /// Each face gets its own four vertices, 24 in all, because corners shared between faces could
    /// not hold a separate flat normal for each.
    /// </summary>
    private static Mesh Cube()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        Vector3[] faceNormals = { Vector3.forward, Vector3.back, Vector3.up, Vector3.down, Vector3.right, Vector3.left };
        foreach (Vector3 n in faceNormals)
        {
            // Tangent axes chosen so that (right, up) seen from outside make a clockwise quad.
            Vector3 up = MathF.Abs(n.y) > 0.5f ? Vector3.forward : Vector3.up;
            var right = Vector3.Cross(up, n);
            int start = vertices.Count;
            for (int i = 0; i < 4; i++)
            {
                // The corners go round the face as (0,0), (1,0), (1,1), (0,1); AddQuad needs this
                // perimeter order.
                float u = i == 1 || i == 2 ? 1f : 0f;
                float v = i >= 2 ? 1f : 0f;
                vertices.Add(n * 0.5f + right * (u - 0.5f) + up * (v - 0.5f));
                normals.Add(n);
                uvs.Add(new Vector2(u, v));
            }

            AddQuad(triangles, start, start + 1, start + 2, start + 3, n, vertices);
        }

        return Finish(vertices, normals, uvs, triangles);
    }

    private static Mesh Cylinder(int segments)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        // Runs one step past the last segment so the seam has two sets of vertices, one with u = 0
        // and one with u = 1; 24 segments make 50 side vertices.
        for (int i = 0; i <= segments; i++)
        {
            float a = i * 2f * MathF.PI / segments;
            var n = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            vertices.Add(n * 0.5f + Vector3.down);
            vertices.Add(n * 0.5f + Vector3.up);
            normals.Add(n);
            normals.Add(n);
            uvs.Add(new Vector2(i / (float)segments, 0f));
            uvs.Add(new Vector2(i / (float)segments, 1f));
        }

        for (int i = 0; i < segments; i++)
        {
            // Each step added a bottom then a top vertex, so bottoms are even and tops odd:
            // segment 3 uses 6, 7, 8 and 9.
            int b0 = 2 * i, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            Vector3 outward = (vertices[b0] + vertices[b1]) * 0.5f;
            outward.y = 0f;
            AddQuad(triangles, b0, b1, t1, t0, outward, vertices);
        }

        // The caps repeat the rim vertices because their normals point along y, while those of the
        // side point outwards.
        foreach (float y in new[] { -1f, 1f })
        {
            var n = new Vector3(0f, y, 0f);
            int centre = vertices.Count;
            vertices.Add(n);
            normals.Add(n);
            uvs.Add(new Vector2(0.5f, 0.5f));
            for (int i = 0; i <= segments; i++)
            {
                float a = i * 2f * MathF.PI / segments;
                vertices.Add(new Vector3(0.5f * MathF.Sin(a), y, 0.5f * MathF.Cos(a)));
                normals.Add(n);
                uvs.Add(new Vector2(0.5f + 0.5f * MathF.Sin(a), 0.5f + 0.5f * MathF.Cos(a)));
            }

            // A fan around the centre. Both caps use the same index order, and AddTriangle flips
            // it where it would face inwards.
            for (int i = 0; i < segments; i++) AddTriangle(triangles, centre, centre + 1 + i, centre + 2 + i, n, vertices);
        }

        return Finish(vertices, normals, uvs, triangles);
    }

    /// <summary>A surface of revolution about y from a profile (radius, height) over v in 0..1.</summary>
    private static Mesh Lathe(int rings, int segments, Func<float, Vector2> profile)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float v = r / (float)rings;
            Vector2 p = profile(v);
            for (int s = 0; s <= segments; s++)
            {
                float a = s * 2f * MathF.PI / segments;
                var point = new Vector3(p.x * MathF.Sin(a), p.y, p.x * MathF.Cos(a));
                vertices.Add(point);
                uvs.Add(new Vector2(s / (float)segments, v));
            }
        }

        // A ring holds segments + 1 vertices because the seam column is doubled; 16 rings of 24
        // segments make 17 * 25 = 425 vertices.
        int stride = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * stride + s, b = a + 1, c = a + stride + 1, d = a + stride;
                Vector3 centre = (vertices[a] + vertices[b] + vertices[c] + vertices[d]) * 0.25f;
                Vector3 outward = new(centre.x, 0f, centre.z);
                // Within 0.0001 of the axis the horizontal direction is too short to tell inside
                // from outside, so the side above or below the origin decides.
                if (outward.sqrMagnitude < 1e-8f) outward = new Vector3(0f, centre.y, 0f);
                AddQuad(triangles, a, b, c, d, outward, vertices);
            }
        }

        Mesh mesh = Finish(vertices, normals, uvs, triangles);
        // No normals were collected above, so they are derived here from the finished triangles.
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// Makes a flat square of cells centred on the origin, in the xz plane facing +y when up is
    /// set, otherwise in the xy plane facing -z.
    /// </summary>
    private static Mesh Grid(int cells, float size, bool up)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        Vector3 normal = up ? Vector3.up : Vector3.back;
        for (int j = 0; j <= cells; j++)
        {
            for (int i = 0; i <= cells; i++)
            {
                float u = i / (float)cells, v = j / (float)cells;
                float x = (u - 0.5f) * size, w = (v - 0.5f) * size;
                vertices.Add(up ? new Vector3(x, 0f, w) : new Vector3(x, w, 0f));
                normals.Add(normal);
                uvs.Add(new Vector2(u, v));
            }
        }

        int stride = cells + 1;
        for (int j = 0; j < cells; j++)
        {
            for (int i = 0; i < cells; i++)
            {
                // With 10 cells the stride is 11, so cell i = 2, j = 1 has a = 13 and corners 13,
                // 14, 25, 24.
                int a = j * stride + i;
                AddQuad(triangles, a, a + 1, a + stride + 1, a + stride, normal, vertices);
            }
        }

        return Finish(vertices, normals, uvs, triangles);
    }

    /// <summary>Adds two triangles, ordered so the face is clockwise seen from the outward side.</summary>
    private static void AddQuad(List<int> triangles, int a, int b, int c, int d, Vector3 outward, List<Vector3> vertices)
    {
        // Splits the quad along the a to c diagonal, so the corners must follow its perimeter, in
        // either direction.
        AddTriangle(triangles, a, b, c, outward, vertices);
        AddTriangle(triangles, a, c, d, outward, vertices);
    }

    private static void AddTriangle(List<int> triangles, int a, int b, int c, Vector3 outward, List<Vector3> vertices)
    {
        var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        // Swapping two corners reverses the winding. For a = (0,0,0), b = (1,0,0), c = (1,0,1) the
        // cross product is (0,-1,0), so with outward up the order becomes a, c, b. A zero dot
        // product keeps the given order.
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    private static Mesh Finish(List<Vector3> vertices, List<Vector3> normals, List<Vector2> uvs, List<int> triangles)
    {
        // Assigning vertices also computes the mesh bounds, so no separate call is needed.
        var mesh = new Mesh
        {
            vertices = vertices.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
            triangles = triangles.ToArray(),
        };
        return mesh;
    }
}
