using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Status;

/// <summary>
/// What one use of an ability or item would do to its user or one target, for a normal and a critical hit: hit and
/// critical chance, value change ranges and the status effects it would apply or remove.
/// </summary>
public class StatusChangeInformation
{
    public bool useHitChance;
    public float hitChance = 100;
    public bool hasCritical;
    public float criticalChance;
    public StatusValueChangeInformation? statusValue;
    public StatusValueChangeInformation? criticalStatusValue;
    public List<int>? applyStatusEffects;
    public List<int>? removeStatusEffects;
    public List<int>? criticalApplyStatusEffects;
    public List<int>? criticalRemoveStatusEffects;

    public StatusChangeInformation()
    {
    }

    /// <summary>The user's side of a use: an item's user change, or an ability's use cost, user change and critical user change.</summary>
    public StatusChangeInformation(IShortcut? shortcut, Combatant user)
        : this(shortcut, user, user, isUser: true)
    {
    }

    /// <summary>One target's side of a use: an item's or ability's target change and critical target change.</summary>
    public StatusChangeInformation(IShortcut? shortcut, Combatant user, Combatant target)
        : this(shortcut, user, target, isUser: false)
    {
    }

    private StatusChangeInformation(IShortcut? shortcut, Combatant user, Combatant target, bool isUser)
    {
        if (shortcut is not (ItemShortcut or AbilityShortcut))
        {
            return;
        }
        SelectedDataHandler? selectedData = SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, shortcut);
        if (shortcut is ItemShortcut item)
        {
            if (item.Setting is { } setting)
            {
                GetStatusChange(isUser ? setting.userChange : setting.targetChange, ref statusValue, ref applyStatusEffects, ref removeStatusEffects,
                    user, target, selectedData);
            }
            return;
        }
        if (((AbilityShortcut)shortcut).GetActiveLevel() is not { } level)
        {
            return;
        }
        if (level.useHitChance && (!isUser || level.useUserHitChance))
        {
            useHitChance = true;
            hitChance = level.hitChance?.GetValue(user, target, null, selectedData) ?? 0;
        }
        if (isUser)
        {
            GetStatusChange(level.useCost, ref statusValue, ref applyStatusEffects, ref removeStatusEffects, user, target, selectedData);
        }
        GetStatusChange(isUser ? level.userChange : level.targetChange, ref statusValue, ref applyStatusEffects, ref removeStatusEffects,
            user, target, selectedData);
        if (level.hasCritical)
        {
            hasCritical = true;
            // A hit that can never land leaves the critical chance at the lowest random value.
            float lowest = Halvex.GameSettings?.minRandomRange ?? 0;
            criticalChance = !useHitChance || hitChance > lowest ? level.criticalChance?.GetValue(user, target, null, selectedData) ?? 0 : lowest;
            GetStatusChange(isUser ? level.userCriticalChange : level.targetCriticalChange, ref criticalStatusValue,
                ref criticalApplyStatusEffects, ref criticalRemoveStatusEffects, user, target, selectedData);
        }
    }

    /// <summary>
    /// Adds a status change's value ranges and effect casts into one side's information; the changes of several status
    /// changes for the same side add up.
    /// </summary>
    public static void GetStatusChange(StatusChange? statusChange, ref StatusValueChangeInformation? info, ref List<int>? applyEffects,
        ref List<int>? removeEffects, Combatant user, Combatant target, SelectedDataHandler? selectedData)
    {
        if (statusChange == null)
        {
            return;
        }
        if (statusChange.consume.Length > 0)
        {
            info ??= new StatusValueChangeInformation();
            // The change is previewed on absolute values, so that barriers and limits apply, then turned back into changes.
            Shift(info, target, +1);
            statusChange.GetChangeInfo(info, user, target, null, selectedData);
            Shift(info, target, -1);
            info.CheckValues();
        }
        StatusEffectCast[] casts = statusChange.effect;
        for (int i = 0; i < casts.Length; i++)
        {
            if (casts[i] is not { } cast)
            {
                continue;
            }
            if (cast.useType)
            {
                StatusEffectSetting?[] definitions = Halvex.StatusEffects?.data ?? [];
                for (int id = 0; id < definitions.Length; id++)
                {
                    if (definitions[id]?.typeID == cast.typeID)
                    {
                        GetEffectChange(id, user, target, cast, ref applyEffects, ref removeEffects);
                    }
                }
            }
            else
            {
                GetEffectChange(cast.effectID, user, target, cast, ref applyEffects, ref removeEffects);
            }
        }
    }

    /// <summary>Lists one effect under application or removal by the cast's kind, each at most once.</summary>
    public static void GetEffectChange(int id, Combatant user, Combatant target, StatusEffectCast cast, ref List<int>? applyEffects,
        ref List<int>? removeEffects)
    {
        switch (cast.effectCast)
        {
            case EffectCast.Add:
                AddOnce(ref applyEffects, id);
                break;
            case EffectCast.Remove:
                AddOnce(ref removeEffects, id);
                break;
            case EffectCast.Toggle:
                if (target.Status.Effects.IsApplied(id))
                {
                    AddOnce(ref removeEffects, id);
                }
                else
                {
                    AddOnce(ref applyEffects, id);
                }
                break;
        }
    }

    private static void AddOnce(ref List<int>? list, int id)
    {
        list ??= [];
        if (!list.Contains(id))
        {
            list.Add(id);
        }
    }

    private static void Shift(StatusValueChangeInformation info, Combatant target, int sign)
    {
        for (int i = 0; i < info.minValue.Length && i < info.maxValue.Length; i++)
        {
            long current = (long)(target.Status[i]?.GetValue() ?? 0) * sign;
            info.minValue[i] = int.CreateSaturating(info.minValue[i] + current);
            info.maxValue[i] = int.CreateSaturating(info.maxValue[i] + current);
        }
    }
}
