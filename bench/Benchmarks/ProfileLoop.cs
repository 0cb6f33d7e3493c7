using Engine.InputSystem;

namespace Benchmarks;

/// <summary>
/// Runs one play-through stage's steady frames (or the whole play-through, or the arena's battle) in a loop for an
/// outside profiler, e.g.
/// <c>dotnet-trace collect -- Benchmarks --profile field 20000</c>.
/// </summary>
internal static class ProfileLoop
{
    public static void Run(string stage, int frames)
    {
        if (stage == "arena")
        {
            Arena(frames);
            return;
        }
        if (stage == "whole")
        {
            for (int i = 0; i < frames; i++)
            {
                using var whole = new PlayThroughScenario();
                whole.PlayToExit();
            }
            return;
        }
        using var scenario = new PlayThroughScenario();
        scenario.PlayTo(stage);
        if (stage == "village")
        {
            scenario.Backend.ScriptedInput.Press(KeyCode.RightArrow);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            scenario.Frame();
        }
        Report(stage, watch, frames, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    // The arena's battle, from its first actions on, played again and again so the compiler warms up; the last run counts.
    private static void Arena(int frames)
    {
        var watch = new System.Diagnostics.Stopwatch();
        long bytes = 0;
        for (int run = 0; run < 30; run++)
        {
            using var scenario = new PlayThroughScenario("03_Battle");
            for (int i = 0; i < 250; i++)
            {
                scenario.Frame();
            }
            bytes = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            for (int i = 0; i < frames; i++)
            {
                scenario.Frame();
            }
            watch.Stop();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        Report("arena", watch, frames, bytes);
    }

    private static void Report(string stage, System.Diagnostics.Stopwatch watch, int frames, long bytes) =>
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{stage}: {watch.Elapsed.TotalMicroseconds / frames:F1} us and {bytes / frames} B a frame"));
}
