using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The arena's battle HUDs in the window, chosen by the player: the turn order's boxes and the time bar's moving markers.
public sealed class BattleHUDWindowTests : IDisposable
{
    /// <summary>Past the start event's second and the first hero's menu fading in.</summary>
    private const int MenuFrames = 150;

    private readonly TestFolder folder = TestFolder.Create("battle-hud-window");

    public void Dispose() => folder.Dispose();

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheTurnOrderNamesEveryCombatantFirstTheOneWhoseMenuOpens(string gui)
    {
        string shot = folder.Combine("turn-order-" + gui + ".png");

        GameProcess.Result result = GameProcess.Run(["--scene", "03_Battle", "--heroes", "player", "--camera", "none", "--gui", gui, "--seed", "7",
            "--frames", MenuFrames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string[] order = [.. Regex.Matches(result.Output, "^Box opened: Turn Order: (.+)$", RegexOptions.Multiline).Select(m => m.Groups[1].Value.TrimEnd('\r'))];
        Assert.Equal(["Aria", "Bren", "Cato", "Goblin", "Slime"], order.Order());
        // The first coming turn is the one being chosen, or the monster that acts before any menu opens.
        Match first = Regex.Match(result.Output, "^(Menu: (\\w+) |Action: (\\w+) )", RegexOptions.Multiline);
        Assert.True(first.Success, result.Output);
        Assert.Equal(first.Groups[2].Success ? first.Groups[2].Value : first.Groups[3].Value, order[0]);
        var image = Screenshot.Load(shot);
        Assert.True(image.Count(14, 160, 170, 400, p => p.R > 180 && p.G > 180 && p.B > 180) > 100, "no names down the left");
    }

    [WindowFact]
    public void TheTimeBarsMarkersMoveAsTheBarsFill()
    {
        string first = folder.Combine("bar-1.png");
        string second = folder.Combine("bar-2.png");

        GameProcess.Result early = GameProcess.Run(["--scene", "03_Battle", "--battle-system", "active", "--camera", "none", "--seed", "7", "--frames", "70", "--screenshot", first]);
        GameProcess.Result later = GameProcess.Run(["--scene", "03_Battle", "--battle-system", "active", "--camera", "none", "--seed", "7", "--frames", "100", "--screenshot", second]);

        Assert.True(early.ExitCode == 0 && later.ExitCode == 0, early.Error + later.Error);
        var before = Screenshot.Load(first);
        var after = Screenshot.Load(second);
        // The bar runs across the top centre; the markers' names stand over and under it.
        int differing = 0;
        int light = 0;
        for (int y = 60; y < 190; y++)
        {
            for (int x = 420; x < 860; x++)
            {
                if (before[x, y] != after[x, y])
                    differing++;
                (byte r, byte g, byte b) = after[x, y];
                if (r > 180 && g > 180 && b > 180)
                    light++;
            }
        }
        Assert.True(light > 100, "no marker names along the bar");
        Assert.True(differing > 100, $"only {differing} pixels changed along the bar");
    }
}
