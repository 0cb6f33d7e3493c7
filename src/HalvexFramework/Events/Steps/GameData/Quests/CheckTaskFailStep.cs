using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the task's quest is added and the task's fail requirements are met.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckTaskFailStep : BaseEventCheckStep
{
    [HalvexEditorInfo(HalvexDataType.QuestTask)]
    public int id;

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(Halvex.Game.Quests.GetTask(id)?.CheckFail() ?? false));

    public override string GetNodeDetails() => QuestStepText.Task(id);
}
