using Raylib_cs;
using static Raylib_cs.Raylib;
using NMatrix = System.Numerics.Matrix4x4;
using RlVector2 = System.Numerics.Vector2;
using RlVector3 = System.Numerics.Vector3;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The engine's primitive shapes as meshes in the window library's space. The shapes are
/// symmetric in z, so mirroring the engine's left-handed space leaves them unchanged; only the
/// quad, which faces the engine's -z, faces +z here. Matrices are in the library's layout (translation in M14..M34).
/// </summary>
public static class PrimitiveShapes
{
    private const int Slices = 24;
    private const int Rings = 16;

    /// <summary>Unit cube centred on the origin.</summary>
    public static MeshPart[] Cube() => [new(GenMeshCube(1f, 1f, 1f), NMatrix.Identity)];

    /// <summary>Sphere of diameter 1.</summary>
    public static MeshPart[] Sphere() => [new(GenMeshSphere(0.5f, Rings, Slices), NMatrix.Identity)];

    /// <summary>Cylinder of radius 0.5 and height 2 centred on the origin; the library's grows up from its base.</summary>
    public static MeshPart[] Cylinder() => [new(GenMeshCylinder(0.5f, 2f, Slices), Translation(0f, -1f, 0f))];

    /// <summary>Capsule of radius 0.5 and height 2: a unit-high cylinder capped by two spheres.</summary>
    public static MeshPart[] Capsule() =>
    [
        new(GenMeshCylinder(0.5f, 1f, Slices), Translation(0f, -0.5f, 0f)),
        new(GenMeshSphere(0.5f, Rings, Slices), Translation(0f, 0.5f, 0f)),
        new(GenMeshSphere(0.5f, Rings, Slices), Translation(0f, -0.5f, 0f)),
    ];

    /// <summary>Ten by ten units in the xz plane, facing up.</summary>
    public static MeshPart[] Plane() => [new(GenMeshPlane(10f, 10f, 1, 1), NMatrix.Identity)];

    /// <summary>Unit quad in the xy plane facing the viewer of the engine's default camera; v runs down the image.</summary>
    public static MeshPart[] Quad()
    {
        ReadOnlySpan<RlVector3> positions = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)];
        ReadOnlySpan<RlVector3> normals = [RlVector3.UnitZ, RlVector3.UnitZ, RlVector3.UnitZ, RlVector3.UnitZ];
        ReadOnlySpan<RlVector2> uvs = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)];
        ReadOnlySpan<int> indices = [0, 1, 2, 0, 2, 3];
        return [new(MeshUpload.FromArrays(positions, normals, uvs, indices), NMatrix.Identity)];
    }

    public static void Unload(MeshPart[] parts)
    {
        foreach (var part in parts)
            UnloadMesh(part.Mesh);
    }

    private static NMatrix Translation(float x, float y, float z) =>
        NMatrix.Transpose(NMatrix.CreateTranslation(x, y, z));
}
