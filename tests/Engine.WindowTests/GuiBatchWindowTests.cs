using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The village's HUDs in the window as the library gets them: a label lying within its box's clip needs none, a bar
// of one colour is cut to it, and the boxes, the texts and each bar colour go in a draw call of their own.
public sealed partial class GuiBatchWindowTests
{
    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheVillageHUDsDrawInOneBatchAndNothingWhenHidden(string gui)
    {
        (double draws, double clipChanges, double batches, double drawCalls) =
            Report(["--scene", "01_Village", "--frames", "30", "--frame-report", "--gui", gui]);
        // The party HUD and the compass: boxes, labels with their shadows, bars.
        Assert.True(draws >= 30, $"{draws} draws a frame");
        Assert.Equal(0, clipChanges);
        Assert.Equal(1, batches);
        // Boxes, texts, HP bars, MP bars.
        Assert.Equal(4, drawCalls);

        (double hiddenDraws, _, _, _) = Report(["--scene", "01_Village", "--frames", "30", "--frame-report", "--hide-huds", "--gui", gui]);
        Assert.Equal(0, hiddenDraws);
    }

    private static (double Draws, double ClipChanges, double Batches, double DrawCalls) Report(string[] args)
    {
        GameProcess.Result result = GameProcess.Run(args);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Match line = ReportLine().Match(result.Output);
        Assert.True(line.Success, result.Output);
        return (Number(line, "draws"), Number(line, "clips"), Number(line, "batches"), Number(line, "calls"));
    }

    private static double Number(Match line, string group) => double.Parse(line.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^Frames: 30 in [0-9.]+ s, [0-9.]+ a second; GUI a frame: (?<draws>[0-9.]+) draws, (?<clips>[0-9.]+) clip changes, (?<batches>[0-9.]+) batches, (?<calls>[0-9.]+) draw calls", RegexOptions.Multiline)]
    private static partial Regex ReportLine();
}
