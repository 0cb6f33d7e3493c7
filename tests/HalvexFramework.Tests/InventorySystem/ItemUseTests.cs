/*
 * Follows one call of Item.Use through its effects: the user's cost, changes to each target,
 * revival, recipes, consumption, gains, learning, global events, statistics and turn order. The
 * constructor starts the project, swaps in a recording inventory and gives the shared Tonic its
 * base changes; a test then adjusts Tonic, builds combatants with Made and Hurt, calls Use or
 * Consume and compares states or logs. Several tests write different kinds of effect into one log,
 * because the order between them is what they check.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Tests.Events;
using HalvexFramework.Tests.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.InventorySystem;

// What one use of an item does to its user and targets, and in which order.
public sealed class ItemUseTests : HeadlessFixture
{
    /// <summary>
    /// Serves as the inventory of every combatant in a test, so its log mixes what happens to user
    /// and targets. Tests also add their own "heal" lines to it to place status changes among the
    /// item's other effects.
    /// </summary>
    private readonly RecordingHeldItems held = new();

    public ItemUseTests()
        : base(startEngine: false)
    {
        // Start comes first because Tonic is read from the loaded item list, and the changes made
        // to it below apply to that list's entry.
        Start();
        Use<ICombatantInventory>(held);
        TickerEvents.GlobalEntries(3);
        Tonic = Halvex.Items!.Get(0)!;
        // A tonic that costs its user 5 MP and gives each target 10 HP.
        Tonic.userChange = Change(MP, -5);
        Tonic.targetChange = Change(HP, 10);
        // Matches the quantity of 3 given to the stacks in the tests, so that the count by ID and
        // the stack can be compared after a removal.
        held.Units[0] = 3;
    }

    private Item Tonic { get; }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void TheUserChangeAppliesOnceWhateverTheTargets(int count)
    {
        // The user ends at 15 MP, 20 less 5, for zero, one or three targets: the cost is neither
        // skipped without targets nor multiplied by them. Each target goes from 10 HP to 20.
        ScriptedCombatant user = Made();
        var targets = Enumerable.Range(0, count).Select(_ => Hurt(Made(1), 10)).ToList();

        Tonic.Use(new ItemShortcut(0, 3), user, [.. targets], false, false, null, null);

        Assert.Equal(15, user.Status[MP]!.GetValue());
        Assert.All(targets, t => Assert.Equal(20, t.Status[HP]!.GetValue()));
    }

    [Fact]
    public void EachChangedTargetGetsTheItemsPartChangesButADeadOneDoesNot()
    {
        // The part change follows the target's status change. The dead target gets no change
        // without revival, so its parts stay as they were, and the user is never affected by the
        // targets' part change.
        Tonic.equipmentPartChange = [new EquipmentPartChange { partID = 1, change = EquipPartChangeType.BlockedViewer }];
        ScriptedCombatant user = Made();
        ScriptedCombatant alive = Made(1);
        ScriptedCombatant dead = Hurt(Made(1), 0);
        dead.Status.DeathState = CombatantDeathState.Dead;

        Tonic.Use(new ItemShortcut(0, 3), user, [alive, dead], false, false, null, null);

        Assert.Equal([1], alive.Equipment.BlockedViewers);
        Assert.Empty(dead.Equipment.BlockedViewers);
        Assert.Empty(user.Equipment.BlockedViewers);
    }

    /// <summary>
    /// Revival needs both the item's flag and a definition that allows it. A revived target starts
    /// from 0 HP and ends at 10; a living one is simply healed from 10 to 20, even by a reviving
    /// item.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 20, false, "")]
    [InlineData(false, true, false, 0, true, "")] // a dead target without revival gets nothing
    [InlineData(true, true, false, 10, false, "dead when changed,play 10")] // healed first, then alive
    [InlineData(true, true, true, 0, true, "")] // its definition forbids revival
    [InlineData(true, false, false, 20, false, "")]
    public void DeadTargetsAreChangedOnlyWhenTheItemRevivesThem(bool revive, bool dead, bool noRevive, int hp, bool deadAfter, string seen)
    {
        Halvex.Combatants!.Get(1)!.noRevive = noRevive;
        Tonic.revive = revive;
        ScriptedCombatant target = Hurt(Made(1), dead ? 0 : 10);
        if (dead)
        {
            target.Status.DeathState = CombatantDeathState.Dead;
        }
        // Attached after Hurt, so setting up the HP is not logged. The handler reads the death
        // state at the moment of the change, which shows that the HP rises while the target still
        // counts as dead.
        target.Status[HP]!.Changed += (c, _, _) => target.Log.Add(c.Status.IsDead ? "dead when changed" : "alive when changed");

        Tonic.Use(new ItemShortcut(0, 3), Made(), [target], true, false, null, null);

        Assert.Equal((hp, deadAfter), (target.Status[HP]!.GetValue(), target.Status.IsDead));
        if (seen.Length > 0)
        {
            // Only the revival row compares the whole log. A living target's log also holds "alive
            // when changed", so the other rows check just that "play 10" is absent.
            Assert.Equal(seen, string.Join(",", target.Log));
        }
        else
        {
            Assert.DoesNotContain("play 10", target.Log);
        }
    }

    /// <summary>
    /// A unit is removed only when the item's consume flag and the caller's doConsume are both
    /// true; the other effects happen regardless. The recipe goes to the target (Imp), the gains to
    /// the user (Hero).
    /// </summary>
    [Theory]
    [InlineData(true, true, "heal Imp,recipe 4 x2 to Imp,remove 0 x1 notify,gain 7 to Hero,gain 8 to Hero")]
    [InlineData(true, false, "heal Imp,recipe 4 x2 to Imp,gain 7 to Hero,gain 8 to Hero")]
    [InlineData(false, true, "heal Imp,recipe 4 x2 to Imp,gain 7 to Hero,gain 8 to Hero")]
    public void OneUnitGoesAfterTheEffectsAndBeforeTheGains(bool consume, bool doConsume, string order)
    {
        Tonic.consume = consume;
        Tonic.consumeShowConsole = false;
        Tonic.learnRecipe = true;
        Tonic.recipeID = 4;
        Tonic.recipeQuantity = 2;
        Tonic.learnLog = true;
        Tonic.logTextID = 0;
        Tonic.addItems = true;
        Tonic.items = [new ItemGain { id = 7 }, new ItemGain { id = 8 }];
        ScriptedCombatant target = Hurt(Made(1), 10);
        // Registered once the HP is already lowered, so the only "heal" line comes from the item
        // itself.
        target.Status[HP]!.Changed += (c, _, _) => held.Log.Add("heal " + c.GetName());
        var stack = new ItemShortcut(0, 3);

        Tonic.Use(stack, Made(), [target], false, doConsume, null, null);

        Assert.Equal(order, string.Join(",", held.Log));
        Assert.True(Halvex.Game.Logs.KnowsText(0));
        // The given stack drops from 3 to 2 only in the row that logs a removal.
        Assert.Equal(consume && doConsume ? 2 : 3, stack.Quantity);
    }

    [Fact]
    public void ARandomGainIsOneDrawnFromAllAndNoneWithoutGains()
    {
        var draws = ChangeDraws.Install();
        Tonic.addItems = true;
        Tonic.addRandomItem = true;
        Tonic.items = [new ItemGain { id = 7 }, new ItemGain { id = 8 }, new ItemGain { id = 9 }];
        // The queued draw of 1 picks the second gain, ID 8. The bounds asserted below are 0 and
        // the number of gains, 3, and their single entry proves that the empty list made no draw
        // at all.
        draws.Ints.Enqueue(1);

        Tonic.Use(new ItemShortcut(0, 3), Made(), [], false, false, null, null);
        Tonic.items = [];
        Tonic.Use(new ItemShortcut(0, 3), Made(), [], false, false, null, null);

        Assert.Equal(["gain 8 to Hero"], held.Log);
        Assert.Equal([(0, 3)], draws.IntBounds);
    }

    /// <summary>
    /// Both does not trigger the event although such an item can be used in the field: the value
    /// must be exactly Field. The user is passed along as the event's second value.
    /// </summary>
    [Theory]
    [InlineData(UseableIn.Field, true)]
    [InlineData(UseableIn.Both, false)]
    [InlineData(UseableIn.Battle, false)]
    [InlineData(UseableIn.None, false)]
    public void TheGlobalEventIsCalledOnlyForAnItemOfTheFieldAlone(UseableIn useableIn, bool called)
    {
        Tonic.useableIn = useableIn;
        Tonic.callGlobalEvent = true;
        Tonic.globalEventID = 2;
        ScriptedCombatant user = Made();

        Tonic.Use(new ItemShortcut(0, 3), user, [], false, false, null, null);

        Assert.Equal(called ? [(2, (object?)user)] : [], TickerEvents.Called());
    }

    [Fact]
    public void OnlyAPlayerControlledUserCountsTheUse()
    {
        // Both combatants use the item once on each other, so a count of 1 shows that the user's
        // group decides, not the target's.
        Halvex.Statistic!.logUsedItems = true;
        ScriptedCombatant player = Made(0, Halvex.Game.ActiveGroup);
        ScriptedCombatant stranger = Made(1);

        Tonic.Use(new ItemShortcut(0, 3), player, [stranger], false, false, null, null);
        Tonic.Use(new ItemShortcut(0, 3), stranger, [player], false, false, null, null);

        Assert.Equal(1, Halvex.Statistic.GetUsedItems());
    }

    /// <summary>
    /// The first call lowers the stack from 3 to 2 and the held count with it. The second has no
    /// stack and lowers only the count, from 2 to 1. The third does nothing, as consume is off.
    /// </summary>
    [Fact]
    public void ConsumingTakesFromTheGivenStackOrByTheItemsID()
    {
        var stack = new ItemShortcut(0, 3);

        Tonic.Consume(Made(), stack);
        Tonic.Consume(Made(), null);
        Tonic.consume = false;
        Tonic.Consume(Made(), stack);

        Assert.Equal(["remove 0 x1 notify console", "remove 0 x1 notify console"], held.Log);
        Assert.Equal((2, 1), (stack.Quantity, held.Units[0]));
    }

    [Fact]
    public void AGroupAbilityIsTaughtToEachTargetsGroupAtTheItemsLevel()
    {
        Tonic.itemAbility = ItemAbilityType.Learn;
        Tonic.isGroupAbility = true;
        Tonic.learnAbilityID = 0;
        Tonic.abilityLevel = 3;
        ScriptedCombatant target = Made(1);

        Tonic.Use(new ItemShortcut(0, 3), Made(), [target], false, false, null, null);

        // The ability is looked up on the group and not on the combatant, at level 3 as set on the
        // item.
        Assert.True(target.Group.Abilities.HasLearned(0, 3));
    }

    [Fact]
    public void AnAbilityIsTaughtToEachTargetItselfAtTheItemsLevel()
    {
        Tonic.itemAbility = ItemAbilityType.Learn;
        Tonic.learnAbilityID = 0;
        Tonic.abilityLevel = 2;
        ScriptedCombatant target = Made(1);
        // Never passed as a target, this one shows that the ability does not spread to other
        // combatants made from the same definition.
        ScriptedCombatant other = Made(1);

        Tonic.Use(new ItemShortcut(0, 3), Made(), [target], false, false, null, null);

        Assert.Equal([(0, 2)], target.Abilities.GetAbilities().Select(a => (a.ID, a.Level)));
        Assert.Empty(other.Abilities.GetAbilities());
    }

    [Theory]
    [InlineData(null, "")] // no battle system: the order is left alone
    [InlineData(BattleSystemType.TurnBased, "order 2")]
    public void AnItemMovesItsTargetInTheTurnOrderOfARunningSystem(BattleSystemType? system, string expected)
    {
        var log = new List<string>();
        // The battle is replaced before Use, and a null system type stands for no running battle
        // system, in which case no order change may be logged.
        UseBattle(() => new RecordingBattle(log) { SystemType = system });
        Tonic.orderChange = 2;

        Tonic.Use(new ItemShortcut(0, 3), Made(), [Hurt(Made(1), 10)], false, false, null, null);

        // The target's name is cut out of the log line, so the expected text does not depend on
        // the definition's name.
        Assert.Equal(expected, string.Join(",", log).Replace(" " + Halvex.Combatants!.GetName(1), string.Empty, StringComparison.Ordinal));
    }

    private static ScriptedCombatant Made(int definition = 0, Group? group = null) => new(definition, group);

    /// <summary>
    /// Writes an absolute HP value and hands back the same combatant, so it can wrap Made inside an
    /// argument. Tests that need a dead target set the death state separately.
    /// </summary>
    private static ScriptedCombatant Hurt(ScriptedCombatant combatant, int hp)
    {
        combatant.Status[HP]!.SetValue(hp, false, false, false, true, false, false);
        return combatant;
    }

    /// <summary>
    /// Costs and healing use the same form: the amount is added, so -5 takes away and 10 restores.
    /// </summary>
    private static StatusChange Change(int statusID, int amount) =>
        new() { consume = [new ValueChange { statusID = statusID, simpleOperator = SimpleOperator.Add, value = amount }] };
}
