/*
 * Checks that steps on combatants, status, inventory and selected data read older keys into the
 * right fields, and that a large event comes back from its asset as it was. A table lists which
 * steps take "id" as the event actor, and Selection finds the object setting to inspect, whatever
 * its name. Another test feeds single older keys to chosen classes. The last one compares XML and
 * step types before and after saving, with small factories building the nested values.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using BaseAttackScope = HalvexFramework.Formulas.Steps.BaseAttackScope;

namespace HalvexFramework.Tests.Events.GameData;

// Older data keys, and every step's data read back unchanged from an event file.
public sealed class GameDataStepDataTests : EventFixture
{
    /// <summary>
    /// Finds the selection by type because the steps name it differently: usedObject, useObject,
    /// onObject. The type must match exactly, so an array of settings is passed over. Null means
    /// there is no such public field or it holds nothing. Reflection promises no field order, so a
    /// class with two selections, like CompareStatusValueStep, does not suit this helper.
    /// </summary>
    private static EventObjectSetting? Selection(BaseEventStep step) =>
        step.GetType().GetFields().FirstOrDefault(f => f.FieldType == typeof(EventObjectSetting))?.GetValue(step) as EventObjectSetting;

    /// <summary>
    /// The flag tells whether SetData is expected to read "id" as the actor's number. A step with
    /// its own "id" field belongs under false: ChangeDefenceAttributeStep keeps the number there,
    /// as OlderContentKeysFillTheirFields shows.
    /// </summary>
    public static TheoryData<string, bool> OlderActor => new()
    {
        { nameof(RegenerateStep), true },
        { nameof(ChangeStatusValueStep), true },
        { nameof(ChangeStatusEffectStep), true },
        { nameof(ChangeClassStep), true },
        { nameof(LevelUpStep), true },
        { nameof(InitializeToLevelStep), true },
        { nameof(CheckStatusStep), true },
        { nameof(StatusForkStep), true },
        { nameof(AddToInventoryStep), true },
        { nameof(RemoveFromInventoryStep), true },
        { nameof(HasInInventoryStep), true },
        { nameof(ClearInventoryStep), true },
        { nameof(SetInventoryMoneyStep), true },
        { nameof(ExchangeInventoryMoneyStep), true },
        // These own an "id" of their own, or read no older keys.
        { nameof(ReviveStep), false },
        { nameof(ChangeDefenceAttributeStep), false },
        { nameof(ResetCombatantStatusStep), false },
        { nameof(RemoveItemTypeStep), false },
        { nameof(DropItemsStep), false },
        { nameof(SelectCombatantStep), false },
        { nameof(StatusValueToVariableStep), false },
    };

    [Theory]
    [MemberData(nameof(OlderActor))]
    public void AnOlderIdNamesTheEventActorOnlyWhereTheStepReadsIt(string name, bool reads)
    {
        var step = (BaseEventStep)Activator.CreateInstance(typeof(BaseEventStep).Assembly.GetType("HalvexFramework.Events.Steps." + name)!)!;
        var data = new DataObject();
        data.Set("id", 3);
        data.Set("id2", 4);

        step.SetData(data);

        // RegenerateStep must give 3, the value of "id". ReviveStep gets the same data and must
        // stay at 0, so reading the key in a base class shared by both would fail the false rows.
        Assert.Equal(reads ? 3 : 0, Selection(step)!.aID);
        // The type is Actor in both groups, also where no key was read, so only the number above
        // tells a reading step from another.
        Assert.Equal(StepObjectType.Actor, Selection(step)!.type);
    }

    [Fact]
    public void OlderContentKeysFillTheirFields()
    {
        // One DataObject goes to two steps that use it differently. ChangeStatusValueStep takes
        // "id2" as the status value, as "id" is its actor, while ChangeDefenceAttributeStep has
        // fields named id and id2 and gets 1 and 4. The first SetData must therefore leave the
        // keys in place for the second.
        var data = new DataObject();
        data.Set("id", 1);
        data.Set("id2", 4);
        var change = new ChangeStatusValueStep();
        change.SetData(data);
        var defence = new ChangeDefenceAttributeStep();
        defence.SetData(data);
        Assert.Equal((4, 1, 4), (change.statusValueID, defence.id, defence.id2));

        // These keys lie flat in the step's data, but the values belong in the nested ability
        // object, so the step has to carry them one level down.
        var ability = new DataObject();
        ability.Set("abilityID", 6);
        ability.Set("level", 2);
        var select = new SelectAbilityStep();
        select.SetData(ability);
        Assert.Equal((6, 2), (select.ability.abilityID, select.ability.level));

        // The data holds plain numbers where the fields hold value objects: 5 must end up inside
        // an EventInteger and 40 inside an EventFloat.
        var gain = new DataObject();
        gain.Set("quantity", 5);
        gain.Set("chance", 40f);
        var entry = new EventItemGain();
        entry.SetData(gain);
        Assert.Equal((5, 40f), (entry.quantityValue.value, entry.chanceValue.value));
    }

    private static EventObjectSetting Objects(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key), childName = "Hand" };

    /// <summary>
    /// Returns a new array at each call, so the steps given Gains() share no entries. The numbers
    /// 2, 3, 4 and 50 differ, so a swapped id, level, quantity or chance would show.
    /// </summary>
    private static EventItemGain[] Gains() => [new() { type = ItemDropType.Weapon, id = 2, level = 3, quantityValue = new EventInteger(4), chanceValue = new EventFloat(50) }];

    /// <summary>
    /// The equipment and item selections hold this condition directly, and SelectCombatantStep
    /// holds it one level deeper, inside its requirement, so the same data has to survive at both
    /// depths.
    /// </summary>
    private static VariableCondition Condition() => new()
    {
        needed = Needed.One,
        gameVariable = [new CheckGameVariable { key = new StringValue("gold"), type = GameVariableType.Float, floatValue = new FloatValue(3) }],
    };

    /// <summary>
    /// A key that is written but not read falls back to its default and shows as a difference in
    /// the text, provided the value set here is not that default. A field added to a step needs
    /// such a value in this list.
    /// </summary>
    [Fact]
    public void AnEventWithEveryStepOfCombatantsStatusAndInventoryReadsBackUnchanged()
    {
        StringValue key = new("k");
        // No step runs, so settings are combined freely: SelectAbilityStep has both allAbilities
        // and a single ability. The offset of -2, the fraction 2.5 and the text "%n!" put a sign,
        // a decimal and a special character through the round trip.
        GameEvent written = Event(
            new RegenerateStep { usedObject = Objects("a"), reviveDead = true, wholeGroup = true, onlyBattle = true },
            new ReviveStep { wholeGroup = true, useObject = Objects("a") },
            new ChangeStatusValueStep { usedObject = Objects("a"), wholeGroup = true, statusValueID = 2, init = true, ignoreBarrier = true, notify = true, notifyCritical = true, console = true, setIn = ValueSetter.Percent, op = SimpleOperator.Set, value = new EventInteger(7) },
            new ChangeStatusEffectStep { usedObject = Objects("a"), effect = [new StatusEffectCast { effectID = 2, effectCast = EffectCast.Toggle }] },
            new ChangeClassStep { usedObject = Objects("a"), change = new ClassChange { classID = 2, learn = true } },
            new ChangeDefenceAttributeStep { id = 1, id2 = 2, useObject = Objects("a") },
            new LevelUpStep { usedObject = Objects("a"), doClass = true },
            new InitializeToLevelStep { usedObject = Objects("a"), useStartInventory = false, level = new LevelInitSettings { minOffset = -2 } },
            new ResetCombatantStatusStep { immediately = true, useObject = Objects("a") },
            new AddToInventoryStep { usedObject = Objects("a"), showNotification = false, item = Gains() },
            new RemoveFromInventoryStep { usedObject = Objects("a"), drop = true, useSelectedData = true, selectedKey = key },
            new HasInInventoryStep { usedObject = Objects("a"), item = Gains(), nextFail = 3 },
            new DropItemsStep { onObject = Objects("o"), center = true, item = Gains() },
            new ClearInventoryStep { usedObject = Objects("a") },
            new RemoveItemTypeStep { typeID = 2, removeSubTypes = true, removeMoney = false, useObject = Objects("a") },
            new SetInventoryMoneyStep { usedObject = Objects("a"), currencyID = 1, amount = 30 },
            new ExchangeInventoryMoneyStep { usedObject = Objects("a"), fromCurrencyID = 1, all = true, toCurrencyID = 2, showConsole = false },
            new SetExchangeRateStep { currencyID = 1, exchangeRate = new EventFloat(2.5f) },
            new SelectCombatantStep { selectedKey = key, changeType = ListChangeType.Add, allCombatants = true, combatantScope = MenuCombatantScope.Group, useRandom = true, selectCombatant = new SelectCombatantSettings { origin = SelectCombatantType.LastTarget }, usedObject = Objects("a"), useRequirements = true, requirement = new SimpleCombatantRequirement { useObjectVariable = true, condition = Condition() } },
            new SelectAbilityStep { selectedKey = key, allAbilities = true, useableIn = UseableIn.Battle, addTemporary = IncludeCheckType.Only, limitAbilityType = true, abilityTypeID = 2, ability = new AbilitySelection { abilityID = 3, level = 2 } },
            new SelectBaseAttackStep { selectedKey = key, attackScope = BaseAttackScope.Index, attackIndex = new EventInteger(2) },
            new SelectCounterAttackStep { selectedKey = key, allCombatants = true, combatantScope = MenuCombatantScope.Battle },
            new SelectEquipmentStep { selectedKey = key, allEquipment = true, limitItemType = true, itemTypeID = 2, useFilter = true, condition = Condition() },
            new SelectItemStep { selectedKey = key, allItems = true, addMoney = true, addAIBehavoiurs = false, item = Gains(), useFilter = true, condition = Condition() },
            new SelectGameObjectStep { selectedKey = key, changeType = ListChangeType.Remove, all = true, usedObject = Objects("o") },
            new CompareStatusValueStep { userObject = Objects("u"), targetObject = Objects("t"), statusID = 1, check = ValueCheck.IsGreater, forceKnowledge = true, needed = Needed.One, checkIn = ValueSetter.Percent, usePercentValue = true, percentValue = new EventFloat(50), checkOther = true, targetStatusID = 2 },
            new CheckStatusStep { usedObject = Objects("a"), wholeGroup = true, storeCombatants = true, foundObject = new FoundObjectSetting { objectKey = key, globalObjects = true }, needed = Needed.One, req = [new StatusRequirement { status = new BaseStatusRequirement { statusNeeded = StatusNeeded.Level, level = 3 } }] },
            new StatusForkStep { usedObject = Objects("a"), req = [new StatusRequirementNextNode { next = 4 }] },
            new StatusValueToVariableStep { statusValueID = 2, getType = StatusValueGetValue.MaxValue, origin = VariableOrigin.Selected, selectedKey = key, key = key, floatOperator = FormulaOperator.Add },
            new AtkAttributeToVariableStep { attributeID = 1, subAttributeID = 2, getType = AttributeGetValue.StartValue, origin = VariableOrigin.Object, fromObject = Objects("o"), key = key },
            new DefAttributeToVariableStep { attributeID = 1, getType = AttributeGetValue.BaseValue, origin = VariableOrigin.Local, key = key },
            new ClearSelectedDataStep { all = true, selectedKey = key },
            new SelectedDataCountStep { selectedKey = key, check = VariableValueCheck.RangeExclusive, checkValue = new EventFloat(1), checkValue2 = new EventFloat(4) },
            new ChangeSelectedDataNameStep { selectedKey = key, name = new StringValue("%n!") },
            new StoreSelectedDataNameStep { selectedKey = key, origin = VariableOrigin.Object, useObject = false, objectID = "chest", key = key },
            new ChangeEquipStatusValueStep { selectedKey = key, statusValueID = 3, op = SimpleOperator.Sub, value = new EventInteger(2) });

        string xml = EventDataRoundTripTests.Xml(written);
        var read = GameEvent.FromAsset(Asset(written));

        Assert.Equal(xml, EventDataRoundTripTests.Xml(read));
        // Compares classes, order and count, so a step read back as another type cannot pass.
        Assert.Equal(written.step.Select(s => s!.GetType()), read.step.Select(s => s!.GetType()));
    }
}
