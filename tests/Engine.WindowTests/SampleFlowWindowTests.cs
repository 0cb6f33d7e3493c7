using System.Globalization;

namespace Engine.WindowTests;

// The way a newcomer goes through the sample in its window: the main menu's box and the keys and pointer of a script.
public sealed class SampleFlowWindowTests : IDisposable
{
    /// <summary>The line the host writes when the main menu's box opens.</summary>
    private const string MenuLine = "Box opened: Main Menu: Welcome to the sample game.";

    private readonly TestFolder folder = TestFolder.Create("sample-flow");

    public void Dispose() => folder.Dispose();

    private static int Count(string output, string text)
    {
        int count = 0;
        for (int at = output.IndexOf(text, StringComparison.Ordinal); at >= 0; at = output.IndexOf(text, at + text.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    // New Game, Load Game, Options, Battle Arena, Grid Arena, Exit: Down three times once the box has faded and moved
    // in, 20 frames apart (longer than the held cursor's first repeat, so one press moves one entry), and Return.
    private const string ToTheArena = "40 tap DownArrow\n+20 tap DownArrow\n+20 tap DownArrow\n+20 tap Return\n";

    [WindowFact]
    public void TheMenuOpensTheArenaTheWayBackShowsTheMenuAgainAndExitEndsTheGame()
    {
        // The seed makes the battle's frames the same in both runs: the first tells when the battle is over.
        // Return now and then takes the victory's gains box, which waits for its Ok.
        string oks = string.Join('\n', GainsBoxes.Oks(400, 20000)) + "\n";
        string[] arena = ["--seed", "7", "--input-script", folder.Write("arena.txt", ToTheArena + oks)];
        int over;
        using (var first = GameProcess.StartAtFullSpeed(arena))
        {
            first.WaitForOutput("Battle started at ");
            over = FrameMarks.FrameOf(FrameMarks.WaitForMatch(first, new System.Text.RegularExpressions.Regex(@"^Battle over at frame \d+", System.Text.RegularExpressions.RegexOptions.Multiline)).Value, "Battle over at ");
        }

        // The outcome box fades and moves in over 0.3 s; its OK button, in its lower right corner (890, 470 from the
        // top), is the way back. A fresh menu opens on its first entry; Exit is the sixth. The frame limit is a guard only:
        // the menu's Exit ends this run.
        var keys = new System.Text.StringBuilder(ToTheArena);
        keys.Append(string.Join('\n', GainsBoxes.Oks(400, over - 1))).Append('\n');
        keys.Append(CultureInfo.InvariantCulture, $"{over + 50} point 890 250\n+10 tap Mouse0\n+20 mark menu-again\n+40 tap DownArrow\n");
        for (int i = 0; i < 4; i++)
            keys.Append("+20 tap DownArrow\n");
        keys.Append("+20 tap Return\n");
        string shot = folder.Combine("menu-again.png");
        GameProcess.Result result = GameProcess.Run(["--screenshot", shot, "--seed", "7", "--frames", (over + 800).ToString(CultureInfo.InvariantCulture), "--input-script", folder.Write("arena-and-back.txt", keys.ToString())]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        Assert.Equal(2, Count(result.Output, MenuLine));
        int battleOver = result.Output.IndexOf("Battle over at ", StringComparison.Ordinal);
        Assert.True(battleOver > 0 && result.Output.LastIndexOf(MenuLine, StringComparison.Ordinal) > battleOver, result.Output);
        Assert.True(result.Output.LastIndexOf(MenuLine, StringComparison.Ordinal) < result.Output.IndexOf("Mark menu-again at frame", StringComparison.Ordinal), result.Output);
        // The last frame is the main menu's: its title across the top band.
        var image = Screenshot.Load(shot);
        Assert.True(image.Count(240, 10, 1040, 130, p => p.R > 200 && p.G > 200 && p.B > 200) > 400, "no main menu title");
    }

    [WindowFact]
    public void NewGameLoadsTheVillage()
    {
        string shot = folder.Combine("village.png");
        // Return once the menu's box has faded and moved in (it opens at the first frame).
        GameProcess.Result result = GameProcess.Run(["--frames", "900", "--screenshot", shot, "--input-script", folder.Write("new-game.txt", NewGame)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        // The village's grass (0.36, 0.52, 0.3) under the leader, where the menu had its grey ground.
        var image = Screenshot.Load(shot);
        Assert.True(image.Count(p => p.G > p.R + 20 && p.G > p.B + 20 && p.G > 60) > 20000, "no village grass in the last frame");
    }

    /// <summary>The line the host writes when the options box opens.</summary>
    private const string OptionsLine = "Box opened: Options: Options";

    /// <summary>Return on the main menu's first entry, once its box has faded and moved in.</summary>
    private const string NewGame = "40 tap Return\n";

    // Aria's material (0.85, 0.18, 0.16) in the portrait camera's light, and the portrait camera's slate ground.
    private static bool AriaRed((byte R, byte G, byte B) p) => p.R > 50 && p.R > p.G * 2 && p.R > p.B * 2;

    // The portrait camera's ground (0.2, 0.25, 0.35), apart from the field overlay's panel at (51, 69, 88).
    private static bool Slate((byte R, byte G, byte B) p) => p.R is >= 48 and <= 54 && p.G is >= 61 and <= 66 && p.B is >= 86 and <= 92;

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void ANewGamesIntroShowsAriasModelInHerPortraitAboveHerLine(string gui)
    {
        string shot = folder.Combine("intro-" + gui + ".png");
        // The line waits for its accept, so the last frame still shows it.
        GameProcess.Result result = GameProcess.Run(["--camera", "none", "--gui", gui, "--frames", "900", "--screenshot", shot,
            "--input-script", folder.Write("new-game.txt", NewGame)]);
        Assert.Contains("Box opened: Dialogue: Aria: So this is the village. Let's see who lives here.", result.Output, StringComparison.Ordinal);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        // The line's box lies from (240, 480) to (1040, 680) in the window; the portrait (256 texture pixels of the
        // 1920 by 1080 design) stands above its top right corner, clear of her name tab on the left: her model's red
        // on the portrait camera's ground.
        var image = Screenshot.Load(shot);
        (int x0, int y0, int x1, int y1) = (856, 269, 1027, 440);
        int red = image.Count(x0, y0, x1, y1, AriaRed);
        int ground = image.Count(x0, y0, x1, y1, Slate);
        // The camera stands back far enough for her whole figure (about 55 by 118 window pixels): a tall shape
        // in the middle, reaching the upper and the lower third, with the ground all round it.
        Assert.True(red > 4500, $"only {red} pixels of Aria's model in her portrait ({gui})");
        Assert.True(ground > 18000, $"only {ground} pixels of the portrait's ground ({gui})");
        Assert.True(image.Count(x0, y0, x1, y0 + 50, AriaRed) > 300, $"her figure does not reach the portrait's upper third ({gui})");
        Assert.True(image.Count(x0, y1 - 50, x1, y1, AriaRed) > 300, $"her figure does not reach the portrait's lower third ({gui})");
        int rim = image.Count(x0, y0, x1, y0 + 15, AriaRed) + image.Count(x0, y1 - 15, x1, y1, AriaRed)
            + image.Count(x0, y0, x0 + 30, y1, AriaRed) + image.Count(x1 - 30, y0, x1, y1, AriaRed);
        Assert.True(rim == 0, $"{rim} pixels of her figure at the portrait's edges: not her whole figure ({gui})");
        int redElsewhere = image.Count(0, 0, image.Width, image.Height, AriaRed) - red;
        int groundElsewhere = image.Count(0, 0, image.Width, image.Height, Slate) - ground;
        Assert.True(redElsewhere < 1500 && groundElsewhere < 1500, $"{redElsewhere} red and {groundElsewhere} ground pixels outside the portrait ({gui})");
    }

    // The light pixels of the value at the end of a row: the number, and on the legacy path the slider's knob.
    private static bool Light((byte R, byte G, byte B) p) => p.R > 170 && p.G > 170 && p.B > 170;

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void AMusicVolumeChangedInTheOptionsStaysWhenTheyAreOpenedAgain(string gui)
    {
        string shot = folder.Combine("options-" + gui + ".png");
        // New Game, Load Game, Options: both volumes start at 10 tenths. Two steps down on Music Volume, then the
        // box's OK keeps them; the main menu comes back on Options, and Return opens them again. Each box's first key
        // comes a second after its line, once it has faded and moved in.
        string keys = "40 tap DownArrow\n60 tap DownArrow\n80 tap Return\n139 tap LeftArrow\n159 tap LeftArrow\n179 tap Return\n238 tap Return\n";
        GameProcess.Result result = GameProcess.Run(["--gui", gui, "--frames", "1200", "--screenshot", shot, "--input-script", folder.Write("options.txt", keys)]);
        Assert.Equal(2, Count(result.Output, OptionsLine));

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        var image = Screenshot.Load(shot);
        // The box at (500, 173), below its line on the text speed: Music Volume's row above Sound Volume's; their
        // numbers end the rows.
        int music = image.Count(743, 201, 780, 224, Light);
        int sound = image.Count(743, 225, 780, 248, Light);
        Assert.True(sound > 20, $"no number at the end of Sound Volume's row ({gui})");
        Assert.True(music > 15 && music < sound * 4 / 5, $"Music Volume's number ({music} light pixels) is not one digit beside Sound Volume's 10 ({sound}) ({gui})");
        if (gui == "legacy")
        {
            // The knob of the slider: at 8 of 10 it stands a fifth of the track left of the full one below it.
            int musicKnob = Knob(image, 201, 224);
            int soundKnob = Knob(image, 225, 248);
            Assert.InRange(soundKnob - musicKnob, 18, 36);
        }
    }

    // The mean x of the light knob pixels on the slider track of a row.
    private static int Knob(Screenshot image, int y0, int y1)
    {
        long sum = 0;
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = 600; x < 743; x++)
            {
                if (Light(image[x, y]))
                {
                    sum += x;
                    n++;
                }
            }
        }
        Assert.True(n > 10, $"no slider knob between rows {y0} and {y1}");
        return (int)(sum / n);
    }
}
