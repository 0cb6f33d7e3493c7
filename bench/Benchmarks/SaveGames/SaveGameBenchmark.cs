using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework;

namespace Benchmarks.SaveGames;

/// <summary>
/// Saving and loading the sample party with many item stacks, plain and enciphered, beside building,
/// writing and parsing the document alone. A save should fit in a frame of a 60 fps game (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class SaveGameBenchmark
{
    private SaveGameScenario scenario = null!;
    private DataObject document = null!;

    [Params(1000)]
    [SmokeValue(10)]
    public int Stacks { get; set; }

    [Params(false, true)]
    public bool Encrypt { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        scenario = new SaveGameScenario(Stacks, Encrypt);
        document = scenario.Document();
        scenario.Save();
        Console.WriteLine($"// Save game of {Stacks} stacks, {(Encrypt ? "enciphered" : "plain")}: {scenario.Text.Length} characters of XML, {scenario.StoredBytes} bytes stored.");
    }

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public DataObject BuildDocument() => scenario.Document();

    [Benchmark]
    public string WriteDocument() => SaveGameScenario.Write(document);

    [Benchmark]
    public DataObject ParseDocument() => SaveGameScenario.Parse(scenario.Text);

    [Benchmark]
    public bool Save() => scenario.Save();

    [Benchmark]
    public DataObject ReadSlot() => scenario.Read();

    [Benchmark]
    public bool Load() => scenario.Load();
}
