using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The village's HUDs in the window as the library gets them: a label or bar lying within its box's clip needs none.
public sealed partial class GuiBatchWindowTests
{
    [WindowFact]
    public void TheVillageHUDsDrawMostlyWithoutClipChangesAndNothingWhenHidden()
    {
        (double draws, double clipChanges, double batches) = Report(["--scene", "01_Village", "--frames", "30", "--frame-report"]);
        // The party HUD and the compass: boxes, labels with their shadows, bars.
        Assert.True(draws >= 30, $"{draws} draws a frame");
        // Each of them used to set its own clip; now only those the clip cuts (bars ending within a pixel) set one.
        Assert.True(clipChanges <= draws / 2, $"{clipChanges} clip changes for {draws} draws a frame");
        Assert.Equal(clipChanges + 1, batches, 1);

        (double hiddenDraws, _, _) = Report(["--scene", "01_Village", "--frames", "30", "--frame-report", "--hide-huds"]);
        Assert.Equal(0, hiddenDraws);
    }

    private static (double Draws, double ClipChanges, double Batches) Report(string[] args)
    {
        GameProcess.Result result = GameProcess.Run(args);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Match line = ReportLine().Match(result.Output);
        Assert.True(line.Success, result.Output);
        return (Number(line, "draws"), Number(line, "clips"), Number(line, "batches"));
    }

    private static double Number(Match line, string group) => double.Parse(line.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^Frames: 30 in [0-9.]+ s, [0-9.]+ a second; GUI a frame: (?<draws>[0-9.]+) draws, (?<clips>[0-9.]+) clip changes, (?<batches>[0-9.]+) batches, [0-9.]+ draw calls", RegexOptions.Multiline)]
    private static partial Regex ReportLine();
}
