/*
 * Asks the player's quests for the id and lets Outlet turn the answer into the exit; no quest
 * status is passed or tested here.
 */
using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the quest is among the player's quests.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class HasQuestStep : BaseEventCheckStep
{
    [HalvexEditorInfo(HalvexDataType.Quest)]
    public int id;

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(Halvex.Game.Quests.HasQuest(id)));

    public override string GetNodeDetails() => QuestStepText.Quest(id);
}
