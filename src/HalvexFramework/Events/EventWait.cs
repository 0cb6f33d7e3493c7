using Engine.InputSystem;
using HalvexFramework.Controls;

namespace HalvexFramework.Events;

/// <summary>
/// What an event waits for before it goes on: a timer, keys, a step update or a step deferred to the next tick,
/// each with the index it goes on at. One wait is pending at a time; starting one replaces the last whole, so no
/// key list or endless flag of an earlier wait outlives it.
/// </summary>
internal sealed class EventWait
{
    private WaitKind kind;
    private float time;
    private bool endless;
    private int next;
    private int[] keys = [];
    private int[] keyNexts = [];
    private IStepUpdate? update;

    // Counts every change, so a tick can tell that a wait was replaced while it asked a step update.
    private int version;

    private enum WaitKind
    {
        None,
        Deferred,
        Timer,
        Keys,
        StepUpdate,
    }

    /// <summary>How a frame of the wait ended.</summary>
    public enum Outcome
    {
        /// <summary>Still waiting, or replaced meanwhile.</summary>
        Waiting,

        /// <summary>Over: the event goes on at <see cref="Next"/> as a finished step does.</summary>
        GoOn,

        /// <summary>Over: the step the limit deferred runs, uncounted.</summary>
        RunDeferred,
    }

    public bool Pending => kind != WaitKind.None;

    /// <summary>The index the event goes on at when the wait ends now: the time-out index unless a key or the update chose another.</summary>
    public int Next => next;

    public void Defer(int next) => Set(WaitKind.Deferred, 0, next);

    public void Timer(float t, int next) => Set(WaitKind.Timer, t, next);

    /// <summary>Waits for one of the keys (any key when none are listed); a time of exactly -1 waits without limit.</summary>
    public void ForKeys(int[] ids, float t, int[] nexts, int nextFail)
    {
        SetLimited(WaitKind.Keys, t, nextFail);
        keys = ids;
        keyNexts = nexts;
    }

    /// <summary>Waits until the update says so; a time of exactly -1 waits without limit.</summary>
    public void ForStep(IStepUpdate waitStep, float t, int nextFail)
    {
        SetLimited(WaitKind.StepUpdate, t, nextFail);
        update = waitStep;
    }

    public void Clear() => Set(WaitKind.None, 0, next);

    /// <summary>
    /// One frame of the wait: a stop ends it, the time runs down, then the keys or the update may end it and choose
    /// the index. Once it is over and nothing replaced it meanwhile, it is cleared, with <see cref="Next"/> kept.
    /// </summary>
    public Outcome Advance(float delta, bool stopping, BaseEvent owner)
    {
        int asked = version;
        if (kind == WaitKind.None)
        {
            return Outcome.Waiting;
        }
        if (stopping)
        {
            time = -1;
        }
        if (!endless)
        {
            time -= delta;
        }
        if (kind == WaitKind.Keys)
        {
            CheckKeys();
        }
        else if (kind == WaitKind.StepUpdate && update != null)
        {
            int chosen = next;
            bool over = update.Tick(delta, owner, ref chosen);
            if (version != asked)
            {
                return Outcome.Waiting;
            }
            next = chosen;
            if (over)
            {
                time = 0;
            }
        }
        if (time > 0)
        {
            return Outcome.Waiting;
        }
        Outcome outcome = kind == WaitKind.Deferred ? Outcome.RunDeferred : Outcome.GoOn;
        Clear();
        return outcome;
    }

    private void SetLimited(WaitKind waitKind, float t, int nextFail)
    {
        bool noLimit = t == -1;
        Set(waitKind, noLimit ? 1 : t, nextFail);
        endless = noLimit;
    }

    private void Set(WaitKind waitKind, float t, int index)
    {
        kind = waitKind;
        // A time that is not a number counts as 0.
        time = float.IsNaN(t) ? 0 : t;
        endless = false;
        next = index;
        keys = [];
        keyNexts = [];
        update = null;
        version++;
    }

    private void CheckKeys()
    {
        if (keys.Length == 0)
        {
            if (Input.anyKeyDown && keyNexts.Length > 0)
            {
                time = 0;
                next = keyNexts[0];
            }
            return;
        }
        for (int i = 0; i < keys.Length; i++)
        {
            if (InputKeysSettings.Key(keys[i]).GetButton())
            {
                next = i < keyNexts.Length ? keyNexts[i] : next;
                time = 0;
                return;
            }
        }
    }
}
