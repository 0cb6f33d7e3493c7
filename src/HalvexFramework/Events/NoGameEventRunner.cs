using HalvexFramework.Combatants;

namespace HalvexFramework.Events;

/// <summary>No event system: no event starts, and one that is waited for ends at once. The run's default until a subsystem installs its own.</summary>
internal sealed class NoGameEventRunner : IGameEventRunner
{
    internal static readonly NoGameEventRunner Instance = new();

    public void StartEvent(HalvexGameEvent gameEvent, Combatant startingObject, bool inPause)
    {
    }

    public void StartEvent(HalvexGameEvent gameEvent, Combatant startingObject, Notify? finished) => finished?.Invoke();

    public void CallGlobalEvent(int index, object startingObject)
    {
    }
}
