/*
 * Execute settles the amount once, then the base step's loop calls Change for the combatants of
 * Chosen, and Change passes each worn piece to DurabilitySteps. The fields change and changes
 * carry the result from Execute into that loop, so they must be set before base.Execute.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes or resets the durability of the pieces the chosen combatants wear on a part or on every part.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeEquipDurabilityStep : BaseCombatantLoopStep
{
    public bool allParts;
    public int partID;
    public bool reset;
    public EventFloat value = new();
    public SimpleOperator op = SimpleOperator.Add;
    public EventObjectSetting usedObject = new();

    private float change;
    private bool changes;

    protected override EventObjectSetting Chosen => usedObject;

    public override void Execute(BaseEvent baseEvent)
    {
        // A reset needs no amount, so value is not read, and the 0 passes the finite check below.
        change = reset ? 0 : value.GetValue(baseEvent);
        // An amount that is not finite leaves every piece as it was, while the base step still
        // runs.
        changes = IsFinite(change, nameof(value), baseEvent);
        base.Execute(baseEvent);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (!changes)
        {
            return;
        }
        // With allParts and 5 slots this visits 0 to 4; with partID 3 it runs from 3 to below 4,
        // so once.
        for (int i = allParts ? 0 : partID; i < (allParts ? combatant.Equipment.Count : partID + 1); i++)
        {
            // A part without a slot or with nothing worn is skipped.
            if (EquipmentStepData.Slot(combatant, i)?.Equipment is { } piece)
            {
                DurabilitySteps.Change(piece, combatant, reset, change, op);
            }
        }
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + DurabilitySteps.Part(allParts, "All Parts ", partID) +
        DurabilitySteps.ChangeText(reset, op, value);
}
