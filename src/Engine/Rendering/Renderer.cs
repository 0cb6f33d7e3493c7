using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Base of everything drawn. <see cref="isVisible"/> is set by the render loop each frame:
/// true when some camera's view holds the world bounds.
/// </summary>
public abstract class Renderer : Objects.Behaviour
{
    internal static readonly List<Renderer> Live = new();

    private Content.Material? shared;

    // A copy shares the material until its own first read of 'material'.
    [Objects.NotCopied]
    private bool ownsMaterial;

    /// <summary>White "Standard" material that renderers without one draw with.</summary>
    public static Content.Material DefaultMaterial { get; } = new() { name = "Default-Material" };

    /// <summary>The material, possibly shared with other renderers; null draws with <see cref="DefaultMaterial"/>.</summary>
    public Content.Material? sharedMaterial
    {
        get => shared;
        set
        {
            shared = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first read copies the shared one, so changes stay local.</summary>
    public Content.Material material
    {
        get
        {
            if (!ownsMaterial)
            {
                Content.Material source = shared ?? DefaultMaterial;
                shared = new Content.Material(source) { name = source.name + " (Instance)" };
                ownsMaterial = true;
            }

            return shared!;
        }

        set => sharedMaterial = value;
    }

    [field: Objects.NotCopied]
    public bool isVisible { get; internal set; }

    // What the last visibility test saw: the views' stamp, the bounds and layer it tested and the cameras (by
    // slot) that see them. While all three hold, the test's answer is the same and is not worked out again.
    [Objects.NotCopied]
    internal long keptViews;

    [Objects.NotCopied]
    internal Bounds keptBounds;

    [Objects.NotCopied]
    internal int keptLayer;

    [Objects.NotCopied]
    internal ulong keptSeenBy;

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
