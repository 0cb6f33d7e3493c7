using System.Globalization;
using System.Text.RegularExpressions;
using Game.Hosting;

namespace Engine.WindowTests;

/// <summary>
/// How far a game driven from outside has run, from the stall reports it writes when asked: the game's own word of its
/// frames and scene, so input sent through the X server is paced by the game's frames, never by the clock.
/// </summary>
public static partial class GameFrames
{
    /// <summary>The frame and scene of a report asked for now; null once the game has ended.</summary>
    public static (long Frame, string Scene)? Report(GameProcess game)
    {
        if (!game.AwaitStallReport(Reports(game.ErrorOutput), Reports))
            return null;
        Match report = ReportLine().Matches(game.ErrorOutput)[^1];
        return (long.Parse(report.Groups[1].Value, CultureInfo.InvariantCulture), report.Groups[2].Value);
    }

    /// <summary>
    /// Waits until at least <paramref name="frames"/> frames have run since the call: what was sent before it has been
    /// polled, as the game reads its devices once a frame. False once the game has ended.
    /// </summary>
    public static bool Pass(GameProcess game, int frames = 2)
    {
        if (Report(game) is not { } first)
            return false;
        while (Report(game) is { } now)
        {
            if (now.Frame - first.Frame >= frames)
                return true;
        }
        return false;
    }

    /// <summary>Reports until one names the scene, or the frames have run past the limit or the game ended; whether it was reached.</summary>
    public static bool ReachScene(GameProcess game, string scene, int frames)
    {
        if (Report(game) is not { } first)
            return false;
        while (Report(game) is { } now)
        {
            if (now.Scene == scene)
                return true;
            if (now.Frame - first.Frame > frames)
                return false;
        }
        return false;
    }

    private static int Reports(string errors) => EndLine().Matches(errors).Count;

    [GeneratedRegex(@"^Stall report at frame (\d+), scene (\S+)$", RegexOptions.Multiline)]
    private static partial Regex ReportLine();

    [GeneratedRegex("^" + StallReport.End + "$", RegexOptions.Multiline)]
    private static partial Regex EndLine();
}
