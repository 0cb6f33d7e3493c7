using Engine.Objects;

namespace Engine.UI;

/// <summary>One graphic under a point; hit lists are topmost first.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;

    public Graphic? graphic;

    /// <summary>The canvas's sort order.</summary>
    public int sortingOrder;

    /// <summary>Drawing position on its canvas: higher is drawn later, on top.</summary>
    public int depth;

    public readonly bool isValid => gameObject is not null;
}
