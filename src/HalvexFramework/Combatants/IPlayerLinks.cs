using Engine.Objects;

namespace HalvexFramework.Combatants;

/// <summary>What the player handler asks of the scene's spawn points, the inventory, the interaction controller and the quests.</summary>
public interface IPlayerLinks
{
    /// <summary>
    /// A spawn point of the ID in the scene, picked at random among several; none when there is none. The flags say
    /// whether its rotation about the vertical axis and its local scale are used.
    /// </summary>
    Transform? GetSpawnPoint(int spawnID, out bool useYRotation, out bool useScale);

    /// <summary>Makes the combatant's inventory show (or stop showing) its notifications.</summary>
    void ShowInventoryNotifications(Combatant combatant, bool show);

    /// <summary>Lets go of the player's interaction controller; the player changed.</summary>
    void ClearInteractionController();

    /// <summary>The quest handler registers its after-load listeners with the active group's leader, none when it has none.</summary>
    void RegisterQuestsAfterLoad(Combatant? leader);
}
