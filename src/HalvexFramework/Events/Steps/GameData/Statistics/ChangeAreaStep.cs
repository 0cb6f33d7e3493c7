/*
 * Passes areaID and show to Halvex.Game.SetArea, then goes on at next as soon as that call
 * returns.
 */
using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Enters an area, with its notification when asked.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeAreaStep : BaseEventStep
{
    [HalvexEditorInfo(HalvexDataType.Area)]
    public int areaID;

    public bool show = true;

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Game.SetArea(areaID, show);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => Halvex.Areas?.GetName(areaID) ?? string.Empty;
}
