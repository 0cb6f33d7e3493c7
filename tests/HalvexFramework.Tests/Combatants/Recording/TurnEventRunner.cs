using HalvexFramework.Combatants;
using HalvexFramework.Events;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Game events that end at once or wait in <see cref="Later"/>; each start is logged with its event's name.</summary>
internal sealed class TurnEventRunner(List<string> log) : IGameEventRunner
{
    public bool FinishLater { get; set; }

    public Pending Later { get; } = new();

    public void StartEvent(HalvexGameEvent gameEvent, Combatant startingObject, bool inPause) => log.Add("event " + gameEvent.name);

    public void StartEvent(HalvexGameEvent gameEvent, Combatant startingObject, Notify? finished)
    {
        log.Add("event " + gameEvent.name);
        if (FinishLater)
        {
            Later.Add(finished ?? (() => { }));
        }
        else
        {
            finished?.Invoke();
        }
    }

    public void CallGlobalEvent(int index, object startingObject) => log.Add("global event " + index);
}
