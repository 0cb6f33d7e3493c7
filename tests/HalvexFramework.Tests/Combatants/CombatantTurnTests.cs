/*
 * Checks one combatant's turn in battle: its bars and timers, and the way a turn starts, ends and
 * is given up. The fixture's recorders write what the battle, menus and cells are told into one
 * Log, so most tests clear it after the setup and then compare the exact order of its lines.
 * Starting and ending a turn run through stages that may finish at once or later; a later one is
 * held until the test calls FinishAll, and the callback and the turn state are checked before and
 * after.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantTurnTests : BattleFixture
{
    /// <summary>
    /// How a stage behaves in a case: None leaves it out, AtOnce finishes it within the call, and
    /// Later holds it until the test releases it.
    /// </summary>
    public enum Finish
    {
        None,
        AtOnce,
        Later,
    }

    /// <summary>
    /// Crosses both stages with and without the right to act, 3 x 3 x 2 = 18 cases, so that no mix
    /// of immediate and late stages goes unchecked.
    /// </summary>
    public static TheoryData<Finish, Finish, bool> StartCases()
    {
        var cases = new TheoryData<Finish, Finish, bool>();
        foreach (Finish cell in Enum.GetValues<Finish>())
        {
            foreach (Finish turnEvent in Enum.GetValues<Finish>())
            {
                cases.Add(cell, turnEvent, true);
                cases.Add(cell, turnEvent, false);
            }
        }
        return cases;
    }

    [Theory]
    [InlineData("ActionBar")]
    [InlineData("UsedActionBar")]
    [InlineData("MaxActionBar")]
    public void ABarIsNeverNegativeAndAnnouncesEveryChangeItSees(string bar)
    {
        CombatantBattle battle = Player().Battle;
        // Found by name so that one test covers three bars that keep the same rule.
        System.Reflection.PropertyInfo property = typeof(CombatantBattle).GetProperty(bar)!;
        int raised = 0;
        battle.ActionBarChanged += _ => raised++;

        // Compared before it is clamped: -1 over 0 is a change, though 0 is stored.
        property.SetValue(battle, -1f);
        Assert.Equal((0f, 1), ((float)property.GetValue(battle)!, raised));
        // Setting 2.5 twice announces it once, which with the first change makes 2.
        property.SetValue(battle, 2.5f);
        property.SetValue(battle, 2.5f);
        Assert.Equal((2.5f, 2), ((float)property.GetValue(battle)!, raised));
    }

    [Fact]
    public void DelayAndActionTimeKeepTheirMaximaAsTheSettersPromise()
    {
        CombatantBattle battle = Player().Battle;

        battle.DelayTime = 3;
        battle.Tick(1);
        // The delay has run from 3 down to 2, and setting a value no higher than the maximum
        // leaves that at 3.
        battle.DelayTime = 2;
        Assert.Equal((2f, 3f), (battle.DelayTime, battle.DelayTimeMax));
        // A value below zero is stored as 0 and takes the maximum down with it.
        battle.DelayTime = -4;
        Assert.Equal((0f, 0f), (battle.DelayTime, battle.DelayTimeMax));

        battle.InitActionTime(2, false);
        // Going above the maximum lifts it to 3, and going back to 1 does not lower it.
        battle.ActionTime = 3;
        battle.ActionTime = 1;
        Assert.Equal((1f, 3f), (battle.ActionTime, battle.ActionTimeMax));
        // With true the time is added to what is left, 1 + 5 = 6, and the maximum becomes that
        // sum, not 3 + 5. With false it replaces both, and below zero it gives 0.
        battle.InitActionTime(5, true);
        Assert.Equal((6f, 6f), (battle.ActionTime, battle.ActionTimeMax));
        battle.InitActionTime(-1, false);
        Assert.Equal((0f, 0f), (battle.ActionTime, battle.ActionTimeMax));
        battle.ActionTime = -2;
        Assert.Equal(0f, battle.ActionTime);
    }

    [Fact]
    public void TheMoveRangeStaysWithinTheTurnsRangeButMayGoBelowZero()
    {
        CombatantBattle battle = Player().Battle;
        int raised = 0;
        battle.GridMoveRangeChanged += _ => raised++;

        // Sets the range and its maximum, and each announces itself, hence 2.
        battle.InitGridMoveRange();
        Assert.Equal((4f, 4f, 2), (battle.GridMoveRange, battle.GridMoveRangeMax, raised));
        // Stored as 4, the maximum, yet announced, because 9 is compared with the old range before
        // it is clamped.
        battle.GridMoveRange = 9;
        Assert.Equal((4f, 3), (battle.GridMoveRange, raised));
        // There is no lower limit, so -2 stays. This and the first change to 6 bring the count
        // from 3 to 5; the repeated 6 adds nothing.
        battle.GridMoveRange = -2;
        battle.GridMoveRangeMax = 6;
        battle.GridMoveRangeMax = 6;
        Assert.Equal((-2f, 6f, 5), (battle.GridMoveRange, battle.GridMoveRangeMax, raised));
    }

    /// <summary>
    /// The bar is 2 with 1 used. Turn based and phase battles allow only the remaining 1, and only
    /// while choosing, so even a cost of 0 fails otherwise. Active time allows the whole 2, and
    /// real time or no system sets no limit here.
    /// </summary>
    [Theory]
    [InlineData(BattleSystemType.TurnBased, true, 1f, true)]
    [InlineData(BattleSystemType.TurnBased, true, 1.5f, false)]
    [InlineData(BattleSystemType.TurnBased, false, 0f, false)]
    [InlineData(BattleSystemType.Phase, true, 1f, true)]
    [InlineData(BattleSystemType.Phase, false, 1f, false)]
    [InlineData(BattleSystemType.ActiveTime, false, 2f, true)]
    [InlineData(BattleSystemType.ActiveTime, false, 2.5f, false)]
    [InlineData(BattleSystemType.RealTime, false, 99f, true)]
    [InlineData(null, false, 99f, true)]
    public void WhatAnActionMayCostDependsOnTheBattleSystem(BattleSystemType? system, bool choosing, float cost, bool expected)
    {
        Battle.SystemType = system;
        TurnCombatant hero = Player();
        (hero.Battle.ActionBar, hero.Battle.UsedActionBar) = (2, 1);
        hero.Actions.IsChoosing = choosing;

        Assert.Equal(expected, hero.Battle.CanUse(cost));
    }

    [Theory]
    [InlineData(true, true, "add none silent")]
    [InlineData(false, true, null)]
    [InlineData(true, false, null)]
    public void AnActionTimeRunningOutWhileChoosingEndsTheTurnSilently(bool choosing, bool decrease, string? added)
    {
        TurnCombatant hero = Player();
        CombatantBattle battle = hero.Battle;
        // Less than the 0.25 of a single frame set below, so one tick uses it up.
        battle.InitActionTime(0.1f, false);
        battle.ActionBar = 1;
        (battle.ActionTimeRunning, battle.ReceiveActionsPerTurn, hero.Actions.IsChoosing) = (true, false, choosing);
        Battle.DecreaseActionTime = decrease;
        HalvexCore.Instance.GUITimeDelta = 0.25f;
        Log.Clear();

        battle.TickActionTime();

        // Giving up the turn sets the action time running again, with none left to run.
        Assert.Equal(decrease ? (0f, choosing, true) : (0.1f, true, false), (battle.ActionTime, battle.ActionTimeRunning, battle.ReceiveActionsPerTurn));
        Assert.Equal(added != null, Log.Contains(added ?? string.Empty));
        // The whole bar counts as used only when the turn was really given up.
        Assert.Equal(decrease && choosing ? 1f : 0f, battle.UsedActionBar);
    }

    [Theory]
    [MemberData(nameof(StartCases))]
    public void ATurnStartCallsBackOnceAfterItsEventsAndGivesTheTurnBonusOnce(Finish cellEvents, Finish turnEvent, bool canPerform)
    {
        // The grid must be there before the combatant can be put on a cell whose events its turn
        // start runs.
        UseGrid();
        TurnCombatant hero = Player();
        hero.Grid.Cell = Cell(1, 1);
        if (cellEvents != Finish.None)
        {
            CellEvents.Add(Cell(1, 1), GridCellEventStartType.StartTurn);
            CellEvents.FinishLater = cellEvents == Finish.Later;
        }
        if (turnEvent != Finish.None)
        {
            Events.FinishLater = turnEvent == Finish.Later;
            Halvex.BattleSettings!.turnStartEvents.playerEvent = Events.Asset("Start");
        }
        Log.Clear();
        int called = 0;

        hero.Battle.StartTurn(canPerform, () => Log.Add("callback " + ++called));
        if (cellEvents == Finish.Later || turnEvent == Finish.Later)
        {
            // While a stage is held, neither the callback nor the turn count may run ahead.
            Assert.Equal(0, called);
            Assert.Equal(0, hero.Battle.Turn);
        }
        // Cell events are released before the turn event is looked at, so the check also holds
        // when that event has to wait for them.
        CellEvents.Later.FinishAll();
        Assert.Equal(turnEvent != Finish.None ? ["Start"] : [], Events.Started);
        Events.FinishAll();

        string[] expected = [.. Expected(cellEvents != Finish.None, canPerform)];
        // Recolouring a cell on a turn state change writes highlight and stop lines, which have a
        // test of their own and are left out here.
        Assert.Equal(expected, Log.Where(l => !l.StartsWith("highlight", StringComparison.Ordinal) && !l.StartsWith("stop", StringComparison.Ordinal)));
        // The turn is counted even for a combatant that cannot act; only its state stays before
        // the turn.
        Assert.Equal((1, canPerform ? CombatantTurnState.InTurn : CombatantTurnState.BeforeTurn), (hero.Battle.Turn, hero.Battle.TurnState));

        static IEnumerable<string> Expected(bool cell, bool canPerform)
        {
            if (cell)
            {
                yield return "cell events StartTurn 1,1";
            }
            // Control passes to the combatant only if it can act, while the bonus and the callback
            // come either way, once each and in this order.
            if (canPerform)
            {
                yield return "transfer to Aria";
                yield return "allow -1 Always";
            }
            yield return "bonus Aria";
            yield return "callback 1";
        }
    }

    [Fact]
    public void ATurnStartOutsideARunningBattleRunsNoEventsAndNoBonus()
    {
        UseGrid();
        TurnCombatant hero = Player();
        hero.Grid.Cell = Cell(1, 1);
        CellEvents.Add(Cell(1, 1), GridCellEventStartType.StartTurn);
        Halvex.BattleSettings!.turnStartEvents.playerEvent = Events.Asset("Start");
        Battle.Running = false;
        Log.Clear();
        int called = 0;

        hero.Battle.StartTurn(true, () => called++);
        // Replaces the recorded battle with a plain one that has not been started, to cover a
        // second kind of battle that is not running.
        UseBattle(() => new Battles.Battle());
        hero.Battle.StartTurn(false, () => called++);

        // Both starts call back and count a turn, though the cell events and the turn event set up
        // above stay unused.
        Assert.Equal(2, called);
        Assert.Equal(["transfer to Aria", "allow -1 Always", "bonus Aria"], Log);
        Assert.Empty(Events.Started);
        Assert.Equal(2, hero.Battle.Turn);
    }

    [Fact]
    public void ANewTurnPreparesAnActingCombatantAndFlashesItsHUDs()
    {
        TurnCombatant hero = Player();
        CombatantBattle battle = hero.Battle;
        Halvex.MenuSettings!.useTurnFlash = true;
        Halvex.MenuSettings.hudTurnFlash = new FadeColorSettings();
        (battle.Defending, battle.GridMoveState, battle.GridMoveRange) = (true, GridMoveState.Performed, 0);
        Log.Clear();

        Assert.True(battle.InitNewTurn(true));

        // The flash comes last, after control, the action allowance and the bonus are settled.
        Assert.Equal(["transfer to Aria", "allow -1 Always", "bonus Aria", "flash False"], Log);
        // What the last turn left is reset: defending is off, moving is available again and the
        // range is back from 0 to 4.
        Assert.Equal((1, false, GridMoveState.Available, 4f, true), (battle.Turn, battle.Defending, battle.GridMoveState, battle.GridMoveRange, hero.Actions.IsWaiting));
        // Without the right to act the call still succeeds and counts the turn, but the state goes
        // back to before the turn.
        Assert.True(battle.InitNewTurn(false));
        Assert.Equal((2, CombatantTurnState.BeforeTurn), (battle.Turn, battle.TurnState));
    }

    [Theory]
    [InlineData(CombatantDeathState.Alive, false, CombatantDeathState.Dead)]
    [InlineData(CombatantDeathState.Dying, true, CombatantDeathState.Dying)]
    public void ANewTurnReportsADeathThatItsStartCaused(CombatantDeathState before, bool result, CombatantDeathState after)
    {
        TurnCombatant hero = Player();
        // The value is emptied first and the death state set after it, so each row begins in its
        // own state whatever the drop to 0 did.
        hero.Status[CombatantProject.HP]!.SetValue(0, false, false, false, true, false, false);
        hero.Status.DeathState = before;

        // False means that the combatant died at this start: Alive with no HP turns to Dead. One
        // already Dying is no new death, so the answer is true and the state stays.
        Assert.Equal(result, hero.Battle.InitNewTurn(true));
        Assert.Equal(after, hero.Status.DeathState);

        // A turn start still calls back for a combatant that dies at it.
        TurnCombatant other = Player("Bren");
        other.Status[CombatantProject.HP]!.SetValue(0, false, false, false, true, false, false);
        int called = 0;
        other.Battle.StartTurn(true, () => called++);
        Assert.Equal((1, CombatantDeathState.Dead), (called, other.Status.DeathState));
    }

    [Fact]
    public void ATurnEndWithoutGridOrEventsIsOverBeforeItReturns()
    {
        TurnCombatant hero = Player();
        hero.Battle.InitNewTurn(true);
        // Set by hand, together with the action time, so that the end of the turn has something to
        // clear.
        hero.Actions.FinishedChoosing = true;
        hero.Battle.ActionTimeRunning = true;
        Log.Clear();
        int called = 0;

        hero.Battle.EndTurn(() => called++);

        // Nothing is released before this check, so the callback must have run inside EndTurn.
        Assert.Equal((1, CombatantTurnState.AfterTurn, true, false, false),
            (called, hero.Battle.TurnState, hero.Battle.TimeBarRunning, hero.Battle.ActionTimeRunning, hero.Actions.FinishedChoosing));
        Assert.Equal(["allow 1 Always", "transfer back Aria"], Log);
    }

    /// <summary>
    /// On a grid all three stages are crossed; off the grid there is no facing and no cell event,
    /// so one row per turn event is enough. That makes 3 x (9 + 1) = 30 cases.
    /// </summary>
    public static TheoryData<Finish, bool, Finish, Finish> EndCases()
    {
        var cases = new TheoryData<Finish, bool, Finish, Finish>();
        foreach (Finish turnEvent in Enum.GetValues<Finish>())
        {
            foreach (Finish orientation in Enum.GetValues<Finish>())
            {
                foreach (Finish cell in Enum.GetValues<Finish>())
                {
                    cases.Add(turnEvent, true, orientation, cell);
                }
            }
            cases.Add(turnEvent, false, Finish.None, Finish.None);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EndCases))]
    public void ATurnEndCallsBackOnceAfterItsEventTheFacingAndTheCellEvents(Finish turnEvent, bool onGrid, Finish orientation, Finish cellEvents)
    {
        TurnCombatant hero = Player();
        if (onGrid)
        {
            UseGrid();
            hero.Grid.Cell = Cell(1, 1);
        }
        // Puts the combatant in its turn, the state it must keep while any stage of the end is
        // held.
        hero.Battle.InitNewTurn(true);
        if (turnEvent != Finish.None)
        {
            Events.FinishLater = turnEvent == Finish.Later;
            Halvex.BattleSettings!.turnEndEvents.playerEvent = Events.Asset("End");
        }
        Battle.TurnEndOrientation = orientation != Finish.None;
        Selections.FinishLater = orientation == Finish.Later;
        if (cellEvents != Finish.None)
        {
            CellEvents.Add(Cell(1, 1), GridCellEventStartType.EndTurn);
            CellEvents.FinishLater = cellEvents == Finish.Later;
        }
        Log.Clear();
        int called = 0;

        hero.Battle.EndTurn(() => Log.Add("callback " + ++called));
        bool late = turnEvent == Finish.Later || orientation == Finish.Later || cellEvents == Finish.Later;
        // One held stage is enough to keep the callback, the state and the time bar back; with
        // none held, all three are done on return.
        Assert.Equal(late ? (0, CombatantTurnState.InTurn, false) : (1, CombatantTurnState.AfterTurn, true),
            (called, hero.Battle.TurnState, hero.Battle.TimeBarRunning));
        Assert.Equal(turnEvent != Finish.None ? ["End"] : [], Events.Started);
        // Releasing one stage may start the next, which may be held as well, so this goes on until
        // no recorder holds anything.
        while (Events.Count + Selections.Later.Count + CellEvents.Later.Count > 0)
        {
            Events.FinishAll();
            Selections.Later.FinishAll();
            CellEvents.Later.FinishAll();
        }

        // The allowance and control are given back first; facing and cell events follow, and the
        // callback closes the turn.
        List<string> expected = ["allow 1 Always", "transfer back Aria"];
        if (orientation != Finish.None)
        {
            expected.Add("orientation Aria True");
        }
        if (cellEvents != Finish.None)
        {
            expected.Add("cell events EndTurn 1,1");
        }
        expected.Add("callback 1");
        Assert.Equal(expected, Log.Where(l => !l.StartsWith("highlight", StringComparison.Ordinal) && !l.StartsWith("stop", StringComparison.Ordinal)));
        Assert.Equal((CombatantTurnState.AfterTurn, true), (hero.Battle.TurnState, hero.Battle.TimeBarRunning));
    }

    [Fact]
    public void TheTurnEndCellEventsAreThoseOfTheCellTheCombatantFacesFrom()
    {
        UseGrid();
        TurnCombatant hero = Player();
        hero.Grid.Cell = Cell(1, 1);
        Battle.TurnEndOrientation = true;
        // Holding the facing selection leaves a gap in which the combatant can change its cell.
        Selections.FinishLater = true;
        CellEvents.Add(Cell(1, 1), GridCellEventStartType.EndTurn);
        CellEvents.Add(Cell(3, 3), GridCellEventStartType.EndTurn);
        int called = 0;

        hero.Battle.EndTurn(() => called++);
        // Both cells have end events, so the log tells whether the cell was read when the turn end
        // was called or after the facing was chosen.
        hero.Grid.Cell = Cell(3, 3);
        Selections.Later.FinishAll();

        Assert.Equal(1, called);
        Assert.Contains("cell events EndTurn 3,3", Log);
        Assert.DoesNotContain("cell events EndTurn 1,1", Log);
    }

    [Fact]
    public void ATurnThatBeginsAndEndsAtOnceGetsItsBonusOnceAndEndsTheTurn()
    {
        TurnCombatant hero = Player();
        Log.Clear();
        int called = 0;

        hero.Battle.StartEndTurn(() => called++);

        Assert.Equal((1, 1, CombatantTurnState.AfterTurn), (called, hero.Battle.Turn, hero.Battle.TurnState));
        // Control is not handed over, and no allowance is taken as in a normal start, but the end
        // still gives both back. The bonus comes from the start alone.
        Assert.Equal(["bonus Aria", "allow 1 Always", "transfer back Aria"], Log);
    }

    /// <summary>
    /// Turn based and phase battles add an empty action whatever is queued and spend the bar from 1
    /// to 3. Active time adds one only with an empty queue, takes back a queued action not yet
    /// fired and leaves a fired one alone. Without a battle system nothing is added.
    /// </summary>
    [Theory]
    [InlineData(BattleSystemType.TurnBased, 0, false, "add none", true)]
    [InlineData(BattleSystemType.Phase, 2, true, "add none", true)]
    [InlineData(BattleSystemType.ActiveTime, 0, false, "add none", false)]
    [InlineData(BattleSystemType.ActiveTime, 1, false, "dequeue", false)]
    [InlineData(BattleSystemType.ActiveTime, 1, true, null, false)]
    [InlineData(BattleSystemType.RealTime, 0, false, "add none", false)]
    [InlineData(null, 0, false, null, false)]
    public void GivingUpTheTurnEndsItAsTheBattleSystemWants(BattleSystemType? system, int queued, bool fired, string? action, bool barSpent)
    {
        Battle.SystemType = system;
        TurnCombatant hero = Player();
        (hero.TurnActions.Queued, hero.TurnActions.IsFired) = (queued, fired);
        (hero.Battle.ActionBar, hero.Battle.UsedActionBar) = (3, 1);
        // Opened before the log is cleared, so the first line to expect is its closing.
        hero.Battle.ShowBattleMenu();
        Log.Clear();

        hero.Battle.EndTurnCommand(false);

        List<string> expected = ["close menu " + hero.Battle.BattleMenuID];
        if (action != null)
        {
            expected.Add(action);
        }
        Assert.Equal(expected, Log);
        Assert.Equal(barSpent ? 3f : 1f, hero.Battle.UsedActionBar);
        // Choosing ends and the action time runs in every case, but only the systems with turns or
        // time bars mark the choice as finished.
        Assert.Equal((false, true, system is not (null or BattleSystemType.RealTime)),
            (hero.Actions.IsChoosing, hero.Battle.ActionTimeRunning, hero.Actions.FinishedChoosing));
    }

    [Fact]
    public void GivingUpTheTurnOnAGridClosesTheCombatantsSelections()
    {
        UseGrid();
        TurnCombatant hero = Player();
        BattleGridSettings grid = Halvex.BattleSystem!.gridSettings;
        grid.InitSelection(GridSelectionType.Move, hero);
        Log.Clear();

        hero.Battle.EndTurnCommand(true);

        // No menu was opened, so no closing line appears, and the true passed in makes the empty
        // action a silent one.
        Assert.Equal(["add none silent"], Log);
        // The selection was opened for this combatant and has to go with its turn, along with the
        // reference to it.
        Assert.Equal((GridSelectionType.None, null), (grid.SelectionType, grid.selectingCombatant));
    }

    /// <summary>
    /// The first block shows that being able to choose holds the turn open, except in real time.
    /// Choosing, waiting, acting, casting or one queued action each hold it open alone, while an
    /// action that is already ending does not.
    /// </summary>
    [Theory]
    [InlineData(BattleSystemType.TurnBased, true, false, false, CombatantActionState.Available, 0, false)]
    [InlineData(BattleSystemType.RealTime, true, false, false, CombatantActionState.Available, 0, true)]
    [InlineData(BattleSystemType.TurnBased, false, true, false, CombatantActionState.Available, 0, false)]
    [InlineData(BattleSystemType.TurnBased, false, false, true, CombatantActionState.Available, 0, false)]
    [InlineData(BattleSystemType.TurnBased, false, false, false, CombatantActionState.InAction, 0, false)]
    [InlineData(BattleSystemType.TurnBased, false, false, false, CombatantActionState.Casting, 0, false)]
    [InlineData(BattleSystemType.TurnBased, false, false, false, CombatantActionState.EndingAction, 0, true)]
    [InlineData(BattleSystemType.TurnBased, false, false, false, CombatantActionState.Available, 1, false)]
    [InlineData(null, false, false, false, CombatantActionState.Available, 0, true)]
    public void ATurnMayEndOnlyWithoutBusinessLeft(BattleSystemType? system, bool canChoose, bool choosing, bool waiting, CombatantActionState state,
        int queued, bool expected)
    {
        Battle.SystemType = system;
        TurnCombatant hero = Player();
        TurnActions actions = hero.TurnActions;
        (actions.Choosable, actions.IsChoosing, actions.IsWaiting, actions.State, actions.Queued) = (canChoose, choosing, waiting, state, queued);

        // With everything idle and no battle system the turn may end, so each refusal above comes
        // from the value its row changes.
        Assert.Equal(expected, hero.Battle.CanEndTurn);
    }

    [Fact]
    public void ATurnStateChangeRecoloursTheCellsOnlyInARunningGridBattle()
    {
        UseGrid();
        TurnCombatant hero = Player();
        hero.Grid.Cell = Cell(1, 1);
        Log.Clear();

        hero.Battle.TurnState = CombatantTurnState.AfterTurn;
        // The same state again changes nothing, so the log keeps one pair of lines: the old
        // highlight stops before the new one starts.
        hero.Battle.TurnState = CombatantTurnState.AfterTurn;
        Assert.Equal(["stop 1,1 CellPlayer", "highlight 1,1 CellPlayerTurnEnded"], Log);
        Battle.Running = false;
        hero.Battle.TurnState = CombatantTurnState.InTurn;
        // The state does change here, but the battle no longer runs, so the count stays at those 2
        // lines.
        Assert.Equal(2, Log.Count);
    }
}
