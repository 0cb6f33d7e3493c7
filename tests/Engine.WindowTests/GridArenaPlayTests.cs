using Engine.InputSystem;
using Engine.Scenes;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// The grid arena played through headless by keys, from the main menu's entry back to the main menu.
[Collection(EngineStateCollection.Name)]
public sealed class GridArenaPlayTests
{
    private const string ActionLine = "Action: ";

    [Fact]
    public void TheArenaIsPlayedFromTheMenuThroughPlacementAWalkedMoveAndTheMonstersApproachToVictoryTheSameInEveryRun()
    {
        List<string> first = PlayThrough();
        List<string> second = PlayThrough();

        Assert.Equal(first, second);
    }

    // Aria moves past Bren and turns, then the heroes attack who stands beside them (defending without one) until the
    // monsters fall; the walked cells, the monsters' nearest approach and the actions logged, as they came.
    private static List<string> PlayThrough()
    {
        using HeadlessFixture fixture = GridArenaSceneTests.Start();
        SceneManager.LoadScene("00_MainMenu");
        fixture.Frames(40);
        foreach (KeyCode key in new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return })
            GridArenaSceneTests.Tap(fixture, key);
        LoadingScreenPass.To(fixture, "04_GridArena");
        BattleComponent arena = GridArenaSceneTests.Arena();
        for (int i = 0; i < 600 && arena.BattleMode != 2; i++)
            fixture.Frames(1);
        GridArenaSceneTests.PlaceHeroes(fixture);

        BattleGridComponent grid = arena.GridObject!;
        BattleGridSettings gridSettings = Halvex.BattleSystem!.gridSettings;
        var cells = new List<BattleGridCellComponent>();
        grid.GetCells(cells, null);
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        Combatant aria = fighting.Single(c => c.GetName() == "Aria");
        List<Combatant> heroes = [.. fighting.Where(c => c.IsPlayerControlled)];
        List<Combatant> monsters = [.. fighting.Where(c => !c.IsPlayerControlled)];
        BattleGridCellComponent start = aria.Grid.Cell!;
        Combatant goblin = monsters.Single(m => m.GetName() == "Goblin");
        BattleGridCellComponent den = goblin.Grid.Cell!;
        bool goblinLeft = false;
        BattleGridCellComponent goal = grid.GetCell(4, 1)!;
        var keys = new BattleMenuKeys(fixture);
        var played = new List<string>();

        void Choose(string entry, Func<bool> done, Action? each = null)
        {
            for (int frame = 0; frame < GridArenaSceneTests.FrameBound && !done(); frame++)
            {
                keys.Frame((user, menu, items) => menu.Mode == BattleMenuMode.List ? BattleMenuKeys.Index(items, user == aria ? entry : "Defend") : 0);
                each?.Invoke();
            }
            Assert.True(done(), "Aria chose no " + entry + ": " + string.Join("; ", fixture.Logged.Infos.TakeLast(6)));
            fixture.Backend.ScriptedInput.ReleaseAll();
            fixture.Frames(2);
        }

        // Move: the path the cursor shows over Bren's cell, taken by Return.
        Choose("Move", () => gridSettings.SelectionType == GridSelectionType.Move);
        foreach (KeyCode key in new[] { KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.UpArrow })
            GridArenaSceneTests.Tap(fixture, key);
        List<BattleGridCellComponent> path = [.. cells.Where(c => c.HighlightStack?.Contains(GridHighlightType.MovePath) == true)];
        Assert.Contains(grid.GetCell(5, 2)!, path);
        GridArenaSceneTests.Tap(fixture, KeyCode.Return);

        // The walk: her object stands on one cell's centre after another, each beside the one before, over every cell
        // of the path, and only then does her combatant stand on the goal.
        var walked = new List<BattleGridCellComponent> { start };
        bool onGoalBeforeWalked = false;
        Choose("Defend", () => aria.Grid.Cell == goal && !Halvex.Battle.Actions.HasActive, () =>
        {
            if (cells.FirstOrDefault(c => (c.transform.position - aria.GameObject!.transform.position).magnitude < 0.01f) is { } standing
                && standing != walked[^1])
            {
                walked.Add(standing);
            }
            onGoalBeforeWalked |= aria.Grid.Cell == goal && walked[^1] != goal && walked.Count < 3;
        });
        string route = string.Join(" ", walked.Select(c => c.row + "," + c.column));
        Assert.True(walked.Count >= 4 && walked[^1] == goal, "walked " + route);
        for (int i = 1; i < walked.Count; i++)
            Assert.True(BattleGridHelper.IsNeighbourCell(walked[i - 1], walked[i], false, null), "a step skips a cell: " + route);
        Assert.All(path, cell => Assert.Contains(cell, walked));
        Assert.False(onGoalBeforeWalked, "Aria's cell changed before her object walked there");
        played.Add("Aria walked " + route);

        // Her next turn: Turn faces right, Return keeps it.
        Choose("Turn", () => gridSettings.SelectionType == GridSelectionType.Orientation);
        GridArenaSceneTests.Tap(fixture, KeyCode.RightArrow);
        GridArenaSceneTests.Tap(fixture, KeyCode.Return);
        Assert.Equal(GridSelectionType.None, gridSettings.SelectionType);
        Assert.Equal(90f, aria.GameObject!.transform.eulerAngles.y, 1);

        // The fight: each monster's distance to the nearest hero now, and the nearest it comes.
        var before = monsters.ToDictionary(m => m, m => NearestHero(m, heroes));
        var closest = new Dictionary<Combatant, int>(before);
        // A hero attacks a monster beside it; without one it moves once a turn to the open cell of its range nearest
        // a monster, and defends.
        TargetSettings attack = Halvex.Abilities!.Get(3)!.level[0].active!.targetSettings;
        var movedAt = new Dictionary<Combatant, int>();
        Combatant? menuUser = null;
        for (int frame = 0; frame < GridArenaSceneTests.FrameBound && arena.BattleMode == 2; frame++)
        {
            if (gridSettings.SelectionType == GridSelectionType.Move && menuUser != null)
            {
                fixture.Backend.ScriptedInput.ReleaseAll();
                fixture.Frames(2);
                BattleGridCellComponent from = menuUser.Grid.Cell!;
                BattleGridCellComponent? to = cells.Where(c => c.IsEmpty && c.HighlightStack?.Contains(GridHighlightType.MoveRange) == true
                        && NearestMonster(c, monsters) < NearestMonster(from, monsters))
                    .OrderBy(c => (NearestMonster(c, monsters), c.row, c.column))
                    .Take(3).FirstOrDefault(c => GridArenaSceneTests.TryCursorTo(fixture, gridSettings, c));
                GridArenaSceneTests.Tap(fixture, to != null ? KeyCode.Return : KeyCode.Escape);
                continue;
            }
            keys.Frame((user, menu, items) =>
            {
                if (menu.Mode != BattleMenuMode.List)
                    return 0;
                if (monsters.Any(m => !m.Status.IsDead && attack.InUseRange(user, m)))
                    return BattleMenuKeys.Index(items, "Attack");
                if (movedAt.GetValueOrDefault(user, -1) != user.Battle.Turn && BattleMenuKeys.Index(items, "Move") is >= 0 and int move)
                    return move;
                return BattleMenuKeys.Index(items, "Defend");
            }, (user, menu) =>
            {
                if (menu.Mode == BattleMenuMode.List && menu.CurrentSelection == BattleMenuKeys.Index(menu.Items!, "Move"))
                    movedAt[user] = user.Battle.Turn;
            }, out Combatant? shown);
            menuUser = shown ?? menuUser;
            goblinLeft |= !goblin.Status.IsDead && goblin.Grid.Cell != den;
            foreach (Combatant monster in monsters.Where(m => !m.Status.IsDead))
                closest[monster] = Math.Min(closest[monster], NearestHero(monster, heroes));
        }
        played.AddRange(fixture.Logged.Infos.Where(l => l.StartsWith(ActionLine, StringComparison.Ordinal)));
        played.AddRange(monsters.Select(m => m.GetName() + " came within " + closest[m] + " of a hero"));
        Assert.True(arena.Outcome == BattleOutcome.Victory, arena.Outcome + ": " + string.Join("; ", played.Skip(1).Take(40)));
        // The Goblin walks up to a hero by itself.
        Assert.True(goblinLeft, "the Goblin never left its den");
        Assert.Contains(Halvex.Game.Console.Lines, line => line.text == "Goblin moves.");

        GridArenaSceneTests.BackAtTheMainMenu(fixture, BattleOutcome.Victory);
        // The frame count runs on over the process's fixtures: the outcome alone.
        string over = fixture.Logged.Infos.Single(l => l.StartsWith("Battle over at ", StringComparison.Ordinal));
        played.Add(over[over.LastIndexOf(": ", StringComparison.Ordinal)..]);
        return played;
    }

    private static int NearestMonster(BattleGridCellComponent cell, List<Combatant> monsters) =>
        monsters.Where(m => !m.Status.IsDead).Select(m => cell.CubeCoord.Distance(m.Grid.Cell!.CubeCoord)).DefaultIfEmpty(0).Min();

    private static int NearestHero(Combatant monster, List<Combatant> heroes) =>
        heroes.Min(h => monster.Grid.Cell!.CubeCoord.Distance(h.Grid.Cell!.CubeCoord));
}
