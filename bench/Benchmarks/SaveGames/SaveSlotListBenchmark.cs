using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Diagnostics;
using Engine.Runtime;
using HalvexFramework.Game;

namespace Benchmarks.SaveGames;

/// <summary>
/// The slot list (the infos of every slot, as the main menu's Load Game and the Continue check build them) and a
/// load of one large plain file slot: sound, grown by a long game variable, or damaged as a hand edit could, with
/// lines of "&lt;a x&gt;" behind its first line, which the load refuses. Aim: the list reads the slot's header only,
/// and a damaged slot costs no more than a sound one of the same size.
/// </summary>
[MemoryDiagnoser]
public class SaveSlotListBenchmark
{
    private const int Slot = 0;

    private readonly CapturingLogSink sink = new();
    private SaveGameScenario scenario = null!;
    private ILogSink? previous;

    [Params(192, 384, 768, 1536, 2048)]
    [SmokeValue(16)]
    public int Kilobytes { get; set; }

    [Params(false, true)]
    public bool Damaged { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        scenario = new SaveGameScenario(10, false);
        int size = Kilobytes * 1024;
        string path = Path.Combine(Application.persistentDataPath, SaveGameHandler.GetFileName(Slot) + ".save");
        if (Damaged)
        {
            scenario.Save();
            string sound = File.ReadAllText(path);
            int line = sound.IndexOf('\n') + 1;
            const string Bad = "<a x>\n";
            File.WriteAllText(path, string.Concat(sound.AsSpan(0, line), string.Concat(Enumerable.Repeat(Bad, Math.Max(0, size - sound.Length) / Bad.Length)), sound.AsSpan(line)));
        }
        else
        {
            HalvexFramework.Halvex.Game.Variables.Set("pad", new string('x', size));
            scenario.Save();
        }
        previous = Log.Sink;
        Log.Sink = sink;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Log.Sink = previous!;
        scenario.Dispose();
    }

    [Benchmark]
    public bool ListSlots()
    {
        sink.Clear();
        scenario.Handler.FilesChanged();
        return scenario.Handler.HasContinue();
    }

    [Benchmark]
    public bool Load()
    {
        sink.Clear();
        return scenario.Load();
    }
}
