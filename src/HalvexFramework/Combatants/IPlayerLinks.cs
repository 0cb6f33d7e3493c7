namespace HalvexFramework.Combatants;

/// <summary>What the player handler asks of the inventory, the quests.</summary>
public interface IPlayerLinks
{
    /// <summary>Makes the combatant's inventory show (or stop showing) its notifications.</summary>
    void ShowInventoryNotifications(Combatant combatant, bool show);

    /// <summary>The quest handler registers its after-load listeners with the active group's leader, none when it has none.</summary>
    void RegisterQuestsAfterLoad(Combatant? leader);
}
