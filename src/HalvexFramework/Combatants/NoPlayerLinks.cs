using Engine.Objects;

namespace HalvexFramework.Combatants;

/// <summary>No spawn points, inventory notifications, interaction controller or quests. The run's default until a subsystem installs its own.</summary>
internal sealed class NoPlayerLinks : IPlayerLinks
{
    internal static readonly NoPlayerLinks Instance = new();

    public Transform? GetSpawnPoint(int spawnID, out bool useYRotation, out bool useScale)
    {
        useYRotation = false;
        useScale = false;
        return null;
    }

    public void ShowInventoryNotifications(Combatant combatant, bool show)
    {
    }

    public void ClearInteractionController()
    {
    }

    public void RegisterQuestsAfterLoad(Combatant? leader)
    {
    }
}
