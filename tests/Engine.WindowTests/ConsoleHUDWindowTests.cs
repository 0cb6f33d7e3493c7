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
        string[] battle = ["--scene", "03_Battle", "--battle-system", "turn", "--gui", gui, "--seed", "7"];
        // A first run tells where the Status tab is and at which frame the box has laid out the first action's line;
        // the seed makes the run that clicks the tab the same up to there.
        int laidOut;
        Match tab;
        using (var first = GameProcess.StartAtFullSpeed([.. battle, "--input-script", FrameMarks.Write(folder, 5, 3600, "0 point 1279 0")]))
        {
            first.WaitForOutput("Action: ");
            Match line = FrameMarks.WaitForMatch(first, new Regex(@"^Console \(All\): .+ uses .+ on .+\.", RegexOptions.Multiline));
            laidOut = FrameMarks.FrameBefore(first, line.Value) + 5;
            tab = Regex.Match(first.Output, @"^Console tab Status at (\d+) (\d+) (\d+) (\d+)", RegexOptions.Multiline);
            Assert.True(tab.Success, "no Status tab: " + first.Output);
        }
        int x = (int)((Number(tab, 1) + Number(tab, 3) / 2) * Scale);
        int y = (int)((Number(tab, 2) + Number(tab, 4) / 2) * Scale);

        // A click on the tab (the script's rows count from the bottom); every layout of the tab from then on shows a
        // status line as its newest, for a second and a half of frames.
        string click = folder.Write("status-" + gui + ".txt", string.Create(CultureInfo.InvariantCulture,
            $"0 point 1279 0\n{laidOut + 5} point {x} {720 - y}\n+10 hold Mouse0 10\n"));
        GameProcess.Result result = GameProcess.Run([.. battle, "--frames", (laidOut + 120).ToString(CultureInfo.InvariantCulture), "--input-script", click]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Matches(new Regex(@"^Console \(All\): .+ uses .+ on .+\.", RegexOptions.Multiline), result.Output);
        Assert.Contains("Console (Status): ", result.Output, StringComparison.Ordinal);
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
