using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Adds the quest to the player's quests; a quest already there is left as it is.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddQuestStep : BaseEventStep
{
    [HalvexEditorInfo(HalvexDataType.Quest)]
    public int id;

    public bool showNotification = true;

    public bool showConsole = true;

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Game.Quests.AddQuest(id, showNotification, showConsole);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => QuestStepText.Quest(id);
}
