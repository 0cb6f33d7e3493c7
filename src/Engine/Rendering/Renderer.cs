using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Base of everything drawn. <see cref="isVisible"/> is set by the render loop each frame:
/// true when some camera's view holds the world bounds.
/// </summary>
public abstract class Renderer : Objects.Behaviour
{
    internal static readonly List<Renderer> Live = new();

    public bool isVisible { get; internal set; }

    /// <summary>Draw order among renderers at the same depth (2D sprites); higher draws later.</summary>
    public int sortingOrder { get; set; }

    /// <summary>World-space box around what this renderer draws.</summary>
    public abstract Bounds bounds { get; }

    internal override void LiveChanged(bool isLive)
    {
        if (isLive)
        {
            Live.Add(this);
        }
        else
        {
            Live.Remove(this);
            isVisible = false;
        }
    }
}
