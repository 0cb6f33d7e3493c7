namespace HalvexFramework.Status;

/// <summary>Where a combatant stands between life and death; dying counts as dead.</summary>
public enum CombatantDeathState
{
    Alive = 0,
    Dying = 1,
    Dead = 2,
}
