namespace Engine.WindowTests;

// The way a newcomer goes through the sample in its window, with plain clicks as short as xdotool makes them.
public sealed class SampleFlowWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("sample-flow");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void APlainClickOpensTheArenaTheWayBackReachesTheMainMenuAndQuitEndsTheGame()
    {
        string shot = folder.Combine("menu-again.png");
        // No frame limit: only the Quit button ends this run.
        using var game = GameProcess.StartAlone(["--screenshot", shot]);
        string window = Xdotool.WaitForWindow(game.Id);
        Thread.Sleep(500);

        // The main menu's "Battle Arena (B)" button.
        Xdotool.QuickClick(window, 120, 42);
        game.WaitForOutput("Battle started at ");
        game.WaitForOutput("Battle over at ");
        // The outcome box fades and moves in over 0.3 s; its OK button, in its lower right corner, is the way back.
        Thread.Sleep(800);
        Xdotool.QuickClick(window, 890, 470);
        Thread.Sleep(500);
        // The main menu's "Quit (Q)" button, only there.
        Xdotool.QuickClick(window, 120, 96);
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        // The last frame is the main menu's: its title across the top band.
        var image = Screenshot.Load(shot);
        Assert.True(image.Count(240, 10, 1040, 130, p => p.R > 200 && p.G > 200 && p.B > 200) > 400, "no main menu title");
    }
}
