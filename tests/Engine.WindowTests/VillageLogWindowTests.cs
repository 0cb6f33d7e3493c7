using System.Globalization;
using Game.Hosting;

namespace Engine.WindowTests;

// In the window, keys walk Aria to the Villager, talk past his greeting and read the sign by the east gate; the
// state line at the script's last mark lists both texts of "Village Notes". Frames are game time, so the script
// plays as it does headless.
public sealed class VillageLogWindowTests : IDisposable
{
    // East to the wall, north along it into the Villager, his greeting, Escape from his choice, his goodbye; south
    // along the wall into the sign, its box, and Return to close it.
    private static readonly string Keys = """
        +60 down RightArrow
        +200 up RightArrow
        +1 down UpArrow
        +260 up UpArrow
        +30 down Return
        +1 up Return
        +150 down Return
        +1 up Return
        +60 down Escape
        +1 up Escape
        +60 down Return
        +1 up Return
        +60 down DownArrow
        +300 up DownArrow
        +30 down Return
        +1 up Return
        +150 mark sign
        +0 down Return
        +1 up Return
        +60 mark read
        +0 down M
        +1 up M
        """ + "\n" + PauseMenuEntries.DownTo("Log", 40) + """
        +40 down Return
        +1 up Return
        +80 mark log
        """;

    private readonly TestFolder folder = TestFolder.Create("village-log");

    public void Dispose() => folder.Dispose();

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void KeysTalkToTheVillagerAndReadTheSignAndTheLogScreenShowsBoth(string gui)
    {
        string shot = folder.Combine("log.png");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--gui", gui, "--log-state",
            "--input-script", folder.Write("log.txt", Keys), "--screenshot", shot, "--frames", (1676 + (21 * PauseMenuEntries.Index("Log"))).ToString(CultureInfo.InvariantCulture)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains(BoxOpenedOutput.Prefix + "Dialogue: Sign: East Gate. Field ahead, beware of slimes.", result.Output, StringComparison.Ordinal);
        string[] lines = result.Output.Split('\n');
        Assert.Contains("; logs Village Notes (The Villager's words);", lines.First(l => l.StartsWith("State at mark sign", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Contains("; logs Village Notes (The Villager's words, The sign's words);",
            lines.First(l => l.StartsWith("State at mark read", StringComparison.Ordinal)), StringComparison.Ordinal);

        // M, Log: the Journal, its Village Notes, and the text box with both texts under the log's title.
        Assert.Contains(BoxOpenedOutput.Prefix + "Menu: Journals: Journal", result.Output, StringComparison.Ordinal);
        Assert.Contains(BoxOpenedOutput.Prefix + "Item List: Notes: Village Notes", result.Output, StringComparison.Ordinal);
        Assert.Contains(BoxOpenedOutput.Prefix + "Log Text: Village Notes: The Villager: slimes gather", result.Output, StringComparison.Ordinal);
        var picture = Screenshot.Load(GameHost.MarkShot(shot, "log"));
        // Of the 1920 by 1080 design the log box stands at 540, 260 and the text box at 980, 260 with its title above:
        // white in the log box's first line (grey there: the box waits unfocused beside the focused types), in the
        // title and in each of the two texts' lines.
        static bool White((byte R, byte G, byte B) p) => p.R > 100 && p.G > 100 && p.B > 100 && Math.Abs(p.R - p.B) < 30;
        int[] white = [picture.Count(360, 178, 640, 210, White), picture.Count(653, 135, 760, 172, White),
            picture.Count(653, 178, 1120, 197, White), picture.Count(653, 199, 1120, 218, White)];
        Assert.True(white.All(n => n > 40), "white in the log box, the text's title, its first and second line: " + string.Join(", ", white));
    }
}
