namespace Engine.WindowTests;

// The villager's talk and the arena's gains in the window, on both drawing paths, followed by the lines the game
// writes as each box opens.
public sealed class DialogueWindowTests : IDisposable
{
    private const string Welcome = "Box opened: Dialogue: Villager: Welcome, traveller! Can I help you?";
    private const string Choice = ": Villager: What do you need?";

    private readonly TestFolder folder = TestFolder.Create("dialogue-window");

    public void Dispose() => folder.Dispose();

    // Saves and preferences go to the test's folder, never the user's.
    private Dictionary<string, string?> Folders => new()
    {
        ["XDG_DATA_HOME"] = folder.Subfolder("data").Path,
        ["XDG_CONFIG_HOME"] = folder.Subfolder("config").Path,
    };

    private GameProcess Talk(string gui, out string window)
    {
        var game = GameProcess.StartAlone(
            ["--scene", "01_Village", "--camera", "none", "--gui", gui, "--event", "Events/GameEvents/villager_talk.xml"], Folders);
        window = Xdotool.WaitForWindow(game.Id);
        game.WaitForOutput(Welcome);
        Thread.Sleep(700);
        return game;
    }

    // A key, pressed again while the box it should open has not: a press the window took before the box could is not
    // lost, and one more after a late answer would meet a box whose line was already there.
    private static void PressFor(GameProcess game, string window, string key, string line, int times = 1)
    {
        for (int press = 0; press < 3; press++)
        {
            Xdotool.Press(window, key);
            if (game.OutputWithin(line, times, TimeSpan.FromSeconds(3)))
            {
                // The box takes keys once it has faded and moved in.
                Thread.Sleep(700);
                return;
            }
        }
        Assert.Fail($"after {key} the game never wrote \"{line}\"; it wrote: {game.Output}");
    }

    // Nothing went wrong on the way; the game is stopped when disposed.
    private static void Finish(GameProcess game) => Assert.DoesNotContain("rror", game.Output);

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void KeysSaveFromTheVillagersChoiceThroughTheSlotsTheQuestionAndTheInfo(string gui)
    {
        using GameProcess game = Talk(gui, out string window);

        PressFor(game, window, "Return", Choice);
        Xdotool.Tap(window, "Down");
        Xdotool.Tap(window, "Down");
        PressFor(game, window, "Return", ": Save to which slot?");
        PressFor(game, window, "Return", ": Save to slot 1?");
        PressFor(game, window, "Return", ": Saved to slot 1.");
        string slot = Path.Combine(folder.Path, "data");
        Assert.Single(Directory.EnumerateFiles(slot, "savegame0.save", SearchOption.AllDirectories));
        Xdotool.Press(window, "Return");
        Finish(game);
    }

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void ThePotionComesWithItsNotification(string gui)
    {
        using GameProcess game = Talk(gui, out string window);

        PressFor(game, window, "Return", Choice);
        Xdotool.Tap(window, "Down");
        PressFor(game, window, "Return", "Box opened: Notification: Potion (1) added");
        Assert.Contains(": Villager: Here you are. Take care!", game.Output);
        Finish(game);
    }

    [WindowTheory]
    [InlineData("legacy", "turn")]
    [InlineData("new", "turn")]
    [InlineData("legacy", "active")]
    [InlineData("new", "active")]
    public void TheArenasVictoryShowsItsGainsBox(string gui, string system)
    {
        using var game = GameProcess.StartAtFullSpeed(["--scene", "03_Battle", "--camera", "none", "--gui", gui, "--battle-system", system], Folders);

        // The gains first, then the arena's outcome once the victory event has gone on past them.
        game.WaitForOutput("Box opened: Dialogue: Victory gains:");
        game.WaitForOutput("Box opened: Info: Battle over");
        string output = game.Output;
        Assert.True(output.IndexOf("Box opened: Dialogue: Victory gains:", StringComparison.Ordinal) < output.IndexOf("Battle over at ", StringComparison.Ordinal),
            output);
        Finish(game);
    }
}
