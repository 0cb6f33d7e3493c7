using System.Globalization;
using Game.Hosting;

namespace Engine.WindowTests;

// In the window, keys take the Villager's offer and then open the pause menu's Quests screen: the quest's type, the
// quest, and the text box with its text and the button that sets it aside.
public sealed class QuestsScreenWindowTests : IDisposable
{
    // Return on the welcome, down to "Can I help?" (the eighth line), Return, and Return on Accept; back at his
    // choices, Escape and Return say goodbye.
    private const string Offer = """
        40 tap Return
        98 tap DownArrow
        118 tap DownArrow
        138 tap DownArrow
        158 tap DownArrow
        178 tap DownArrow
        198 tap DownArrow
        218 tap DownArrow
        238 tap Return
        300 tap Return
        360 tap Escape
        410 tap Return
        """;

    private const int Menu = 500;

    private readonly TestFolder folder = TestFolder.Create("quests-screen");

    public void Dispose() => folder.Dispose();

    private static string Line(int frame, string action) => frame.ToString(CultureInfo.InvariantCulture) + " " + action;

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheQuestsScreenShowsTheTakenQuestsTextBesideItsName(string gui)
    {
        int entries = PauseMenuEntries.Index("Quests");
        int open = Menu + 40 + (21 * entries) + 20;
        var keys = new List<string> { Offer, Line(Menu, "tap M") };
        keys.AddRange(Enumerable.Range(0, entries).Select(i => Line(Menu + 40 + (21 * i), "tap DownArrow")));
        keys.Add(Line(open, "tap Return"));
        keys.Add(Line(open + 80, "mark quests"));
        string shot = folder.Combine("quests.png");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--gui", gui, "--event", "Events/GameEvents/villager_talk.xml",
            "--input-script", folder.Write("quests.txt", string.Join('\n', keys) + "\n"), "--screenshot", shot,
            "--frames", (open + 90).ToString(CultureInfo.InvariantCulture)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains(BoxOpenedOutput.Prefix + "Notification: New quest: Slime Trouble", result.Output, StringComparison.Ordinal);
        Assert.Contains(BoxOpenedOutput.Prefix + "Item List: Quests: Slime Trouble", result.Output, StringComparison.Ordinal);
        Assert.Contains(BoxOpenedOutput.Prefix + "Log Text: Slime Trouble", result.Output, StringComparison.Ordinal);
        var picture = Screenshot.Load(GameHost.MarkShot(shot, "quests"));
        // Of the 1920 by 1080 design the quest list stands at 540, 260 and the text box at 980, 260: white in the list's
        // first line (grey there: the list waits unfocused beside the focused types) and in the text's first two lines.
        static bool White((byte R, byte G, byte B) p) => p.R > 100 && p.G > 100 && p.B > 100 && Math.Abs(p.R - p.B) < 30;
        int[] white = [picture.Count(360, 178, 640, 210, White), picture.Count(653, 178, 1120, 197, White), picture.Count(653, 199, 1120, 218, White)];
        Assert.True(white.All(n => n > 40), "white in the quest list's first line and the text's first two lines: " + string.Join(", ", white));
    }
}
