using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes the combatants' move AI, or restores the one each started with; it runs also while its event stops.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeMoveAIStep : BaseCombatantLoopStep
{
    public bool restore;

    public int moveID;

    public EventObjectSetting usedObject = new();

    public override bool ExecuteOnStop => true;

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (combatant.Object.MoveAI is { } moveAI)
        {
            moveAI.ChangeMoveAI(restore ? moveAI.OriginalMoveID : moveID);
        }
    }

    public override string GetNodeDetails() =>
        usedObject.GetInfoText() + (restore ? ": Restore" : ": " + (Halvex.MoveAIs?.GetName(moveID) ?? string.Empty));
}
