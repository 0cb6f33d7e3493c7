namespace HalvexFramework.Combatants;

/// <summary>Where a combatant's learned and forgotten abilities show as notifications.</summary>
public interface IAbilityOutput
{
    /// <summary>Shows the ability's own learned (or forgotten) notification, else the inventory settings' one.</summary>
    void ShowAbilityNotification(Combatant owner, AbilityShortcut ability, bool learned);
}
