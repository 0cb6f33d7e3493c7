using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Triangles in the object's local space. Front faces wind clockwise seen from the front
/// (left-handed); backends flip as their API needs.
/// </summary>
public sealed class Mesh : Objects.EngineObject
{
    private Vector3[] vertexArray = Array.Empty<Vector3>();

    public Vector3[] vertices
    {
        get => vertexArray;
        set
        {
            vertexArray = value ?? Array.Empty<Vector3>();
            RecalculateBounds();
        }
    }

    public Vector3[] normals { get; set; } = Array.Empty<Vector3>();

    public Vector2[] uv { get; set; } = Array.Empty<Vector2>();

    public int[] triangles { get; set; } = Array.Empty<int>();

    public Bounds bounds { get; set; }

    public int vertexCount => vertexArray.Length;

    /// <summary>The built-in shape this mesh is, so backends may use their own copy of it.</summary>
    public PrimitiveType? primitiveType { get; internal set; }

    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0)
        {
            bounds = default;
            return;
        }

        Vector3 min = vertexArray[0];
        Vector3 max = vertexArray[0];
        for (int i = 1; i < vertexArray.Length; i++)
        {
            min = Vector3.Min(min, vertexArray[i]);
            max = Vector3.Max(max, vertexArray[i]);
        }

        var b = new Bounds();
        b.SetMinMax(min, max);
        bounds = b;
    }

    /// <summary>Face normals averaged per vertex.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertexArray.Length];
        int[] t = triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            Vector3 a = vertexArray[t[i]], b = vertexArray[t[i + 1]], c = vertexArray[t[i + 2]];
            // Clockwise seen from the front in a left-handed frame: (b - a) x (c - a) points out.
            var n = Vector3.Cross(b - a, c - a);
            result[t[i]] += n;
            result[t[i + 1]] += n;
            result[t[i + 2]] += n;
        }

        for (int i = 0; i < result.Length; i++) result[i] = result[i].normalized;
        normals = result;
    }

    public void Clear()
    {
        vertexArray = Array.Empty<Vector3>();
        normals = Array.Empty<Vector3>();
        uv = Array.Empty<Vector2>();
        triangles = Array.Empty<int>();
        bounds = default;
    }
}
