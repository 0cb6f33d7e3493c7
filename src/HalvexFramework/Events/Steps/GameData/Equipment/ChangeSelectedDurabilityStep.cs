using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Changes or resets the durability of the pieces under a key, for the first chosen combatant; without one the pieces
/// change all the same and keep their maximum.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeSelectedDurabilityStep : BaseEventStep
{
    public StringValue selectedKey = new();
    public bool reset;
    public EventFloat value = new();
    public SimpleOperator op = SimpleOperator.Add;
    public EventObjectSetting usedObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        List<EquipShortcut> pieces = SelectedDataHelper.GetEquipment(baseEvent.SelectedData.Get(selectedKey.GetValue()));
        float change = reset ? 0 : value.GetValue(baseEvent);
        if (IsFinite(change, nameof(value), baseEvent))
        {
            Combatant? combatant = usedObject.GetFirstCombatant(baseEvent);
            foreach (EquipShortcut piece in pieces)
            {
                DurabilitySteps.Change(piece, combatant, reset, change, op);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => selectedKey.GetInfoText() + ": " + DurabilitySteps.ChangeText(reset, op, value);
}
