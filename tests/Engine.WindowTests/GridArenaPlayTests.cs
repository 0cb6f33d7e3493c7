using Engine.WindowTests.PlayThrough;
using HalvexFramework;
using HalvexFramework.Battles;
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

    // The walked cells, the monsters' nearest approach, the actions and the outcome logged, as they came; the keys pressed.
    private static (List<string> Played, string Keys) PlayThrough()
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        var run = new PlayThroughRecorder(fixture, GridArenaKeys.Seed);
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

        // The monsters walked up to the heroes by themselves, and lost.
        Assert.True(seen.GoblinLeftItsDen, "the Goblin never left its den");
        Assert.Contains(Halvex.Game.Console.Lines, line => line.text == "Goblin moves.");
        played.AddRange(fixture.Logged.Infos.Where(l => l.StartsWith("Action: ", StringComparison.Ordinal)));
        played.AddRange(seen.Monsters.Select(m => m.GetName() + " came within " + seen.Closest[m] + " of a hero"));
        GridArenaSceneTests.BackAtTheMainMenu(fixture, BattleOutcome.Victory);
        played.Add(fixture.Logged.Infos.Single(l => l.StartsWith("Battle over at ", StringComparison.Ordinal)));
        return (played, run.Script);
    }
}
