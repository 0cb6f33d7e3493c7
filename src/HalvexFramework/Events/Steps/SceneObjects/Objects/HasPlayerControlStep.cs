/*
 * Compares the currently controlled player object with the selected objects and reports a match or
 * a failure through the outlet; without an existing controlled object it fails before the
 * selection is resolved.
 */
using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when the player controls one of the objects.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class HasPlayerControlStep : BaseEventCheckStep
{
    public EventObjectSetting onObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        GameObject? controlled = Halvex.Control.ControlledPlayer;
        baseEvent.StepFinished(Outlet(!EngineObject.IsMissing(controlled) && onObject.GetObject(baseEvent).Contains(controlled)));
    }

    public override string GetNodeDetails() => onObject.GetInfoText();
}
