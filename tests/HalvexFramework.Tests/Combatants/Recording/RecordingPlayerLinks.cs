using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Records what the player handler asks of inventories, the interaction controller and quests; answers spawn points from its table.</summary>
internal sealed class RecordingPlayerLinks : IPlayerLinks
{
    public List<string> Calls { get; } = [];

    public Dictionary<int, (Transform Point, bool UseYRotation, bool UseScale)> SpawnPoints { get; } = [];

    public Transform? GetSpawnPoint(int spawnID, out bool useYRotation, out bool useScale)
    {
        bool found = SpawnPoints.TryGetValue(spawnID, out (Transform Point, bool UseYRotation, bool UseScale) point);
        useYRotation = point.UseYRotation;
        useScale = point.UseScale;
        return found ? point.Point : null;
    }

    public void ShowInventoryNotifications(Combatant combatant, bool show) =>
        Calls.Add((show ? "notify " : "quiet ") + combatant.GetName());

    public void ClearInteractionController() => Calls.Add("clear interaction");

    public void RegisterQuestsAfterLoad(Combatant? leader) => Calls.Add("quests " + leader?.GetName());
}
