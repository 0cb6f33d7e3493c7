/*
 * Tests the events that grid cells run on combatants, and the handler that plays them. A handler
 * collects the events of its cells that match a start type, starts them one at a time and calls
 * back when the last has finished. Each event gets the cell, the list of targets and its own
 * callback, so one that never calls back would hold up the rest. The tests use real combatants,
 * abilities and effects of the sample project, which the constructor loads before anything is
 * created.
 */
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Grid;

// Cell events on the sample project: Regen is status effect 1, Heal ability 2, Cato (Cleric) combatant 2, Slime 3.
public sealed class GridCellEventTests : HeadlessFixture
{
    private const int Regen = 1;
    private const int Heal = 2;

    private readonly BattleGridComponent grid;

    /// <summary>
    /// The project has to be loaded first, because combatants and effects are looked up by ID in
    /// its data. The test framework makes a new instance for each test, so none sees the cells of
    /// another.
    /// </summary>
    public GridCellEventTests()
    {
        Halvex.Initialize(SampleProject.Load());
        grid = TestGrid.Build(2, 2);
    }

    private BattleGridCellComponent Cell(int row, int column) => grid.GetCell(row, column)!;

    /// <summary>
    /// Init has to follow Create, so that the combatant is ready for its status values and effects
    /// to be used.
    /// </summary>
    private static Combatant Made(int id, Group group)
    {
        Combatant combatant = Halvex.Combatants!.Create(id, group)!;
        combatant.Init();
        return combatant;
    }

    // An event that records its start and waits until the test finishes it.
    private sealed class Waiting(string name, List<string> log) : GridCellEvent
    {
        /// <summary>
        /// Null until the event has started; calling it then is what lets the handler go on.
        /// </summary>
        public Notify? Finish { get; private set; }

        public override void StartEvent(BattleGridCellComponent cell, List<Combatant> targets, Notify? finishedCallback)
        {
            log.Add(name + " on " + cell.row + "," + cell.column + " for " + targets.Count);
            Finish = finishedCallback;
        }
    }

    [Fact]
    public void EventsOfSeveralCellsRunOneAfterAnotherAndTheCallerHearsOnceAfterTheLast()
    {
        var log = new List<string>();
        var first = new Waiting("E1", log) { startType = GridCellEventStartType.StartTurn };
        var second = new Waiting("E2", log) { startType = GridCellEventStartType.Any };
        Cell(0, 0).cellEvent = [first];
        Cell(1, 1).cellEvent = [second];
        // The events follow the order of the cells given here, so (1,1) comes before (0,0), and
        // the null between them is skipped. E2 starts on any occasion, so it matches the start of
        // a turn too.
        var handler = new GridCellEventHandler([Cell(1, 1), null, Cell(0, 0)], GridCellEventStartType.StartTurn);
        Combatant target = Made(0, Halvex.Game.ActiveGroup);

        handler.Start(target, () => log.Add("done"));
        Assert.Equal(["E2 on 1,1 for 1"], log);

        // Finishing E2 starts E1 within the same call; the caller hears nothing yet.
        second.Finish!();
        Assert.Equal(["E2 on 1,1 for 1", "E1 on 0,0 for 1"], log);

        first.Finish!();
        Assert.Equal(["E2 on 1,1 for 1", "E1 on 0,0 for 1", "done"], log);
    }

    [Fact]
    public void AHandlerWithoutEventsCallsBackAtOnce()
    {
        // The cell has no events, so the callback has to come from Start itself, or a caller
        // waiting for it would never go on.
        var handler = new GridCellEventHandler(Cell(0, 0), GridCellEventStartType.EndTurn);
        int calls = 0;

        handler.Start(Made(0, Halvex.Game.ActiveGroup), () => calls++);

        Assert.False(handler.HasEvents);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AStatusEffectEventChangesTheEffectOnEveryPresentTargetAndAGameEventWithoutAssetEndsAtOnce()
    {
        Combatant aria = Made(0, Halvex.Game.ActiveGroup);
        Combatant bren = Made(1, Halvex.Game.ActiveGroup);
        Cell(0, 0).cellEvent =
        [
            new GridCellEvent { type = GridCellEventType.StatusEffect, startType = GridCellEventStartType.StartTurn, statusEffect = new StatusEffectCast { effectID = Regen, effectCast = EffectCast.Add } },
            new GridCellEvent { type = GridCellEventType.GameEvent, startType = GridCellEventStartType.StartTurn },
        ];
        int calls = 0;

        // The null target is skipped while those on either side of it get the effect. The game
        // event has no asset and finishes at once, so the single callback still comes.
        new GridCellEventHandler(Cell(0, 0), GridCellEventStartType.StartTurn).Start([aria, null!, bren], () => calls++);

        Assert.Equal("Regen", Halvex.StatusEffects!.GetName(Regen));
        Assert.True(aria.Status.Effects.IsApplied(Regen) && bren.Status.Effects.IsApplied(Regen));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AnAbilityAppliedAtOnceDropsTargetsItCannotReachAndLeavesTheCellWhole()
    {
        Combatant aria = Made(0, Halvex.Game.ActiveGroup);
        Combatant slime = Made(3, new Group(1));
        // Lowered to 1, so that the healing has something to restore and shows as a higher value.
        aria.Status[0]!.SetValue(1, false, false, false, false, false, false);
        float hurt = aria.Status[0]!.GetValue();
        // No combatant stands behind a cell, so the event makes its own user from combatant 2, the
        // cleric.
        var heal = new GridCellEvent
        {
            type = GridCellEventType.Ability,
            animateAbility = false,
            factionID = 0,
            ability = { abilityID = Heal, level = 1 },
            combatantSetting = new CombatantInit { id = 2 },
        };
        var targets = new List<Combatant> { aria, slime };
        int calls = 0;

        // The event changes the list it is given: the slime, which the heal cannot reach, is gone
        // from it afterwards.
        heal.StartEvent(Cell(0, 0), targets, () => calls++);
        // Lets a frame pass before the checks, so that an object destroyed with a delay would be
        // noticed.
        Frames(1);

        Assert.Equal("Heal", Halvex.Abilities!.GetName(Heal));
        Assert.Equal([aria], targets);
        Assert.True(aria.Status[0]!.GetValue() > hurt);
        Assert.Equal(1, calls);
        Assert.False(EngineObject.IsMissing(Cell(0, 0).gameObject));
    }

    [Fact]
    public void ACombatantNeverDestroysAnObjectItOnlyBorrowed()
    {
        Combatant user = Made(2, new Group(0));
        GameObject cell = Cell(0, 0).gameObject;

        // The user takes the cell's own object as its body without having created it, so it must
        // not destroy it later.
        user.Object.SetGameObjectSimple(cell);
        Assert.Same(cell, user.GameObject);
        user.Object.DestroyPrefab();
        Frames(1);

        Assert.False(EngineObject.IsMissing(cell));
        // The user still lets go of the object, while the cell keeps it.
        Assert.Null(user.GameObject);
    }
}
