using HalvexFramework.Combatants;
using HalvexFramework.Events;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Writes every game event a combatant starts into the combatant's log.</summary>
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
}
