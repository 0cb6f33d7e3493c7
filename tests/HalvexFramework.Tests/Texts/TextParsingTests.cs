/*
 * Pins how TextHelper reads codes out of a text and how it builds them, and how CustomTextCode
 * swaps a code for a language's value. The readers take the text by reference, look for a code
 * from a start index and return its argument, with -2 or an empty text when there is none.
 * Logged.Warnings is part of the result: a missing argument must stay silent, and one that is
 * present but unreadable must be reported.
 */
using Engine.ImmediateGUI;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Texts;

public sealed class TextParsingTests : HeadlessFixture
{
    public TextParsingTests()
        : base(startEngine: false)
    {
    }

    /// <summary>
    /// The result -2 covers a missing code, an unclosed one and an unreadable number; only the last
    /// warns. Start 3 lies past the first code's opening mark at index 2, so the search goes on to
    /// the second code and gives 2. Signs, leading zeros and outer blanks are accepted, but
    /// 2147483648 is one above int.MaxValue and counts as unreadable.
    /// </summary>
    [Theory]
    [InlineData("#item.name12#", 0, 12, false)]
    [InlineData("x #item.name1# #item.name2#", 3, 2, false)]
    [InlineData("#item.name12", 0, -2, false)]
    [InlineData("#item.nameA#", 0, -2, true)]
    [InlineData("#item.name2147483648#", 0, -2, true)]
    [InlineData("#item.name-2147483648#", 0, int.MinValue, false)]
    [InlineData("#item.name+7#", 0, 7, false)]
    [InlineData("#item.name -3 #", 0, -3, false)]
    [InlineData("#item.name007#", 0, 7, false)]
    [InlineData("#item.name1 2#", 0, -2, true)]
    [InlineData("#item.name#", 0, -2, true)]
    [InlineData("no code here", 0, -2, false)]
    [InlineData("abc#item.name", 0, -2, false)]
    public void ANumberArgumentReadsOrWarnsOnlyWhenItIsThereButUnreadable(string text, int start, int expected, bool warns)
    {
        // The text goes in by reference, so this copy is what shows that reading did not replace
        // it.
        string before = text;

        Assert.Equal(expected, TextHelper.NextSpecial(ref text, TextCode.ItemName, start));

        Assert.Equal(before, text);
        Assert.Equal(warns ? ["Wrong use of text code: #item.name"] : [], Logged.Warnings);
    }

    /// <summary>
    /// In "ab#x" the code starts at index 2 of 4 characters and in "abc#" at index 3, which leaves
    /// no room for an argument and a closing mark.
    /// </summary>
    [Theory]
    [InlineData("ab#x", "#x")]
    [InlineData("abc#", "#")]
    [InlineData("#x", "#x")]
    public void ACodeAtOneOfTheLastTwoPositionsIsNotRead(string text, string code)
    {
        Assert.Equal(-2, TextHelper.NextSpecial(ref text, code, 0));
        Assert.Equal(string.Empty, TextHelper.NextSpecialString(ref text, code, 0));
        Assert.Empty(Logged.Warnings);
    }

    /// <summary>
    /// The argument ends at the next mark, so of the two date codes the first one's "HH:mm" is
    /// returned. An empty argument and an unclosed code both give an empty text.
    /// </summary>
    [Theory]
    [InlineData("#varstringname#", "name")]
    [InlineData("#varstring#", "")]
    [InlineData("#varstringname", "")]
    [InlineData("#date.utcHH:mm# and #date.utcyyyy#", "HH:mm")]
    public void ATextArgumentIsWhatStandsBeforeTheClosingMark(string text, string expected)
    {
        string code = text.StartsWith("#var", StringComparison.Ordinal) ? TextCode.VariableString : TextCode.DateUTC;
        Assert.Equal(expected, TextHelper.NextSpecialString(ref text, code, 0));
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void TheEndFormAndTheEnclosedNumberCloseWithTheirOwnMark()
    {
        string text = "#item.name5] and [12]";

        // The closing mark is passed in, since this text has no second "#". The same "]" stands
        // before the first "[", and the next call must still find the 12 behind it.
        Assert.Equal(5, TextHelper.NextSpecial(ref text, TextCode.ItemName, 0, "]"));
        Assert.Equal(12, TextHelper.GetEnclosedInt(ref text, "[", "]"));
        Assert.Equal(-2, TextHelper.GetEnclosedInt(ref text, "<", ">"));
        string bad = "x[twelve]";
        Assert.Equal(-2, TextHelper.GetEnclosedInt(ref bad, "[", "]"));
        // One warning in total: the absent "<" pair stayed silent, while the unreadable "twelve"
        // is reported under its opening mark.
        Assert.Equal(["Wrong use of text code: ["], Logged.Warnings);
    }

    [Fact]
    public void TheBuildersWriteFormatStyleAndAlignmentCodes()
    {
        var format = new TextFormat(2, 0) { fontSize = 14, fontStyle = FontStyle.Bold };

        Assert.Equal("#text.color2##text.shadow0##text.size14##text.bold", TextHelper.GetTextFormatString(format));
        // The value cast from a number has no code of its own and must give an empty text instead
        // of throwing.
        Assert.Equal(["#text.normal", "#text.bold", "#text.italic", "#text.bolditalic", ""],
            new[] { FontStyle.Normal, FontStyle.Bold, FontStyle.Italic, FontStyle.BoldAndItalic, (FontStyle)9 }.Select(TextHelper.GetFontStyleString));
        Assert.Equal(["#text.left", "#text.center", "#text.right", ""],
            new[] { TextAlignment.Left, TextAlignment.Center, TextAlignment.Right, (TextAlignment)3 }.Select(TextHelper.GetAlignmentString));
        Assert.Equal(["#text.top", "#text.middle", "#text.bottom", ""],
            new[] { VerticalTextAlignment.Top, VerticalTextAlignment.Middle, VerticalTextAlignment.Bottom, (VerticalTextAlignment)3 }.Select(TextHelper.GetVAlignmentString));
    }

    [Theory]
    [InlineData("HelloWorld", "Hello World")]
    [InlineData("ABC", "A B C")]
    [InlineData("Two Words", "Two Words")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void ABlankGoesBeforeEveryInnerCapital(string? text, string expected) => Assert.Equal(expected, TextHelper.AddSpaceBeforeUpper(text));

    /// <summary>
    /// A missing begin counts as the start of the text ("abc]d" gives "abc"), but a missing end
    /// gives nothing. In "a]b[c" the last end lies before the first begin, which also gives
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("a[bc]d", "bc")]
    [InlineData("a[b]c]d", "b]c")]
    [InlineData("a[bcd", "")]
    [InlineData("abc]d", "abc")]
    [InlineData("a]b[c", "")]
    public void TheEnclosedTextLiesBetweenTheFirstBeginAndTheLastEnd(string text, string expected)
    {
        Assert.Equal(expected, TextHelper.GetEnclosed(text, "[", "]"));
        Assert.Equal("[" + expected + "]", TextHelper.Enclose(expected, "[", "]"));
    }

    [Fact]
    public void ACustomCodeTakesTheLanguagesValueOrGoes()
    {
        StartFramework();
        var code = new CustomTextCode(1) { textCode = "[hero]" };
        code.value[0] = "Aria";

        Assert.Equal("Hi Aria, Aria!", code.Replace("Hi [hero], [hero]!"));
        // With no language value the code is still taken out, leaving "Hi , !"; without a
        // textCode, as in the next check, the text stays as it was.
        Assert.Equal("Hi , !", new CustomTextCode { textCode = "[hero]" }.Replace("Hi [hero], [hero]!"));
        Assert.Equal("Hi [hero]!", new CustomTextCode(1).Replace("Hi [hero]!"));
    }
}
