/*
 * Passes comboID to RemoveActionCombo on the Actions of each combatant handed to Change, the
 * reverse of AddActionComboStep. No HasActionComboStep is needed beforehand, as an unknown combo
 * is simply left alone.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>The chosen combatants forget the action combo when they know it.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class RemoveActionComboStep : BaseCombatantLoopStep
{
    public int comboID;
    public EventObjectSetting usedObject = new();

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.Actions.RemoveActionCombo(comboID);

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + TriggerSteps.ComboName(comboID);
}
