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
        // The bar runs down the upper right, left of the heroes' HUDs and clear of every body and of a grid's cells; the
        // markers' names stand beside it, the heroes' nearer.
        int differing = 0;
        int light = 0;
        for (int y = 15; y < 270; y++)
        {
            for (int x = 910; x < 1066; x++)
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

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void ThePointerOnBrensFireDescribesItInTheTooltipHUD(string gui)
    {
        string shot = folder.Combine("tooltip-" + gui + ".png");
        // Return takes Aria's Attack, its target and the question's yes; on Bren's menu the pointer clicks "Skills",
        // Down selects "Back" (no tooltip), then the pointer rests on "Fire". The pointer's places are the window's
        // pixels from the bottom left: the command column's centre at its second and first rows.
        string script = folder.Write("tooltip.txt", """
            100 tap Return
            +40 tap Return
            +40 tap Return
            230 point 1133 208
            +5 tap Mouse0
            +40 tap DownArrow
            +20 mark back
            +1 point 1133 246
            +20 mark fire
            """);

        GameProcess.Result result = GameProcess.Run(["--scene", "03_Battle", "--heroes", "player", "--camera", "none", "--gui", gui, "--seed", "7",
            "--frames", "340", "--input-script", script, "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        int listOpen = result.Output.IndexOf("Menu: Bren List at Attack", StringComparison.Ordinal);
        int skills = result.Output.IndexOf("Menu: Bren Ability at Fire", StringComparison.Ordinal);
        int back = result.Output.IndexOf("Menu: Bren Ability at Back", StringComparison.Ordinal);
        int backMark = result.Output.IndexOf("Mark back at frame", StringComparison.Ordinal);
        Assert.True(listOpen >= 0 && listOpen < skills && skills < back && back < backMark, result.Output);
        // Pointing at an entry keeps the selection where it was: the tooltip follows the pointer, not the selection.
        Assert.DoesNotContain("Menu: Bren Ability at Fire", result.Output[backMark..], StringComparison.Ordinal);
        Assert.True(result.Output.LastIndexOf("Box opened: Tooltip", StringComparison.Ordinal) > backMark, result.Output);
        // The tooltip box stands at the bottom centre, its light text on the dark box; with "Back" selected it is gone.
        static int Lettering(Screenshot image) => image.Count(710, 645, 985, 690, p => p.R > 180 && p.G > 180 && p.B > 180);
        Assert.True(Lettering(Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, "back"))) < 20, "a tooltip with Back selected");
        Assert.True(Lettering(Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, "fire"))) > 100, "no tooltip text with the pointer on Fire");
    }
}
