/*
 * Checks that an anchor selects the same share of a size in the offset, point and rectangle
 * helpers. Each row gives the expected offset for a size of 100 by 40, so the middle right is
 * (100, 20).
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Layout;

public class GUIHelperTests
{
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.UpperCenter, 50, 0)]
    [InlineData(TextAnchor.UpperRight, 100, 0)]
    [InlineData(TextAnchor.MiddleLeft, 0, 20)]
    [InlineData(TextAnchor.MiddleCenter, 50, 20)]
    [InlineData(TextAnchor.MiddleRight, 100, 20)]
    [InlineData(TextAnchor.LowerLeft, 0, 40)]
    [InlineData(TextAnchor.LowerCenter, 50, 40)]
    [InlineData(TextAnchor.LowerRight, 100, 40)]
    [InlineData((TextAnchor)9, 0, 0)]
    [InlineData((TextAnchor)(-1), 0, 0)]
    public void AnchorSharesPlaceOffsetsAndRectangles(TextAnchor anchor, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), GUIHelper.GetVector2Anchor(new Vector2(100, 40), anchor));

        Rect rect = new(10, 5, 100, 40);
        Vector2 point = GUIHelper.GetRectAnchor(rect, anchor);
        // An anchor outside 0 to 8 makes the point form return zero, not the rectangle's corner
        // (10, 5); the other forms treat it as a zero offset.
        bool valid = (int)anchor is >= 0 and <= 8;
        Assert.Equal(valid ? new Vector2(10 + x, 5 + y) : Vector2.zero, point);

        GUIHelper.GetRectAnchor(ref rect, 100, 40, anchor);
        Assert.Equal(new Rect(10 + x, 5 + y, 100, 40), rect);
        // The reverse form subtracts the same offset, so MiddleCenter goes from (10, 5) to (60,
        // 25) and back.
        GUIHelper.GetRectAnchorReverse(ref rect, 100, 40, anchor);
        Assert.Equal(new Rect(10, 5, 100, 40), rect);
    }
}
