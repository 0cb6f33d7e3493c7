namespace Engine.WindowTests;

// The sample's arena with the player choosing for the heroes in their battle menus.
public sealed class BattleMenuWindowTests : IDisposable
{
    /// <summary>Past the start event's second and the first hero's menu fading in.</summary>
    private const int MenuFrames = 150;

    /// <summary>The frames the pressed battle gets: a minute of game time, many times what it takes.</summary>
    private const int VictoryBound = 3600;

    private readonly TestFolder folder = TestFolder.Create("battle-menu-window");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void TheFirstHerosMenuShowsItsSixCommands()
    {
        string shot = folder.Combine("menu.png");

        // A script makes every frame a fixed step of game time and keeps the desktop's pointer out of the game, so a
        // busy machine or a pointer left over the menu by a test before cannot change the picture; the seed is one
        // whose roll leaves Escape open (an entry that cannot be used is grey, not blue).
        string keys = folder.Write("none.txt", "+1 mark begin\n");
        GameProcess.Result result = GameProcess.Run(["--scene", "03_Battle", "--heroes", "player", "--camera", "none", "--seed", "1", "--frames",
            MenuFrames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--input-script", keys, "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Battle started at ", result.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Action: ", result.Output, StringComparison.Ordinal);
        var image = Screenshot.Load(shot);
        // The buttons' blue down the right edge of the menu box at the lower right, one band a command, left of the
        // list's scroll bar.
        int x = image.Width * 1225 / 1280;
        int bands = 0;
        bool inside = false;
        for (int y = image.Height / 2; y < image.Height; y++)
        {
            (byte r, byte g, byte b) = image[x, y];
            // Blue, or the selected entry's gold.
            bool button = (b > 100 && b > r + 50 && g < b) || MainMenuWindowTests.IsGold((r, g, b));
            if (button && !inside)
                bands++;
            inside = button;
        }
        Assert.Equal(6, bands);
    }

    [WindowFact]
    public void ReturnPressesPlayTheHeroesToVictory()
    {
        // Each hero attacks the first foe: the command, then the target, each taken with Return, a press every third of
        // a second of game time from the battle's start on.
        var script = new System.Text.StringBuilder("60 tap Return\n");
        for (int frame = 80; frame < VictoryBound; frame += 20)
            script.Append("+20 tap Return\n");
        using var game = GameProcess.StartAtFullSpeed(["--scene", "03_Battle", "--heroes", "player", "--camera", "none",
            "--frames", VictoryBound.ToString(System.Globalization.CultureInfo.InvariantCulture), "--input-script", folder.Write("returns.txt", script.ToString())]);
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
        // A minute of frames bounds the run: a battle that ends before Aria acts must not go on for ever. Return, held
        // over a few frames every half second from the battle's start, opens Aria's menu, then takes Attack, its target
        // and the question's yes.
        var script = new System.Text.StringBuilder();
        for (int frame = 60; frame < 3600; frame += 30)
            script.Append(frame.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(" hold Return 6\n");
        using var game = GameProcess.StartAtFullSpeed(["--scene", "03_Battle", "--battle-system", "real", "--heroes", "player", "--camera", "none",
            "--frames", "3600", "--input-script", folder.Write("real-returns.txt", script.ToString())]);
        game.WaitForOutput("Action: Aria ");
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        Assert.Contains("Box opened: Battle Menu: Aria", result.Output, StringComparison.Ordinal);
        // Her attack, or the flurry's Slash when the heroes beside her began one.
        Assert.Matches("(?m)^Action: Aria (attacks|uses Slash on) ", result.Output);
    }
}
