/*
 * Runs one headless battle in which Bren's Fire is aimed at a grid cell, cancelled, aimed again
 * and cast. The stages are one chain: each starts from the menu, cursor or queued action the
 * previous one left, so their order matters. Expected ranges are worked out from cube distances
 * over the grid's own cells and compared with what the aim settings hold, and hit points and log
 * lines then show who was struck. Waiting is done by stepping frames up to a shared bound, and a
 * later assertion fails if the awaited state never came.
 */
using Engine.InputSystem;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// Bren's Fire in the grid arena, aimed at a cell by keys, headless in the test's own process.
[Collection(EngineStateCollection.Name)]
public sealed class GridAimSceneTests
{
    /// <summary>
    /// The key under which Bren's abilities are asked for Fire, once during the battle and once
    /// after it.
    /// </summary>
    private const int Fire = 1;

    [Fact]
    public void BrensFireIsAimedAtACellShowingItsRangesAndWhoItHitsAndBurnsTheMonstersAroundIt()
    {
        using HeadlessFixture fixture = GridArenaSceneTests.Start();
        BattleComponent arena = GridArenaSceneTests.OpenWithHeroesPlaced(fixture);
        BattleGridComponent grid = arena.GridObject!;
        BattleGridSettings gridSettings = Halvex.BattleSystem!.gridSettings;
        GridTargetCellSelectionSettings aim = gridSettings.targetCellSelection;
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        Combatant bren = fighting.Single(c => c.GetName() == "Bren");
        List<Combatant> monsters = [.. fighting.Where(c => !c.IsPlayerControlled)];
        var keys = new BattleMenuKeys(fixture);

        // The others defend; Bren takes Skills, then Fire.
        void AimFire()
        {
            // Running out of frames ends the loop quietly; the assertion on Target at the end of
            // this method reports it.
            for (int frame = 0; frame < GridArenaSceneTests.FrameBound && gridSettings.SelectionType != GridSelectionType.Target; frame++)
            {
                // The callback only names the wanted entry for the open menu. On the second call
                // Bren's menu already stands in Ability mode, so only the Fire case is needed
                // there.
                keys.Frame((user, menu, items) => menu.Mode switch
                {
                    BattleMenuMode.List => BattleMenuKeys.Index(items, user == bren ? "Skills" : "Defend"),
                    BattleMenuMode.Ability => BattleMenuKeys.Index(items, "Fire"),
                    _ => 0,
                });
            }
            // The last menu key may still be down; letting go keeps it out of the aim that has
            // just opened.
            fixture.Backend.ScriptedInput.ReleaseAll();
            fixture.Frames(20);
            Assert.Equal(GridSelectionType.Target, gridSettings.SelectionType);
        }

        // The arena's Fire is its cell-aimed level.
        AimFire();
        Assert.Equal(2, bren.Abilities.Get(Fire)!.Level);
        Assert.Same(bren.Grid.Cell, gridSettings.SelectedCell);
        BattleGridCellComponent origin = bren.Grid.Cell!;
        var cells = new List<BattleGridCellComponent>();
        grid.GetCells(cells, null);
        // Both sides follow the order of cells, so only membership counts, and a cell listed twice
        // would fail. Bren's own cell, at distance 0, belongs to the range; a blocked cell at
        // distance 2 does not.
        Assert.Equal([.. cells.Where(c => c.CubeCoord.Distance(origin.CubeCoord) <= 3 && !c.IsBlocked)], aim.UseRangeCells.OrderBy(cells.IndexOf));
        Assert.All(aim.UseRangeCells, c => Assert.Contains(GridHighlightType.UseRange, c.HighlightStack ?? []));

        // Escape goes back to the abilities' list, the ranges gone.
        GridArenaSceneTests.Tap(fixture, KeyCode.Escape);
        Assert.Equal(GridSelectionType.None, gridSettings.SelectionType);
        Assert.Equal(BattleMenuMode.Ability, bren.Battle.BattleMenu!.Mode);
        Assert.True(bren.Battle.BattleMenu.Box is { Focused: true }, "the list has no focus after the cancel");
        // A cell without a stack gives null here, which is not true, so it counts as unlit.
        Assert.DoesNotContain(cells, c => c.HighlightStack?.Contains(GridHighlightType.UseRange) == true);

        // Again, and the cursor to an empty cell in reach with monsters beside it.
        AimFire();
        // A cell with two monsters within one step beats a nearer one with a single monster;
        // distance from Bren only settles ties.
        BattleGridCellComponent target = aim.UseRangeCells
            .Where(c => c.IsEmpty)
            .OrderByDescending(c => monsters.Count(m => m.Grid.Cell!.CubeCoord.Distance(c.CubeCoord) <= 1))
            .ThenBy(c => c.CubeCoord.Distance(origin.CubeCoord))
            .First();
        List<Combatant> around = [.. monsters.Where(m => m.Grid.Cell!.CubeCoord.Distance(target.CubeCoord) <= 1)];
        // With nobody around, the checks below that go through this list would pass without
        // testing anything.
        Assert.NotEmpty(around);
        GridArenaSceneTests.CursorTo(fixture, gridSettings, target);
        Assert.Equal([.. cells.Where(c => c.CubeCoord.Distance(target.CubeCoord) <= 1 && !c.IsBlocked)], aim.AffectRangeCells.OrderBy(cells.IndexOf));
        Assert.All(aim.AffectRangeCells, c => Assert.Contains(GridHighlightType.AffectRange, c.HighlightStack ?? []));
        // Sorted names make the order irrelevant, while an extra hero or a missing monster still
        // fails.
        Assert.Equal(around.Select(m => m.GetName()).Order(), aim.AvailableTargets.Select(m => m.GetName()).Order());
        // A target box for each monster that would be hit, naming it.
        TargetInformationChoice information = Halvex.BattleSettings!.targetInformation[0];
        foreach (Combatant monster in around)
        {
            Assert.Contains(information.TargetBoxes, box => GUIBox.IsActive(box) && box.Content is DialogueContent shown && shown.Text.Contains(monster.GetName(), StringComparison.Ordinal));
        }

        // Return casts it: the monsters around the cell burn, the others not.
        var hp = monsters.ToDictionary(m => m, m => m.Status[0]!.GetValue());
        GridArenaSceneTests.Tap(fixture, KeyCode.Return);
        Assert.Equal(GridSelectionType.None, gridSettings.SelectionType);
        // Bren's cast waits for the remaining choices, so the others defend until the log names
        // it.
        for (int frame = 0; frame < GridArenaSceneTests.FrameBound && !fixture.Logged.Infos.Any(l => l.StartsWith("Action: Bren uses Fire", StringComparison.Ordinal)); frame++)
            keys.Frame((_, menu, items) => menu.Mode == BattleMenuMode.List ? BattleMenuKeys.Index(items, "Defend") : 0);
        // Hit points are read only after the running actions have finished.
        for (int frame = 0; frame < GridArenaSceneTests.FrameBound && Halvex.Battle.Actions.HasActive; frame++)
            fixture.Frames(1);
        Assert.All(around, m => Assert.True(m.Status[0]!.GetValue() < hp[m], m.GetName() + " did not burn"));
        // Exact equality can be asked because the other heroes were only told to defend.
        Assert.All(monsters.Except(around), m => Assert.Equal(hp[m], m.Status[0]!.GetValue()));
        foreach (Combatant monster in around)
            Assert.Contains(fixture.Logged.Infos, l => l.StartsWith("Action: Bren uses Fire on " + monster.GetName() + ":", StringComparison.Ordinal));

        // The cell-aimed level was the battle's: its end gives Bren back the Fire he learned.
        Halvex.Battle.EndBattle(BattleOutcome.Escape);
        for (int frame = 0; frame < GridArenaSceneTests.FrameBound && bren.Battle.InBattle; frame++)
        {
            if (!GainsBoxes.Accept(fixture))
                fixture.Frames(1);
        }
        Assert.Equal(1, bren.Abilities.Get(Fire)!.Level);
    }
}
