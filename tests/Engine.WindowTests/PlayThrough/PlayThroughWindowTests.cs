namespace Engine.WindowTests.PlayThrough;

// The sample path played in the window by the host from the same input script as the headless run: the
// same logged states, and each stage's screenshot at its mark showing the menu, the scenes' colours, the boxes and
// the monsters.
public sealed class PlayThroughWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("play-through");

    // Pixels of a whole window that may differ from a README picture: a text's rounding, not a box or a figure.
    private const int ReadmePictureSlack = 1500;

    private const string NoSound = "Warning: No sound device could be opened; the game runs without sound.";

    public void Dispose() => folder.Dispose();

    // The box panels' dark blue (0.08, 0.1, 0.2).
    internal static bool Panel((byte R, byte G, byte B) p) => p.R is > 15 and < 45 && p.G is > 20 and < 50 && p.B is > 45 and < 75;

    // A panel at half its colour: a box that waits while another has the keys.
    private static bool DimPanel((byte R, byte G, byte B) p) => p.R is > 3 and < 18 && p.G is > 5 and < 22 && p.B is > 15 and < 38;

    private static bool Grass((byte R, byte G, byte B) p) => p.G > p.R + 20 && p.G > p.B + 20 && p.G > 60;

    // The Slimes' green (0.1, 0.55, 0.25), darker and bluer than the field's grass.
    private static bool Slime((byte R, byte G, byte B) p) => p.G > p.R + 60 && p.G > 70 && p.B > 25 && p.R < 60;

    // The HUD's HP bars' green, brighter than any grass.
    private static bool Bar((byte R, byte G, byte B) p) => p.G > 150 && p.G > p.R + 80 && p.B < 120;

    private static bool White((byte R, byte G, byte B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    // Bren's blue body.
    private static bool Blue((byte R, byte G, byte B) p) => p.B > p.R + 80 && p.B > p.G + 50;

    // At the window's own pace, as the README's command plays it; the full-speed runs are a class of their own, so
    // that the two pairs of runs go side by side.
    [WindowFact]
    public void TheSameScriptPlaysTheSamplePathInTheWindowTwiceAlikeAndExitEndsTheGame() => PlayTwice(folder, fullSpeed: false);

    /// <summary>
    /// Plays the sample path twice in a row and checks each run's stages, that both log the same states and the
    /// second one's pictures: each frame is 1/60 s of game time at either speed, so the same keys land on the same
    /// frames.
    /// </summary>
    internal static void PlayTwice(TestFolder folder, bool fullSpeed)
    {
        string shot = folder.Combine("play.png");
        TestFolder data = folder.Subfolder("data");
        TestFolder config = folder.Subfolder("config");
        var environment = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = data.Path,
            ["XDG_CONFIG_HOME"] = config.Path,
        };
        // The menu's Exit ends this run, before the script's last mark. A run that strays from the path and misses it
        // ends at a bound past that mark, in game frames, and fails on the mark: left to run, its idle scene would
        // keep writing lines, so the wait for a silent game would never end.
        int bound = Game.Hosting.InputScript.Load(PlayThroughScript.Path).LastFrame + 600;
        string[] args = ["--seed", PlayThroughScript.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--input-script", PlayThroughScript.Path, "--log-state", "--screenshot", shot,
            "--frames", bound.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        GameProcess.Result Play()
        {
            GameProcess.Result played;
            if (fullSpeed)
            {
                played = GameProcess.Run(args, environment);
            }
            else
            {
                using var game = GameProcess.Start(args, environment);
                played = game.WaitForExit();
            }

            Assert.True(played.ExitCode == 0, $"exit {played.ExitCode}: {played.Error}");
            // The path saves to slot 1 and sets options, in folders of the run's own: the player's stay as they were.
            Assert.Empty(Directory.EnumerateFiles(data.Path, "*", SearchOption.AllDirectories));
            Assert.Empty(Directory.EnumerateFiles(config.Path, "*", SearchOption.AllDirectories));
            Assert.DoesNotContain("rror", played.Output + played.Error);
            // A machine without a sound card (a virtual display's) says so once; that is the machine, not the path.
            Assert.DoesNotContain("arning", (played.Output + played.Error).Replace(NoSound, string.Empty, StringComparison.Ordinal));
            PlayThroughStages.Check(PlayThroughStages.States(played.Output), played.Output);
            PlayThroughStages.CheckArenaLog(played.Output.Split('\n'));
            return played;
        }

        static string StateLines(GameProcess.Result played) =>
            string.Join('\n', PlayThroughStages.States(played.Output).Select(s => s.When + ": " + s.State));

        GameProcess.Result first = Play();
        // The second run finds nothing the first left behind, and its pictures are the ones looked at below.
        GameProcess.Result second = Play();
        Assert.Equal(StateLines(first), StateLines(second));

        Screenshot At(string mark) => Screenshot.Load(Path.Combine(folder.Path, "play-" + mark + ".png"));
        // 1. The menu's title across the top band.
        Assert.True(At("menu").Count(240, 10, 1040, 130, White) > 400, "no main menu title");
        // 2. The village's grass and the party HUD's HP and MP bars in the top left corner; the talk's, the chest's and
        // the crystal's boxes; the quest HUD once the quest is taken; the shop's mode box; the pause menu, its
        // Equipment list and its Quests text.
        Assert.True(At("village").Count(Grass) > 20000, "no village grass");
        Assert.True(At("village").Count(0, 0, 240, 240, Bar) > 600, "no HP bars in the party HUD");
        Assert.True(At("village").Count(0, 0, 240, 240, Blue) > 600, "no MP bars in the party HUD");
        Assert.True(At("talked").Count(1067, 287, 1267, 331, Panel) > 3000, "no quest HUD");
        Assert.True(At("merchant").Count(240, 10, 440, 227, Panel) > 6000, "no shop box");
        Assert.True(At("pause-menu").Count(53, 80, 333, 660, Panel) > 35000, "no pause menu");
        // The list's Back and Unequip rows; its chosen row, the Bronze Sword taken off, stands dimmed gold.
        Assert.True(At("equipped").Count(360, 173, 640, 387, Panel) > 10000, "no equipment list");
        // The quest's text box waits dimmed beside the focused quest list.
        Assert.True(At("quests").Count(653, 173, 1120, 373, DimPanel) > 30000, "no quest text");
        foreach (string box in new[] { "intro", "villager", "choice", "chest", "chest-empty", "crystal", "saved" })
            Assert.True(At(box).Count(Panel) > 15000, "no box at " + box);
        // 3. The field; 4. its monsters in view as the battle starts.
        Assert.True(At("field").Count(Grass) > 20000, "no field grass");
        Assert.True(At("battle").Count(Slime) > 300, "no Slimes in the field");
        // 4. The battle: the command menu's box with the party, the Slimes and the Goblins that joined in the scene; the
        // level-up page on the lower middle.
        Screenshot menu = At("command-menu");
        Assert.True(menu.Count(Panel) > 15000, "no command menu");
        Assert.True(menu.Count(Slime) > 300, "no Slimes in the battle");
        Assert.True(menu.Count(Blue) > 300, "Bren is not in the battle");
        Assert.True(At("level-up").Count(240, 480, 1040, 680, Panel) > 40000, "no level-up page");
        // 5. Back in the field: Aria alone. The other groups roam, maybe out of view; the state line counts them.
        Screenshot back = At("back-in-field");
        // The party HUD's MP bars in the top left corner are blue too.
        Assert.True(back.Count(Blue) - back.Count(0, 0, 240, 240, Blue) < 200, "Bren still stands in the field");
        Assert.True(back.Count(Grass) > 20000, "no field grass after the battle");
        // 6. The quit question's box, then the menu again.
        Assert.True(At("quit-question").Count(773, 240, 1040, 452, Panel) > 15000, "no quit question");
        Assert.True(At("menu-again").Count(240, 10, 1040, 130, White) > 400, "no main menu after quitting");
        // The Grid Arena: no range before Move; Move's reachable cells lit; the examined cell's box and then the
        // monster's Monster Book page over the right half; Fire's range lit and outlined.
        Assert.True(At("placed").Count(GridArenaWindowTests.RangeTile) < 100, "a range lit after the placement");
        Assert.True(At("move-range").Count(GridArenaWindowTests.RangeTile) > 20000, "no reachable cells lit for Move");
        Assert.True(At("examine-cell").Count(Panel) > 5000, "no box on the examined cell");
        Assert.True(At("monster-book").Changed(At("examine-cell")) > 20000, "no Monster Book page after Enter");
        Assert.True(At("monster-book").Count(640, 130, 1120, 380, White) > 100, "no text on the Monster Book page");
        Screenshot aim = At("fire-aim");
        Assert.True(aim.Count(GridArenaWindowTests.ReachTile) > 15000, "no reach lit while Fire is aimed");
        Assert.True(aim.Count(GridArenaWindowTests.ReachOutline) > 1500, "no outline round Fire's range: " + aim.Count(GridArenaWindowTests.ReachOutline));
        Assert.True(At("victory").Count(240, 10, 1040, 130, White) > 400, "no main menu after the arena");
        // 7. The village again after the load, then the menu once more.
        Assert.True(At("loaded").Count(Grass) > 20000, "no village after the load");
        Assert.True(At("menu-last").Count(240, 10, 1040, 130, White) > 400, "no main menu before Exit");
        // The README's pictures, drawn by this run: the village with its HUDs, a field battle's command menu, Fire aimed
        // in the Grid Arena.
        ReferencePicture.AssertMatchesReadmePicture(At("village"), "village", ReadmePictureSlack);
        ReferencePicture.AssertMatchesReadmePicture(menu, "battle", ReadmePictureSlack);
        ReferencePicture.AssertMatchesReadmePicture(aim, "grid-arena", ReadmePictureSlack);
    }
}
