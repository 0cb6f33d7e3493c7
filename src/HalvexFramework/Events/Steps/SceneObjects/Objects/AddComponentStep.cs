using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Adds a component of the named type to each object; a name that is no component type adds nothing.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddComponentStep : NamedComponentStep
{
    protected override void Act(GameObject obj, BaseEvent baseEvent) => ComponentHelper.Add(obj, name);

    public override string GetNodeDetails() => name;
}
