/*
 * Checks what labels hand to the legacy GUI when drawn, such as position, colour, text, clipping
 * and image coordinates, along with their bounds, tooltips and typing. Most tests make a label by
 * hand or lay out marked-up text with Lay, draw it through Drawn and compare the recorded commands
 * in order. The allocation tests repeat their drawing a few times first and then expect
 * ThreadAllocation.Window to report zero. Sizes of laid-out text rest on the base fixture's font
 * of 10 pixels a character and 25 a line.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.UI;

// The legacy path: what labels record in the GUI's command list.
public sealed class LabelTests : LayoutFixture
{
    private static readonly GUIStyle Style = new();

    /// <summary>
    /// The command list is shared, so it is emptied before the draw, or earlier commands would be
    /// counted in, and copied to an array before the next call empties it again.
    /// </summary>
    private static GUICommand[] Drawn(Action draw)
    {
        GUI.Commands.Clear();
        draw();
        return GUI.Commands.AsSpan().ToArray();
    }

    /// <summary>
    /// Text in colour 0 with a shadow in colour 1, so one full draw gives two commands.
    /// </summary>
    private static TextLabel Shadowed(string text = "Hello")
    {
        var format = new TextFormat(0, 1) { shadowOffset = new Vector2(1, 2) };
        return new TextLabel(text, new Rect(10, 20, 50, 25), format);
    }

    [Fact]
    public void TheShadowIsDrawnFirstAtItsOffsetThenTheText()
    {
        GUICommand[] drawn = Drawn(() => Shadowed().Show(Style));
        Assert.Equal(2, drawn.Length);
        // The shadow lies at 10 + 1 and 20 + 2. It has to come first, or it would be painted over
        // the text.
        Assert.Equal((11f, 22f), (drawn[0].rect.x, drawn[0].rect.y));
        Assert.Equal(Halvex.Colors!.Get(1)!.color, drawn[0].color);
        Assert.Equal((10f, 20f), (drawn[1].rect.x, drawn[1].rect.y));
        Assert.Equal(Halvex.Colors!.Get(0)!.color, drawn[1].color);
        Assert.All(drawn, d => Assert.Equal("Hello", d.TextSpan.ToString()));

        // ShowAt adds its offset to both rects, so x is 110 for the text and 111 for the shadow.
        drawn = Drawn(() => Shadowed().ShowAt(new Vector2(100, 0), Style));
        Assert.Equal([111f, 110f], drawn.Select(d => d.rect.x));
    }

    /// <summary>
    /// A length past the end shows the whole text, as 9 does for a word of five letters. The drawn
    /// pieces are joined, so length 0 passes with an empty command as well as with none.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "Hel")]
    [InlineData(5, "Hello")]
    [InlineData(9, "Hello")]
    public void APartShowsTheFirstCharacters(int length, string shown)
    {
        // The plain format draws no shadow; with one, the joined text would hold the characters
        // twice.
        var label = new TextLabel("Hello", new Rect(0, 0, 50, 25), Plain);
        GUICommand[] drawn = Drawn(() => label.Show(Style, length));
        Assert.Equal(shown, string.Concat(drawn.Select(d => d.TextSpan.ToString())));
    }

    [Fact]
    public void LabelBoundsGrowToHoldAnotherAndLaidOutLabelsKeepTheirSize()
    {
        var a = new TextLabel("a", new Rect(0, 0, 10, 10), Plain);
        // The bounds become the union of both labels: 20 + 10 = 30 across and 5 + 10 = 15 down.
        // Null leaves them as they are.
        a.CheckLabelBounds(new TextLabel("b", new Rect(20, 5, 10, 10), Plain));
        Assert.Equal("0,0,30,15", Show(a.bounds));
        a.CheckLabelBounds(null);
        Assert.Equal("0,0,30,15", Show(a.bounds));

        // A label made by the layout ignores later sizes, so two characters on one line stay 20 by
        // 25, while the label made by hand takes the new size.
        BaseLabel laidOut = Lay("ab", new Rect(0, 0, 100, 100)).label[0];
        laidOut.SetSize(99, 99);
        laidOut.SetHeight(99);
        Assert.Equal("0,0,20,25", Show(laidOut.bounds));
        a.SetSize(5, 6);
        Assert.Equal("0,0,5,6", Show(a.bounds));
    }

    [Fact]
    public void SetPositionMovesTextAndShadowAlike()
    {
        TextLabel label = Shadowed();
        // The position is absolute, not an offset. The shadow follows at 50 + 1 and 60 + 2, and
        // both sizes stay.
        label.SetPosition(new Vector2(50, 60));
        Assert.Equal("50,60,50,25", Show(label.bounds));
        Assert.Equal("51,62,50,25", Show(label.shadowBounds));
    }

    [Fact]
    public void ImagesDrawFittedAsPartsOrWithAMaterial()
    {
        var texture = new Texture2D(4, 4);
        var material = new Material { color = new Color(1, 0, 0, 1) };
        GUICommand whole = Drawn(() => new ImageLabel(texture, new Rect(0, 0, 8, 8)).Show(Style))[0];
        Assert.Equal("0,0,1,1", Show(whole.uv));
        // The part is given from the top, while texture coordinates run from the bottom, so y
        // becomes 1 - 0 - 0.25 = 0.75.
        GUICommand part = Drawn(() => new ImageLabel(texture, new Rect(0, 0, 8, 8), new Rect(0, 0, 0.5f, 0.25f), true).Show(Style))[0];
        Assert.Equal("0,0.75,0.5,0.25", Show(part.uv));
        // The command takes its colour from the material, and the offset moves the rect without
        // changing its size.
        GUICommand tinted = Drawn(() => new ImageLabel(texture, new Rect(0, 0, 8, 8), material).ShowAt(new Vector2(3, 4), Style))[0];
        Assert.Same(material, tinted.material);
        Assert.Equal(new Color(1, 0, 0, 1), tinted.color);
        Assert.Equal("3,4,8,8", Show(tinted.rect));
        // An image counts as one in length, even with empty bounds.
        Assert.Equal(1, new ImageLabel(texture, default).Length);
    }

    [Fact]
    public void AWaitLabelCountsNothingAndDrawsNothing()
    {
        var wait = new WaitLabel(1.5f);
        Assert.Equal(0, wait.Length);
        Assert.Empty(Drawn(() =>
        {
            wait.Show(Style);
            wait.Show(Style, 3);
            wait.ShowAt(Vector2.one, Style);
        }));
    }

    [Fact]
    public void ATooltipLabelAnswersInsideItsWholeBounds()
    {
        var tooltip = new TestContent("Tip");
        // The labels cover 0 to 10 and 20 to 30 down, so 5,15 falls in the gap between them and
        // still answers, because the group tests its joined bounds. At 15,15 the point is beyond
        // the width of 10.
        var group = new TooltipLabel(tooltip, [new TextLabel("a", new Rect(0, 0, 10, 10), Plain), new TextLabel("b", new Rect(0, 20, 10, 10), Plain)]);
        Assert.Equal("0,0,10,30", Show(group.bounds));
        Assert.Same(tooltip, group.GetTooltip(new Vector2(5, 15)));
        Assert.Null(group.GetTooltip(new Vector2(15, 15)));
        // Moving the group shifts each label by the same 5, which keeps the gap between them.
        group.ChangeY(5);
        Assert.Equal([5f, 25f], group.label!.Select(l => l.bounds.y));
        Assert.Equal(2, Drawn(() => group.Show(Style)).Length);
        // The group's length is 0 although it holds and draws two texts.
        Assert.Equal(0, group.Length);
    }

    [Fact]
    public void DrawingUnchangedLabelsMakesNothing()
    {
        // The text mixes a colour change, bold and an icon, so that text and image labels are both
        // drawn in the measured frame.
        MultiContent content = Lay("#text.color1#Hello #text.bold#world#content.icon and more", new Rect(0, 0, 120, 200), contentIcon: new Texture2D(8, 8));
        GUIStyle style = GUI.skin.label;
        void Frame()
        {
            GUI.Commands.Clear();
            for (int i = 0; i < content.label.Count; i++)
            {
                content.label[i].Show(style);
            }
        }
        // Two frames go first because labels build their line break storage at the second draw,
        // which would otherwise fall into the measured one.
        Frame();
        Frame();
        Assert.Equal(0, ThreadAllocation.Window(Frame));
    }

    // A console's line taken again for another text is drawn every frame: the line breaks its last text kept serve
    // the next label drawn again, and break the new text as a new label's do.
    [Fact]
    public void ALabelRenewedForAnotherTextAndDrawnAgainMakesNothingAndDrawsItsNewText()
    {
        TextLabel label = Shadowed("one line");
        GUIStyle style = GUI.skin.label;
        string[] texts = ["aa bb", "cc dd ee"];
        int round = 0;
        void Renewed()
        {
            // The text alternates from round to round, so each renewal really changes it, while
            // the rect and the format stay the same.
            label.Renew(texts[round++ % 2], new Rect(10, 20, 50, 25), label.textFormat);
            GUI.Commands.Clear();
            label.Show(style);
            label.Show(style);
        }
        // Four rounds give each of the two texts two turns before anything is measured.
        for (int i = 0; i < 4; i++)
        {
            Renewed();
        }
        Assert.Equal(0, ThreadAllocation.Window(Renewed));

        // The counter has already moved past the last round, hence the minus one: after five
        // rounds, 4 % 2 = 0 picks "aa bb".
        string shown = texts[(round - 1) % 2];
        TextLabel fresh = Shadowed(shown);
        GUICommand[] expected = Drawn(() =>
        {
            fresh.Show(style);
            fresh.Show(style);
        });
        GUICommand[] drawn = GUI.Commands.AsSpan().ToArray();
        Assert.Equal(expected.Select(d => (d.TextSpan.ToString(), d.rect.x, d.rect.y, d.color)), drawn.Select(d => (d.TextSpan.ToString(), d.rect.x, d.rect.y, d.color)));
    }

    // Labels share one drawing style: a label laid out anew draws without making one, and each draw still takes its
    // own format's size, style and colour and its owner's clipping, whatever was drawn before it.
    [Fact]
    public void ANewLabelDrawsWithoutAStyleOfItsOwnAndEachDrawKeepsItsOwnLook()
    {
        // Shadows are off in all three formats, so each label gives one command and the expected
        // lists hold three entries.
        var big = new TextLabel("Big", new Rect(0, 0, 80, 30), new TextFormat(0, 1) { fontSize = 30, fontStyle = FontStyle.Bold, showShadow = false });
        var small = new TextLabel("Small", new Rect(0, 40, 80, 30), new TextFormat(1, 0) { fontSize = 12, showShadow = false });
        var clipped = new GUIStyle { clipping = TextClipping.Clip };
        var overflowing = new GUIStyle { clipping = TextClipping.Overflow };
        big.Show(clipped);

        TextLabel fresh = null!;
        // Kept apart from Draw because making a label allocates; passed as the set-up, it stays
        // out of the count.
        void Fresh() => fresh = new TextLabel("Fresh", new Rect(0, 80, 80, 30), new TextFormat(0, 1) { fontSize = 16, showShadow = false });
        void Draw()
        {
            GUI.Commands.Clear();
            // Size and clipping change with each draw, so a look left over from the label before
            // would show in the lists below.
            fresh.Show(overflowing);
            big.Show(clipped);
            small.Show(overflowing);
        }

        // The kept labels make their line breaks' storage at their second draws, before the window.
        for (int warm = 0; warm < 2; warm++)
        {
            Fresh();
            Draw();
        }
        long bytes = ThreadAllocation.Window(Draw, setUp: Fresh);
        GUICommand[] drawn = GUI.Commands.AsSpan().ToArray();

        Assert.Equal(0, bytes);
        Assert.Equal(["Fresh", "Big", "Small"], drawn.Select(d => d.TextSpan.ToString()));
        Assert.Equal([16, 30, 12], drawn.Select(d => d.fontSize));
        Assert.Equal([FontStyle.Normal, FontStyle.Bold, FontStyle.Normal], drawn.Select(d => d.fontStyle));
        Assert.Equal([false, true, false], drawn.Select(d => d.hasClip));
        Assert.Equal([Halvex.Colors!.Get(0)!.color, Halvex.Colors.Get(0)!.color, Halvex.Colors.Get(1)!.color], drawn.Select(d => d.color));
    }

    [Fact]
    public void TypingRevealsLabelsAndPausesOnce()
    {
        MultiContent content = Lay("ab#wait1.5#cdefg", new Rect(0, 0, 200, 100));
        // These four are passed by reference, so what one call changes is what the next one starts
        // from.
        bool typing = true;
        int index = 2;
        float interval = 0.1f;
        float audio = 0.1f;
        string Typed()
        {
            GUI.Commands.Clear();
            content.DoTyping(ref typing, ref index, ref interval, ref audio, Style);
            return string.Join("|", GUI.Commands.AsSpan().ToArray().Select(d => d.TextSpan.ToString()));
        }

        Assert.Equal("ab", Typed());
        // Index 3 goes past the two letters and reaches the wait. Only "ab" is drawn, the index
        // goes back to 2, both times become the 1.5 of the tag, and two labels are left because
        // the wait is taken out.
        index = 3;
        Assert.Equal("ab", Typed());
        Assert.Equal((2, 1.5f, 1.5f, 2), (index, interval, audio, content.label.Count));
        // With the wait gone the same index reads on: two letters of the first label and one of
        // the second.
        index = 3;
        Assert.Equal("ab|c", Typed());
        Assert.True(typing);
        // There are 2 + 5 = 7 characters, so 8 shows everything and ends the typing.
        index = 8;
        Assert.Equal("ab|cdefg", Typed());
        Assert.False(typing);
    }
}
