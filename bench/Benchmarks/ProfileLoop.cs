using Benchmarks.Shared;
using Benchmarks.WholeGame;

namespace Benchmarks;

/// <summary>
/// Runs one play-through stage's steady frames (or the whole play-through, the arena's battle, a scaled battle) in a loop for an
/// outside profiler, e.g.
/// <c>dotnet-trace collect -- Benchmarks --profile field 20000</c>; a stage named "gui-" and a stage's name runs its GUI pass alone,
/// "alloc-" and a stage's name adds the sampled bytes by type, and "scene-" and a scene's name plays the scene from its load
/// on as a headless run does, a thousand frames at a time.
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
        if (stage.StartsWith("scene-", StringComparison.Ordinal))
        {
            Scene(stage[6..], frames);
            return;
        }
        if (stage.Contains('-', StringComparison.Ordinal) && Enum.TryParse(stage[..stage.IndexOf('-', StringComparison.Ordinal)], true, out HalvexFramework.Battles.BattleSystemType type))
        {
            ScaledBattle(stage, type, int.Parse(stage[(stage.IndexOf('-', StringComparison.Ordinal) + 1)..], System.Globalization.CultureInfo.InvariantCulture), frames);
            return;
        }
        if (stage == "whole")
        {
            // FRAMES is the number of runs here; the last one is reported.
            for (int i = 0; i < frames; i++)
            {
                using var whole = new PlayThroughScenario();
                long before = GC.GetAllocatedBytesForCurrentThread();
                var run = System.Diagnostics.Stopwatch.StartNew();
                int played = whole.PlayToExit();
                run.Stop();
                Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"whole: {played} frames, {run.Elapsed.TotalMilliseconds:F1} ms and {(GC.GetAllocatedBytesForCurrentThread() - before) / 1024.0 / 1024.0:F1} MB (start included)"));
            }
            return;
        }
        // "alloc-arena-battle" and the like: the stage's steady frames with their sampled bytes by type.
        bool sampled = stage.StartsWith("alloc-", StringComparison.Ordinal);
        using AllocationSampler? sampler = sampled ? new AllocationSampler() : null;
        if (sampled)
        {
            stage = stage[6..];
        }
        // "gui-village" and the like: the stage's GUI pass alone, for its share of the frame.
        bool guiOnly = stage.StartsWith("gui-", StringComparison.Ordinal);
        using var scenario = PlayThroughScenario.Steady(guiOnly ? stage[4..] : stage);
        sampler?.Start();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            if (guiOnly)
            {
                scenario.GuiPass();
            }
            else
            {
                scenario.Frame();
            }
        }
        Report(stage, watch, frames, GC.GetAllocatedBytesForCurrentThread() - bytes);
        if (sampler != null)
        {
            // The last ticks come on the listener's own thread.
            Thread.Sleep(500);
            sampler.Stop();
            sampler.Write(Console.Out, 40);
        }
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

    // A scene from its load on, as a headless run with --scene plays it: the time and bytes of each thousand frames,
    // so the warm-up shows beside the steady cost.
    private static void Scene(string scene, int frames)
    {
        using var scenario = new PlayThroughScenario(scene);
        var watch = new System.Diagnostics.Stopwatch();
        var whole = System.Diagnostics.Stopwatch.StartNew();
        for (int done = 0; done < frames; done += 1000)
        {
            int block = Math.Min(1000, frames - done);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            int collections = GC.CollectionCount(0);
            watch.Restart();
            for (int i = 0; i < block; i++)
            {
                scenario.Frame();
            }
            watch.Stop();
            Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{scene} {done + block}: {watch.Elapsed.TotalMicroseconds / block:F1} us and {(GC.GetAllocatedBytesForCurrentThread() - bytes) / block} B a frame, {GC.CollectionCount(0) - collections} collections"));
        }
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{scene}: {frames} frames in {whole.Elapsed.TotalMilliseconds:F0} ms"));
    }

    // The endless scaled battle (stage e.g. "realtime-50"): its steady frames after 600, with the bytes per action started.
    private static void ScaledBattle(string stage, HalvexFramework.Battles.BattleSystemType type, int perSide, int frames)
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        var scenario = new ScaledBattleScenario(StartupProjects.Sample(), type, perSide, endless: true);
        scenario.Prepare();
        for (int i = 0; i < 600; i++)
        {
            scenario.RunFrame();
        }
        HalvexFramework.Battles.ActionPool pool = HalvexFramework.Halvex.Battle.ActionPool;
        int handedOut = pool.HandedOut;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            scenario.RunFrame();
        }
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        int actions = pool.HandedOut - handedOut;
        Report(stage, watch, frames, bytes);
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{actions} actions, {(actions == 0 ? 0 : bytes / actions)} B an action"));
        scenario.End();
    }

    private static void Report(string stage, System.Diagnostics.Stopwatch watch, int frames, long bytes) =>
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{stage}: {watch.Elapsed.TotalMicroseconds / frames:F1} us and {bytes / frames} B a frame"));
}
