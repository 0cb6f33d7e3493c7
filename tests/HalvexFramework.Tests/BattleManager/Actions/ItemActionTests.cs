/*
 * Drives item stacks, and one ability, through battle actions and checks hit points, unit counts,
 * targeting and shown texts. BeginWithItems must run first in a test: it registers Potion and
 * Phoenix, starts the project and hands Aria her hit points and Potions. A test then wraps the
 * stack in an ItemAction, or calls Use or AutoUse on the stack itself, and compares Aria's hit
 * points and the units left in her inventory. Payment is tracked on the action by ConsumeDone, so
 * what one calculation paid affects the next one on the same action.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Formulas;
using HalvexFramework.Tests.Abilities;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.BattleManager.Actions;

// Item stacks as battle actions: one unit paid once, the item's effects, the end setup; ability actions' info texts and dealer hooks.
public sealed class ItemActionTests : ActionProject
{
    private const int HP = CombatantProject.HP;
    /// <summary>
    /// The item IDs are the places in the list that BeginWithItems passes to Begin, so reordering
    /// that list breaks both constants.
    /// </summary>
    private const int Potion = 0;
    private const int Phoenix = 1;

    /// <summary>
    /// With start false Aria is not choosing either, which the tests use for the case outside
    /// battle.
    /// </summary>
    private void BeginWithItems(bool start = true)
    {
        // A change of -10 to HP heals: the status goes up by 10 for each use, from 20 to 30. The
        // reuse time of 2 turns gives the performed action an end setup to check.
        Item potion = CombatantProject.Named(new Item
        {
            targetSettings = { targetType = TargetType.Ally, targetRange = TargetRange.Single },
            targetChange = AbilityProject.Change(HP, -10),
            reuseType = EndAfter.Turn,
            reuseAfter = new FloatValue(2),
        }, "Potion");
        // Phoenix uses the ability Raise at level 1, whose targets are the dead.
        Item phoenix = CombatantProject.Named(new Item
        {
            targetSettings = { targetType = TargetType.Ally, targetRange = TargetRange.Single },
            itemAbility = ItemAbilityType.Use,
            useAbilityID = Raise,
            abilityLevel = 1,
        }, "Phoenix");
        Begin(start: start, more:
        [
            CombatantProject.List("items", potion, phoenix),
        ]);
        // Starting at 20 leaves room for two Potions, so the expected 30 and 40 are reached in
        // full.
        Aria.Status[HP]!.SetValue(20, false, false, false, true, false, false);
        Aria.Inventory.Add(new ItemShortcut(Potion, 3), false, false, false);
        // Choosing, with a turn's action to spend on the item.
        Aria.Battle.ActionBar = 1;
        Aria.Actions.IsChoosing = start;
    }

    /// <summary>
    /// Looked up anew on each read. It needs a Potion still in the inventory, so don't read it
    /// after the last unit is spent.
    /// </summary>
    private ItemShortcut Stack => Aria.Inventory.GetItem(Potion)!;

    /// <summary>
    /// The 1 in the shortcut does not limit the count: with three Potions held the result is 3.
    /// </summary>
    private int Units => Aria.Inventory.GetCount(new ItemShortcut(Potion, 1));

    [Fact]
    public void APerformedItemActionHealsPaysOneUnitAndSetsItsEnd()
    {
        BeginWithItems();
        // A value other than -1 beforehand, so the check below shows that the item action reset
        // it.
        Aria.Abilities.LastAbilityID = Strike;
        var action = new ItemAction(Aria, Stack);
        action.SetTarget(Aria);

        Assert.True(action.IsType(ActionType.Item));
        Assert.False(action.IsType(ActionType.Ability));
        action.PerformAction();

        // One use: 20 + 10 hit points, and 3 - 1 units.
        Assert.Equal((30, 2), (Aria.Status[HP]!.GetValue(), Units));
        Assert.True(action.ConsumeDone);
        Assert.Equal(-1, Aria.Abilities.LastAbilityID);
        Assert.NotEqual(string.Empty, Stack.GetReuseTimeText(Aria, 0));
    }

    [Fact]
    public void TwoCalculationsPayOnceAndAgainOnlyAfterTheFlagIsCleared()
    {
        BeginWithItems();
        var action = new ItemAction(Aria, Stack);

        action.Calculate([Aria], 1, true);
        action.Calculate([Aria], 1, true);
        // Both calculations heal, 20 + 10 + 10, but the second finds ConsumeDone set and takes no
        // further unit.
        Assert.Equal((40, 2), (Aria.Status[HP]!.GetValue(), Units));

        action.ConsumeDone = false;
        action.Calculate([Aria], 1, true);
        Assert.Equal(1, Units);
        // Called directly, this takes the last unit although the calculation just above has
        // already paid for the action.
        action.ConsumeCosts();
        Assert.Equal(0, Units);
    }

    [Fact]
    public void ADeadUserOrNoTargetStopsTheCalculationWithNothingPaid()
    {
        BeginWithItems();
        var action = new ItemAction(Aria, Stack);

        // First the empty target list with a living user, then a real target with a dead user;
        // neither may touch the three units.
        action.Calculate([], 1, true);
        Aria.Status.DeathState = CombatantDeathState.Dead;
        action.Calculate([Imp], 1, true);

        Assert.Equal(3, Units);
        Assert.False(action.ConsumeDone);
        Assert.Equal(0, action.Results.hit);
        Assert.False(action.CanUse());

        // The flag is changed on the item's definition, and the action made earlier obeys it: the
        // dead Aria now pays, 3 to 2.
        Halvex.Items!.Get(Potion)!.allowDeadUser = true;
        action.Calculate([Aria], 1, true);
        Assert.Equal(2, Units);
    }

    [Fact]
    public void AnItemUsingAnAbilityTargetsAsThatLevelDoes()
    {
        BeginWithItems();

        // Phoenix's own settings say nothing about the dead, so the Yes comes from level 1 of
        // Raise. Potion uses no ability and answers from its own settings.
        Assert.Equal(Consider.Yes, new ItemAction(Aria, new ItemShortcut(Phoenix, 1)).TargetDead);
        Assert.Equal(Consider.No, new ItemAction(Aria, Stack).TargetDead);
    }

    [Theory]
    [InlineData(false, "Aria uses Potion")]
    [InlineData(true, "Aria drinks Potion")]
    public void TheInfoTextIsTheItemsOwnOrTheBattleTexts(bool own, string shown)
    {
        BeginWithItems();
        // Set up before the action is performed, so that Shown has its text to return.
        QueuedInfoTexts.Queue();
        Item potion = Halvex.Items!.Get(Potion)!;
        potion.ownBattleInfoText = own;
        // Set in both cases, so ownBattleInfoText alone decides. The %u becomes the user's name
        // and the bare % the item's.
        potion.battleInfoText = new BattleInfo("%u drinks %");
        var action = new ItemAction(Aria, Stack);
        action.SetTarget(Aria);

        action.PerformAction();

        Assert.Contains(shown, QueuedInfoTexts.Shown());
    }

    [Fact]
    public void AnItemActionPrintsItsChosenAndStartedLinesToTheGameConsole()
    {
        BeginWithItems();
        TextSystem.ConsoleSettings console = Halvex.ConsoleSettings!;
        (console.useConsole, console.displayActions) = (true, true);
        // Only the chosen line gets a template here, with %un for the user and %n for the item;
        // the started line keeps the wording already in the settings.
        console.actionAddItem = new TextSystem.ConsoleTextActionPreview("%un chooses %n.");
        var action = new ItemAction(Aria, Stack);
        action.SetTarget(Aria);

        // The action is never put in the battle's queue here, so the test calls ActionAdded itself
        // to get the chosen line.
        action.ActionAdded();
        action.PerformAction();

        // The unit used then leaves the inventory with its own line.
        Assert.Equal(["Aria chooses Potion.", "Aria uses Potion on Aria.", "Aria drops Potion (1)."],
            Halvex.Game.Console.Lines.Select(l => l.text).Where(t => t.Contains("Potion", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, "Aria uses Strike")]
    [InlineData(true, "Aria swings Strike")]
    public void AnAbilitysInfoTextIsItsOwnOrItsKinds(bool own, string shown)
    {
        BeginWithItems();
        QueuedInfoTexts.Queue();
        Ability strike = Halvex.Abilities!.Get(Strike)!;
        // As with items, the ability's own text is set in both cases and the flag picks between it
        // and the text for abilities.
        strike.ownBattleInfoText = own;
        strike.battleInfoText = new BattleInfo("%u swings %");
        var action = new AbilityAction(Aria, new AbilityShortcut(Strike, 1, AbilityActionType.Ability));
        action.SetTarget(Imp);

        action.PerformAction();

        Assert.Contains(shown, QueuedInfoTexts.Shown());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStackUsedThroughAnActionIsQueuedInBattleAndPerformedAtOnceOutside(bool inBattle)
    {
        BeginWithItems(inBattle);

        Assert.True(Stack.Use(Aria, [Aria], true));

        // In battle nothing has changed yet, as the action only waits in the queue; outside, the
        // heal and the payment have already happened.
        Assert.Equal(inBattle ? (20, 3) : (30, 2), (Aria.Status[HP]!.GetValue(), Units));
        Assert.Equal(inBattle, Battle.Actions.Queued.Any(a => a is ItemAction));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAutomaticUseFindsItsTargetInAndOutOfBattle(bool inBattle)
    {
        BeginWithItems(inBattle);
        // No targets are passed to AutoUse, so the target type must lead to one: with Self that is
        // Aria.
        Halvex.Items!.Get(Potion)!.targetSettings.targetType = TargetType.Self;

        Assert.True(Stack.AutoUse(Aria));

        Assert.Equal(inBattle ? 3 : 2, Units);
    }
}
