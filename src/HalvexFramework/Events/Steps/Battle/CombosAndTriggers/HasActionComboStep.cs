/*
 * Collects the chosen combatants, asks NeededRule.Holds whether all or one of them know comboID,
 * and leaves by the matching outlet. An empty selection fails even when needed is All.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Passes when the chosen combatants (all or one) know the action combo.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class HasActionComboStep : BaseEventCheckStep
{
    public int comboID;
    public Needed needed = Needed.All;
    public EventObjectSetting usedObject = new();

    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        usedObject.GetCombatant(baseEvent, found);
        // The id travels as the state argument, so the static lambda needs no capture.
        bool holds = NeededRule.Holds(found, needed, comboID, static (combo, combatant) => combatant.Actions.HasActionCombo(combo));
        found.Clear();
        baseEvent.StepFinished(Outlet(holds));
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + TriggerSteps.ComboName(comboID);
}
