using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The field's first-entry cut-scene in the window: the event sweeps the scene's still camera to the meadow and back.
public sealed class FieldIntroWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("field-intro-window");

    // Where the marker above the Meadow is seen from the meadow view at 1280 x 720.
    private const int MarkerLeft = 590, MarkerTop = 270, MarkerRight = 690, MarkerBottom = 355;

    // A band along the top: sky beyond the north fence from the scene's camera, the field's ground from the meadow view.
    // The compass bar covers its middle (x 453 to 827 at 1280 x 720), so it is read on either side of the bar.
    private const int BandTop = 0, BandBottom = 40;
    private static readonly (int Left, int Right)[] BandParts = [(300, 440), (840, 1100)];

    // The marker's yellow.
    private static bool Yellow((byte R, byte G, byte B) p) => p.R > 150 && p.G > 130 && p.B < p.G / 2;

    private static bool Sky((byte R, byte G, byte B) p) => p.B > 200 && p.B > p.R + 40;

    private static bool Ground((byte R, byte G, byte B) p) => p.G > p.R && p.G > p.B + 30;

    private static int InBand(Screenshot shot, Func<(byte R, byte G, byte B), bool> match) =>
        BandParts.Sum(p => shot.Count(p.Left, BandTop, p.Right, BandBottom, match));

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void TheIntroSweepsTheCameraToTheMeadowShowsTheMarkerAndSweepsBackLeavingAriaWhereHerWalkEnded()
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
        int band = BandParts.Sum(p => (p.Right - p.Left) * (BandBottom - BandTop));
        Assert.Equal(0, InBand(during, Sky));
        Assert.True(InBand(during, Ground) > band * 9 / 10, "the meadow view looks down on the ground");
        var after = Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, "after"));
        Assert.Equal(0, after.Count(MarkerLeft, MarkerTop, MarkerRight, MarkerBottom, Yellow));
        Assert.True(InBand(after, Sky) > band * 9 / 10, "the camera is back where the scene placed it");
        Assert.Matches(new Regex(@"^State at mark after .*; leader Aria at -6\.[0-3]\d, 0\.00, -0\.75;", RegexOptions.Multiline), result.Output);
    }
}
