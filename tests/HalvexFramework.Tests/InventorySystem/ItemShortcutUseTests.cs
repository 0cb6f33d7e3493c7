/*
 * Checks when a stack of one item can be used and what a use changes. The constructor prepares the
 * shared scene for each test: a tonic that takes 5 MP from its user and gives each target 10 HP, a
 * user with 20 MP and a target at 10 HP. A held-items recorder answers how many units there are
 * and logs removals, and a targeting recorder decides who can be targeted and reached. Tests
 * change one of these, call the stack and read status values and the log, so a use shows as 15 MP,
 * 20 HP and one removal, and a refusal as 20, 10 and an empty log.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.InventorySystem;

// When a stack can be used, and what using it directly, through a battle action or automatically does.
public sealed class ItemShortcutUseTests : HeadlessFixture
{
    /// <summary>
    /// Registered as the combatant inventory in the constructor. Units says how many the user
    /// holds, and Log receives one line for each removal.
    /// </summary>
    private readonly RecordingHeldItems held = new();
    /// <summary>
    /// Combatants are placed here and can be put out of range or made untargetable one by one, so a
    /// test can separate the two reasons for leaving someone out.
    /// </summary>
    private readonly RecordingTargeting targeting = new();

    public ItemShortcutUseTests()
        : base(startEngine: false)
    {
        Start();
        Use<ICombatantInventory>(held);
        targeting.Limit();
        Tonic = Halvex.Items!.Get(0)!;
        // A tonic that costs its user 5 MP and gives each target 10 HP.
        Tonic.userChange = Change(MP, -5);
        Tonic.targetChange = Change(HP, 10);
        Tonic.targetSettings.targetType = TargetType.All;
        // Matches the quantity of the stack made next; the two counts are kept apart, and a test
        // below sets only this one to 0.
        held.Units[0] = 3;
        Stack = new ItemShortcut(0, 3);
        User = new ScriptedCombatant(0);
        Target = new ScriptedCombatant(1);
        targeting.Place(User, Target);
        // Low enough for the full 10 HP to show: a use ends at 20 and a refusal stays at 10.
        Target.Status[HP]!.SetValue(10, false, false, false, true, false, false);
    }

    /// <summary>
    /// This is the loaded project's own item, not a copy, so changing it in a test changes what
    /// Stack does.
    /// </summary>
    private Item Tonic { get; }

    private ItemShortcut Stack { get; }

    private ScriptedCombatant User { get; }

    private ScriptedCombatant Target { get; }

    [Theory]
    [InlineData("nothing in the way", true)]
    [InlineData("actions blocked", false)]
    [InlineData("a use delay", false)]
    [InlineData("a field item in battle", false)]
    [InlineData("a battle item in the field", false)]
    [InlineData("a battle item in battle", true)]
    [InlineData("an item of nowhere", false)]
    [InlineData("an unmet requirement", false)]
    [InlineData("an unmet requirement not asked for", true)]
    [InlineData("a reuse block of the item", false)]
    [InlineData("a reuse block of another item", true)]
    public void AStackIsRefusedAtTheFirstCheckThatFails(string state, bool usable)
    {
        // The state with nothing in the way has no case and leaves the scene as built. A misspelt
        // state would do the same, so row texts and cases must match exactly.
        switch (state)
        {
            case "actions blocked":
                User.Actions.BlockActionUse = true;
                break;
            case "a use delay":
                User.Battle.DelayTime = 0.5f;
                break;
            case "a field item in battle":
                (Tonic.useableIn, User.Answers.InBattle) = (UseableIn.Field, true);
                break;
            case "a battle item in the field":
                Tonic.useableIn = UseableIn.Battle;
                break;
            case "a battle item in battle":
                (Tonic.useableIn, User.Answers.InBattle) = (UseableIn.Battle, true);
                break;
            case "an item of nowhere":
                Tonic.useableIn = UseableIn.None;
                break;
            case "an unmet requirement":
            case "an unmet requirement not asked for":
                // Both rows set the same unmet requirement, a level above 3. Only this switch
                // decides whether it is asked for.
                Tonic.useRequirements = state == "an unmet requirement";
                Tonic.requirement = new SimpleCombatantRequirement { req = [StatusRequirementTests.Level(ValueCheck.IsGreater, 3)] };
                break;
            case "a reuse block of the item":
            case "a reuse block of another item":
                // The ending of the state text picks the blocked id: "the item" gives 0, the
                // tonic, and "another item" gives 1, which must not stop it.
                User.Battle.AddUseBlock(new UseBlock(UseBlockType.Item, UseBlockScope.Single, state.EndsWith("the item", StringComparison.Ordinal) ? 0 : 1, 2, EndAfter.Turn));
                break;
        }

        Assert.Equal(usable, Stack.CanUse(User, true, true));
        // Without a user a stack cannot be used, not even in the rows where nothing else stands in
        // the way.
        Assert.False(Stack.CanUse(null, true, true));
    }

    [Fact]
    public void BlockingActionUseMarksTheHUDsOnlyOnAChange()
    {
        int notices = 0;
        User.UI.Changed += () => notices++;

        foreach (bool block in new[] { true, true, false })
        {
            User.Actions.BlockActionUse = block;
            // Fired in each round, yet only rounds one and three count. Setting the block to true
            // again is no change, so it gives no notice.
            User.UI.FireChanged();
        }

        Assert.Equal(2, notices);
    }

    [Fact]
    public void ADirectUseChangesTheTargetsConsumesOneUnitAndSetsNoReuseBlockOrDelay()
    {
        // A reuse block and a delay are set up so that their absence after the use means
        // something: both belong to uses through an action, not to direct ones.
        Tonic.reuseType = EndAfter.Turn;
        Tonic.reuseAfter = new FloatValue(2);
        Tonic.ownDelay = true;
        Tonic.useDelay = true;
        Tonic.delayTime = new FloatValue(3);

        Assert.True(Stack.Use(User, [Target], false));

        Assert.Equal((20, 15), (Target.Status[HP]!.GetValue(), User.Status[MP]!.GetValue()));
        Assert.Equal(["remove 0 x1 notify console"], held.Log);
        Assert.Equal(2, Stack.Quantity);
        // The delay stays 0 although the item asks for 3, and the empty text means that no reuse
        // block runs.
        Assert.Equal((0f, ""), (User.Battle.DelayTime, Stack.GetReuseTimeText(User, 0)));
    }

    [Fact]
    public void OnlyTargetsTheItemCanTargetAndReachRemain()
    {
        var unreachable = new ScriptedCombatant(1);
        var untargetable = new ScriptedCombatant(1);
        targeting.OutOfRange(unreachable);
        targeting.Untargetable(untargetable);
        // The use filters this list in place, so afterwards the caller's own list holds only those
        // who were affected.
        List<Combatant> targets = [unreachable, Target, untargetable];

        Assert.True(Stack.Use(User, targets, false));

        Assert.Equal([Target], targets);
        // 30 is the HP a combatant starts with here; an applied change would have made it 40.
        Assert.Equal(30, unreachable.Status[HP]!.GetValue());
    }

    [Fact]
    public void AUseWithoutAReachableTargetChangesNothing()
    {
        targeting.OutOfRange(Target);

        Assert.False(Stack.Use(User, [Target], false));

        // The targets are checked before anything is paid, so a failed use costs neither MP nor a
        // unit.
        Assert.Equal((10, 20), (Target.Status[HP]!.GetValue(), User.Status[MP]!.GetValue()));
        Assert.Empty(held.Log);
    }

    [Fact]
    public void AConsumedItemTheUserHoldsNoUnitOfIsRefused()
    {
        // The stack itself still says 3. The refusal shows that the units held in the inventory
        // decide, not the number on the stack.
        held.Units[0] = 0;

        Assert.False(Stack.Use(User, [Target], false));
        Assert.False(Stack.AutoUse(User));
        // Replaces the recorder, so from here on the units come from CombatantItems, which has
        // none for this user either.
        Use<ICombatantInventory>(new CombatantItems());
        Assert.False(Stack.Use(User, [Target], false));

        Assert.Equal((10, 20), (Target.Status[HP]!.GetValue(), User.Status[MP]!.GetValue()));
        Assert.Empty(held.Log);

        // An item that is not consumed needs no held unit, so the same use now succeeds.
        Tonic.consume = false;
        Assert.True(Stack.Use(User, [Target], false));
        Assert.Equal(20, Target.Status[HP]!.GetValue());
    }

    [Fact]
    public void OutsideABattleAUseThroughAnActionIsPerformedAtOnceAndSetsTheReuseBlock()
    {
        Tonic.reuseType = EndAfter.Turn;
        Tonic.reuseAfter = new FloatValue(2);
        // Starts at a value other than -1, so the check below can see that using an item clears
        // the last ability.
        User.Abilities.LastAbilityID = 4;

        Assert.True(Stack.Use(User, [Target], true));

        Assert.Equal((20, 15), (Target.Status[HP]!.GetValue(), User.Status[MP]!.GetValue()));
        Assert.Equal(["remove 0 x1 notify console"], held.Log);
        Assert.Equal(-1, User.Abilities.LastAbilityID);
        // Unlike a direct use, one through an action starts the reuse block, so there is now a
        // time to show.
        Assert.NotEqual(string.Empty, Stack.GetReuseTimeText(User, 0));
    }

    /// <summary>
    /// A self item finds its user and is used up by one unit. An enemy item finds nobody, and then
    /// no unit may be lost.
    /// </summary>
    [Theory]
    [InlineData(TargetType.Self, true)]
    [InlineData(TargetType.Enemy, false)]
    public void AnAutomaticUseActsOnlyWhenItFindsATarget(TargetType type, bool used)
    {
        Tonic.targetSettings.targetType = type;

        // As a click on the stack in a shortcut slot does; nobody else is in battle range here.
        Assert.Equal(used, Stack.GetDrag(User).AutoUse());

        Assert.Equal(used ? ["remove 0 x1 notify console"] : [], held.Log);
    }

    [Fact]
    public void AnAutomaticUseTheUserCannotMakeMakesNoAction()
    {
        // A running use delay already makes CanUse answer false, and the automatic use has to
        // respect it too.
        User.Battle.DelayTime = 1;

        Assert.False(Stack.AutoUse(User));

    }

    [Fact]
    public void OutsideABattleAUseCostsNoTurn()
    {
        Assert.Equal(0, Stack.GetActionCost(User));
        Assert.Equal(0, Stack.GetActionCost(null));
    }

    [Theory]
    [InlineData(BattleSystemType.ActiveTime, true, false, 800)] // ends the turn: the whole action border
    [InlineData(BattleSystemType.ActiveTime, false, false, 250)] // else its time bar use
    [InlineData(BattleSystemType.TurnBased, false, false, 1)] // the system's default action cost
    [InlineData(BattleSystemType.TurnBased, false, true, 3)] // the item's own cost
    [InlineData(BattleSystemType.RealTime, false, true, 0)]
    public void InABattleAUseCostsWhatTheRunningSystemCharges(BattleSystemType type, bool endTurn, bool own, float cost)
    {
        // The costs of the systems are set in each row, so the number that comes back tells which
        // one was chosen. In the last row the item's own cost of 3 is set, but a real time battle
        // charges nothing.
        BattleSystemSettings systems = Halvex.BattleSystem!;
        (systems.activeTime.actionBorder, systems.activeTime.itemEndTurn, systems.activeTime.itemTimebarUse) = (800, endTurn, 250);
        Item item = Stack.Setting!;
        (item.ownTurnActionCost, item.turnActionCostSetting) = (own, new ActionCost { cost = new FloatValue(3) });
        Halvex.Battle!.SetType(type);

        Assert.Equal(cost, Stack.GetActionCost(User));
    }

    [Fact]
    public void TargetQuestionsGoToTheItemsTargetSettingsAndReachNobodyOfNowhere()
    {
        var other = new ScriptedCombatant(1);
        // The same combatant is made untargetable and out of range, so the target questions and
        // the range question can each be asked about it.
        targeting.Untargetable(other);
        targeting.OutOfRange(other);

        Assert.Equal([Target], Stack.GetPossibleTargets(User, [Target, other]));
        Assert.Equal((true, false), (Stack.HasPossibleTargets(User, [Target, other]), Stack.HasPossibleTargets(User, [other])));
        Assert.Equal((true, false), (Stack.CanTarget(User, Target), Stack.CanTarget(User, other)));
        Assert.Equal((true, false), (Tonic.InRange(User, Target), Tonic.InRange(User, other)));
        // The target was in range a moment ago. An item that is usable nowhere reaches nobody,
        // whatever the distance.
        Tonic.useableIn = UseableIn.None;
        Assert.False(Tonic.InRange(User, Target));
    }

    [Theory]
    [InlineData(false, true, 2.5f, true, false)]
    [InlineData(true, true, 1f, false, true)]
    [InlineData(false, false, 0f, false, false)] // without a cast time nothing else counts
    [InlineData(true, false, 0f, false, false)]
    public void TheCastTimeIsTheItemsOwnOrTheBattleSettingsOne(bool own, bool useCastTime, float time, bool canCancel, bool canMove)
    {
        // The two settings differ in time and in the flag they allow: the general one takes 2.5
        // and can be cancelled, the item's own takes 1 and allows moving. The answers therefore
        // show which was read. With no cast time in use, the time is 0 and both flags answer false
        // even though they are set.
        Halvex.BattleSettings!.itemCastTime = new CastTimeSettings { useCastTime = useCastTime, castTimeValue = new FloatValue(2.5f), cancelable = true };
        Tonic.ownCastTime = own;
        Tonic.castTime = new CastTimeSettings { useCastTime = useCastTime, castTimeValue = new FloatValue(1), castMove = true };

        Assert.Same(own ? Tonic.castTime : Halvex.BattleSettings.itemCastTime, Stack.CastTimeSettings);
        Assert.Equal((time, canCancel, canMove), (Stack.GetCastTime(User), Stack.CanCancelCasting(), Stack.CanCastMove()));
    }

    [Fact]
    public void CastingLinesUseTheItemsOwnTextsOnlyWhenItHasThem()
    {
        ConsoleRecorder output = new ConsoleRecorder().Install();
        Halvex.Game.ActiveGroup.Join(User, false, false);
        ConsoleSettings console = Halvex.ConsoleSettings!;
        console.actionCast = new ConsoleTextActionPreview("cast %n on %tn");
        console.actionCastCancel = new ConsoleTextActionPreview("cancel %n");
        // The item's texts are filled in before their switches are turned on, so the first two
        // lines prove that the switches decide, not the presence of a text.
        Tonic.consoleCast = new ConsoleTextActionPreview("own cast %n");
        Tonic.consoleCastCancel = new ConsoleTextActionPreview("own cancel %n");

        Stack.ShowCastingConsoleText(User, [Target], null);
        Stack.ShowCancelCastingConsoleText(User, [Target], null);
        (Tonic.ownConsoleCast, Tonic.ownConsoleCastCancel) = (true, true);
        Stack.ShowCastingConsoleText(User, [Target], null);
        Stack.ShowCancelCastingConsoleText(User, [Target], null);

        string name = Stack.GetName();
        Assert.Equal(["cast " + name + " on " + Target.GetName(), "cancel " + name, "own cast " + name, "own cancel " + name], output.Lines);
    }

    /// <summary>
    /// A shown change is the current value with the tonic applied: 20 MP less 5 is 15, and 10 HP
    /// plus 10 is 20. With its switch off, each side keeps its current value.
    /// </summary>
    [Theory]
    [InlineData(true, true, 15, 20)]
    [InlineData(false, true, 20, 20)]
    [InlineData(true, false, 15, 10)]
    public void APreviewShowsTheUsersAndAChosenTargetsChangesAsTheSettingsSay(bool userChanges, bool targetChanges, int userMP, int targetHP)
    {
        PreviewSettings shows = Halvex.MenuSettings!.preview;
        (shows.itemUserChanges, shows.itemTargetChanges) = (userChanges, targetChanges);
        // Not part of the selection below, so the stack has no preview for this one, just as it
        // has none for the target without a selection.
        var bystander = new ScriptedCombatant(1);
        var selection = new PreviewSelection(User, [Target], Stack);

        StatusPreview user = Stack.GetPreview(User, selection)!;
        StatusPreview target = Stack.GetPreview(Target, selection)!;

        // The user's HP stays at 100 because only the tonic's user change applies to the user, not
        // the healing meant for targets.
        Assert.Equal((userMP, 100), (user.statusValue.maxValue[MP], user.statusValue.maxValue[HP]));
        Assert.Equal(targetHP, target.statusValue.maxValue[HP]);
        Assert.Null(Stack.GetPreview(bystander, selection));
        Assert.Null(Stack.GetPreview(Target, null));
        // Being chosen is not enough: a target the item can no longer target loses its preview
        // under the same selection.
        targeting.Untargetable(Target);
        Assert.Null(Stack.GetPreview(Target, selection));
    }

    /// <summary>
    /// Holds a single added amount, so a cost is written as a negative number, such as -5 for the
    /// MP the user pays.
    /// </summary>
    private static StatusChange Change(int statusID, int amount) =>
        new() { consume = [new ValueChange { statusID = statusID, simpleOperator = SimpleOperator.Add, value = amount }] };
}
