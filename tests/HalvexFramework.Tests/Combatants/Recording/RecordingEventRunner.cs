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
}
