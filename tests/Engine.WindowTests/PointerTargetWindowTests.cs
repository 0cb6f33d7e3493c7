using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The sample's arena with the player choosing: the target is picked by pointing at the Goblin and clicking it.
public sealed class PointerTargetWindowTests
{
    // The key again until the game says what it leads to: a key sent while a box still fades in is not taken.
    private static void Step(GameProcess game, string window, string key, string expected)
    {
        for (int attempt = 0; attempt < 5 && !game.Output.Contains(expected, StringComparison.Ordinal); attempt++)
        {
            Thread.Sleep(300);
            Xdotool.Tap(window, key);
            DateTime wait = DateTime.UtcNow.AddSeconds(3);
            while (!game.Output.Contains(expected, StringComparison.Ordinal) && DateTime.UtcNow < wait)
                Thread.Sleep(50);
        }
        game.WaitForOutput(expected);
    }

    // Return on Attack, then the Goblin's place on the screen as the target level names it.
    private static (int X, int Y) OpenAttackTargets(GameProcess game, string window)
    {
        game.WaitForOutput("Menu: Aria List at Attack");
        Step(game, window, "Return", "Pointer target Goblin at ");
        Match place = Regex.Match(game.Output, @"^Pointer target Goblin at (\d+), (\d+) at ", RegexOptions.Multiline);
        Assert.True(place.Success, game.Output);
        return (int.Parse(place.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(place.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    [WindowFact]
    public void PointingAtTheGoblinSelectsItsEntryAndAClickAttacksIt()
    {
        using var game = GameProcess.StartAlone(["--scene", "03_Battle", "--heroes", "player", "--camera", "none"]);
        string window = Xdotool.WaitForWindow(game.Id);
        (int x, int y) = OpenAttackTargets(game, window);

        // Off the spot first, so the move onto the Goblin reaches the game as motion whatever an earlier test left.
        Xdotool.TryRun("mousemove", "--window", window, "0", "0");
        Xdotool.Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        game.WaitForOutput("Menu: Aria Target at Goblin");
        Xdotool.Click(window, x, y);
        game.WaitForOutput("Question: Use Attack?");
        // Yes to the question, then Return for Bren and Cato until the round's actions run.
        DateTime deadline = DateTime.UtcNow + TimeSpan.FromMinutes(2);
        while (!game.Output.Contains("Action: Aria attacks ", StringComparison.Ordinal) && DateTime.UtcNow < deadline)
            Xdotool.Press(window, "Return");
        game.WaitForOutput("Action: Aria attacks ");
        game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Matches(@"Action: Aria attacks Goblin: \d+", result.Output);
        Assert.DoesNotContain("Action: Aria attacks Slime", result.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void ARunEndedWithThePointerOnTheGoblinHasItsEntrySelected()
    {
        using var game = GameProcess.StartAlone(["--scene", "03_Battle", "--heroes", "player", "--camera", "none"]);
        string window = Xdotool.WaitForWindow(game.Id);
        (int x, int y) = OpenAttackTargets(game, window);
        // The pointer starts in the screen's corner: the first foe's entry is selected until it points.
        game.WaitForOutput("Menu: Aria Target at Slime");

        Xdotool.Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        game.WaitForOutput("Menu: Aria Target at Goblin");
        game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        // The last menu line of the run names the Goblin's entry.
        Match last = Regex.Matches(result.Output, @"^Menu: (.*) at ", RegexOptions.Multiline)[^1];
        Assert.Equal("Aria Target at Goblin", last.Groups[1].Value);
    }
}
