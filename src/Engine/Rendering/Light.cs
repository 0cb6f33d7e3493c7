using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A light for the backend's shading; directional lights shine along the object's forward.</summary>
public class Light : Objects.Behaviour
{
    internal static readonly List<Light> Live = new();

    public LightType type { get; set; } = LightType.Directional;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    public float range { get; set; } = 10f;

    public float spotAngle { get; set; } = 30f;

    internal override void LiveChanged(bool isLive)
    {
        if (isLive) Live.Add(this);
        else Live.Remove(this);
    }
}
