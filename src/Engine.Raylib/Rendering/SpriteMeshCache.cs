using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;
using RlVector2 = System.Numerics.Vector2;
using RlVector3 = System.Numerics.Vector3;

namespace Engine.Raylib.Rendering;

/// <summary>
/// One unit quad per sprite, placed about its pivot and mapped to its part of the texture;
/// the renderer scales it to the sprite's size. A sprite's rect and pivot are fixed once made.
/// </summary>
public sealed class SpriteMeshCache : IDisposable
{
    private readonly Dictionary<Sprite, RlMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> gone = [];

    public RlMesh Get(Sprite sprite)
    {
        if (meshes.TryGetValue(sprite, out RlMesh mesh))
            return mesh;
        Engine.Content.Texture2D texture = sprite.texture;
        Rect r = sprite.rect;
        int w = Math.Max(1, texture.width);
        int h = Math.Max(1, texture.height);
        // Rects count from the bottom left of the image; texture v from its top row.
        float u0 = r.xMin / w, u1 = r.xMax / w, v0 = 1f - r.yMax / h, v1 = 1f - r.yMin / h;
        float x0 = -sprite.pivot.x, x1 = 1f - sprite.pivot.x, y0 = -sprite.pivot.y, y1 = 1f - sprite.pivot.y;
        // Already in the library's space: the quad faces its +z, the engine's -z.
        ReadOnlySpan<RlVector3> positions = [new(x0, y0, 0f), new(x1, y0, 0f), new(x1, y1, 0f), new(x0, y1, 0f)];
        ReadOnlySpan<RlVector3> normals = [RlVector3.UnitZ, RlVector3.UnitZ, RlVector3.UnitZ, RlVector3.UnitZ];
        ReadOnlySpan<RlVector2> uvs = [new(u0, v1), new(u1, v1), new(u1, v0), new(u0, v0)];
        ReadOnlySpan<int> triangles = [0, 1, 2, 0, 2, 3];
        mesh = MeshUpload.FromArrays(positions, normals, uvs, triangles);
        meshes[sprite] = mesh;
        return mesh;
    }

    /// <summary>Frees the quads of sprites destroyed since the last call.</summary>
    public void Sweep()
    {
        foreach (Sprite sprite in meshes.Keys)
        {
            if (EngineObject.IsMissing(sprite))
                gone.Add(sprite);
        }
        foreach (Sprite sprite in gone)
        {
            UnloadMesh(meshes[sprite]);
            meshes.Remove(sprite);
        }
        gone.Clear();
    }

    public void Dispose()
    {
        foreach (RlMesh mesh in meshes.Values)
            UnloadMesh(mesh);
        meshes.Clear();
    }
}
