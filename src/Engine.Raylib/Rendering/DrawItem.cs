using Raylib_cs;
using NMatrix = System.Numerics.Matrix4x4;

namespace Engine.Raylib.Rendering;

/// <summary>One thing to draw this frame, already in the window library's space and layout.</summary>
public struct DrawItem
{
    public Mesh Mesh;
    public NMatrix World;
    public Color Color;

    /// <summary>Texture id 0 draws untextured.</summary>
    public Texture2D Texture;

    /// <summary>Every triangle of the mesh has one normal at its three corners: it can be lit once a corner.</summary>
    public bool FlatNormals;

    /// <summary>Both sides drawn: sprites, which may be mirrored by flips or negative scale.</summary>
    public bool DoubleSided;

    /// <summary>Drawn after the opaque items, farthest first.</summary>
    public bool Transparent;

    /// <summary>Squared distance to the camera, for ordering transparent items.</summary>
    public float SortDistance;
}
