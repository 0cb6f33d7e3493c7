/*
 * Checks the turn-based system by playing battles of scripted combatants frame by frame and
 * comparing the log they share. The number given to Foe or Player is what formula 0 returns for
 * it, and the turn values that decide the order come from there. Begin joins the combatants and
 * starts the battle but asks nobody yet; RunUntil or Frames then moves it on, and Steps filters
 * the log by first word. Some tests play no battle and check the loading of settings, action costs
 * or the sorter alone.
 */
using HalvexFramework.Battles;
using HalvexFramework.Tests.BattleManager;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Tests.BattleSystems;

public sealed class TurnBasedBattleTests : SystemProject
{
    private readonly Group foes = new(1);

    public TurnBasedBattleTests()
    {
        // xUnit makes a new instance for each test case, so project, formulas and keys are set up
        // again and settings changed by one case do not reach the next.
        StartSystems();
    }

    private static TurnBasedBattle TurnBased => Systems.turnBased;

    /// <summary>
    /// The higher value goes first: B 30, C 20, A 10. The fourth choose opens turn 2, so waiting
    /// for it leaves the whole first turn in the log, with the turn ends after the last action.
    /// </summary>
    [Fact]
    public void ClassicLetsEveryoneChooseBeforeAnythingIsPerformedAndEndsTurnsInSelectionOrder()
    {
        SystemCombatant a = Foe("A", foes, 10);
        SystemCombatant b = Foe("B", foes, 30);
        SystemCombatant c = Foe("C", foes, 20);
        LogTurnEnds(a, b, c);
        Begin(BattleSystemType.TurnBased, a, b, c);
        Assert.Equal(1, Battle.Turn);

        RunUntil(4, "choose");

        Assert.Equal("choose B new, choose C new, choose A new, perform B, end B, perform C, end C, perform A, end A, "
            + "turnend B, turnend C, turnend A, choose B new", Steps("choose", "perform", "end", "turnend"));
        Assert.Equal(2, Battle.Turn);
    }

    /// <summary>
    /// The third choose is A's second one, so by then the first turns of A and B are complete in
    /// the log.
    /// </summary>
    [Fact]
    public void ActivePerformsAndEndsEachTurnBeforeTheNextChooses()
    {
        TurnBased.mode = TurnBasedMode.Active;
        SystemCombatant a = Foe("A", foes, 30);
        SystemCombatant b = Foe("B", foes, 10);
        LogTurnEnds(a, b);
        Begin(BattleSystemType.TurnBased, a, b);

        RunUntil(3, "choose");

        Assert.Equal("choose A new, perform A, end A, turnend A, choose B new, perform B, end B, turnend B, choose A new",
            Steps("choose", "perform", "end", "turnend"));
    }

    /// <summary>
    /// Values add up every turn and the one that acts drops to 0. From A 10, B 5, A acts; the next
    /// turn gives A 10, B 10, a tie that A wins; the third gives A 10, B 15, so B acts and those
    /// values remain to be checked.
    /// </summary>
    [Fact]
    public void MultiTurnsGivesFastCombatantsMoreTurnsAndTiesGoByRegistryOrder()
    {
        TurnBased.mode = TurnBasedMode.MultiTurns;
        SystemCombatant a = Foe("A", foes, 10);
        SystemCombatant b = Foe("B", foes, 5);
        Begin(BattleSystemType.TurnBased, a, b);

        RunUntil(3, "choose");

        Assert.Equal("choose A new, choose A new, choose B new", Steps("choose"));
        Assert.Equal(3, Battle.Turn);
        Assert.Equal((10f, 15f), (a.Battle.TurnValue, b.Battle.TurnValue));
    }

    /// <summary>
    /// Here the lowest value acts, and its value is counted off everyone. B's 5 brings A from 10 to
    /// 5, and A's 5 then brings both to 0, which is what the second choose finds.
    /// </summary>
    [Fact]
    public void InvertedMultiTurnsGivesTheFormulaOnceAndCountsDown()
    {
        TurnBased.mode = TurnBasedMode.MultiTurns;
        TurnBased.invertTurnOrder = true;
        SystemCombatant a = Foe("A", foes, 10);
        SystemCombatant b = Foe("B", foes, 5);
        Begin(BattleSystemType.TurnBased, a, b);

        RunUntil(2, "choose");
        Assert.Equal((0f, 0f), (a.Battle.TurnValue, b.Battle.TurnValue));
        RunUntil(3, "choose");

        // B acts at 5 and gets 5 again; A, down to 5, ties and comes first by registry order; then B at 0 before A at 10.
        Assert.Equal("choose B new, choose A new, choose B new", Steps("choose"));
        Assert.Equal(10f, a.Battle.TurnValue);
    }

    /// <summary>
    /// FinishedChoosing makes CanChoose false in ScriptedActions. It is set after Begin but before
    /// the first frame, so B is passed over when its place comes. Its turn still counts as 1,
    /// although it picked nothing.
    /// </summary>
    [Fact]
    public void ACombatantThatCannotChooseLosesItsTurnSilently()
    {
        SystemCombatant a = Foe("A", foes, 30);
        SystemCombatant b = Foe("B", foes, 20);
        SystemCombatant c = Foe("C", foes, 10);
        Begin(BattleSystemType.TurnBased, a, b, c);
        b.Actions.FinishedChoosing = true;

        RunUntil(2, "choose");

        Assert.Equal("choose A new, choose C new", Steps("choose"));
        Assert.Equal((1, 0), (b.Battle.Turn, b.Script.Picked));
    }

    /// <summary>
    /// With X 5, Y 1, F 50 and G 3, two rounds put the allies first, sorted among themselves, and
    /// the third sorts all four together: F, X, G, Y. Inverted, the lowest goes first, so L 1 leads
    /// X 5. In the last row X stands before its leader L in the first two rounds, and the third
    /// goes by value alone: L 1, G 3, X 5, F 50.
    /// </summary>
    [Theory]
    [InlineData(false, false, "X Y F G|X Y F G|F X G Y")]
    [InlineData(true, false, "L X G F|L X G F|L G X F")]
    [InlineData(true, true, "X L G F|X L G F|L G X F")]
    public void FirstMoveRoundsPutTheAdvantagedSideFirstSortedByItself(bool invert, bool leadersFirst, string orders)
    {
        BattleSettings settings = Halvex.BattleSettings!;
        settings.playerAdvantage = new BattleAdvantage
        {
            enabled = true,
            chance = 100,
            playerGroupCondition = new GroupAdvantage { firstMove = true, firstMoveRounds = 2 },
        };
        TurnBased.invertTurnOrder = invert;
        TurnBased.groupLeadersFirst = leadersFirst;
        // Aria never joins this battle; the side with the advantage is made of the allies in group
        // 2.
        Player("Aria");
        var allies = new Group(2);
        // The allies' leader is the first to join its group.
        SystemCombatant[] side = invert ? [Foe("L", allies, 1), Foe("X", allies, 5)] : [Foe("X", allies, 5), Foe("Y", allies, 1)];
        SystemCombatant f = Foe("F", foes, 50);
        SystemCombatant g = Foe("G", foes, 3);
        Battle.SetBattleArena(new RecordingArena(Log));
        Assert.Equal(GroupAdvantageType.Player, Battle.Advantage);
        Begin(BattleSystemType.TurnBased, side[0], side[1], f, g);

        List<string> seen = [];
        for (int turn = 0; turn < 3; turn++)
        {
            // Read before any frame of the round runs, while all four still stand in the order.
            // The inner loop then plays on until the turn number changes, with 200 frames as its
            // limit.
            seen.Add(string.Join(" ", TurnBased.TurnOrder.Select(c => c.GetName())));
            int before = Battle.Turn;
            for (int i = 0; i < 200 && Battle.Turn == before; i++)
            {
                Frames(1);
            }
        }

        Assert.Equal(orders, string.Join("|", seen));
    }

    /// <summary>
    /// Both actions last 20 ticks but only 18 frames are played, so neither can end. B can
    /// therefore perform only because the gap of 0.5 has passed, not because A has finished.
    /// </summary>
    [Fact]
    public void DynamicCombatStartsTheNextActionOnceTheGapHasPassedAndIgnoresTheRealFinish()
    {
        TurnBased.mode = TurnBasedMode.Active;
        TurnBased.dynamicCombat = true;
        TurnBased.minTimeBetween = 0.5f;
        SystemCombatant a = Foe("A", foes, 30);
        SystemCombatant b = Foe("B", foes, 10);
        a.Script.Pick = () => new TurnAction(a, 20);
        b.Script.Pick = () => new TurnAction(b, 20);
        Begin(BattleSystemType.TurnBased, a, b);

        int performedA = -1;
        int performedB = -1;
        for (int frame = 0; frame < 18; frame++)
        {
            Frames(1);
            // Keeps the first frame in which the entry is seen; -1 means not yet.
            performedA = performedA < 0 && Log.Contains("perform A") ? frame : performedA;
            performedB = performedB < 0 && Log.Contains("perform B") ? frame : performedB;
        }

        Assert.InRange(performedB - performedA, 5, 8);
        Assert.DoesNotContain("end A", Log);
        Assert.Equal("choose A new, perform A, choose B new, perform B", Steps("choose", "perform"));
    }

    /// <summary>
    /// Without the automatic call, Aria is asked and then waits with no menu. The first key press
    /// asks again without a new turn and opens the menu; the second closes it and ends her turn, so
    /// Imp chooses next. Picked stays 0 because no action was charged.
    /// </summary>
    [Fact]
    public void WithoutAutoCallTheMenuKeyOpensTheMenuAndClosingWithItGivesUpTheChoice()
    {
        TurnBased.autoCallBattleMenu = false;
        TurnBased.battleMenuKey = 3;
        TurnBased.battleMenuKeyCloses = true;
        TurnBased.battleMenuKeyEndsTurn = true;
        SystemCombatant aria = Player("Aria", 20);
        SystemCombatant imp = Foe("Imp", foes, 10);
        Begin(BattleSystemType.TurnBased, aria, imp);
        Frames(3);
        Assert.Equal("choose Aria new", Steps("choose", "menu"));

        Keys.Press(3);
        Frames(1);
        Assert.True(aria.Menu!.IsOpen);
        Keys.Press(3);
        Frames(3);

        Assert.Equal("choose Aria new, choose Aria, menu Aria, close Aria, choose Imp new", Steps("choose", "menu", "close"));
        Assert.Equal(0, aria.Script.Picked);
    }

    [Theory]
    [InlineData(BattleMenuMode.List, true)]
    [InlineData(BattleMenuMode.Ability, false)]
    public void TheCancelKeyClosesTheMenuOnlyAtItsTopList(BattleMenuMode level, bool closes)
    {
        TurnBased.autoCallBattleMenu = false;
        TurnBased.battleMenuCancelCloses = true;
        SystemCombatant aria = Player("Aria", 20);
        Begin(BattleSystemType.TurnBased, aria, Foe("Imp", foes, 10));
        Frames(2);
        // The menu key is left at its default here, and key 0 opens the menu.
        Keys.Press(0);
        Frames(1);
        // Entered only after the menu has opened, because Show resets the level.
        aria.Menu!.Enter(level);

        Keys.PressCancel();
        Frames(1);

        Assert.Equal(!closes, aria.Menu.IsOpen);
        // Only closed: the combatant still chooses, and the key opens the menu again.
        Assert.True(aria.Actions.IsChoosing);
    }

    /// <summary>
    /// Begin leaves the first chooser to be asked in a later frame. Ending the battle before any
    /// frame runs must drop that ask, or A would still log a choose.
    /// </summary>
    [Fact]
    public void ABattleThatEndsWhileTheNextChooserIsAwaitedAsksNobody()
    {
        SystemCombatant a = Foe("A", foes, 30);
        Begin(BattleSystemType.TurnBased, a);

        Battle.EndBattle();
        Frames(3);

        Assert.Empty(Steps("choose"));
    }

    [Fact]
    public void ANewBattleStartedInTheFrameTheLastOneEndedAsksOnlyItsOwnFirstChooser()
    {
        Begin(BattleSystemType.TurnBased, Foe("A", foes, 30), Foe("B", foes, 10));
        // No frame runs between this end and the new start, so an ask left over from the first
        // battle would still be waiting when the next frame comes.
        Battle.EndBattle();

        Battle.StartBattle(true);
        Frames(1);

        // One ask, one chooser: the ask of the ended battle would have brought B in the same frame.
        Assert.Equal("choose A new", Steps("choose"));
    }

    /// <summary>
    /// Aria, with 20, is selecting and waits for the test, while Bren's turn has not come. A cancel
    /// in Bren's name must neither end Aria's choice nor have her asked again, so the log keeps its
    /// single choose.
    /// </summary>
    [Fact]
    public void CancellingTheMenuOfAnotherThanTheSelectingCombatantChangesNothing()
    {
        SystemCombatant aria = Player("Aria", 20);
        SystemCombatant bren = Player("Bren", 10);
        // A foe that comes last keeps the battle from being won at once.
        Begin(BattleSystemType.TurnBased, aria, bren, Foe("Imp", foes));
        Frames(2);

        TurnBased.BattleMenuCanceled(bren);
        Frames(2);

        Assert.Same(aria, TurnBased.SelectingCombatant);
        Assert.Equal("choose Aria new", Steps("choose"));
    }

    /// <summary>
    /// useMultiTurns counts only together with activeCommand; alone it gives Classic. The system
    /// starts as Active, so the Classic row also shows that loading replaces a mode set before.
    /// </summary>
    [Theory]
    [InlineData(true, true, TurnBasedMode.MultiTurns)]
    [InlineData(true, false, TurnBasedMode.Active)]
    [InlineData(false, true, TurnBasedMode.Classic)]
    public void TheOlderModeKeysGiveTheMode(bool activeCommand, bool useMultiTurns, TurnBasedMode mode)
    {
        var data = new DataObject();
        data.Set("activeCommand", activeCommand);
        data.Set("useMultiTurns", useMultiTurns);
        var system = new TurnBasedBattle { mode = TurnBasedMode.Active };

        system.SetData(data);

        Assert.Equal(mode, system.mode);
    }

    /// <summary>
    /// Two older layouts are loaded. In the first, the flags lie beside the other settings and must
    /// arrive inside actionsPerTurn. In the second, the costs lie outside it: none has its own cost
    /// of 3, while defend and escape fall back to the default of 2. An ability with its own cost
    /// gives 4, one without gives 2.
    /// </summary>
    [Fact]
    public void TheOlderActionsPerTurnLayoutIsTakenOver()
    {
        var flat = new DataObject();
        flat.Set("addActionsPerTurn", true);
        flat.Set("ownDefendCost", true);
        var older = new DataObject();
        older.Set("defaultActionCost", new FloatValue(2).GetData());
        var own = new DataObject();
        own.Set("ownNoneCost", true);
        older.Set("actionsPerTurn", own);
        older.Set("noneCost", new FloatValue(3).GetData());
        var first = new TurnBasedBattle();
        var second = new TurnBasedBattle();

        first.SetData(flat);
        second.SetData(older);
        SystemCombatant aria = Player("Aria");

        Assert.Equal((true, true), (first.actionsPerTurn.addActionsPerTurn, first.actionsPerTurn.ownDefendCost));
        Assert.Equal((2f, 3f, 2f), (second.GetDefendActionCost(aria), second.GetNoneActionCost(aria), second.GetEscapeActionCost(aria)));
        var level = new HalvexFramework.Abilities.ActiveAbility { ownTurnActionCost = true, turnActionCostSetting = new ActionCost { cost = new FloatValue(4) } };
        Assert.Equal((4f, 2f), (second.GetAbilityActionCost(aria, level, null, null), second.GetAbilityActionCost(aria, new HalvexFramework.Abilities.ActiveAbility(), null, null)));
    }

    /// <summary>
    /// ControlMapTick counts its calls and returns true. The count of exactly 1 shows that Aria's
    /// control maps were not asked while the setting was off.
    /// </summary>
    [Fact]
    public void TheSelectingPlayersControlMapsAreUsedInsteadOfThePlayers()
    {
        SystemCombatant aria = Player("Aria", 20);
        Begin(BattleSystemType.TurnBased, aria, Foe("Imp", foes));
        Frames(2);
        Assert.False(TurnBased.UseControlMap());

        TurnBased.selectingControlMap = true;

        Assert.True(TurnBased.UseControlMap());
        Assert.Equal(1, aria.ControlMapTicks);
    }

    /// <summary>
    /// -1 puts the left one first. With 5 against 10 the higher value wins, giving 1, and inverse
    /// turns that to -1. With leaders first, a leader at 5 goes before a member at 10, and inverse
    /// turns this round too. Two leaders are compared by value, and equal values give 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5, 10, false, false, 1)]
    [InlineData(true, false, 5, 10, false, false, -1)]
    [InlineData(false, true, 5, 10, true, false, -1)]
    [InlineData(true, true, 5, 10, true, false, 1)]
    [InlineData(false, true, 5, 10, true, true, 1)]
    [InlineData(false, false, 7, 7, false, false, 0)]
    public void TheSorterOrdersByTurnValueAndLeaders(bool inverse, bool leadersFirst, float x, float y, bool xLeads, bool yLeads, int result)
    {
        SystemCombatant left = Member("Left", xLeads);
        SystemCombatant right = Member("Right", yLeads);
        left.Battle.TurnValue = x;
        right.Battle.TurnValue = y;

        Assert.Equal(result, new TurnSorter(inverse, leadersFirst).Compare(left, right));
    }

    // The leader of a group of its own, or the second member of a group.
    private SystemCombatant Member(string name, bool leads)
    {
        var group = new Group(1);
        // The first to join leads its group, so Head takes that place before the asked combatant
        // joins.
        if (!leads)
        {
            Foe("Head", group);
        }
        return Foe(name, group);
    }
}
