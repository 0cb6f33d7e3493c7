/*
 * Checks that a combatant's Shortcuts.Active follows the action being played and is cleared when
 * an action ends. BeginSwinging prepares a real-time battle in which Strike lasts one second, so a
 * test can look at the shortcut during play and again after the end. StartFrom launches the same
 * attack from four sources and returns its user, whose action Playing then finds among the active
 * ones. Other tests cover actions that never start, are refused, overlap or are cut off by the end
 * of the battle.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.BattleManager.Menu;
using HalvexFramework.Tests.InventorySystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.BattleManager.Actions;

// The user's active shortcut while an action plays, whoever started the action, and after it.
public sealed class ActiveShortcutTests : BattleMenuProject
{
    /// <summary>
    /// Belongs to Imp's base attack, so it lights up for Imp's actions and stays dark when Aria
    /// strikes.
    /// </summary>
    private ShortcutLabel impSlot = null!;

    // A real-time battle, where an added action is performed at once; Strike plays a swing of one second.
    private void BeginSwinging()
    {
        BeginMenu(type: BattleSystemType.RealTime);
        new RecordingTargeting().Limit();
        // Without a lasting animation the attack could be over before a test looks at it; the wait
        // keeps it active until its event is ticked by 1.
        Animate(Halvex.Abilities!.Get(Strike)!.level[0].active!.battleAnimation, BattleAsset("swing", Wait(1)));
        Imp.BaseAttack = new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack);
        impSlot = new ShortcutSlotDisplay().Create(null, null, Imp, Imp.BaseAttack, new Engine.Mathematics.Rect(0, 0, 40, 40), 0, null);
        // Comes last so that entries logged during set-up cannot be mistaken for those of the
        // test.
        Log.Clear();
    }

    /// <summary>
    /// Gives null when the user has no action in play, which the refusal test relies on as its
    /// proof.
    /// </summary>
    private BaseAction? Playing(Combatant user) => Battle.Actions.Active.FirstOrDefault(a => a.User == user);

    // Starts an action the way its source does; the user whose action it is.
    private Combatant StartFrom(string source)
    {
        switch (source)
        {
            case "menu":
                // Target selection is opened while Aria is choosing, and the action starts when
                // the target is accepted.
                Aria.Actions.IsChoosing = true;
                Assert.True(Menu.StartTargetSelection(Aria.BaseAttack!, false));
                Accept(0);
                return Aria;
            case "AI":
                Imp.Actions.ChooseAuto(false);
                return Imp;
            case "auto attack":
                Imp.Actions.Add(new AutoAttack { active = true }.GetAction(Imp), false);
                return Imp;
            default:
                // A battle event of Aria's action makes its target, Imp, attack at once beside it.
                var use = new UseBattleActionStep
                {
                    actionSettings = new ActionSelection { type = ActionSelectType.Attack, attack = new BaseAttackSelection() },
                    userObject = new EventObjectSetting { type = StepObjectType.Actor, aID = 1 },
                    addType = BattleActionAddType.SubAction,
                    checkTime = false,
                    next = 1,
                };
                var battleEvent = new BattleEvent { startIndex = 0, step = [use, new ScriptedStep("after", Log, null, true)], autoDamageDealers = false };
                TestAction parent = Act("parent", Aria, ActionType.Ability, battleEvent);
                parent.SetTargetsTo(Imp);
                parent.PerformAction();
                // The action of interest is the attack started by the event, so its user Imp is
                // returned, not Aria, who owns the parent.
                return Imp;
        }
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("AI")]
    [InlineData("auto attack")]
    [InlineData("event")]
    public void WhoeverStartsAnActionItsShortcutIsTheUsersActiveOneWhileItPlaysAndNoneAfter(string source)
    {
        BeginSwinging();

        Combatant user = StartFrom(source);
        BaseAction action = Playing(user)!;
        // Shortcut and slot are captured before the tick, because ticking by 1 finishes the
        // one-second swing and clears both.
        IShortcut? during = user.Shortcuts.Active;
        bool slotShown = impSlot.Active;
        action.ActiveEvent!.Tick(1);

        Assert.True(action.Shortcut is AbilityShortcut { ID: Strike }, source);
        Assert.Same(action.Shortcut, during);
        Assert.Equal(user == Imp, slotShown);
        Assert.Null(user.Shortcuts.Active);
        Assert.False(impSlot.Active);
    }

    /// <summary>
    /// Each change is applied while the attack is still queued, so the action has not yet touched
    /// the active shortcut.
    /// </summary>
    public static TheoryData<string, Action<ActiveShortcutTests>> Refusals => new()
    {
        { "its user died before its turn", t => t.Imp.Status.DeathState = HalvexFramework.Status.CombatantDeathState.Dead },
        { "the battle ended before its turn", _ => Battle.Actions.EndAll() },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AnActionThatIsNeverPerformedLeavesTheActiveShortcutAsItWas(string why, Action<ActiveShortcutTests> refuse)
    {
        BeginSwinging();
        // A shortcut other than the queued attack's is set beforehand, so that both overwriting
        // and clearing it would be noticed.
        IShortcut targeted = Imp.Shortcuts.DefendShortcut;
        Imp.Shortcuts.Active = targeted;
        // Imp is busy, so the attack waits in the queue.
        Imp.Actions.ActionState = CombatantActionState.InAction;
        Imp.Actions.Add(BaseAction.CreateAbility(Imp, Imp.BaseAttack, -2), false);
        refuse(this);
        // Imp is made available again before the tick, so being busy cannot be the reason that the
        // attack does not start.
        Imp.Actions.ActionState = CombatantActionState.Available;

        Battle.Tick();

        Assert.True(Playing(Imp) == null, why);
        Assert.Same(targeted, Imp.Shortcuts.Active);
    }

    [Fact]
    public void AnActionTheUserCannotUseAtItsTurnIsNeverShownActiveAndItsEndClearsTheActiveShortcutAsEveryEndDoes()
    {
        BeginSwinging();
        TestAction refused = Act("refused", Imp, ActionType.Attack, Step("swing", waits: true));
        refused.Used = Imp.BaseAttack;
        refused.Usable = false;
        IShortcut? seen = null;
        // Captures the shortcut at the moment of the callback. It is null there, so the clearing
        // happens before the callback runs.
        refused.finishedCallback = _ => seen = Imp.Shortcuts.Active;
        // Starts from a set shortcut, since a null one could not show that the refused action's
        // end clears it.
        Imp.Shortcuts.Active = Imp.Shortcuts.DefendShortcut;

        refused.PerformAction();

        Assert.DoesNotContain("start swing", Log);
        Assert.Null(seen);
        Assert.Null(Imp.Shortcuts.Active);
    }

    [Fact]
    public void AnEndClearsTheActiveShortcutEvenWhileALaterActionOfTheSameUserStillPlays()
    {
        BeginSwinging();
        ScriptedEvent first = Step("first", waits: true);
        TestAction earlier = Act("earlier", Imp, ActionType.Attack, first);
        TestAction later = Act("later", Imp, ActionType.Defend, Step("second", waits: true));
        earlier.Used = Imp.BaseAttack;
        later.Used = Imp.Shortcuts.DefendShortcut;

        earlier.PerformAction();
        later.PerformAction();
        // The later action has replaced the earlier one's shortcut. Ending the earlier then leaves
        // null, not the later's shortcut: there is one value per user, with no check of which
        // action set it.
        IShortcut? both = Imp.Shortcuts.Active;
        first.End();

        Assert.Same(later.Used, both);
        Assert.Contains(later, Battle.Actions.Active);
        Assert.Null(Imp.Shortcuts.Active);
    }

    [Fact]
    public void ABattleEndingWhileTheActionPlaysClearsItsActiveShortcut()
    {
        BeginSwinging();
        Imp.Actions.ChooseAuto(false);
        // Makes sure the attack is in play; EndAll clears the shortcut here, whereas for an attack
        // still in the queue it leaves the shortcut untouched.
        Assert.NotNull(Imp.Shortcuts.Active);

        Battle.Actions.EndAll();

        Assert.Null(Imp.Shortcuts.Active);
    }
}
