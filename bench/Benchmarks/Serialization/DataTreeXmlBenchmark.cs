/*
 * Compares the framework's own XML parser and writer with XmlReader on one generated tree. Setup
 * builds the tree, writes it in the dialect, rewrites that text as well-formed XML, and reads both
 * texts back to check their record counts. The timed methods then work only from these prepared
 * fields. ToWellFormedXml and DataTreeXmlReaderBenchmark.Read belong together: the names and the
 * attribute the first one writes are what the second one expects.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework;
using HalvexFramework.XML;

namespace Benchmarks.Serialization;

/// <summary>
/// Reading and writing a large data file (20,000 records, about 20 MB), next to XmlReader building the same
/// tree. The dialect is not well-formed XML (index-named items, bare array tokens), so XmlReader reads the
/// same text with those two spots made legal.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class DataTreeXmlBenchmark
{
    private DataObject tree = new();
    private string dialectText = "";
    private string xmlText = "";

    [Params(20_000)]
    [SmokeValue(20)]
    public int Records { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        tree = BuildTree(Records);
        dialectText = tree.GetXMLString("data", 0);
        // Converted here rather than in the benchmark, so the rewriting cost does not count
        // against XmlReader.
        xmlText = ToWellFormedXml(dialectText);
        // Both readers must find the full number of records; a converter or reader that lost some
        // would make the comparison meaningless. Only the counts are checked, not the values.
        int ours = new XMLParser(dialectText).Parse().GetFileArray("records")!.Length;
        int theirs = DataTreeXmlReaderBenchmark.Read(xmlText).GetFileArray("records")!.Length;
        if (ours != Records || theirs != Records)
        {
            throw new InvalidOperationException($"record counts differ: {ours} and {theirs} of {Records}");
        }
        Console.WriteLine($"// dialect text {dialectText.Length / 1e6:F1} M chars, XML text {xmlText.Length / 1e6:F1} M chars");
    }

    /// <summary>
    /// As the baseline, this is what the ratios of the other methods are measured against.
    /// </summary>
    [Benchmark(Baseline = true)]
    public DataObject XmlReaderIntoTree() => DataTreeXmlReaderBenchmark.Read(xmlText);

    [Benchmark]
    public DataObject Parse() => new XMLParser(dialectText).Parse();

    [Benchmark]
    public string Write() => tree.GetXMLString("data", 0);

    internal static DataObject BuildTree(int records)
    {
        // A fixed seed makes the tree, and so the text length, repeatable between runs.
        var random = new Random(1);
        var items = new DataObject?[records];
        for (int i = 0; i < records; i++)
        {
            var record = new DataObject();
            // The fields cover integers, floats, booleans, strings, arrays of each, a nested
            // record and an array of records, so both readers go through each kind of section.
            record.Set("id", i);
            record.Set("level", random.Next(1, 100));
            record.Set("price", random.Next(0, 100_000));
            record.Set("category", random.Next(0, 12));
            record.Set("speed", (float)random.NextDouble() * 10);
            record.Set("weight", (float)random.NextDouble() * 100);
            record.Set("chance", (float)random.NextDouble());
            record.Set("active", random.Next(2) == 0);
            record.Set("stackable", random.Next(2) == 0);
            record.Set("ids", new[] { random.Next(100), random.Next(100), random.Next(100) });
            record.Set("position", new[] { (float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble() });
            record.Set("color", new[] { 1f, 0.5f, 0.25f, 1f });
            record.Set("flags", new[] { true, false, true });
            record.Set("name", "Item " + i.ToString(CultureInfo.InvariantCulture));
            // The angle brackets and ampersand make the writer and both readers deal with
            // characters that are special in XML.
            record.Set("description", "A plain description of item " + i.ToString(CultureInfo.InvariantCulture)
                + ", long enough to look like real text with <markup> & symbols in it, over several words.");
            // The remainder limits the icons to 50 distinct texts: items 3 and 53 both get
            // Icons/item_3.
            record.Set("icon", "Icons/item_" + (i % 50).ToString(CultureInfo.InvariantCulture));
            record.Set("tags", new[] { "weapon", "sword", "rare" });
            var stats = new DataObject();
            stats.Set("hp", random.Next(1000));
            stats.Set("mp", random.Next(1000));
            stats.Set("attack", random.Next(200));
            stats.Set("defence", random.Next(200));
            stats.Set("factor", (float)random.NextDouble());
            record.Set("stats", stats);
            var bonuses = new DataObject?[3];
            for (int b = 0; b < bonuses.Length; b++)
            {
                var bonus = new DataObject();
                bonus.Set("type", b);
                bonus.Set("value", random.Next(50));
                bonus.Set("percent", (float)random.NextDouble());
                bonuses[b] = bonus;
            }
            record.Set("bonuses", bonuses);
            items[i] = record;
        }
        var root = new DataObject();
        root.Set("version", 3);
        root.Set("records", items);
        return root;
    }

    // Index-named items get a letter; bare array tokens go into one attribute.
    internal static string ToWellFormedXml(string dialect)
    {
        // XML names cannot start with a digit, so opening and closing tags both gain the letter:
        // <12> becomes <i12> and </12> becomes </i12>. The captured character after the digits is
        // put back, which keeps attributes intact.
        string named = Regex.Replace(dialect, @"<(/?)(\d+)([ >])", "<$1i$2$3");
        // Matches a whole line whose tag holds only bare tokens, each followed by a space: <ids 5
        // 17 99 /> becomes <ids v="5 17 99" />. Tokens may not contain an equals sign or a quote,
        // so tags with real attributes stay as they are. An empty array, <ids />, gets an empty v.
        return Regex.Replace(named, @"^(\t*)<([^ />]+) ((?:[^ =""/>]+ )*)/>$", m =>
            $"{m.Groups[1].Value}<{m.Groups[2].Value} v=\"{m.Groups[3].Value.TrimEnd()}\" />", RegexOptions.Multiline);
    }
}
