using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>One uploaded mesh of a shape and where it sits in the shape's own space (window library convention).</summary>
public readonly record struct MeshPart(Mesh Mesh, System.Numerics.Matrix4x4 Local);
