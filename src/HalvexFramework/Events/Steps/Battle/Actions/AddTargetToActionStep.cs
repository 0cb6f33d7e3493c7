/*
 * Edits the action's own target list in place, so a later calculation on the action's targets uses
 * the result. Clear and Set empty the list first; then each type but Clear goes through the chosen
 * combatants.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes the target list of the battle event's action: adds (duplicates allowed), removes, clears or sets.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class AddTargetToActionStep : BaseEventStep
{
    public ListChangeType changeType = ListChangeType.Add;
    public EventObjectSetting? targetObject;

    public override void Execute(BaseEvent baseEvent)
    {
        if ((baseEvent as BattleEvent)?.Action is { } action)
        {
            // A null list is replaced by an empty one that stays on the action, even if nothing is
            // added.
            List<Combatant> targets = action.target ??= [];
            if (changeType is ListChangeType.Clear or ListChangeType.Set)
            {
                targets.Clear();
            }
            // Set without a targetObject ends like Clear, with an empty list.
            if (changeType != ListChangeType.Clear && targetObject != null)
            {
                List<Combatant> chosen = targetObject.GetCombatant(baseEvent);
                for (int i = 0; i < chosen.Count; i++)
                {
                    if (changeType == ListChangeType.Remove)
                    {
                        // Drops one entry per chosen combatant: A, B, A without A leaves B, A.
                        targets.Remove(chosen[i]);
                    }
                    else
                    {
                        targets.Add(chosen[i]);
                    }
                }
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => changeType + (targetObject != null ? " " + targetObject.GetInfoText() : string.Empty);
}
