namespace Engine.WindowTests;

// The villager's talk and the arena's gains in the window, on both drawing paths, followed by the lines the game
// writes as each box opens.
public sealed class DialogueWindowTests : IDisposable
{
    private const string Welcome = "Box opened: Dialogue: Villager: Welcome, traveller! Take my Antidote recipe for the road: a Herb and a Potion make one, brewed under Crafting in the menu. Can I help you?";
    private const string Choice = ": Villager: What do you need?";

    private readonly TestFolder folder = TestFolder.Create("dialogue-window");

    public void Dispose() => folder.Dispose();

    // Saves and preferences go to the test's folder, never the user's.
    private Dictionary<string, string?> Folders => new()
    {
        ["XDG_DATA_HOME"] = folder.Subfolder("data").Path,
        ["XDG_CONFIG_HOME"] = folder.Subfolder("config").Path,
    };

    // The villager's talk from its welcome on, answered by the keys of the script (each key 40 frames after the line
    // of the box it answers, once the box has faded and moved in); the game ends after the frames.
    private GameProcess.Result Talk(string gui, string keys, int frames) =>
        GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--gui", gui, "--event", "Events/GameEvents/villager_talk.xml",
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--input-script", folder.Write("talk.txt", keys),
            "--player-folders"], Folders);

    // Nothing went wrong on the way.
    private static void Finish(GameProcess.Result result)
    {
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output);
    }

    // The boxes opened, in order.
    private static string[] Boxes(GameProcess.Result result) =>
        [.. result.Output.Split('\n').Where(l => l.StartsWith("Box opened: ", StringComparison.Ordinal))];

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void KeysSaveFromTheVillagersChoiceThroughTheSlotsTheQuestionAndTheInfo(string gui)
    {
        // Return on the welcome, Down twice to the save line, Return on it, on the first slot, on the question; then on
        // the info.
        GameProcess.Result result = Talk(gui, "40 tap Return\n98 tap DownArrow\n118 tap DownArrow\n158 tap Return\n217 tap Return\n257 tap Return\n316 tap Return\n", 400);

        Finish(result);
        string[] boxes = Boxes(result);
        int choice = Array.FindIndex(boxes, l => l.EndsWith(Choice, StringComparison.Ordinal));
        Assert.True(choice > 0, result.Output);
        Assert.Equal([": Save to which slot?", ": Save to slot 1?", ": Saved to slot 1."], boxes[(choice + 1)..(choice + 4)].Select(l => l[l.IndexOf(": ", "Box opened: ".Length, StringComparison.Ordinal)..]));
        string slot = Path.Combine(folder.Path, "data");
        Assert.Single(Directory.EnumerateFiles(slot, "savegame0.save", SearchOption.AllDirectories));
    }

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void ThePotionComesWithItsNotification(string gui)
    {
        // Return on the welcome, Down to the Potion line, Return on it.
        GameProcess.Result result = Talk(gui, "40 tap Return\n98 tap DownArrow\n138 tap Return\n", 240);

        Finish(result);
        Assert.Contains("Box opened: Notification: Potion (1) added", Boxes(result));
        Assert.Contains(": Villager: Here you are. Take care!", result.Output);
    }

    [WindowTheory]
    [InlineData("legacy", "turn")]
    [InlineData("new", "turn")]
    [InlineData("legacy", "active")]
    [InlineData("new", "active")]
    public void TheArenasVictoryShowsItsGainsBox(string gui, string system)
    {
        // Return now and then takes the gains box's Ok.
        using var game = GameProcess.StartAtFullSpeed(["--scene", "03_Battle", "--camera", "none", "--gui", gui, "--battle-system", system,
            "--input-script", folder.Write("oks.txt", string.Join('\n', GainsBoxes.Oks(60, 6000)) + "\n")], Folders);

        // The gains first, then the arena's outcome once the victory event has gone on past them.
        game.WaitForOutput("Box opened: Dialogue: Victory gains:");
        game.WaitForOutput("Box opened: Info: Battle over");
        string output = game.Output;
        Assert.True(output.IndexOf("Box opened: Dialogue: Victory gains:", StringComparison.Ordinal) < output.IndexOf("Battle over at ", StringComparison.Ordinal),
            output);
        Assert.DoesNotContain("rror", output);
    }
}
