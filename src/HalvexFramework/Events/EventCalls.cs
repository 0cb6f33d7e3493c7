using System.Globalization;
using Engine.Diagnostics;

namespace HalvexFramework.Events;

/// <summary>
/// The sub-events an event calls: the one running, the caller and the nesting depth, the calls the outermost event
/// counts in a frame, and what the event was read from, so a nested call of the same asset reuses the steps.
/// </summary>
internal sealed class EventCalls(BaseEvent owner, EventRun run)
{
    private BaseEvent? calledEvent;
    private BaseEvent? caller;
    private int depth;
    private int callsThisFrame;
    private bool nestingReported;

    // What the event was read from, and its settings without the steps.
    private HalvexEventAsset? loadedFrom;
    private DataObject? loadedData;
    private DataObject? settingsWithoutSteps;

    /// <summary>The sub-event that runs, if any.</summary>
    public BaseEvent? Called => calledEvent;

    /// <summary>Whether the event calls a sub-event or is one.</summary>
    public bool InCall => calledEvent != null || caller != null;

    /// <summary>The outermost event counts the calls of a frame from its tick on.</summary>
    public void NewFrame()
    {
        if (depth == 0)
        {
            callsThisFrame = 0;
        }
    }

    /// <summary>An outermost event's run starts with no calls counted and no nesting reported.</summary>
    public void RunStarts()
    {
        if (depth == 0)
        {
            callsThisFrame = 0;
            nestingReported = false;
        }
    }

    /// <summary>The sub-event has ended or the event's run did.</summary>
    public void Forget() => calledEvent = null;

    /// <summary>The sub-event goes with its abandoned caller.</summary>
    public void Abandon()
    {
        calledEvent?.Abandon();
        calledEvent = null;
    }

    /// <summary>Brings the counts back to a fresh read's; the links are gone once the event can run again.</summary>
    public void Reset()
    {
        depth = 0;
        callsThisFrame = 0;
        nestingReported = false;
    }

    /// <summary>
    /// Runs the asset as a sub-event that goes on at <paramref name="next"/> when it ends: none, or one below the
    /// nesting limit, goes on at once; one beyond the frame's calls runs its calling step again on the next frame.
    /// </summary>
    public void Call<T>(T? eventAsset, Func<T, BaseEvent> create, bool withObject, int next, bool shareVariables, bool shareSelectedData, bool shareFoundObjects)
        where T : HalvexEventAsset
    {
        int calling = run.RunningStep;
        run.GoTo(next);
        if (eventAsset == null)
        {
            run.StepFinished(next);
            return;
        }
        EventCalls root = Root;
        if (depth >= BaseEvent.MaxNesting)
        {
            if (!root.nestingReported)
            {
                root.nestingReported = true;
                Log.Error("Event \"" + owner.Source + "\" calls \"" + EventSlots.Describe(eventAsset) + "\" below "
                    + BaseEvent.MaxNesting.ToString(CultureInfo.InvariantCulture) + " levels of sub-events; it is not called and the event goes on at step "
                    + next.ToString(CultureInfo.InvariantCulture) + " (reported once per run).");
            }
            run.StepFinished(next);
            return;
        }
        if (root.callsThisFrame >= BaseEvent.MaxCallsPerFrame && calling >= 0)
        {
            run.RunAgainNextFrame(calling);
            return;
        }
        root.callsThisFrame++;
        BaseEvent sub = Load(create(eventAsset), eventAsset);
        sub.Calls.depth = depth + 1;
        sub.Calls.caller = owner;
        calledEvent = sub;
        if (shareVariables)
        {
            sub.Variables = owner.Variables;
        }
        if (shareSelectedData)
        {
            sub.SelectedData = owner.SelectedData;
        }
        if (shareFoundObjects)
        {
            sub.FoundObjects = owner.FoundObjects;
        }
        sub.StartEvent(owner, withObject ? owner.GameObject : null);
    }

    /// <summary>Keeps what the event was read from, for nested calls of the same asset.</summary>
    public void Loaded(HalvexEventAsset eventAsset, DataObject data)
    {
        loadedFrom = eventAsset;
        loadedData = data;
    }

    private EventCalls Root
    {
        get
        {
            EventCalls top = this;
            while (top.caller != null)
            {
                top = top.caller.Calls;
            }
            return top;
        }
    }

    /// <summary>
    /// Fills the event from the asset; an event up the call chain read from the same asset lends its steps and
    /// its settings as read, so a nested call of the same event reads and builds nothing again.
    /// </summary>
    private BaseEvent Load(BaseEvent sub, HalvexEventAsset eventAsset)
    {
        for (BaseEvent? loaded = owner; loaded != null; loaded = loaded.Calls.caller)
        {
            EventCalls lender = loaded.Calls;
            if (ReferenceEquals(lender.loadedFrom, eventAsset) && loaded.GetType() == sub.GetType() && lender.loadedData is { } data)
            {
                lender.settingsWithoutSteps ??= data.Without(nameof(BaseEvent.step));
                sub.Source = loaded.Source;
                sub.Calls.loadedFrom = eventAsset;
                sub.Calls.loadedData = data;
                sub.Calls.settingsWithoutSteps = lender.settingsWithoutSteps;
                sub.SetData(lender.settingsWithoutSteps);
                sub.step = loaded.step;
                return sub;
            }
        }
        return EventSlots.Read(sub, eventAsset);
    }
}
