/*
 * Removes the quest by id and goes on at next without reporting a result; unlike the adding step,
 * it has only a console flag and no notification flag.
 */
using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>Takes the quest out of the player's quests.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveQuestStep : BaseEventStep
{
    [HalvexEditorInfo(HalvexDataType.Quest)]
    public int id;

    public bool showConsole = true;

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Game.Quests.RemoveQuest(id, showConsole);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => QuestStepText.Quest(id);
}
