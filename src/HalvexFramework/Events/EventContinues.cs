using HalvexFramework.Events.Steps;

namespace HalvexFramework.Events;

/// <summary>
/// The continue entries of an event's run: steps handed back once their time has run out, while the event goes
/// on. Spent entries are kept for the next, so a running event makes none in steady state.
/// </summary>
public sealed class EventContinues
{
    private readonly List<ContinueStep> entries = [];
    // Made when a first entry is spent: most events wait on none.
    private Stack<ContinueStep>? spare;
    private bool endWhenDone;

    public int Count => entries.Count;

    public void Add(float t, BaseEventStep s, object? state)
    {
        ContinueStep entry = spare is { Count: > 0 } ? spare.Pop() : new ContinueStep();
        entry.time = float.IsNaN(t) ? 0 : t;
        entry.step = s;
        entry.state = state;
        entries.Add(entry);
    }

    /// <summary>The event asked to end while entries wait: the last of them ends it.</summary>
    public void EndWhenDone() => endWhenDone = true;

    public void Clear()
    {
        endWhenDone = false;
        entries.Clear();
    }

    /// <summary>Counts the entries down and continues the spent ones; true when the event is to end now.</summary>
    public bool Tick(float delta, BaseEvent owner)
    {
        // Entries added while the pass runs wait for the next tick.
        int count = entries.Count;
        int i = 0;
        while (i < count && i < entries.Count)
        {
            ContinueStep entry = entries[i];
            entry.time -= delta;
            if (entry.time > 0)
            {
                i++;
                continue;
            }
            entries.RemoveAt(i);
            count--;
            BaseEventStep? continued = entry.step;
            object? state = entry.state;
            entry.step = null;
            entry.state = null;
            (spare ??= new()).Push(entry);
            continued?.Continue(owner, state);
        }
        if (endWhenDone && entries.Count == 0)
        {
            endWhenDone = false;
            return true;
        }
        return false;
    }
}
