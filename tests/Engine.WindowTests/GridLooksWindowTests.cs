namespace Engine.WindowTests;

// The grid arena's cell looks and the monsters' shape as the window shows them, on the keys of GridArenaWindowTests.
public sealed class GridLooksWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("grid-looks-window");

    public void Dispose() => folder.Dispose();

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void FiresRangeGoesWhileThePointerIsOverItsTargetBoxAndComesBackWhenItLeaves(string gui)
    {
        string script = folder.Combine("hover.txt");
        // The pointer (window pixels from the bottom left) first on the target box of Bren's cost at the top left, then
        // on an empty spot between the party's boxes and the cell box, over no box, combatant or cell.
        File.WriteAllText(script, GridArenaWindowTests.Placement + GridArenaWindowTests.AimFire
            + "+5 point 300 595\n+10 mark over\n+5 point 1150 400\n+10 mark away\n");
        string shot = folder.Combine("hover.png");

        GameProcess.Result result = GameProcess.Run(["--seed", "5", "--gui", gui, "--scene", "04_GridArena", "--input-script", script,
            "--screenshot", shot, "--frames", "840"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Menu: Bren Ability at Fire", result.Output, StringComparison.Ordinal);
        Assert.Contains("Box opened: Target Info: Bren", result.Output, StringComparison.Ordinal);
        var aim = Screenshot.Load(folder.Combine("hover-aim.png"));
        var over = Screenshot.Load(folder.Combine("hover-over.png"));
        var away = Screenshot.Load(folder.Combine("hover-away.png"));
        Assert.True(aim.Count(GridArenaWindowTests.ReachTile) > 20000, "no reach tiles while Fire is aimed");
        // The sample hides the use range (tiles and outline) over a box, not the combatants' cells: where the range
        // lay on the heroes' cells their blue shows through.
        Assert.True(over.Count(GridArenaWindowTests.ReachTile) < 100, "reach tiles with the pointer over the target box");
        Assert.True(over.Count(GridArenaWindowTests.ReachOutline) < aim.Count(GridArenaWindowTests.ReachOutline) - 1500, "the outline stayed over the target box");
        Assert.True(over.Count(GridArenaWindowTests.HeroCell) > aim.Count(GridArenaWindowTests.HeroCell) + 1500, "the heroes' cells went with the range");
        Assert.True(away.Count(GridArenaWindowTests.ReachTile) > 20000, "the reach tiles did not come back once the pointer left the box");
        Assert.True(away.Count(GridArenaWindowTests.ReachOutline) > over.Count(GridArenaWindowTests.ReachOutline) + 1500, "the outline did not come back");
    }

    [WindowFact]
    public void AfterTheMonstersFirstTurnsTheWolfAndTheSlimeStandARowBehindTheGoblinOneOnEachSide()
    {
        string script = folder.Combine("pack.txt");
        // The heroes attack their first targets; the monsters' turns follow, the Goblin walking up to the heroes' row.
        // The mark falls in Aria's next choice, after the Slime's turn.
        File.WriteAllText(script, GridArenaWindowTests.ReturnAttacks(40) + "+1 mark pack\n");
        string shot = folder.Combine("pack.png");

        GameProcess.Result result = GameProcess.Run(["--seed", "5", "--scene", "04_GridArena", "--input-script", script, "--screenshot", shot,
            "--frames", "1240"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string output = result.Output;
        int mark = output.IndexOf("Mark pack at frame", StringComparison.Ordinal);
        int moved = output.IndexOf("Battle Info: Goblin moves", StringComparison.Ordinal);
        Assert.True(moved >= 0 && moved < mark, "the Goblin did not move before the mark");
        Assert.True(output.IndexOf("Action: Wolf ", StringComparison.Ordinal) is >= 0 and var wolf && wolf < mark, "the Wolf had no turn before the mark");
        Assert.True(output.IndexOf("Action: Slime ", StringComparison.Ordinal) is >= 0 and var slime && slime < mark, "the Slime had no turn before the mark");

        // The name plates, each told by its HP bar. The heroes' lie on their bodies in the front row, the lowest on
        // screen; of the three monsters' above them the nearest to the camera is the lowest.
        var image = Screenshot.Load(folder.Combine("pack-pack.png"));
        List<(int Left, int Top)> all = [.. PlateBars(image).OrderByDescending(p => p.Top)];
        string seen = "plate bars at " + string.Join(", ", all);
        Assert.True(all.Count == 6 && all[0].Top - all[2].Top < 4 && all[2].Top > all[3].Top + 10, seen);
        List<(int Left, int Top)> plates = all[3..];
        (int Left, int Top) front = plates[0];
        // The Goblin stands under the front plate; the other two plates, side by side a row further back, flank it.
        Assert.True(image.Count(front.Left, front.Top + 10, front.Left + 125, front.Top + 100, GridArenaWindowTests.GoblinBody) > 300, "no Goblin under the front plate: " + seen);
        Assert.True(Math.Abs(plates[1].Top - plates[2].Top) < 16 && plates[1].Top < front.Top - 30, seen);
        Assert.True((plates[1].Left - front.Left) * (plates[2].Left - front.Left) < 0, seen);
    }

    // A plate's HP bar: one flat green, unlit, so the Slime's shaded green and the Ground tiles' do not pass.
    private static bool PlateBar((byte R, byte G, byte B) p) => Math.Abs(p.R - 64) < 8 && Math.Abs(p.G - 204) < 8 && Math.Abs(p.B - 76) < 8;

    // The plates' bars within the battlefield (left of the HUDs, below the overlay), each by its left end and top row:
    // runs of bar green at least 20 pixels long, those starting at one column in the rows below each other one bar.
    private static List<(int Left, int Top)> PlateBars(Screenshot image)
    {
        var bars = new List<(int Left, int Top, int Bottom)>();
        for (int y = 100; y < 460; y++)
        {
            for (int x = 440; x < 1000; x++)
            {
                int start = x;
                while (x < 1000 && PlateBar(image[x, y]))
                    x++;
                if (x - start < 20)
                    continue;
                int index = bars.FindIndex(b => Math.Abs(b.Left - start) <= 1 && b.Bottom == y - 1);
                if (index >= 0)
                    bars[index] = bars[index] with { Bottom = y };
                else
                    bars.Add((start, y, y));
            }
        }
        return [.. bars.Select(b => (b.Left, b.Top))];
    }
}
