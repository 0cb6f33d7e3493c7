/*
 * Resolves the scene name, asks the game's scene data for the collected mark and leaves through
 * the outlet that matches the answer.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when an item collector's scene ID of the scene is marked as collected.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsItemCollectedStep : BaseEventCheckStep
{
    public StringValue name = new();
    public EventInteger sceneID = new(0);

    public override void Execute(BaseEvent baseEvent)
    {
        string sceneName = name.GetValue();
        // An empty name counts as not collected: the && stops there, so neither the scene ID is
        // evaluated nor the scene data asked.
        bool marked = sceneName.Length > 0 && Halvex.Game.Scene.IsItemCollected(sceneName, sceneID.GetValue(baseEvent));
        baseEvent.StepFinished(Outlet(marked));
    }

    public override string GetNextName(int index) => index == 0 ? "Collected" : index == 1 ? "Not Collected" : string.Empty;

    public override string GetNodeDetails() => name.GetInfoText() + " " + sceneID.GetInfoText();
}
