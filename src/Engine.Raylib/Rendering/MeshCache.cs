using Engine.Mathematics;
using Engine.Objects;
using static Raylib_cs.Raylib;
using EngineMesh = Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;
using RlVector2 = System.Numerics.Vector2;
using RlVector3 = System.Numerics.Vector3;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU, once per mesh and again when its arrays are replaced.
/// Mirroring the world and the camera together leaves the picture as it was, so front faces still
/// wind clockwise on screen; the library culls those, so each triangle is reversed. Texture v is
/// flipped because images are stored top row first.
/// </summary>
public sealed class MeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> gone = [];

    /// <param name="mesh"></param>
    /// <param name="uploaded"></param>
    /// <param name="flat">Each triangle has one normal at its three corners.</param>
    public bool TryGet(EngineMesh mesh, out RlMesh uploaded, out bool flat)
    {
        if (entries.TryGetValue(mesh, out Entry entry)
            && ReferenceEquals(entry.Vertices, mesh.vertices) && ReferenceEquals(entry.Triangles, mesh.triangles))
        {
            uploaded = entry.Mesh;
            flat = entry.Flat;
            return true;
        }
        flat = false;
        if (entry.Mesh.VaoId != 0)
            UnloadMesh(entry.Mesh);
        entries.Remove(mesh);
        if (mesh.vertexCount == 0 || mesh.triangles.Length < 3 || mesh.vertexCount > ushort.MaxValue)
        {
            uploaded = default;
            return false;
        }
        uploaded = Upload(mesh, out flat);
        entries[mesh] = new Entry(uploaded, mesh.vertices, mesh.triangles, flat);
        return true;
    }

    /// <summary>Frees meshes that were destroyed since the last call.</summary>
    public void Sweep()
    {
        foreach (EngineMesh mesh in entries.Keys)
        {
            if (EngineObject.IsMissing(mesh))
                gone.Add(mesh);
        }
        foreach (EngineMesh mesh in gone)
        {
            UnloadMesh(entries[mesh].Mesh);
            entries.Remove(mesh);
        }
        gone.Clear();
    }

    public void Dispose()
    {
        foreach (Entry entry in entries.Values)
            UnloadMesh(entry.Mesh);
        entries.Clear();
    }

    private static RlMesh Upload(EngineMesh mesh, out bool flat)
    {
        Vector3[] vertices = mesh.vertices;
        Vector3[] normals = mesh.normals;
        Vector2[] uv = mesh.uv;
        var positions = new RlVector3[vertices.Length];
        var outNormals = new RlVector3[vertices.Length];
        var outUv = new RlVector2[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            positions[i] = Handedness.Point(vertices[i]);
            outNormals[i] = i < normals.Length ? Handedness.Point(normals[i]) : RlVector3.UnitY;
            outUv[i] = i < uv.Length ? new RlVector2(uv[i].x, 1f - uv[i].y) : RlVector2.Zero;
        }
        int[] triangles = (int[])mesh.triangles.Clone();
        flat = true;
        for (int i = 0; i + 2 < triangles.Length && flat; i += 3)
        {
            // An index past the vertices fails the upload below.
            flat = (uint)triangles[i] < (uint)outNormals.Length && (uint)triangles[i + 1] < (uint)outNormals.Length
                && (uint)triangles[i + 2] < (uint)outNormals.Length
                && outNormals[triangles[i]] == outNormals[triangles[i + 1]] && outNormals[triangles[i]] == outNormals[triangles[i + 2]];
        }
        for (int i = 0; i + 2 < triangles.Length; i += 3)
            (triangles[i + 1], triangles[i + 2]) = (triangles[i + 2], triangles[i + 1]);
        return MeshUpload.FromArrays(positions, outNormals, outUv, triangles);
    }

    private readonly record struct Entry(RlMesh Mesh, Engine.Mathematics.Vector3[] Vertices, int[] Triangles, bool Flat);
}
