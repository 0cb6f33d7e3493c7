using HalvexFramework.Combatants;

namespace HalvexFramework.HUD;

/// <summary>Data that stands for a combatant: a choice of a combatant, or the combatant a content shows.</summary>
public class CombatantHUDWrapper : HUDWrapper
{
    public CombatantHUDWrapper(Combatant? combatant)
    {
        Combatant = combatant;
    }

    public Combatant? Combatant { get; }

    public override HUDWrapper GetCopy() => new CombatantHUDWrapper(Combatant) { placement = placement };
}
