namespace HalvexFramework.Combatants;

/// <summary>What the player handler asks of the inventory.</summary>
public interface IPlayerLinks
{
    /// <summary>Makes the combatant's inventory show (or stop showing) its notifications.</summary>
    void ShowInventoryNotifications(Combatant combatant, bool show);
}
