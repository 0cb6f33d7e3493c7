using HalvexFramework.Behaviours;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Blocks or unblocks the move AI of the chosen objects, or of all combatants. The event counts the blocks for all
/// that it takes: an unblock it does not hold is ignored, and what it holds comes back when it ends.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class BlockMoveAIStep : BaseMoveAIObjectStep
{
    public bool block;

    public bool useObject;

    public EventObjectSetting? onObject;

    public override bool ExecuteOnStop => true;

    public override void Execute(BaseEvent baseEvent)
    {
        if (!useObject)
        {
            baseEvent.DoMoveAIBlock(block ? 1 : -1);
        }
        else if (onObject != null)
        {
            foreach (MoveAIComponent moveAI in MoveAIs(onObject, baseEvent))
            {
                moveAI.Blocked = block;
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => block ? "Block " : "Unblock ";
}
