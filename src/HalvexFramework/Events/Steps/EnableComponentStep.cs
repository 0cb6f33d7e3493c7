/*
 * Switches components found by type name to the state in enable. The properties hand the settings
 * to NamedComponentStep, and Act does the work for one object: Components finds the matches and
 * ComponentHelper sets each of them.
 */
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Switches the object's component of the named type, or every one on it and its active children, on or off.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class EnableComponentStep : NamedComponentStep
{
    public string name = string.Empty;
    public bool enable;
    public EventObjectSetting onObject = new();
    public bool allComponents;
    public float timeBetween;
    public bool waitBetween = true;

    protected override string ComponentName => name;

    protected override EventObjectSetting Objects => onObject;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    /// <summary>
    /// Lets the step run while its event is being stopped as well.
    /// </summary>
    public override bool ExecuteOnStop => true;

    protected override void Act(GameObject obj, BaseEvent baseEvent)
    {
        // The flag sets a state and does not toggle, so running the step twice ends the same as
        // running it once.
        foreach (Component component in Components(obj, allComponents))
        {
            ComponentHelper.EnableComponent(component, enable);
        }
    }

    public override string GetNodeDetails() => (enable ? "Enable " : "Disable ") + name + (allComponents ? " (all)" : string.Empty);
}
