using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>
/// A part of a combatant whose entries carry auto-effect lists: the equipped pieces of its equipment part, the
/// passive abilities of its abilities part. The effects part asks it as it asks the definition's and class's lists.
/// </summary>
public interface IAutoEffectHolder
{
    /// <summary>Every entry puts its kept effects on the owner, with the entry as source.</summary>
    void SetStartEffects();

    /// <summary>False as soon as an entry's list keeps the effect off the owner.</summary>
    bool CanApplyEffect(int effectID);

    /// <summary>False as soon as an entry's list keeps the effect on the owner.</summary>
    bool CanRemoveEffect(int effectID);

    /// <summary>Every entry casts its attack effects from the owner on the target.</summary>
    void UseAttackEffects(Combatant target);

    /// <summary>Every entry casts its defence effects from the owner on the target.</summary>
    void UseDefenceEffects(Combatant target);
}
