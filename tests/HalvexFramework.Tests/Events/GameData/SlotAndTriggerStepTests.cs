/*
 * Runs the event steps for shortcut lists, AI slots, the AI collection, action combos and trigger
 * zones, and compares the combatant or collection with the expected state afterwards. Slot tests
 * use a combatant in a group of its own, while collection tests use the inventory the party
 * shares, so worn behaviours and owned ones are checked apart. Changing steps go through Run and
 * simple checks through Holds. Trigger checks need a second selected object, so Check builds a
 * small event with a passing and a failing exit and reports which one was reached.
 */
using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.AI;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// Shortcut lists, AI slots and the AI collection, action combos and trigger zones on the sample's data: AI behaviours
// Fighter (0), Caster (1), Healer (2); one action combo (0).
public sealed class SlotAndTriggerStepTests : GameDataStepProject
{
    /// <summary>
    /// The new group keeps the combatant apart from the party, so slots and lists start from what
    /// the test gives it.
    /// </summary>
    private static Combatant Loner() => TestCombatants.Make(new Group());

    // Shortcut lists.

    private static Combatant WithLists(int count)
    {
        // The count must be in the settings before Init runs, since Init builds the lists from it;
        // the assertion stops a test whose lists were not made.
        Halvex.ShortcutSettings!.shortcutListCount = count;
        Combatant combatant = Loner();
        combatant.Shortcuts.Init(null);
        Assert.Equal(count, combatant.Shortcuts.ListCount);
        return combatant;
    }

    /// <summary>
    /// Three lists have indexes 0 to 2. Next from 2 wraps to 0 with loop and stays at 2 without;
    /// Previous from 0 does the reverse. The index of 5.7 matters only for DefinedIndex, where it
    /// is held to the last list, 2.
    /// </summary>
    [Theory]
    [InlineData(2, ShortcutListChange.Next, true, 0)]
    [InlineData(2, ShortcutListChange.Next, false, 2)]
    [InlineData(0, ShortcutListChange.Previous, false, 0)]
    [InlineData(0, ShortcutListChange.Previous, true, 2)]
    [InlineData(0, ShortcutListChange.DefinedIndex, false, 2)]
    public void TheActiveListMovesWithinThreeLists(int start, ShortcutListChange change, bool loop, int list)
    {
        Combatant combatant = WithLists(3);
        combatant.Shortcuts.SetList(start);

        Run(combatant, new ChangeShortcutListStep { usedObject = Chosen(), change = change, loop = loop, index = new EventFloat(5.7f) });

        Assert.Equal(list, combatant.Shortcuts.ListIndex);
    }

    [Fact]
    public void AGivenIndexWithoutAnIndexChangesNothing()
    {
        // Starting on the middle list tells an unchanged index apart from a fall back to the first
        // or last list.
        Combatant combatant = WithLists(3);
        combatant.Shortcuts.SetList(1);

        Run(combatant, new ChangeShortcutListStep { usedObject = Chosen(), change = ShortcutListChange.DefinedIndex });

        Assert.Equal(1, combatant.Shortcuts.ListIndex);
    }

    /// <summary>
    /// The assignment points at place 5 of list 0 whatever its type, so several in one step compete
    /// for the same slot, and the same helper can describe what a check should find there.
    /// </summary>
    private static ShortcutSlotAssignment Slot(ShortcutType type, int abilityID = 0, int level = 1) =>
        new() { slot = new ShortcutSlot { listIndex = 0, index = 5 }, type = type, abilityID = abilityID, level = level };

    /// <summary>
    /// The slot holds Fire at level 3: asking for level 2 holds, asking for level 4 fails, and
    /// asking for an empty slot fails because it is filled.
    /// </summary>
    [Theory]
    [InlineData(ShortcutType.Ability, 2, true)]
    [InlineData(ShortcutType.Ability, 4, false)]
    [InlineData(ShortcutType.Empty, 1, false)]
    public void AnAssignedAbilityPassesForItsLevelOrLower(ShortcutType checkType, int level, bool holds)
    {
        // A slot shows what the combatant knows: Fire, at the third of its levels.
        Ability fire = Halvex.Abilities!.data[1]!;
        // One level entry is repeated three times so that a level 3 exists to be learned.
        fire.level = [fire.level[0], fire.level[0], fire.level[0]];
        Combatant combatant = WithLists(1);
        combatant.Abilities.Learn(new AbilityShortcut(1, 3, AbilityActionType.Ability), false, false);

        // Assignments are applied in array order, so the ability replaces the item put into the
        // same slot just before it.
        Run(combatant, new ChangeShortcutStep { usedObject = Chosen(), shortcut = [Slot(ShortcutType.Item), Slot(ShortcutType.Ability, 1, 3)] });

        Assert.Equal(holds, Holds(combatant, new CheckShortcutStep { usedObject = Chosen(), shortcut = Slot(checkType, 1, level) }));
    }

    [Fact]
    public void AnEmptyAssignmentClearsTheSlot()
    {
        Combatant combatant = WithLists(1);

        // The slot is filled first within the same step; otherwise the check for an empty slot
        // would pass without anything having been cleared.
        Run(combatant, new ChangeShortcutStep { usedObject = Chosen(), shortcut = [Slot(ShortcutType.Ability, 1, 1), Slot(ShortcutType.Empty)] });

        Assert.True(Holds(combatant, new CheckShortcutStep { usedObject = Chosen(), shortcut = Slot(ShortcutType.Empty) }));
    }

    // AI slots: a loner (not the player's) with Fighter, Caster and Healer in three slots.
    private static Combatant WithSlots()
    {
        Combatant combatant = Loner();
        combatant.AI.AddAIBehaviourSlots([new AIBehaviourSlotSetting { aiBehaviourID = 0 }, new AIBehaviourSlotSetting { aiBehaviourID = 1 }, new AIBehaviourSlotSetting { aiBehaviourID = 2 }]);
        return combatant;
    }

    /// <summary>
    /// An empty slot shows as null and a removed slot shortens the array, so a comparison tells
    /// unequipping from removal.
    /// </summary>
    private static int?[] Behaviours(Combatant combatant) => [.. combatant.AI.AIBehaviourSlot.Select(s => s.AIBehaviour?.ID)];

    /// <summary>
    /// 2.7 becomes 2 and removes Healer; -0.5 becomes 0 and removes Fighter; -1.2 becomes -1 and
    /// removes the last slot. -2 and 7 match no slot, so the three stay.
    /// </summary>
    [Theory]
    [InlineData(2.7f, new[] { 0, 1 })]
    [InlineData(-0.5f, new[] { 1, 2 })]
    [InlineData(-1.2f, new[] { 0, 1 })]
    [InlineData(-2f, new[] { 0, 1, 2 })]
    [InlineData(7f, new[] { 0, 1, 2 })]
    public void ASlotIndexIsCutTowardZeroAndMinusOneIsTheLastSlot(float index, int[] left)
    {
        Combatant combatant = WithSlots();

        Run(combatant, new RemoveAIBehaviourSlot { usedObject = Chosen(), slotIndex = new EventFloat(index) });

        Assert.Equal(left.Select(i => (int?)i), Behaviours(combatant));
    }

    /// <summary>
    /// -1 blocks the last slot, 0.9 becomes 0 and blocks the first, and -3 matches none. With
    /// allSlots the index is ignored and the three are blocked.
    /// </summary>
    [Theory]
    [InlineData(-1f, false, new[] { false, false, true })]
    [InlineData(0.9f, false, new[] { true, false, false })]
    [InlineData(-3f, false, new[] { false, false, false })]
    [InlineData(0f, true, new[] { true, true, true })]
    public void BlockingTakesTheSlotTheLastOrAll(float index, bool allSlots, bool[] blocked)
    {
        Combatant combatant = WithSlots();
        Combatant without = Loner();

        // The combatant without slots comes first, so the step has to get past an empty slot list
        // to reach the one that has slots.
        Run(new List<Combatant> { without, combatant }, new BlockAIBehaviourSlot { block = true, usedObject = Chosen(), allSlots = allSlots, slotIndex = new EventFloat(index) });

        Assert.Equal(blocked, combatant.AI.AIBehaviourSlot.Select(s => s.Blocked));
        Assert.Empty(without.AI.AIBehaviourSlot);
        // A step whose block is left unset unblocks, so the same step type undoes what the first
        // run did.
        Run(combatant, new BlockAIBehaviourSlot { usedObject = Chosen(), allSlots = true });
        Assert.DoesNotContain(true, combatant.AI.AIBehaviourSlot.Select(s => s.Blocked));
    }

    [Fact]
    public void ChangingAllSlotsFillsEachAndUnequippingEmptiesTheFirstHolderOnly()
    {
        // The Healer may be worn in more than one slot.
        Halvex.AIBehaviours!.data[2]!.singleEquip = false;
        Combatant combatant = WithSlots();

        Run(combatant, new ChangeAIBehaviourSlot { usedObject = Chosen(), allSlots = true, aiBehaviourSlot = new AIBehaviourSlotSetting { aiBehaviourID = 2 } });
        Assert.Equal([2, 2, 2], Behaviours(combatant));
        // The three slots hold Healer, but only the first holder is emptied; the slot itself stays
        // and reads as null.
        Run(combatant, new UnequipAIBehaviourStep { usedObject = Chosen(), aiBehaviourID = 2 });
        Assert.Equal([null, 2, 2], Behaviours(combatant));
        // For a change, -1 does not pick the last slot as it does for removing and blocking:
        // Fighter lands in slot 0, which was just emptied, and the last slot keeps Healer.
        Run(combatant, new ChangeAIBehaviourSlot { usedObject = Chosen(), slotIndex = new EventFloat(-1), aiBehaviourSlot = new AIBehaviourSlotSetting { aiBehaviourID = 0 } });
        Assert.Equal([0, 2, 2], Behaviours(combatant));
    }

    [Fact]
    public void RulesetSlotsAreTheirOwn()
    {
        Combatant combatant = Loner();

        // The steps build on each other: slots with rulesets 1 and 0 are added, removing index 0
        // drops ruleset 1, and -1 then blocks the last slot, which is the one left.
        Run(combatant,
            new AddAIRulesetSlot { usedObject = Chosen(), aiRulesetSlot = [new AIRulesetSlotSetting { aiRulesetID = 1 }, new AIRulesetSlotSetting { aiRulesetID = 0 }] },
            new RemoveAIRulesetSlot { usedObject = Chosen(), slotIndex = new EventFloat(0) },
            new BlockAIRulesetSlot { block = true, usedObject = Chosen(), slotIndex = new EventFloat(-1) });

        Assert.Equal([(0, true)], combatant.AI.AIRulesetSlot.Select(s => (s.AIRuleset!.ID, s.Blocked)));
        Assert.Empty(combatant.AI.AIBehaviourSlot);
    }

    // The ruleset twins share their code with the behaviour steps; what they change is the rulesets alone. Rulesets
    // Careful (0) and Skittish (1), both of AI type 0, each worn in one slot at most.
    [Fact]
    public void TheRulesetStepsChangeTheRulesetsAndNoBehaviour()
    {
        AICollectionHandler collection = Aria.Inventory.AICollection;
        // The collection is emptied first, so what the assertions find there was put in by the
        // steps.
        collection.Clear();
        Combatant combatant = Loner();
        // The change steps fill existing slots, so two have to be added before they run.
        combatant.AI.AddAIRulesetSlots([new AIRulesetSlotSetting { unequip = true }, new AIRulesetSlotSetting { unequip = true }]);

        // Adding by type 0 brings in both rulesets without naming an ID; removing Careful (0) then
        // leaves Skittish (1).
        Run(Aria, new AddAIRulesetStep { usedObject = Chosen(), useType = true, typeID = 0, showNotification = false, showConsole = false },
            new RemoveAIRulesetStep { usedObject = Chosen(), aiRulesetID = 0, removeAllQuantity = true, showNotification = false, showConsole = false });
        Assert.Equal([1], collection.AIRulesets.Select(s => s.ID));
        // Skittish is sent to both slots but can be worn in only one; Careful then goes to slot 1,
        // so the pair ends as 1, 0.
        Run(combatant, new ChangeAIRulesetSlot { usedObject = Chosen(), allSlots = true, aiRulesetSlot = new AIRulesetSlotSetting { aiRulesetID = 1 } },
            new ChangeAIRulesetSlot { usedObject = Chosen(), slotIndex = new EventFloat(1), aiRulesetSlot = new AIRulesetSlotSetting { aiRulesetID = 0 } });
        Assert.Equal([1, 0], combatant.AI.AIRulesetSlot.Select(s => s.AIRuleset?.ID));
        // Unequipping works on the loner's slots and removal on Aria's collection, so neither step
        // can account for the other's result.
        Run(combatant, new UnequipAIRulesetStep { usedObject = Chosen(), aiRulesetID = 1 });
        Run(Aria, new RemoveAIRulesetStep { usedObject = Chosen(), removeAll = true });

        Assert.Equal([null, 0], combatant.AI.AIRulesetSlot.Select(s => s.AIRuleset?.ID));
        Assert.Empty(collection.AIRulesets);
        Assert.Empty(collection.AIBehaviours);
        Assert.Empty(combatant.AI.AIBehaviourSlot);
        // The node text ends with the ruleset's name, looked up by ID, and gains ", all" when the
        // whole quantity is removed.
        Assert.EndsWith(": Skittish", new UnequipAIRulesetStep { aiRulesetID = 1 }.GetNodeDetails());
        Assert.EndsWith(": Careful, all", new RemoveAIRulesetStep { aiRulesetID = 0, removeAllQuantity = true }.GetNodeDetails());
    }

    // The party shares one inventory: a step over two members changes its collection once.
    [Theory]
    [InlineData(false, 2f, 1)]
    [InlineData(true, 2f, 0)]
    [InlineData(false, -2f, 1)]
    [InlineData(false, 0.5f, 1)]
    public void TheCollectionOfASharedInventoryChangesOnceAndOnlyByOneOrMore(bool removeAllQuantity, float quantity, int left)
    {
        // The amounts below depend on Caster being counted by quantity.
        Halvex.AIBehaviours!.data[1]!.useQuantity = true;
        AICollectionHandler collection = Aria.Inventory.AICollection;
        collection.RemoveAllAIBehaviours();
        var both = new List<Combatant> { Aria, Bren };

        // Both members reach the same collection, so 3 and not 6 shows that the step handled the
        // shared inventory once.
        Run(both, new AddAIBehaviourStep { usedObject = Chosen(), aiBehaviourID = 1, quantityValue = new EventFloat(3), showNotification = false, showConsole = false });
        Assert.Equal(3, collection.GetAIBehaviourQuantity(1));
        Run(both, new RemoveAIBehaviourStep { usedObject = Chosen(), aiBehaviourID = 1, removeAllQuantity = removeAllQuantity, quantityValue = new EventFloat(quantity), showNotification = false, showConsole = false });

        // From 3, removing 2 once leaves 1, where doing it for each member would leave none.
        // Amounts of -2 and 0.5 are below one and leave 3.
        Assert.Equal(removeAllQuantity ? 0 : quantity >= 1 ? 1 : 3, collection.GetAIBehaviourQuantity(1));
        // Removing the whole quantity has to take the entry out of the list too, not keep it at
        // quantity 0.
        Assert.Equal(left, removeAllQuantity ? collection.AIBehaviours.Count : 1);
    }

    [Fact]
    public void AddingByTypeAndRemovingAll()
    {
        AICollectionHandler collection = Aria.Inventory.AICollection;
        collection.RemoveAllAIBehaviours();

        // The type takes the place of an ID here; the test relies only on type 0 having at least
        // one behaviour.
        Run(Aria, new AddAIBehaviourStep { usedObject = Chosen(), useType = true, typeID = 0, showNotification = false, showConsole = false });
        Assert.NotEmpty(collection.AIBehaviours);
        Run(Aria, new RemoveAIBehaviourStep { usedObject = Chosen(), removeAll = true });
        Assert.Empty(collection.AIBehaviours);
    }

    // Action combos.

    [Theory]
    [InlineData(Needed.All, false)]
    [InlineData(Needed.One, true)]
    public void KnowingACombo(Needed needed, bool holds)
    {
        // The first combatant never learns the combo, so a check over both fails when all must
        // know it and holds when one is enough.
        Combatant first = Loner();
        Combatant second = Loner();

        // Adding a combo that is already known does not list it a second time.
        Run(second, new AddActionComboStep { usedObject = Chosen(), comboID = 0 }, new AddActionComboStep { usedObject = Chosen(), comboID = 0 });

        Assert.Single(second.Actions.ActionCombos);
        Assert.Equal(holds, Holds(new List<Combatant> { first, second }, new HasActionComboStep { usedObject = Chosen(), comboID = 0, needed = needed }));
        Run(second, new ResetActionCombosStep { usedObject = Chosen() }, new RemoveActionComboStep { usedObject = Chosen(), comboID = 0 });
        Assert.False(second.Actions.HasActionCombo(0));
    }

    // Trigger zones: A tagged "a" and "b", B tagged "b", C disabled and untagged.
    private (GameObject A, GameObject B, GameObject C) Zones(Combatant inside)
    {
        // The combatant is registered directly with the component, the disabled one included, so
        // the zones differ by tags and enabled state and not by who is inside.
        GameObject Zone(string name, bool enabled, params string[] tags)
        {
            var obj = new GameObject(name);
            CombatantTriggerComponent trigger = obj.AddComponent<CombatantTriggerComponent>();
            trigger.tags = tags;
            trigger.enabled = enabled;
            trigger.AddCombatant(inside);
            return obj;
        }
        return (Zone("A", true, "a", "b"), Zone("B", true, "b"), Zone("C", false));
    }

    /// <summary>
    /// Step 0 is the check, and its exits lead to step 1, which logs "passed", or step 2, which
    /// logs "failed". The result is read right after StartEvent, so the step under test must finish
    /// without waiting.
    /// </summary>
    private bool Check(BaseEventCheckStep step, object? who, object? zones)
    {
        step.next = 1;
        step.nextFail = 2;
        var gameEvent = new GameEvent { startIndex = 0, step = [step, new LogStep(Exits, "passed"), new LogStep(Exits, "failed")] };
        // A test may call this several times, and an entry left from the previous call would break
        // the single-exit assertion.
        Exits.Clear();
        // A null is not stored at all, so the step finds nothing selected under that key, which is
        // how the tests cover a missing object.
        if (who != null)
        {
            gameEvent.SelectedData.Change("who", who, ListChangeType.Set);
        }
        if (zones != null)
        {
            gameEvent.SelectedData.Change("zones", zones, ListChangeType.Set);
        }
        gameEvent.StartEvent(null, null);
        return Assert.Single(Exits) == "passed";
    }

    [Theory]
    [InlineData("B", Needed.All, true)]
    [InlineData("B", Needed.One, true)]
    [InlineData("C", Needed.All, false)]
    public void InsideATriggerThatCarriesTheTags(string zone, Needed neededTags, bool inside)
    {
        (GameObject a, GameObject b, GameObject c) = Zones(Aria);
        GameObject chosen = zone == "B" ? b : c;
        // B carries only "b": it satisfies All when "b" alone is asked for, and One when "a" and
        // "b" are. C is asked for both and fails.
        string[] tags = zone == "B" && neededTags == Needed.All ? ["b"] : ["a", "b"];

        Assert.Equal(inside, Check(new InCombatantTriggerStep { usedObject = Chosen(), triggerObject = Chosen("zones"), neededTags = neededTags, tags = tags }, Aria, chosen));
        // The same two tags on B pass with One and fail with All because "a" is missing; zone A,
        // checked next, has both and passes with All.
        Assert.Equal(neededTags == Needed.One && zone == "B", Check(new InCombatantTriggerStep { usedObject = Chosen(), triggerObject = Chosen("zones"), neededTags = neededTags, tags = ["a", "b"] }, Aria, b));
        Assert.True(Check(new InCombatantTriggerStep { usedObject = Chosen(), triggerObject = Chosen("zones"), neededTags = Needed.All, tags = ["a", "b"] }, Aria, a));
        // With no trigger object the check fails even though no tags are asked for.
        Assert.False(Check(new InCombatantTriggerStep { usedObject = Chosen(), triggerObject = Chosen("zones") }, Aria, null));
    }

    [Fact]
    public void TheTimeInsideIsCheckedAndOutsideFailsWhatever()
    {
        (_, GameObject b, _) = Zones(Aria);
        CombatantTriggerTimeStep Time(VariableValueCheck check, float value) =>
            new() { usedObject = Chosen(), triggerObject = Chosen("zones"), check = check, value = new EventFloat(value) };

        // Aria has only just been put inside and no time has passed, so her time equals 0 and is
        // not greater.
        Assert.True(Check(Time(VariableValueCheck.IsEqual, 0), Aria, b));
        Assert.False(Check(Time(VariableValueCheck.IsGreater, 0), Aria, b));
        // Bren is not inside: his -1 would be less than 0, yet he fails.
        Assert.False(Check(Time(VariableValueCheck.IsLess, 0), Bren, b));
        // Aria alone would pass, but one chosen combatant outside the zone fails the check for
        // both.
        Assert.False(Check(Time(VariableValueCheck.IsEqual, 0), new List<Combatant> { Aria, Bren }, b));
    }

    [Fact]
    public void ObjectsCarryTriggersActiveOrNotWithoutTagsAndActiveOnesWithThem()
    {
        (GameObject a, GameObject b, GameObject c) = Zones(Aria);
        var plain = new GameObject("plain");

        // C is disabled but still counts as carrying a trigger, as no tags are given; asking for
        // "b" makes it fail.
        Assert.True(Check(new HasCombatantTriggerStep { triggerObject = Chosen("zones") }, null, c));
        Assert.False(Check(new HasCombatantTriggerStep { triggerObject = Chosen("zones"), tags = ["b"] }, null, c));
        Assert.True(Check(new HasCombatantTriggerStep { triggerObject = Chosen("zones"), tags = ["b"] }, null, new List<GameObject> { a, b }));
        // Left at its default, the step needs a trigger on both objects, so the plain one fails
        // it; with Needed.One the zone alone is enough.
        Assert.False(Check(new HasCombatantTriggerStep { triggerObject = Chosen("zones") }, null, new List<GameObject> { a, plain }));
        Assert.True(Check(new HasCombatantTriggerStep { triggerObject = Chosen("zones"), needed = Needed.One }, null, new List<GameObject> { plain, a }));
        Assert.False(Check(new HasCombatantTriggerStep { triggerObject = Chosen("zones") }, null, null));
    }
}
