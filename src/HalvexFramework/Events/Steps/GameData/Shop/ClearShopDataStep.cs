using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Forgets the kept stock of a scene id (every one for an empty id), so the shop starts afresh, or with <see cref="empty"/> keeps it empty.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ClearShopDataStep : BaseEventStep
{
    public bool empty;
    public StringValue sceneID = new();

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Game.Scene.ClearShop(sceneID.GetValue(), empty);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => sceneID.GetInfoText() + ": " + (empty ? "Clear" : "Reset");
}
