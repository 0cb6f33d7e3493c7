/*
 * Runs event steps that act on a turn-based battle from inside an event and checks what they
 * change. RunFor and RunOutside link the given steps by index and start the event: RunFor as a
 * battle event that carries an action, RunOutside as a game event without one. A closing Note step
 * writes "start after" to Log, which proves that the step under test passed control on. The
 * results are then read from Aria's HP, her potion count and the battle's action lists.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Abilities;
using HalvexFramework.Tests.Combatants;

namespace HalvexFramework.Tests.BattleManager.Actions;

// The steps that pay an event's action, stop, clear and end what the battle's combatants do, and use an item directly:
// Aria (HP 20) with three Potions (each heals 10) against Imp in a turn-based battle.
public sealed class BattleQueueStepTests : ActionProject
{
    private const int HP = CombatantProject.HP;
    /// <summary>
    /// Index of the Potion in the item list built by BeginWithPotions, so it must stay first there.
    /// </summary>
    private const int Potion = 0;

    /// <summary>
    /// Selects the user of the event's action. In an event without an action it finds nobody.
    /// </summary>
    private static readonly EventObjectSetting User = new() { type = StepObjectType.Actor, aID = 0 };

    private void BeginWithPotions()
    {
        Item potion = CombatantProject.Named(new Item
        {
            targetSettings = { targetType = TargetType.Ally, targetRange = TargetRange.Single },
            targetChange = AbilityProject.Change(HP, -10),
        }, "Potion");
        // The Stone at index 1 makes the list longer than one item, so falling back to the first
        // item can be told from taking the last.
        Begin(more: [CombatantProject.List("items", potion, CombatantProject.Named(new Item(), "Stone"))]);
        // Starting at 20 leaves room for a heal of 10 to show in full.
        Aria.Status[HP]!.SetValue(20, false, false, false, true, false, false);
        Aria.Inventory.Add(new ItemShortcut(Potion, 3), false, false, false);
    }

    private int Potions => Aria.Inventory.GetCount(new ItemShortcut(Potion, 1));

    private ScriptedStep Note(string name) => new(name, Log, null, false);

    // A battle event of the steps, the first starting, whose action is the one given (actor 0 its user).
    private static void RunFor(BaseAction action, params BaseEventStep[] steps)
    {
        // Each step but the last points to its follower: three steps get next = 1 and next = 2,
        // and the last keeps its default, which ends the chain. A single step needs no link.
        for (int i = 0; i < steps.Length - 1; i++)
        {
            steps[i].next = i + 1;
        }
        new BattleEvent { startIndex = 0, step = steps, autoDamageDealers = false }.StartEvent(action, null);
    }

    private static void RunOutside(params BaseEventStep[] steps)
    {
        for (int i = 0; i < steps.Length - 1; i++)
        {
            steps[i].next = i + 1;
        }
        new GameEvent { startIndex = 0, step = steps }.StartEvent(null, null);
    }

    /// <summary>
    /// ConsumeCostsStep takes one potion (3 to 2) and marks the action as paid. CalculateStep sees
    /// the mark, so it heals 20 to 30 without taking a second one.
    /// </summary>
    [Fact]
    public void PayingTheCostsInTheEventTakesOneUnitAndTheCalculationThenPaysNothingMore()
    {
        BeginWithPotions();
        var action = new ItemAction(Aria, Aria.Inventory.GetItem(Potion)!);
        action.SetTarget(Aria);

        RunFor(action, new ConsumeCostsStep(), new CalculateStep(), Note("after"));

        Assert.Equal((2, 30, true), (Potions, Aria.Status[HP]!.GetValue(), action.ConsumeDone));
        Assert.Contains("start after", Log);
    }

    [Fact]
    public void PayingTheCostsOutsideABattleEventOnlyGoesOn()
    {
        BeginWithPotions();

        RunOutside(new ConsumeCostsStep(), Note("after"));

        Assert.Equal(3, Potions);
        Assert.Equal(["start after"], Log);
    }

    /// <summary>
    /// Stopping and clearing work on different lists: the first calls stop on active actions, the
    /// second empties the queue. Stopped actions stay in the active list, hence the count of 2 in
    /// each row.
    /// </summary>
    [Theory]
    [InlineData(true, false, "stop hero stop imp")]
    [InlineData(false, true, "stop imp")]
    [InlineData(false, false, "")]
    public void StoppingStopsEveryRunningActionOrThoseOfTheChosenUsersAndClearingEmptiesOnlyTheQueue(bool all, bool choose, string stopped)
    {
        Begin();
        Battle.Actions.AddActive(new RecordingAction("hero", Aria, Log));
        Battle.Actions.AddActive(new RecordingAction("imp", Imp, Log));
        Battle.Actions.Add(new RecordingAction("queued", Aria, Log));
        Log.Clear();

        // The event's own action has Imp as its user; no selection at all stops nobody.
        RunFor(Act("event", Imp), new StopBattleActionsStep { all = all, userObject = choose ? User : null }, new ClearBattleActionsStep(), Note("after"));

        // Log also holds the line of the Note step, so only the "stop" lines are compared, in the
        // order they were written.
        Assert.Equal(stopped, string.Join(" ", Log.Where(l => l.StartsWith("stop", StringComparison.Ordinal))));
        Assert.Empty(Battle.Actions.Queued);
        Assert.Equal(2, Battle.Actions.Active.Count);
        Assert.Contains("start after", Log);
    }

    [Fact]
    public void EndingTheTurnGivesOnlyTheChosenASilentNoneActionAndSpendsTheirBar()
    {
        Begin();
        // Both start with the same bar and both are choosing, so any difference afterwards comes
        // from the step's selection.
        foreach (Combatant fighter in new Combatant[] { Aria, Imp })
        {
            fighter.Battle.ActionBar = 1;
            fighter.Actions.IsChoosing = true;
        }

        RunFor(Act("event", Aria), new EndTurnStep { usedObject = User }, Note("after"));

        NoneAction none = Assert.IsType<NoneAction>(Assert.Single(Battle.Actions.Queued));
        Assert.Equal((Aria, true), (none.User, none.isSilent));
        // Aria's bar of 1 is counted as used and her choice is closed, while Imp, who wasn't
        // selected, keeps 0 used and goes on choosing.
        Assert.Equal((1f, false), (Aria.Battle.UsedActionBar, Aria.Actions.IsChoosing));
        Assert.Equal((0f, true), (Imp.Battle.UsedActionBar, Imp.Actions.IsChoosing));
        Assert.Contains("start after", Log);
    }

    /// <summary>
    /// Outside a battle event there is no action and so no actor 0; the step queues nothing and
    /// hands on to the next one.
    /// </summary>
    [Fact]
    public void EndingTheTurnOfNobodyOnlyGoesOn()
    {
        Begin();

        RunOutside(new EndTurnStep { usedObject = User }, Note("after"));

        Assert.Empty(Battle.Actions.Queued);
        Assert.Equal(["start after"], Log);
    }

    /// <summary>
    /// The heal of 10 is doubled by the action's multiplier, 20 + 10 x 2 = 40, and doubled again by
    /// the factor, 20 + 10 x 2 x 2 = 60. A potion is taken only when consume is set, 3 to 2.
    /// </summary>
    [Theory]
    // The multiplier of the event's action (2) applies to the direct use; a factor multiplies it.
    [InlineData(Potion, false, false, 40, 3)]
    [InlineData(Potion, true, false, 40, 2)]
    [InlineData(Potion, false, true, 60, 3)]
    // An item outside the list is the first one.
    [InlineData(7, true, false, 40, 2)]
    public void UsingAnItemDirectlyAppliesItWithTheActionsMultiplierAndPaysOnlyWhenAsked(int itemID, bool consume, bool factor, int hp, int potions)
    {
        BeginWithPotions();
        // The highest result is 60, so the maximum is raised to 100 to keep it from being cut off.
        Aria.Status[CombatantProject.MaxHP]!.SetValue(100, false, false, false, true, false, false);
        var use = new UseItemCalculationStep
        {
            itemID = itemID,
            consume = consume,
            animate = false,
            setFactor = factor,
            dmgFactor = new EventFloat(2),
            userObject = User,
            targetObject = User,
        };

        RunFor(Act("event", Aria), new DamageMultiplierStep { mult = 2 }, use, Note("after"));

        Assert.Equal((hp, potions), (Aria.Status[HP]!.GetValue(), Potions));
        Assert.Contains("start after", Log);
    }

    [Fact]
    public void UsingAnItemWithoutUsersOrWithoutItemsChangesNothing()
    {
        BeginWithPotions();
        // The event's action has no targets, so actor 1 is nobody.
        var nobody = new UseItemCalculationStep { consume = true, userObject = new EventObjectSetting { type = StepObjectType.Actor, aID = 1 }, targetObject = User };

        RunFor(Act("event", Aria), nobody);
        Assert.Equal((20, 3), (Aria.Status[HP]!.GetValue(), Potions));

        // An ID outside the list falls back to the first item, so only an empty list leaves the
        // step without any item to use.
        Halvex.Items!.data = [];
        RunFor(Act("event", Aria), new UseItemCalculationStep { consume = true, userObject = User, targetObject = User }, Note("after"));
        Assert.Equal(20, Aria.Status[HP]!.GetValue());
        Assert.Contains("start after", Log);
    }
}
