using Engine.Collections;
using HalvexFramework.Animations;
using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>
/// The status effects applied to one combatant, kept in priority order, and every answer they give: what may be
/// added, stacked or removed, what is blocked, which behaviour flags are on, what ends at a turn, over time, on a
/// hit, at death or with the battle, what the auto-effect lists keep on, and the "effects" save form. Made with
/// the combatant's status and living as long as it.
/// </summary>
public class CombatantEffects : ISaveData
{
    // Far deeper than any sensible chain of effects keeping each other; only a guard.
    private const int MaxSourceDepth = 64;

    private readonly Combatant owner;
    private readonly List<StatusEffect> effect = [];
    private readonly Stack<List<StatusEffect>> spareLists = new();
    private HashSet<int>? stacked;
    private int[] attackAttributes = [];
    private TimeChangeProgress[] fieldProgress = [];
    private TimeChangeProgress[] battleProgress = [];

    private readonly StatusEffectFlags flags = new();

    private int markStartEffectCheck;
    private int markAutoEffectCheck;

    public CombatantEffects(Combatant owner)
    {
        this.owner = owner;
    }

    /// <summary>An effect was added as a new instance or an instance was removed.</summary>
    public event StatusEffectChanged? StatusEffectChanged;

    public Combatant Owner => owner;

    /// <summary>The number of applied instances.</summary>
    public int Count => effect.Count;

    public bool BlockAllActions => flags.BlockAllActions;

    public bool StopMovement => flags.StopMovement;

    public bool ForceAIControlled => flags.ForceAIControlled;

    public bool AutoAttack => flags.AutoAttack;

    public bool AttackAllies => flags.AttackAllies;

    public bool Reflect => flags.Reflect;

    public bool NoTurnOrderChange => flags.NoTurnOrderChange;

    public bool NoTurnRemove => flags.NoTurnRemove;

    public bool BlockAttack => flags.BlockAttack;

    public bool BlockAbilities => flags.BlockAbilities;

    public bool BlockItems => flags.BlockItems;

    public bool BlockEquipmentChange => flags.BlockEquipmentChange;

    public bool BlockCommand => flags.BlockCommand;

    public bool BlockDefend => flags.BlockDefend;

    public bool BlockEscape => flags.BlockEscape;

    /// <summary>The applied instance at the list index.</summary>
    public StatusEffect Item(int index) => effect[index];

    /// <summary>Whether the instance is one of this combatant's applied instances.</summary>
    public bool Contains(StatusEffect instance) => instance.Listed && instance.Target == owner;

    public virtual bool IsApplied(int effectID)
    {
        for (int i = 0; i < effect.Count; i++)
        {
            if (effect[i].RealID == effectID)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether an effect of the effect type is applied.</summary>
    public virtual bool IsTypeApplied(int effectTypeID)
    {
        for (int i = 0; i < effect.Count; i++)
        {
            if (effect[i].TypeID == effectTypeID)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>How many instances of the effect are applied.</summary>
    public virtual int GetStackedCount(int effectID)
    {
        int count = 0;
        for (int i = 0; i < effect.Count; i++)
        {
            if (effect[i].RealID == effectID)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>Adds to the stop-movement count, which the combatant's casting also holds; never below 0.</summary>
    public void ChangeStopMovement(int add) => flags.ChangeStopMovement(add);

    public bool IsAbilityTypeBlocked(int abilityTypeID)
    {
        if (BlockAbilities)
        {
            return true;
        }
        for (int i = 0; i < effect.Count; i++)
        {
            if (effect[i].Setting.IsAbilityTypeBlocked(abilityTypeID))
            {
                return true;
            }
        }
        return false;
    }

    public bool IsAbilityUseBlocked(int abilityID, int abilityTypeID)
    {
        if (BlockAbilities)
        {
            return true;
        }
        for (int i = 0; i < effect.Count; i++)
        {
            if (effect[i].Setting.IsAbilityUseBlocked(abilityID, abilityTypeID))
            {
                return true;
            }
        }
        return false;
    }

    public bool IsItemTypeBlocked(int itemTypeID)
    {
        if (BlockItems)
        {
            return true;
        }
        for (int i = 0; i < effect.Count; i++)
        {
            if (effect[i].Setting.IsItemTypeBlocked(itemTypeID))
            {
                return true;
            }
        }
        return false;
    }

    public bool IsItemUseBlocked(int itemID, int itemTypeID)
    {
        if (BlockItems)
        {
            return true;
        }
        for (int i = 0; i < effect.Count; i++)
        {
            if (effect[i].Setting.IsItemUseBlocked(itemID, itemTypeID))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether an applied effect blocks the status changes of attacks on the combatant.</summary>
    public bool IsAttackChangesBlocked()
    {
        for (int i = 0; i < effect.Count; i++)
        {
            if (effect[i].Setting.blockChangesAttacks)
            {
                return true;
            }
        }
        return false;
    }

    public bool IsAbilityChangesBlocked(int abilityID, int abilityTypeID)
    {
        for (int i = 0; i < effect.Count; i++)
        {
            if (effect[i].Setting.IsAbilityChangesBlocked(abilityID, abilityTypeID))
            {
                return true;
            }
        }
        return false;
    }

    public bool IsItemChangesBlocked(int itemID, int itemTypeID)
    {
        for (int i = 0; i < effect.Count; i++)
        {
            if (effect[i].Setting.IsItemChangesBlocked(itemID, itemTypeID))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>False when an applied effect blocks the change of the status value.</summary>
    public bool CanChangeStatusValue(int statusID, int change)
    {
        for (int i = 0; i < effect.Count; i++)
        {
            if (!effect[i].CanChangeStatusValue(statusID, change))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The percent of a change of the status value that the first absorbing effect lets the combatant take; 0 for none.</summary>
    public virtual float GetAbsorb(int statusID, int change)
    {
        for (int i = 0; i < effect.Count; i++)
        {
            float percent = effect[i].GetEffectAbsorb(statusID, change);
            if (percent != 0)
            {
                return percent;
            }
        }
        return 0;
    }

    /// <summary>
    /// Per attack attribute the sub-attribute that the first applied effect setting it chooses for the
    /// combatant's attacks, -1 where none does. The array is the part's own and is filled anew by each call.
    /// </summary>
    public virtual int[] GetAttackAttributes()
    {
        int count = Halvex.AttackAttributes?.Count ?? 0;
        if (attackAttributes.Length != count)
        {
            attackAttributes = new int[count];
        }
        ArrayFill.All(attackAttributes, -1);
        for (int i = 0; i < effect.Count; i++)
        {
            AttributeSetter[] setters = effect[i].Setting.setAttackAttribute;
            for (int k = 0; k < setters.Length && k < count; k++)
            {
                if (attackAttributes[k] == -1 && setters[k] is { setAttribute: true } setter)
                {
                    attackAttributes[k] = setter.attribute;
                }
            }
        }
        return attackAttributes;
    }

    /// <summary>Adds the bonuses and defence attribute choices of the applied effects to the sum; the first in list order wins a choice.</summary>
    public void GetStatusChanges(StatusPreviewInformation sum)
    {
        for (int i = effect.Count - 1; i >= 0; i--)
        {
            StatusEffectSetting setting = effect[i].Setting;
            setting.bonus.GetBonus(sum);
            setting.GetDefenceAttributeIDs(sum.defIDs);
        }
    }

    /// <summary>Sets (or with <paramref name="add"/> false clears) the parts the applied effects add (or block).</summary>
    public void GetEquipmentParts(bool[] flags, bool add)
    {
        for (int i = 0; i < effect.Count; i++)
        {
            StatusEffectSetting setting = effect[i].Setting;
            CombatantEquipment.Mark(flags, add ? setting.addEquipmentPart : setting.blockedEquipmentPart, add);
        }
    }

    /// <summary>Adds the animation settings of the applied effects: the battle one while in battle, then the general one.</summary>
    public void GetAnimationSettings(List<AnimationSetting> list)
    {
        bool inBattle = owner.Battle.InBattle;
        for (int i = 0; i < effect.Count; i++)
        {
            StatusEffectSetting setting = effect[i].Setting;
            if (inBattle && setting.ownAnimsBattle && Halvex.Animations?.Get(setting.animationBattleID) is { } battle)
            {
                list.Add(battle);
            }
            if (setting.ownAnims && Halvex.Animations?.Get(setting.animationID) is { } general)
            {
                list.Add(general);
            }
        }
    }

    /// <summary>The number of instances that HUDs show; every stack counts.</summary>
    public int GetHUDEffectsCount()
    {
        int count = 0;
        for (int i = 0; i < effect.Count; i++)
        {
            if (!effect[i].Setting.hidden)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>A new list of the instances that HUDs show, of the given effect types when some are given; combined, one instance per effect.</summary>
    public List<StatusEffect> GetHUDEffects(bool combineStacked, IReadOnlyCollection<int>? types)
    {
        var list = new List<StatusEffect>();
        GetHUDEffects(combineStacked, types, list);
        return list;
    }

    /// <summary>The same into the caller's list, emptied first, so a HUD laid out again refills its own.</summary>
    public void GetHUDEffects(bool combineStacked, IReadOnlyCollection<int>? types, List<StatusEffect> list)
    {
        list.Clear();
        if (combineStacked)
        {
            stacked ??= [];
        }
        for (int i = 0; i < effect.Count; i++)
        {
            StatusEffect instance = effect[i];
            if (instance.Setting.hidden || (types != null && !types.Contains(instance.TypeID)))
            {
                continue;
            }
            if (combineStacked && !stacked!.Add(instance.RealID))
            {
                continue;
            }
            list.Add(instance);
        }
        stacked?.Clear();
    }

    /// <summary>
    /// Applies the effect as a new instance when it is not applied or may stack, else applies the first fitting
    /// instance again. A cast carries its own hit chance; force skips the combatant's protections; auto effects
    /// print no re-apply line; the source is the object adding it.
    /// </summary>
    public virtual void Add(int effectID, Combatant user, StatusEffectCast? cast, bool force, bool isAutoEffect, object? source)
    {
        StatusEffectsSettings? list = Halvex.StatusEffects;
        if (list == null || effectID < 0 || effectID >= list.Count || BroughtAboutBy(source, effectID))
        {
            return;
        }
        StatusEffectSetting setting = list.data[effectID];
        if (!IsApplied(effectID) || IsStackable(effectID, user, source))
        {
            if (list.Create(effectID) is not { } instance)
            {
                return;
            }
            if (!instance.ApplyEffect(user, owner, cast, force, source))
            {
                instance.ShowMissText(owner, true, true);
                return;
            }
            RecastStack(instance, user);
            instance.Listed = true;
            effect.Add(instance);
            Sort();
            instance.ShowAddText(owner, true, true);
            instance.AddPrefabs(owner);
            flags.Change(setting, 1);
            owner.Status.MarkResetStatus();
            StatusEffectChanged?.Invoke(owner, effectID);
            owner.FireChanged();
            return;
        }
        StatusEffect? applied = First(effectID, setting.stackable == EffectStacking.OncePerCombatant ? user : null);
        if (applied == null)
        {
            return;
        }
        if (!applied.ReApply(user, cast))
        {
            applied.ShowMissText(owner, true, true);
            return;
        }
        RecastStack(applied, user);
        if (!isAutoEffect)
        {
            applied.ShowReapplyText(owner);
        }
    }

    /// <summary>
    /// Removes the effect's instances in list order (only the first for a single removal or an effect that does not
    /// stack). The source that added a stacking instance always removes it; other protected instances stay unless forced.
    /// </summary>
    public virtual void Remove(int effectID, bool force, bool single, object? source)
    {
        StatusEffectsSettings? list = Halvex.StatusEffects;
        if (list == null || effectID < 0 || effectID >= list.Count)
        {
            return;
        }
        bool stacking = list.data[effectID].stackable != EffectStacking.None;
        List<StatusEffect> collected = Rent();
        for (int i = 0; i < effect.Count; i++)
        {
            if (effect[i].RealID == effectID)
            {
                collected.Add(effect[i]);
                if (!stacking || single)
                {
                    break;
                }
            }
        }
        for (int i = 0; i < collected.Count; i++)
        {
            StatusEffect instance = collected[i];
            bool own = stacking && instance.Source != null && ReferenceEquals(instance.Source, source);
            instance.RemoveEffect(owner, force || own, true, true);
        }
        GiveBack(collected);
    }

    /// <summary>Takes one listed instance off: its texts, objects, counters, a status reset, the change event and notice.</summary>
    public void Remove(StatusEffect instance, bool showFlyingText, bool showConsole)
    {
        if (!Contains(instance))
        {
            return;
        }
        effect.Remove(instance);
        instance.Listed = false;
        Sort();
        instance.ShowRemoveText(owner, showFlyingText, showConsole);
        instance.DestroyPrefabs();
        flags.Change(instance.Setting, -1);
        owner.Status.MarkResetStatus();
        StatusEffectChanged?.Invoke(owner, instance.RealID);
        owner.FireChanged();
    }

    /// <summary>Whether another instance of the effect may be added for the user and source.</summary>
    public bool IsStackable(int effectID, Combatant? user, object? source)
    {
        if (Halvex.StatusEffects?.Get(effectID) is not { } setting || setting.stackable == EffectStacking.None)
        {
            return false;
        }
        int count = 0;
        for (int i = 0; i < effect.Count; i++)
        {
            StatusEffect instance = effect[i];
            if (instance.RealID != effectID)
            {
                continue;
            }
            count++;
            if (instance.Source != null && ReferenceEquals(instance.Source, source))
            {
                return false;
            }
            if (setting.stackable == EffectStacking.OncePerCombatant && instance.User == user)
            {
                return false;
            }
        }
        return !setting.setMaxStack || count < setting.maxStack;
    }

    /// <summary>A new stack makes the other stacks of a re-casting effect apply again, each with its own user.</summary>
    public void RecastStack(StatusEffect instance, Combatant user)
    {
        StatusEffectSetting setting = instance.Setting;
        if (setting.stackable == EffectStacking.None || !setting.recastOnStack)
        {
            return;
        }
        for (int i = 0; i < effect.Count; i++)
        {
            StatusEffect other = effect[i];
            if (other != instance && other.RealID == instance.RealID)
            {
                other.ReApply(other.User ?? user, null);
            }
        }
    }

    /// <summary>At the start (true) or end (false) of one of the combatant's turns: every instance's turn check, then the ended ones end.</summary>
    public virtual void CheckTurn(bool turnStart)
    {
        List<StatusEffect> ended = Rent();
        for (int i = 0; i < effect.Count; i++)
        {
            if (effect[i].TurnCheck(turnStart))
            {
                ended.Add(effect[i]);
            }
        }
        EndDurations(ended);
    }

    /// <summary>The frame's battle time passed: every instance's time check, then the ended ones end.</summary>
    public virtual void CheckTime(float seconds)
    {
        if (effect.Count == 0)
        {
            return;
        }
        List<StatusEffect> ended = Rent();
        for (int i = 0; i < effect.Count; i++)
        {
            if (effect[i].TimeCheck(seconds))
            {
                ended.Add(effect[i]);
            }
        }
        EndDurations(ended);
    }

    /// <summary>The definition's changes over time: in battle its battle changes with the battle time, else its field changes with the game time.</summary>
    public void TickTimeChanges(float time, float battleTime)
    {
        CombatantSetting setting = owner.Setting;
        bool inBattle = owner.Battle.InBattle;
        StatusTimeChange[] changes = inBattle ? setting.battleStatusChange : setting.fieldStatusChange;
        ref TimeChangeProgress[] progress = ref inBattle ? ref battleProgress : ref fieldProgress;
        if (progress.Length != changes.Length)
        {
            Array.Resize(ref progress, changes.Length);
        }
        float seconds = inBattle ? battleTime : time;
        for (int i = 0; i < changes.Length; i++)
        {
            changes[i]?.Tick(seconds, owner, ref progress[i]);
        }
    }

    /// <summary>An attack hit the combatant: the effects ending on attacks go.</summary>
    public void CheckEndAttack() => EndWhere(static (setting, _, _) => setting.endOnAttack, 0, 0, true);

    /// <summary>An ability hit the combatant: the effects ending on it go.</summary>
    public void CheckEndAbility(int abilityID, int abilityTypeID) => EndWhere(static (setting, id, typeID) => setting.EndOnAbility(id, typeID), abilityID, abilityTypeID, true);

    /// <summary>An item was used on the combatant: the effects ending on it go.</summary>
    public void CheckEndItem(int itemID, int itemTypeID) => EndWhere(static (setting, id, typeID) => setting.EndOnItem(id, typeID), itemID, itemTypeID, true);

    /// <summary>The combatant died: the effects ending at death go.</summary>
    public virtual void CheckEndDeath() => EndWhere(static (setting, _, _) => setting.endOnDeath, 0, 0, Halvex.BattleTexts?.effectRemoveTextEndDeath == true);

    /// <summary>The combatant's battle ends: the effects ending with it go.</summary>
    public virtual void EndBattle()
    {
        if (effect.Count > 0)
        {
            EndWhere(static (setting, _, _) => setting.endWithBattle, 0, 0, Halvex.BattleTexts?.effectRemoveTextEndBattle == true);
        }
    }

    /// <summary>
    /// Puts on the effects the auto-effect lists keep: the definition's and the class's (this part as their
    /// source), those of the effects applied when the pass starts (each instance as source; what they add has
    /// its turn at the next pass), then the equipment's and the abilities'.
    /// </summary>
    public virtual void SetStartEffects()
    {
        markStartEffectCheck = 0;
        owner.Setting.autoEffects.ChangeEffects(owner, owner, this);
        owner.Class.Current?.autoEffects.ChangeEffects(owner, owner, this);
        List<StatusEffect> present = Rent();
        present.AddRange(effect);
        for (int i = 0; i < present.Count; i++)
        {
            if (Contains(present[i]))
            {
                present[i].Setting.autoEffects.ChangeEffects(owner, owner, present[i]);
            }
        }
        GiveBack(present);
        Holder(owner.Equipment)?.SetStartEffects();
        Holder(owner.Abilities)?.SetStartEffects();
    }

    /// <summary>Marks the start effects for the end of the combatant's tick.</summary>
    public virtual void MarkStartEffectCheck() => markStartEffectCheck++;

    /// <summary>Marks the automatic check of the definitions for the end of the combatant's tick.</summary>
    public void MarkAutoEffectCheck() => markAutoEffectCheck++;

    /// <summary>Once per tick, whatever was marked: the start effects, then the automatic check.</summary>
    public virtual void FireChecks()
    {
        if (markStartEffectCheck >= 1)
        {
            SetStartEffects();
        }
        if (markAutoEffectCheck > 0)
        {
            markAutoEffectCheck = 0;
            CheckAuto();
        }
    }

    /// <summary>The automatic apply and remove check of every definition for the combatant.</summary>
    public virtual void CheckAuto() => Halvex.StatusEffects?.CheckAuto(owner);

    /// <summary>Registers the automatic definitions with the combatant's changes their requirements read.</summary>
    public virtual void RegisterStatusChanges() => Halvex.StatusEffects?.RegisterStatusChanges(owner);

    public virtual void UnregisterStatusChanges() => Halvex.StatusEffects?.UnregisterStatusChanges(owner);

    /// <summary>False as soon as an auto-effect list of the combatant keeps the effect off it.</summary>
    public bool CanApplyEffect(int effectID)
    {
        if (!owner.Setting.autoEffects.CanApplyEffect(owner, effectID)
            || owner.Class.Current?.autoEffects.CanApplyEffect(owner, effectID) == false
            || Holder(owner.Equipment)?.CanApplyEffect(effectID) == false
            || Holder(owner.Abilities)?.CanApplyEffect(effectID) == false)
        {
            return false;
        }
        for (int i = 0; i < effect.Count; i++)
        {
            if (!effect[i].Setting.autoEffects.CanApplyEffect(owner, effectID))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>False as soon as an auto-effect list of the combatant keeps the effect on it.</summary>
    public bool CanRemoveEffect(int effectID)
    {
        if (!owner.Setting.autoEffects.CanRemoveEffect(owner, effectID)
            || owner.Class.Current?.autoEffects.CanRemoveEffect(owner, effectID) == false
            || Holder(owner.Equipment)?.CanRemoveEffect(effectID) == false
            || Holder(owner.Abilities)?.CanRemoveEffect(effectID) == false)
        {
            return false;
        }
        for (int i = 0; i < effect.Count; i++)
        {
            if (!effect[i].Setting.autoEffects.CanRemoveEffect(owner, effectID))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The attack casts of class, definition, abilities, equipment and applied effects, from the combatant on the target it hits.</summary>
    public virtual void UseAttackEffects(Combatant target)
    {
        owner.Class.Current?.autoEffects.UseAttackEffects(owner, target);
        owner.Setting.autoEffects.UseAttackEffects(owner, target);
        Holder(owner.Abilities)?.UseAttackEffects(target);
        Holder(owner.Equipment)?.UseAttackEffects(target);
        for (int i = 0; i < effect.Count; i++)
        {
            effect[i].Setting.autoEffects.UseAttackEffects(owner, target);
        }
    }

    /// <summary>The defence casts of class, definition, abilities, equipment and applied effects, from the combatant on the one that hit it.</summary>
    public virtual void UseDefenceEffects(Combatant target)
    {
        owner.Class.Current?.autoEffects.UseDefenceEffects(owner, target);
        owner.Setting.autoEffects.UseDefenceEffects(owner, target);
        Holder(owner.Abilities)?.UseDefenceEffects(target);
        Holder(owner.Equipment)?.UseDefenceEffects(target);
        for (int i = 0; i < effect.Count; i++)
        {
            effect[i].Setting.autoEffects.UseDefenceEffects(owner, target);
        }
    }

    /// <summary>The combatant's scene object was set: every instance spawns its objects on it again.</summary>
    public void AddComponents()
    {
        for (int i = 0; i < effect.Count; i++)
        {
            effect[i].AddPrefabs(owner);
        }
    }

    /// <summary>After a status reset every instance makes its condition changes again.</summary>
    public virtual void ResetChange()
    {
        for (int i = 0; i < effect.Count; i++)
        {
            effect[i].ResetChange(owner);
        }
    }

    /// <summary>
    /// The "effect" array of the saved instances in list order. Instances with a source are left out: their
    /// holder puts them on again after loading, and a saved copy would come back as a stack nothing holds.
    /// </summary>
    public virtual DataObject SaveGame()
    {
        int saved = 0;
        for (int i = 0; i < effect.Count; i++)
        {
            if (Saved(effect[i]))
            {
                saved++;
            }
        }
        var entries = new DataObject?[saved];
        saved = 0;
        for (int i = 0; i < effect.Count; i++)
        {
            if (Saved(effect[i]))
            {
                entries[saved++] = effect[i].SaveGame();
            }
        }
        var data = new DataObject();
        data.Set("effect", entries);
        return data;
    }

    /// <summary>
    /// Reads the "effect" array in its saved order in place of the applied instances; entries naming no effect,
    /// or one no longer saved, are skipped. No texts, changes or events run.
    /// </summary>
    public virtual void LoadGame(DataObject? data)
    {
        if (data?.GetFileArray("effect") is not { } saved)
        {
            return;
        }
        for (int i = effect.Count - 1; i >= 0; i--)
        {
            StatusEffect old = effect[i];
            effect.RemoveAt(i);
            old.Listed = false;
            old.DestroyPrefabs();
            flags.Change(old.Setting, -1);
        }
        int count = Halvex.StatusEffects?.Count ?? 0;
        foreach (DataObject? entry in saved)
        {
            var instance = new StatusEffect(entry, owner);
            if (instance.RealID < 0 || instance.RealID >= count || !instance.Setting.saveGame)
            {
                continue;
            }
            instance.Listed = true;
            effect.Add(instance);
            flags.Change(instance.Setting, 1);
            instance.AddPrefabs(owner);
        }
    }

    protected void FireStatusEffectChanged(int effectID) => StatusEffectChanged?.Invoke(owner, effectID);

    private static bool Saved(StatusEffect instance) => instance.Setting.saveGame && instance.Source == null;

    private static IAutoEffectHolder? Holder(object part) => part as IAutoEffectHolder;

    // An effect's kept effects never add an effect that already stands among the effects that brought it about,
    // itself included: such a chain would add a stack at every pass.
    private static bool BroughtAboutBy(object? source, int effectID)
    {
        for (int depth = 0; depth < MaxSourceDepth && source is StatusEffect parent; depth++)
        {
            if (parent.RealID == effectID)
            {
                return true;
            }
            source = parent.Source;
        }
        return false;
    }

    private StatusEffect? First(int effectID, Combatant? user)
    {
        for (int i = 0; i < effect.Count; i++)
        {
            if (effect[i].RealID == effectID && (user == null || effect[i].User == user))
            {
                return effect[i];
            }
        }
        return null;
    }

    private void EndDurations(List<StatusEffect> ended)
    {
        for (int i = 0; i < ended.Count; i++)
        {
            ended[i].DurationEnd();
        }
        GiveBack(ended);
    }

    // Collects first and removes afterwards, so that removals never change the list being walked.
    private void EndWhere(Func<StatusEffectSetting, int, int, bool> ends, int id, int typeID, bool showFlyingText)
    {
        List<StatusEffect> ending = Rent();
        for (int i = 0; i < effect.Count; i++)
        {
            if (ends(effect[i].Setting, id, typeID))
            {
                ending.Add(effect[i]);
            }
        }
        for (int i = 0; i < ending.Count; i++)
        {
            ending[i].RemoveEffect(owner, false, showFlyingText, true);
        }
        GiveBack(ending);
    }

    // A stable insertion sort: instances of one effect keep the order in which they came.
    private void Sort()
    {
        for (int i = 1; i < effect.Count; i++)
        {
            StatusEffect item = effect[i];
            int j = i - 1;
            while (j >= 0 && StatusEffectSorter.Instance.Compare(effect[j], item) > 0)
            {
                effect[j + 1] = effect[j];
                j--;
            }
            effect[j + 1] = item;
        }
    }

    // Collecting lists are lent out and given back, so nested removals each have their own.
    private List<StatusEffect> Rent() => spareLists.Count > 0 ? spareLists.Pop() : [];

    private void GiveBack(List<StatusEffect> list)
    {
        list.Clear();
        spareLists.Push(list);
    }
}
