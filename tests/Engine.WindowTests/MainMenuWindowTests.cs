namespace Engine.WindowTests;

public sealed class MainMenuWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("main-menu");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void TheSampleProjectOpensOnTheMainMenuWithItsShapesAndTitle()
    {
        string shot = folder.Combine("shots", "menu.png");

        GameProcess.Result result = GameProcess.Run(["--frames", "5", "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var image = Screenshot.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours(minPixels: 300) >= 6, "the frame is nearly blank");

        // Each shape has its own hue; shading changes brightness but not which channel leads.
        Assert.True(image.Count(p => p.R > 120 && p.G < p.R / 2 && p.B < p.R / 2) > 800, "no red shape");
        Assert.True(image.Count(p => p.G > 120 && p.R < p.G / 2 && p.B < p.G / 2) > 800, "no green shape");
        Assert.True(image.Count(p => p.R > 120 && p.G > 120 && p.B < p.R / 2) > 800, "no yellow shape");

        // The title: light text across the top band, in strokes rather than a filled block.
        (int x0, int y0, int x1, int y1) band = (x0: 240, y0: 10, x1: 1040, y1: 130);
        int area = (band.x1 - band.x0) * (band.y1 - band.y0);
        int light = image.Count(band.x0, band.y0, band.x1, band.y1, p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.InRange(light, 400, area / 4);
        Assert.Equal(0, image.Count(0, 0, 1280, 8, p => p.R > 200 && p.G > 200 && p.B > 200));
    }

    [WindowFact]
    public void TheMainMenuTitleLooksAsItsReferencePicture()
    {
        string shot = folder.Combine("reference.png");

        GameProcess.Result result = GameProcess.Run(["--frames", "5", "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var image = Screenshot.Load(shot);
        // Only what stands still: the shapes and the balls bob, turn and fall below these regions.
        ReferencePicture.AssertMatches(image, "main-menu-title", (X: 480, Y: 30, Width: 320, Height: 80), maxDiffering: 20);
    }

    [WindowFact]
    public void TheMainMenuBoxListsItsEntriesOverTheShapes()
    {
        string shot = folder.Combine("menu-box.png");

        GameProcess.Result result = GameProcess.Run(["--frames", "90", "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Box opened: Main Menu: Welcome to the sample game.", result.Output, StringComparison.Ordinal);
        var image = Screenshot.Load(shot);
        // The Main Menu box stands in the middle, at 760, 360 (400 by 320) of the 1920 by 1080 design: its entry
        // buttons' blue and their white names there.
        (int x0, int y0, int x1, int y1) = (507, 240, 773, 453);
        Assert.True(image.Count(x0, y0, x1, y1, p => p.B > 90 && p.B > p.R + 40 && p.B > p.G + 30) > 2000, "no entry buttons in the box");
        Assert.True(image.Count(x0, y0, x1, y1, p => p.R > 200 && p.G > 200 && p.B > 200) > 150, "no entry names in the box");
        // The selected first entry's gold runs as far left of the screen's middle as right of it.
        int[] gold = [.. Enumerable.Range(400, 480).Where(x => IsGold(image[x, 285]))];
        Assert.True(gold.Length > 200, $"only {gold.Length} pixels of the selected entry across its row");
        Assert.True(Math.Abs(gold[0] + gold[^1] - 1280) <= 4, $"the selected entry runs from {gold[0]} to {gold[^1]}, off the middle");
    }

    [WindowFact]
    public void TheMainMenuBoxShowsItsSelectedEntryInTheSelectedSkinAndItsPaddingBelowTheLastEntry()
    {
        string shot = folder.Combine("menu-selected.png");

        GameProcess.Result result = GameProcess.Run(["--gui", "legacy", "--frames", "90", "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var image = Screenshot.Load(shot);
        (int x0, int y0, int x1, int y1) = (507, 240, 773, 453);
        // The selected skin's gold button: one entry's worth, the rest stay blue.
        int gold = image.Count(x0, y0, x1, y1, IsGold);
        int blue = image.Count(x0, y0, x1, y1, IsButton);
        Assert.True(gold > 1000, $"only {gold} pixels of the selected entry's skin");
        Assert.True(blue > gold, $"{blue} blue pixels against {gold} gold: more than one entry looks selected");

        // Each entry's button is a run of rows down the box's right side; the last one (Exit) is whole, as tall as the
        // first, with the box's dark panel below it for its padding before the scene shows.
        var runs = new List<(int Top, int Height)>();
        for (int y = 265; y < 560; y++)
        {
            bool inButton = IsEntry(image[733, y]);
            bool before = IsEntry(image[733, y - 1]);
            if (inButton && !before)
                runs.Add((y, 1));
            else if (inButton)
                runs[^1] = (runs[^1].Top, runs[^1].Height + 1);
        }
        Assert.True(runs.Count == 6, "entry rows: " + string.Join(", ", runs));
        Assert.True(runs[^1].Height >= runs[0].Height - 1, $"the last entry is {runs[^1].Height} rows against {runs[0].Height}: the box cuts it off");
        int below = runs[^1].Top + runs[^1].Height;
        int panel = image.Count(693, below, 763, below + 3, p => p.R < 45 && p.G < 50 && p.B < 80 && p.B > p.R);
        Assert.True(panel > 3 * 60, $"only {panel} panel pixels below the last entry at {below}");
    }

    private static bool IsButton((byte R, byte G, byte B) p) => p.B > 90 && p.B > p.R + 40 && p.B > p.G + 30;

    // Any entry's button, selected, inactive (half seen) or neither, against the box's dark panel.
    private static bool IsEntry((byte R, byte G, byte B) p) => IsGold(p) || (p.R + p.G + p.B > 130 && p.B > p.R + 25);

    internal static bool IsGold((byte R, byte G, byte B) p) => p.R > 120 && p.G > 90 && p.B < 60;

    [WindowFact]
    public void TheMainMenuShapesMoveBetweenTwoScreenshots()
    {
        string early = folder.Combine("early.png");
        string late = folder.Combine("late.png");

        GameProcess.Result first = GameProcess.Run(["--frames", "3", "--screenshot", early]);
        GameProcess.Result second = GameProcess.Run(["--frames", "75", "--screenshot", late]);

        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}: {first.Error}");
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.Error}");
        var a = Screenshot.Load(early);
        var b = Screenshot.Load(late);
        // The shapes bob and turn; the title, the ground and the sky stay put.
        int moved = a.Changed(b, 140);
        Assert.True(moved > 1500, $"only {moved} pixels changed between the two frames");
        Assert.Equal(0, Difference(a, b, 240, 10, 1040, 130));
    }

    private static int Difference(Screenshot a, Screenshot b, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (a[x, y] != b[x, y])
                    n++;
            }
        }
        return n;
    }

    [WindowFact]
    public void AResizedWindowDrawsAtItsNewSize()
    {
        string shot = folder.Combine("resized.png");
        using var game = GameProcess.StartAlone(["--frames", "180", "--screenshot", shot]);

        string window = Xdotool.WaitForWindow(game.Id);
        Xdotool.Run("windowsize", window, "800", "600");
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var image = Screenshot.Load(shot);
        Assert.Equal((800, 600), (image.Width, image.Height));
        Assert.True(image.DistinctColours(minPixels: 200) >= 6, "the resized frame is nearly blank");
        // The title stays centred on the narrower screen.
        Assert.True(image.Count(300, 10, 500, 130, p => p.R > 200 && p.G > 200 && p.B > 200) > 200, "no title in the middle");
    }

    // The main menu's Options: Music Volume two steps down and kept with Enter; opened again after a restart.
    private const string OptionsScript = """
        30 tap DownArrow
        +20 tap DownArrow
        +20 tap Return
        +60 mark options
        +10 tap LeftArrow
        +20 tap LeftArrow
        +40 mark eight
        +10 tap Return
        +60 mark kept
        """;

    // The Music Volume row's number at the right of its slider, below the box's line on the text speed.
    private const int NumberLeft = 743, NumberTop = 201, NumberRight = 780, NumberBottom = 224;

    // The Options box's dark panel (20, 26, 51), against the menu scene's backdrop (28, 36, 56).
    private static bool IsPanel((byte R, byte G, byte B) p) => p.R <= 24 && p.G is >= 22 and <= 30 && p.B is >= 46 and <= 56;

    [WindowFact]
    public void TheOptionsBoxStandsInTheMiddleAsTheMainMenuBoxDoes()
    {
        string shot = folder.Combine("shots", "centred.png");

        GameProcess.Result result = GameProcess.Run(["--input-script", folder.Write("centred.txt", OptionsScript), "--frames", "135", "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var image = Screenshot.Load(folder.Combine("shots", "centred-options.png"));
        // A row of the panel below the option rows and above the Cancel and Ok buttons: 420 of the 1920 design's
        // width, as far left of the screen's middle as right of it.
        int[] panel = [.. Enumerable.Range(0, 1280).Where(x => IsPanel(image[x, 320]))];
        Assert.True(panel.Length > 260, $"only {panel.Length} pixels of the box's panel across its row");
        Assert.True(panel[^1] - panel[0] < 290, $"the panel runs from {panel[0]} to {panel[^1]}");
        Assert.True(Math.Abs(panel[0] + panel[^1] - 1279) <= 4, $"the panel runs from {panel[0]} to {panel[^1]}, off the middle");
    }

    private static bool[] Number(string shot)
    {
        var image = Screenshot.Load(shot);
        var lit = new List<bool>();
        for (int y = NumberTop; y < NumberBottom; y++)
        {
            for (int x = NumberLeft; x < NumberRight; x++)
            {
                (byte r, byte g, byte b) = image[x, y];
                lit.Add(r > 150 && g > 150 && b > 150);
            }
        }
        return [.. lit];
    }

    [WindowFact]
    public void AVolumeKeptInTheOptionsIsTheSameAfterARestart()
    {
        string script = folder.Write("options.txt", OptionsScript);
        var home = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = folder.Subfolder("home", "data").Path,
            ["XDG_CONFIG_HOME"] = folder.Subfolder("home", "config").Path,
        };
        string first = folder.Combine("shots", "first.png"), second = folder.Combine("shots", "second.png");

        GameProcess.Result before = GameProcess.Run(["--input-script", script, "--player-folders", "--frames", "260", "--screenshot", first], home);
        GameProcess.Result after = GameProcess.Run(["--input-script", script, "--player-folders", "--frames", "140", "--screenshot", second], home);

        Assert.True(before.ExitCode == 0 && after.ExitCode == 0, $"exit {before.ExitCode}, {after.ExitCode}: {before.Error}{after.Error}");
        Assert.True(File.Exists(Path.Combine(home["XDG_CONFIG_HOME"]!, "Halvex", "preferences.json")), "no preferences were written");
        bool[] fresh = Number(folder.Combine("shots", "first-options.png")), eight = Number(folder.Combine("shots", "first-eight.png"));
        Assert.NotEqual(fresh, eight);
        Assert.Equal(eight, Number(folder.Combine("shots", "second-options.png")));
    }
}
