using Engine.Mathematics;
using Engine.Raylib.ImmediateGUI;

namespace Engine.WindowTests;

// Which texture rows a GUI image samples. The library reads a source rectangle with a negative height from
// y - height down to y (texture coordinates over the texture's height), so these follow that rule.
public sealed class GuiPainterSourceTests
{
    private const int Size = 256;

    /// <summary>The texture coordinates (0 the first stored row) at the top and the bottom of the drawn rectangle.</summary>
    private static (float Top, float Bottom) Rows(Raylib_cs.Rectangle source)
    {
        float y = source.Height < 0f ? source.Y - source.Height : source.Y;
        return (y / Size, (y + source.Height) / Size);
    }

    [Theory]
    // A loaded image stores its top row first.
    [InlineData(false, 0f, 1f, 0f, 1f)]
    [InlineData(false, 0f, 0.25f, 0f, 0.25f)]
    [InlineData(false, 0.5f, 0.25f, 0.5f, 0.75f)]
    // A render target stores its bottom row first: the image's top is the last stored row.
    [InlineData(true, 0f, 1f, 1f, 0f)]
    [InlineData(true, 0f, 0.25f, 1f, 0.75f)]
    [InlineData(true, 0.5f, 0.25f, 0.5f, 0.25f)]
    [InlineData(true, 0.125f, 0.75f, 0.875f, 0.125f)]
    public void TheDrawnPartLiesInsideTheTextureTheRightWayUp(bool bottomUp, float y, float height, float top, float bottom)
    {
        Raylib_cs.Rectangle source = GuiPainter.Source(new Rect(0.25f, y, 0.5f, height), Size, Size, bottomUp);

        (float Top, float Bottom) rows = Rows(source);
        Assert.Equal(top, rows.Top, 4);
        Assert.Equal(bottom, rows.Bottom, 4);
        Assert.Equal(0.25f * Size, source.X, 4);
        Assert.Equal(0.5f * Size, source.Width, 4);
    }
}
