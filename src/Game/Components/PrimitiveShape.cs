using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;

namespace Game.Components;

/// <summary>
/// A built-in shape with a plain colour, of which the sample's scenes are built: on waking it adds the mesh filter
/// and renderer that draw it, with a material of its own. Scene files set the shape, the colour and
/// an optional texture.
/// </summary>
public sealed class PrimitiveShape : Behaviour
{
    public PrimitiveType shape = PrimitiveType.Cube;
    public Color color = Color.white;
    public Texture2D? texture;

    protected override void Awake()
    {
        MeshFilter filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        filter.primitive = shape;
        MeshRenderer renderer = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material { color = color, mainTexture = texture };
    }
}
