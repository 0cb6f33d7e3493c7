/*
 * Checks the exact text that GetXMLString produces and what it refuses to write. Some tests
 * compare the whole output, which fixes the order of sections, the tabs and the line breaks. The
 * others capture the log and parse the output again, to show that an unfit key or too deep a
 * nesting costs only the entry concerned.
 */
using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework;
using HalvexFramework.XML;

namespace HalvexFrameworkCore.Tests.XML;

public class XMLWriterTests
{
    /// <summary>
    /// Ints become attributes of the object's own start tag, the other kinds go into sections, and
    /// sub-objects follow under their own names. A start tag with attributes has a space before
    /// "&gt;", one without has none.
    /// </summary>
    [Fact]
    public void WritesTheWorkedExampleByteForByte()
    {
        var root = new DataObject();
        root.Set("id", 3);
        root.Set("level", -1);
        root.Set("speed", 1.5f);
        root.Set("active", true);
        root.Set("ids", new[] { 4, 7 });
        var stats = new DataObject();
        stats.Set("hp", 10);
        root.Set("stats", stats);

        Assert.Equal(
            "<example id=\"3\" level=\"-1\" >\n" +
            "\t<_float speed=\"1.5\" />\n" +
            "\t<_bool active=\"True\" />\n" +
            "\t<_intarrays>\n" +
            "\t\t<ids 4 7 />\n" +
            "\t</_intarrays>\n" +
            "\t<stats hp=\"10\" >\n" +
            "\t</stats>\n" +
            "</example>\n",
            root.GetXMLString("example", 0));
    }

    /// <summary>
    /// The entries are added in a different order from the one expected, so the order of sections
    /// must come from the writer. Within a section the order of adding is kept.
    /// </summary>
    [Fact]
    public void WritesEverySectionInItsPlace()
    {
        var root = new DataObject();
        root.Set("name", "a<b");
        // A null text gives an empty CDATA section and its key stays in the file.
        root.Set("none", (string?)null);
        root.Set("lines", new string?[] { "x", null });
        root.Set("floats", Array.Empty<float>());
        root.Set("flags", new[] { true, false });
        root.Set("noTexts", Array.Empty<string>());
        root.Set("empty", new DataObject());
        var item = new DataObject();
        item.Set("n", 1);
        // The null element becomes "<1></1>" on one line, while an object, even an empty one, has
        // its end tag on a line of its own.
        root.Set("items", new DataObject?[] { item, null });

        Assert.Equal(
            "<r>\n" +
            "\t<_floatarrays>\n" +
            "\t\t<floats />\n" +
            "\t</_floatarrays>\n" +
            "\t<_boolarrays>\n" +
            "\t\t<flags True False />\n" +
            "\t</_boolarrays>\n" +
            "\t<_string>\n" +
            "\t\t<name><![CDATA[a<b]]></name>\n" +
            "\t\t<none><![CDATA[]]></none>\n" +
            "\t</_string>\n" +
            "\t<_stringarrays>\n" +
            "\t\t<lines>\n" +
            "\t\t\t<0><![CDATA[x]]></0>\n" +
            "\t\t\t<1><![CDATA[]]></1>\n" +
            "\t\t</lines>\n" +
            "\t\t<noTexts>\n" +
            "\t\t</noTexts>\n" +
            "\t</_stringarrays>\n" +
            "\t<empty>\n" +
            "\t</empty>\n" +
            "\t<_subarrays>\n" +
            "\t\t<items>\n" +
            "\t\t\t<0 n=\"1\" >\n" +
            "\t\t\t</0>\n" +
            "\t\t\t<1></1>\n" +
            "\t\t</items>\n" +
            "\t</_subarrays>\n" +
            "</r>\n",
            root.GetXMLString("r", 0));
    }

    /// <summary>
    /// 1.00000012 shortens to "1", so small differences are lost below 10^7. Above it 12000000 is
    /// still short, since seven digits give the same float, but 1080000128 would turn into
    /// 1.08E+09, which is another float, and so gets its eighth digit.
    /// </summary>
    [Theory]
    [InlineData(1.00000012f, "1")]
    [InlineData(1.5f, "1.5")]
    [InlineData(-2f, "-2")]
    [InlineData(0f, "0")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(1234567f, "1234567")]
    [InlineData(12000000f, "1.2E+07")]
    // From 10^7 on, a value seven digits would change is written exactly.
    [InlineData(12345678f, "12345678")]
    [InlineData(1080000128f, "1.0800001E+09")]
    [InlineData(float.NaN, "NaN")]
    [InlineData(float.NegativeInfinity, "-Infinity")]
    public void FloatsHaveAtMostSevenSignificantDigits(float value, string expected)
    {
        var node = new DataObject();
        node.Set("v", value);
        Assert.Equal($"<n>\n\t<_float v=\"{expected}\" />\n</n>\n", node.GetXMLString("n", 0));
    }

    [Fact]
    public void NumbersIgnoreTheMachinesCulture()
    {
        var node = new DataObject();
        node.Set("i", -2);
        node.Set("f", -1.5f);
        node.Set("fs", new[] { 0.25f, -3f });
        // The culture belongs to the running thread, so it is put back in the finally block even
        // when an assertion fails; otherwise later tests could run with it.
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            // Comma decimals and a typographic minus sign.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            string xml = node.GetXMLString("n", 0);
            Assert.Contains("i=\"-2\"", xml);
            Assert.Contains("f=\"-1.5\"", xml);
            Assert.Contains("<fs 0.25 -3 />", xml);

            // Parsing happens under the same culture, so the reader's independence from it is
            // tested too.
            DataObject read = new XMLParser(xml).Parse();
            TreeAssert.Equal(node, read);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// None of these keys could be told from the markup around it, be it a separator, a quote, a
    /// bracket or the slash of an end tag.
    /// </summary>
    [Theory]
    [InlineData("two words")]
    [InlineData("tab\there")]
    [InlineData("a<b")]
    [InlineData("a>b")]
    [InlineData("a=b")]
    [InlineData("say\"hi\"")]
    [InlineData("/slash")]
    public void UnfitKeyIsRefusedNamedAndTheRestIsWritten(string key)
    {
        var node = new DataObject();
        node.Set("before", 1);
        node.Set(key, 2);
        node.Set(key, 2.5f);
        node.Set(key, "text");
        node.Set(key, new[] { 1 });
        node.Set(key, new DataObject());
        node.Set("after", "kept");

        using CapturedLog log = Log.Capture();
        DataObject read = new XMLParser(node.GetXMLString("n", 0)).Parse();

        // The key was set for five kinds, an int, a float, a text, an int array and a sub-object,
        // and each refusal is logged with the key in quotes.
        Assert.Equal(5, log.Errors.Count(e => e.Contains($"\"{key}\"", StringComparison.Ordinal)));
        Assert.Equal(["before"], read.GetData<int>()!.Keys);
        Assert.Equal(["after"], read.GetData<string>()!.Keys);
        // A type without a single entry has no table at all, so the result is null and not an
        // empty collection.
        Assert.Null(read.GetData<float>());
        Assert.Null(read.GetData<DataObject>());
    }

    /// <summary>
    /// An empty attribute name can still be read back, but an element needs a name, so the text is
    /// refused. "_float" is refused for a sub-object because it would read as the section of that
    /// name. That makes the two errors.
    /// </summary>
    [Fact]
    public void EmptyKeyStandsAsAnAttributeButNotAsAnElement()
    {
        var node = new DataObject();
        node.Set("", 5);
        node.Set("", "text");
        node.Set("_float", new DataObject());

        using CapturedLog log = Log.Capture();
        DataObject read = new XMLParser(node.GetXMLString("n", 0)).Parse();

        int value = 0;
        read.Get("", ref value);
        Assert.Equal(5, value);
        Assert.False(read.Contains<string>(""));
        Assert.Null(read.GetData<DataObject>());
        Assert.Equal(2, log.Errors.Count());
    }

    /// <summary>
    /// An unfit root name throws, whereas an unfit key inside the tree is only logged and left out.
    /// </summary>
    [Fact]
    public void BadRootNameIsRefused()
    {
        Assert.Throws<ArgumentException>(() => new DataObject().GetXMLString("two words", 0));
    }

    /// <summary>
    /// The chain of "d" nodes goes five levels too deep and the loop has no end; each is cut at the
    /// limit with one error, hence two in all.
    /// </summary>
    [Fact]
    public void NestingBeyondTheLimitIsLeftOutWithAnError()
    {
        var root = new DataObject();
        root.Set("first", 1);
        DataObject deepest = root;
        for (int i = 0; i < XMLName.MAX_DEPTH + 5; i++)
        {
            var next = new DataObject();
            deepest.Set("d", next);
            deepest = next;
        }
        // A node that holds itself would recurse for ever.
        var loop = new DataObject();
        loop.Set("self", loop);
        root.Set("loop", loop);
        root.Set("last", "kept");

        using CapturedLog log = Log.Capture();
        DataObject read = new XMLParser(root.GetXMLString("r", 0)).Parse();

        Assert.Equal(2, log.Errors.Count());
        int depth = 0;
        for (DataObject? node = read.GetFile("d"); node != null; node = node.GetFile("d"))
        {
            depth++;
        }
        // The count starts at the first "d", so the limit applies to the levels below the root.
        Assert.Equal(XMLName.MAX_DEPTH, depth);
        Assert.True(read.Contains<string>("last"));
    }
}
