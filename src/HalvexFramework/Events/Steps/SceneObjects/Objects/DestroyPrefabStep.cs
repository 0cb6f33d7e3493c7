using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>Destroys one spawned copy of an event's object template, or all of them, at once or after a delay.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class DestroyPrefabStep : DelayedDestroyStep
{
    public int id;
    public int id2 = -1;

    public override void Execute(BaseEvent baseEvent)
    {
        // Read once: a random delay must be the one the event waits.
        float delay = Delayed ? time!.GetValue(baseEvent) : -1;
        baseEvent.DestroyPrefab(id, id2, delay);
        Finish(baseEvent, delay);
    }

    public override string GetNodeDetails() =>
        id.ToString(CultureInfo.InvariantCulture) + (id2 == -1 ? "-All" : "-" + id2.ToString(CultureInfo.InvariantCulture));
}
