using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Adds a component of the named type to each object; a name that is no component type adds nothing.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddComponentStep : NamedComponentStep
{
    public string name = string.Empty;
    public EventObjectSetting onObject = new();
    public float timeBetween;
    public bool waitBetween = true;

    protected override string ComponentName => name;

    protected override EventObjectSetting Objects => onObject;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override bool ExecuteOnStop => true;

    protected override void Act(GameObject obj, BaseEvent baseEvent) => ComponentHelper.Add(obj, name);

    public override string GetNodeDetails() => name;
}
