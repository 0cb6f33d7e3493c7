using System.Globalization;
using Engine.Mathematics;
using Engine.WindowTests.PlayThrough;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace Engine.WindowTests;

// The grid arena played through headless by keys, from the main menu's entry back to the main menu.
[Collection(EngineStateCollection.Name)]
public sealed class GridArenaPlayTests
{
    [Fact]
    public void TheArenaIsPlayedFromTheMenuThroughPlacementAWalkedMoveAndTheMonstersApproachToVictoryTheSameInEveryRun()
    {
        (List<string> first, string firstKeys) = PlayThrough();
        (List<string> second, string secondKeys) = PlayThrough();

        // Frame for frame: the same keys, the same actions and the same end, at the same frame.
        Assert.Equal(first, second);
        Assert.Equal(firstKeys, secondKeys);
    }

    // Aria's red (0.85, 0.18, 0.16), shaded.
    private static bool AriaRed((byte R, byte G, byte B) p) => p.R > 110 && p.R > p.G * 5 / 2 && p.R > p.B * 5 / 2;

    // The keys of a headless run replayed by the host in the window: the same end at the same frame, and at the walk's
    // mark Aria's body on the path's cell, away from the cell she left.
    [WindowFact]
    public void TheSameKeysPlayTheArenaInTheWindowWhereAriaWalksOverTheCellsOfHerPathToVictory()
    {
        using var folder = TestFolder.Create("grid-arena-play");
        string script = folder.Combine("keys.txt");
        string over;
        GridArenaRun seen;
        int lastFrame;
        using (var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false))
        {
            using var run = new PlayThroughRecorder(fixture, GridArenaKeys.Seed);
            seen = GridArenaKeys.Play(run);
            File.WriteAllText(script, run.Script);
            over = fixture.Logged.Infos.Single(l => l.StartsWith("Battle over at ", StringComparison.Ordinal));
            lastFrame = run.Frame;
        }
        string shot = folder.Combine("arena.png");

        GameProcess.Result result = GameProcess.Run(["--seed", GridArenaKeys.Seed.ToString(CultureInfo.InvariantCulture), "--input-script", script,
            "--screenshot", shot, "--log-state", "--frames", (lastFrame + 30).ToString(CultureInfo.InvariantCulture)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        Assert.Contains(over, result.Output, StringComparison.Ordinal);
        Assert.Contains("Battle over at frame ", over, StringComparison.Ordinal);
        Assert.EndsWith(": Victory", over[..over.IndexOf(';', StringComparison.Ordinal)], StringComparison.Ordinal);
        var walk = Screenshot.Load(folder.Combine("arena-walk.png"));
        Assert.True(Red(walk, seen.MarkedAria) > 40, "Aria is not on " + seen.MarkedCell!.row + "," + seen.MarkedCell.column + " at " + seen.MarkedAria);
        Assert.True(Red(walk, seen.MarkedStart) < 10, "Aria still shows on the cell she left, at " + seen.MarkedStart);
    }

    // Her red in the upper part of her body, above the plate on its middle.
    private static int Red(Screenshot image, Vector2 at) =>
        image.Count((int)at.x - 12, (int)at.y - 32, (int)at.x + 12, (int)at.y - 16, AriaRed);

    // The walked cells, the monsters' nearest approach, the actions and the outcome logged, as they came; the keys pressed.
    private static (List<string> Played, string Keys) PlayThrough()
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using var run = new PlayThroughRecorder(fixture, GridArenaKeys.Seed);
        GridArenaRun seen = GridArenaKeys.Play(run);
        var played = new List<string>();

        // The walk: her object stands on one cell's centre after another, each beside the one before, over every cell
        // of the path the cursor showed, and only then does her combatant stand on the goal.
        List<BattleGridCellComponent> walked = seen.Walked;
        string route = string.Join(" ", walked.Select(c => c.row + "," + c.column));
        Assert.True(walked.Count >= 4 && walked[^1] == seen.Goal, "walked " + route);
        for (int i = 1; i < walked.Count; i++)
            Assert.True(walked[i - 1].CubeCoord.Distance(walked[i].CubeCoord) == 1, "a step skips a cell: " + route);
        Assert.Contains(seen.Goal, seen.Path);
        Assert.All(seen.Path, cell => Assert.Contains(cell, walked));
        Assert.False(seen.OnGoalBeforeWalked, "Aria's cell changed before her object walked there");
        Assert.True(seen.MarkedCell != null && seen.MarkedCell != seen.Start && seen.MarkedCell != seen.Goal, "the walk's mark is not between its ends: " + route);
        Assert.Equal(90f, seen.Facing, 1);
        played.Add("Aria walked " + route);

        // Aria examined a monster's cell; Bren's Fire at a cell burned the monsters beside it.
        Assert.NotNull(seen.Examined);
        Assert.Contains(seen.FireTarget!, seen.FireAffected);
        Assert.NotEmpty(seen.FireAround);
        foreach (Combatant monster in seen.FireAround)
        {
            Assert.Contains(fixture.Logged.Infos, l => l.StartsWith("Action: Bren uses Fire on " + monster.GetName() + ":", StringComparison.Ordinal));
            // The question before it names each on a line of its own with what the cell's Fire does to it.
            Assert.Contains("\n" + monster.GetName() + ", expected:\nHP -", seen.FireQuestion);
        }
        // The battle log names whom the cell's Fire reaches, not an empty target.
        Assert.Contains(seen.ConsoleAtTheEnd, line => line.StartsWith("Bren uses Fire on ", StringComparison.Ordinal)
            && seen.FireAround.All(monster => line.Contains(monster.GetName(), StringComparison.Ordinal)));
        Assert.DoesNotContain("Bren uses Fire on .", seen.ConsoleAtTheEnd);

        // The monsters walked up to the heroes by themselves, and lost.
        Assert.True(seen.GoblinLeftItsDen, "the Goblin never left its den");
        Assert.Contains("Goblin moves.", seen.ConsoleAtTheEnd);
        played.AddRange(fixture.Logged.Infos.Where(l => l.StartsWith("Action: ", StringComparison.Ordinal)));
        played.AddRange(seen.Monsters.Select(m => m.GetName() + " came within " + seen.Closest[m] + " of a hero"));
        GridArenaSceneTests.BackAtTheMainMenu(fixture, BattleOutcome.Victory);
        played.Add(fixture.Logged.Infos.Single(l => l.StartsWith("Battle over at ", StringComparison.Ordinal)));
        return (played, run.Script);
    }
}
