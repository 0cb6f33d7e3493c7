using Engine.Mathematics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// The layout rectangle of a UI object, in pixels with y up. Its size is the parent rectangle's size between the
/// anchors plus <see cref="sizeDelta"/>; its pivot sits at the anchors' pivot-weighted point plus
/// <see cref="anchoredPosition"/>. The object's transform gives the parent, sibling order, activity and scale;
/// rotation and the transform's position are not used.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower left anchor, as a fraction of the parent rectangle.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);

    /// <summary>Upper right anchor, as a fraction of the parent rectangle.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point of the own rectangle that the position places, as a fraction of the size.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's pixels.</summary>
    public Vector2 anchoredPosition;

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>
    /// The rectangle relative to the pivot. Inside a canvas it follows the parents' sizes; without a parent
    /// rectangle (a template, an object outside every canvas) the parent counts as empty, so the size is
    /// <see cref="sizeDelta"/>.
    /// </summary>
    public Rect rect
    {
        get
        {
            // A root canvas's rectangle is the area it covers, whatever its own settings say.
            Vector2 size = GetComponent<Canvas>() is { isRootCanvas: true } canvas ? canvas.pixelRect.size : SizeIn(ParentSize());
            return new Rect(-pivot.x * size.x, -pivot.y * size.y, size.x, size.y);
        }
    }

    /// <summary>The parent's layout rectangle, or null.</summary>
    internal RectTransform? parentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    /// <summary>Sets the size along one axis, whatever the anchors, by adjusting <see cref="sizeDelta"/>.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        if (axis is < 0 or > 1) throw new ArgumentOutOfRangeException(nameof(axis), axis, "The axis is 0 (horizontal) or 1 (vertical).");
        Vector2 parent = ParentSize();
        if (axis == 0) sizeDelta.x = size - parent.x * (anchorMax.x - anchorMin.x);
        else sizeDelta.y = size - parent.y * (anchorMax.y - anchorMin.y);
    }

    internal Vector2 SizeIn(Vector2 parentSize) =>
        new(parentSize.x * (anchorMax.x - anchorMin.x) + sizeDelta.x, parentSize.y * (anchorMax.y - anchorMin.y) + sizeDelta.y);

    /// <summary>Where the pivot lies relative to the parent's pivot, in the parent's unscaled pixels.</summary>
    internal Vector2 PivotIn(Rect parentRect)
    {
        float ax = anchorMin.x + (anchorMax.x - anchorMin.x) * pivot.x;
        float ay = anchorMin.y + (anchorMax.y - anchorMin.y) * pivot.y;
        return new Vector2(parentRect.x + parentRect.width * ax + anchoredPosition.x, parentRect.y + parentRect.height * ay + anchoredPosition.y);
    }

    private Vector2 ParentSize() => parentRect is { } parent ? parent.rect.size : Vector2.zero;
}
