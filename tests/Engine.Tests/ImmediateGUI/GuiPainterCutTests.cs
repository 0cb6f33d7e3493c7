using Engine.Raylib.ImmediateGUI;
using Raylib_cs;

namespace Engine.Tests.ImmediateGUI;

// A fill cut to its clip in place of a scissor: the sides within the clip must keep their exact values, so that the
// library's rectangle covers the same pixels there.
public sealed class GuiPainterCutTests
{
    [Theory]
    // A bar whose bottom ends two thirds of a pixel past its clip's whole pixels.
    [InlineData(21.333334f, 38.666668f, 86.66667f, 8f, 21f, 38f, 87f, 8f, 21.333334f, 38.666668f, 108.000004f, 46f)]
    // Cut on the left and the top: the right and bottom stay.
    [InlineData(10.25f, 5.75f, 20f, 5f, 12f, 7f, 100f, 100f, 12f, 7f, 30.25f, 10.75f)]
    // Cut on every side.
    [InlineData(-3.5f, -2.25f, 50f, 40f, 0f, 0f, 20f, 10f, 0f, 0f, 20f, 10f)]
    // Within the clip: unchanged.
    [InlineData(1.5f, 2.5f, 3.25f, 4.125f, 0f, 0f, 20f, 10f, 1.5f, 2.5f, 4.75f, 6.625f)]
    public void OnlySidesCrossingTheClipMoveOntoIt(float x, float y, float width, float height,
        float clipX, float clipY, float clipWidth, float clipHeight, float left, float top, float right, float bottom)
    {
        var area = new Rectangle(x, y, width, height);
        Rectangle cut = GuiPainter.Cut(area, new Rectangle(clipX, clipY, clipWidth, clipHeight));

        // Sides are compared as the library works them out, from the start and the size.
        Assert.Equal(left, cut.X);
        Assert.Equal(top, cut.Y);
        Assert.Equal(right, cut.X + cut.Width, 4);
        Assert.Equal(bottom, cut.Y + cut.Height, 4);
        if (x >= clipX && x + width <= clipX + clipWidth)
            Assert.Equal(width, cut.Width);
        if (x < clipX && x + width <= clipX + clipWidth)
            Assert.Equal(x + width, cut.X + cut.Width);
        if (y < clipY && y + height <= clipY + clipHeight)
            Assert.Equal(y + height, cut.Y + cut.Height);
    }
}
