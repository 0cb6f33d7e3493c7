/*
 * Covers the soak at three levels: the option parser called in process, the comparison of two
 * state lines as plain strings, and whole soaks run by GameProcess and judged by exit code and
 * output. The first two start no game. The long runs get no display, and each takes its scene,
 * battle system, hero play and seed from one row, so a failing row names the arguments that repeat
 * it.
 */
using Game.Hosting;
using Game.Hosting.Soak;

namespace Engine.WindowTests;

/// <summary>The host's --soak: its options, its comparison of state lines and a fixed-seed slice of the sample's matrix.</summary>
public sealed class SoakTests
{
    /// <summary>
    /// DISPLAY is given as null, not left out, so that the soak runs have no X display to open a
    /// window on.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null };

    [Fact]
    public void ASoakRunsHeadlessAtFullSpeedFromASeedAndRefusesWhatWouldChangeItsFrames()
    {
        // With neither seed nor script given, the soak falls back to seed 1 and turns on headless
        // and full speed by itself.
        HostOptions options = HostOptionsParser.Parse(["--soak", "30", "--scene", "02_Field"]);
        Assert.Equal((30, 1, true, true), (options.SoakSeconds, options.Seed, options.Headless, options.FullSpeed));

        // An input script turns both off again, and a given seed replaces the 1.
        HostOptions replay = HostOptionsParser.Parse(["--soak", "30", "--seed", "5", "--input-script", "keys.txt"]);
        Assert.Equal((5, false, false), (replay.Seed, replay.Headless, replay.FullSpeed));
        Assert.Equal("fault.png", HostOptionsParser.Parse(["--soak", "30", "--input-script", "keys.txt", "--screenshot", "fault.png"]).ScreenshotPath);

        // A zero or non-numeric length is refused, and so are --frames and --event. The last row
        // is the screenshot accepted above, refused here because no input script comes with it.
        foreach (string[] wrong in new[] { new[] { "--soak", "0" }, ["--soak", "ten"], ["--soak", "5", "--frames", "10"], ["--soak", "5", "--event", "intro"], ["--soak", "5", "--screenshot", "fault.png"] })
            Assert.Throws<HostUsageException>(() => HostOptionsParser.Parse(wrong));
    }

    /// <summary>
    /// The rows fix the rule part by part: differing monsters and move AI give null, a changed item
    /// count is quoted from both lines, and a part missing from the loaded line reads "(none)".
    /// </summary>
    [Theory]
    [InlineData("scene 01_Village; leader Aria at 1.00, 0.00, 2.00; monsters Slime; move AI Slime Roam at 1 0 1",
        "scene 01_Village; leader Aria at 1.00, 0.00, 2.00; monsters; move AI none", null)]
    [InlineData("scene 01_Village; items Potion x2; monsters Slime", "scene 01_Village; items Potion x1; monsters Slime",
        "saved \"items Potion x2\", loaded \"items Potion x1\"")]
    [InlineData("scene 02_Field; leader Aria at 1.00, 0.00, 2.00", "scene 02_Field", "saved \"leader Aria at 1.00, 0.00, 2.00\", loaded \"(none)\"")]
    public void ALoadedStateLineMatchesTheSavedOneButForTheMonstersTheSpawnersPlaceAnew(string saved, string loaded, string? difference) =>
        Assert.Equal(difference, SoakStateLines.Differ(saved, loaded));

    // A short slice of tools/soak-matrix.sh: every scene of the matrix, each battle system, each way of playing the heroes.
    [Theory]
    [InlineData("00_MainMenu", "turn", null, 11)]
    [InlineData("00_MainMenu", "phase", "player", 12)]
    [InlineData("02_Field", "active", "ai", 13)]
    [InlineData("02_Field", "phase", null, 14)]
    [InlineData("03_Battle", "real", "ai", 15)]
    [InlineData("03_Battle", "turn", "player", 16)]
    [InlineData("04_GridArena", "active", null, 17)]
    [InlineData("04_GridArena", "phase", "ai", 18)]
    [InlineData("00_MainMenu", "real", "ai", 19)]
    [InlineData("00_MainMenu", "active", null, 20)]
    [InlineData("02_Field", "turn", "player", 21)]
    [InlineData("02_Field", "real", "ai", 22)]
    [InlineData("03_Battle", "active", null, 23)]
    [InlineData("03_Battle", "phase", "player", 24)]
    [InlineData("04_GridArena", "turn", "player", 25)]
    [InlineData("04_GridArena", "real", "ai", 26)]
    public void TheSoakBreaksNoInvariant(string scene, string system, string? heroes, int seed)
    {
        List<string> args = ["--soak", "60", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--scene", scene, "--battle-system", system];
        // A null leaves --heroes out altogether, so that the host's own default is run too.
        if (heroes != null)
            args.AddRange(["--heroes", heroes]);

        GameProcess.Result result = GameProcess.Run(args, NoDisplay);

        // The exit code comes first, so that a run that failed shows its error text and not just a
        // pattern that did not match.
        Assert.True(result.ExitCode == GameHost.ExitOk, result.Error);
        // 60 seconds at 60 frames each make 3600; the number of scenes may vary, the broken
        // invariants must be 0.
        Assert.Matches(@"soak: 3600 frames, \d+ scenes, 0 invariants broken", result.Output);
    }
}
