using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Switches the object's component of the named type, or every one on it and its active children, on or off.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class EnableComponentStep : NamedComponentStep
{
    public bool enable;
    public bool allComponents;

    protected override void Act(GameObject obj, BaseEvent baseEvent)
    {
        foreach (Component component in Components(obj, allComponents))
        {
            ComponentHelper.EnableComponent(component, enable);
        }
    }

    public override string GetNodeDetails() => (enable ? "Enable " : "Disable ") + name + (allComponents ? " (all)" : string.Empty);
}
