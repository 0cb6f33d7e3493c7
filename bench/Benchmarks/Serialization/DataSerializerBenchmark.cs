/*
 * Times a settings list going to and from its data tree, with and without the XML text between.
 * Setup builds the list once, derives the tree from it and the text from the tree, and proves the
 * text reads back before anything is timed. The benchmarks then share these three fields and only
 * read them; each reading run fills a new settings object.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Mathematics;
using HalvexFramework;
using HalvexFramework.XML;

namespace Benchmarks.Serialization;

/// <summary>Writing a settings list of records to a data tree and filling one back, and the same through the XML text.</summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class DataSerializerBenchmark
{
    private readonly HalvexProjectAsset emptyProject = new();
    private BenchItemsSettings settings = null!;
    private DataObject tree = new();
    private string text = "";

    [Params(1_000)]
    [SmokeValue(10)]
    public int Records { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        settings = Build(Records);
        tree = settings.GetData();
        text = tree.GetXMLString(settings.FILENAME, 0);
        // A round trip through the text guards the timings: a reader that dropped records or
        // nested arrays would otherwise look fast. The count and the last record's effects are
        // compared, not every field.
        var check = new BenchItemsSettings(emptyProject);
        check.SetData(new XMLParser(text).Parse());
        if (check.Count != Records || check.data[^1].effects.Length != settings.data[^1].effects.Length)
        {
            throw new InvalidOperationException($"read {check.Count} of {Records} records");
        }
    }

    [Benchmark]
    public DataObject Write() => settings.GetData();

    [Benchmark]
    public BenchItemsSettings Read()
    {
        // Constructing the settings, with its Load of an empty project, is part of the measured
        // time here and in ParseAndRead.
        var read = new BenchItemsSettings(emptyProject);
        read.SetData(tree);
        read.SetRealIDs();
        return read;
    }

    [Benchmark]
    public BenchItemsSettings ParseAndRead()
    {
        var read = new BenchItemsSettings(emptyProject);
        // The text is parsed anew on each run, so the gap to Read is roughly the price of parsing.
        read.SetData(new XMLParser(text).Parse());
        read.SetRealIDs();
        return read;
    }

    internal static BenchItemsSettings Build(int records)
    {
        // The fixed seed gives each run the same records, which keeps results comparable.
        var random = new Random(1);
        var items = new BenchItem[records];
        for (int i = 0; i < records; i++)
        {
            // The upper bound is exclusive, so an item has 0 to 3 effects and empty arrays are
            // covered too.
            var effects = new BenchItemEffect[random.Next(0, 4)];
            for (int e = 0; e < effects.Length; e++)
            {
                // Even positions get remove set: three effects give true, false, true.
                effects[e] = new BenchItemEffect { statusID = random.Next(0, 50), chance = (float)random.NextDouble(), remove = e % 2 == 0 };
            }

            items[i] = new BenchItem
            {
                name = "Item " + i.ToString(CultureInfo.InvariantCulture),
                description = "A useful thing, number " + i.ToString(CultureInfo.InvariantCulture) + ".",
                typeID = random.Next(0, 12),
                buyPrice = random.Next(1, 10_000),
                weight = (float)random.NextDouble() * 5,
                stackable = random.Next(2) == 0,
                mode = (WrapMode)random.Next(0, 3),
                variables = [random.Next(100), random.Next(100)],
                offset = new Vector3(random.Next(10), random.Next(10), random.Next(10)),
                tint = new Color((float)random.NextDouble(), 0.5f, 0.25f, 1),
                stats = new BenchItemStats { attack = random.Next(100), defence = random.Next(100) },
                effects = effects,
            };
        }

        var settings = new BenchItemsSettings(new HalvexProjectAsset()) { data = items };
        settings.SetRealIDs();
        return settings;
    }
}
