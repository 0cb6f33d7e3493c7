namespace Engine.WindowTests;

// The way a newcomer goes through the sample in its window: the main menu's box, keys pressed as xdotool presses them.
public sealed class SampleFlowWindowTests : IDisposable
{
    /// <summary>The line the host writes when the main menu's box opens.</summary>
    private const string MenuLine = "Box opened: Choice: Welcome to the sample game.";

    private readonly TestFolder folder = TestFolder.Create("sample-flow");

    public void Dispose() => folder.Dispose();

    private static int Count(string output, string text)
    {
        int count = 0;
        for (int at = output.IndexOf(text, StringComparison.Ordinal); at >= 0; at = output.IndexOf(text, at + text.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    // Shorter than the held cursor's first repeat (a quarter second), so one press moves one entry.
    private static void Tap(string window, string key)
    {
        Xdotool.Run("windowfocus", "--sync", window);
        Xdotool.Run("keydown", key);
        Thread.Sleep(120);
        Xdotool.Run("keyup", key);
        Thread.Sleep(300);
    }

    private static void WaitForMenu(GameProcess game, int times)
    {
        DateTime deadline = DateTime.UtcNow + TimeSpan.FromMinutes(1);
        while (Count(game.Output, MenuLine) < times)
        {
            Assert.True(DateTime.UtcNow < deadline, $"the main menu did not open {times} time(s); the game wrote: {game.Output}");
            Thread.Sleep(50);
        }
        // The box fades and moves in before it takes keys.
        Thread.Sleep(800);
    }

    [WindowFact]
    public void TheMenuOpensTheArenaTheWayBackShowsTheMenuAgainAndExitEndsTheGame()
    {
        string shot = folder.Combine("menu-again.png");
        // No frame limit: only the menu's Exit ends this run.
        using var game = GameProcess.StartAlone(["--screenshot", shot]);
        string window = Xdotool.WaitForWindow(game.Id);
        WaitForMenu(game, 1);

        // New Game, Load Game, Battle Arena, Exit.
        Tap(window, "Down");
        Tap(window, "Down");
        Tap(window, "Return");
        game.WaitForOutput("Battle started at ");
        game.WaitForOutput("Battle over at ");
        // The outcome box fades and moves in over 0.3 s; its OK button, in its lower right corner, is the way back.
        Thread.Sleep(800);
        Xdotool.QuickClick(window, 890, 470);
        WaitForMenu(game, 2);
        // A fresh menu opens on its first entry; Exit is the fourth.
        Tap(window, "Down");
        Tap(window, "Down");
        Tap(window, "Down");
        Tap(window, "Return");
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        // The last frame is the main menu's: its title across the top band.
        var image = Screenshot.Load(shot);
        Assert.True(image.Count(240, 10, 1040, 130, p => p.R > 200 && p.G > 200 && p.B > 200) > 400, "no main menu title");
    }

    [WindowFact]
    public void NewGameLoadsTheVillage()
    {
        string shot = folder.Combine("village.png");
        using var game = GameProcess.StartAlone(["--frames", "900", "--screenshot", shot]);
        string window = Xdotool.WaitForWindow(game.Id);
        WaitForMenu(game, 1);

        Tap(window, "Return");
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        // The village's grass (0.36, 0.52, 0.3) under the leader, where the menu had its grey ground.
        var image = Screenshot.Load(shot);
        Assert.True(image.Count(p => p.G > p.R + 20 && p.G > p.B + 20 && p.G > 60) > 20000, "no village grass in the last frame");
    }
}
