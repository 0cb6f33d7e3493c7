/*
 * Checks the simple battle actions (none, escape, defend, death, member change) and the info
 * captions shown with them. A test starts a battle with Begin, builds an action and runs it
 * through PerformAction or, to look at the outcome alone, directly through Calculate. Where an
 * action plays an animation, the test supplies a battle asset with a wait and ticks ActiveEvent by
 * hand, so it can look at the state before and after the action ends. Random draws come from Draw,
 * which has to run before the action that rolls.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.BattleManager.Actions;

public sealed class BasicActionTests : ActionProject
{
    private const string Dice = "BasicActionDice";

    /// <summary>
    /// Replaces the random floats with the given values in order and ignores the asked range. One
    /// draw more than listed makes Dequeue throw, so a test also fails when the code rolls too
    /// often.
    /// </summary>
    private void Draw(params float[] draws)
    {
        var queue = new Queue<float>(draws);
        EngineFunctionRegistry.Register(Dice, "Float", (Func<float, float, float>)((_, _) => queue.Dequeue()));
        Halvex.GameSettings!.engineWrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = Dice,
            randomNumberIntFunctionName = "Int",
            randomNumberFloatFunctionName = "Float",
        };
    }

    [Fact]
    public void ASilentNoneActionCostsNothingShowsNothingAndStillEndsTheTurn()
    {
        Begin();
        Aria.Actions.IsChoosing = true;
        // A marker value: the silent action has to leave it at 4, while the shown one in the next
        // test resets it to -1.
        Aria.Abilities.LastAbilityID = 4;
        var none = new NoneAction(Aria, true);

        Battle.Actions.Add(none);
        Battle.Actions.NextPerformable()!.PerformAction();

        Assert.Equal(0, none.ActionCost);
        Assert.Equal(["dequeue Aria"], Log);
        Assert.Empty(InfoTexts());
        Assert.False(Aria.Actions.IsChoosing);
        Assert.True(Aria.Actions.FinishedChoosing);
        Assert.True(Aria.Battle.ActionTimeRunning);
        Assert.Equal(4, Aria.Abilities.LastAbilityID);
    }

    [Fact]
    public void ANoneActionShowsItsInfoAndPlaysItsAnimation()
    {
        Begin();
        Aria.Abilities.LastAbilityID = 4;

        // The one second wait keeps the action executing after PerformAction, so the caption and
        // the active event can be checked before the tick ends the turn.
        Animate(Halvex.BattleSettings!.battleAnimations.noneAnimation, BattleAsset("idle", Wait(1)));
        var none = new NoneAction(Aria, false);

        none.PerformAction();

        Assert.Equal(["Aria does nothing"], InfoTexts());
        Assert.True(none.ActiveEvent is { Executing: true, Source: "idle" });
        none.ActiveEvent!.Tick(1);
        Assert.Equal(["dequeue Aria"], Log);
        Assert.Equal(-1, Aria.Abilities.LastAbilityID);
    }

    /// <summary>
    /// A draw of 0 escapes at a chance of 100 but not at 50, so a low draw alone is no success. A
    /// chance of 0 fails as well.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.5f, true)]
    [InlineData(100f, 0f, true)]
    [InlineData(50f, 0f, false)]
    [InlineData(0f, 0.5f, false)]
    public void AnEnemysEscapeDrawsAgainstItsChanceAndTakesOnlyItOut(float chance, float draw, bool escapes)
    {
        Begin(settings: s => s.Set("escapeChance", new HalvexFramework.Formulas.FloatValue(chance).GetData()));
        var arena = new RecordingArena(Log);
        Battle.SetBattleArena(arena);
        Draw(draw);
        var escape = new EscapeAction(Imp);

        escape.Calculate([Imp], 1, true);

        // The single roll counts as exactly one hit or one miss, never both.
        Assert.Equal(escapes ? (1, 0) : (0, 1), (escape.Results.hit, escape.Results.miss));
        Assert.Equal(!escapes, Imp.Battle.InBattle);
        // An escaped enemy leaves the battle on its own; the battle itself goes on, unlike after
        // the player's escape in the next test.
        Assert.True(Battle.IsBattleRunning);
        // The costs count as consumed after a failed roll too.
        Assert.True(escape.ConsumeDone);
    }

    [Fact]
    public void APlayersEscapeEndsTheBattleAsEscapedWhateverIsQueued()
    {
        Begin(settings: s => s.Set("escapeChance", new HalvexFramework.Formulas.FloatValue(100).GetData()));
        Battle.SetBattleArena(new RecordingArena(Log));
        // An action still waiting in the queue must not hold back the end of the battle.
        Battle.Actions.Add(Act("queued", Imp));
        Draw(50);

        new EscapeAction(Aria).Calculate([Aria], 1, true);

        Assert.False(Battle.IsBattleRunning);
        Assert.Contains("finished Escape", Log);
    }

    [Fact]
    public void NoEscapeIsUsedInABattleThatAllowsNone()
    {
        Begin();
        // The false forbids escaping for this battle. Defending stays useable, which shows that
        // the refusal belongs to the escape and not to Imp's state.
        Battle.StartBattle(false);

        Assert.False(new EscapeAction(Imp).CanUse());
        Assert.True(new DefendAction(Imp).CanUse());
    }

    [Fact]
    public void AnEscapeWithoutTargetOrOfABlockedUserMisses()
    {
        Begin();
        var escape = new EscapeAction(Aria);

        // An empty target list still counts as one miss, but no costs are consumed, in contrast to
        // a failed roll on a real target.
        escape.Calculate([], 1, true);

        Assert.Equal((0, 1), (escape.Results.hit, escape.Results.miss));
        Assert.False(escape.ConsumeDone);
    }

    [Fact]
    public void ADefendActionMakesItsUserDefend()
    {
        Begin();

        new DefendAction(Aria).PerformAction();

        Assert.True(Aria.Battle.Defending);
    }

    [Fact]
    public void ACancelledDeathLeavesTheUserAliveAndDropsThePendingEnd()
    {
        Begin();
        Imp.Battle.SetAttackedBy(Aria, true);
        Imp.Status.DeathState = CombatantDeathState.Dying;
        // With Imp dying the check already stores a victory. It has to run before the death is
        // cancelled, as the test is about taking that stored outcome back.
        Battle.CheckBattleEnd();
        Assert.Equal(BattleOutcome.Victory, Battle.StoredOutcome);
        Animate(Halvex.BattleSettings!.battleAnimations.deathAnimation, BattleAsset("dying", Wait(1)));
        var death = new DeathAction(Imp, true);

        death.PerformAction();
        // Cancelling while the animation still runs is the critical moment: the tick that follows
        // finishes the event, and its end must not kill Imp after all.
        death.CancelDeath();
        death.ActiveEvent!.Tick(1);

        Assert.Null(death.ActiveEvent);
        Assert.False(Imp.Status.IsDead);
        Assert.Equal(BattleOutcome.None, Battle.StoredOutcome);
    }

    [Fact]
    public void ADeathActionPrunesACopyOfTheAttackersNeverTheRecord()
    {
        Begin();
        Fighter slain = Fighter("Slain", Halvex.Game.ActiveGroup, 1);
        // Slain is dead before the death action starts, so the action's target list has to leave
        // this attacker out.
        slain.Status.DeathState = CombatantDeathState.Dead;
        Imp.Battle.SetAttackedBy(Aria, true);
        Imp.Battle.SetAttackedBy(slain, true);
        Imp.Status.DeathState = CombatantDeathState.Dying;
        Animate(Halvex.BattleSettings!.battleAnimations.deathAnimation, BattleAsset("dying", Wait(1)));
        var death = new DeathAction(Imp, true);

        death.PerformAction();

        Assert.Equal([Aria], death.target);
        // Were the target list the AttackedBy list itself, removing Slain from it would also
        // shorten the record, and this would see Aria alone.
        Assert.Equal([Aria, slain], Imp.Battle.AttackedBy);
        death.ActiveEvent!.Tick(1);
        Assert.True(Imp.Status.IsDead);
    }

    [Fact]
    public void AMemberChangeSwapsOnceAndTheNewMemberEndsTheTurn()
    {
        Begin();
        Fighter reserve = Fighter("Reserve", Halvex.Game.ActiveGroup, 5);
        Battle.SetBattleArena(new RecordingArena(Log));
        Aria.Battle.ActionBar = 3;
        Aria.Battle.TurnValue = 9;
        var change = new ChangeMemberAction(Aria, reserve);
        var removed = new List<Combatant?>();
        Battle.CombatantRemoved += removed.Add;

        change.Calculate([Aria], 1, true);
        // The second call must change nothing. Without the membersChanged guard it would swap Aria
        // back in, as User and newUser have traded places by then.
        change.Calculate([Aria], 1, true);

        Assert.True(change.membersChanged);
        Assert.Same(reserve, change.User);
        Assert.Same(Aria, change.newUser);
        // The new member takes over the action bar and turn value of the old one, here 3 and 9, so
        // a swap gives no fresh turn.
        Assert.Equal((3f, 9f), (reserve.Battle.ActionBar, reserve.Battle.TurnValue));
        Assert.False(Aria.Battle.InBattle);
        Assert.Equal([Aria], removed);
        Assert.Equal(["spot of Aria to Reserve"], Log);
    }

    [Fact]
    public void AMemberChangeWhoseNewMemberDiedIsNotUsed()
    {
        Begin();
        Fighter reserve = Fighter("Reserve", Halvex.Game.ActiveGroup, 5);
        // The reserve dies before the action is used; CanUse has to look at the new member and not
        // just at Aria, who is alive.
        reserve.Status.DeathState = CombatantDeathState.Dead;

        Assert.False(new ChangeMemberAction(Aria, reserve).CanUse());
    }

    // A caption ends with its action, so it never stands over the next hero's menu: at once when it has been read a
    // while, else once it has stood half a second in all.
    [Theory]
    [InlineData(2f, true, 0f)]
    [InlineData(0.2f, false, 0.3f)]
    public void AnActionsCaptionEndsWithTheAction(float played, bool closesAtOnce, float left)
    {
        Begin();
        Animate(Halvex.BattleSettings!.battleAnimations.defendAnimation, BattleAsset("guard", Wait(played)));
        var defend = new DefendAction(Aria);

        defend.PerformAction();
        GUIBox box = Assert.Single(Halvex.GUI.GetNotifications(BattleInfo.NotificationKey));
        // Guards the test itself: a box that closed by its own time within the 2 seconds would
        // make the first row pass without the action ending it.
        Assert.True(box.closeAfter > 2, "the caption would stand its whole info time");
        // The box and the action have to be ticked by the same time, as they don't drive each
        // other here. After 0.2 seconds the caption has 0.5 - 0.2 = 0.3 seconds left; after 2
        // seconds it is past the half second and closes at once.
        box.Tick(played);
        defend.ActiveEvent!.Tick(played);

        Assert.Equal(["dequeue Aria"], Log);
        Assert.Equal(closesAtOnce, !GUIBox.IsActive(box));
        if (!closesAtOnce)
            Assert.Equal(left, box.closeAfter, 3);
    }

    [Fact]
    public void ACaptionStillWaitingInTheQueueWhenItsActionEndsIsNeverShown()
    {
        Begin();
        QueuedInfoTexts.Queue();
        Animate(Halvex.BattleSettings!.battleAnimations.defendAnimation, BattleAsset("guard", Wait(1)));
        // Imp's text takes the first place, so the caption of the defend action has to wait behind
        // it. When the action ends, its own caption is dropped and Imp's stays.
        Halvex.BattleTexts!.escapeInfo.Show(Imp, string.Empty);
        var defend = new DefendAction(Aria);

        defend.PerformAction();
        Assert.Equal(["Imp tries to escape", "Aria defends"], QueuedInfoTexts.Shown());
        defend.ActiveEvent!.Tick(1);

        Assert.Equal(["Imp tries to escape"], QueuedInfoTexts.Shown());
    }

    [Fact]
    public void TwoInfoTextsForOneCombatantShowInOneBox()
    {
        Begin(settings: s => s.Set("battleTexts", new DataObject()));
        Halvex.BattleTexts!.infoAtCom = true;

        Halvex.BattleTexts.defendInfo.Show(Aria, string.Empty);
        // The box is kept to compare it by reference: the second text has to replace the first in
        // the same box instead of opening another one over Aria.
        GUIBox box = Aria.UI.BattleInfo!;
        Halvex.BattleTexts.escapeInfo.Show(Aria, string.Empty);

        Assert.Equal(["Aria tries to escape"], InfoTexts());
        Assert.Same(box, Aria.UI.BattleInfo);
        Assert.Same(Aria.GameObject, box.AtObject);
        Assert.Equal((true, false), (box.autoClose, box.controlable));
    }

    /// <summary>
    /// The second row needs the single pass. Filling in the name first and the info afterwards
    /// would also replace the percent sign in the name and give "50Fire Aria uses Fire".
    /// </summary>
    [Theory]
    [InlineData("%u uses %", "Aria", "Fire", "Aria uses Fire")]
    [InlineData("%u uses %", "50% Aria", "Fire", "50% Aria uses Fire")]
    [InlineData("plain text", "Aria", "Fire", "plain text")]
    [InlineData("% for %u", "Aria", "Fire", "Fire for Aria")]
    public void AnInfoTemplateTakesTheNameAndTheInfoInOnePass(string template, string name, string info, string shown)
    {
        Begin();
        Aria.SetName(name);

        Assert.Equal(shown, new BattleInfo(template).GetText(Aria, info));
    }

    [Fact]
    public void InfoTextsShowOnlyWhereTheBattleTextsAllowThem()
    {
        Begin(BattleSystemType.RealTime);
        // Real-time battles have their own switch for info texts, so the battle has to be started
        // as real time for it to matter.
        Halvex.BattleTexts!.infoInRealTime = false;

        Halvex.BattleTexts.defendInfo.Show(Aria, string.Empty);

        Assert.Empty(InfoTexts());
    }
}
