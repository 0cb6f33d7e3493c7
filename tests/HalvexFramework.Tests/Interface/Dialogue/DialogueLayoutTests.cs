/*
 * Checks where the dialogue layout puts messages, choices, titles, tabs, headers and HUD data.
 * Most tests open a box with changed settings and compare its bounds with sums built from the
 * template: a width of 600 less 10 of padding per side leaves 580, and neighbouring choices stand
 * 10 apart. A setting changed in one Open call still holds for the next one in the same test, and
 * several tests build on that. Bounds are read straight after Init, except in the scroll test,
 * which also runs a frame.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.Interface.Dialogue;

public sealed class DialogueLayoutTests : DialogueFixture
{
    /// <summary>
    /// The first expected number is how many entries lie along the fill direction, the second how
    /// many such lines there are. Seven entries filled across three columns give 3 and 7 / 3
    /// rounded up, 3; five filled down two columns give 5 / 2 rounded up, 3, and 2. Column settings
    /// of 0 and -2 give the same counts as 1.
    /// </summary>
    [Theory]
    [InlineData(ChoiceButtonMode.List, ColumnFill.Horizontal, 6, 2, 2, 3)]
    [InlineData(ChoiceButtonMode.List, ColumnFill.Vertical, 6, 2, 3, 2)]
    [InlineData(ChoiceButtonMode.List, ColumnFill.Vertical, 5, 2, 3, 2)]
    [InlineData(ChoiceButtonMode.List, ColumnFill.Horizontal, 7, 3, 3, 3)]
    [InlineData(ChoiceButtonMode.List, ColumnFill.Vertical, 4, 1, 4, 1)]
    [InlineData(ChoiceButtonMode.List, ColumnFill.Horizontal, 4, 1, 1, 4)]
    [InlineData(ChoiceButtonMode.List, ColumnFill.Horizontal, 3, 0, 1, 3)]
    [InlineData(ChoiceButtonMode.List, ColumnFill.Vertical, 3, -2, 3, 1)]
    [InlineData(ChoiceButtonMode.Circle, ColumnFill.Horizontal, 5, 3, 1, 1)]
    [InlineData(ChoiceButtonMode.Position, ColumnFill.Horizontal, 5, 2, 1, 1)]
    public void TheGridCountsFollowTheModeFillAndColumnsWithColumnsBelowOneCountingAsOne(ChoiceButtonMode mode, ColumnFill fill, int count,
        int columns, int maxCol, int colCount)
    {
        (_, DialogueContent content) = Open("", Choices(count), change: s =>
        {
            s.choiceMode = mode;
            s.columnFill = fill;
            s.choiceColumns = columns;
        });
        if (mode == ChoiceButtonMode.Position)
        {
            // Positions place their entries freely and leave the grid at one by one.
            Assert.Equal((1, 1), (content.MaxColumns, content.ColumnCount));
            return;
        }
        Assert.Equal((maxCol, colCount), (content.MaxColumns, content.ColumnCount));
    }

    [Fact]
    public void RowsFillLeftToRightAndColumnsTopToBottomEachEntryAsWideAsItsShareOfTheWidth()
    {
        (_, DialogueContent rows) = Open("", Choices(6), change: s =>
        {
            s.columnFill = ColumnFill.Horizontal;
            s.choiceColumns = 2;
        });
        IReadOnlyList<ChoiceContent> r = rows.Choices!;
        // Two columns share 580 less the one gap between them, so each is 285 wide.
        float width = (580 - 10) / 2f;
        Assert.All(r, c => Assert.Equal(width, c.buttonBounds.width));
        // The distance from one row to the next: a button's height plus the gap of 10.
        float step = r[0].buttonBounds.height + 10;
        Assert.Equal([new(0, 0), new(width + 10, 0), new(0, step), new(width + 10, step), new(0, 2 * step), new(width + 10, 2 * step)],
            r.Select(At));

        (_, DialogueContent columns) = Open("", Choices(5), change: s => s.columnFill = ColumnFill.Vertical);
        // The column count of 2 is still set from the first Open. Five entries filled downwards
        // split into three and two, and the row step measured above is used again.
        IReadOnlyList<ChoiceContent> c = columns.Choices!;
        Assert.Equal([new(0, 0), new(0, step), new(0, 2 * step), new(width + 10, 0), new(width + 10, step)], c.Select(At));
    }

    [Fact]
    public void OneChoiceInAThreeColumnListTakesTheWholeWidthLessTheTitles()
    {
        ChoiceContent[] one = [new ChoiceContent(new GUIContent("Go"), true, string.Empty, new GUIContent("Title"))];
        (_, DialogueContent content) = Open("", one, change: s => s.choiceColumns = 3);
        float title = one[0].titleBounds.width;
        // Makes sure the title takes up room; with a width of 0 the check of the button's x would
        // prove nothing about titles.
        Assert.True(title > 0);
        Assert.Equal(title, one[0].buttonBounds.x);
        // The common title width counts one choice spacing as well.
        Assert.Equal(580 - (title + 10), one[0].buttonBounds.width);
    }

    [Fact]
    public void TitlesShareTheWidestTitleWidthAndButtonsStartAfterItBelowTheMessage()
    {
        ChoiceContent[] choices =
        [
            new ChoiceContent(new GUIContent("Sword"), true, string.Empty, new GUIContent("Weapon")),
            new ChoiceContent(new GUIContent("Shield"), true, string.Empty, new GUIContent("A long armour title")),
        ];
        (_, DialogueContent content) = Open("Pick one.", choices);
        // The short title is widened to the longest one, so that the buttons of all rows start at
        // the same x.
        float widest = choices.Max(c => c.titleBounds.width);
        Assert.All(choices, c => Assert.Equal(widest, c.titleBounds.width));
        // Choices start below the message by its height plus the configured offset.
        float top = content.Message!.bounds.height + Setting.choiceOffsetToText;
        Assert.Equal(new Vector2(widest, top), At(choices[0]));
        Assert.Equal(580 - (widest + 10), choices[0].buttonBounds.width);
    }

    [Fact]
    public void ExtraChoicesBeyondThePositionsFollowBelowTheLowestPlacedOne()
    {
        (_, DialogueContent content) = Open("", Choices(4), change: s =>
        {
            s.choiceMode = ChoiceButtonMode.Position;
            // Two positions serve four choices, so the last two fall back to a grid of two columns
            // under the placed ones.
            s.choiceColumns = 2;
            s.columnFill = ColumnFill.Horizontal;
            s.choicePosition =
            [
                new ChoicePositionSetting { position = new Vector2(100, 50), anchor = TextAnchor.UpperLeft },
                new ChoicePositionSetting { position = new Vector2(300, 20), anchor = TextAnchor.UpperLeft, setSize = true, size = new Vector2(80, 30) },
            ];
        });
        IReadOnlyList<ChoiceContent> c = content.Choices!;
        Assert.Equal(new Vector2(100, 50), At(c[0]));
        Assert.Equal(new Rect(300, 20, 80, 30), c[1].buttonBounds);
        // The first choice reaches lowest although it comes first: the second ends at 20 + 30 =
        // 50, which is where the first one begins. The grid starts 10 below that lower edge.
        float lowest = c[0].buttonBounds.yMax + 10;
        Assert.Equal(new Vector2(0, lowest), At(c[2]));
        Assert.Equal(lowest, c[3].buttonBounds.y);
        Assert.Equal(c[2].buttonBounds.width + 10, c[3].buttonBounds.x);
    }

    /// <summary>
    /// A full circle is divided by the number of choices, since its end meets its start: 360 / 4 =
    /// 90. A part of a circle has a choice at both ends and is divided by one less: 180 / 3 = 60. A
    /// single choice on a part has no neighbour, and its step is 0.
    /// </summary>
    [Theory]
    [InlineData(360f, 4, 90f)]
    [InlineData(180f, 4, 60f)]
    [InlineData(360f, 8, 45f)]
    [InlineData(90f, 1, 0f)]
    public void ACircleSpreadsItsChoicesOverItsDegrees(float degree, int count, float step)
    {
        (_, DialogueContent content) = Open("", Choices(count), change: s =>
        {
            s.choiceMode = ChoiceButtonMode.Circle;
            s.circleDegree = degree;
        });
        Assert.Equal(step, content.AngleOffset);
        // The first choice is straight above the centre; one on a partial circle stays there.
        Vector2 centre = Centre(content.Choices![0]);
        Assert.Equal(content.CirclePosition.x, centre.x, 3);
        // Screen y grows downwards, so a choice above the centre has the smaller y; the radius is
        // 100.
        Assert.Equal(content.CirclePosition.y - 100, centre.y, 3);
    }

    [Fact]
    public void ARotatingCirclePutsTheSelectedChoiceAtTheStartAngle()
    {
        (_, DialogueContent content) = Open("", Choices(4), start: 2, change: s =>
        {
            s.choiceMode = ChoiceButtonMode.Circle;
            s.circleRotateSelection = true;
        });
        // The selected choice, number 2, takes the place at the top that choice 0 has when the
        // circle does not rotate.
        Vector2 selected = Centre(content.Choices![2]);
        Assert.Equal(content.CirclePosition.x, selected.x, 3);
        Assert.Equal(content.CirclePosition.y - 100, selected.y, 3);
        // Clockwise on screen: the choice before the selected one lies a quarter turn back, left of the centre.
        Assert.Equal(content.CirclePosition.x - 100, Centre(content.Choices[1]).x, 3);
        Assert.Equal(content.CirclePosition.x + 100, Centre(content.Choices[3]).x, 3);
    }

    /// <summary>
    /// The middle of a whole entry: title and button count as one block across, while the height
    /// comes from the button alone.
    /// </summary>
    private static Vector2 Centre(ChoiceContent c) =>
        new(c.titleBounds.x + (c.titleBounds.width + c.buttonBounds.width) / 2, c.buttonBounds.y + c.buttonBounds.height / 2);

    [Fact]
    public void AnAutoHeightBoxWithTopTabsGrowsByTheTabsHeightNotTheTopPadding()
    {
        Start();
        Setting.heightAdjustment = BoxHeightAdjustment.Auto;
        GUIBox box = Halvex.GUIBoxes!.Create(0);
        var content = new DialogueContent("Hello", string.Empty, null, owner);
        // Tabs have to be set before the layout runs, so the box is built by hand here instead of
        // through Open.
        content.SetTabs([new ChoiceContent(new GUIContent("Items")), new ChoiceContent(new GUIContent("Key"))], 0);
        box.Content = content;
        box.InitIn();
        content.Init(box);
        float tabs = content.TabsContentBounds.height + Setting.tabsPadding.y + Setting.tabsPadding.w;
        // The tabs must be taller than the top padding of 10, or the checks below could not tell
        // the two apart.
        Assert.True(tabs > 10);
        float height = content.Message!.bounds.height;
        // The 10 is the bottom padding alone. The tabs' height stands in place of the top padding,
        // so the box is taller than one without tabs by tabs - 10, the value of TabsTopOffset.
        Assert.Equal(height + 10 + tabs, box.bounds.height);
        Assert.Equal(tabs, content.ContentBounds.y);
        Assert.Equal(tabs - 10, content.TabsTopOffset);
    }

    [Fact]
    public void AScrollBoxThatOverflowsIsLaidOutOnceMoreNarrowerByTheScrollbarAndItsPadding()
    {
        Start();
        float bar = GUIStyleBar();
        (_, DialogueContent fits) = Open("", Choices(2), change: s => s.heightAdjustment = BoxHeightAdjustment.Scroll);
        // Two choices fit into the box, so no room is taken for a scrollbar and the full 580
        // remains.
        Assert.Equal(580, fits.Choices![0].buttonBounds.width);

        (GUIBox box, DialogueContent tall) = Open("", Choices(30));
        // The legacy pass lays a new content out in the skin it draws with, whose bar it leaves room for.
        tall.NewContent = true;
        Frames(1);
        Assert.Equal(580 - (bar + Setting.scrollPadding), tall.Choices![0].buttonBounds.width);
        // The scroll area begins at the padding, is as narrow as the choices and reaches down to
        // the end of the last one, while the box itself keeps its height of 400.
        Assert.Equal(new Rect(10, 10, 580 - (bar + Setting.scrollPadding), tall.Choices[29].buttonBounds.yMax), tall.ScrollRect);
        Assert.Equal(400, box.bounds.height);
    }

    /// <summary>
    /// Read from the current skin, so the expected widths follow the skin rather than a fixed
    /// number.
    /// </summary>
    private static float GUIStyleBar() => Engine.ImmediateGUI.GUI.skin.verticalScrollbar.fixedWidth;

    [Fact]
    public void AHeaderStandsOverTheListAndTheChoicesStartBelowItsPadding()
    {
        Start();
        GUIBox box = Halvex.GUIBoxes!.Create(0);
        ChoiceContent[] choices = [new ChoiceContent(new GUIContent("Potion"), true, "3")];
        var content = new DialogueContent("", string.Empty, choices, owner) { Header = new HeaderContent("Item", "Quantity") };
        box.Content = content;
        box.InitIn();
        content.Init(box);
        HeaderContent header = content.Header!;
        // The header was given only a content and an info text, so there is no title label to lay
        // out.
        Assert.Null(header.titleLabel);
        Assert.NotNull(header.contentLabel);
        Assert.NotNull(header.infoLabel);
        // The first choice starts below the header's height plus the last component of its
        // padding.
        Assert.Equal(header.Height + box.Headers.padding.w, choices[0].buttonBounds.y);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void TextColumnsBelowOneLayTheMessageOutInOneColumn(int columns)
    {
        // The box with the template's own column count is opened first and serves as the measure;
        // the column change made by the second Open would otherwise apply to it too.
        string text = string.Join(" ", Enumerable.Repeat("word", 60));
        (_, DialogueContent one) = Open(text, null);
        (_, DialogueContent none) = Open(text, null, change: s => s.textColumns = columns);
        Assert.Equal(one.Message!.bounds, none.Message!.bounds);
        Assert.Equal(one.Message.label.Count, none.Message.label.Count);
    }

    [Fact]
    public void OneLineAppliesToAMessageWithoutChoicesOnly()
    {
        string longText = string.Join(" ", Enumerable.Repeat("word", 80));
        (_, DialogueContent alone) = Open(longText, null, change: s => s.oneline = true);
        (_, DialogueContent withChoices) = Open(longText, Choices(1));
        // The height of the first label is one line. The message alone must be exactly that high,
        // and the one with a choice more than twice as high, although oneline is still set on the
        // template when it opens.
        float line = alone.Message!.label[0].bounds.height;
        Assert.Equal(line, alone.Message.bounds.height, 1);
        Assert.True(withChoices.Message!.bounds.height > 2 * line);
    }

    /// <summary>
    /// A start past the end is pulled back to the last index: 7 with three choices gives 2. With no
    /// choices the selection is -1.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 2)]
    [InlineData(3, 3, 2)]
    [InlineData(1, 3, 1)]
    [InlineData(0, 0, -1)]
    public void AStartSelectionPastTheChoicesSelectsTheLastAndNoChoicesSelectNone(int start, int count, int expected)
    {
        (_, DialogueContent content) = Open("", count == 0 ? null : Choices(count), start);
        Assert.Equal(expected, content.Selection);
        // Update has to apply the same limit as the first layout does, here with an empty array
        // where the constructor was given null.
        content.Update("", "", count == 0 ? [] : Choices(count), start, null, true);
        Assert.Equal(expected, content.Selection);
        // Whether the selection was 2, 1 or -1 before, a list of one choice leaves only 0 once
        // Init has run.
        content.UpdateChoice(Choices(1), false);
        content.Init(content.Box!);
        Assert.Equal(0, content.Selection);
    }

    [Fact]
    public void HUDDataBelowTheMessageStartsOneLineSpacingBelowItOrAtTheTopOfAnEmptyMessage()
    {
        var data = new TallData { placement = HUDWrapperPlacement.BelowContent };
        (_, DialogueContent spoken) = Open("Hello", null, change: s => s.heightAdjustment = BoxHeightAdjustment.Auto);
        spoken.Data = data;
        // Open has already laid the content out without the data, so it is marked as new and Init
        // is run again.
        spoken.NewContent = true;
        spoken.Init(spoken.Box!);
        Assert.Equal(spoken.Message!.bounds.height + Setting.lineSpacing, data.LaidOutAt.y);

        (_, DialogueContent empty) = Open("", null);
        empty.Data = data;
        empty.NewContent = true;
        empty.Init(empty.Box!);
        // An empty message adds neither height nor line spacing, so the data starts at the top.
        Assert.Equal(0, data.LaidOutAt.y);
        // Auto height is still set from the first Open: no message height, 10 of padding above and
        // below, and the 40 that the data takes up.
        Assert.Equal(0 + 10 + 10 + 40, empty.Box!.bounds.height);
    }

    /// <summary>
    /// HUD data of a fixed height that remembers where it was put. GetCopy passes on the placement
    /// only, so a test reads LaidOutAt from the very instance it assigned.
    /// </summary>
    private sealed class TallData : HUDWrapper
    {
        private static readonly CoreHUDElement[] One = [new Element()];

        public Rect LaidOutAt;

        public override IReadOnlyList<CoreHUDElement> Elements => One;

        public override HUDWrapper GetCopy() => new TallData { placement = placement };

        public override void CreateHUDContent(GUIBox box, bool adjustWidth, bool adjustHeight, ref Rect bounds)
        {
            // Noted before the height is changed, since bounds is passed by reference and goes
            // back to the caller.
            LaidOutAt = bounds;
            // The height is handed back as measured from the top of the content, so it includes
            // whatever stands above: data starting at y 30 would report 70.
            bounds.height = bounds.y + 40;
        }

        private sealed class Element : CoreHUDElement
        {
        }
    }
}
