using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The sample's arena with the player choosing: Bren picks Fire on the Goblin and is asked first.
public sealed class TargetQuestionWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("target-question-window");

    public void Dispose() => folder.Dispose();

    // A short tap: a held arrow would repeat in the menu.
    private static void Tap(string window, string key)
    {
        Xdotool.Run("windowfocus", "--sync", window);
        Xdotool.Run("keydown", key);
        Thread.Sleep(100);
        Xdotool.Run("keyup", key);
        Thread.Sleep(300);
    }

    // The key again until the game says what it leads to: a key sent while a box still fades in is not taken.
    private static void Step(GameProcess game, string window, string key, string expected)
    {
        for (int attempt = 0; attempt < 5 && !game.Output.Contains(expected, StringComparison.Ordinal); attempt++)
        {
            Thread.Sleep(300);
            Tap(window, key);
            DateTime wait = DateTime.UtcNow.AddSeconds(3);
            while (!game.Output.Contains(expected, StringComparison.Ordinal) && DateTime.UtcNow < wait)
                Thread.Sleep(50);
        }
        game.WaitForOutput(expected);
    }

    // Aria attacks, then Bren takes Skills, Fire and the Goblin, each key once the menu shows its level.
    private static void ChooseFireOnTheGoblin(GameProcess game, string window)
    {
        game.WaitForOutput("Menu: Aria List at Attack");
        Step(game, window, "Return", "Menu: Aria Target at ");
        Step(game, window, "Return", "Question: Use Attack?");
        Step(game, window, "Return", "Menu: Bren List at Attack");
        Step(game, window, "Down", "Menu: Bren List at Skills");
        Step(game, window, "Return", "Menu: Bren Ability at Fire");
        Step(game, window, "Return", "Menu: Bren Target at ");
        if (!game.Output.Contains("Menu: Bren Target at Goblin", StringComparison.Ordinal))
            Step(game, window, "Down", "Menu: Bren Target at Goblin");
        Step(game, window, "Return", "Question: Use Fire?");
    }

    [WindowFact]
    public void FireOnTheGoblinAsksWithTheChangesWhileTheMarkerStandsOverBren()
    {
        string shot = folder.Combine("question.png");
        using var game = GameProcess.StartAlone(["--scene", "03_Battle", "--heroes", "player", "--camera", "none", "--screenshot", shot]);
        string window = Xdotool.WaitForWindow(game.Id);

        ChooseFireOnTheGoblin(game, window);
        Thread.Sleep(1000);
        game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Matches(@"Question: Use Fire\? Bren MP -\d+ +Goblin HP -\d+", result.Output);
        Match marker = Regex.Match(result.Output, @"^Marker over Bren at (\d+), (\d+) at ", RegexOptions.Multiline);
        Assert.True(marker.Success, result.Output);
        int x = int.Parse(marker.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        int y = int.Parse(marker.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        var image = Screenshot.Load(shot);
        // The marker's cyan around the point the log names; Bren himself is blue and lower.
        int cyan = 0;
        for (int dy = -8; dy <= 8; dy++)
        {
            for (int dx = -8; dx <= 8; dx++)
            {
                (byte r, byte g, byte b) = image[Math.Clamp(x + dx, 0, image.Width - 1), Math.Clamp(y + dy, 0, image.Height - 1)];
                if (g > 140 && b > 140 && r < 110)
                    cyan++;
            }
        }
        Assert.True(cyan > 30, $"no marker at {x}, {y}: {cyan} cyan pixels");
        // The question box at the upper right: its OK button's blue.
        Assert.True(image.Count(p => p.B > 100 && p.B > p.R + 50 && p.G < p.B) > 200, "no question box");
    }

    [WindowFact]
    public void ReturnOnTheQuestionCastsFire()
    {
        using var game = GameProcess.StartAlone(["--scene", "03_Battle", "--heroes", "player", "--camera", "none"]);
        string window = Xdotool.WaitForWindow(game.Id);
        ChooseFireOnTheGoblin(game, window);

        Step(game, window, "Return", "Action: Bren uses Fire on Goblin");
        game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        Assert.Matches(@"Action: Bren uses Fire on Goblin: \d+", result.Output);
    }
}
