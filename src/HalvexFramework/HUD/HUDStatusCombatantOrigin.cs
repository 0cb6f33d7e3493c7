namespace HalvexFramework.HUD;

/// <summary>Which combatant a status element shows, relative to its box's combatant.</summary>
public enum HUDStatusCombatantOrigin
{
    User = 0,
    GroupTarget = 1,
    IndividualTarget = 2,
    LastTarget = 3,
}
