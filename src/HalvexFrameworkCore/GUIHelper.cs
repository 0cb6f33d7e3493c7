/*
 * Turns one of nine anchors into a horizontal and a vertical share of 0, 0.5 or 1, which the other
 * methods multiply by a size to find or shift a position.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;

namespace HalvexFramework;

/// <summary>Anchor arithmetic for placing GUI rectangles (GUI coordinates, y down).</summary>
public static class GUIHelper
{
    /// <summary>Horizontal and vertical share of an anchor; false for a value outside the nine anchors.</summary>
    public static bool GetAnchorShares(TextAnchor anchor, out float h, out float v)
    {
        int value = (int)anchor;
        if (value < 0 || value > 8)
        {
            h = 0;
            v = 0;
            return false;
        }
        // Anchors run row by row, three to a row: 5 gives column 2 and row 1, so h is 1 and v is
        // 0.5.
        h = (value % 3) * 0.5f;
        v = (value / 3) * 0.5f;
        return true;
    }

    /// <summary>
    /// An invalid anchor yields zero, because its shares are zero.
    /// </summary>
    public static Vector2 GetVector2Anchor(Vector2 offset, TextAnchor anchor)
    {
        GetAnchorShares(anchor, out float h, out float v);
        return new Vector2(offset.x * h, offset.y * v);
    }

    public static Vector2 GetRectAnchor(Rect rect, TextAnchor anchor)
    {
        if (!GetAnchorShares(anchor, out float h, out float v))
        {
            return Vector2.zero;
        }
        return new Vector2(rect.x + rect.width * h, rect.y + rect.height * v);
    }

    /// <summary>
    /// An invalid anchor leaves the rectangle unmoved.
    /// </summary>
    public static void GetRectAnchor(ref Rect rect, float width, float height, TextAnchor anchor)
    {
        if (GetAnchorShares(anchor, out float h, out float v))
        {
            rect.x += width * h;
            rect.y += height * v;
        }
    }

    /// <summary>
    /// Undoes GetRectAnchor for equal arguments: width 200 at anchor 4 moves x left by 100.
    /// </summary>
    public static void GetRectAnchorReverse(ref Rect rect, float width, float height, TextAnchor anchor)
    {
        if (GetAnchorShares(anchor, out float h, out float v))
        {
            rect.x -= width * h;
            rect.y -= height * v;
        }
    }
}
