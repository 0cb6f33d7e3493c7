/*
 * Checks that steps on equipment, parts, factions and shortcuts accept data under the keys id,
 * id2, id3 and id4, and that a large event survives being saved and read. The first two tests fill
 * a DataObject by hand, pass it to SetData and look at the fields it leaves. The Older table
 * drives the first of them through reflection, so one body serves steps with unlike fields. The
 * last test starts no event: it saves one to an asset, builds a second from that and compares
 * both.
 */
using HalvexFramework.Abilities;
using HalvexFramework.AI;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// Older keys of the equipment, part, faction and shortcut steps, and every step of theirs, of casts, durability, AI
// slots, combos and triggers read back unchanged from an event file.
public sealed class EquipmentAndBattleStepDataTests : EventFixture
{
    // The step, the field "id2" fills (none: the step reads "id" only), and whether it reads "id3" into equipID.
    public static TheoryData<string, string?, bool> Older => new()
    {
        { nameof(ChangeEquipmentStep), "partID", true },
        { nameof(CheckEquipmentStep), "partID", true },
        { nameof(EquipmentForkStep), "partID", false },
        { nameof(ChangeEquipmentPartStep), "partID", false },
        { nameof(ChangeBlockedPartStep), "partID", false },
        { nameof(ChangeBlockedViewerStep), "partID", false },
        { nameof(LockEquipmentPartStep), "partID", false },
        { nameof(CheckPartLockedStep), "partID", false },
        { nameof(CheckPartAvailableStep), "partID", false },
        { nameof(ChangeFactionStep), "factionID", false },
        { nameof(CheckFactionStep), "factionID", false },
        { nameof(ChangeFactionSympathyStep), "factionID", false },
        { nameof(CheckFactionSympathyStep), "factionID", false },
        { nameof(ChangeShortcutStep), null, false },
        { nameof(ChangeShortcutListStep), null, false },
        { nameof(AutoArrangeShortcutsStep), null, false },
        { nameof(CheckShortcutStep), null, false },
    };

    /// <summary>
    /// Runs once per row of Older. The field names in the rows and below are strings looked up by
    /// reflection, so renaming partID, factionID, equipID or usedObject on a step still compiles
    /// and only shows when this test runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Older))]
    public void OlderIdsNameTheActorAndTheContent(string name, string? id2Field, bool readsId3)
    {
        // nameof follows a renamed class but not one moved to another namespace: GetType then
        // returns null, and CreateInstance on the next line throws an ArgumentNullException.
        Type type = typeof(BaseEventStep).Assembly.GetType("HalvexFramework.Events.Steps." + name)!;
        var step = (BaseEventStep)Activator.CreateInstance(type)!;
        var data = new DataObject();
        // Four different numbers make a mix-up of keys visible: 3 belongs to the actor, 4 to the
        // part or faction, 5 to the equipment or the second side's actor, and 6 to the second
        // faction. A step is given all four even when it reads only some.
        data.Set("id", 3);
        data.Set("id2", 4);
        data.Set("id3", 5);
        data.Set("id4", 6);

        step.SetData(data);

        // GetField finds public fields only. A step in the table without usedObject fails here,
        // unlike equipID and usedObject2, which are checked only where the type declares them.
        var chosen = (EventObjectSetting)type.GetField("usedObject")!.GetValue(step)!;
        Assert.Equal((StepObjectType.Actor, 3), (chosen.type, chosen.aID));
        if (id2Field != null)
        {
            Assert.Equal(4, (int)type.GetField(id2Field)!.GetValue(step)!);
        }
        // readsId3 counts only for a type with an equipID field. ChangeEquipmentStep has one and
        // its row says true, so 5 is expected; with false the field must still be 0.
        if (type.GetField("equipID") is { } equipID)
        {
            Assert.Equal(readsId3 ? 5 : 0, (int)equipID.GetValue(step)!);
        }
        // Only a step with two sides, such as ChangeFactionSympathyStep, has usedObject2. There
        // the keys end up as actor 3 with faction 4 on one side and actor 5 with faction 6 on the
        // other.
        if (type.GetField("usedObject2") is { } second)
        {
            Assert.Equal((StepObjectType.Actor, 5, 6), (((EventObjectSetting)second.GetValue(step)!).type, ((EventObjectSetting)second.GetValue(step)!).aID, (int)type.GetField("factionID2")!.GetValue(step)!));
        }
    }

    /// <summary>
    /// The key "id3" decides whether the second side is read at all: without it "id4" is ignored
    /// too, and both fields stay at 0.
    /// </summary>
    [Fact]
    public void WithoutAnId3TheSecondSympathySideStays()
    {
        // With "id4" at 6 and no "id3", a step that read "id4" by itself would end with factionID2
        // at 6 and fail the comparison with 0.
        var data = new DataObject();
        data.Set("id", 1);
        data.Set("id4", 6);
        var step = new CheckFactionSympathyStep();

        step.SetData(data);

        Assert.Equal((StepObjectType.Actor, 0, 0), (step.usedObject2.type, step.usedObject2.aID, step.factionID2));
    }

    /// <summary>
    /// Steps with two selections get two keys, such as "a" and "b" for the sympathy sides or "u"
    /// and "t" for user and target, so that swapped fields change the text. No objects are looked
    /// up, as the event never runs.
    /// </summary>
    private static EventObjectSetting Objects(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key) };

    /// <summary>
    /// Compares the event's text before saving with its text after reading. A field left at its
    /// default would compare equal even if reading skipped it, so a field added to a step is
    /// covered only once it gets another value in this list.
    /// </summary>
    [Fact]
    public void AnEventWithEveryStepOfEquipmentCastsFactionsShortcutsAndAIReadsBackUnchanged()
    {
        StringValue key = new("k");
        // The steps serve as data only: next = 2 or nextFail = 3 need not lead to a sensible step,
        // because nothing starts the event. Arrays such as condition, shortcut and tags are filled
        // so that lists and inner objects have to come back as well as single values.
        GameEvent written = Event(
            new ChangeEquipmentStep { usedObject = Objects("a"), partID = 1, useSelectedData = true, selectedKey = key, equip = EquipSet.Armor, equipID = 2, lvl = 3, fromInventory = true, keepEquipment = false },
            new CheckEquipmentStep { usedObject = Objects("a"), partID = 1, checkBlockingPart = true, equip = EquipSet.Weapon, checkPart = true, equipID = 2, nextFail = 3 },
            new EquipmentForkStep { usedObject = Objects("a"), partID = 1, checkBlockingPart = true, condition = [new EquipmentConditionNextNode { next = 2, equip = EquipSet.Weapon, id = 1 }, new EquipmentConditionNextNode { next = 4 }] },
            new CancelAbilityCastStep { onObject = Objects("a") },
            new IsCastingAbilityStep { checkScope = UseBlockScope.RootType, abilityID = 2, abilityTypeID = 1, needed = Needed.One, onObject = Objects("a") },
            new IsCastingItemStep { checkScope = UseBlockScope.Type, itemID = 2, itemTypeID = 1, needed = Needed.One, onObject = Objects("a") },
            new BlockAbilityReuseStep { useObject = Objects("a"), useSelectedData = true, selectedKey = key, abilityID = 3, reuseType = EndAfter.Time, reuseScope = UseBlockScope.All, reuseAfter = new EventFloat(2.5f) },
            new ClearAbilityReuseStep { useObject = Objects("a") },
            new BlockItemReuseStep { useObject = Objects("a"), itemID = 2, reuseType = EndAfter.Turn, reuseScope = UseBlockScope.Type, reuseAfter = new EventFloat(3) },
            new ClearItemReuseStep { useObject = Objects("a") },
            new ChangeEquipDurabilityStep { allParts = true, partID = 1, reset = true, value = new EventFloat(3), op = SimpleOperator.Sub, usedObject = Objects("a") },
            new ChangeSelectedDurabilityStep { selectedKey = key, value = new EventFloat(2), op = SimpleOperator.Set, usedObject = Objects("a") },
            new ChangeInventoryDurabilityStep { weapons = false, anyPart = true, partID = 2, value = new EventFloat(1), usedObject = Objects("a") },
            new CheckEquipDurabilityStep { allParts = true, needed = Needed.All, partID = 1, check = VariableValueCheck.RangeInclusive, value = new EventFloat(1), value2 = new EventFloat(5), usedObject = Objects("a"), neededCom = Needed.All },
            new CheckSelectedDurabilityStep { selectedKey = key, needed = Needed.All, check = VariableValueCheck.IsLess, value = new EventFloat(4) },
            new CheckInventoryDurabilityStep { armors = false, anyPart = true, needed = Needed.All, check = VariableValueCheck.IsGreater, value = new EventFloat(2), usedObject = Objects("a"), neededCom = Needed.All },
            new ChangeEquipmentPartStep { usedObject = Objects("a"), partID = 2, change = SimpleChangeType.Remove },
            new ChangeBlockedPartStep { usedObject = Objects("a"), partID = 1 },
            new ChangeBlockedViewerStep { usedObject = Objects("a"), partID = 1, change = SimpleChangeType.Remove },
            new LockEquipmentPartStep { usedObject = Objects("a"), all = true, partID = 1, lockPart = false },
            new CheckPartLockedStep { usedObject = Objects("a"), partID = 2 },
            new CheckPartAvailableStep { usedObject = Objects("a"), partID = 1 },
            new EquipmentViewerCombatantStep { usedObject = Objects("o") },
            new ChangeFactionStep { usedObject = Objects("a"), factionID = 2 },
            new ChangeFactionSympathyStep { useActor = true, usedObject = Objects("a"), factionID = 1, useActor2 = true, usedObject2 = Objects("b"), factionID2 = 2, value = new EventFloat(5), op = SimpleOperator.Set },
            new CheckFactionStep { usedObject = Objects("a"), factionID = 1 },
            new CheckFactionSympathyStep { useActor2 = true, usedObject2 = Objects("b"), factionID = 1, check = VariableValueCheck.RangeExclusive, value = new EventFloat(-5), value2 = new EventFloat(5) },
            new IsEnemyStep { needed = Needed.All, userObject = Objects("u"), targetObject = Objects("t") },
            new ChangeShortcutStep { usedObject = Objects("a"), shortcut = [new ShortcutSlotAssignment { type = ShortcutType.Ability, abilityID = 2, level = 3, slot = new ShortcutSlot { listIndex = 1, index = 4 } }] },
            new ChangeShortcutListStep { usedObject = Objects("a"), isGroupShortcut = true, change = ShortcutListChange.DefinedIndex, index = new EventFloat(2), loop = true },
            new AutoArrangeShortcutsStep { usedObject = Objects("a"), groupShortcuts = true },
            new CheckShortcutStep { usedObject = Objects("a"), shortcut = new ShortcutSlotAssignment { type = ShortcutType.Item, itemID = 2 } },
            new AddAIBehaviourSlot { usedObject = Objects("a"), aiBehaviourSlot = [new AIBehaviourSlotSetting { aiBehaviourID = 2, fromCollection = true }] },
            new AddAIRulesetSlot { usedObject = Objects("a"), aiRulesetSlot = [new AIRulesetSlotSetting { unequip = true, collect = true }] },
            new ChangeAIBehaviourSlot { usedObject = Objects("a"), slotIndex = new EventFloat(1), aiBehaviourSlot = new AIBehaviourSlotSetting { aiBehaviourID = 1 } },
            new ChangeAIRulesetSlot { usedObject = Objects("a"), allSlots = true, aiRulesetSlot = new AIRulesetSlotSetting { aiRulesetID = 1 } },
            new BlockAIBehaviourSlot { block = true, usedObject = Objects("a"), slotIndex = new EventFloat(-1) },
            new BlockAIRulesetSlot { usedObject = Objects("a"), allSlots = true },
            new RemoveAIBehaviourSlot { usedObject = Objects("a"), collect = true, slotIndex = new EventFloat(2) },
            new RemoveAIRulesetSlot { usedObject = Objects("a"), allSlots = true },
            new UnequipAIBehaviourStep { usedObject = Objects("a"), aiBehaviourID = 2, collect = true },
            new UnequipAIRulesetStep { usedObject = Objects("a"), aiRulesetID = 1 },
            new AddAIBehaviourStep { usedObject = Objects("a"), useType = true, useSubTypes = true, typeID = 1, aiBehaviourID = 2, quantityValue = new EventFloat(2), showConsole = false },
            new AddAIRulesetStep { usedObject = Objects("a"), aiRulesetID = 1, showNotification = false },
            new RemoveAIBehaviourStep { usedObject = Objects("a"), removeAll = true, showConsole = false },
            new RemoveAIRulesetStep { usedObject = Objects("a"), useType = true, typeID = 1, removeAllQuantity = true, showNotification = false },
            new AddActionComboStep { comboID = 1, usedObject = Objects("a") },
            new RemoveActionComboStep { comboID = 2, usedObject = Objects("a") },
            new ResetActionCombosStep { usedObject = Objects("a") },
            new HasActionComboStep { comboID = 1, needed = Needed.One, usedObject = Objects("a") },
            new InCombatantTriggerStep { usedObject = Objects("a"), needed = Needed.One, triggerObject = Objects("z"), neededTags = Needed.One, tags = ["a", "b"] },
            new HasCombatantTriggerStep { triggerObject = Objects("z"), needed = Needed.One, tags = ["a"] },
            new CombatantTriggerTimeStep { usedObject = Objects("a"), triggerObject = Objects("z"), check = VariableValueCheck.RangeInclusive, value = new EventFloat(1), value2 = new EventFloat(3), neededTags = Needed.One, tags = ["b"] });

        string xml = EventDataRoundTripTests.Xml(written);
        var read = GameEvent.FromAsset(Asset(written));

        Assert.Equal(xml, EventDataRoundTripTests.Xml(read));
        // The two sequences must match in type, order and length, so a step that came back as
        // another class, or not at all, is caught. A null entry would throw here rather than
        // compare.
        Assert.Equal(written.step.Select(s => s!.GetType()), read.step.Select(s => s!.GetType()));
    }
}
