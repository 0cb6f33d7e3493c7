/*
 * Checks that MultiContentLines, which lays out console lines one by one and keeps their labels
 * between calls, gives what one layout of the joined text gives. Whole builds that reference from
 * the same lines, and AssertSame compares the two label by label. LayOut returns null when the
 * lines cannot be laid out separately, and the tests pin down such cases too. Others call one
 * instance repeatedly while the shown lines move on, because the reuse of labels depends on what
 * the calls before it laid out.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.UI;

public sealed class MultiContentLinesTests : LayoutFixture
{
    // A shadow, so the shadow's place is compared too.
    private static readonly TextFormat Shadowed = new(0, 1);

    public static TheoryData<string[], float, TextAlignment, float, bool> Texts => new()
    {
        // lines, width, alignment, line spacing, laid out line by line
        { ["ab", "cd ef", "g"], 200, TextAlignment.Left, 0, true },
        { ["aa bb cc dd", "eeeeeeeeeeee", "f"], 55, TextAlignment.Left, 0, true },
        { ["a#text.color1#b", "#text.size40#big", "c#text.bold#d"], 200, TextAlignment.Left, 0, true },
        // After a line feed the whole layout skips one space: the lines after the first lose theirs.
        { [" ab", " cd", "  ef", " "], 200, TextAlignment.Left, 0, true },
        { ["ab#text.center", "cd", "e#text.right"], 100, TextAlignment.Left, 3, true },
        { ["ab", "cd"], 100, TextAlignment.Center, 2.5f, true },
        { ["ab\ncd\n\nef", "gh"], 200, TextAlignment.Left, 0, true },
        { ["#text.color1#", "ab"], 200, TextAlignment.Left, 0, true },
        // A restore code reads what the line before left; a position code places off the line's top.
        { ["a#text.color1#b#<color#c", "d"], 200, TextAlignment.Left, 0, false },
        { ["ab", "#y30#cd", "ef"], 200, TextAlignment.Left, 0, false },
        { ["ab#wait0.5#cd", "ef"], 200, TextAlignment.Left, 0, false },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void LinesLaidOutOneByOneLayOutAsTheWholeText(string[] texts, float width, TextAlignment alignment, float spacing, bool alone)
    {
        // The box does not start at zero, so a line that is placed without the box's offset shows
        // up.
        var bounds = new Rect(5, 7, width, 400);
        ConsoleLine[] lines = texts.Select(text => new ConsoleLine(text, 0)).ToArray();
        // A new instance for each case, so no labels kept from another text can take part.
        MultiContent? content = new MultiContentLines().LayOut(lines, alignment, VerticalTextAlignment.Top, BoxHeightAdjustment.Scroll, false, bounds,
            spacing, Shadowed, null);
        // The last column tells whether a result is expected; null means that the caller has to
        // lay out the whole text instead.
        Assert.Equal(alone, content != null);
        if (content != null)
        {
            AssertSame(Whole(lines, alignment, VerticalTextAlignment.Top, bounds, spacing), content);
        }
    }

    [Fact]
    public void LinesStayingShownKeepTheirLabelsAndTakeTheirNewPlaces()
    {
        // One instance serves the whole loop, since the kept labels live in it.
        var layouts = new MultiContentLines();
        var bounds = new Rect(0, 0, 60, 200);
        // Every third line is longer than the box's six characters and wraps, so the lines differ
        // in height and those below them get a new y when the window moves.
        ConsoleLine[] lines = Enumerable.Range(0, 8).Select(i => new ConsoleLine("line " + i + (i % 3 == 0 ? " wraps here" : ""), 0)).ToArray();
        Dictionary<BaseLabel, int> before = [];
        // A window of four lines moves down by one each round: one line leaves at the top, one
        // comes in at the bottom, and three stay.
        for (int first = 0; first + 4 <= lines.Length; first++)
        {
            ConsoleLine[] shown = lines[first..(first + 4)];
            MultiContent content = layouts.LayOut(shown, TextAlignment.Left, VerticalTextAlignment.Top, BoxHeightAdjustment.Scroll, false, bounds, 0,
                Shadowed, null)!;
            AssertSame(Whole(shown, TextAlignment.Left, VerticalTextAlignment.Top, bounds, 0), content);
            // Every label of a line shown before is the one it had.
            int kept = content.label.Count(label => before.ContainsKey(label));
            // In the first round there is nothing to keep. After that only the newest line may
            // have labels that were not shown in the round before.
            Assert.Equal(first == 0 ? 0 : content.label.Count - LabelsOf(shown[^1], bounds), kept);
            before = content.label.ToDictionary(label => label, _ => first);
        }
    }

    [Fact]
    public void ANewLineTakesTheLabelsOfALineGoneFromSightAndShowsWhatTheWholeLayoutShows()
    {
        var layouts = new MultiContentLines();
        var bounds = new Rect(0, 0, 60, 200);
        // Lines with even numbers are coloured. The line that has just left and the one that comes
        // in are three apart, so one is coloured and the other is not, and a colour left in a
        // reused label would show in the comparison.
        ConsoleLine[] lines = Enumerable.Range(0, 10).Select(i => new ConsoleLine((i % 2 == 0 ? "#text.color1#" : "") + "line " + i + " ends", 0)).ToArray();
        // Collects the labels of all rounds so far, because a label may be taken again later than
        // in the round right after its line left.
        var seen = new HashSet<BaseLabel>();
        int taken = 0;
        for (int first = 0; first + 3 <= lines.Length; first++)
        {
            ConsoleLine[] shown = lines[first..(first + 3)];
            MultiContent content = layouts.LayOut(shown, TextAlignment.Left, VerticalTextAlignment.Top, BoxHeightAdjustment.Scroll, false, bounds, 0,
                Shadowed, null)!;
            AssertSame(Whole(shown, TextAlignment.Left, VerticalTextAlignment.Top, bounds, 0), content);
            int newest = LabelsOf(shown[^1], bounds);
            // The newest line's labels stand at the end of the list. Those that were seen before
            // cannot be its own, as this line was not shown until now, so they come from another
            // line.
            taken += content.label.Skip(content.label.Count - newest).Count(seen.Contains);
            // Drawn twice, as the box draws them, so a label taken again has its drawing's state to lose.
            Engine.ImmediateGUI.GUI.BeginFrame(1920, 1080);
            foreach (BaseLabel label in content.label)
            {
                label.Show(MultiContent.LabelStyle);
                label.Show(MultiContent.LabelStyle);
                seen.Add(label);
            }
            Engine.ImmediateGUI.GUI.EndFrame();
        }
        // Without this the test would also pass if no label were ever taken again.
        Assert.True(taken > 0);
    }

    [Fact]
    public void TheSameLinesLaidOutAgainMakeNothing()
    {
        var layouts = new MultiContentLines();
        var bounds = new Rect(0, 0, 60, 200);
        ConsoleLine[] lines = [new("aa bb cc", 0), new("#text.color1#dd", 0), new("ee", 0)];
        // The first rounds may allocate while labels and lists are built up; only the call after
        // them is measured.
        for (int i = 0; i < 3; i++)
        {
            layouts.LayOut(lines, TextAlignment.Left, VerticalTextAlignment.Top, BoxHeightAdjustment.Scroll, false, bounds, 0, Shadowed, null);
        }
        MultiContent? content = null;
        // Window returns what the layout allocates on this thread. The lines, the bounds and the
        // format stay the same, so the kept result has to do.
        Assert.Equal(0, ThreadAllocation.Window(() => content = layouts.LayOut(lines, TextAlignment.Left, VerticalTextAlignment.Top,
            BoxHeightAdjustment.Scroll, false, bounds, 0, Shadowed, null)));
        // Rules out that nothing was allocated merely because the layout was refused.
        Assert.NotNull(content);
    }

    [Fact]
    public void AnotherWidthOrVerticalAlignmentLaysTheLinesOutForIt()
    {
        var layouts = new MultiContentLines();
        ConsoleLine[] lines = [new("aa bb cc", 0), new("dd", 0)];
        // Going back to 200 after 45 checks both directions: 'aa bb cc' is one label at 200 and
        // three at 45, and labels kept for one width must not be used for the other.
        foreach (float width in new[] { 200f, 45f, 200f })
        {
            var bounds = new Rect(0, 0, width, 200);
            AssertSame(Whole(lines, TextAlignment.Left, VerticalTextAlignment.Top, bounds, 0),
                layouts.LayOut(lines, TextAlignment.Left, VerticalTextAlignment.Top, BoxHeightAdjustment.Auto, false, bounds, 0, Shadowed, null)!);
        }
        // Labels of one line standing on its bottom move off the line's top: the whole layout does that.
        ConsoleLine[] sizes = [new("ab#text.size40#cd", 0)];
        Assert.Null(layouts.LayOut(sizes, TextAlignment.Left, VerticalTextAlignment.Bottom, BoxHeightAdjustment.Auto, false, new Rect(0, 0, 200, 200),
            0, Shadowed, null));
        // The two lines would easily fit into 200, so it is the missing height adjustment itself
        // that gives null. Such a box can fill up and hand on a rest.
        Assert.Null(layouts.LayOut(lines, TextAlignment.Left, VerticalTextAlignment.Top, BoxHeightAdjustment.None, false, new Rect(0, 0, 200, 200),
            0, Shadowed, null));
    }

    /// <summary>
    /// Laid out alone, a line gives as many labels as it adds to the window, which lets the tests
    /// tell the newest line's labels from the others.
    /// </summary>
    private static int LabelsOf(ConsoleLine line, Rect bounds) => Whole([line], TextAlignment.Left, VerticalTextAlignment.Top, bounds, 0).label.Count;

    /// <summary>
    /// The reference: the lines joined into one text and laid out in a single pass, with the same
    /// shadowed format that the tests give to LayOut.
    /// </summary>
    private static MultiContent Whole(ConsoleLine[] lines, TextAlignment alignment, VerticalTextAlignment vAlignment, Rect bounds, float spacing) =>
        new(ConsoleHandler.Join(lines), null, null, alignment, vAlignment, BoxHeightAdjustment.Scroll, false, bounds, spacing, Shadowed, null);

    private static void AssertSame(MultiContent expected, MultiContent actual)
    {
        // Comes first because it also compares the number of labels, which the loop below relies
        // on when it reads both lists by one index.
        Assert.Equal(Describe(expected), Describe(actual));
        Assert.Equal(expected.bounds, actual.bounds);
        Assert.Equal(expected.remainingText, actual.remainingText);
        for (int i = 0; i < expected.label.Count; i++)
        {
            // The cast limits this helper to texts without icons or pauses; another kind of label
            // would throw here.
            var wanted = (TextLabel)expected.label[i];
            var got = (TextLabel)actual.label[i];
            Assert.Equal(wanted.bounds, got.bounds);
            // The shadow has a rectangle of its own, so a label that moves to a new place has to
            // move its shadow too.
            Assert.Equal(wanted.shadowBounds, got.shadowBounds);
            Assert.Equal((wanted.textFormat.colorID, wanted.textFormat.fontSize, wanted.textFormat.fontStyle),
                (got.textFormat.colorID, got.textFormat.fontSize, got.textFormat.fontStyle));
            Assert.False(got.allowResize);
        }
    }
}
