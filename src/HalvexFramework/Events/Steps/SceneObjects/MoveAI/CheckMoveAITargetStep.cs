/*
 * Compares the current targets of the users' move AIs with the selected target combatants and
 * picks the step's outlet from the result. The search stops at the first match; with no users or
 * no targets it ends as not found.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether any target is the current target of any user's move AI.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckMoveAITargetStep : BaseEventCheckStep
{
    public EventObjectSetting userObject = new();

    public EventObjectSetting targetObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        List<Combatant> targets = targetObject.GetCombatant(baseEvent);
        bool found = false;
        foreach (Combatant? user in userObject.GetCombatant(baseEvent))
        {
            // A user that is null or has no move AI is skipped and does not fail the check.
            if (user?.Object.MoveAI is { } moveAI && targets.Exists(moveAI.IsTarget))
            {
                found = true;
                break;
            }
        }
        baseEvent.StepFinished(Outlet(found));
    }

    public override string GetNodeDetails() => userObject.GetInfoText() + ": " + targetObject.GetInfoText();
}
