using Engine.ImmediateGUI;
using Engine.Mathematics;

namespace HalvexFramework.HUD;

/// <summary>Where one HUD element sits inside its HUD content and how big it is.</summary>
public class HUDElementBounds : BaseData
{
    public Vector2 position = Vector2.zero;
    public TextAnchor anchor = TextAnchor.UpperLeft;
    public TextAnchor relativeTo = TextAnchor.UpperLeft;
    public bool useLastElement;
    public float width = 100;
    public bool isPercentWidth = true;
    public bool adjustWidth = true;
    public float height = 100;
    public bool isPercentHeight;
    public bool adjustHeight = true;

    /// <summary>The element's rectangle at its reference point, before the anchor moves it.</summary>
    public Rect GetBounds(Rect contentBounds, Rect previousBounds)
    {
        Vector2 point = ReferencePoint(contentBounds, previousBounds);
        // Percentages refer to the content, also when placed after the previous element.
        return new Rect(
            point.x, point.y,
            isPercentWidth ? contentBounds.width * width / 100 : width,
            isPercentHeight ? contentBounds.height * height / 100 : height);
    }

    /// <summary>The rectangle with its anchor point at the reference point.</summary>
    public Rect GetBoundsFinal(Rect contentBounds, Rect previousBounds)
    {
        Rect bounds = GetBounds(contentBounds, previousBounds);
        GUIHelper.GetRectAnchorReverse(ref bounds, bounds.width, bounds.height, anchor);
        return bounds;
    }

    /// <summary>Derives size and position from a final rectangle, the inverse of <see cref="GetBoundsFinal"/>.</summary>
    public void SetBounds(Rect bounds, Rect contentBounds, Rect previousBounds)
    {
        GUIHelper.GetRectAnchor(ref bounds, bounds.width, bounds.height, anchor);
        width = isPercentWidth ? (contentBounds.width != 0 ? bounds.width / contentBounds.width * 100 : 0) : bounds.width;
        height = isPercentHeight ? (contentBounds.height != 0 ? bounds.height / contentBounds.height * 100 : 0) : bounds.height;
        position = Vector2.zero;
        Vector2 point = ReferencePoint(contentBounds, previousBounds);
        position = new Vector2(bounds.x - point.x, bounds.y - point.y);
    }

    private Vector2 ReferencePoint(Rect contentBounds, Rect previousBounds) =>
        GUIHelper.GetRectAnchor(useLastElement ? previousBounds : contentBounds, relativeTo) + position;
}
