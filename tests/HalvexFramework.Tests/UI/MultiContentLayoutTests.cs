/*
 * Checks where a laid-out text puts its labels: line breaks, alignment, columns, icons, pauses,
 * bounds, and the rest that is handed on when a box is full. A test calls Lay with a text and a
 * box, then compares Describe's strings, the bounds and remainingText with numbers worked out by
 * hand. Those numbers rest on a font with a fixed advance, 10 by 25 for a plain character and 20
 * by 50 at size 40. A rest that is handed on starts with Prefix, the codes that restore the format
 * for the next page. Two tests look behind the result, one at the state left in a reused
 * MultiContentLayout and one at how many characters are measured.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.UI;

public sealed class MultiContentLayoutTests : LayoutFixture
{
    /// <summary>
    /// Room for 20 plain characters on a line and four lines, so that short texts neither wrap nor
    /// fill the box.
    /// </summary>
    private static readonly Rect Wide = new(0, 0, 200, 100);

    public static TheoryData<string, float, string[]> Lines => new()
    {
        // text, line width, the labels
        { "", 200, [] },
        { "Hello", 200, ["'Hello' 0,0,50,25"] },
        { "ab\n cd", 200, ["'ab' 0,0,20,25", "'cd' 0,25,20,25"] },
        // Broken after the last space that still fits; the label keeps the space.
        { "aa bb cc", 55, ["'aa ' 0,0,30,25", "'bb cc' 0,25,50,25"] },
        // A word wider than the line at its start is cut where it stops fitting; the rest goes on below.
        { "bbbbbbbb", 60, ["'bbbbbb' 0,0,60,25", "'bb' 0,25,20,25"] },
        // A word that passes the edge after other text moves whole to the next line.
        { "aa#text.bold#bbbbb", 60, ["'aa' 0,0,20,25", "'bbbbb' 0,25,50,25"] },
        // Several spaces: the break is at the last one that fits.
        { "a b c d e f", 50, ["'a b ' 0,0,40,25", "'c d ' 0,25,40,25", "'e f' 0,50,30,25"] },
        // A line feed right after a space-broken line does not start the next line with a space.
        { "ab \n\ncd", 200, ["'ab ' 0,0,30,25", "'cd' 0,25,20,25"] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void RunsBreakAtSpacesMoveOrAreCut(string text, float width, string[] labels)
    {
        // The box is 500 high so that only the width decides the breaks and no text is left over.
        MultiContent content = Lay(text, new Rect(0, 0, width, 500));
        Assert.Equal(labels, Describe(content));
        Assert.Equal("", content.remainingText);
    }

    // A dialogue text of a few letters and 5,000 spaces in a box four characters wide: a line of four spaces after
    // another, each one line lower, to the text's end when the box grows with its text, and to the box's bottom when
    // it does not (the blank rest makes no page).
    [Theory]
    [InlineData(BoxHeightAdjustment.Auto, 1253, "' ' 0,31300,10,25", "0,0,40,31325")]
    [InlineData(BoxHeightAdjustment.None, 16, "'    ' 0,375,40,25", "0,0,40,400")]
    public void ARunOfSpacesBreaksIntoLinesOfTheSpacesThatFit(BoxHeightAdjustment height, int count, string last, string bounds)
    {
        // Nine characters and 5,000 spaces give 'Mou ', 'sek ' and 'Y   ', which uses up three of
        // the spaces. The other 4,997 make 1,249 full lines and one of a single space, 1,253 in
        // all, the last at 1252 * 25 = 31300. The fixed box of 400 holds 400 / 25 = 16 lines.
        MultiContent content = Lay("Mou sek Y" + new string(' ', 5000), new Rect(0, 0, 40, 400), height);

        string[] labels = Describe(content);
        Assert.Equal(count, labels.Length);
        Assert.Equal(["'Mou ' 0,0,40,25", "'sek ' 0,25,40,25", "'Y   ' 0,50,40,25"], labels[..3]);
        // The last line is left out here because it holds one space in one case and four in the
        // other.
        for (int i = 3; i < count - 1; i++)
        {
            Assert.Equal("'    ' 0," + (i * 25) + ",40,25", labels[i]);
        }
        Assert.Equal(last, labels[^1]);
        Assert.Equal(bounds, Show(content.bounds));
        Assert.Equal("", content.remainingText);
    }

    [Fact]
    public void ALayoutAfterAnotherOnTheKeptPassLaysOutAsOnANewPass()
    {
        // Position codes, a pause, a format and a page end leave state behind in the pass that laid them out.
        MultiContent first = Lay("a#x30#b#+x5#c#wait0.5#d#text.bold#e\nff ff ff#>rest", new Rect(0, 0, 60, 40), BoxHeightAdjustment.None);
        // Makes sure that the first layout really ended at a page end, since otherwise it would
        // not have left the state this test is about.
        Assert.NotEqual("", first.remainingText);
        // Takes a pass with arguments of its own and returns it at once, so that what is compared
        // below is its state after Return, without anything from this call or the layout before
        // it.
        var kept = MultiContentLayout.Take(first, "", null, null, TextAlignment.Left, VerticalTextAlignment.Top,
            BoxHeightAdjustment.Auto, false, Wide, 0, 10, Plain, 1);
        MultiContentLayout.Return(kept);
        // The constructor is not public, so reflection makes the pass to compare with.
        var fresh = (MultiContentLayout)Activator.CreateInstance(typeof(MultiContentLayout), nonPublic: true)!;
        // Going over the non-public instance fields means that a field added later is checked too,
        // without a change here. Such a field has to be put back to its initial value on Return,
        // or this test fails and names it.
        foreach (System.Reflection.FieldInfo field in typeof(MultiContentLayout).GetFields(
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic))
        {
            object? value = field.GetValue(kept);
            object? expected = field.GetValue(fresh);
            // Formats are compared part by part, so two separate formats with equal values pass
            // and a failure names the part that was kept.
            if (value is MultiContentFormat format && expected is MultiContentFormat newFormat)
            {
                foreach (System.Reflection.FieldInfo part in typeof(MultiContentFormat).GetFields())
                {
                    Assert.True(Equals(part.GetValue(newFormat), part.GetValue(format)), "format." + part.Name + " kept");
                }
            }
            else
            {
                Assert.True(Equals(expected, value), field.Name + " kept " + value);
            }
        }
        // Taken again, the pass lays out the second text as the first pass did.
        Assert.Equal(["'ab' 0,0,20,25", "'cd' 0,25,20,25"], Describe(Lay("ab\ncd", Wide)));
    }

    [Fact]
    public void AnEmptyTextHasNoLabelsAndItsBoundsStandAtTheOrigin()
    {
        MultiContent content = Lay("", new Rect(10, 20, 100, 50));
        Assert.Empty(content.label);
        // With no labels the size is zero, but the position is still that of the box.
        Assert.Equal("10,20,0,0", Show(content.bounds));
        Assert.Equal("", content.remainingText);
    }

    [Fact]
    public void ALineFeedGoesDownOneLineHeightAndTheLineSpacing()
    {
        // The second line is at 7 + 25 + 3 = 35. The space after the line feed is dropped, so 'cd'
        // starts at the box's left edge.
        MultiContent content = Lay("ab\n cd", new Rect(5, 7, 200, 100), lineSpacing: 3);
        Assert.Equal(["'ab' 5,7,20,25", "'cd' 5,35,20,25"], Describe(content));
    }

    [Fact]
    public void AWordPassingTheEdgeAtFifteenInBoundsStartingAtTenMoves()
    {
        // The right edge is at 10 + 55 = 65. After 'a' the word would reach from 20 to 70, so it
        // moves down, where it ends at 60. The colour code only splits the text into two runs.
        MultiContent content = Lay("a#!colorbbbbb", new Rect(10, 0, 55, 100));
        Assert.Equal(["'a' 10,0,10,25", "'bbbbb' 10,25,50,25"], Describe(content));
    }

    [Fact]
    public void BoundsHoldTheLargestRightAndBottomEdgesFromTheOrigin()
    {
        MultiContent content = Lay("aaaaaaaaaa", new Rect(10, 0, 100, 50));
        // The width is 110, the position of the right edge at 10 + 100, and not the 100 that the
        // text itself takes up.
        Assert.Equal("10,0,110,25", Show(content.bounds));
    }

    [Fact]
    public void AnIconAfterTextStandsAfterADotGapAndTheNextTextStartsWithASpace()
    {
        var icon = new Texture2D(16, 16);
        // The text ends at 20, the gap is 10 wide, and the icon of 16 stands from 30 to 46. The
        // space in ' cd' is added by the layout; the text has none there.
        MultiContent content = Lay("ab#content.iconcd", Wide, contentIcon: icon);
        Assert.Equal(["'ab' 0,0,20,25", "icon 30,0,16,16", "' cd' 46,0,30,25"], Describe(content));
    }

    [Fact]
    public void AnIconThatDoesNotFitStartsTheNextLineAfterTheGap()
    {
        var icon = new Texture2D(16, 16);
        // The icon would end at 46, past the edge at 40, so it moves down but keeps its gap of 10.
        // ' cd' would then end at 56, so it moves on as well, below the icon at 25 + 16 = 41, and
        // without the added space.
        MultiContent content = Lay("ab#content.iconcd", new Rect(0, 0, 40, 200), contentIcon: icon);
        Assert.Equal(["'ab' 0,0,20,25", "icon 10,25,16,16", "'cd' 0,41,20,25"], Describe(content));
    }

    [Fact]
    public void ATextureWithoutAreaPlacesNoIcon()
    {
        MultiContent content = Lay("ab#content.iconcd", Wide, contentIcon: new NoAreaTexture());
        // Neither the gap nor the extra space is left behind: 'cd' follows directly at 20.
        Assert.Equal(["'ab' 0,0,20,25", "'cd' 20,0,20,25"], Describe(content));
    }

    [Fact]
    public void OneLineStopsAtTheFirstBreakAndHandsOnTheNextLine()
    {
        MultiContent content = Lay("ab\ncd", Wide, oneline: true);
        Assert.Equal(["'ab' 0,0,20,25"], Describe(content));
        // The line feed that ended the line is used up and does not start the rest.
        Assert.Equal(Prefix() + "cd", content.remainingText);

        content = Lay("aaa bbb", new Rect(0, 0, 45, 100), oneline: true);
        // The break at a space counts as the end of the one line too. 'aaa ' keeps its space, so
        // the rest starts with the word.
        Assert.Equal(["'aaa ' 0,0,40,25"], Describe(content));
        Assert.Equal(Prefix() + "bbb", content.remainingText);
    }

    [Fact]
    public void WithoutHeightAdjustmentTheTextFillsTheColumnsThenHandsOnTheRest()
    {
        MultiContent content = Lay("aa\nbb\ncc\ndd\nee", new Rect(0, 0, 50, 50), BoxHeightAdjustment.None, columns: 2);
        // Each column holds 50 / 25 = 2 lines. The second starts at 60, the column's width of 50
        // and a gap of 10, and the fifth line finds no column left.
        Assert.Equal(["'aa' 0,0,20,25", "'bb' 0,25,20,25", "'cc' 60,0,20,25", "'dd' 60,25,20,25"], Describe(content));
        Assert.Equal(Prefix() + "ee", content.remainingText);
    }

    [Theory]
    [InlineData("ab#>cd", "cd")]
    [InlineData("ab#>\ncd", "cd")]
    [InlineData("ab#>c", "c")]
    [InlineData("ab#text.color1##>cd", "cd")]
    public void APageBreakHandsOnTheRestWithItsFormat(string text, string rest)
    {
        MultiContent content = Lay(text, Wide);
        Assert.Equal(["'ab' 0,0,20,25"], Describe(content));
        string color = text.Contains("color1") ? "1" : "0";
        // The prefix carries the colour in force at the break, so the next page goes on in colour
        // 1 where the text had set it.
        Assert.Equal(Prefix().Replace("#text.color0#", "#text.color" + color + "#") + rest, content.remainingText);
    }

    [Theory]
    [InlineData("aa\nbb\n\n\n")]
    [InlineData("aa\nbb\n \n\t\n")]
    [InlineData("aa#>\n\n")]
    public void OnlyBlankLinesLeftOverMakeNoNextPage(string text)
    {
        MultiContent content = Lay(text, new Rect(0, 0, 50, 50), BoxHeightAdjustment.None);
        // A rest of blank lines counts as nothing, so no empty page follows.
        Assert.Equal("", content.remainingText);
        // Blank lines after visible text are handed on unchanged; only a rest that is blank
        // throughout is dropped.
        Assert.Equal(Prefix() + "cc\n\n", Lay("aa\nbb\ncc\n\n", new Rect(0, 0, 50, 50), BoxHeightAdjustment.None).remainingText);
    }

    [Fact]
    public void ABoxTooNarrowForOneCharacterPlacesAnEmptyLabelAndHandsOnEverything()
    {
        MultiContent content = Lay("abc", new Rect(0, 0, 5, 100));
        // One character needs 10 and the box has 5. The layout has to stop here instead of trying
        // line after line, and the whole text goes into the rest.
        Assert.Equal(["'' 0,0,0,0"], Describe(content));
        Assert.Equal(Prefix() + "abc", content.remainingText);
    }

    [Theory]
    [InlineData(TextAlignment.Center, "'ab' 40,0,20,25")]
    [InlineData(TextAlignment.Right, "'ab' 80,0,20,25")]
    public void ALineIsAlignedByTheAlignmentAtItsEnd(TextAlignment alignment, string label)
    {
        // The line is 20 wide in a box of 100, which leaves 80 to its left when it is aligned
        // right and half of that when it is centred.
        Assert.Equal([label], Describe(Lay("ab", new Rect(0, 0, 100, 100), alignment: alignment)));
        string code = alignment == TextAlignment.Center ? TextCode.TextAlign_Center : TextCode.TextAlign_Right;
        // The code comes after the text but still moves it, because a line is aligned only once it
        // is complete.
        Assert.Equal([label], Describe(Lay("ab" + code, new Rect(0, 0, 100, 100))));
    }

    [Theory]
    [InlineData("#x30#ab", "'ab' 30,0,20,25")]
    [InlineData("#+x30#ab", "'ab' 30,0,20,25")]
    public void ALinePlacedByAnXCodeIsNotAlignedHorizontally(string text, string label)
    {
        // Right alignment would put the label at 80; the x code keeps it at 30.
        Assert.Equal([label], Describe(Lay(text, new Rect(0, 0, 100, 100), alignment: TextAlignment.Right)));
    }

    [Fact]
    public void LabelsOfALineStandOnItsBottomOrMiddleUnlessAYCodePlacedIt()
    {
        const string text = "ab#text.size40#cd";
        // The line is as high as its tallest label, 50, so the label of 25 moves down by the whole
        // difference of 25, or by 12.5 for the middle.
        Assert.Equal(["'ab' 0,25,20,25", "'cd' 20,0,40,50"], Describe(Lay(text, Wide, vAlignment: VerticalTextAlignment.Bottom)));
        Assert.Equal(["'ab' 0,12.5,20,25", "'cd' 20,0,40,50"], Describe(Lay(text, Wide, vAlignment: VerticalTextAlignment.Middle)));
        // With the y code both labels keep their top at 5, although the alignment asks for the
        // bottom.
        Assert.Equal(["'ab' 0,5,20,25", "'cd' 20,5,40,50"], Describe(Lay("#y5#" + text, Wide, vAlignment: VerticalTextAlignment.Bottom)));
    }

    [Fact]
    public void ColumnsByHeightSplitTheLabelsAndKeepTheColumnsLevelWithTheFirst()
    {
        // The four lines are 100 high. 'cc' starts at exactly 50 and stays, 'dd' at 75 moves to
        // the top of the second column. The box's height of 10 does not limit the text here.
        MultiContent content = Lay("aa\nbb\ncc\ndd", new Rect(0, 0, 50, 10), columns: 2);
        // Half the height is 50: labels below it move over.
        Assert.Equal(["'aa' 0,0,20,25", "'bb' 0,25,20,25", "'cc' 0,50,20,25", "'dd' 60,0,20,25"], Describe(content));
        Assert.Equal("0,0,80,75", Show(content.bounds));

        // The same text lower down: the second column starts at the text's top, not at y = 0.
        content = Lay("aa\nbb\ncc\ndd", new Rect(0, 100, 50, 10), columns: 2);
        Assert.Equal(["'aa' 0,100,20,25", "'bb' 0,125,20,25", "'cc' 0,150,20,25", "'dd' 60,100,20,25"], Describe(content));
    }

    [Fact]
    public void AStartIconLeadsTheTextAndTheTextStartsWithASpace()
    {
        var start = new MultiContentIcon(new Texture2D(16, 16));
        // A start icon has no gap before it, and the text follows at its right edge with a space
        // added.
        Assert.Equal(["icon 0,0,16,16", "' ab' 16,0,30,25"], Describe(Lay("ab", Wide, startIcon: start)));
    }

    // Runs that read alike share one text, so each layout of them after the first makes none; a run with the space
    // a start icon puts before it, or with the player's typed '#', is another text.
    [Fact]
    public void RunsThatReadAlikeShareTheirTextAndOnlyThose()
    {
        var start = new MultiContentIcon(new Texture2D(16, 16));
        // LiteralSharp stands for a '#' that the player typed, which shows as a '#' and is not
        // read as the start of a code.
        string typed = "a" + TextHelper.LiteralSharp + "b";
        string[] texts(MultiContent content) => content.label.OfType<TextLabel>().Select(label => label.text).ToArray();

        Assert.Equal(["ab"], texts(Lay("ab", Wide)));
        Assert.Equal([" ab"], texts(Lay("ab", Wide, startIcon: start)));
        // Plain "ab" comes again after " ab", so a shared text that was looked up without regard
        // to the added space would show here.
        Assert.Equal(["ab"], texts(Lay("ab", Wide)));
        Assert.Equal(["a#b"], texts(Lay(typed, Wide)));
        Assert.Equal([" a#b"], texts(Lay(typed, Wide, startIcon: start)));
        Assert.Equal(["xab"], texts(Lay("xab", Wide)));

        string first = Lay("aa bb cc", new Rect(0, 0, 55, 500)).label[1] is TextLabel { text: var made } ? made : "";
        Assert.Equal("bb cc", first);
        // Assert.Same compares references: the second layout must hand out the same string object,
        // not just an equal one.
        Assert.Same(first, ((TextLabel)Lay("aa bb cc", new Rect(0, 0, 55, 500)).label[1]).text);
    }

    [Fact]
    public void AnIconPendingWhenTheLastColumnEndsLeadsTheRemainingText()
    {
        var icon = new Texture2D(16, 16);
        // The icon fits neither beside 'aaa', where it would pass the edge at 40, nor below it,
        // where 25 + 16 = 41 passes the height of 30. It has no label yet, so its code is written
        // back into the rest and is not lost.
        MultiContent content = Lay("aaa#content.iconbb", new Rect(0, 0, 40, 30), BoxHeightAdjustment.None, contentIcon: icon);
        Assert.Equal(["'aaa' 0,0,30,25"], Describe(content));
        Assert.Equal(Prefix() + "#content.iconbb", content.remainingText);

        // With a second column the icon leads it.
        content = Lay("aaa#content.iconbb", new Rect(0, 0, 40, 30), BoxHeightAdjustment.None, columns: 2, contentIcon: icon);
        // The second column starts at 40 + 10 = 50, and the icon keeps its gap of 10 there, which
        // gives 60.
        Assert.Equal(["'aaa' 0,0,30,25", "icon 60,0,16,16"], Describe(content).Take(2).ToArray());
    }

    [Fact]
    public void TrimMovesTheLabelsToTheOriginAndShrinksTheBounds()
    {
        MultiContent content = Lay("#x20##y5#ab", new Rect(0, 0, 200, 100));
        // The bounds reach from the box's corner to the label's far edges, 20 + 20 and 5 + 25, so
        // they include the space the codes left empty.
        Assert.Equal("0,0,40,30", Show(content.bounds));
        Assert.Equal("0,0,20,25", Show(content.GetTrimmedBounds()));
        // Asking for the trimmed bounds must not move anything; only Trim does.
        Assert.Equal(["'ab' 20,5,20,25"], Describe(content));
        content.Trim();
        Assert.Equal(["'ab' 0,0,20,25"], Describe(content));
        Assert.Equal("0,0,20,25", Show(content.bounds));
    }

    [Theory]
    [InlineData(2_000)]
    [InlineData(8_000)]
    public void ALongRunWithoutSpacesIsCutIntoFullLinesMeasuringEachCharacterAFewTimes(int length)
    {
        // The letters repeat every 26 characters and a line holds 20, so a line cut one character
        // off shows up in its text.
        string text = string.Concat(Enumerable.Range(0, length).Select(k => (char)('a' + (k % 26))));
        var metrics = new CountingMetrics();
        // Must be set before the layout, which measures through GUI.FontMetrics.
        GUI.FontMetrics = metrics;

        MultiContent content = Lay(text, new Rect(0, 0, 200, 1e6f));

        Assert.Equal(length / 20, content.label.Count);
        for (int k = 0; k < content.label.Count; k++)
        {
            var label = (TextLabel)content.label[k];
            Assert.Equal((text.Substring(k * 20, 20), k * 25f), (label.text, label.bounds.y));
        }
        // For 8,000 characters the limit is 800,000. Measuring the whole rest again for each of
        // the 400 lines would take about 1.6 million and fail; for 2,000 it would take about
        // 101,000 and still pass, so the longer case is the one that guards this.
        Assert.Equal("", content.remainingText);
        // Each line measures a bounded stretch ahead of it, so the cost grows with the length, not with its square.
        Assert.InRange(metrics.Characters, length, 100L * length);
    }

    [Fact]
    public void ALongRunOfWordsBreaksAfterTheLastSpaceThatFitsOnEveryLine()
    {
        string text = string.Concat(Enumerable.Repeat("abcdefghi ", 100)) + "end";
        // A word with its space is 100 wide, so two fit into 205. The 100 words make 50 lines, and
        // 'end' is left for a line of its own at 50 * 25 = 1250.
        MultiContent content = Lay(text, new Rect(0, 0, 205, 1e6f));

        string[] labels = Describe(content);
        Assert.Equal(51, labels.Length);
        for (int k = 0; k < 50; k++)
        {
            Assert.Equal("'abcdefghi abcdefghi ' 0," + (k * 25) + ",200,25", labels[k]);
        }
        Assert.Equal("'end' 0,1250,30,25", labels[^1]);
    }

    [Theory]
    // The label's place in units of the range.
    [InlineData("#x3e38##+x3e38#A", 1, 0)]
    [InlineData("#x-3e38##+x-3e38#A", -1, 0)]
    [InlineData("#y3e38##+y3e38#A", 0, 1)]
    [InlineData("#+x3e38##+x3e38##+y-3e38##+y-3e38#A", 1, -1)]
    public void PositionCodesPastTheFloatRangeStopAtTheContentsRange(string text, float x, float y)
    {
        // A float ends near 3.4e38, so 3e38 added to 3e38 would become infinite. The place has to
        // stop at PositionRange, or the bounds made from it would no longer be finite.
        MultiContent content = Lay(text, Wide);

        Assert.Contains(content.label, l => l.bounds.x == x * MultiContent.PositionRange && l.bounds.y == y * MultiContent.PositionRange);
        Assert.All(content.label, l => Assert.True(Finite(l.bounds), Describe(l)));
        Assert.True(Finite(content.bounds), Show(content.bounds));
    }

    /// <summary>
    /// Also false for NaN, which an infinite edge minus another would give.
    /// </summary>
    private static bool Finite(Rect r) =>
        float.IsFinite(r.x) && float.IsFinite(r.y) && float.IsFinite(r.width) && float.IsFinite(r.height);

    [Fact]
    public void AWaitCodeBecomesAPauseLabelBeforeTheTextAfterIt()
    {
        // The pause gets a label of its own in the order of the text but takes no width: the text
        // after it starts at 20, where 'ab' ends.
        Assert.Equal(["'ab' 0,0,20,25", "wait 1.5", "'cdefg' 20,0,50,25"], Describe(Lay("ab#wait1.5#cdefg", Wide)));
    }

    // The stand-in font, counting the characters it is asked to measure.
    private sealed class CountingMetrics : IFontMetrics
    {
        public long Characters { get; private set; }

        public float MeasureWidth(Font? font, int fontSize, FontStyle fontStyle, ReadOnlySpan<char> text)
        {
            // Counts the characters of each call, not the calls, so measuring a long rest again
            // and again shows in the sum.
            Characters += text.Length;
            return FixedAdvanceFontMetrics.Default.MeasureWidth(font, fontSize, fontStyle, text);
        }

        public float LineHeight(Font? font, int fontSize, FontStyle fontStyle) =>
            FixedAdvanceFontMetrics.Default.LineHeight(font, fontSize, fontStyle);
    }
}
