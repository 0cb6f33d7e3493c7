using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// A list step on the components of a type named in the data; an empty name handles nothing. It also runs while
/// its event is being stopped.
/// </summary>
public abstract class NamedComponentStep : ObjectListStep
{
    public string name = string.Empty;
    public EventObjectSetting onObject = new();
    public float timeBetween;
    public bool waitBetween = true;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override bool ExecuteOnStop => true;

    public override void Execute(BaseEvent baseEvent)
    {
        if (string.IsNullOrEmpty(name))
        {
            baseEvent.StepFinished(next);
            return;
        }
        Start(onObject.GetObject(baseEvent), baseEvent);
    }

    /// <summary>The components of the named type on the object, with <paramref name="all"/> also on its active children.</summary>
    protected Component[] Components(GameObject obj, bool all)
    {
        if (all)
        {
            return Utilities.ComponentHelper.GetAllInChildren(obj, name) ?? [];
        }
        return Utilities.ComponentHelper.Get(obj, name) is { } own ? [own] : [];
    }
}
