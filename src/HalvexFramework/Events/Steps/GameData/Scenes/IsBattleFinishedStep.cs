/*
 * Resolves the scene name, asks the game's scene data for the battle mark and leaves through the
 * outlet that matches the answer.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when a battle's scene ID of the scene is marked as finished.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsBattleFinishedStep : BaseEventCheckStep
{
    public StringValue name = new();
    public EventInteger sceneID = new(0);

    public override void Execute(BaseEvent baseEvent)
    {
        string sceneName = name.GetValue();
        // An empty name counts as not finished: the && stops there, so neither the scene ID is
        // evaluated nor the scene data asked.
        bool marked = sceneName.Length > 0 && Halvex.Game.Scene.IsBattleFinished(sceneName, sceneID.GetValue(baseEvent));
        baseEvent.StepFinished(Outlet(marked));
    }

    public override string GetNextName(int index) => index == 0 ? "Finished" : index == 1 ? "Not Finished" : string.Empty;

    public override string GetNodeDetails() => name.GetInfoText() + " " + sceneID.GetInfoText();
}
