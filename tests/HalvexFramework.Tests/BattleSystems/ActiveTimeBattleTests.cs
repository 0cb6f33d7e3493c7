/*
 * Tests the active time battle, where a combatant's ActionBar fills with the ticks and the
 * combatant chooses an action once the bar has come far enough. A battle test changes the settings
 * it needs, makes its combatants and only then calls Begin with them. From there it moves the
 * battle on in one of two ways: direct calls of TimeTick or ActionTick do one step at once, while
 * Frames lets whole frames pass and so includes the pacing between steps. Results are read from
 * the bars, the Log of choices and menus, and the Performed count of each action.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.BattleSystems;

public sealed class ActiveTimeBattleTests : SystemProject
{
    /// <summary>
    /// xUnit builds the class anew for each test, so no foe of an earlier test is left in this
    /// group.
    /// </summary>
    private readonly Group foes = new(1);

    public ActiveTimeBattleTests()
    {
        StartSystems();
        // One tick per frame from the second frame on.
        Backend.FrameStep = 0.05;
    }

    /// <summary>
    /// Looked up at each use, so nothing is read before the constructor has called StartSystems.
    /// </summary>
    private static ActiveTimeBattle ActiveTime => Systems.activeTime;

    [Fact]
    public void BarsFillAtEveryOtherTickAndTheCombatantChoosesWhenItsBarIsFull()
    {
        SystemCombatant imp = Foe("Imp", foes, 50);
        Begin(BattleSystemType.ActiveTime, imp);
        List<float> bars = [];
        List<int> frames = [];
        // Filling 1000 in steps of 50 takes 20 fills, two frames apart, so about 40 frames. The
        // bound of 60 ends the loop if the choice never comes.
        for (int frame = 0; frame < 60 && !Log.Contains("choose Imp new"); frame++)
        {
            Frames(1);
            // Only a changed bar is noted, together with its frame, so the lists hold one entry
            // per fill and the distance between entries is the pace of filling.
            if ((bars.Count == 0 ? 0 : bars[^1]) != imp.Battle.ActionBar)
            {
                bars.Add(imp.Battle.ActionBar);
                frames.Add(frame);
            }
        }

        Assert.Equal(Enumerable.Range(1, 20).Select(i => i * 50f), bars);
        Assert.All(frames.Zip(frames.Skip(1), (a, b) => b - a), gap => Assert.Equal(2, gap));
        Assert.Contains("choose Imp new", Log);
    }

    [Fact]
    public void ABarIsClampedAtItsFullest()
    {
        SystemCombatant imp = Foe("Imp", foes, 50);
        // Picking null gives the imp no action when its bar comes full, so nothing is spent and
        // the bar can be read afterwards.
        imp.Script.Pick = () => null;
        Begin(BattleSystemType.ActiveTime, imp);
        // One more fill of 50 would bring the bar to 1040, past the limit of 1000.
        imp.Battle.ActionBar = 990;

        ActiveTime.TimeTick();

        Assert.Equal(1000, imp.Battle.ActionBar);
    }

    [Fact]
    public void APlayerChoosesAtTheMenuBorderAndItsActionTimeStartsThere()
    {
        ActiveTime.menuBorder = 500;
        // Aria's menu opens halfway through the test. With the pause on, it would hold the imp's
        // bar, which still has to fill.
        ActiveTime.menuPause = false;
        ActiveTime.actionTime.useActionTime = true;
        ActiveTime.actionTime.actionTime = new HalvexFramework.Formulas.FloatValue(10);
        SystemCombatant aria = Player("Aria", 250);
        SystemCombatant imp = Foe("Imp", foes, 250);
        Begin(BattleSystemType.ActiveTime, aria, imp);

        // The first tick brings both bars to 250, under the border. The second brings them to 500,
        // where Aria may choose but the imp may not.
        ActiveTime.TimeTick();
        Assert.Equal((0f, 0), (aria.Battle.ActionTime, Log.Count));
        ActiveTime.TimeTick();

        Assert.Equal(10, aria.Battle.ActionTime);
        Assert.Equal("choose Aria new, menu Aria", string.Join(", ", Log));
        Assert.Same(aria, ActiveTime.SelectingCombatant);
        // Two more ticks take the imp from 500 to 1000, the full bar a foe needs before it
        // chooses.
        ActiveTime.TimeTick();
        ActiveTime.TimeTick();
        Assert.Contains("choose Imp new", Log);
    }

    // The last foe falling: its death plays before the battle is decided, and a hero whose bar comes full meanwhile
    // must not open a menu with no one left to fight. A foe still standing beside it leaves the hero its turn.
    [Theory]
    [InlineData(CombatantDeathState.Dying, false, false)]
    [InlineData(CombatantDeathState.Dead, false, false)]
    [InlineData(CombatantDeathState.Dying, true, true)]
    [InlineData(CombatantDeathState.Alive, false, true)]
    public void AHeroOpensNoMenuOnceTheLastFoeHasFallen(CombatantDeathState foe, bool anotherStands, bool chooses)
    {
        ActiveTime.menuPause = false;
        SystemCombatant aria = Player("Aria", 500);
        SystemCombatant imp = Foe("Imp", foes, 0);
        SystemCombatant rat = Foe("Rat", foes, 0);
        Begin(BattleSystemType.ActiveTime, aria, imp, rat);
        imp.Status.DeathState = foe;
        // With anotherStands false the rat is falling too, so the imp's state alone decides
        // whether the heroes still have an opponent.
        if (!anotherStands)
        {
            rat.Status.DeathState = CombatantDeathState.Dying;
        }

        // Aria's bar is full after two ticks, and the other two give a menu the chance to open
        // late.
        for (int i = 0; i < 4; i++)
        {
            ActiveTime.TimeTick();
        }

        // The battle is not waiting for a last action, so that state cannot be what keeps the menu
        // shut.
        Assert.False(Battle.WaitForLastAction);
        Assert.Equal(chooses, Log.Contains("menu Aria"));
        Assert.Equal(chooses, aria.Actions.IsChoosing);
    }

    // A hero's menu that opened while the last foe still stood closes as it falls, not with the victory box after its death.
    [Fact]
    public void AMenuOpenAsTheLastFoeFallsCloses()
    {
        ActiveTime.menuPause = false;
        SystemCombatant aria = Player("Aria", 500);
        SystemCombatant imp = Foe("Imp", foes, 0);
        Begin(BattleSystemType.ActiveTime, aria, imp);
        ActiveTime.TimeTick();
        ActiveTime.TimeTick();
        Assert.True(aria.Menu!.IsOpen);

        imp.Status.DeathState = CombatantDeathState.Dying;
        Frames(1);

        Assert.False(aria.Menu.IsOpen);
        Assert.Null(Battle.GetMenuUser());
        // The later frames show that the closed menu does not open again while the foe is still
        // dying.
        Frames(6);
        Assert.False(aria.Menu.IsOpen);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnOpenMenuHoldsTheBarsAndTimedStateButNotTheQueueOrCasts(bool castsStop, bool castsRun)
    {
        ActiveTime.menuPauseCastTime = castsStop;
        SystemCombatant aria = Player("Aria", 500);
        SystemCombatant imp = Foe("Imp", foes, 100);
        imp.Script.Pick = () => null;
        Begin(BattleSystemType.ActiveTime, aria, imp);
        ActiveTime.TimeTick();
        ActiveTime.TimeTick();
        Assert.True(Battle.MenuActive);
        float bar = imp.Battle.ActionBar;
        var queued = new TurnAction(imp, 1, 0);
        Battle.Actions.Add(queued);

        // A fill comes every second frame, so six frames would move a bar that was not held.
        Frames(6);

        Assert.Equal(bar, imp.Battle.ActionBar);
        Assert.False(ActiveTime.DoCombatantTick());
        Assert.Equal(castsRun, ActiveTime.IsCastTimeTick);
        Assert.Equal(1, queued.Performed);
    }

    [Fact]
    public void ABlockedTickFillsNothingAndStopsCastsUntilCleared()
    {
        SystemCombatant imp = Foe("Imp", foes, 100);
        imp.Script.Pick = () => null;
        Begin(BattleSystemType.ActiveTime, imp);
        ActiveTime.BlockTick = true;

        Frames(6);
        Assert.Equal((0f, false, false), (imp.Battle.ActionBar, ActiveTime.IsCastTimeTick, ActiveTime.DoCombatantTick()));
        ActiveTime.BlockTick = false;
        Frames(6);

        Assert.True(imp.Battle.ActionBar > 0);
        Assert.True(ActiveTime.IsCastTimeTick);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void WithMultiChoiceACombatantChoosesAgainWhileItsChosenTimeFits(bool multiChoice, int picked)
    {
        ActiveTime.multiChoice = multiChoice;
        ActiveTime.actionPause = true;
        SystemCombatant imp = Foe("Imp", foes, 1000);
        // Each pick uses 300 of the bar. Three picks come to 900 of 1000, and a fourth would need
        // 1200.
        imp.Script.Pick = () => new TurnAction(imp, 100, 300);
        Begin(BattleSystemType.ActiveTime, imp);

        for (int i = 0; i < 4; i++)
        {
            ActiveTime.TimeTick();
        }

        Assert.Equal(picked, imp.Script.Picked);
    }

    [Fact]
    public void UsingAllActionsHoldsTheBarUntilEveryQueuedActionIsDone()
    {
        ActiveTime.useAllActions = true;
        SystemCombatant imp = Foe("Imp", foes, 100);
        imp.Script.Pick = () => null;
        Begin(BattleSystemType.ActiveTime, imp);
        TurnAction[] actions = [new(imp, 3, 0), new(imp, 3, 0), new(imp, 3, 0)];
        foreach (TurnAction action in actions)
        {
            Battle.Actions.Add(action);
        }
        List<float> bars = [];

        for (int i = 0; i < 40 && actions[2].Performed == 0; i++)
        {
            Frames(1);
            // Sampling starts once the first action has been performed and ends with the start of
            // the third, which is the span in which the bar must stand still.
            if (actions[0].Performed > 0)
            {
                bars.Add(imp.Battle.ActionBar);
            }
        }
        Assert.True(imp.Actions.FinishAttackQueue);
        // With the last action done the bar is free again, and these frames give it time to rise
        // above the held value.
        Frames(6);

        Assert.All(bars, bar => Assert.Equal(bars[0], bar));
        Assert.True(imp.Battle.ActionBar > bars[0]);
    }

    [Fact]
    public void ALongFrameGivesOneTickAndTheOwedTimeWaits()
    {
        SystemCombatant imp = Foe("Imp", foes, 50);
        Begin(BattleSystemType.ActiveTime, imp);
        Frames(1);
        int tick = ActiveTime.CurrentTick;
        float time = ActiveTime.Time;
        // The step grows from 0.05 to 0.3 only after a normal frame, so the tick and time noted
        // before it are the base for comparison.
        Backend.FrameStep = 0.3;

        Frames(1);

        Assert.NotEqual(tick, ActiveTime.CurrentTick);
        // The clock moves on by 0.25 and not by the whole 0.3.
        Assert.Equal(time + 0.25f, ActiveTime.Time, 4);
    }

    [Fact]
    public void TheMenuKeyEndsTheFirstSelectingCombatantsTurnAndTakesItOffTheList()
    {
        // Without the automatic call, full bars only put the heroes on the selecting list, and the
        // menu waits for the key.
        ActiveTime.autoCallBattleMenu = false;
        ActiveTime.battleMenuKey = 2;
        ActiveTime.battleMenuKeyCloses = true;
        ActiveTime.battleMenuKeyEndsTurn = true;
        SystemCombatant aria = Player("Aria", 1000);
        SystemCombatant bren = Player("Bren", 1000);
        Begin(BattleSystemType.ActiveTime, aria, bren);
        ActiveTime.TimeTick();
        Assert.Equal("Aria Bren", string.Join(" ", ActiveTime.SelectingList.Select(c => c.GetName())));
        // The first press opens the menu of the hero at the head of the list.
        Keys.Press(2);
        Frames(1);
        Assert.True(aria.Menu!.IsOpen);

        // The second press closes that menu. Because it also ends the turn, Aria leaves the list
        // and a NoneAction is queued for her.
        Keys.Press(2);
        Frames(1);

        Assert.Equal("Bren", string.Join(" ", ActiveTime.SelectingList.Select(c => c.GetName())));
        Assert.False(aria.Actions.IsChoosing);
        Assert.True(aria.Actions.FinishedChoosing);
        Assert.Contains(Battle.Actions.Queued, action => action is NoneAction && action.User == aria);
    }

    [Fact]
    public void WithoutDynamicCombatACastLeavesTheQueueAndIsPerformedWhenItComesBack()
    {
        SystemCombatant imp = Foe("Imp", foes, 0);
        imp.Script.Pick = () => null;
        Begin(BattleSystemType.ActiveTime, imp);
        var cast = new TurnAction(imp) { Casts = true };
        Battle.Actions.Add(cast);

        // Taking up a casting action starts its cast and removes it from the queue, so the queue
        // is empty until ActionCasted puts it back.
        ActiveTime.ActionTick();
        Assert.False(Battle.Actions.Has);
        Battle.Actions.ActionCasted(cast);
        Assert.True(Battle.Actions.Has);
        Frames(4);

        Assert.Equal(1, cast.Performed);
    }

    // The finish of one action asks for the next; before that ask is served the queued one starts its cast and leaves
    // the queue empty. Once the cast comes back it is performed all the same, not left waiting in the queue for good.
    [Fact]
    public void ACastThatLeavesTheQueueBeforeTheNextActionIsTakenIsPerformedWhenItComesBack()
    {
        SystemCombatant imp = Foe("Imp", foes, 0);
        SystemCombatant rat = Foe("Rat", foes, 1);
        imp.Script.Pick = () => null;
        rat.Script.Pick = () => null;
        Begin(BattleSystemType.ActiveTime, imp, rat);
        // A thousand frames keep the strike running through the two frames below, so that the test
        // decides when it ends.
        var strike = new TurnAction(imp, frames: 1000);
        var cast = new TurnAction(rat) { Casts = true };
        Battle.Actions.Add(strike);
        ActiveTime.ActionTick();
        Frames(2);
        Assert.Equal(1, strike.Performed);
        Battle.Actions.Add(cast);

        // The strike ends: its finish asks for the next action, served in a later frame. Before that the cast leaves
        // the queue.
        for (int i = 0; i < 1000 && imp.Actions.ActionState == CombatantActionState.InAction; i++)
        {
            // Ticking the strike directly ends it without a frame passing, so its request for the
            // next action is still open when the cast leaves the queue.
            strike.Tick();
        }
        ActiveTime.ActionTick();
        Assert.False(Battle.Actions.Has);
        // The open request is now served while the queue is empty. It must not block the cast that
        // comes back afterwards.
        Frames(2);
        Battle.Actions.ActionCasted(cast);
        ActiveTime.ActionTick();
        Frames(4);

        Assert.Equal(1, cast.Performed);
    }

    [Fact]
    public void TheSystemCostsFollowTheEndTurnFlags()
    {
        // An action that ends the turn costs the whole border of 600. One that does not costs its
        // own timebar use, as defending does here with 250.
        ActiveTime.actionBorder = 600;
        ActiveTime.defendEndTurn = false;
        ActiveTime.defendTimebarUse = 250;
        SystemCombatant imp = Foe("Imp", foes);

        Assert.Equal((250f, 600f, 600f), (ActiveTime.GetDefendActionCost(imp), ActiveTime.GetNoneActionCost(imp), ActiveTime.GetItemActionCost()));
        // The first ability keeps its default and costs 600, and the second has endTurn off and
        // costs its own 150.
        Assert.Equal((600f, 150f), (ActiveTime.GetAbilityActionCost(imp, new HalvexFramework.Abilities.ActiveAbility(), null, null),
            ActiveTime.GetAbilityActionCost(imp, new HalvexFramework.Abilities.ActiveAbility { endTurn = false, timebarUse = 150 }, null, null)));
    }
}
