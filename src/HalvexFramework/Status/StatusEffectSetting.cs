/*
 * Keeps the data of one status effect and answers questions about it, while the applied instances
 * belong to the combatant's CombatantEffects. SetData brings the data in: the base class reads the
 * record first, then older keys are converted into the current fields. Most methods are queries on
 * those fields, whereas UseEndAction, CheckAuto and the listener methods act on a combatant. A
 * listener method marks the combatant for a check, and CheckAuto makes the decision, with removal
 * going before applying. No state of a single bearer is stored here, so the same entry serves them
 * all.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;
using HalvexFramework.Serialization;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>
/// One entry of "statusEffects": how an effect stacks, hits and lasts, what it blocks and ends on, the flags it
/// sets on its bearer, its conditions, bonuses, kept effects, automatic apply and remove rules, spawned objects,
/// animations and texts. As a listener it marks the automatic check of the combatant whose watched status changed.
/// </summary>
public class StatusEffectSetting : BaseLanguageData, IStatusChanged
{
    /// <summary>
    /// A StatusEffectCast with useType compares this with its own typeID to pick the effects it
    /// adds or removes, so changing it changes which casts reach the effect.
    /// </summary>
    [HalvexEditorInfo(HalvexDataType.StatusEffectType)]
    public int typeID;
    public int priority;
    public bool hidden;
    public bool saveGame = true;

    public EffectStacking stackable = EffectStacking.None;
    public bool endStackOnDuration;
    public bool recastOnStack;
    public bool setMaxStack;
    public int maxStack = 99;

    public bool useHitChance;
    public FloatValue? hitChance;

    /// <summary>
    /// StatusEffectFlags.Change reads these switches when an instance is counted on and again when
    /// it is counted off. They must therefore hold the same value in between: switching one off
    /// while an instance is applied would skip the -1 and leave the bearer's flag set.
    /// </summary>
    public bool blockAllActions;
    public bool stopMovement;
    public bool forceAIControlled;
    public bool autoAttack;
    public bool attackAllies;
    public bool blockAttack;
    public bool blockDefend;
    public bool blockEscape;
    public bool blockEquipmentChange;
    public bool blockCommand;
    public bool reflectAbilities;
    public bool noTurnOrderChange;
    public bool noTurnRemove;

    /// <summary>
    /// The blanket switch is what StatusEffectFlags counts for the bearer. The narrower limit below
    /// is not counted there; it has to be asked through IsAbilityTypeBlocked and
    /// IsAbilityUseBlocked.
    /// </summary>
    public bool blockAbilities;
    public LimitAbility blockAbilityUse = new();
    public bool blockItems;
    public LimitItem blockItemUse = new();

    // Stands in for the setter arrays until the data is read; each is as long as its attribute list.
    private static readonly AttributeSetter[] Unread = [];

    /// <summary>
    /// Slots can be null: sizing the array creates no setters, and just InitArrays or the data
    /// fills them. Code that walks the slots has to allow for that, as GetDefenceAttributeIDs does.
    /// </summary>
    [HalvexEditorArray(HalvexDataType.AttackAttributes)]
    public AttributeSetter[] setAttackAttribute;
    [HalvexEditorArray(HalvexDataType.DefenceAttributes)]
    public AttributeSetter[] setDefenceAttribute;

    public EndAfterType endAfter = EndAfterType.None;
    public FloatValue? endAfterDuration;
    public bool endUserExtraTurn;
    public float endChance = 100;
    public EffectRecast effectRecast = EffectRecast.Reset;

    public bool endWithBattle;
    public bool endOnAttack;
    public bool endOnDeath = true;
    public bool endOnAbilities;
    public LimitAbility endOnAbilityUse = new();
    public bool endOnItems;
    public LimitItem endOnItemUse = new();

    public StatusEffectCast[] endCast = [];

    public bool useEndAction;
    public NextBattleActionChange endActionChange = NextBattleActionChange.Add;
    public ActionSelection? endAction;
    public bool endActionBlockBattleCamera;

    public StatusConditionSetting[] condition = [];

    public bool blockChangesAttacks;
    public bool blockChangesAbilities;
    public LimitAbility blockAbilityChanges = new();
    public bool blockChangesItems;
    public LimitItem blockItemChanges = new();

    [HalvexEditorInfo(HalvexDataType.EquipmentPart)]
    public int[] addEquipmentPart = [];
    [HalvexEditorInfo(HalvexDataType.EquipmentPart)]
    public int[] blockedEquipmentPart = [];

    public BonusSettings bonus = new();
    public AutoEffects autoEffects = new();

    /// <summary>
    /// The switches gate the requirement lists: with autoApply or autoRemove off, CheckAuto does
    /// not evaluate the matching list, whatever it holds.
    /// </summary>
    public bool autoApply;
    public Needed applyNeeded = Needed.All;
    public StatusRequirement[] applyRequirement = [];
    public bool autoRemove;
    public Needed removeNeeded = Needed.All;
    public StatusRequirement[] removeRequirement = [];

    public EffectPrefab[] prefab = [];

    public bool ownAnims;
    [HalvexEditorInfo(HalvexDataType.Animation)]
    public int animationID;
    public bool ownAnimsBattle;
    [HalvexEditorInfo(HalvexDataType.Animation)]
    public int animationBattleID;

    public bool ownFlyingText;
    public FlyingTextGroup<StatusEffectFlyingTextSettings>[]? flyingText;

    public bool ownConsoleApply;
    public ConsoleTextStatusEffect? consoleApply;
    public bool ownConsoleReapply;
    public ConsoleTextStatusEffect? consoleReapply;
    public bool ownConsoleMiss;
    public ConsoleTextStatusEffect? consoleMiss;
    public bool ownConsoleRemove;
    public ConsoleTextStatusEffect? consoleRemove;

    /// <summary>The attribute setters sized to the attributes; the data fills them.</summary>
    public StatusEffectSetting()
    {
        // The length is that of the attribute list at this moment, or 0 when there is none, so the
        // attribute lists have to be loaded before an entry is made this way.
        setAttackAttribute = new AttributeSetter[Halvex.AttackAttributes?.Count ?? 0];
        setDefenceAttribute = new AttributeSetter[Halvex.DefenceAttributes?.Count ?? 0];
    }

    /// <summary>Made to be read: the attribute setters are sized only when the data holds none.</summary>
    public StatusEffectSetting(RecordReading reading)
    {
        // Serves as a marker as well as an empty array: SetData recognises this very instance by
        // reference and then knows that the data brought no array. The entry is not sized to the
        // attributes until SetData has run.
        setAttackAttribute = Unread;
        setDefenceAttribute = Unread;
    }

    /// <summary>A named entry with a fresh setter per attribute.</summary>
    public StatusEffectSetting(string name)
        : base(name)
    {
        setAttackAttribute = new AttributeSetter[Halvex.AttackAttributes?.Count ?? 0];
        setDefenceAttribute = new AttributeSetter[Halvex.DefenceAttributes?.Count ?? 0];
        // Has to follow the sizing above, since it fills the arrays by their present length.
        InitArrays();
    }

    public int ID => realID;

    /// <summary>
    /// The ID is written culture-independently so that the code reads the same on every system; ID
    /// 12 gives the icon prefix followed by "12#".
    /// </summary>
    public string GetIconTextCode() => TextCode.StatusEffectIcon + realID.ToString(System.Globalization.CultureInfo.InvariantCulture) + "#";

    /// <summary>Fills every attribute slot with a fresh setter.</summary>
    public void InitArrays()
    {
        for (int i = 0; i < setAttackAttribute.Length; i++)
        {
            setAttackAttribute[i] = new AttributeSetter();
        }
        for (int i = 0; i < setDefenceAttribute.Length; i++)
        {
            setDefenceAttribute[i] = new AttributeSetter();
        }
    }

    /// <summary>
    /// The blanket switch decides first, so the limit matters just while it is off. The same
    /// pattern holds for the ability, item, change and end queries below.
    /// </summary>
    public bool IsAbilityTypeBlocked(int abilityTypeID) => blockAbilities || blockAbilityUse.ContainsType(abilityTypeID);

    public bool IsAbilityUseBlocked(int abilityID, int abilityTypeID) => blockAbilities || blockAbilityUse.Contains(abilityID, abilityTypeID);

    public bool IsItemTypeBlocked(int itemTypeID) => blockItems || blockItemUse.ContainsType(itemTypeID);

    public bool IsItemUseBlocked(int itemID, int itemTypeID) => blockItems || blockItemUse.Contains(itemID, itemTypeID);

    public bool IsAbilityChangesBlocked(int abilityID, int abilityTypeID) => blockChangesAbilities || blockAbilityChanges.Contains(abilityID, abilityTypeID);

    public bool IsItemChangesBlocked(int itemID, int itemTypeID) => blockChangesItems || blockItemChanges.Contains(itemID, itemTypeID);

    public bool EndOnAbility(int abilityID, int abilityTypeID) => endOnAbilities || endOnAbilityUse.Contains(abilityID, abilityTypeID);

    public bool EndOnItem(int itemID, int itemTypeID) => endOnItems || endOnItemUse.Contains(itemID, itemTypeID);

    /// <summary>Writes the defence attribute every set slot chooses into the same slot of the IDs; the others keep theirs.</summary>
    public void GetDefenceAttributeIDs(int[] ids)
    {
        // Stops at the shorter of the two arrays, so a length mismatch leaves the surplus IDs
        // untouched. With IDs 0, 1, 2 and a set slot 1 that chooses attribute 4, the result is 0,
        // 4, 2. A null slot fails the pattern and counts as not set.
        for (int i = 0; i < setDefenceAttribute.Length && i < ids.Length; i++)
        {
            if (setDefenceAttribute[i] is { setAttribute: true } setter)
            {
                ids[i] = setter.attribute;
            }
        }
    }

    /// <summary>The description; "%bonus" stands for the texts of the effect's own bonus.</summary>
    public override string GetDescription()
    {
        string text = base.GetDescription();
        // Leaves early so that the bonus texts are not collected for a description that has no
        // place for them.
        if (!text.Contains("%bonus", StringComparison.Ordinal))
        {
            return text;
        }
        var info = new StatusPreviewInformation(null);
        // The bonus has to be gathered into the information before GetBonusTexts turns it into
        // text.
        bonus.GetBonus(info);
        return info.GetBonusTexts(text);
    }

    /// <summary>Whether the automatic removal holds for the combatant.</summary>
    public bool AutoRemove(Combatant combatant) => autoRemove && StatusRequirement.Check(combatant, removeRequirement, removeNeeded);

    /// <summary>Queues the end action among the combatant's next actions when the effect has one.</summary>
    public void UseEndAction(Combatant combatant)
    {
        // A missing selection, or one that yields no action, queues nothing. The endActionChange
        // passed along tells the combatant's actions how the new one joins those already waiting.
        if (useEndAction && endAction?.GetAction(combatant, false, true, endActionBlockBattleCamera) is { } action)
        {
            combatant.Actions.AddNextAction(action, endActionChange);
        }
    }

    /// <summary>
    /// The automatic check: while the removal holds, every instance goes and nothing is applied; otherwise an
    /// effect not yet applied is added as an auto effect when its apply requirements hold.
    /// </summary>
    public void CheckAuto(Combatant combatant)
    {
        CombatantEffects effects = combatant.Status.Effects;
        // Removal is tested first and ends the check. If the requirements of both sides hold at
        // once, the effect stays off; without the return it would be removed and added again in
        // the same pass.
        if (AutoRemove(combatant))
        {
            if (effects.IsApplied(realID))
            {
                // The arguments ask for a removal without force and not limited to a single
                // instance, with no source named.
                effects.Remove(realID, false, false, null);
            }
            return;
        }
        // The test for an applied effect keeps repeated checks from adding it again while its
        // requirements go on holding. The combatant is passed as its own user, with no cast, so no
        // cast's own hit chance takes part.
        if (autoApply && !effects.IsApplied(realID) && StatusRequirement.Check(combatant, applyRequirement, applyNeeded))
        {
            effects.Add(realID, combatant, null, false, true, null);
        }
    }

    /// <summary>Whether the definition's own hit chance passes; one it lacks the data for always hits.</summary>
    public bool CheckHitChance(Combatant user, Combatant target) =>
        !useHitChance || hitChance == null || Halvex.GameSettings?.CheckRandom(hitChance.GetValue(user, target)) == true;

    /// <summary>The duration for user and target; one it lacks the data for is 0.</summary>
    public float GetDuration(Combatant user, Combatant target) => endAfterDuration?.GetValue(user, target) ?? 0;

    /// <summary>Reads the current keys, then takes over what older data kept under other keys.</summary>
    public override void SetData(DataObject data)
    {
        // Has to come first: the steps below look at what was read, such as whether the setter
        // arrays were replaced and whether the blanket switches are on.
        base.SetData(data);
        // Still the marker, so the record held no setters. The new array has the right length but
        // null slots, which count as not set.
        if (ReferenceEquals(setAttackAttribute, Unread))
        {
            setAttackAttribute = new AttributeSetter[Halvex.AttackAttributes?.Count ?? 0];
        }
        if (ReferenceEquals(setDefenceAttribute, Unread))
        {
            setDefenceAttribute = new AttributeSetter[Halvex.DefenceAttributes?.Count ?? 0];
        }
        UpgradeDuration(data);
        // The switch is passed by value and the limit by reference to its object, so the call can
        // fill the limit but leaves the switch as it was read.
        UpgradeLimit(data, blockAbilities, blockAbilityUse, "blockUseAbilityType", "blockUseAbility");
        UpgradeLimit(data, blockItems, blockItemUse, "blockUseItemType", "blockUseItem");
        UpgradeLimit(data, endOnAbilities, endOnAbilityUse, "endOnAbilityType", "endOnAbility");
        UpgradeLimit(data, endOnItems, endOnItemUse, "endOnItemType", "endOnItem");
        UpgradeLimit(data, blockChangesAbilities, blockAbilityChanges, "blockChangesAbilityType", "blockChangesAbility");
        UpgradeLimit(data, blockChangesItems, blockItemChanges, "blockChangesItemType", "blockChangesItem");
        if (data.Contains<bool>("stopMove"))
        {
            bool stopMove = false;
            data.Get("stopMove", ref stopMove);
            // The old "stopMove" turns on blockAllActions, not stopMovement. Combining with "or"
            // means a false in the old key cannot clear a block that is already set.
            blockAllActions |= stopMove;
        }
        UpgradeFlyingText(data);
    }

    /// <summary>
    /// What changed, and by how much, is ignored in this and the following listener methods: the
    /// requirements are evaluated afresh by CheckAuto, so knowing whose status changed is enough.
    /// </summary>
    public void AttackAttributeChanged(Combatant combatant, int attributeID, int subID, float change) => Mark(combatant);

    public void DefenceAttributeChanged(Combatant combatant, int attributeID, int subID, float change) => Mark(combatant);

    public void DefenceAttributeIDChanged(Combatant combatant, int attributeID, int id) => Mark(combatant);

    public void StatusValueChanged(Combatant combatant, int statusID, int change) => Mark(combatant);

    public void StatusEffectChanged(Combatant combatant, int effectID) => Mark(combatant);

    public void LevelChanged(Combatant combatant, int level) => Mark(combatant);

    public void ClassLevelChanged(Combatant combatant, int level) => Mark(combatant);

    public void ClassChanged(Combatant combatant, int classID) => Mark(combatant);

    public void AbilitiesChanged(Combatant combatant) => Mark(combatant);

    public void EquipmentChanged(Combatant combatant) => Mark(combatant);

    public void CombatantGroupChanged(Combatant combatant) => Mark(combatant);

    public void CombatantInventoryChanged(Combatant combatant) => Mark(combatant);

    public void CombatantBattleStateChanged(Combatant combatant) => Mark(combatant);

    public void CombatantActionStateChanged(Combatant combatant) => Mark(combatant);

    public void CombatantCastingStateChanged(Combatant combatant) => Mark(combatant);

    public void CombatantChoosingStateChanged(Combatant combatant) => Mark(combatant);

    public void CombatantTurnStateChanged(Combatant combatant) => Mark(combatant);

    public void CombatantGridMoveRangeChanged(Combatant combatant) => Mark(combatant);

    public void CombatantResearchChanged(Combatant combatant) => Mark(combatant);

    public void CombatantAIChanged(Combatant combatant) => Mark(combatant);

    public void CombatantActionBarChanged(Combatant combatant) => Mark(combatant);

    /// <summary>
    /// The mark belongs to the combatant and does not name this effect. Nothing is added or removed
    /// during the notification itself.
    /// </summary>
    private static void Mark(Combatant combatant) => combatant.Status.Effects.MarkAutoEffectCheck();

    // Older data kept the duration as "end": 1 turns at turn start with their own end chance, 2 seconds.
    private void UpgradeDuration(DataObject data)
    {
        // Without the old key the current duration fields stay as read.
        if (!data.Contains<int>("end"))
        {
            return;
        }
        int end = 0;
        data.Get("end", ref end);
        // A value other than 0, 1 or 2 changes nothing. As an example, "end" 1 with "endChance" 50
        // and "endAfterTurns" 3 becomes TurnStart with an endChance of 50 and a fixed duration of
        // 3.
        switch (end)
        {
            case 0:
                endAfter = EndAfterType.None;
                break;
            case 1:
                endAfter = EndAfterType.TurnStart;
                // The key is looked up as an int, while the field is a float, hence the read
                // through a local variable.
                if (data.Contains<int>("endChance"))
                {
                    int chance = 0;
                    data.Get("endChance", ref chance);
                    endChance = chance;
                }
                // A plain number of turns takes precedence over a stored calculation.
                if (data.Contains<int>("endAfterTurns"))
                {
                    int turns = 0;
                    data.Get("endAfterTurns", ref turns);
                    endAfterDuration = new FloatValue(turns);
                }
                else
                {
                    // When the calculation is absent too, Read gives null and the duration already
                    // present is kept.
                    endAfterDuration = Read(data.GetFile("endTurnCalc")) ?? endAfterDuration;
                }
                break;
            case 2:
                endAfter = EndAfterType.Time;
                // Same order as for turns: the fixed time first, then the calculation, then the
                // present value.
                if (data.Contains<float>("endTime"))
                {
                    float time = 0;
                    data.Get("endTime", ref time);
                    endAfterDuration = new FloatValue(time);
                }
                else
                {
                    endAfterDuration = Read(data.GetFile("endTimeCalc")) ?? endAfterDuration;
                }
                break;
        }
    }

    private static void UpgradeLimit(DataObject data, bool all, LimitAbility limit, string typeKey, string key)
    {
        // Old lists are taken over just when the blanket switch is off, because with it on the
        // limit would not influence the queries. The type key decides alone: a record with an
        // array under the second key but none under the type key is skipped.
        if (!all && data.ContainsArray<int>(typeKey))
        {
            limit.UpdateData(data, typeKey, key);
        }
    }

    private static void UpgradeLimit(DataObject data, bool all, LimitItem limit, string typeKey, string key)
    {
        if (!all && data.ContainsArray<int>(typeKey))
        {
            limit.UpdateData(data, typeKey, key);
        }
    }

    // Older data kept one set of flying texts, for every side, in the record itself.
    private void UpgradeFlyingText(DataObject data)
    {
        bool own = data.Contains<bool>("ownNotification");
        // Either key is enough to identify the old layout; with neither, the groups that were read
        // stay in place.
        if (!own && !data.Contains<bool>("useAddFlyingText"))
        {
            return;
        }
        var settings = new StatusEffectFlyingTextSettings();
        // The settings read from the whole record, not from a nested one, because the old keys lie
        // directly among the effect's own.
        settings.SetData(data);
        // Replaces the whole array, so groups read earlier are dropped in favour of this single
        // one.
        flyingText = [new FlyingTextGroup<StatusEffectFlyingTextSettings>(settings)];
        data.Get("ownNotification", ref ownFlyingText);
        // The notification keys are an alternative naming of the three switches, and are read
        // after SetData so that they have the last word. They also have to precede the test below,
        // which depends on the add switch.
        data.Get("useNotification", ref settings.useAddFlyingText);
        data.Get("useMissNotification", ref settings.useMissFlyingText);
        data.Get("useRemoveNotification", ref settings.useRemoveFlyingText);
        // The old text record supplies the add text alone; the miss and remove texts come from
        // what SetData read above.
        if (settings.useAddFlyingText && data.GetFile("textSettings") is { } text)
        {
            settings.addTextSettings = new FlyingTextSettings();
            settings.addTextSettings.SetData(text);
        }
    }

    private static FloatValue? Read(DataObject? data)
    {
        // Null tells the caller that there was no calculation, which lets it fall back to its
        // present value instead of a fresh FloatValue.
        if (data == null)
        {
            return null;
        }
        var value = new FloatValue();
        value.SetData(data);
        return value;
    }
}
