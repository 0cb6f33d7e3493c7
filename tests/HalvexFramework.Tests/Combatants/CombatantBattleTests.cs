/*
 * Checks the values a combatant keeps for battle: turn and bar values, attackers, use blocks,
 * temporary ability timers and its battle menu. Tests take a player or another combatant from the
 * fixture, set the state up through its Battle object, make one call such as ClearBattle,
 * EndBattle or Tick, and compare what was reset with what was kept. The recording combatants write
 * their calls to a shared Log, which tests often clear after the setup so that only the call under
 * test shows. The menu tests that need distinct menu IDs start their own project through
 * StartWithMenus.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantBattleTests : BattleFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClearingTheBattleResetsWhatABattleCountsAndKeepsTheRest(bool start)
    {
        // The grid has to be there before the hero is given a cell on it.
        UseGrid();
        TurnCombatant hero = Player();
        TurnCombatant imp = Other();
        CombatantBattle battle = hero.Battle;
        hero.Grid.Cell = Cell(2, 2);
        // From here every value is moved away from its default, both those that must be reset and
        // those that must be kept; a value left at its default would pass either way.
        battle.StartBattle();
        battle.InitNewTurn(true);
        battle.SetAttackedBy(imp, true);
        battle.LastTargets = [imp];
        battle.KilledBy = imp;
        (battle.ItemStolen, battle.MoneyStolen, battle.GridMoveState, battle.ReceiveActionsPerTurn, battle.LastTurnIndex) = (true, true, GridMoveState.Performed, false, 4);
        (battle.TurnValue, battle.ActionBar, battle.UsedActionBar, battle.DelayTime, battle.ActionTimeRunning) = (3, 2, 1, 5, true);
        (battle.Defending, battle.EnableAutoAttack, battle.TurnValueDummy, battle.TimeBarRunning, battle.MaxActionBar) = (true, false, 7, false, 2);
        (battle.TurnControlAllowed, battle.TurnCameraControlAllowed) = (AllowTurnControl.Always, AllowTurnControl.WhileChoosing);
        // Sets the limit to 6, after which the time is lowered to 4; different numbers show that
        // both the time and its maximum are kept.
        battle.InitActionTime(6, false);
        battle.ActionTime = 4;
        battle.GridMoveRange = 1;
        battle.AddUseBlock(new UseBlock(UseBlockType.Ability, UseBlockScope.Single, 0, 2, EndAfter.Turn));
        battle.AddAutoRemoveTemporaryAbility(new RemoveTemporaryAbility(3, 2, EndAfter.Turn));
        // The handlers are attached after the setup, so the list holds only what ClearBattle
        // raises, in order: the turn state first, then the battle state. The second comes for
        // start true as well, although the hero was in the battle already.
        var raised = new List<string>();
        battle.BattleStateChanged += _ => raised.Add("battle state");
        battle.TurnStateChanged += _ => raised.Add("turn state " + battle.TurnState);
        Log.Clear();

        battle.ClearBattle(start);

        Assert.Equal((start, CombatantTurnState.BeforeTurn, 0, -1, true), (battle.InBattle, battle.TurnState, battle.Turn, battle.LastTurnIndex, battle.ReceiveActionsPerTurn));
        Assert.Equal((false, false, GridMoveState.Available, false), (battle.ItemStolen, battle.MoneyStolen, battle.GridMoveState, battle.ActionTimeRunning));
        Assert.Equal((0f, 0f, 0f, 0f, 0f), (battle.TurnValue, battle.ActionBar, battle.UsedActionBar, battle.DelayTime, battle.DelayTimeMax));
        Assert.Empty(battle.AttackedBy);
        Assert.False(battle.CheckAttackedByFaction(imp.Group.FactionID));
        Assert.Empty(battle.LastTargets);
        Assert.Null(battle.KilledBy);
        Assert.Equal((true, false, 7f, false, 2f), (battle.Defending, battle.EnableAutoAttack, battle.TurnValueDummy, battle.TimeBarRunning, battle.MaxActionBar));
        Assert.Equal((4f, 6f, AllowTurnControl.Always, AllowTurnControl.WhileChoosing),
            (battle.ActionTime, battle.ActionTimeMax, battle.TurnControlAllowed, battle.TurnCameraControlAllowed));
        // The block and the ability timer count turns and have turns left, yet ClearBattle leaves
        // both alone; dropping them is the work of EndBattle.
        Assert.Single(battle.ReuseBlocks);
        Assert.Single(battle.TemporaryAbilityTimers);
        Assert.Equal(["turn state BeforeTurn", "battle state"], raised);
        Assert.Contains("actions clear " + start, Log);
        // Joining gives the turn's move range; leaving takes the combatant off the grid.
        Assert.Equal(start ? (4f, 4f) : (1f, 4f), (battle.GridMoveRange, battle.GridMoveRangeMax));
        Assert.Equal(start ? Cell(2, 2) : null, hero.Grid.Cell);
        Assert.Equal(start ? hero : null, Cell(2, 2).Combatant);
    }

    [Fact]
    public void LeavingABattleDropsWhatCountsTurnsAndKeepsWhatCountsSeconds()
    {
        TurnCombatant hero = Player();
        CombatantBattle battle = hero.Battle;
        int changed = 0;
        hero.Changed += _ => changed++;
        battle.StartBattle();
        // One block and one timer count turns, the others count seconds. Only the turn-counting
        // pair may go with the battle, because turns no longer pass outside it.
        battle.AddUseBlock(new UseBlock(UseBlockType.Ability, UseBlockScope.Single, 1, 3, EndAfter.Turn));
        battle.AddUseBlock(new UseBlock(UseBlockType.Item, UseBlockScope.Single, 2, 1.5f, EndAfter.Time));
        battle.AddAutoRemoveTemporaryAbility(new RemoveTemporaryAbility(5, 3, EndAfter.Turn));
        battle.AddAutoRemoveTemporaryAbility(new RemoveTemporaryAbility(6, 1, EndAfter.Time));
        Log.Clear();

        battle.EndBattle();

        Assert.False(battle.InBattle);
        Assert.Equal([UseBlockType.Item], battle.ReuseBlocks.Select(b => b.type));
        Assert.Equal([6], battle.TemporaryAbilityTimers.Select(t => t.id));
        // The lines are sorted before the comparison, so the order in which the actions are
        // cleared and the ability is removed is left open.
        Assert.Equal(["actions clear False", "remove ability 5"], Log.Where(l => l.StartsWith("remove", StringComparison.Ordinal) || l.StartsWith("actions", StringComparison.Ordinal)).Order());
        Assert.Equal(1, changed);

        // Outside the battle the seconds keep running out.
        Assert.False(battle.Tick(1));
        // The item block lasts 1.5 seconds, so the steps of 1 and 0.5 end it on the second call,
        // and that is the call that returns true.
        Assert.True(battle.Tick(0.5f));
        Assert.Empty(battle.ReuseBlocks);
        Assert.Empty(battle.TemporaryAbilityTimers);
        Assert.Contains("remove ability 6", Log);

        // The hero has left already; ending again must not raise Changed a second time.
        battle.EndBattle();
        Assert.Equal(1, changed);
    }

    [Fact]
    public void BlocksAndTimersEndByTheirOwnCountWithoutSkippingNeighbours()
    {
        TurnCombatant hero = Player();
        CombatantBattle battle = hero.Battle;
        int changed = 0;
        hero.Changed += _ => changed++;
        // Blocks 1 and 2 and timers 7 and 8 are neighbours that end in the same turn. A loop that
        // removes an entry and steps on would miss the second of each pair, so both must be gone
        // after one turn.
        battle.AddUseBlock(new UseBlock(UseBlockType.Ability, UseBlockScope.Single, 1, 1, EndAfter.Turn));
        battle.AddUseBlock(new UseBlock(UseBlockType.Ability, UseBlockScope.Single, 2, 1, EndAfter.Turn));
        battle.AddUseBlock(new UseBlock(UseBlockType.Ability, UseBlockScope.Single, 3, 2, EndAfter.Turn));
        battle.AddUseBlock(new UseBlock(UseBlockType.Ability, UseBlockScope.Single, 4, 1, EndAfter.Time));
        battle.AddAutoRemoveTemporaryAbility(new RemoveTemporaryAbility(7, 1, EndAfter.Turn));
        battle.AddAutoRemoveTemporaryAbility(new RemoveTemporaryAbility(8, 1, EndAfter.Turn));

        Assert.True(battle.InitNewTurn(true));

        Assert.Equal([3, 4], battle.ReuseBlocks.Select(b => b.id));
        Assert.Empty(battle.TemporaryAbilityTimers);
        // Two blocks and two timers ended together, but Changed is raised once for the whole turn.
        Assert.Equal(1, changed);
        Assert.Equal(["remove ability 7", "remove ability 8"], Log.Where(l => l.StartsWith("remove ability", StringComparison.Ordinal)));
        // Seconds do not count turns and turns do not count seconds.
        Assert.False(battle.Tick(0.5f));
        Assert.True(battle.Tick(0.5f));
        Assert.Equal([3], battle.ReuseBlocks.Select(b => b.id));
        // Block 3 began with 2 turns and one has passed, so 1 is left; the seconds ticked since
        // did not touch it.
        Assert.Equal("1", battle.GetReuseTimeText(UseBlockType.Ability, 3, 0));
    }

    [Fact]
    public void ReuseBlocksAnswerForTheFirstThatForbidsAndNotifyOnlyWhenRemoved()
    {
        TurnCombatant hero = Player();
        CombatantBattle battle = hero.Battle;
        int changed = 0;
        hero.Changed += _ => changed++;
        // Item 2 is met by two blocks, its own and the one for all items, and the first in the
        // list answers: 2.345 at two decimals reads "2.35". Item 9 falls to the block for all,
        // whose 4 is written without decimals. Ability 9 has no block and gives an empty text.
        battle.AddUseBlock(new UseBlock(UseBlockType.Item, UseBlockScope.Single, 2, 2.345f, EndAfter.Time));
        battle.AddUseBlock(new UseBlock(UseBlockType.Item, UseBlockScope.All, 0, 4, EndAfter.Turn));
        battle.AddUseBlock(new UseBlock(UseBlockType.Ability, UseBlockScope.Single, 2, 3, EndAfter.Turn));

        Assert.Equal(("2.35", "4", "3", string.Empty), (battle.GetReuseTimeText(UseBlockType.Item, 2, 2), battle.GetReuseTimeText(UseBlockType.Item, 9, 2),
            battle.GetReuseTimeText(UseBlockType.Ability, 2, 1), battle.GetReuseTimeText(UseBlockType.Ability, 9, 0)));
        Assert.True(battle.IsReuseBlocked(UseBlockType.Item, 9));
        Assert.False(battle.IsReuseBlocked(UseBlockType.Ability, 9));

        // No block fits ability 9, so nothing is raised. The first clearing of abilities removes
        // one block and raises Changed, the second finds none and stays silent, which leaves the
        // count at 1.
        battle.RemoveUseBlock(UseBlockType.Ability, 9);
        battle.ClearUseBlock(UseBlockType.Ability);
        battle.ClearUseBlock(UseBlockType.Ability);
        Assert.Equal(1, changed);
        battle.RemoveUseBlock(UseBlockType.Item, 2);
        Assert.Equal(2, changed);
        battle.ClearUseBlock();
        Assert.Empty(battle.ReuseBlocks);
        Assert.Equal(2, changed);
    }

    [Fact]
    public void ATemporaryAbilityHasOneTimerAtATime()
    {
        CombatantBattle battle = Player().Battle;
        var replacement = new RemoveTemporaryAbility(1, 5, EndAfter.Time);
        battle.AddAutoRemoveTemporaryAbility(new RemoveTemporaryAbility(1, 2, EndAfter.Turn));
        battle.AddAutoRemoveTemporaryAbility(new RemoveTemporaryAbility(2, 2, EndAfter.Turn));

        // A timer for ability 1 exists, so the new one takes its place at the front instead of
        // being added behind. The second expected entry is read from the list itself; the check
        // thus fixes the replacement's position and the length of two.
        battle.AddAutoRemoveTemporaryAbility(replacement);

        Assert.Equal([replacement, battle.TemporaryAbilityTimers[1]], battle.TemporaryAbilityTimers);
        battle.RemoveAutoRemoveTemporaryAbility(1);
        Assert.Equal([2], battle.TemporaryAbilityTimers.Select(t => t.id));
        battle.ClearAutoRemoveTemporaryAbility();
        Assert.Empty(battle.TemporaryAbilityTimers);
    }

    [Fact]
    public void AttackersAndTheirFactionsAreListedOnceAndAFactionStaysWhileOneOfItsAttackersDoes()
    {
        TurnCombatant hero = Player();
        var monsters = new Group(1);
        TurnCombatant imp = new(1, Log, monsters, "Imp");
        TurnCombatant guard = new(2, Log, monsters, "Guard");
        TurnCombatant stranger = Other("Stranger");
        CombatantBattle battle = hero.Battle;

        battle.SetAttackedBy(imp, true);
        // The repeated call adds no second entry. Imp and guard share faction 1, so the faction
        // must outlast the removal of imp and go only with guard, the last of its attackers.
        // Removing the stranger, who was not listed, changes nothing.
        battle.SetAttackedBy(imp, true);
        battle.SetAttackedBy(guard, true);
        Assert.Equal([imp, guard], battle.AttackedBy);
        battle.RemoveAttackedBy(stranger, true);
        battle.RemoveAttackedBy(imp, true);
        Assert.True(battle.CheckAttackedByFaction(1));
        battle.RemoveAttackedBy(guard, true);
        Assert.False(battle.CheckAttackedByFaction(1));
        Assert.Empty(battle.AttackedBy);
    }

    [Fact]
    public void LastTargetsAreACopyOfTheListGiven()
    {
        CombatantBattle battle = Player().Battle;
        List<Combatant> targets = [Other()];

        battle.LastTargets = targets;
        // Emptying the caller's list must not reach the stored targets. Null is accepted as well
        // and reads back as an empty list, so readers need no null check.
        targets.Clear();

        Assert.Single(battle.LastTargets);
        battle.LastTargets = null;
        Assert.Empty(battle.LastTargets);
    }

    [Fact]
    public void ADeathResetsTheTurnValuesAndKeepsTheAttackers()
    {
        TurnCombatant imp = Other();
        CombatantBattle battle = imp.Battle;
        (battle.TurnValue, battle.ActionBar, battle.UsedActionBar, battle.DelayTime, battle.GridMoveState) = (2, 3, 1, 4, GridMoveState.Selected);
        battle.SetAttackedBy(Player(), true);

        // Works without a battle having been started. Turn values, bars, delay and grid move state
        // go back to their defaults, but unlike ClearBattle a death keeps the list of attackers.
        battle.Death();

        Assert.Equal((0f, 0f, 0f, 0f, GridMoveState.Available), (battle.TurnValue, battle.ActionBar, battle.UsedActionBar, battle.DelayTime, battle.GridMoveState));
        Assert.Single(battle.AttackedBy);
    }

    [Theory]
    [InlineData(true, "escaped")]
    [InlineData(false, "remove Imp False")]
    public void AnEscapeEndsTheBattleForThePlayerAndOnlyLeavesItForOthers(bool player, string call)
    {
        // Both variants carry the name Imp, so the expected lines differ only through the side the
        // combatant is on: a player's escape is reported for the battle as a whole, another's only
        // removes that combatant.
        TurnCombatant combatant = player ? Player("Imp") : Other();
        TurnCombatant ally = Player("Bren");
        Log.Clear();

        combatant.Battle.Escape();

        Assert.Equal([call], Log);
        Assert.False(ally.Battle.InBattle);
    }

    [Fact]
    public void TheDelayRunsOutWithTheBattleTime()
    {
        CombatantBattle battle = Player().Battle;
        // Setting the delay sets its maximum too. After 0.75 the rest is 0.25 of 1; the next 0.5
        // goes past the end, where the delay stops at 0 instead of turning negative and the
        // maximum is reset with it.
        battle.DelayTime = 1;

        battle.Tick(0.75f);
        Assert.Equal((0.25f, 1f), (battle.DelayTime, battle.DelayTimeMax));
        battle.Tick(0.5f);
        Assert.Equal((0f, 0f), (battle.DelayTime, battle.DelayTimeMax));
    }

    // The battle settings give 10, their turn-based and phase flags 11 and 14; Aria's class Fighter has its own
    // menus (20, active-time 22); Imp's definition its own (30, real-time 33).
    [Theory]
    [InlineData(null, 0, 10, 20)]
    [InlineData(BattleSystemType.TurnBased, 0, 11, 20)]
    [InlineData(BattleSystemType.Phase, 0, 14, 20)]
    [InlineData(BattleSystemType.ActiveTime, 0, 10, 22)]
    [InlineData(BattleSystemType.RealTime, 0, 10, 20)]
    [InlineData(BattleSystemType.RealTime, 1, 33, 33)]
    [InlineData(BattleSystemType.TurnBased, 1, 30, 30)]
    public void TheBattleMenuComesFromTheDefinitionTheClassOrTheBattleSettings(BattleSystemType? system, int definition, int settingsMenu, int classMenu)
    {
        // The class has its menu numbers from the start, but they count only once ownBM is set
        // below, so each case is read twice. Definition 1 has its own menu and gives the same
        // number both times, ahead of class and settings. A system without a menu of its own falls
        // back to the general number, as real time does with 10 and 20.
        StartWithMenus();
        Battle.SystemType = system;
        TurnCombatant combatant = Player("Aria", definition);

        Assert.Equal(settingsMenu, combatant.Battle.BattleMenuID);
        Halvex.Classes!.Get(0)!.ownBM = true;
        Assert.Equal(classMenu, combatant.Battle.BattleMenuID);
    }

    [Fact]
    public void AMenuStaysUntilTheMenuInForceChangesAndIsClosedWhenReplacedOrDropped()
    {
        StartWithMenus();
        Battle.SystemType = null;
        TurnCombatant hero = Player();
        ActiveBattleMenu first = hero.Battle.BattleMenu!;

        // Reading the property again gives the same object as long as the menu number is
        // unchanged. The switch to turn-based changes it from 10 to 11, so the old menu is closed
        // and a new one made.
        Assert.Same(first, hero.Battle.BattleMenu);
        Assert.Equal(10, first.MenuID);
        Battle.SystemType = BattleSystemType.TurnBased;
        ActiveBattleMenu second = hero.Battle.BattleMenu!;
        Assert.Equal(11, second.MenuID);
        Assert.Equal(["close menu 10"], Log);
        // Joining another group takes the hero out of the player's group, and with that the right
        // to a menu: the property closes the old one and returns null.
        new Group().Join(hero, false, false);
        Assert.Null(hero.Battle.BattleMenu);
        Assert.Equal(["close menu 10", "close menu 11"], Log);
        Assert.Null(Other().Battle.BattleMenu);
    }

    [Fact]
    public void AMenuShowsForTheFirstUserAndAnotherWaitsInTheUserList()
    {
        TurnCombatant hero = Player();
        TurnCombatant bren = Player("Bren");
        Log.Clear();

        hero.Battle.ShowBattleMenu();
        // Marks a menu as open by hand, so Bren meets a menu already in use: he is added to its
        // users without a second "show menu" line, yet counts as choosing. The combatant that is
        // not a player's gets neither.
        Battle.Menu = true;
        bren.Battle.ShowBattleMenu();
        Other().Battle.ShowBattleMenu();

        Assert.Equal(["show menu 0", "menu user Aria", "menu user Bren"], Log);
        Assert.True(hero.Actions.IsChoosing && bren.Actions.IsChoosing);
    }

    [Fact]
    public void EndingTheMenuClosesItOnlyWhileChoosingAndACancelEndsTheChoice()
    {
        TurnCombatant hero = Player();
        // Ending comes first without any menu and then with one that was only created, by reading
        // the property, and not shown. The hero is not choosing in either case, so nothing may be
        // closed or cancelled.
        hero.Battle.EndBattleMenu(true);
        _ = hero.Battle.BattleMenu;
        hero.Battle.EndBattleMenu(true);
        Assert.DoesNotContain(Log, l => l.Contains("menu", StringComparison.Ordinal));

        hero.Battle.ShowBattleMenu();
        hero.Actions.IsWaiting = true;
        Log.Clear();
        // With false the menu closes but the choice stays open. With true it is closed again, the
        // cancel is reported, and both the choosing and the waiting flag are cleared.
        hero.Battle.EndBattleMenu(false);
        Assert.Equal(["close menu 0"], Log);
        Assert.True(hero.Actions.IsChoosing);
        hero.Battle.EndBattleMenu(true);
        Assert.Equal(["close menu 0", "close menu 0", "menu canceled Aria"], Log);
        Assert.False(hero.Actions.IsChoosing || hero.Actions.IsWaiting);
    }

    /// <summary>
    /// Gives every source of a menu number its own value, so the number found tells where it came
    /// from. The settings set flags for turn-based and phase only, the class for active time only,
    /// and definition 1 for real time only, which leaves the other systems to show the fallback.
    /// </summary>
    private void StartWithMenus()
    {
        Start(HalvexFramework.Grid.BattleGridType.Square, false, change: combatants =>
        {
            combatants[1].ownBM = true;
            combatants[1].menuID = 30;
            combatants[1].useRealTimeMenu = true;
            combatants[1].realTimeMenuID = 33;
        }, settings: data =>
        {
            data.Set("menuID", 10);
            data.Set("useTurnBasedMenu", true);
            data.Set("turnBasedMenuID", 11);
            data.Set("usePhaseMenu", true);
            data.Set("phaseMenuID", 14);
        });
        // The class exists only once the project has started, so its menus are set afterwards. Its
        // ownBM is left alone here, for the test to turn on when the class is to take over.
        Class fighter = Halvex.Classes!.Get(0)!;
        (fighter.menuID, fighter.useActiveTimeMenu, fighter.activeTimeMenuID) = (20, true, 22);
    }
}
