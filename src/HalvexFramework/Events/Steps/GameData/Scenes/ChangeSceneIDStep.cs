/*
 * Resolves the scene name once and passes it with the event to the changes in array order, so a
 * later change to the same mark has the last word.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets or removes item-collected and battle-finished marks of a scene, in order.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeSceneIDStep : BaseEventStep
{
    public StringValue name = new();
    public EventSceneIDChange[] sceneID = [];

    public override void Execute(BaseEvent baseEvent)
    {
        string sceneName = name.GetValue();
        foreach (EventSceneIDChange? change in sceneID)
        {
            // A null entry is skipped and the rest still run.
            change?.Change(sceneName, baseEvent);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => name.GetInfoText();
}
