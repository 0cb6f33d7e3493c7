using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

public sealed class ConsoleHUDWindowTests : IDisposable
{
    // The design screen is 1920 wide, the window 1280.
    private const double Scale = 1280.0 / 1920.0;

    // The sample's status lines: value changes, effects and level-ups.
    private static readonly Regex StatusLine = new(@"( [+-][0-9]+ .+\.| added to | removed from | renewed on | reaches )", RegexOptions.Compiled);

    private readonly TestFolder folder = TestFolder.Create("console-hud-window");

    public void Dispose() => folder.Dispose();

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheConsoleHUDShowsTheArenasFirstActionBelowTheThreeLearnedSkills(string gui)
    {
        string shot = folder.Combine("console-" + gui + ".png");

        GameProcess.Result result = GameProcess.Run(["--scene", "03_Battle", "--battle-system", "turn", "--gui", gui, "--frames", "400", "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Matches(new Regex(@"^Console \(All\): .+ uses .+ on .+\.", RegexOptions.Multiline), result.Output);
        // The box's text area under its tab row: three "learns" lines, then the first action's.
        Assert.True(TextRows(Screenshot.Load(shot), 14, 507, 426, 706) >= 4, "fewer than four lines in the console HUD's box");
    }

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheArenasFirstActionIsInTheConsoleHUDAndTheStatusTabShowsOnlyStatusLines(string gui)
    {
        using var game = GameProcess.StartAlone(["--scene", "03_Battle", "--battle-system", "turn", "--gui", gui]);
        string window = Xdotool.WaitForWindow(game.Id);
        game.WaitForOutput("Action: ");
        // The box lays the action's line out on the next frame.
        DateTime deadline = DateTime.UtcNow.AddSeconds(10);
        while (!Regex.IsMatch(game.Output, @"^Console \(All\): .+ uses .+ on .+\.", RegexOptions.Multiline) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }
        Assert.Matches(new Regex(@"^Console \(All\): .+ uses .+ on .+\.", RegexOptions.Multiline), game.Output);

        Match tab = Regex.Match(game.Output, @"^Console tab Status at (\d+) (\d+) (\d+) (\d+)", RegexOptions.Multiline);
        Assert.True(tab.Success, "no Status tab: " + game.Output);
        int x = (int)((Number(tab, 1) + Number(tab, 3) / 2) * Scale);
        int y = (int)((Number(tab, 2) + Number(tab, 4) / 2) * Scale);
        Xdotool.Click(window, x, y);
        game.WaitForOutput("Console (Status): ");
        // Every layout of the tab from then on shows a status line as its newest.
        Thread.Sleep(1500);
        game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string after = result.Output[result.Output.IndexOf("Console (Status): ", StringComparison.Ordinal)..];
        List<string> shown = [.. Regex.Matches(after, @"^Console \((\w+)\): (.*)$", RegexOptions.Multiline).Select(m => m.Groups[1].Value + ": " + m.Groups[2].Value)];
        Assert.NotEmpty(shown);
        Assert.All(shown, line => Assert.StartsWith("Status: ", line, StringComparison.Ordinal));
        Assert.All(shown, line => Assert.Matches(StatusLine, line));
    }

    // Bands of rows holding light text pixels, one per laid-out line.
    private static int TextRows(Screenshot image, int x0, int y0, int x1, int y1)
    {
        int rows = 0;
        bool inRow = false;
        for (int y = y0; y < y1; y++)
        {
            bool text = image.Count(x0, y, x1, y + 1, p => p.R > 170 && p.G > 170 && p.B > 170) > 2;
            if (text && !inRow)
            {
                rows++;
            }
            inRow = text;
        }
        return rows;
    }

    private static int Number(Match match, int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
}
