using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The field's first-entry cut-scene in the window, under the scene's still camera.
public sealed class FieldIntroWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("field-intro-window");

    // Where the Meadow, and the marker above it, are seen at 1280 x 720.
    private const int MarkerLeft = 875, MarkerTop = 460, MarkerRight = 975, MarkerBottom = 560;

    // The marker's yellow.
    private static bool Yellow((byte R, byte G, byte B) p) => p.R > 150 && p.G > 130 && p.B < p.G / 2;

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void TheIntroShowsTheMarkerAboveTheMeadowAndLeavesAriaWhereHerWalkEnded()
    {
        string shot = folder.Combine("intro.png");
        // Aria has turned to the Meadow by frame 140 and the marker shows for a second and a half.
        string script = folder.Write("intro.txt", "180 mark marker\n" + FieldIntro.Frames.ToString(CultureInfo.InvariantCulture) + " mark after\n");
        GameProcess.Result result = GameProcess.Run(["--scene", "02_Field", "--camera", "none", "--seed", "3", "--screenshot", shot, "--input-script", script,
            "--log-state", "--frames", (FieldIntro.Frames + 10).ToString(CultureInfo.InvariantCulture)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var during = Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, "marker"));
        int marker = during.Count(MarkerLeft, MarkerTop, MarkerRight, MarkerBottom, Yellow);
        Assert.True(marker > 60, "marker pixels: " + marker);
        var after = Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, "after"));
        Assert.Equal(0, after.Count(MarkerLeft, MarkerTop, MarkerRight, MarkerBottom, Yellow));
        Assert.Matches(new Regex(@"^State at mark after .*; leader Aria at -6\.[0-3]\d, 0\.00, -0\.75;", RegexOptions.Multiline), result.Output);
    }
}
