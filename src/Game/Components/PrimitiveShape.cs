using Engine.Assets;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;

namespace Game.Components;

/// <summary>
/// A built-in shape with a plain colour, for placeholder scenes: on waking it adds the mesh filter
/// and renderer that draw it. Scene files set the shape, the colour and an optional texture.
/// </summary>
public sealed class PrimitiveShape : Behaviour
{
    public PrimitiveType shape = PrimitiveType.Cube;
    public Color color = Color.white;
    public Texture2D? texture;

    public Material material { get; } = new();

    protected override void Awake()
    {
        var filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        filter.sharedMesh = PrimitiveMeshes.Get(shape);
        if (GetComponent<MeshRenderer>() == null)
            gameObject.AddComponent<MeshRenderer>();
        material.color = color;
        material.mainTexture = texture;
    }

    /// <summary>The surface of a renderer whose object carries a shape; for the window backend's material look-up.</summary>
    public static Material? MaterialOf(Renderer renderer) => renderer.GetComponent<PrimitiveShape>()?.material;
}
