using System.Text;

namespace Engine.WindowTests;

// The grid arena's aims in the real window: Bren's Fire at a cell and Aria's Move.
public sealed class GridAimWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("grid-aim-window");

    public void Dispose() => folder.Dispose();

    // The affect range's orange; the other looks are the arena's (purple range tiles, yellow outlines and lines).
    private static bool AffectTile((byte R, byte G, byte B) p) => p.R > 170 && p.G is > 70 and < 160 && p.B < 60 && p.R > p.G + 60;

    [WindowFact]
    public void BrensFireAimedAtACellShowsItsUseAndAffectRangesThenBurns()
    {
        string script = folder.Combine("fire.txt");
        // Bren aims Fire, moves the cursor one cell ahead, accepts it and the question; Cato attacks, and the round's
        // actions follow.
        File.WriteAllText(script, GridArenaWindowTests.Placement + GridArenaWindowTests.AimFire
            + "+5 tap UpArrow\n+40 mark cell\n+5 tap Return\n+40 tap Return\n+80 tap Return\n+40 tap Return\n+40 tap Return\n+600 mark burnt\n");
        string shot = folder.Combine("fire.png");

        GameProcess.Result result = GameProcess.Run(["--seed", "5", "--scene", "04_GridArena", "--input-script", script,
            "--screenshot", shot, "--frames", "1700"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Menu: Bren Ability at Fire", result.Output, StringComparison.Ordinal);
        Assert.Contains("Action: Bren uses Fire on ", result.Output, StringComparison.Ordinal);
        var start = Screenshot.Load(folder.Combine("fire-start.png"));
        var aim = Screenshot.Load(folder.Combine("fire-aim.png"));
        var cell = Screenshot.Load(folder.Combine("fire-cell.png"));
        var burnt = Screenshot.Load(folder.Combine("fire-burnt.png"));
        Assert.True(start.Count(GridArenaWindowTests.ReachTile) < 100, "a range before any aim");
        Assert.True(aim.Count(GridArenaWindowTests.ReachTile) > 15000, "no reach tiles while Fire is aimed: " + aim.Count(GridArenaWindowTests.ReachTile));
        Assert.True(cell.Count(GridArenaWindowTests.ReachTile) > 15000, "no reach tiles once the cursor moved: " + cell.Count(GridArenaWindowTests.ReachTile));
        Assert.True(cell.Count(AffectTile) > start.Count(AffectTile) + 2000, $"no affect range round the aimed cell: {cell.Count(AffectTile)} against {start.Count(AffectTile)}");
        // Both go once the cell is taken.
        Assert.True(burnt.Count(GridArenaWindowTests.ReachTile) < 100, "the use range stayed after the cast");
        Assert.True(burnt.Count(AffectTile) < cell.Count(AffectTile) / 2, "the affect range stayed after the cast");
    }

    [WindowFact]
    public void AriasMoveShowsTheCellsInReachAndTheLineOfThePathToTheCursor()
    {
        string script = folder.Combine("move.txt");
        // Attack, Skills, Items, Defend, Escape, Tactics, Rules, then Move; the cursor starts on Aria's cell.
        var keys = new StringBuilder(GridArenaWindowTests.Placement + "+90 mark start\n");
        for (int i = 0; i < 7; i++)
            keys.Append("+18 tap DownArrow\n");
        keys.Append("+18 tap Return\n+40 mark open\n+5 tap DownArrow\n+25 tap DownArrow\n+25 tap LeftArrow\n+40 mark path\n");
        File.WriteAllText(script, keys.ToString());
        string shot = folder.Combine("move.png");

        GameProcess.Result result = GameProcess.Run(["--seed", "5", "--scene", "04_GridArena", "--input-script", script,
            "--screenshot", shot, "--frames", "700"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Menu: Aria List at Move", result.Output, StringComparison.Ordinal);
        var start = Screenshot.Load(folder.Combine("move-start.png"));
        var open = Screenshot.Load(folder.Combine("move-open.png"));
        var path = Screenshot.Load(folder.Combine("move-path.png"));
        Assert.True(start.Count(GridArenaWindowTests.RangeTile) < 100, "a range before the move");
        Assert.True(open.Count(GridArenaWindowTests.RangeTile) > 15000, "no tiles on the cells in reach: " + open.Count(GridArenaWindowTests.RangeTile));
        // The outline round the reach, then the path's line on top of it once the cursor left Aria's cell.
        Assert.True(open.Count(GridArenaWindowTests.MoveRangeOutline) > start.Count(GridArenaWindowTests.MoveRangeOutline) + 1500, $"no outline round the reach: {open.Count(GridArenaWindowTests.MoveRangeOutline)} against {start.Count(GridArenaWindowTests.MoveRangeOutline)}");
        Assert.True(path.Count(GridArenaWindowTests.Outline) > open.Count(GridArenaWindowTests.Outline) + 300, $"no line along the path: {path.Count(GridArenaWindowTests.Outline)} against {open.Count(GridArenaWindowTests.Outline)}");
    }
}
