using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>A step on each object's own behaviour of a named type as a player or camera control.</summary>
public abstract class ControlComponentStep : BaseEventStep
{
    public string name = string.Empty;
    public CustomControlType blockType = CustomControlType.Player;
    public EventObjectSetting onObject = new();

    /// <summary>Puts the behaviour into, or takes it out of, the control list of the block type.</summary>
    protected abstract void Change(Behaviour control);

    public override void Execute(BaseEvent baseEvent)
    {
        if (name.Length > 0)
        {
            foreach (GameObject obj in onObject.GetObject(baseEvent))
            {
                // Only behaviours can be switched with the control.
                if (ComponentHelper.Get(obj, name) is Behaviour control)
                {
                    Change(control);
                }
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => blockType + ": " + name + " on " + onObject.GetInfoText();
}
