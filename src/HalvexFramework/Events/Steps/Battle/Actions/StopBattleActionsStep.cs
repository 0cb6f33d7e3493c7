/*
 * Tells the current battle to stop its active actions, all together or user by user, and lets the
 * event go on even when there is no battle.
 */
namespace HalvexFramework.Events.Steps;

/// <summary>Stops every running battle action, or those of the chosen users.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StopBattleActionsStep : BaseEventStep
{
    public bool all = true;
    /// <summary>
    /// Read only while all is off; if it is null then, nothing is stopped.
    /// </summary>
    public EventObjectSetting? userObject;

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.Battle is { } battle)
        {
            if (all)
            {
                battle.Actions.StopActiveActions();
            }
            else if (userObject != null)
            {
                foreach (Combatants.Combatant user in userObject.GetCombatant(baseEvent))
                {
                    battle.Actions.StopActiveActions(user);
                }
            }
        }
        baseEvent.StepFinished(next);
    }
}
