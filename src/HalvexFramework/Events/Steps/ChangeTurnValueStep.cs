/*
 * Recalculates turn values and keeps a running turn-based battle in step with them. Execute
 * collects the chosen combatants, passes each current value through CombatantValueChange.Apply and
 * stores the result. The battle is told only after the whole loop, so it sorts once, over final
 * values.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes the turn values of the chosen combatants; a turn-based battle sorts its order again.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeTurnValueStep : BaseEventStep
{
    public EventObjectSetting user = new();
    public FormulaOperator op = FormulaOperator.Set;
    public EventFloat value = new(0);
    public Rounding rounding = Rounding.None;

    private readonly List<Combatant> found = [];
    private bool warned;

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        user.GetCombatant(baseEvent, found);
        foreach (Combatant combatant in found)
        {
            CombatantBattle battle = combatant.Battle;
            // The value is read again for each combatant, so a random one can differ between them.
            // The warned flag lives in the step and so carries over between combatants and runs.
            battle.TurnValue = CombatantValueChange.Apply(this, baseEvent, combatant, battle.TurnValue, value.GetValue(baseEvent), op, rounding, ref warned);
            battle.TurnValueDummy = battle.TurnValue;
        }
        found.Clear();
        if (Halvex.Battle?.System is TurnBasedBattle turnBased)
        {
            turnBased.TurnValuesUpdated();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => user.GetInfoText() + " " + op + " " + value.GetInfoText();
}
