/*
 * Sets the auto attack flag of each chosen combatant in turn and then goes on to the next step,
 * also when none was chosen.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Switches the automatic attacks of the chosen combatants on, off, or over.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class EnableAutoAttackStep : BaseEventStep
{
    public EnableSelection autoAttack = EnableSelection.Enable;
    public EventObjectSetting usedObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        foreach (Combatant combatant in usedObject.GetCombatant(baseEvent))
        {
            CombatantBattle battle = combatant.Battle;
            // Any value but Enable and Disable inverts the combatant's own flag, so a mixed group
            // stays mixed, and a combatant listed twice ends up as it began.
            battle.EnableAutoAttack = autoAttack switch
            {
                EnableSelection.Enable => true,
                EnableSelection.Disable => false,
                _ => !battle.EnableAutoAttack,
            };
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => autoAttack + " " + usedObject.GetInfoText();
}
