using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Status;

/// <summary>What one use of an ability or item would do to its user or one target, for a normal and a critical hit.</summary>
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

    /// <summary>The user's side of a use: an item's user change; an ability's use cost and user change, and their critical forms.</summary>
    public StatusChangeInformation(IShortcut? shortcut, Combatant user)
        : this(shortcut, user, user, true)
    {
    }

    /// <summary>One target's side of a use: an item's or ability's target change, with the ability's chances against the target.</summary>
    public StatusChangeInformation(IShortcut? shortcut, Combatant user, Combatant target)
        : this(shortcut, user, target, false)
    {
    }

    private StatusChangeInformation(IShortcut? shortcut, Combatant user, Combatant target, bool userSide)
    {
        if (shortcut is not (AbilityShortcut or ItemShortcut))
        {
            return;
        }
        SelectedDataHandler? selectedData = SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, shortcut);
        if (shortcut is ItemShortcut item)
        {
            if (item.Setting is { } setting)
            {
                GetStatusChange(userSide ? setting.userChange : setting.targetChange, ref statusValue, ref applyStatusEffects,
                    ref removeStatusEffects, user, target, selectedData);
            }
            return;
        }
        if (((AbilityShortcut)shortcut).GetActiveLevel() is not { } level)
        {
            return;
        }
        if (level.useHitChance && (!userSide || level.useUserHitChance))
        {
            useHitChance = true;
            hitChance = level.hitChance?.GetValue(user, target, null, selectedData) ?? 100;
        }
        if (userSide)
        {
            GetStatusChange(level.useCost, ref statusValue, ref applyStatusEffects, ref removeStatusEffects, user, user, selectedData);
        }
        GetStatusChange(userSide ? level.userChange : level.targetChange, ref statusValue, ref applyStatusEffects,
            ref removeStatusEffects, user, target, selectedData);
        if (level.hasCritical)
        {
            hasCritical = true;
            float lowest = Halvex.GameSettings?.minRandomRange ?? 0;
            criticalChance = !useHitChance || hitChance > lowest
                ? level.criticalChance?.GetValue(user, target, null, selectedData) ?? 0
                : lowest;
            if ((userSide ? level.userCriticalChange : level.targetCriticalChange) is { } critical)
            {
                GetStatusChange(critical, ref criticalStatusValue, ref criticalApplyStatusEffects, ref criticalRemoveStatusEffects,
                    user, target, selectedData);
            }
        }
    }

    /// <summary>Adds the change's value ranges (through the target's current values) and effect casts to the information.</summary>
    public static void GetStatusChange(StatusChange? change, ref StatusValueChangeInformation? info, ref List<int>? applyEffects,
        ref List<int>? removeEffects, Combatant user, Combatant target, SelectedDataHandler? selectedData)
    {
        if (change == null)
        {
            return;
        }
        if (change.consume.Length > 0)
        {
            info ??= new StatusValueChangeInformation();
            int[] current = new int[info.minValue.Length];
            for (int i = 0; i < current.Length; i++)
            {
                current[i] = target.Status[i]?.GetValue() ?? 0;
                info.minValue[i] += current[i];
                info.maxValue[i] += current[i];
            }
            change.GetChangeInfo(info, user, target, null, selectedData);
            for (int i = 0; i < current.Length; i++)
            {
                info.minValue[i] -= current[i];
                info.maxValue[i] -= current[i];
            }
            info.CheckValues();
        }
        foreach (StatusEffectCast cast in change.effect)
        {
            if (cast == null)
            {
                continue;
            }
            if (cast.useType)
            {
                foreach (StatusEffectSetting effect in Halvex.StatusEffects?.data ?? [])
                {
                    if (effect.typeID == cast.typeID)
                    {
                        GetEffectChange(effect.ID, target, cast, ref applyEffects, ref removeEffects);
                    }
                }
            }
            else
            {
                GetEffectChange(cast.effectID, target, cast, ref applyEffects, ref removeEffects);
            }
        }
    }

    /// <summary>Lists the effect under application or removal as the cast would do it, once each.</summary>
    public static void GetEffectChange(int id, Combatant target, StatusEffectCast cast, ref List<int>? applyEffects, ref List<int>? removeEffects)
    {
        bool apply = cast.effectCast switch
        {
            EffectCast.Add => true,
            EffectCast.Remove => false,
            EffectCast.Toggle => !target.Status.Effects.IsApplied(id),
            _ => false,
        };
        if (cast.effectCast == EffectCast.None)
        {
            return;
        }
        ref List<int>? list = ref apply ? ref applyEffects : ref removeEffects;
        list ??= [];
        if (!list.Contains(id))
        {
            list.Add(id);
        }
    }
}
