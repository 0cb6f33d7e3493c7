using Engine.Mathematics;

namespace Engine.UI;

/// <summary>What the canvas walk carries down to an object: its pivot on the screen, scale, rectangle and the state of the parents.</summary>
internal struct UISpace
{
    /// <summary>Screen pixels, origin bottom left.</summary>
    public Vector2 pivot;
    public Vector2 scale;

    /// <summary>Relative to the pivot, unscaled.</summary>
    public Rect rect;

    /// <summary>The masks above, intersected, in screen pixels.</summary>
    public Rect clip;
    public bool hasClip;
    public float alpha;
    public bool blocks;
    public bool pixelPerfect;
    public int sortingOrder;
}
