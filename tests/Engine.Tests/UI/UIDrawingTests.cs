/*
 * Checks the draw commands that a canvas produces: their order, position, colour, clipping and
 * text lines. Each test builds elements on the shared canvas, runs a frame and reads the commands
 * through Drawn. A command holds a rectangle in the element's own space and a matrix that takes it
 * to the screen, so TopLeft is needed to compare screen positions. Expected text sizes rest on the
 * fixed advance of the headless font metric.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UIDrawingTests : HeadlessFixture
{
    // 16 px text: 8 px per character and 20 px lines with the headless metric.
    private readonly Canvas canvas;

    public UIDrawingTests()
        : base(800, 600)
    {
        canvas = UITestObjects.Canvas();
    }

    /// <summary>
    /// A copy, so the result doesn't change when another frame draws.
    /// </summary>
    private static GUICommand[] Drawn() => EngineHost.UICommands.AsSpan().ToArray();

    /// <summary>
    /// Takes the rectangle's corner through the matrix to GUI coordinates, y down; the rectangle
    /// alone says nothing about the place on screen.
    /// </summary>
    private static Vector2 TopLeft(in GUICommand c)
    {
        Vector3 p = c.matrix.MultiplyPoint3x4(new Vector3(c.rect.x, c.rect.y, 0f));
        return new Vector2(p.x, p.y);
    }

    [Fact]
    public void ElementsDrawInSiblingOrderInGUICoordinatesWithScaleInTheMatrix()
    {
        RectTransform panel = UITestObjects.Place(canvas, "Panel", 10f, 20f, 200f, 100f);
        panel.Add<Image>().color = Color.red;
        RectTransform child = UITestObjects.Place(panel, "Child", 5f, 6f, 50f, 40f);
        child.transform.localScale = new Vector3(2f, 2f, 1f);
        child.Add<Image>().texture = new Texture2D(4, 4);
        RectTransform second = UITestObjects.Place(canvas, "Second", 0f, 0f, 10f, 10f);
        second.Add<Image>();
        // Created last but moved to the front of the siblings, so it must be drawn first, before
        // the panel and its child.
        second.transform.SetAsFirstSibling();

        Frames(1);

        GUICommand[] drawn = Drawn();
        Assert.Equal(3, drawn.Length);
        Assert.Equal(new Vector2(0f, 0f), TopLeft(drawn[0]));
        // An image without a texture is a plain fill; one with a texture gives a texture command.
        Assert.Equal(GUICommandKind.FillRect, drawn[1].kind);
        Assert.Equal(new Rect(0f, 0f, 200f, 100f), drawn[1].rect);
        Assert.Equal(new Vector2(10f, 20f), TopLeft(drawn[1]));
        Assert.Equal(GUICommandKind.Texture, drawn[2].kind);
        // The size stays 50 x 40, because the scale of 2 is in the matrix only. The corner is the
        // panel's (10, 20) plus the child's (5, 6).
        Assert.Equal(new Rect(0f, 0f, 50f, 40f), drawn[2].rect);
        Assert.Equal(2f, drawn[2].matrix.m00);
        Assert.Equal(new Vector2(15f, 26f), TopLeft(drawn[2]));
        Assert.Equal(3, Backend.LastUICommandCount);
    }

    [Fact]
    public void ColourIsColourTimesTintTimesGroupAlpha()
    {
        RectTransform panel = UITestObjects.Place(canvas, "Panel", 0f, 0f, 100f, 100f);
        panel.Add<CanvasGroup>().alpha = 0.5f;
        RectTransform child = UITestObjects.Place(panel, "Child", 0f, 0f, 10f, 10f);
        Image image = child.Add<Image>();
        image.color = new Color(1f, 0.5f, 1f, 1f);
        image.tint = new Color(0.5f, 1f, 1f, 0.8f);

        Frames(1);

        // Red 1 x 0.5 = 0.5, green 0.5 x 1 = 0.5, alpha 1 x 0.8 x 0.5 = 0.4. The group sits on the
        // parent and affects only alpha.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.4f), Assert.Single(Drawn()).color);
    }

    [Fact]
    public void ShadowAndOutlineDrawBehindTheGraphic()
    {
        RectTransform label = UITestObjects.Place(canvas, "Label", 100f, 100f, 200f, 20f);
        Text text = label.Add<Text>();
        text.text = "ab";
        text.fontSize = 16;
        label.Add<Shadow>().effectDistance = new Vector2(2f, -3f);
        Outline outline = label.Add<Outline>();
        outline.effectColor = Color.blue;

        Frames(1);

        GUICommand[] drawn = Drawn();
        // One shadow, four outline copies and the text itself, which comes last so that it lies on
        // top.
        Assert.Equal(6, drawn.Length);
        // The effect distance has y up, so -3 moves the shadow down the screen, from 100 to 103.
        Assert.Equal(new Vector2(102f, 103f), TopLeft(drawn[0]));
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), drawn[0].color);
        // The outline draws one copy towards each corner, here one pixel away on both axes.
        Assert.Equal(new[] { new Vector2(101f, 101f), new Vector2(101f, 99f), new Vector2(99f, 101f), new Vector2(99f, 99f) }, drawn[1..5].Select(c => TopLeft(c)));
        Assert.All(drawn[1..5], c => Assert.Equal(Color.blue, c.color));
        Assert.Equal(new Vector2(100f, 100f), TopLeft(drawn[5]));
        Assert.Equal(Color.white, drawn[5].color);
    }

    [Fact]
    public void NestedMasksClipTheirChildrenToTheIntersection()
    {
        RectTransform outer = UITestObjects.Place(canvas, "Outer", 0f, 0f, 100f, 100f);
        outer.Add<Image>();
        // The image still shapes the mask but isn't drawn, so it adds no command.
        outer.Add<Mask>().showMaskGraphic = false;
        RectTransform inner = UITestObjects.Place(outer, "Inner", 50f, 50f, 100f, 100f);
        inner.Add<RectMask2D>();
        RectTransform content = UITestObjects.Place(inner, "Content", 10f, 10f, 100f, 100f);
        content.Add<Image>();
        // Starts at (110, 110) on the screen, beyond the outer mask's edge at 100, so it must give
        // no command at all.
        RectTransform hidden = UITestObjects.Place(inner, "Outside", 60f, 60f, 10f, 10f);
        hidden.Add<Image>();

        Frames(1);

        GUICommand drawn = Assert.Single(Drawn());
        Assert.True(drawn.hasClip);
        // Clip in the content's own space: the screen's (50, 50)..(100, 100) seen from (60, 60).
        Assert.Equal(new Rect(-10f, -10f, 50f, 50f), drawn.clip);
    }

    [Fact]
    public void CulledAndInactiveGraphicsDrawNothingButCulledOnesKeepTheirChildren()
    {
        RectTransform culled = UITestObjects.Place(canvas, "Culled", 0f, 0f, 10f, 10f);
        culled.Add<Image>().cull = true;
        UITestObjects.Place(culled, "Child", 0f, 0f, 5f, 5f).Add<Image>();
        RectTransform inactive = UITestObjects.Place(canvas, "Inactive", 0f, 0f, 10f, 10f);
        inactive.Add<Image>();
        inactive.gameObject.SetActive(false);
        RectTransform disabled = UITestObjects.Place(canvas, "Disabled", 0f, 0f, 10f, 10f);
        disabled.Add<Image>().enabled = false;

        Frames(1);

        // The 5 x 5 size identifies the culled element's child as the only thing drawn; the
        // inactive and the disabled image give nothing.
        Assert.Equal(new Rect(0f, 0f, 5f, 5f), Assert.Single(Drawn()).rect);
    }

    [Fact]
    public void CanvasesDrawBySortOrderAndPixelPerfectSnaps()
    {
        Canvas top = UITestObjects.Canvas("Top");
        top.sortingOrder = 5;
        top.pixelPerfect = true;
        UITestObjects.Place(top, "OnTop", 10.4f, 20.6f, 10f, 10f).Add<Image>().color = Color.red;
        UITestObjects.Place(canvas, "Below", 0f, 0f, 10f, 10f).Add<Image>();

        Frames(1);

        GUICommand[] drawn = Drawn();
        // White is the default image colour, so this is Below, on the canvas with the lower order.
        Assert.Equal(Color.white, drawn[0].color);
        // Pixel perfect rounds to the nearest pixel: 10.4 becomes 10 and 20.6 becomes 21.
        Assert.Equal(new Vector2(10f, 21f), TopLeft(drawn[1]));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 84f, 30f)]
    [InlineData(TextAnchor.LowerRight, 168f, 60f)]
    public void TextIsAlignedAndItsMeasuredSizeIsWhatDraws(TextAnchor alignment, float x, float y)
    {
        RectTransform label = UITestObjects.Place(canvas, "Label", 0f, 0f, 200f, 80f);
        Text text = label.Add<Text>();
        text.text = "abcd";
        text.fontSize = 16;
        text.alignment = alignment;

        Frames(1);

        GUICommand line = Assert.Single(Drawn());
        // Four characters are 32 px wide on a 20 px line, leaving 168 x 60 free in the 200 x 80
        // label. Centred text starts at half of that, (84, 30), and lower right text at all of it.
        Assert.Equal(new Rect(x, y, 32f, 20f), line.rect);
        Assert.Equal(text.preferredWidth, line.rect.width);
        Assert.Equal(text.preferredHeight, line.rect.height);
    }

    [Fact]
    public void TextWrapsTruncatesAndShowsOnlyItsVisibleCharacters()
    {
        // Room for nine characters and two lines.
        RectTransform label = UITestObjects.Place(canvas, "Label", 0f, 0f, 72f, 40f);
        Text text = label.Add<Text>();
        text.text = "one two three four";
        text.fontSize = 16;

        Frames(1);
        // Adding "three" to the first line would take 13 characters, and "three four" takes ten,
        // so there are three lines. The last would end at 60 px, below the label's 40, and is
        // dropped.
        Assert.Equal(new[] { "one two", "three" }, Drawn().Select(c => c.TextSpan.ToString()));

        text.verticalOverflow = VerticalWrapMode.Overflow;
        text.visibleCharacters = 9;
        Frames(1);
        GUICommand[] drawn = Drawn();
        // The space at the line break isn't counted: seven characters on the first line leave two
        // for the second. The third line now has room but no visible characters, so it gives no
        // command.
        Assert.Equal(new[] { "one two", "th" }, drawn.Select(c => c.TextSpan.ToString()));
        Assert.Equal(16f, drawn[1].rect.width);
    }

    [Fact]
    public void LinesAreLaidOutAgainOnlyWhenSomethingTheyDependOnChanges()
    {
        RectTransform label = UITestObjects.Place(canvas, "Label", 0f, 0f, 80f, 200f);
        Text text = label.Add<Text>();
        text.text = "one two three four";
        text.fontSize = 16;
        Frames(1);
        int layouts = text.layoutCount;

        Frames(3);
        // An equal text in a new string object: layout must compare contents, not references.
        text.text = new string("one two three four".ToCharArray());
        Frames(1);
        Assert.Equal(layouts, text.layoutCount);

        // The changes add up, each applied on top of the ones before it.
        var changes = new Action[]
        {
            () => text.text = "five six seven",
            () => label.sizeDelta = new Vector2(120f, 200f),
            () => text.fontSize = 12,
            () => text.fontStyle = FontStyle.Bold,
            () => text.font = new Font("Other"),
            () => GUI.FontMetrics = new FixedAdvanceFontMetrics(0.6f),
        };
        foreach (Action change in changes)
        {
            change();
            Frames(1);
            string[] cached = Drawn().Select(c => c.TextSpan.ToString() + "@" + c.rect).ToArray();
            // Exactly one new layout for each change; the increment also moves the baseline for
            // the next.
            Assert.Equal(++layouts, text.layoutCount);

            // Breaks the text again from the current settings, to show that the drawn lines aren't
            // left over from before the change.
            var fresh = new List<TextLine>();
            TextLayout.Break(text.text, text.font, text.fontSize, text.fontStyle, true, label.rect.width, fresh);
            Assert.Equal(fresh.Select(l => text.text.Substring(l.Start, l.Length)), cached.Select(c => c[..c.IndexOf('@')]));
        }
    }
}
