using HalvexFramework.Events;
using HalvexFramework.Game;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle events an action has still to run, the running one, and the sub actions it performs beside them.
/// Kept in the action's own field; the action starts each event and hears its end.
/// </summary>
internal struct ActionEventRun
{
    private List<BattleEvent>? events;
    private BattleEvent? activeEvent;
    private SelectedDataHandler? eventSelectedData;
    private List<BaseAction>? subAction;

    // The events that have run, handed back to the entries they were read for once the action is done.
    private List<BattleEvent>? ran;

    public readonly IReadOnlyList<BattleEvent> Events => events ?? (IReadOnlyList<BattleEvent>)[];

    public readonly BattleEvent? Active => activeEvent;

    public readonly IReadOnlyList<BaseAction> SubActions => subAction ?? (IReadOnlyList<BaseAction>)[];

    public readonly bool HasEventsLeft => events is { Count: > 0 };

    public readonly bool HasSubActions => subAction is { Count: > 0 };

    // The list the last start handed out, emptied for the next start of the (pooled) action.
    private List<BattleEvent>? begun;

    /// <summary>An empty list of events to run, for the action's kind to fill at its start.</summary>
    public List<BattleEvent> Begin()
    {
        List<BattleEvent> list = begun ?? [];
        list.Clear();
        begun = list;
        return events = list;
    }

    public void Set(List<BattleEvent> list) => events = list;

    public void ClearActive()
    {
        Ran(activeEvent);
        activeEvent = null;
    }

    public readonly void ClearEvents() => events?.Clear();

    /// <summary>The first event still to run becomes the running one; false when none is left.</summary>
    public bool TakeNext()
    {
        if (events is not { Count: > 0 })
        {
            return false;
        }
        Ran(activeEvent);
        activeEvent = events[0];
        events.RemoveAt(0);
        return true;
    }

    /// <summary>The one selected data store all events of an action share when it acts with nothing.</summary>
    public SelectedDataHandler SharedSelectedData() => eventSelectedData ??= new SelectedDataHandler();

    /// <summary>Drops the events still to run and stops the running one and the sub actions; nothing without a running event.</summary>
    public readonly void Stop()
    {
        if (activeEvent == null)
        {
            return;
        }
        events?.Clear();
        activeEvent.StopEvent(false);
        if (subAction != null)
        {
            for (int i = 0; i < subAction.Count; i++)
            {
                subAction[i].StopAction();
            }
        }
    }

    public void AddSubAction(BaseAction action) => (subAction ??= []).Add(action);

    public readonly bool RemoveSubAction(BaseAction action) => subAction != null && subAction.Remove(action);

    /// <summary>Lets the events and the sub actions go without a word: the running event is abandoned, the sub actions dropped.</summary>
    public void Drop()
    {
        events?.Clear();
        BattleEvent? running = activeEvent;
        activeEvent = null;
        running?.Abandon();
        Ran(running);
        if (subAction != null)
        {
            for (int i = 0; i < subAction.Count; i++)
            {
                subAction[i].Drop();
            }
            subAction.Clear();
        }
    }

    private void Ran(BattleEvent? done)
    {
        if (done != null)
        {
            (ran ??= []).Add(done);
        }
    }

    /// <summary>The action is done: the events that ran go back to their entries, and the run starts over empty, keeping its lists.</summary>
    public void Reset()
    {
        Ran(activeEvent);
        List<BattleEvent>? done = ran;
        List<BattleEvent>? list = begun;
        this = default;
        begun = list;
        if (done == null)
        {
            return;
        }
        for (int i = 0; i < done.Count; i++)
        {
            done[i].ReadFor?.Keep(done[i]);
        }
        done.Clear();
        ran = done;
    }
}
