using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Records what the player handler asks of inventories.</summary>
internal sealed class RecordingPlayerLinks : IPlayerLinks
{
    public List<string> Calls { get; } = [];

    public void ShowInventoryNotifications(Combatant combatant, bool show) =>
        Calls.Add((show ? "notify " : "quiet ") + combatant.GetName());
}
