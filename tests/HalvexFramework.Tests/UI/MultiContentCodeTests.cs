/*
 * Checks how the '#' codes in a text are read, from single codes up to whole laid-out texts. Parse
 * hands one code to ReplaceSpecialTexts and gathers what the call writes through its ref
 * arguments, so a test can look at the skip count, the pending format, the position or the icon by
 * itself. Other tests go through Lay and compare the labels that come out, written by Describe as
 * text followed by x, y, width and height. In those strings a plain character is 10 wide and 25
 * high, which is where the expected numbers come from. Some tests first fill shared settings on
 * Halvex or write a file, and must do so before they parse.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.UI;

public sealed class MultiContentCodeTests : LayoutFixture
{
    /// <summary>
    /// Wide enough for the short texts here to stay on one line, so an expected x is simply the
    /// width of what stands before it.
    /// </summary>
    private static readonly Rect Wide = new(0, 0, 400, 200);

    /// <summary>
    /// Holds the state that a layout would carry from one code to the next. The members are fields
    /// because they are passed by ref, which C# does not allow for properties.
    /// </summary>
    private sealed class Parsed
    {
        public int I;
        public int Skip;
        /// <summary>
        /// Starts at -1 so that a wait code that could not be read can be told from one that set a
        /// pause.
        /// </summary>
        public float Wait = -1;
        public MultiContentIcon? Icon;
        public bool Finished;
        public bool SetX;
        public bool SetY;
        public bool AddX;
        public bool AddY;
        public float NextX;
        public float NextY;
        public MultiContentFormat Format = new(Plain, TextAlignment.Left, VerticalTextAlignment.Top);
    }

    /// <summary>
    /// Reads the code at index i and returns what it left behind. The text and the content icon are
    /// also passed by ref, but only as locals, so a change made to them is not seen by the caller.
    /// </summary>
    private static Parsed Parse(string text, int i = 0, Texture? contentIcon = null, MultiContent? content = null)
    {
        // The empty text only provides an instance to call the method on; the code under test is
        // not laid out.
        content ??= Lay("", Wide);
        var p = new Parsed { I = i };
        content.ReplaceSpecialTexts(ref p.I, ref text, ref p.Format, ref p.Skip, ref p.Wait, ref p.Icon, ref contentIcon, ref p.Finished,
            ref p.SetX, ref p.NextX, ref p.SetY, ref p.NextY, ref p.AddX, ref p.AddY);
        return p;
    }

    [Theory]
    // A code without argument takes its length and one; one with an argument runs through the next '#'.
    [InlineData("#text.boldab", 11)]
    [InlineData("#text.bolditalicab", 17)]
    [InlineData("#text.color3#ab", 14)]
    [InlineData("#text.color3", 2)]
    [InlineData("#text.wordy", 7)]
    [InlineData("#!color", 8)]
    [InlineData("#!xyz", 3)]
    [InlineData("#<all", 6)]
    [InlineData("#<", 3)]
    [InlineData("#x10#a", 6)]
    [InlineData("#wait0.5#", 10)]
    [InlineData("#>ab", 3)]
    [InlineData("#>\nab", 4)]
    [InlineData("#>\rab", 4)]
    [InlineData("#qab", 2)]
    [InlineData("#item.icon-1#ab", 14)]
    [InlineData("#researchitem.icon1#4#ab", 23)]
    [InlineData("#researchitem.icon1#", 2)]
    [InlineData("#iconsize#w16#ab", 15)]
    [InlineData("#iconsizeab", 10)]
    public void EachCodeTakesItsCharacters(string text, int skip)
    {
        // The count is one more than the characters taken: "#text.bold" has 10 and gives 11,
        // "#text.color3#" has 13 and gives 14. Without its closing '#', "#text.color3" gives 2,
        // the same as the unknown code "#q". "#researchitem.icon" needs two arguments, so a single
        // closed one also gives 2.
        Assert.Equal(skip, Parse(text).Skip);
    }

    [Fact]
    public void ASharpPairKeepsOneSharpAndALastSharpStays()
    {
        // Parsing starts at the first '#', index 1, and the index ends on the second one at 2,
        // which is the one that is kept.
        Parsed pair = Parse("a##b", 1);
        Assert.Equal((2, 2), (pair.I, pair.Skip));
        Assert.Equal(["'a#' 0,0,20,25", "'b' 20,0,10,25"], Describe(Lay("a##b", Wide)));
        Assert.Equal(["'ab#' 0,0,30,25"], Describe(Lay("ab#", Wide)));
        // A '#' that starts no code is dropped, and the text after it shows.
        Assert.Equal(["'ab' 0,0,20,25", "'cd' 20,0,20,25"], Describe(Lay("ab#cd", Wide)));
        // After "#text.bold" is taken, "#b" starts no code and loses only its '#', so the word
        // "bold" shows. The last "#x" has no closing '#' and likewise leaves its x.
        Assert.Equal(["'bold' 0,0,40,25", "'x' 40,0,10,25"], Describe(Lay("#text.bold#bold#x", Wide)).Skip(0).Take(2).ToArray());
    }

    [Fact]
    public void FormatCodesSetThePendingFormatAndBadArgumentsLeaveIt()
    {
        // The argument ends up in newFormat, the pending format, rather than in a label.
        Parsed color = Parse("#text.color1#");
        Assert.Equal(1, color.Format.newFormat.colorID);
        Assert.Equal(0, Parse("#text.color-3#").Format.newFormat.colorID);
        Assert.Equal(24, Parse("#text.size24#").Format.newFormat.fontSize);
        Assert.Equal(FontStyle.BoldAndItalic, Parse("#text.bolditalic").Format.newFormat.fontStyle);
        Assert.Equal(TextAlignment.Center, Parse("#text.center").Format.newAlignment);
        Assert.Equal(VerticalTextAlignment.Bottom, Parse("#text.bottom").Format.newVAlignment);

        // The bad argument is still taken with its code, 14 characters and one, so "ab" does not
        // show up as text; only the colour stays as it was.
        Parsed wrong = Parse("#text.colorab#");
        Assert.Equal(0, wrong.Format.newFormat.colorID);
        Assert.Equal(15, wrong.Skip);
        Assert.Contains("Wrong use of text code: #text.color", Logged.Warnings);
    }

    [Fact]
    public void ColourCodesColourTheTextAfterThemRestoreAndResetGoBack()
    {
        // Each letter gets its own label because a code ends the run before it, so the colours can
        // be read off letter by letter: c follows a restore and e a reset, and both are back at 0.
        TextLabel[] labels = Lay("a#text.color1#b#<colorc#text.color1#d#!colore#text.color99#f", Wide).label.OfType<TextLabel>().ToArray();
        Assert.Equal(["a", "b", "c", "d", "e", "f"], labels.Select(l => l.text));
        // Colour 99 is beyond the two colours: the default.
        Assert.Equal([0, 1, 0, 1, 0, 0], labels.Select(l => l.textFormat.colorID));
    }

    [Fact]
    public void PositionAndWaitCodesReadInvariantDecimals()
    {
        Parsed x = Parse("#x12.5#");
        Assert.True(x.SetX);
        Assert.Equal(12.5f, x.NextX);
        Assert.True(Parse("#+y-3#").AddY);
        // A comma is not a decimal point here, whatever the culture of the machine, so the
        // position is left unset.
        Assert.False(Parse("#x12,5#").SetX);
        Assert.Equal(0.5f, Parse("#wait0.5#").Wait);
        Assert.Equal(-1, Parse("#waitsoon#").Wait);
        // The x code places b at 100 from the box's left edge instead of at 10, where a ends.
        Assert.Equal(["'a' 0,0,10,25", "'b' 100,0,10,25"], Describe(Lay("a#x100#b", Wide)));
    }

    [Fact]
    public void AnUnreadableNumberPlacesNoIconButTakesTheCode()
    {
        Assert.Null(Parse("#item.iconab#").Icon);
        Assert.Null(Parse("#item.icon-1#").Icon);
        // The number 7 can be read, but no item icon is found for it, which gives null as well.
        Assert.Null(Parse("#item.icon7#").Icon);
    }

    /// <summary>
    /// The code, then the size expected for a 64 by 128 texture. One given side scales the other:
    /// w32 halves the width, so the height becomes 64, and h32 quarters both. With both sides given
    /// the proportions are ignored, in either order.
    /// </summary>
    public static TheoryData<string, int, int> IconSizes => new()
    {
        { "#content.icon", 64, 128 },
        { "#content.icon#w32#", 32, 64 },
        { "#content.icon#h32#", 16, 32 },
        { "#content.icon#w10#h20#", 10, 20 },
        { "#content.icon#h20#w10#", 10, 20 },
    };

    [Theory]
    [MemberData(nameof(IconSizes))]
    public void AnIconTakesItsSizeSuffix(string code, int width, int height)
    {
        Parsed parsed = Parse(code + "ab", contentIcon: new Texture2D(64, 128));
        Assert.Equal(new Vector2(width, height), parsed.Icon!.size);
        // The "ab" after the code must not be counted, so the suffixes have to end exactly at
        // their last '#'.
        Assert.Equal(code.Length + 1, parsed.Skip);
    }

    [Fact]
    public void AnIconSizeCodeSizesTheLaterIconsOfItsTextUntilItComesAlone()
    {
        var texture = new Texture2D(64, 128);
        // The first code sets a width of 16, which makes the first icon 16 by 32. The second
        // stands without a suffix and clears it, so the last icon has the texture's own size
        // again.
        MultiContent content = Lay("#iconsize#w16#a#content.iconb#iconsizec#content.icon", Wide, contentIcon: texture);
        ImageLabel[] icons = content.label.OfType<ImageLabel>().ToArray();
        Assert.Equal(new[] { new Vector2(16, 32), new Vector2(64, 128) }, icons.Select(i => i.bounds.size));
        // -1 stands for no size set, and the layout ends in that state because the lone code came
        // last.
        Assert.Equal((-1, -1), (content.iconWidth, content.iconHeight));
    }

    [Fact]
    public void IconSizesFollowTheTextTheBoxAndTheMenuSettingsInTurn()
    {
        var texture = new Texture2D(64, 128);
        var height32 = new IconSizeSetting { type = IconSizeType.HeightScale, height = 32 };
        // The box's setting fixes the height at 32, a quarter of 128, so the width becomes 64 / 4
        // = 16.
        Assert.Equal(new Vector2(16, 32), Lay("#content.icon", Wide, contentIcon: texture, iconSize: height32).label[0].bounds.size);
        Assert.Equal(new Vector2(16, 32), height32.GetIcon(texture).size);

        // With no size in the text or on the box, the menu's default decides, here without keeping
        // the proportions.
        Halvex.GUI.Settings.defaultIconSize = new IconSizeSetting { type = IconSizeType.WidthAndHeight, width = 8, height = 9 };
        Assert.Equal(new Vector2(8, 9), Lay("#content.icon", Wide, contentIcon: texture).label[0].bounds.size);
        // HeightScale reports only the height; the width reads -1, although the setting has a
        // width value of its own.
        Assert.Equal((-1, 32), (height32.Width, height32.Height));
    }

    [Fact]
    public void AnIconSizeIsReadFromItsData()
    {
        var size = new IconSizeSetting();
        // The data names no width, and the type alone makes Width read -1.
        size.SetData(DataKeys.Of(("type", (int)IconSizeType.HeightScale), ("height", 32)));
        Assert.Equal((-1, 32), (size.Width, size.Height));
        Assert.Equal((IconSizeType.OriginalSize, 100, 100), (new IconSizeSetting().type, new IconSizeSetting().width, new IconSizeSetting().height));
    }

    [Fact]
    public void ASuffixAfterACodeWithoutIconIsTakenToo()
    {
        // No icon is placed for the number 5, yet "#w24#" must still go with the code, or its
        // characters would show before "ab".
        Assert.Equal(["'ab' 0,0,20,25"], Describe(Lay("#item.icon5#w24#ab", Wide)));
    }

    [Fact]
    public void TypeIconsReadTheEntrysTypeAndOwnIconsTheEntrys()
    {
        var own = new Texture2D(10, 10);
        var typeIcon = new Texture2D(12, 12);
        StatusValuesSettings values = Halvex.StatusValues!;
        // Entry 2 points to type 1, so the two indexes differ and a lookup that used the entry's
        // number as the type's would not find typeIcon.
        values.data = [new StatusValueSetting(), new StatusValueSetting(), new StatusValueSetting { statusTypeID = 1 }];
        values.data[2].languageInfo = [new LanguageInfo { icon = own }];
        StatusTypesSettings types = Halvex.StatusTypes!;
        types.data = [new StatusType(), new StatusType()];
        types.data[1].languageInfo = [new LanguageInfo { icon = typeIcon }];

        // The path is entry 2, then its statusTypeID 1, then the icon in that type's language
        // info.
        Assert.Same(typeIcon, Parse("#statusvalue.icontype2#").Icon!.icon);
        Assert.Same(own, Parse("#statusvalue.icon2#").Icon!.icon);
        // An entry outside the list takes the first entry's type, which has no icon; an own icon outside the list is none.
        Assert.Null(Parse("#statusvalue.icontype9#").Icon);
        Assert.Null(Parse("#statusvalue.icon9#").Icon);
    }

    [Fact]
    public void AResourcePathLoadsOnlyInsideTheProjectFolder()
    {
        // The file has to exist before the first parse, since the path code reads it from disk.
        File.WriteAllBytes(Path.Combine(Project.Path, "dot.png"), TinyPng());
        Assert.NotNull(Parse("#resources.icondot.png#").Icon);
        Assert.Null(Parse("#resources.iconmissing.png#").Icon);
        Assert.Null(Parse("#resources.icon../dot.png#").Icon);
        // This is the very file that loaded above, so the null comes from the absolute form of its
        // path and not from a missing file.
        Assert.Null(Parse("#resources.icon" + Path.Combine(Project.Path, "dot.png") + "#").Icon);
        Assert.Null(Parse("#resources.icon#").Icon);
    }

    // A one-pixel image, so loading reads a real file.
    private static byte[] TinyPng() => Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");
}
