using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>A list step on the components of a type named in the data; an empty name handles nothing.</summary>
public abstract class NamedComponentStep : ObjectListStep
{
    protected abstract string ComponentName { get; }

    protected abstract EventObjectSetting Objects { get; }

    public override void Execute(BaseEvent baseEvent)
    {
        if (string.IsNullOrEmpty(ComponentName))
        {
            baseEvent.StepFinished(next);
            return;
        }
        Start(Objects.GetObject(baseEvent), baseEvent);
    }

    /// <summary>The components of the named type on the object, with <paramref name="all"/> also on its active children.</summary>
    protected Component[] Components(GameObject obj, bool all)
    {
        if (all)
        {
            return Utilities.ComponentHelper.GetAllInChildren(obj, ComponentName) ?? [];
        }
        return Utilities.ComponentHelper.Get(obj, ComponentName) is { } own ? [own] : [];
    }
}
