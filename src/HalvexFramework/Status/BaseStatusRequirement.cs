/*
 * Answers one configured question about a combatant and keeps a listener informed of events
 * bearing on it. The live, preview and bestiary entry points end in one private switch over the
 * configured kind, which reads only the fields that kind uses and compares what it finds with a
 * wanted flag or number. Status value and attribute kinds first go through lookup helpers that
 * warn and fail on an index the project lacks. Registering and unregistering share a second switch
 * that picks the event for the kind, so the settings and the listener must be the same in both
 * calls for the handlers to come off again.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Status;

/// <summary>
/// One yes-or-no question about a combatant, of the kind <see cref="statusNeeded"/> names. It can be answered
/// on the live values, on the values the status preview shows, or on what the player's bestiary reveals, and it
/// can subscribe a listener to exactly the change events that could change its answer.
/// </summary>
public class BaseStatusRequirement : BaseData
{
    /// <summary>
    /// Decides which of the fields below are read at all; the others keep their values without any
    /// effect on the answer.
    /// </summary>
    public StatusNeeded statusNeeded = StatusNeeded.StatusValue;

    /// <summary>
    /// The index or ID the chosen kind looks up: a status value, effect, attribute, ability, class,
    /// equipment, combatant, research tree or AI entry. Kinds such as Level, GroupSize and InBattle
    /// do not read it.
    /// </summary>
    [HalvexEditorInfo(HalvexDataType.StatusValue, itemFieldName = "statusNeeded")]
    public int selectionID;

    /// <summary>
    /// Index of the sub-attribute within attribute selectionID; for a defence choice, the ID the
    /// combatant's current choice must have.
    /// </summary>
    public int selectionID2;

    /// <summary>
    /// True compares the number behind a defence sub-attribute; false asks whether selectionID2 is
    /// the sub-attribute the combatant currently has chosen.
    /// </summary>
    public bool checkDefAttrVal;

    /// <summary>
    /// Which form of the attribute value the live check reads; the preview check takes the preview
    /// value instead and ignores this.
    /// </summary>
    public AttributeGetValue attrGetValue = AttributeGetValue.CurrentValue;

    /// <summary>
    /// Read by the live check only, as the preview check compares with the preview value.
    /// </summary>
    public StatusValueGetValue svGetValue = StatusValueGetValue.CurrentValue;

    /// <summary>
    /// Shared by the kinds that compare with value: status values, attribute values, levels, move
    /// range and action bar. Stack, group, research and slot counts have comparisons of their own.
    /// </summary>
    public ValueCheck comparison = ValueCheck.IsEqual;

    /// <summary>
    /// Takes the required figure from status value otherStatusValueID instead of from the value
    /// field.
    /// </summary>
    public bool compareWithOther;

    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int otherStatusValueID;

    public StatusValueGetValue svOtherGetValue = StatusValueGetValue.CurrentValue;

    /// <summary>
    /// Used as a float for attributes, levels, move range and action bar, but cut to a whole number
    /// for status values.
    /// </summary>
    public float value;

    /// <summary>
    /// Read for status values only, and handed on with the required figure to the status value's
    /// own comparison.
    /// </summary>
    public ValueSetter setter = ValueSetter.Value;

    /// <summary>
    /// False reads the combatant's own level. True reads a class level: that of class classLevelID
    /// when checkDefinedClassLevel is set, otherwise that of the current class.
    /// </summary>
    public bool classLevel;

    public bool checkDefinedClassLevel;

    [HalvexEditorInfo(HalvexDataType.Class)]
    public int classLevelID;

    /// <summary>
    /// Passed to the ability, weapon and armor lookups; the Level kind compares with the value
    /// field, not with this one.
    /// </summary>
    public int level = 1;

    public AbilityCheckType abilityCheck = AbilityCheckType.Known;

    /// <summary>
    /// The answer the ability lookup must give: with false the requirement passes when the lookup
    /// for selectionID and level says no.
    /// </summary>
    public bool abilityValid = true;

    public bool applied;

    /// <summary>
    /// Adds a second condition on the stack count, which must hold together with the applied flag.
    /// </summary>
    public bool checkStacked;

    public ValueCheck stackComparison = ValueCheck.IsEqual;

    public int stackedQuantity;

    public bool appliedEffectType;

    public bool isDead = true;

    /// <summary>
    /// Asks about the combatant alone, its battle group or its whole group.
    /// </summary>
    public MenuCombatantScope deadScope = MenuCombatantScope.Current;

    /// <summary>
    /// The wanted answer for all four equipment kinds, by single weapon or armor as well as by item
    /// type.
    /// </summary>
    public bool isEquipped = true;

    public bool checkEquipmentPart;

    [HalvexEditorInfo(HalvexDataType.EquipmentPart)]
    public int equipmentPartID;

    public bool isClass = true;

    public bool isCombatantType = true;

    public bool isCombatant = true;

    public MenuCombatantScope combatantScope = MenuCombatantScope.Current;

    public bool isLeader = true;

    public bool battleGroup = true;

    public ValueCheck groupSizeComparison = ValueCheck.IsEqual;

    public int groupSize;

    /// <summary>
    /// Without an item check the combatant counts as not having the items, so the requirement then
    /// passes only when inInventory is false.
    /// </summary>
    public ItemGain? itemCheck;

    public bool inInventory = true;

    public bool isInBattle = true;

    public bool isInAction = true;

    public bool isCasting = true;

    public bool isChoosing = true;

    /// <summary>
    /// The state to compare with. With isTurnStateValid false, any state other than this one
    /// passes.
    /// </summary>
    public CombatantTurnState turnState = CombatantTurnState.AfterTurn;

    public bool isTurnStateValid = true;

    public bool maxGridMoveRange;

    public bool usedActionBar;

    public ResearchTreeStateCheck researchTreeState = ResearchTreeStateCheck.Known;

    public int researchItem;

    /// <summary>
    /// True compares how often the item was researched with researchCount; false compares its state
    /// with researchItemState.
    /// </summary>
    public bool checkResearchCount;

    public ValueCheck researchCountComparison = ValueCheck.IsEqual;

    public int researchCount;

    public ResearchItemState researchItemState = ResearchItemState.Unresearched;

    public bool isResearching = true;

    /// <summary>
    /// The wanted answer for AI types, behaviours and rulesets alike; the two slot count kinds use
    /// aiSlotComparison and aiSlotCount instead.
    /// </summary>
    public bool aiEquipped = true;

    public ValueCheck aiSlotComparison = ValueCheck.IsEqual;

    public int aiSlotCount;

    /// <summary>
    /// One flag for the whole requirement: every index lookup, whether made for a check or a
    /// subscription, passes it by reference to the warning helper.
    /// </summary>
    private bool warned;

    /// <summary>The check on the combatant's live values; fails without a combatant.</summary>
    public virtual bool CheckRequirement(Combatant? combatant) => combatant != null && Check(combatant, false);

    /// <summary>The check on the values the combatant's status preview shows, where a kind has a preview form.</summary>
    public virtual bool CheckRequirementPreview(Combatant? combatant) => combatant != null && Check(combatant, true);

    /// <summary>The check limited to what the combatant's bestiary entry reveals; the kinds it does not hide are checked as usual.</summary>
    public virtual bool CheckRequirementBestiary(Combatant? combatant)
    {
        if (combatant == null)
        {
            return false;
        }
        // Asked for every kind: the lookup keeps the combatant's entry.
        bool revealed = FrameworkRun.Current.BestiaryKnowledge.Reveals(combatant, this);
        // A hidden kind fails outright while unrevealed, whatever answer is wanted. With
        // isEquipped false, an unrevealed weapon check gives false even if the combatant does not
        // carry the weapon.
        if (HiddenByBestiary() && !revealed)
        {
            return false;
        }
        return Check(combatant, false);
    }

    /// <summary>Subscribes the listener to the change events that can alter the answer; nothing for kinds that watch none.</summary>
    public virtual void RegisterStatusChanges(Combatant? combatant, IStatusChanged notify) => Subscribe(combatant, notify, true);

    /// <summary>Removes what <see cref="RegisterStatusChanges"/> added.</summary>
    public virtual void UnregisterStatusChanges(Combatant? combatant, IStatusChanged notify) => Subscribe(combatant, notify, false);

    public string GetInfoText() => statusNeeded.ToString();

    /// <summary>Reads the current keys, then the older ability and turn keys.</summary>
    public override void SetData(DataObject data)
    {
        // The current keys go first, so that an older key found in the same data overrides what
        // they set.
        base.SetData(data);
        // The older pair maps onto two fields: knowsAbility true with learned true becomes Learned
        // and wanted, without learned it becomes Known and wanted.
        if (data.Contains<bool>("knowsAbility"))
        {
            bool knows = false;
            data.Get("knowsAbility", ref knows);
            if (knows)
            {
                bool learned = false;
                data.Get("learned", ref learned);
                abilityCheck = learned ? AbilityCheckType.Learned : AbilityCheckType.Known;
                abilityValid = true;
            }
            else
            {
                // An older "does not know" becomes Known with the wanted answer false; the learned
                // key has no say here and is not read.
                abilityCheck = AbilityCheckType.Known;
                abilityValid = false;
            }
        }
        // The older flag replaces only the wanted answer, while turnState stays as loaded. With
        // the default AfterTurn, turnEnded false asks for any state but AfterTurn.
        if (data.Contains<bool>("turnEnded"))
        {
            data.Get("turnEnded", ref isTurnStateValid);
        }
    }

    /// <summary>
    /// Most kinds compare a yes-or-no reading with a wanted flag by ==, so a false flag turns the
    /// question round: false == false passes. The preview argument matters only for status values
    /// and for attack and defence attribute values; the other kinds answer from live data either
    /// way.
    /// </summary>
    private bool Check(Combatant combatant, bool preview)
    {
        switch (statusNeeded)
        {
            case StatusNeeded.StatusValue:
                return CheckStatusValue(combatant, preview);
            case StatusNeeded.StatusEffect:
                {
                    CombatantEffects effects = combatant.Status.Effects;
                    // Both conditions apply when stacks are checked, also with applied false: the
                    // effect must then be absent and the stack count must still satisfy the
                    // comparison.
                    return effects.IsApplied(selectionID) == applied
                        && (!checkStacked || ValueHelper.CheckValue(effects.GetStackedCount(selectionID), stackedQuantity, stackComparison));
                }
            case StatusNeeded.AttackAttribute:
                // The order matters: the attribute is looked up first, then the sub index is
                // checked against its count, and only then is a value read. Either failure makes
                // the requirement false.
                return AttackAttributeOf(combatant) is { } attack && KnownSub(attack, "attack")
                    && ValueHelper.CheckValue(preview ? attack.GetPreviewValue(selectionID2) : attack.GetTypeValue(selectionID2, attrGetValue), value, comparison);
            case StatusNeeded.DefenceAttribute:
                if (checkDefAttrVal)
                {
                    return DefenceAttributeOf(combatant) is { } defence && KnownSub(defence, "defence")
                        && ValueHelper.CheckValue(preview ? defence.GetPreviewValue(selectionID2) : defence.GetTypeValue(selectionID2, attrGetValue), value, comparison);
                }
                // The choice is an ID and not a number to rank, so comparison and value play no
                // part here.
                return DefenceChoiceOf(combatant) is { } choice && choice.GetID() == selectionID2;
            case StatusNeeded.Level:
                {
                    // Read from the outside in: without classLevel the class settings are ignored,
                    // and classLevelID counts only when checkDefinedClassLevel is set too.
                    int reached = !classLevel ? combatant.Status.Level
                        : checkDefinedClassLevel ? combatant.Class.GetLevel(classLevelID)
                        : combatant.Class.Level;
                    return ValueHelper.CheckValue((float)reached, value, comparison);
                }
            case StatusNeeded.Ability:
                {
                    CombatantAbilities abilities = combatant.Abilities;
                    // Each way of having an ability has its own lookup; a check type without an
                    // arm fails even when abilityValid is false.
                    return abilityCheck switch
                    {
                        AbilityCheckType.Known => abilities.Has(selectionID, level) == abilityValid,
                        AbilityCheckType.Learned => abilities.HasLearned(selectionID, level) == abilityValid,
                        AbilityCheckType.GroupAbility => abilities.HasGroupAbility(selectionID, level) == abilityValid,
                        AbilityCheckType.Temporary => abilities.HasTemporary(selectionID, level) == abilityValid,
                        _ => false,
                    };
                }
            case StatusNeeded.Class:
                return (combatant.Class.ID == selectionID) == isClass;
            case StatusNeeded.Death:
                // With isDead false, the battle and group scopes ask that not all members are
                // dead, so one living member is enough; they do not ask that everyone lives.
                return deadScope switch
                {
                    MenuCombatantScope.Current => combatant.Status.IsDead == isDead,
                    MenuCombatantScope.Battle => combatant.Group.AllDeadBattle == isDead,
                    MenuCombatantScope.Group => combatant.Group.AllDead == isDead,
                    _ => false,
                };
            case StatusNeeded.Weapon:
            case StatusNeeded.Armor:
                // Weapons and armor share this path: Set picks the equipment set from the kind and
                // Part limits the search only when a part is asked for.
                return combatant.Equipment.IsEquipped(Set(), selectionID, level, Part()) == isEquipped;
            case StatusNeeded.Combatant:
                return combatantScope switch
                {
                    MenuCombatantScope.Current => (combatant.ID == selectionID) == isCombatant,
                    MenuCombatantScope.Battle => combatant.Group.IsBattleMember(selectionID) == isCombatant,
                    MenuCombatantScope.Group => combatant.Group.IsMember(selectionID) == isCombatant,
                    _ => false,
                };
            case StatusNeeded.GroupLeader:
                return combatant.IsLeader == isLeader;
            case StatusNeeded.GroupSize:
                {
                    Group group = combatant.Group;
                    return ValueHelper.CheckValue(battleGroup ? group.BattleSize : group.Size, groupSize, groupSizeComparison);
                }
            case StatusNeeded.Inventory:
                // The parentheses matter: a missing item check first becomes false and is then
                // compared with the wanted answer.
                return (itemCheck != null && itemCheck.Has(combatant.Inventory)) == inInventory;
            case StatusNeeded.StatusEffectType:
                return combatant.Status.Effects.IsTypeApplied(selectionID) == appliedEffectType;
            case StatusNeeded.WeaponItemType:
            case StatusNeeded.ArmorItemType:
                return combatant.Equipment.IsTypeEquipped(Set(), selectionID, Part()) == isEquipped;
            case StatusNeeded.CombatantType:
                return (combatant.TypeID == selectionID) == isCombatantType;
            case StatusNeeded.InBattle:
                return combatant.Battle.InBattle == isInBattle;
            case StatusNeeded.InAction:
                // Every action state other than Available counts as being in action.
                return (combatant.Actions.ActionState != CombatantActionState.Available) == isInAction;
            case StatusNeeded.IsCasting:
                return combatant.Actions.IsCasting == isCasting;
            case StatusNeeded.IsChoosing:
                return combatant.Actions.IsChoosing == isChoosing;
            case StatusNeeded.TurnState:
                return (combatant.Battle.TurnState == turnState) == isTurnStateValid;
            case StatusNeeded.GridMoveRange:
                return ValueHelper.CheckValue(maxGridMoveRange ? combatant.Battle.GridMoveRangeMax : combatant.Battle.GridMoveRange, value, comparison);
            case StatusNeeded.ResearchTree:
                // The state check gives the answer itself; there is no flag to ask for the
                // opposite, as there is for most other kinds.
                return combatant.Research.CheckTreeState(selectionID, researchTreeState);
            case StatusNeeded.ResearchItem:
                return checkResearchCount
                    ? combatant.Research.CheckItemResearchCount(selectionID, researchItem, researchCount, researchCountComparison)
                    : combatant.Research.CheckItemState(selectionID, researchItem, researchItemState);
            case StatusNeeded.AIType:
                return combatant.AI.IsAITypeEquipped(selectionID, false) == aiEquipped;
            case StatusNeeded.AIBehaviour:
                return combatant.AI.IsAIBehaviourEquipped(selectionID) == aiEquipped;
            case StatusNeeded.AIRuleset:
                return combatant.AI.IsAIRulesetEquipped(selectionID) == aiEquipped;
            case StatusNeeded.AIBehaviourSlotCount:
                return ValueHelper.CheckValue(combatant.AI.AIBehaviourSlotCount, aiSlotCount, aiSlotComparison);
            case StatusNeeded.AIRulesetSlotCount:
                return ValueHelper.CheckValue(combatant.AI.AIRulesetSlotCount, aiSlotCount, aiSlotComparison);
            case StatusNeeded.ActionBar:
                return ValueHelper.CheckValue(usedActionBar ? combatant.Battle.UsedActionBar : combatant.Battle.ActionBar, value, comparison);
            case StatusNeeded.IsResearching:
                // One running research is enough: a count of 0 means not researching, 1 or more
                // means researching.
                return (combatant.Research.InResearch >= 1) == isResearching;
            // A kind without a case fails instead of passing unnoticed; a new kind needs a case
            // here and, if its answer can change, one in Subscribe.
            default:
                return false;
        }
    }

    // Whole numbers: the required figure truncated, the read one in percent of its maximum when asked.
    private bool CheckStatusValue(Combatant combatant, bool preview)
    {
        // A missing status value fails the check even for comparisons such as "not equal", since
        // there is nothing to compare.
        if (StatusValueOf(combatant, selectionID, "selectionID") is not { } status)
        {
            return false;
        }
        int required;
        if (compareWithOther)
        {
            if (StatusValueOf(combatant, otherStatusValueID, "otherStatusValueID") is not { } other)
            {
                return false;
            }
            // Both sides come from the same view, preview with preview or live with live, so a
            // previewed change is never measured against a live figure.
            required = preview ? other.GetPreviewValue(false) : other.GetTypeValue(svOtherGetValue);
        }
        else
        {
            // The fraction is dropped towards zero and the range of int is kept: 49.9 requires 49,
            // -2.7 requires -2, and 3000000000 requires 2147483647.
            required = int.CreateSaturating(value);
        }
        return preview ? status.CompareToPreview(required, comparison, setter) : status.CompareTo(svGetValue, required, comparison, setter);
    }

    /// <summary>
    /// Gives null after warning when the combatant has no status value with that ID. The key is the
    /// name of the field the ID came from, so the warning can point at the setting to correct.
    /// </summary>
    private StatusValue? StatusValueOf(Combatant combatant, int id, string key)
    {
        StatusValue? status = combatant.Status[id];
        if (status == null)
        {
            IndexWarning.Outside(ref warned, "Status requirement (" + statusNeeded + ")", key, id, "statusValues", combatant.Status.Count, "failed");
        }
        return status;
    }

    // An attribute the project does not have warns; one the combatant has not made yet (before its first
    // initialisation) simply has no values to answer with.
    private AttributeValues? AttackAttributeOf(Combatant combatant)
    {
        // Attributes not loaded count as a list of 0, so every selectionID is then outside it and
        // warns.
        int count = Halvex.AttackAttributes?.Count ?? 0;
        if (selectionID < 0 || selectionID >= count)
        {
            IndexWarning.Outside(ref warned, "Status requirement (" + statusNeeded + ")", "selectionID", selectionID, "attackAttributes", count, "failed");
            return null;
        }
        return combatant.Status.GetAttackAttribute(selectionID);
    }

    /// <summary>
    /// Gives the values per sub-attribute, for checks on a number; DefenceChoiceOf gives the chosen
    /// sub-attribute. Both test the index first, so neither asks the combatant for an attribute the
    /// project lacks.
    /// </summary>
    private AttributeValues? DefenceAttributeOf(Combatant combatant) =>
        KnownDefence() ? combatant.Status.GetDefenceAttribute(selectionID) : null;

    private DefAttrID? DefenceChoiceOf(Combatant combatant) =>
        KnownDefence() ? combatant.Status.GetDefenceAttributeID(selectionID) : null;

    /// <summary>
    /// Valid indices run from 0 to count - 1: with 3 defence attributes, 2 passes while 3 and -1
    /// warn and fail.
    /// </summary>
    private bool KnownDefence()
    {
        int count = Halvex.DefenceAttributes?.Count ?? 0;
        if (selectionID >= 0 && selectionID < count)
        {
            return true;
        }
        IndexWarning.Outside(ref warned, "Status requirement (" + statusNeeded + ")", "selectionID", selectionID, "defenceAttributes", count, "failed");
        return false;
    }

    /// <summary>
    /// Checks selectionID2 against the sub-attributes of the attribute found, so it can only run
    /// after that lookup succeeded. The kind is used for the wording of the warning and does not
    /// affect the result.
    /// </summary>
    private bool KnownSub(AttributeValues attribute, string kind)
    {
        if (selectionID2 >= 0 && selectionID2 < attribute.Count)
        {
            return true;
        }
        IndexWarning.Outside(ref warned, "Status requirement (" + statusNeeded + ")", "selectionID2", selectionID2,
            "sub-attributes of " + kind + " attribute " + selectionID.ToString(System.Globalization.CultureInfo.InvariantCulture), attribute.Count, "failed");
        return false;
    }

    /// <summary>
    /// The kinds that need a revealed bestiary entry. A kind missing from this list is answered
    /// from live data even for a combatant the player knows nothing about.
    /// </summary>
    private bool HiddenByBestiary() => statusNeeded is StatusNeeded.StatusValue or StatusNeeded.AttackAttribute or StatusNeeded.DefenceAttribute
        or StatusNeeded.Weapon or StatusNeeded.Armor or StatusNeeded.WeaponItemType or StatusNeeded.ArmorItemType;

    /// <summary>
    /// Meant for the four equipment kinds only: whatever is not one of the two weapon kinds gives
    /// the armor set, so a new weapon kind must be added here.
    /// </summary>
    private EquipSet Set() => statusNeeded is StatusNeeded.Weapon or StatusNeeded.WeaponItemType ? EquipSet.Weapon : EquipSet.Armor;

    /// <summary>
    /// Hands over -1 in place of a part ID when no particular part is asked for, so a leftover
    /// equipmentPartID has no effect.
    /// </summary>
    private int Part() => checkEquipmentPart ? equipmentPartID : -1;

    /// <summary>
    /// Adds or removes by the same path, so both directions pick the same event. Removal works
    /// because a delegate made from the same listener and method equals the one added. Changing
    /// statusNeeded or a selection between the two calls would look for the handler in the wrong
    /// place and leave the old one attached. Kinds without a case, such as Combatant and
    /// CombatantType, subscribe nothing.
    /// </summary>
    private void Subscribe(Combatant? combatant, IStatusChanged notify, bool add)
    {
        if (combatant == null)
        {
            return;
        }
        switch (statusNeeded)
        {
            case StatusNeeded.StatusValue:
                if (StatusValueOf(combatant, selectionID, "selectionID") is { } status)
                {
                    Subscribe(status, notify, add);
                    // A consumable value read in percent can change through its maximum alone: 50
                    // of 100 is 50 percent, 50 of 200 only 25. The maximum is watched whatever the
                    // setter, and skipped when the combatant has none.
                    if (status.IsConsumable && combatant.Status[status.Setting.maxStatusID] is { } maximum)
                    {
                        Subscribe(maximum, notify, add);
                    }
                }
                break;
            case StatusNeeded.StatusEffect:
            // Both effect kinds listen to one event for all effects, so the listener is also
            // called for effects other than selectionID and has to check again.
            case StatusNeeded.StatusEffectType:
                {
                    CombatantEffects effects = combatant.Status.Effects;
                    if (add)
                    {
                        effects.StatusEffectChanged += notify.StatusEffectChanged;
                    }
                    else
                    {
                        effects.StatusEffectChanged -= notify.StatusEffectChanged;
                    }
                }
                break;
            case StatusNeeded.AttackAttribute:
                // The same lookups as in the check, so an index that makes the check fail also
                // subscribes nothing. An attribute the combatant has not made yet gives no
                // subscription either.
                if (AttackAttributeOf(combatant) is { } attack && KnownSub(attack, "attack"))
                {
                    Subscribe(attack, notify.AttackAttributeChanged, add);
                }
                break;
            case StatusNeeded.DefenceAttribute:
                // Mirrors the split in the check: a question about the choice watches the choice,
                // a question about a number watches the attribute's values.
                if (!checkDefAttrVal)
                {
                    if (DefenceChoiceOf(combatant) is { } choice)
                    {
                        if (add)
                        {
                            choice.Changed += notify.DefenceAttributeIDChanged;
                        }
                        else
                        {
                            choice.Changed -= notify.DefenceAttributeIDChanged;
                        }
                    }
                }
                else if (DefenceAttributeOf(combatant) is { } defence && KnownSub(defence, "defence"))
                {
                    Subscribe(defence, notify.DefenceAttributeChanged, add);
                }
                break;
            case StatusNeeded.Level:
                // The combatant and its class each raise their own level event. For class levels
                // the class event is used whether the current or a defined class is asked about.
                if (!classLevel)
                {
                    if (add)
                    {
                        combatant.Status.LevelChanged += notify.LevelChanged;
                    }
                    else
                    {
                        combatant.Status.LevelChanged -= notify.LevelChanged;
                    }
                }
                else if (add)
                {
                    combatant.Class.LevelChanged += notify.ClassLevelChanged;
                }
                else
                {
                    combatant.Class.LevelChanged -= notify.ClassLevelChanged;
                }
                break;
            case StatusNeeded.Ability:
                if (add)
                {
                    combatant.Abilities.AbilitiesChanged += notify.AbilitiesChanged;
                }
                else
                {
                    combatant.Abilities.AbilitiesChanged -= notify.AbilitiesChanged;
                }
                break;
            case StatusNeeded.Class:
                if (add)
                {
                    combatant.Class.Changed += notify.ClassChanged;
                }
                else
                {
                    combatant.Class.Changed -= notify.ClassChanged;
                }
                break;
            case StatusNeeded.Weapon:
            case StatusNeeded.Armor:
            case StatusNeeded.WeaponItemType:
            case StatusNeeded.ArmorItemType:
                if (add)
                {
                    combatant.Equipment.Changed += notify.EquipmentChanged;
                }
                else
                {
                    combatant.Equipment.Changed -= notify.EquipmentChanged;
                }
                break;
            case StatusNeeded.GroupLeader:
            // Leadership and group size share the group event, so the listener hears of either
            // kind of change through CombatantGroupChanged.
            case StatusNeeded.GroupSize:
                if (add)
                {
                    combatant.GroupChanged += notify.CombatantGroupChanged;
                }
                else
                {
                    combatant.GroupChanged -= notify.CombatantGroupChanged;
                }
                break;
            case StatusNeeded.Inventory:
                if (add)
                {
                    combatant.InventoryChanged += notify.CombatantInventoryChanged;
                }
                else
                {
                    combatant.InventoryChanged -= notify.CombatantInventoryChanged;
                }
                break;
            case StatusNeeded.InBattle:
                if (add)
                {
                    combatant.Battle.BattleStateChanged += notify.CombatantBattleStateChanged;
                }
                else
                {
                    combatant.Battle.BattleStateChanged -= notify.CombatantBattleStateChanged;
                }
                break;
            case StatusNeeded.InAction:
                if (add)
                {
                    combatant.Actions.ActionStateChanged += notify.CombatantActionStateChanged;
                }
                else
                {
                    combatant.Actions.ActionStateChanged -= notify.CombatantActionStateChanged;
                }
                break;
            case StatusNeeded.IsCasting:
                if (add)
                {
                    combatant.Actions.CastingStateChanged += notify.CombatantCastingStateChanged;
                }
                else
                {
                    combatant.Actions.CastingStateChanged -= notify.CombatantCastingStateChanged;
                }
                break;
            case StatusNeeded.IsChoosing:
                if (add)
                {
                    combatant.Actions.ChoosingStateChanged += notify.CombatantChoosingStateChanged;
                }
                else
                {
                    combatant.Actions.ChoosingStateChanged -= notify.CombatantChoosingStateChanged;
                }
                break;
            case StatusNeeded.TurnState:
                if (add)
                {
                    combatant.Battle.TurnStateChanged += notify.CombatantTurnStateChanged;
                }
                else
                {
                    combatant.Battle.TurnStateChanged -= notify.CombatantTurnStateChanged;
                }
                break;
            case StatusNeeded.GridMoveRange:
                if (add)
                {
                    combatant.Battle.GridMoveRangeChanged += notify.CombatantGridMoveRangeChanged;
                }
                else
                {
                    combatant.Battle.GridMoveRangeChanged -= notify.CombatantGridMoveRangeChanged;
                }
                break;
            case StatusNeeded.ResearchTree:
            case StatusNeeded.ResearchItem:
            // The three research kinds share one event that does not single out a tree or item by
            // selectionID here.
            case StatusNeeded.IsResearching:
                if (add)
                {
                    combatant.Research.Changed += notify.CombatantResearchChanged;
                }
                else
                {
                    combatant.Research.Changed -= notify.CombatantResearchChanged;
                }
                break;
            case StatusNeeded.AIType:
            case StatusNeeded.AIBehaviour:
            case StatusNeeded.AIRuleset:
            case StatusNeeded.AIBehaviourSlotCount:
            // Equipping questions and slot counts both rely on the one AI event.
            case StatusNeeded.AIRulesetSlotCount:
                if (add)
                {
                    combatant.AI.Changed += notify.CombatantAIChanged;
                }
                else
                {
                    combatant.AI.Changed -= notify.CombatantAIChanged;
                }
                break;
            case StatusNeeded.ActionBar:
                if (add)
                {
                    combatant.Battle.ActionBarChanged += notify.CombatantActionBarChanged;
                }
                else
                {
                    combatant.Battle.ActionBarChanged -= notify.CombatantActionBarChanged;
                }
                break;
        }
    }

    /// <summary>
    /// Used for the value itself and for its maximum, so a change of either reaches the same
    /// listener method.
    /// </summary>
    private static void Subscribe(StatusValue status, IStatusChanged notify, bool add)
    {
        if (add)
        {
            status.Changed += notify.StatusValueChanged;
        }
        else
        {
            status.Changed -= notify.StatusValueChanged;
        }
    }

    /// <summary>
    /// Takes the handler as an argument because attack and defence values have the same type but
    /// report to different listener methods.
    /// </summary>
    private static void Subscribe(AttributeValues attribute, AttributeChanged handler, bool add)
    {
        if (add)
        {
            attribute.Changed += handler;
        }
        else
        {
            attribute.Changed -= handler;
        }
    }
}
