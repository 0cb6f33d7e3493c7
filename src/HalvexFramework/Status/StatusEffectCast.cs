using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Status;

/// <summary>
/// The one way to add, remove or toggle a status effect on a combatant: one effect, or every effect of a type,
/// optionally with its own hit chance and a requirement on the user or the target.
/// </summary>
public class StatusEffectCast : BaseData
{
    public bool useType;
    [HalvexEditorInfo(HalvexDataType.StatusEffectType)]
    public int typeID;
    [HalvexEditorInfo(HalvexDataType.StatusEffect)]
    public int effectID;
    public EffectCast effectCast = EffectCast.None;

    /// <summary>An Add uses this cast's hit chance instead of the definition's, and nothing else decides.</summary>
    public bool ownHitChance;
    public bool useHitChance;
    public FloatValue? hitChance;

    /// <summary>Adding skips the target's protections; removing removes protected instances too.</summary>
    public bool force;
    public bool removeSingle;

    public RequirementTargetType requirementType = RequirementTargetType.None;
    public SimpleCombatantRequirement? requirement;

    private bool warnedEffect;
    private bool warnedHitChance;

    /// <summary>True without a requirement; else the requirement of the user or the target.</summary>
    public bool CheckRequirements(Combatant user, Combatant target) => requirementType switch
    {
        RequirementTargetType.User => requirement?.Check(user) ?? true,
        RequirementTargetType.Target => requirement?.Check(target) ?? true,
        _ => true,
    };

    /// <summary>Whether the cast's own chance hits; a chance asked for without data always hits, with one warning.</summary>
    public bool CheckHit(Combatant user, Combatant target)
    {
        if (!useHitChance)
        {
            return true;
        }
        if (hitChance == null)
        {
            if (!warnedHitChance)
            {
                warnedHitChance = true;
                Log.Warning("Status effect cast of effect " + effectID.ToString(CultureInfo.InvariantCulture)
                    + ": \"useHitChance\" is set without a \"hitChance\"; the cast always hits.");
            }
            return true;
        }
        return Halvex.GameSettings?.CheckRandom(hitChance.GetValue(user, target)) == true;
    }

    /// <summary>Performs the cast from the user on the target: for its effect, or for every effect of its type in list order.</summary>
    public void ChangeEffect(Combatant? user, Combatant? target, bool isAutoEffect, object? source)
    {
        if (user == null || target == null || !CheckRequirements(user, target))
        {
            return;
        }
        if (!useType)
        {
            Change(effectID, user, target, isAutoEffect, source);
            return;
        }
        StatusEffectSetting?[] definitions = Halvex.StatusEffects?.data ?? [];
        for (int i = 0; i < definitions.Length; i++)
        {
            if (definitions[i]?.typeID == typeID)
            {
                Change(i, user, target, isAutoEffect, source);
            }
        }
    }

    /// <summary>
    /// Performs the cast for one effect on the target's effects. In an auto-effect list a Toggle adds: the list
    /// keeps its effects on, and a toggle there would flip at every pass.
    /// </summary>
    public void Change(int id, Combatant user, Combatant target, bool isAutoEffect, object? source)
    {
        if (!Known(id))
        {
            return;
        }
        CombatantEffects effects = target.Status.Effects;
        switch (effectCast)
        {
            case EffectCast.Add:
                effects.Add(id, user, ownHitChance ? this : null, force, isAutoEffect, source);
                break;
            case EffectCast.Remove:
                effects.Remove(id, force, removeSingle, source);
                break;
            case EffectCast.Toggle:
                if (!isAutoEffect && effects.IsApplied(id))
                {
                    effects.Remove(id, force, false, source);
                }
                else
                {
                    effects.Add(id, user, ownHitChance ? this : null, force, isAutoEffect, source);
                }
                break;
        }
    }

    /// <summary>Takes back what an adding cast added from the source: the effect, or every effect of the type.</summary>
    public void RemoveEffect(Combatant? target, object? source)
    {
        if (target == null || !Adds(true))
        {
            return;
        }
        if (!useType)
        {
            if (Known(effectID))
            {
                target.Status.Effects.Remove(effectID, force, false, source);
            }
            return;
        }
        StatusEffectSetting?[] definitions = Halvex.StatusEffects?.data ?? [];
        for (int i = 0; i < definitions.Length; i++)
        {
            if (definitions[i]?.typeID == typeID)
            {
                target.Status.Effects.Remove(i, force, false, source);
            }
        }
    }

    /// <summary>Whether the cast concerns the effect: its own, or with a type every effect of that type.</summary>
    public bool Concerns(int id)
    {
        if (!useType)
        {
            return id == effectID;
        }
        StatusEffectSetting? definition = Halvex.StatusEffects is { } list && id >= 0 && id < list.Count ? list.data[id] : null;
        return definition != null && definition.typeID == typeID;
    }

    /// <summary>Whether the cast adds; in an auto-effect list a Toggle counts as adding.</summary>
    public bool Adds(bool inAutoList) => effectCast == EffectCast.Add || (inAutoList && effectCast == EffectCast.Toggle);

    private bool Known(int id)
    {
        int count = Halvex.StatusEffects?.Count ?? 0;
        if (id >= 0 && id < count)
        {
            return true;
        }
        IndexWarning.Outside(ref warnedEffect, "Status effect cast", "effectID", id, "statusEffects", count, "no change");
        return false;
    }
}
