namespace Engine.WindowTests;

// The sample's arena with the player choosing for the heroes in their battle menus.
public sealed class BattleMenuWindowTests : IDisposable
{
    /// <summary>Past the start event's second and the first hero's menu fading in.</summary>
    private const int MenuFrames = 150;

    private readonly TestFolder folder = TestFolder.Create("battle-menu-window");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void TheFirstHerosMenuShowsItsSixCommands()
    {
        string shot = folder.Combine("menu.png");

        GameProcess.Result result = GameProcess.Run(["--scene", "03_Battle", "--heroes", "player", "--camera", "none", "--frames",
            MenuFrames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Battle started at ", result.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Action: ", result.Output, StringComparison.Ordinal);
        var image = Screenshot.Load(shot);
        // The buttons' blue down the right edge of the menu box at the lower right, one band a command.
        int x = image.Width * 1235 / 1280;
        int bands = 0;
        bool inside = false;
        for (int y = image.Height / 2; y < image.Height; y++)
        {
            (byte r, byte g, byte b) = image[x, y];
            bool button = b > 100 && b > r + 50 && g < b;
            if (button && !inside)
                bands++;
            inside = button;
        }
        Assert.Equal(6, bands);
    }

    [WindowFact]
    public void ReturnPressesPlayTheHeroesToVictory()
    {
        using var game = GameProcess.Start(["--scene", "03_Battle", "--heroes", "player", "--camera", "none"]);
        string window = Xdotool.WaitForWindow(game.Id);
        game.WaitForOutput("Battle started at ");
        // Each hero attacks the first foe: the command, then the target, each taken with Return.
        DateTime deadline = DateTime.UtcNow + TimeSpan.FromMinutes(3);
        while (!game.Output.Contains("Battle over at ", StringComparison.Ordinal) && DateTime.UtcNow < deadline)
            Xdotool.Press(window, "Return");
        game.WaitForOutput("Battle over at ");
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        Assert.Matches(@"Battle over at frame \d+, \d+\.\d\d s: Victory", result.Output);
        Assert.Contains("Action: Aria attacks ", result.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void InARealTimeBattleReturnOpensTheLeadersMenuAndTheLeaderActs()
    {
        using var game = GameProcess.StartAlone(["--scene", "03_Battle", "--battle-system", "real", "--heroes", "player", "--camera", "none"]);
        string window = Xdotool.WaitForWindow(game.Id);
        game.WaitForOutput("Battle started at ");
        // Return opens Aria's menu, then takes Attack, its target and the question's yes.
        for (int press = 0; press < 40 && !game.Output.Contains("Action: Aria ", StringComparison.Ordinal); press++)
            Xdotool.Press(window, "Return");
        game.WaitForOutput("Action: Aria ");
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        Assert.Contains("Box opened: Battle Menu: Aria", result.Output, StringComparison.Ordinal);
        Assert.Contains("Action: Aria attacks ", result.Output, StringComparison.Ordinal);
    }
}
