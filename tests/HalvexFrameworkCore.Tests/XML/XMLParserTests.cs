/*
 * Checks XMLParser on text the writer made and on text written by hand: looser layouts, bad
 * values, cut text and nesting that is too deep. Parse is the forgiving entry: it logs what it
 * cannot read and returns what it got. ParseWhole returns null with a reason on a fault, and
 * ParseHeader reads only up to the root's first sub-object or sub-object array; both leave the log
 * empty. Log.Capture collects the messages for the duration of a test, so it has to be called
 * before the parser runs.
 */
using Engine.Diagnostics;
using HalvexFramework;
using HalvexFramework.XML;

namespace HalvexFrameworkCore.Tests.XML;

public class XMLParserTests
{
    /// <summary>
    /// Writes the node under the root name "root" at indent 0 and parses the text without a
    /// look-up.
    /// </summary>
    private static DataObject RoundTrip(DataObject node) => new XMLParser(node.GetXMLString("root", 0)).Parse();

    [Fact]
    public void KeepsEveryTablesOrderAtEveryDepth()
    {
        var root = new DataObject();
        // The keys are not in alphabetical order, so a sorted table would show. Each key goes into
        // eight tables at once, which also shows that a key is unique per value type only.
        foreach (string key in new[] { "z", "a", "m" })
        {
            root.Set(key, key.Length);
            root.Set(key, 0.5f);
            root.Set(key, key == "a");
            root.Set(key, key);
            root.Set(key, new[] { 1, -2 });
            root.Set(key, new[] { 0.1f });
            root.Set(key, new[] { true });
            root.Set(key, new[] { key, "" });
        }
        var item = new DataObject();
        item.Set("y", 2);
        item.Set("b", 1);
        var inner = new DataObject();
        inner.Set("q", new[] { "deep" });
        inner.Set("p", new DataObject?[] { new DataObject() });
        item.Set("inner", inner);
        // The null between two objects has to keep its place, or the third element would move to
        // index 1.
        root.Set("list", new DataObject?[] { item, null, new DataObject() });
        // "second" is added before "first", so the order of sub-objects is tested against the
        // alphabet as well.
        root.Set("second", new DataObject());
        root.Set("first", item);

        TreeAssert.Equal(root, RoundTrip(root));
    }

    /// <summary>
    /// The four forms cover a start tag and a self-closing tag, each with and without the space. A
    /// parser that relied on the space would lose or garble b.
    /// </summary>
    [Theory]
    [InlineData("<root><n a=\"1\" b=\"2\" >\n</n>\n</root>")]
    [InlineData("<root><n a=\"1\" b=\"2\">\n</n>\n</root>")]
    [InlineData("<root><n a=\"1\" b=\"2\" />\n</root>")]
    [InlineData("<root><n a=\"1\" b=\"2\"/>\n</root>")]
    public void TheLastAttributeIsReadWithOrWithoutASpaceBeforeTheTagsEnd(string xml)
    {
        DataObject? node = new XMLParser(xml).Parse().GetFile("n");

        Assert.NotNull(node);
        int a = 0, b = 0;
        node.Get("a", ref a);
        node.Get("b", ref b);
        Assert.Equal((1, 2), (a, b));
    }

    /// <summary>
    /// A self-closing tag has no end tag to look for. If the parser searched for one, m, e and k
    /// would be swallowed by n or skipped.
    /// </summary>
    [Theory]
    [InlineData("<root><n a=\"1\" /><m b=\"2\"/><e/><k c=\"3\" ></k></root>")]
    [InlineData("<root>\n<n a=\"1\" />\n<m b=\"2\" />\n<e />\n<k c=\"3\" >\n</k>\n</root>")]
    public void ASelfClosingSubObjectLeavesItsSiblingsWhereTheyStand(string xml)
    {
        DataObject root = new XMLParser(xml).Parse();

        int a = 0, b = 0, c = 0;
        // The null-conditional call leaves the number at 0 when a sub-object is missing, so the
        // comparison below fails with readable values.
        root.GetFile("n")?.Get("a", ref a);
        root.GetFile("m")?.Get("b", ref b);
        root.GetFile("k")?.Get("c", ref c);
        Assert.Equal((1, 2, 3), (a, b, c));
        Assert.NotNull(root.GetFile("e"));
        Assert.Null(root.GetFile("n")!.GetFile("m"));
    }

    /// <summary>
    /// The texts with "]]&gt;" matter most, since that sequence ends a CDATA section and the writer
    /// cannot put it down as it stands.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("<tag attr=\"v\"> & &amp; </tag>")]
    [InlineData("line one\nline two\r\n\ttabbed")]
    [InlineData("ends with ]]>")]
    [InlineData("]]>]]>x]]]>")]
    [InlineData("<![CDATA[nested]]>")]
    public void TextsReadBackUnchanged(string text)
    {
        var root = new DataObject();
        root.Set("t", text);
        root.Set("list", new[] { text, text });
        root.Set("after", 1.5f);
        root.Set("sub", new DataObject());

        DataObject read = RoundTrip(root);

        string? single = null;
        read.Get("t", ref single);
        Assert.Equal(text, single);
        read.Get("list", out string[] list);
        Assert.Equal([text, text], list);
        // Sub-objects are written after the text sections, so finding "sub" shows that the parser
        // left the texts at the right place.
        Assert.NotNull(read.GetFile("sub"));
    }

    /// <summary>
    /// In the _float tag f is read, g fails and h is dropped although its value is good: a bad
    /// value ends its own tag. What was read earlier, such as x and ok, stays.
    /// </summary>
    [Fact]
    public void BadValueLogsTheErrorAndKeepsWhatWasReadBefore()
    {
        const string xml =
            "<r a=\"1\" >\n" +
            "\t<_bool ok=\"true\" />\n" +
            "\t<sub x=\"2\" >\n" +
            "\t\t<_float f=\"0.5\" g=\"zz\" h=\"1\" />\n" +
            "\t</sub>\n" +
            "\t<_float after=\"3\" />\n" +
            "</r>\n";
        using CapturedLog log = Log.Capture();

        DataObject read = new XMLParser(xml).Parse();

        string error = Assert.Single(log.Errors);
        Assert.StartsWith("Error while parsing XML data: ", error);
        // The message has to name both the value and its key, so that the place can be found in a
        // large file.
        Assert.Contains("\"zz\"", error);
        Assert.Contains("\"g\"", error);
        DataObject sub = read.GetFile("sub")!;
        Assert.Equal(["x"], sub.GetData<int>()!.Keys);
        Assert.Equal(["f"], sub.GetData<float>()!.Keys);
        bool ok = false;
        read.Get("ok", ref ok);
        Assert.True(ok);
        // Ints are the attributes of an object's own start tag, so the root's int table holds a
        // and nothing from sub.
        Assert.Equal(["a"], read.GetData<int>()!.Keys);
    }

    /// <summary>
    /// A text that simply stops is not reported by Parse, unlike a bad value. A caller that must
    /// know about it uses ParseWhole, which gives the missing end tag as its reason.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("no tags at all")]
    [InlineData("<r a=\"1\" >\n\t<_float f=\"1")]
    [InlineData("<r a=\"1\" >\n\t<sub>\n\t\t<_bool b=\"True\" />\n")]
    [InlineData("<r a=\"1\" >\n\t<_string>\n\t\t<s><![CDATA[x]]>")]
    public void CutTextGivesWhatWasReadWithoutMessage(string xml)
    {
        using CapturedLog log = Log.Capture();
        DataObject read = new XMLParser(xml).Parse();
        Assert.Empty(log.Errors);
        // The cases that begin with "<" all have a="1" in a complete root tag, so a must survive
        // the cut; the other two have no element to read.
        Assert.Equal(xml.StartsWith('<'), read.Contains<int>("a"));
    }

    /// <summary>
    /// Text before the root, tabs and line breaks around a value, sections on one line and TRUE in
    /// capitals are all accepted, although the writer produces none of them.
    /// </summary>
    [Fact]
    public void AcceptsLooserLayoutAndTruthValuesInAnyCase()
    {
        const string xml =
            "junk before <r n=\"\t-4\t\" >   <_bool a=\"\tTRUE\n\" b=\"false\" />" +
            "<_intarrays><ids 1 2 3 /></_intarrays><_string><s><![CDATA[x]]></s></_string></r>";
        DataObject read = new XMLParser(xml).Parse();

        int n = 0;
        // Each variable starts as the opposite of the expected value, so a Get that finds nothing
        // cannot pass.
        bool a = false, b = true;
        read.Get("n", ref n);
        read.Get("a", ref a);
        read.Get("b", ref b);
        read.Get("ids", out int[] ids);
        Assert.Equal((-4, true, false), (n, a, b));
        Assert.Equal([1, 2, 3], ids);
        Assert.True(read.Contains<string>("s"));
    }

    [Fact]
    public void DeepNestingIsRefusedCleanly()
    {
        // The text goes 50 levels past the limit and is well formed, so the depth is the only
        // thing to complain about.
        int levels = XMLName.MAX_DEPTH + 50;
        var text = new System.Text.StringBuilder("<r k=\"1\" >");
        for (int i = 0; i < levels; i++)
        {
            text.Append("<d>");
        }
        for (int i = 0; i < levels; i++)
        {
            text.Append("</d>");
        }
        text.Append("</r>");
        using CapturedLog log = Log.Capture();

        DataObject read = new XMLParser(text.ToString()).Parse();

        // The refusal is logged once, not once for each level that was left out.
        Assert.Single(log.Errors, e => e.StartsWith("Error while parsing XML data: ", StringComparison.Ordinal));
        Assert.True(read.Contains<int>("k"));
        int depth = 0;
        for (DataObject? node = read.GetFile("d"); node != null; node = node.GetFile("d"))
        {
            depth++;
        }
        // The loop counts the nodes below the root. The parser keeps one level more than the
        // MAX_DEPTH levels the writer puts out, so what the writer accepts is never refused for
        // its depth when read back.
        Assert.Equal(XMLName.MAX_DEPTH + 1, depth);
    }

    /// <summary>
    /// The cases lie below, at and just above the bound, and far beyond it. With one error too many
    /// the closing line says "1 more error", which covers the singular.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(XMLParser.MaxLoggedErrors, XMLParser.MaxLoggedErrors, 0)]
    [InlineData(XMLParser.MaxLoggedErrors + 1, XMLParser.MaxLoggedErrors, 1)]
    [InlineData(5000, XMLParser.MaxLoggedErrors, 5000 - XMLParser.MaxLoggedErrors)]
    public void ErrorsPastTheBoundAreCountedInOneLine(int lines, int logged, int rest)
    {
        var text = new System.Text.StringBuilder("<r>\n");
        for (int i = 0; i < lines; i++)
        {
            // An attribute without a value is an error, and there is one on each line, so the
            // number of lines is the number of errors.
            text.Append("<a x>\n");
        }
        text.Append("</r>\n");
        using CapturedLog log = Log.Capture();

        new XMLParser(text.ToString(), null, "data.xml").Parse();

        string[] errors = log.Errors.ToArray();
        // The summary is one extra entry at the end, present only when something was held back.
        Assert.Equal(logged + (rest > 0 ? 1 : 0), errors.Length);
        // Each error names its own line, the root's being line 1.
        for (int i = 0; i < logged; i++)
        {
            Assert.StartsWith($"Error while parsing XML data: data.xml, line {i + 2}: ", errors[i]);
        }
        if (rest > 0)
        {
            Assert.Equal($"Error while parsing XML data: data.xml: {rest} more {(rest == 1 ? "error" : "errors")} not logged.", errors[^1]);
        }
    }

    [Fact]
    public void LinesAreCountedBackwardsAsWellAsForwards()
    {
        // The deep error is met before the outer one, which lies earlier in the text.
        const string xml = "<r>\n\t<sub>\n\t\t<_float f=\"x\" />\n\t</sub>\n\t<_float g=\"y\" />\n</r>\n";
        using CapturedLog log = Log.Capture();

        new XMLParser(xml, null, "f.xml").Parse();

        Assert.Equal(["line 3", "line 5"], log.Errors.Select(e => e.Split(": ")[1].Split(", ")[1]));
    }

    /// <summary>
    /// A reason names the root and the line, except when no element was found and there is neither.
    /// For a string array it names the array's key "a", not the element "0" that holds the faulty
    /// text.
    /// </summary>
    [Theory]
    [InlineData("<savegame0>\n\t<_string>\n\t\t<a><![CDATA[x]]></a>", "\"savegame0\", line 3: the text ends before the end tag of \"savegame0\"")]
    [InlineData("<savegame0 n=\"1\" >\n\t<game k=\"z\" >\n\t</game>\n</savegame0>", "\"savegame0\", line 2: \"z\" of \"k\" is not an int.")]
    [InlineData("no element here", "the text holds no element")]
    [InlineData("<savegame0>\n\t<_string>\n\t\t<a><![CDATA\U0001F600]]></a>\n\t</_string>\n</savegame0>", "\"savegame0\", line 3: the text of \"a\" does not start with \"<![CDATA[\".")]
    [InlineData("<savegame0>\n\t<_stringarrays>\n\t\t<a>\n\t\t\t<0><[CDATA[x]]></0>\n\t\t</a>\n\t</_stringarrays>\n</savegame0>", "\"savegame0\", line 4: the text of \"a\" does not start with \"<![CDATA[\".")]
    [InlineData("<savegame0>\n\t<_string>\n\t\t<a>x</a>\n\t</_string>\n</savegame0>", "\"savegame0\", line 3: the text of \"a\" does not start with \"<![CDATA[\".")]
    public void AWholeDocumentReadFailsOnAnyFaultWithoutLogging(string text, string reason)
    {
        using CapturedLog log = Log.Capture();

        DataObject? read = new XMLParser(text).ParseWhole(out _, out string? failure);

        Assert.Null(read);
        Assert.Equal(reason, failure);
        Assert.Empty(log.Sink.Entries);
    }

    /// <summary>
    /// The header is complete once the parser meets a sub-object, _subarrays or the root's end tag;
    /// only a sub-object gives a first child name. The broken "&lt;a x&gt;" inside game does no
    /// harm, because game is not read. A cut inside _string makes the header incomplete and the
    /// result null.
    /// </summary>
    [Theory]
    [InlineData("<savegame0 t=\"5\" >\n\t<_string>\n\t\t<info><![CDATA[x]]></info>\n\t</_string>\n\t<game>\n<a x>\n", true, "game")]
    [InlineData("<savegame0 t=\"5\" >\n\t<_string>\n\t\t<info><![CDATA[x]]></info>\n\t</_string>\n</savegame0>\n", true, null)]
    [InlineData("<savegame0 t=\"5\" >\n\t<_string>\n\t\t<info><![CDATA[x]]></info>\n\t</_string>\n\t<_subarrays>\n", true, null)]
    [InlineData("<savegame0 t=\"5\" >\n\t<_string>\n\t\t<info><![CDATA[x", false, null)]
    [InlineData("<savegame0 t=\"5\" >\n\t<_string>\n", false, null)]
    public void AHeaderReadStopsInFrontOfTheRootsFirstPart(string text, bool complete, string? first)
    {
        using CapturedLog log = Log.Capture();

        DataObject? read = new XMLParser(text).ParseHeader(out string root, out string? firstChild, out bool done, out string? failure);

        // The root's name is given even when the header is cut short.
        Assert.Equal(("savegame0", complete, first, complete), (root, done, firstChild, read != null));
        Assert.Equal(complete, failure == null);
        if (read != null)
        {
            int t = 0;
            string info = "";
            read.Get("t", ref t);
            read.Get("info", ref info);
            Assert.Equal((5, "x"), (t, info));
            Assert.Null(read.GetFile("game"));
        }
        Assert.Empty(log.Sink.Entries);
    }

    [Fact]
    public void AWholeDocumentReadGivesTheTreeAndTheRootName()
    {
        var root = new DataObject();
        root.Set("game", new DataObject());
        root.Set("n", 3);
        DataObject? read = new XMLParser(root.GetXMLString("savegameAUTO", 0)).ParseWhole(out string name, out string? failure);
        Assert.Equal(("savegameAUTO", null), (name, failure));
        TreeAssert.Equal(root, read!);
    }
}
