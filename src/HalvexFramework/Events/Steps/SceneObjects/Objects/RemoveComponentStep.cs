using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Destroys the object's component of the named type, or every one on it and its active children. The framework's
/// own driver is never removed: the running game would stop with it.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveComponentStep : NamedComponentStep
{
    public bool allComponents;

    protected override void Act(GameObject obj, BaseEvent baseEvent)
    {
        foreach (Component component in Components(obj, allComponents))
        {
            if (!IsRefused(component))
            {
                EngineObject.Destroy(component);
            }
        }
    }

    /// <summary>The transform is part of its object; the framework's driver keeps the game running.</summary>
    internal static bool IsRefused(Component component) => component is Transform or HalvexHandler;

    public override string GetNodeDetails() => name + (allComponents ? " (all)" : string.Empty);
}
