/*
 * Holds four mutable edge insets and shrinks or grows a rectangle by them; being a class, it is
 * shared by reference unless Copy makes a separate instance.
 */
using Engine.Mathematics;

namespace Engine.ImmediateGUI;

/// <summary>Insets of a rectangle (padding), in GUI pixels.</summary>
public sealed class RectOffset
{
    public RectOffset()
    {
    }

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public int left;
    public int right;
    public int top;
    public int bottom;

    public int horizontal => left + right;

    public int vertical => top + bottom;

    /// <summary>
    /// With left 4 and right 6, a rectangle at x 10 and 100 wide becomes x 14 and 90 wide.
    /// </summary>
    public Rect Remove(Rect rect) => new(rect.x + left, rect.y + top, rect.width - horizontal, rect.height - vertical);

    public Rect Add(Rect rect) => new(rect.x - left, rect.y - top, rect.width + horizontal, rect.height + vertical);

    public RectOffset Copy() => new(left, right, top, bottom);
}
