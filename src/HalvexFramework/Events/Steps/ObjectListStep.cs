using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// A step that works on a list of objects: the first at once, each further one at once or a time later through
/// the event's continue entries; with waiting the step finishes after the last one, else right after the first.
/// Every run keeps its own list and position, so running the step again while continues are pending changes
/// neither run's objects.
/// </summary>
public abstract class ObjectListStep : BaseEventStep
{
    protected abstract float TimeBetween { get; }

    protected abstract bool WaitBetween { get; }

    /// <summary>Seconds from one object to the next within a run.</summary>
    protected virtual float Delay(ObjectListRun run) => TimeBetween;

    /// <summary>The step's action on one object of the list.</summary>
    protected virtual void Act(GameObject obj, BaseEvent baseEvent)
    {
    }

    /// <summary>The action with the run it belongs to, for steps that keep a value per run.</summary>
    protected virtual void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run) => Act(obj, baseEvent);

    /// <summary>Works through the objects; finishes at once when there are none.</summary>
    protected void Start(List<GameObject> objects, BaseEvent baseEvent) => Start(objects, baseEvent, 0);

    /// <summary>Works through the objects with a number the run keeps for all of them.</summary>
    protected void Start(List<GameObject> objects, BaseEvent baseEvent, int number) =>
        Start(new ObjectListRun(objects) { Number = number }, baseEvent);

    /// <summary>Works through the run's objects.</summary>
    protected void Start(ObjectListRun run, BaseEvent baseEvent)
    {
        List<GameObject> objects = run.List;
        if (objects.Count == 0)
        {
            baseEvent.StepFinished(next);
            return;
        }
        bool wait = WaitBetween;
        Advance(run, baseEvent);
        if (!wait)
        {
            baseEvent.StepFinished(next);
        }
    }

    /// <summary>After the last object of a waiting run; steps that wait for their own motion wait here.</summary>
    protected virtual void Finished(BaseEvent baseEvent, ObjectListRun run) => baseEvent.StepFinished(next);

    /// <summary>Goes on at next, after <paramref name="duration"/> seconds when <paramref name="waits"/>.</summary>
    protected void GoOn(BaseEvent baseEvent, bool waits, float duration)
    {
        if (waits)
        {
            baseEvent.StartTime(duration, next);
        }
        else
        {
            baseEvent.StepFinished(next);
        }
    }

    /// <summary>After the last object of any run, waiting or not: what the run made for itself ends here.</summary>
    protected virtual void Ended(BaseEvent baseEvent, ObjectListRun run)
    {
    }

    public override void Continue(BaseEvent baseEvent, object? state)
    {
        if (state is ObjectListRun run)
        {
            Advance(run, baseEvent);
        }
    }

    private void Advance(ObjectListRun run, BaseEvent baseEvent)
    {
        while (true)
        {
            GameObject obj = run.List[run.Index];
            if (!EngineObject.IsMissing(obj))
            {
                Act(obj, baseEvent, run);
            }
            run.Index++;
            if (run.Index >= run.List.Count)
            {
                if (WaitBetween)
                {
                    Finished(baseEvent, run);
                }
                Ended(baseEvent, run);
                return;
            }
            float delay = Delay(run);
            if (delay > 0)
            {
                baseEvent.StartContinue(delay, this, run);
                return;
            }
        }
    }
}
