/*
 * Feeds damaged, cut and whole XML texts to HalvexDataFile.ToDataObject and compares the captured
 * log with the exact message. Damage gives one error that starts with Prefix, while a text that
 * merely ends early gives one warning without it and keeps what was read. Load builds the file in
 * memory, and only the event test writes to the test folder. A capture has to be open before the
 * read, because the messages are logged while ToDataObject runs.
 */
using Engine.Diagnostics;
using HalvexFramework;
using HalvexFramework.XML;
using HalvexFrameworkCore.Tests.DataFiles;

namespace HalvexFrameworkCore.Tests.XML;

/// <summary>What the log says about a damaged data file: the file, the line and a short excerpt.</summary>
public sealed class DataFileMessageTests : IDisposable
{
    private const string Prefix = "Error while parsing XML data: ";

    /// <summary>
    /// xUnit creates and disposes one instance of the class per test case, so the folder is set up
    /// even for cases that do not use it.
    /// </summary>
    private readonly TestFolder root = TestFolder.Create("messages");

    public void Dispose() => root.Dispose();

    private static DataObject Load(string name, string text, string path = "") =>
        new HalvexDataFile(name, false) { xmlData = text, path = path }.ToDataObject();

    /// <summary>
    /// Makes a run of 500 characters, far longer than the excerpt a message may quote.
    /// </summary>
    private static string Long(char c) => new(c, 500);

    [Theory]
    [InlineData("<combatants hp=\"12x\" >\n</combatants>", "line 1: \"12x\" of \"hp\" is not an int.")]
    [InlineData("<combatants>\n\n\t<_float f=1.5 />\n</combatants>", "line 3: the value of \"f\" is not enclosed in quotes.")]
    [InlineData("<combatants>\n\t<_bool b=\"\u0001\u001b[31mTrue\n\" />\n</combatants>", "line 2: \"\\u0001\\u001b[31mTrue\\n\" of \"b\" is not True or False.")]
    [InlineData("<combatants>\n\t<_float f=\"LONG9x\" />\n</combatants>", "line 2: \"9999999999999999999999999999999999999...\" of \"f\" is not a float.")]
    [InlineData("<combatants LONGx >\n</combatants>", "line 1: \"xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx...\" is no key=\"value\" pair.")]
    [InlineData("<combatants>\n\t<_string>\n\t\t<LONGk><![CDATA[no end > here", "line 3: the text of \"kkkkkkkkkkkkkkkkkkkkkkkkkkkkkkkkkkkkk...\" has no \"]]>\" end.")]
    [InlineData("<combatants>\n\t<_string>\n\n\t\t<name><![CDATA\U0001F600]]></name>", "line 4: the text of \"name\" does not start with \"<![CDATA[\".")]
    [InlineData("<combatants>\n\t<sub>\n\t\t<_float \"q=\"x\" />\n\t</sub>\n</combatants>", "line 3: \"x\" of \"\\\"q\" is not a float.")]
    public void ParseErrorsNameTheFileAndLineAndQuoteAShortEscapedExcerpt(string text, string expected)
    {
        // Attribute arguments must be constants, so the rows carry short markers that are expanded
        // here. LONG9x becomes 500 nines and an x, which the message has to cut and end with three
        // dots.
        text = text.Replace("LONG9", Long('9')).Replace("LONGx", Long('x')).Replace("LONGk", Long('k'));
        using CapturedLog log = Log.Capture();

        Load("combatants", text);

        // One fault must give one error, with no follow-up errors from the rest of the text.
        string error = Assert.Single(log.Errors);
        Assert.Equal(Prefix + "Data file \"combatants\", " + expected, error);
        // Raw control characters, such as the escape and the line break in the third row, may
        // appear only in escaped form.
        Assert.DoesNotContain(error, char.IsControl);
    }

    [Fact]
    public void AnEventFilesErrorsNameItsKeyAndPath()
    {
        root.Write("Events/GameEvents/intro.xml", "<intro>\n\t<_float speed=\"fast\" />\n</intro>\n");
        // The path given to LoadEvent is relative to the project folder, and it appears unchanged
        // in the message after the key "intro".
        HalvexEventAsset asset = new ProjectFolder(root.Path, new MarkingCipher(), null).LoadEvent("Events/GameEvents/intro.xml")!;
        using CapturedLog log = Log.Capture();

        asset.GetData().ToDataObject();

        Assert.Equal(Prefix + "Data file \"intro\" (Events/GameEvents/intro.xml), line 2: \"fast\" of \"speed\" is not a float.", Assert.Single(log.Errors));
    }

    [Fact]
    public void TheDepthErrorNamesTheFileAndTheLineOfTheDeepElement()
    {
        var text = new System.Text.StringBuilder("<deep>\n\n");
        for (int i = 0; i < XMLName.MAX_DEPTH + 2; i++)
        {
            text.Append("<d>");
        }
        using CapturedLog log = Log.Capture();

        Load("deep", text.ToString());

        Assert.Equal(Prefix + "Data file \"deep\", line 3: elements nest deeper than 256 levels; reading stops there.", Assert.Single(log.Errors));
        // The text also lacks its end tags, but stopping at the depth limit must not add the
        // cut-short warning.
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Whole eight-line file with an int, a float, a text and a sub-object, so that each cut can be
    /// judged by which of them were loaded.
    /// </summary>
    private const string Heroes =
        "<heroes count=\"2\" >\n" +
        "\t<_float speed=\"1.5\" />\n" +
        "\t<_string>\n" +
        "\t\t<name><![CDATA[Ann]]></name>\n" +
        "\t</_string>\n" +
        "\t<boss level=\"9\" >\n" +
        "\t</boss>\n" +
        "</heroes>\n";

    [Theory]
    [InlineData("</heroes>", 0, 7, "count speed name boss")]
    [InlineData("<boss", 4, 6, "count speed name")]
    [InlineData("<![CDATA[Ann", 11, 4, "count speed")]
    [InlineData("<_float", 11, 2, "count")]
    [InlineData("\t</boss>", 0, 6, "count speed name boss")]
    public void AFileCutShortLoadsThePartBeforeTheCutAndWarnsWhereItEnded(string marker, int keep, int line, string loaded)
    {
        string cut = Heroes[..(Heroes.IndexOf(marker, StringComparison.Ordinal) + keep)];
        using CapturedLog log = Log.Capture();

        DataObject data = Load("heroes", cut);

        Assert.Empty(log.Errors);
        Assert.Equal("Data file \"heroes\", line " + line + ": the text ends before the end tag of \"heroes\"; the part before it is loaded.",
            Assert.Single(log.Warnings));
        // Keys are gathered table by table, ints, floats, texts and then boss, which is the order
        // the loaded strings use. A table may be null when the cut came before its first value.
        var keys = new List<string>();
        keys.AddRange(data.GetData<int>()?.Keys ?? Enumerable.Empty<string>());
        keys.AddRange(data.GetData<float>()?.Keys ?? Enumerable.Empty<string>());
        keys.AddRange(data.GetData<string>()?.Keys ?? Enumerable.Empty<string>());
        if (data.GetFile("boss") != null)
        {
            keys.Add("boss");
        }
        Assert.Equal(loaded, string.Join(' ', keys));
    }

    [Fact]
    public void AWholeFileAndAnEmptyOneLoadWithoutAMessage()
    {
        using CapturedLog log = Log.Capture();

        DataObject data = Load("heroes", Heroes);
        Load("empty", "");
        // The first 20 characters are the opening line of Heroes with its line break, so the root
        // is left unclosed.
        new XMLParser(Heroes[..20]).Parse(); // a bare parse, as of a save text, stays silent when cut

        Assert.Empty(log.Sink.Entries);
        string name = "";
        data.Get("name", ref name);
        Assert.Equal("Ann", name);
        Assert.NotNull(data.GetFile("boss"));
    }
}
