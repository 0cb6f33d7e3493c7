using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>
/// The effect casts a holder carries: effects kept on its owner while the holder is in place (which also
/// protect the owner), casts on those the owner hits and casts on those that hit the owner.
/// </summary>
public class AutoEffects : BaseData
{
    public StatusEffectCast[] effect = [];
    public StatusEffectCast[] attackEffect = [];
    public StatusEffectCast[] defenceEffect = [];

    /// <summary>Every kept effect is cast from the user on the target as an auto effect with the holder as source.</summary>
    public void ChangeEffects(Combatant user, Combatant target, object? source)
    {
        for (int i = 0; i < effect.Length; i++)
        {
            effect[i]?.ChangeEffect(user, target, true, source);
        }
    }

    /// <summary>Every kept effect takes back what it added from the source.</summary>
    public void RemoveEffects(Combatant target, object? source)
    {
        for (int i = 0; i < effect.Length; i++)
        {
            effect[i]?.RemoveEffect(target, source);
        }
    }

    public void UseAttackEffects(Combatant user, Combatant target) => Cast(attackEffect, user, target);

    public void UseDefenceEffects(Combatant user, Combatant target) => Cast(defenceEffect, user, target);

    /// <summary>False while a kept entry that removes the effect holds for the combatant.</summary>
    public bool CanApplyEffect(Combatant combatant, int effectID) => !Refuses(combatant, effectID, false);

    /// <summary>False while a kept entry that adds the effect holds for the combatant.</summary>
    public bool CanRemoveEffect(Combatant combatant, int effectID) => !Refuses(combatant, effectID, true);

    // An entry by type stands for every effect of its type, as it does when it is cast.
    private bool Refuses(Combatant combatant, int effectID, bool adding)
    {
        for (int i = 0; i < effect.Length; i++)
        {
            if (effect[i] is { } cast && (adding ? cast.Adds(true) : cast.effectCast == EffectCast.Remove)
                && cast.Concerns(effectID) && cast.CheckRequirements(combatant, combatant))
            {
                return true;
            }
        }
        return false;
    }

    private static void Cast(StatusEffectCast[] casts, Combatant user, Combatant target)
    {
        for (int i = 0; i < casts.Length; i++)
        {
            casts[i]?.ChangeEffect(user, target, false, null);
        }
    }
}
