/*
 * Points the move AIs found on the moving objects at one shared target. Execute resolves the
 * target once, preferring combatants over plain objects, then sets it with the same mode on the
 * move AIs that MoveAIs returns. The step finishes even when there is no target to give.
 */
using Engine.Objects;
using HalvexFramework.AI;
using HalvexFramework.Behaviours;

namespace HalvexFramework.Events.Steps;

/// <summary>Gives the move AIs of the moving objects a target: the first combatant selected, else the first object.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SetMoveAITargetStep : BaseMoveAIObjectStep
{
    public EventObjectSetting movingObject = new();

    public MoveAIMode moveAIMode = MoveAIMode.Hunt;

    public EventObjectSetting targetObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        List<Combatants.Combatant> combatants = targetObject.GetCombatant(baseEvent);
        // The object is looked up only when no combatant was selected, so a null here can also
        // mean that a combatant is used; the loop below therefore chooses by the combatant count.
        GameObject? target = combatants.Count == 0 ? targetObject.GetFirstObject(baseEvent) : null;
        if (combatants.Count > 0 || target != null)
        {
            foreach (MoveAIComponent moveAI in MoveAIs(movingObject, baseEvent))
            {
                if (combatants.Count > 0)
                {
                    moveAI.SetTarget(combatants[0], moveAIMode);
                }
                else
                {
                    moveAI.SetTarget(target, moveAIMode);
                }
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => movingObject.GetInfoText() + " " + moveAIMode + " " + targetObject.GetInfoText();
}
