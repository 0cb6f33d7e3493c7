namespace HalvexFramework.Combatants;

/// <summary>Makes the HUDs that follow one combatant; the HUDs fill it at install.</summary>
public interface ICombatantHUDs
{
    /// <summary>New individual HUDs for a combatant of the faction (-1: none), in definition order, not bound yet.</summary>
    List<ICombatantHUD> Create(int factionID);
}
