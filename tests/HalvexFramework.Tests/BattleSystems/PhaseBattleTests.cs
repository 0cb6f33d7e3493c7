/*
 * Checks how a battle run in phases orders its factions and takes each faction's members through
 * choosing, performing and ending their turns. The typical case sets fields on Systems.phase,
 * hands combatants to Begin, steps frames and compares the entries that Steps filters out of Log.
 * Settings go in before Begin, because the phase order and a phase-start event already exist when
 * it returns. Flags on a combatant, such as FinishedChoosing, are set after Begin but before the
 * first frame, since picks wait for a frame. Loaded settings and CanChoose are checked directly,
 * without a battle.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.BattleManager;
using static HalvexFramework.Tests.Combatants.FactionProject;

namespace HalvexFramework.Tests.BattleSystems;

public sealed class PhaseBattleTests : SystemProject
{
    /// <summary>
    /// xUnit creates a fresh instance for every test case, so neither group carries members over
    /// from another case.
    /// </summary>
    private readonly Group foes = new(Enemies);
    private readonly Group allies = new(Allies);

    public PhaseBattleTests()
    {
        StartSystems();
        // The player's leader stays out of the fight, so the heroes that join it are AI-controlled.
        Player("Leader");
        // Phases in registry order unless a test sorts them.
        Phase.sorter.sorting = HalvexFramework.Utilities.TypeSorting.None;
        // The player's side takes its members in order rather than through the box of the combatant choice.
        Phase.combatantChoice.autoSelect = true;
    }

    private static PhaseBattle Phase => Systems.phase;

    /// <summary>
    /// Foe puts the combatant in whatever group it is given, so the active group yields a member of
    /// the player's side that picks by script instead of through a menu.
    /// </summary>
    private SystemCombatant Hero(string name, float value = 0) => Foe(name, Halvex.Game.ActiveGroup, value);

    /// <summary>
    /// Lists the factions in acting order by ID, where 0 is the player, 1 the enemies and 2 the
    /// allies: "2 0 1" means the allies act first and the enemies last.
    /// </summary>
    private string PhaseOrder() =>
        string.Join(" ", Enumerable.Range(0, Phase.PhaseCount).Select(i => Phase.PhaseFactionID(i).ToString(System.Globalization.CultureInfo.InvariantCulture)));

    // The registry order is allies, player, enemies.
    [Theory]
    [InlineData(false, false, "None", false, 0, 0, 0, 0, "2 0 1")]
    [InlineData(false, false, "None", true, 0, 0, 0, 0, "1 0 2")]
    [InlineData(false, false, "Name", false, 0, 0, 0, 0, "2 1 0")]
    [InlineData(false, false, "Name", true, 0, 0, 0, 0, "0 1 2")]
    [InlineData(false, false, "ID", true, 0, 0, 0, 0, "2 1 0")]
    [InlineData(true, false, "None", false, 4, 5, 1, 3, "0 2 1")]
    [InlineData(true, true, "None", false, 6, 5, 1, 3, "2 0 1")]
    [InlineData(true, false, "None", false, -2, -5, -1, 1, "1 2 0")]
    public void FactionsActInTheOrderOfTheirValueOrSortTiesInRegistryOrder(bool calculate, bool sum, string sorting, bool invert,
        float ally, float hero1, float hero2, float foe, string order)
    {
        // Without summing, one member's value stands for the faction: 5 and 1 put the player ahead
        // of the ally's 4, which their mean of 3 would not, and -5 and -1 put it behind the ally's
        // -2, so the -5 counts. With summing, 5 + 1 ties the ally's 6 and the allies stay in
        // front.
        Phase.calculatePhase = calculate;
        Phase.sumValues = sum;
        // In the rows that leave calculatePhase off, the sorter alone decides. Inverting also
        // works on None, where it turns "2 0 1" into "1 0 2".
        Phase.sorter.sorting = Enum.Parse<HalvexFramework.Utilities.TypeSorting>(sorting);
        Phase.sorter.invert = invert;

        Begin(BattleSystemType.Phase, Foe("Ally", allies, ally), Hero("H1", hero1), Hero("H2", hero2), Foe("Imp", foes, foe));

        Assert.Equal(order, PhaseOrder());
    }

    [Theory]
    [InlineData(GroupAdvantageType.Player, "0 2 1|0 2 1|2 0 1")]
    [InlineData(GroupAdvantageType.Enemy, "1 2 0|1 2 0|2 0 1")]
    public void TheAdvantagedSideActsFirstForItsFirstPhaseRounds(GroupAdvantageType side, string orders)
    {
        // One settings object serves both rows, and the side it is assigned to decides who gains.
        // Two first-phase rounds cover the first two snapshots, so the third is back to the plain
        // "2 0 1".
        var advantage = new BattleAdvantage
        {
            enabled = true,
            chance = 100,
            enemyGroupCondition = new GroupAdvantage { firstPhase = true, firstPhaseRounds = 2 },
        };
        if (side == GroupAdvantageType.Player)
        {
            Halvex.BattleSettings!.playerAdvantage = advantage;
        }
        else
        {
            Halvex.BattleSettings!.enemyAdvantage = advantage;
        }
        // The advantage is already decided when this call returns, as the next assertion shows, so
        // the battle settings have to be in place before it.
        Battle.SetBattleArena(new RecordingArena(Log) { EnablePA = side == GroupAdvantageType.Player, EnableEA = side == GroupAdvantageType.Enemy });
        Assert.Equal(side, Battle.Advantage);
        Battle.Join(Foe("Ally", allies));
        Battle.Join(Hero("Hero"));
        Battle.Join(Foe("Imp", foes));
        Battle.SetType(BattleSystemType.Phase);
        Battle.StartBattle(true);

        List<string> seen = [];
        for (int turn = 0; turn < 3; turn++)
        {
            seen.Add(PhaseOrder());
            // Frames run one at a time until the turn counter moves, so the next snapshot is taken
            // right at the start of a turn. The limit of 200 makes a stalled battle fail the
            // comparison instead of hanging the run.
            int before = Battle.Turn;
            for (int i = 0; i < 200 && Battle.Turn == before; i++)
            {
                Frames(1);
            }
        }

        Assert.Equal(orders, string.Join("|", seen));
    }

    [Fact]
    public void ABattleSwitchedToPhasesKeepsTheRoundsOfASystemThatNeverRan()
    {
        Halvex.BattleSettings!.playerAdvantage = new BattleAdvantage { enabled = true, chance = 100 };
        Battle.SetBattleArena(new RecordingArena(Log) { EnableEA = false });
        Begin(BattleSystemType.TurnBased, Foe("Ally", allies, 5), Hero("Hero", 1), Foe("Imp", foes, 3));

        Battle.ChangeType(BattleSystemType.Phase, true, false);

        // The player can only be in front because of the advantage: the plain order would be "2 0
        // 1", and ranking by the values 5, 1 and 3 would give "2 1 0".
        Assert.Equal("0 2 1", PhaseOrder());
    }

    [Fact]
    public void AClassicPhaseLetsEveryMemberChooseThenPerformsThenEndsTheTurns()
    {
        SystemCombatant a = Foe("A", foes, 1);
        SystemCombatant b = Foe("B", foes, 1);
        SystemCombatant hero = Hero("Hero");
        LogTurnEnds(a, b, hero);
        Begin(BattleSystemType.Phase, a, b, hero);

        // The third choice is the hero's, so stopping there leaves exactly one complete foe phase
        // in the log, with its turn ends, before the next faction begins.
        RunUntil(3, "choose");

        Assert.Equal("choose A new, turnstart A, choose B new, turnstart B, perform A, end A, perform B, end B, turnend A, turnend B, "
            + "choose Hero new, turnstart Hero", Steps("choose", "perform", "end", "turnstart", "turnend"));
    }

    [Fact]
    public void AnActiveCommandPerformsEachActionAndEndsItsTurnBeforeTheNextMemberIsPicked()
    {
        Phase.activeCommand = true;
        SystemCombatant a = Foe("A", foes);
        SystemCombatant b = Foe("B", foes);
        LogTurnEnds(a, b);
        Begin(BattleSystemType.Phase, a, b, Hero("Hero"));

        // The second turn end is B's, which cuts the log off before the hero's phase.
        RunUntil(2, "turnend");

        Assert.Equal("choose A new, perform A, end A, turnend A, choose B new, perform B, end B, turnend B",
            Steps("choose", "perform", "end", "turnend"));
    }

    [Theory]
    [InlineData(PhaseTurnStartType.PhaseEnd, "choose A new, turnstart A, turnend A, turnend B")]
    [InlineData(PhaseTurnStartType.None, "choose A new, turnstart A, turnend A")]
    [InlineData(PhaseTurnStartType.PhaseStart, "turnstart A, turnstart B, choose A, turnend A, turnend B")]
    public void MembersThatCannotChooseGetTheirTurnsAsTheTurnStartSays(PhaseTurnStartType start, string steps)
    {
        // B never chooses, so this setting alone decides its turn. PhaseEnd still ends B's turn
        // with the phase, None leaves B out, and PhaseStart starts both turns before A picks,
        // which is why A's entry then lacks "new".
        Phase.autoStartTurn = start;
        SystemCombatant a = Foe("A", foes);
        SystemCombatant b = Foe("B", foes);
        LogTurnEnds(a, b);
        Begin(BattleSystemType.Phase, a, b, Hero("Hero"));
        // Set after Begin and before the first frame, so that B is already out when the phase
        // looks for its first chooser.
        b.Actions.FinishedChoosing = true;

        RunUntil(1, "choose");
        RunUntil(1, "turnend");
        // RunUntil stops at A's turn end; the extra frames give B's turn end time to appear, or
        // show that it does not.
        Frames(5);

        // Only the foes' phase: the log stops before the hero's.
        string foePhase = Steps("choose", "turnstart", "turnend");
        // Two endings are tested because a choice that opens a turn is logged with "new" after the
        // name.
        Assert.Equal(steps, string.Join(", ", foePhase.Split(", ").TakeWhile(e => !e.EndsWith("Hero", StringComparison.Ordinal) && !e.EndsWith("Hero new", StringComparison.Ordinal))));
    }

    [Fact]
    public void APhaseInWhichNobodyCanChooseEndsAtOnce()
    {
        SystemCombatant a = Foe("A", foes);
        SystemCombatant hero = Hero("Hero");
        Begin(BattleSystemType.Phase, a, hero);
        // The only foe is barred before any frame runs, so the foes' phase has nobody to ask and
        // the hero's choice is the first one logged.
        a.Actions.FinishedChoosing = true;

        RunUntil(1, "choose");

        Assert.Equal("choose Hero new", Steps("choose"));
        Assert.Equal(0, a.Script.Picked);
    }

    [Fact]
    public void DynamicCombatPicksTheNextMemberOnceTheGapHasPassedWhileTheActionRuns()
    {
        Phase.activeCommand = true;
        Phase.dynamicCombat = true;
        Phase.minTimeBetween = 1;
        SystemCombatant a = Foe("A", foes);
        SystemCombatant b = Foe("B", foes);
        // Forty frames outlast the 25 observed below, so B can only perform in time if the phase
        // does not wait for A's action to end.
        a.Script.Pick = () => new TurnAction(a, 40);
        b.Script.Pick = () => new TurnAction(b, 40);
        Begin(BattleSystemType.Phase, a, b, Hero("Hero"));

        int performedA = -1;
        int performedB = -1;
        for (int frame = 0; frame < 25; frame++)
        {
            Frames(1);
            // Keeps the first frame in which the entry is seen. If B never performs, its -1 makes
            // the difference negative and the range check fails.
            performedA = performedA < 0 && Log.Contains("perform A") ? frame : performedA;
            performedB = performedB < 0 && Log.Contains("perform B") ? frame : performedB;
        }

        // One second is ten frames of 0.1 s, and the pick and the perform each wait a frame.
        Assert.InRange(performedB - performedA, 10, 13);
        Assert.DoesNotContain("end A", Log);
    }

    [Fact]
    public void AFlaggedActionEndsThePhaseAndTheRestOfItsMembersDoNotAct()
    {
        Phase.activeCommand = true;
        SystemCombatant a = Foe("A", foes);
        SystemCombatant b = Foe("B", foes);
        // The flag travels on the action itself, so the phase ends once A's pick is handled, while
        // B is still waiting to choose.
        a.Script.Pick = () => new NoneAction(a, true) { endPhaseFlag = true };
        SystemCombatant hero = Hero("Hero");
        Begin(BattleSystemType.Phase, a, b, hero);

        RunUntil(2, "choose");

        Assert.Equal("choose A new, choose Hero new", Steps("choose"));
        Assert.Equal(0, b.Script.Picked);
    }

    [Fact]
    public void AMemberExchangedWhileItChoosesIsReplacedEverywhereAndTheNewOneChooses()
    {
        SystemCombatant aria = Player("Aria");
        // With AI control off and the combatant choice disabled, Aria gets her menu directly and
        // stays the selecting combatant while the exchange happens.
        aria.AI.AIControlled = false;
        Phase.combatantChoice.useCombatantChoice = false;
        SystemCombatant hero = Hero("Hero");
        Begin(BattleSystemType.Phase, Foe("Imp", foes), aria, hero);
        RunUntil(1, "menu");
        Assert.Same(aria, Phase.SelectingCombatant);
        SystemCombatant bren = Hero("Bren");
        // Bren is created after the phase began, so the test supplies the action bar; a member
        // whose used bar has reached its bar cannot choose.
        bren.Battle.ActionBar = 1;

        Phase.CombatantChanged(aria, bren);
        Phase.CombatantChanged(hero, Hero("Cid"));

        Assert.Same(bren, Phase.SelectingCombatant);
        // The selecting member has already been taken out of CurrentFaction, so only Cid, who
        // replaced the waiting hero, is listed.
        Assert.Equal(["Cid"], Phase.CurrentFaction.Select(c => c.GetName()));
        aria.Actions.IsChoosing = false;
        // The change-member action's end asks for the next chooser.
        Phase.GetNextAction();
        Frames(2);
        Assert.Contains("choose Bren new", Log);
    }

    [Fact]
    public void ABattleThatEndsWhileAPickWaitsAsksNobody()
    {
        Begin(BattleSystemType.Phase, Foe("A", foes), Hero("Hero"));

        // Begin has left a pick waiting for the next frame; ending the battle before that frame
        // has to drop it.
        Battle.EndBattle();
        Frames(3);

        Assert.Empty(Steps("choose"));
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, true)]
    public void GoingBackFromTheMenuIsAllowedWhileThePlayerCanPickAgain(bool use, bool autoSelect, bool autoSelectOne, bool allowed)
    {
        Phase.combatantChoice.useCombatantChoice = use;
        // Overrides the constructor's autoSelect. Picking automatically rules out going back,
        // whereas autoSelectOne does not, even though the hero is alone on its side.
        Phase.combatantChoice.autoSelect = autoSelect;
        Phase.combatantChoice.autoSelectOne = autoSelectOne;
        Begin(BattleSystemType.Phase, Foe("A", foes), Foe("B", foes), Hero("Hero"));

        Assert.Equal(allowed, Phase.IsMenuBackAllowed);
    }

    [Fact]
    public void TheOlderKeysGiveTheTurnStartAndTheActionsPerTurn()
    {
        var flat = new DataObject();
        flat.Set("addActionsPerTurn", true);
        flat.Set("autoUseTurns", false);
        var older = new DataObject();
        older.Set("defaultActionCost", new FloatValue(2).GetData());
        older.Set("ownEscapeCost", true);
        older.Set("escapeCost", new FloatValue(3).GetData());
        older.Set("autoUseTurns", true);
        // Both systems begin with PhaseStart, a value neither data set leads to, so a key that was
        // not read would show up.
        var first = new PhaseBattle { autoStartTurn = PhaseTurnStartType.PhaseStart };
        var second = new PhaseBattle { autoStartTurn = PhaseTurnStartType.PhaseStart };

        first.SetData(flat);
        second.SetData(older);
        SystemCombatant aria = Player("Aria");

        // autoUseTurns maps false to None and true to PhaseEnd.
        Assert.Equal((true, PhaseTurnStartType.None), (first.actionsPerTurn.addActionsPerTurn, first.autoStartTurn));
        Assert.Equal(PhaseTurnStartType.PhaseEnd, second.autoStartTurn);
        // Only escaping carries its own cost flag and gets 3; defending, doing nothing, changing
        // members and grid moves fall back to the default of 2.
        Assert.Equal((2f, 3f, 2f, 2f, 2f), (second.GetDefendActionCost(aria), second.GetEscapeActionCost(aria), second.GetNoneActionCost(aria),
            second.GetChangeMemberActionCost(aria), second.GetGridMoveActionCost(aria)));
    }

    [Fact]
    public void AbilitiesAndItemsTakeTheirOwnPhaseCostOrTheSystems()
    {
        Phase.actionsPerTurn.ownAbilityCost = true;
        Phase.actionsPerTurn.defaultAbilityCostSetting = new ActionCost { cost = new FloatValue(3) };
        Phase.actionsPerTurn.ownItemCost = true;
        Phase.actionsPerTurn.defaultItemCostSetting = new ActionCost { cost = new FloatValue(5) };
        SystemCombatant hero = Hero("Hero");
        Begin(BattleSystemType.Phase, Foe("A", foes), hero);
        var own = new HalvexFramework.Abilities.ActiveAbility { ownPhaseActionCost = true, phaseActionCostSetting = new ActionCost { cost = new FloatValue(4) } };
        // A cost meant for turn-based battles is ignored here, so this ability takes the phase
        // system's ability default of 3 and not its own 9.
        var turnOnly = new HalvexFramework.Abilities.ActiveAbility { ownTurnActionCost = true, turnActionCostSetting = new ActionCost { cost = new FloatValue(9) } };

        Assert.Equal((4f, 3f), (own.GetActionCost(hero, null, null), turnOnly.GetActionCost(hero, null, null)));
        Assert.Equal(5f, new ItemShortcut(0, 1).GetActionCost(hero));
    }

    [Theory]
    [InlineData(0, 1, false, 0, true)]
    [InlineData(1, 1, false, 0, false)]
    [InlineData(0, 1, true, 0, false)]
    [InlineData(0, 1, true, 0.5f, true)]
    public void AMemberCanChooseWhileItHasActionsAndActionTimeLeft(float used, float bar, bool useTime, float time, bool can)
    {
        // Two conditions must hold: the used bar is below the bar, and, only when action time is
        // in use, some time is left. A used bar of 1 out of 1 fails the first, and a time of 0
        // fails the second.
        Phase.actionTime.useActionTime = useTime;
        SystemCombatant hero = Hero("Hero");
        hero.Battle.UsedActionBar = used;
        hero.Battle.ActionBar = bar;
        hero.Battle.InitActionTime(time, false);

        Assert.Equal(can, Phase.CanChoose(hero));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void PhaseStartAndEndEventsRunWithThePhasesMembersAndTheFlowWaitsForThem(int frames)
    {
        Use<IPhaseChangeEvents>(new RecordingPhaseEvents(Log, frames));
        // The assets must be on the faction before Begin, because the start event is launched
        // inside it.
        FactionSetting enemies = Halvex.Factions!.Get(Enemies)!;
        enemies.phaseStartAsset = new HalvexPhaseChangeEvent { name = "start" };
        enemies.phaseEndAsset = new HalvexPhaseChangeEvent { name = "end" };
        SystemCombatant a = Foe("A", foes);
        SystemCombatant b = Foe("B", foes);
        Begin(BattleSystemType.Phase, a, b, Hero("Hero"));

        // An event of 3 frames is still running when Begin returns, while one of 0 frames has
        // already finished.
        Assert.Equal(frames > 0, Phase.PhaseEventRunning);
        RunUntil(3, "choose");

        // The order is the same for both lengths, so a longer event delays the choices without
        // reordering them. The end event still names A and B, although both have finished acting
        // by then.
        Assert.Equal("event start A+B, choose A new, choose B new, perform A, end A, perform B, end B, event end A+B, choose Hero new",
            Steps("event", "choose", "perform", "end"));
        Assert.False(Phase.PhaseEventRunning);
    }

    [Fact]
    public void AFactionsEventAssetWithoutStepsLetsThePhaseGoOnAtOnce()
    {
        FactionSetting enemies = Halvex.Factions!.Get(Enemies)!;
        // Assets without steps must not leave the phase waiting for an end that never comes,
        // neither before the first choice nor before the next faction.
        enemies.phaseStartAsset = new HalvexPhaseChangeEvent();
        enemies.phaseEndAsset = new HalvexPhaseChangeEvent();
        Begin(BattleSystemType.Phase, Foe("A", foes), Hero("Hero"));

        Assert.False(Phase.PhaseEventRunning);
        RunUntil(2, "choose");

        Assert.Equal("choose A new, choose Hero new", Steps("choose"));
    }
}
