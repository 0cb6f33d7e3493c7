/*
 * Passes comboID to AddActionCombo on the Actions of each combatant handed to Change. The same id
 * gives the name in the node details, which stays empty when there are no combo settings to look
 * it up in.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>The chosen combatants learn the action combo, once, at its first stage.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class AddActionComboStep : BaseCombatantLoopStep
{
    public int comboID;
    public EventObjectSetting usedObject = new();

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.Actions.AddActionCombo(comboID);

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + TriggerSteps.ComboName(comboID);
}
