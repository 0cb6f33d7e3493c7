using System.Text;

namespace Engine.WindowTests;

// The grid arena's aims in the real window: Bren's Fire at a cell and Aria's Move.
public sealed class GridAimWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("grid-aim-window");

    public void Dispose() => folder.Dispose();

    // The start's placement by keys, as the arena's other window tests place the heroes: 260 frames from the first line.
    private const string Placement = "+60 tap RightArrow\n+25 tap Return\n+25 tap Return\n+25 tap LeftArrow\n+25 tap LeftArrow\n"
        + "+25 tap Return\n+25 tap Return\n+25 tap Return\n+25 tap Return\n";

    // The sample's looks: the use and move range purple, the affect range orange, the outlines and the path line yellow.
    private static bool RangeTile((byte R, byte G, byte B) p) => p.B > 120 && p.R > 70 && p.B > p.R + 30 && p.R > p.G + 30;

    private static bool AffectTile((byte R, byte G, byte B) p) => p.R > 170 && p.G is > 70 and < 160 && p.B < 60 && p.R > p.G + 60;

    private static bool Line((byte R, byte G, byte B) p) => p.R > 200 && p.G > 160 && p.B < 90;

    [WindowFact]
    public void BrensFireAimedAtACellShowsItsUseAndAffectRangesThenBurns()
    {
        string script = folder.Combine("fire.txt");
        // Aria attacks her first target; Bren goes to Skills, Fire, moves the cursor one cell ahead, accepts it and the
        // question; Cato attacks, and the round's actions follow.
        File.WriteAllText(script, Placement + "+90 mark start\n+5 tap Return\n+65 tap Return\n+40 tap Return\n"
            + "+220 tap DownArrow\n+30 tap Return\n+40 tap Return\n+30 tap UpArrow\n+40 mark aim\n+5 tap Return\n+40 tap Return\n"
            + "+80 tap Return\n+40 tap Return\n+40 tap Return\n+600 mark burnt\n");
        string shot = folder.Combine("fire.png");

        GameProcess.Result result = GameProcess.Run(["--seed", "5", "--scene", "04_GridArena", "--input-script", script,
            "--screenshot", shot, "--frames", "1700"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Menu: Bren Ability at Fire", result.Output, StringComparison.Ordinal);
        Assert.Contains("Action: Bren uses Fire on ", result.Output, StringComparison.Ordinal);
        var start = Screenshot.Load(folder.Combine("fire-start.png"));
        var aim = Screenshot.Load(folder.Combine("fire-aim.png"));
        var burnt = Screenshot.Load(folder.Combine("fire-burnt.png"));
        Assert.True(start.Count(RangeTile) < 100, "a range before any aim");
        Assert.True(aim.Count(RangeTile) > 15000, "no use range tiles while Fire is aimed: " + aim.Count(RangeTile));
        Assert.True(aim.Count(AffectTile) > start.Count(AffectTile) + 2000, $"no affect range round the aimed cell: {aim.Count(AffectTile)} against {start.Count(AffectTile)}");
        // Both go once the cell is taken.
        Assert.True(burnt.Count(RangeTile) < 100, "the use range stayed after the cast");
        Assert.True(burnt.Count(AffectTile) < aim.Count(AffectTile) / 2, "the affect range stayed after the cast");
    }

    [WindowFact]
    public void AriasMoveShowsTheCellsInReachAndTheLineOfThePathToTheCursor()
    {
        string script = folder.Combine("move.txt");
        // Attack, Skills, Items, Defend, Escape, Tactics, Rules, then Move; the cursor starts on Aria's cell.
        var keys = new StringBuilder(Placement + "+90 mark start\n");
        for (int i = 0; i < 7; i++)
            keys.Append("+18 tap DownArrow\n");
        keys.Append("+18 tap Return\n+40 mark open\n+5 tap LeftArrow\n+25 tap LeftArrow\n+25 tap UpArrow\n+40 mark path\n");
        File.WriteAllText(script, keys.ToString());
        string shot = folder.Combine("move.png");

        GameProcess.Result result = GameProcess.Run(["--seed", "5", "--scene", "04_GridArena", "--input-script", script,
            "--screenshot", shot, "--frames", "700"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Menu: Aria List at Move", result.Output, StringComparison.Ordinal);
        var start = Screenshot.Load(folder.Combine("move-start.png"));
        var open = Screenshot.Load(folder.Combine("move-open.png"));
        var path = Screenshot.Load(folder.Combine("move-path.png"));
        Assert.True(start.Count(RangeTile) < 100, "a range before the move");
        Assert.True(open.Count(RangeTile) > 15000, "no tiles on the cells in reach: " + open.Count(RangeTile));
        // The outline round the reach, then the path's line on top of it once the cursor left Aria's cell.
        Assert.True(open.Count(Line) > start.Count(Line) + 1500, $"no outline round the reach: {open.Count(Line)} against {start.Count(Line)}");
        Assert.True(path.Count(Line) > open.Count(Line) + 300, $"no line along the path: {path.Count(Line)} against {open.Count(Line)}");
    }
}
