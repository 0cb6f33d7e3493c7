using Engine.InputSystem;

namespace Benchmarks;

/// <summary>
/// Runs one play-through stage's steady frames (or the whole play-through) in a loop for an outside profiler, e.g.
/// <c>dotnet-trace collect -- Benchmarks --profile field 20000</c>.
/// </summary>
internal static class ProfileLoop
{
    public static void Run(string stage, int frames)
    {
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
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            scenario.Frame();
        }
        Console.WriteLine(stage + ": " + (watch.Elapsed.TotalMicroseconds / frames).ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " us a frame");
    }
}
