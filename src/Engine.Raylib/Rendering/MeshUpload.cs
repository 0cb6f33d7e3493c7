/*
 * Copies managed vertex arrays into a native mesh and sends it to the GPU. Array sizes are checked
 * before anything is allocated, then the buffers are filled and uploaded. The caller owns the
 * returned mesh and must release it with UnloadMesh, as PrimitiveShapes.Unload and SpriteMeshCache
 * do.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlVector2 = System.Numerics.Vector2;
using RlVector3 = System.Numerics.Vector3;

namespace Engine.Raylib.Rendering;

public static unsafe class MeshUpload
{
    /// <summary>
    /// Uploads triangles given in the window library's space (right-handed, counter-clockwise front faces).
    /// The buffers come from the library's allocator because unloading the mesh frees them there.
    /// </summary>
    public static Mesh FromArrays(
        ReadOnlySpan<RlVector3> positions, ReadOnlySpan<RlVector3> normals, ReadOnlySpan<RlVector2> uvs, ReadOnlySpan<int> indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException("Every vertex needs a normal and a texture coordinate.");
        // Indices are stored as 16-bit values, so every vertex number has to fit a ushort: 65,535
        // vertices use indices 0 to 65,534.
        if (positions.Length > ushort.MaxValue)
            throw new ArgumentException($"A mesh holds at most {ushort.MaxValue} vertices, not {positions.Length}.");
        var mesh = new Mesh { VertexCount = positions.Length, TriangleCount = indices.Length / 3 };
        mesh.Vertices = (float*)MemAlloc((uint)(positions.Length * 3 * sizeof(float)));
        mesh.Normals = (float*)MemAlloc((uint)(positions.Length * 3 * sizeof(float)));
        mesh.TexCoords = (float*)MemAlloc((uint)(positions.Length * 2 * sizeof(float)));
        mesh.Indices = (ushort*)MemAlloc((uint)(indices.Length * sizeof(ushort)));
        positions.CopyTo(new Span<RlVector3>(mesh.Vertices, positions.Length));
        normals.CopyTo(new Span<RlVector3>(mesh.Normals, normals.Length));
        uvs.CopyTo(new Span<RlVector2>(mesh.TexCoords, uvs.Length));
        for (int i = 0; i < indices.Length; i++)
        {
            // The unsigned comparison covers both ends at once: -1 becomes 4,294,967,295 and fails
            // like any index past the last vertex.
            if ((uint)indices[i] >= (uint)positions.Length)
                throw new ArgumentException($"Triangle index {indices[i]} is out of range for {positions.Length} vertices.");
            mesh.Indices[i] = (ushort)indices[i];
        }
        // Passed by ref because the upload writes the GPU buffer ids into the mesh; false asks for
        // static buffers.
        UploadMesh(ref mesh, false);
        return mesh;
    }
}
