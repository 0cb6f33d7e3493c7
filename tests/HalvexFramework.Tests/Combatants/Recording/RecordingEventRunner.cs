using HalvexFramework.Combatants;
using HalvexFramework.Events;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Writes every game event a combatant starts into the combatant's log, and records the global events called.</summary>
internal sealed class RecordingEventRunner : IGameEventRunner
{
    public List<(HalvexGameEvent Event, Combatant Combatant, bool InPause)> Started { get; } = [];

    public void StartEvent(HalvexGameEvent gameEvent, Combatant startingObject, bool inPause)
    {
        Started.Add((gameEvent, startingObject, inPause));
        (startingObject as RecordingCombatant)?.Log.Add("event");
    }

    public void StartEvent(HalvexGameEvent gameEvent, Combatant startingObject, Notify? finished)
    {
        Started.Add((gameEvent, startingObject, false));
        Finished.Add(finished);
    }

    /// <summary>The completion callbacks handed over with the events, in order.</summary>
    public List<Notify?> Finished { get; } = [];

    /// <summary>The global events called, by index, with their starting objects.</summary>
    public List<(int Index, object StartingObject)> GlobalEvents { get; } = [];

    public void CallGlobalEvent(int index, object startingObject) => GlobalEvents.Add((index, startingObject));
}
