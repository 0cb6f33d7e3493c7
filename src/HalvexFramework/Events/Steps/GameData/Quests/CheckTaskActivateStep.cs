using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the task's quest is added and the task's activate requirements are met.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckTaskActivateStep : BaseEventCheckStep
{
    [HalvexEditorInfo(HalvexDataType.QuestTask)]
    public int id;

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(Halvex.Game.Quests.GetTask(id)?.CheckActivate() ?? false));

    public override string GetNodeDetails() => QuestStepText.Task(id);
}
