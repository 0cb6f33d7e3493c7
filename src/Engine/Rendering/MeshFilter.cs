namespace Engine.Rendering;

/// <summary>Holds the mesh that the object's mesh renderer draws.</summary>
public sealed class MeshFilter : Objects.Component
{
    public Mesh? sharedMesh { get; set; }

    public Mesh? mesh
    {
        get => sharedMesh;
        set => sharedMesh = value;
    }

    /// <summary>The built-in shape shown, if any; setting it (e.g. "Cube" in a scene file) picks that mesh.</summary>
    public PrimitiveType? primitive
    {
        get => sharedMesh?.primitiveType;
        set => sharedMesh = value is { } type ? PrimitiveMeshes.Get(type) : null;
    }
}
