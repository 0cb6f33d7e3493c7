using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

public sealed class GridArenaWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("grid-arena-window");

    public void Dispose() => folder.Dispose();

    // Shading changes brightness, not the mix: Mud brown (red over green over blue), Rock grey, Ground green.
    // The start's placement by keys: Aria one cell right to the Spring, Bren two cells left, Cato where the cursor
    // starts; Enter places each and Enter keeps its facing. It takes 260 frames from the first line.
    internal const string Placement = "+60 tap RightArrow\n+25 tap Return\n+25 tap Return\n+25 tap LeftArrow\n+25 tap LeftArrow\n"
        + "+25 tap Return\n+25 tap Return\n+25 tap Return\n+25 tap Return\n";

    // The placement, mark "start" at Aria's menu, then Return pressed for 20 frames each of so many times: it accepts each
    // hero's Attack, its first target and the question before it, turn after turn.
    internal static string ReturnAttacks(int presses)
    {
        var keys = new StringBuilder(Placement + "+90 mark start\n");
        for (int i = 0; i < presses; i++)
            keys.Append("+20 down Return\n+2 up Return\n");
        return keys.ToString();
    }

    private static bool Mud((byte R, byte G, byte B) p) => p.R > p.G && p.G > p.B && p.R - p.B > 35 && p.R < 150 && p.G < p.R * 4 / 5;

    private static bool Rock((byte R, byte G, byte B) p) => Math.Abs(p.R - p.G) < 12 && Math.Abs(p.G - p.B) < 15 && p.R is > 80 and < 170;

    private static bool Ground((byte R, byte G, byte B) p) => p.G > p.R && p.R > p.B && p.G > 90;

    [WindowFact]
    public void TheArenaShowsItsTilesWithRockAndMudWhereTheScenePutsThemAndReturnAttacks()
    {
        string script = folder.Combine("keys.txt");
        File.WriteAllText(script, ReturnAttacks(300));
        string shot = folder.Combine("arena.png");

        // Seeded: whether the Goblin walks off before the keys run out of targets is a roll of its graph.
        GameProcess.Result result = GameProcess.Run(["--scene", "04_GridArena", "--seed", "1", "--input-script", script, "--screenshot", shot,
            "--frames", 1460.ToString(CultureInfo.InvariantCulture), "--log-state"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        // Attack reaches the next cell only, and the heroes cannot move yet: once the monster beside a hero walks off,
        // Return finds it no target, so the keys alone no longer win. The win by keys and the way back to the main
        // menu are checked headless, where a hero without a target defends.
        Assert.Contains("Action: Aria attacks ", result.Output, StringComparison.Ordinal);
        Assert.Contains("Battle Info: Goblin moves", result.Output, StringComparison.Ordinal);
        var image = Screenshot.Load(folder.Combine("arena-start.png"));
        // The camera looks almost straight down over the grid, a little from the heroes' side: the Mud cell at row 6,
        // column 6 lies right of and below the heroes, the Rock cell at row 2, column 1 far up on the left; the Ground
        // tiles fill the rest.
        Assert.True(image.Count(765, 400, 800, 450, Mud) > 800, "no Mud at row 6, column 6");
        Assert.True(image.Count(468, 163, 517, 210, Rock) > 600, "no Rock at row 2, column 1");
        Assert.True(image.Count(765, 400, 800, 450, Rock) < 50, "Rock where the Mud is");
        Assert.True(image.Count(Ground) > 40000, "no Ground tiles");
    }

    // After the placement: mark "start" at Aria's menu; Aria attacks the first target; Bren goes to Skills, Fire, and
    // aims it, the cursor on his own cell, its range shown by mark "aim" (frame 800 of a run with the placement first).
    internal const string AimFire = "+90 mark start\n+5 tap Return\n+65 tap Return\n+40 tap Return\n"
        + "+220 tap DownArrow\n+30 tap Return\n+40 tap Return\n+50 mark aim\n";

    // The cell looks of the sample: heroes' cells blue, monsters' red, move and placement ranges purple, an action's
    // reach pink, their outlines yellow.
    internal static bool HeroCell((byte R, byte G, byte B) p) => p.B > 150 && p.B > p.G + 40 && p.G > p.R + 20;

    private static bool MonsterCell((byte R, byte G, byte B) p) => p.R > 150 && p.G < 80 && p.B < 80;

    internal static bool RangeTile((byte R, byte G, byte B) p) => p.B > 120 && p.R > 70 && p.B > p.R + 30 && p.R > p.G + 30;

    internal static bool ReachTile((byte R, byte G, byte B) p) => p.R > 150 && p.B > 110 && p.R > p.B + 20 && p.G + 60 < p.B;

    // The yellow of the move path's line and of the examined cell's frame.
    internal static bool Outline((byte R, byte G, byte B) p) => p.R > 200 && p.G > 160 && p.B < 90;

    // The outlines round a move range (purple) and round a reach (pink), lighter than their tiles.
    internal static bool MoveRangeOutline((byte R, byte G, byte B) p) => p.B > 225 && p.R > 180 && p.R < 230 && p.G > 150 && p.G < 200;

    internal static bool ReachOutline((byte R, byte G, byte B) p) => p.R > 230 && p.B > 205 && p.B < 250 && p.G > 160 && p.G < 210;

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheArenaTintsTheCombatantsCellsAndFireShowsItsRangeInAnOutline(string gui)
    {
        string script = folder.Combine("aim.txt");
        File.WriteAllText(script, Placement + AimFire);
        string shot = folder.Combine("grid.png");

        GameProcess.Result result = GameProcess.Run(["--seed", "5", "--gui", gui, "--scene", "04_GridArena", "--input-script", script,
            "--screenshot", shot, "--frames", "820"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Menu: Bren Ability at Fire", result.Output, StringComparison.Ordinal);
        var start = Screenshot.Load(folder.Combine("grid-start.png"));
        Assert.True(start.Count(HeroCell) > 1500, "no blue heroes' cells");
        Assert.True(start.Count(MonsterCell) > 800, "no red monsters' cells");
        Assert.True(start.Count(ReachTile) < 100, "a reach before any aim");
        var aim = Screenshot.Load(folder.Combine("grid-aim.png"));
        Assert.True(aim.Count(ReachTile) > 20000, "no reach tiles while Fire is aimed: " + aim.Count(ReachTile));
        Assert.True(aim.Count(ReachOutline) > start.Count(ReachOutline) + 1500, $"no outline round the range: {aim.Count(ReachOutline)} against {start.Count(ReachOutline)}");
    }

    // The placement's looks: the Camp row outlined in the area tiles, the cursor's selection tile.
    private static bool PlacementTile((byte R, byte G, byte B) p) => RangeTile(p);

    [WindowFact]
    public void ThePlacementShowsOnTheCampRowThenExamineShowsTheCellsBoxAndTheSlimesBookEntry()
    {
        string script = folder.Combine("examine.txt");
        // Before any key: the placement. Then the heroes placed, Aria's menu down to Examine, the cursor up and right
        // twice to the Slime's cell, and Enter there.
        var keys = new StringBuilder("+50 mark place\n" + Placement.Replace("+60 tap", "+10 tap", StringComparison.Ordinal) + "+120 mark fight\n");
        // Attack, Skills, Items, Defend, Escape, Tactics, Rules, Move, Turn, then Examine.
        for (int i = 0; i < 9; i++)
            keys.Append("+18 tap DownArrow\n");
        keys.Append("+18 tap Return\n+25 tap UpArrow\n+25 tap RightArrow\n+25 tap RightArrow\n+30 mark cell\n+5 tap Return\n+40 mark book\n");
        File.WriteAllText(script, keys.ToString());
        string shot = folder.Combine("examine.png");

        GameProcess.Result result = GameProcess.Run(["--seed", "5", "--scene", "04_GridArena", "--input-script", script, "--screenshot", shot,
            "--frames", "800", "--log-state"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Box opened: Battle Info: Place Aria", result.Output, StringComparison.Ordinal);
        Assert.Contains("Box opened: Battle Info: Place Cato", result.Output, StringComparison.Ordinal);
        Assert.Contains("Menu: Aria List at Examine", result.Output, StringComparison.Ordinal);
        // The cell box opens on Aria's own cell and follows the cursor's cell; the book's first page opens on the Slime's.
        Assert.Contains("Box opened: Cell Info: Spring (move cost 1)", result.Output, StringComparison.Ordinal);
        Assert.Contains("Box opened: Examine Page: Status", result.Output, StringComparison.Ordinal);
        var place = Screenshot.Load(folder.Combine("examine-place.png"));
        var fight = Screenshot.Load(folder.Combine("examine-fight.png"));
        var cell = Screenshot.Load(folder.Combine("examine-cell.png"));
        var book = Screenshot.Load(folder.Combine("examine-book.png"));
        // The four Camp cells in the area look while placing; none of it once the heroes stand.
        Assert.True(place.Count(PlacementTile) > 2000, "no placement tiles on the Camp row");
        Assert.True(fight.Count(PlacementTile) < place.Count(PlacementTile) / 4, "placement tiles left after the placement");
        // The examined cell's box, then the book's box on top.
        Assert.True(cell.Changed(fight) > 2000, "no cell box while examining");
        Assert.True(book.Changed(cell) > 2000, "no Monster Book box after Enter");
    }

    [WindowFact]
    public void TheGoblinWalksFromItsDenToTheCellBesideItsTargetBeforeItStrikes()
    {
        string script = folder.Combine("walk.txt");
        // The heroes attack their first targets; the Goblin's turn follows theirs and the Wolf's.
        File.WriteAllText(script, ReturnAttacks(40) + "+1 mark after\n");
        string shot = folder.Combine("walk.png");

        GameProcess.Result result = GameProcess.Run(["--seed", "5", "--scene", "04_GridArena", "--input-script", script, "--screenshot", shot,
            "--frames", "1260", "--log-state"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        int moved = result.Output.IndexOf("Battle Info: Goblin moves", StringComparison.Ordinal);
        int slash = result.Output.IndexOf("Action: Goblin uses Slash on Aria", StringComparison.Ordinal);
        Assert.True(moved >= 0 && slash > moved, "no move line before the Goblin's Slash");
        var start = Screenshot.Load(folder.Combine("walk-start.png"));
        var after = Screenshot.Load(folder.Combine("walk-after.png"));
        // Before its turn the Goblin stands in its den, the row above Bren's; after it, in the heroes' row between Aria
        // and Cato, as high on the board, seen from above, as they are. (Her lowest point may be a red number's.)
        (int count, int meanX, int meanY, int bottom) goblinBefore = Body(start, GoblinBody);
        (int count, int meanX, int meanY, int bottom) goblin = Body(after, GoblinBody);
        (_, int ariaX, _, _) = Body(after, AriaBody);
        (_, int catoX, int catoY, _) = Body(after, CatoBody);
        Assert.True(goblinBefore.count == 0 || goblinBefore.bottom < goblin.bottom - 30, $"the Goblin's lowest point at y {goblinBefore.bottom} before its move, {goblin.bottom} after");
        Assert.True(goblin.meanX > ariaX && goblin.meanX < catoX, $"the Goblin at x {goblin.meanX}, not between Aria at {ariaX} and Cato at {catoX}");
        // Her plate hides her middle, leaving her red to the monsters' red cells, so the heroes' row is told by Cato's white.
        Assert.True(Math.Abs(goblin.meanY - catoY) < 20, $"the Goblin at y {goblin.meanY}, Cato at {catoY}");
    }

    // The pointer rests over the board's Den cell before the placement opens and never moves. Aria goes two cells right
    // of the Spring, to the Camp cell no monster's den touches; Bren and Cato stay where the cursor starts. Mark "start"
    // at Aria's menu, whose Attack finds no foe in reach, then up onto it, mark "attack", Enter and mark "entered".
    private const string RestingPointerKeys = """
        0 point 640 400
        60 mark place
        +60 tap RightArrow
        +25 tap RightArrow
        +25 tap Return
        +25 tap Return
        +25 tap Return
        +25 tap Return
        +25 tap Return
        +25 tap Return
        +90 mark start
        +20 tap UpArrow
        +25 mark attack
        +5 tap Return
        +40 mark entered
        """;

    private GameProcess.Result RestingPointerRun(string shot)
    {
        GameProcess.Result result = GameProcess.RunInRealTime(["--seed", "1", "--scene", "04_GridArena", "--input-script", folder.Write("resting.txt", RestingPointerKeys),
            "--screenshot", shot, "--frames", "500", "--log-state"]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        return result;
    }

    // A pointer that rests on the board leaves the cell cursor to the keys: it starts on the Spring, the arrows take it
    // along the Camp row, and Enter places each hero there.
    [WindowFact]
    public void WithThePointerRestingOnTheBoardTheArrowsAndEnterPlaceTheHeroesOnCampCells()
    {
        GameProcess.Result result = RestingPointerRun(folder.Combine("resting.png"));

        string output = result.Output;
        Assert.Contains("Box opened: Cell Info: Camp (move cost 1)", output, StringComparison.Ordinal);
        Assert.Contains("Box opened: Battle Info: Turn Cato", output, StringComparison.Ordinal);
        Assert.Contains("Box opened: Battle Menu: Aria: Attack", output, StringComparison.Ordinal);
        Assert.Matches(new Regex(@"^State at mark start \(frame \d+\): scene 04_GridArena; running yes; leader Aria at 0\.50, 0\.00, -1\.50;", RegexOptions.Multiline), output);
    }

    // Attack with no foe in reach is dimmed, so the menu opens on Skills; up on Attack the description beside the menu
    // gives the reason, and Enter there opens no target choice and acts not.
    [WindowFact]
    public void TheMenuOpensPastTheDimmedAttackWhoseDescriptionSaysWhyAndEnterOnItDoesNothing()
    {
        string shot = folder.Combine("dimmed.png");
        GameProcess.Result result = RestingPointerRun(shot);

        string output = result.Output;
        string started = output[output.IndexOf("Mark start at", StringComparison.Ordinal)..];
        Assert.StartsWith("Menu: Aria List at Skills at frame", Regex.Match(output, "^Menu: Aria [^\r\n]*", RegexOptions.Multiline).Value, StringComparison.Ordinal);
        // The description box stays open and takes Attack's text, which the picture below shows.
        Assert.Contains("Menu: Aria List at Attack", started, StringComparison.Ordinal);
        Assert.DoesNotContain("Action: ", started, StringComparison.Ordinal);
        Assert.Empty(Regex.Matches(started, "^Menu: Aria (?!List at (Attack|Skills))", RegexOptions.Multiline));
        static bool White((byte R, byte G, byte B) p) => p.R > 200 && p.G > 200 && p.B > 200;
        foreach (string mark in new[] { "start", "attack", "entered" })
        {
            var image = Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, mark));
            // Attack's row holds no white text where Skills' below does (the rows end left of the list's scroll bar);
            // on Attack the description box is filled.
            int attack = image.Count(1020, 460, 1236, 490, White);
            int skills = image.Count(1020, 498, 1236, 528, White);
            int reason = image.Count(885, 355, 1250, 405, White);
            Assert.True(attack < 5 && skills > 30 && (mark == "start" || reason > 400), $"at {mark}: white pixels {attack} on Attack, {skills} on Skills, {reason} in the description");
        }
    }

    internal static bool GoblinBody((byte R, byte G, byte B) p) => p.R > 170 && p.G is > 80 and < 160 && p.B < 60 && p.R > p.G + 50;

    private static bool AriaBody((byte R, byte G, byte B) p) => p.R > 150 && p.G < 60 && p.B < 60;

    private static bool CatoBody((byte R, byte G, byte B) p) => p.R > 200 && p.G > 200 && p.B > 180;

    // The pixels of a body's colour within the battlefield (left of the HUDs, below the overlay): count, mean x and y, lowest row.
    private static (int Count, int MeanX, int MeanY, int Bottom) Body(Screenshot image, Func<(byte R, byte G, byte B), bool> match)
    {
        long sumX = 0;
        long sumY = 0;
        int count = 0;
        int bottom = 0;
        for (int y = 100; y < 460; y++)
        {
            for (int x = 440; x < 1000; x++)
            {
                if (match(image[x, y]))
                {
                    sumX += x;
                    sumY += y;
                    count++;
                    bottom = Math.Max(bottom, y);
                }
            }
        }
        return (count, count == 0 ? 0 : (int)(sumX / count), count == 0 ? 0 : (int)(sumY / count), bottom);
    }
}
