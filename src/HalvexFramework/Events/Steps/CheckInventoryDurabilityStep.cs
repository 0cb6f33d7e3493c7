/*
 * Checks the durability of carried equipment in two stages and leaves through the outlet for the
 * result. DurabilitySteps.Several combines the pieces of one combatant by needed, and
 * OverCombatants then combines the combatants by neededCom. Both comparison values are read once
 * beforehand, so the pieces are all measured against the same numbers.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests the durability of the weapons and armours in the chosen combatants' inventories that fit a part (or any part).</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckInventoryDurabilityStep : BaseEventCheckStep
{
    public bool weapons = true;
    public bool armors = true;
    public bool anyPart;
    public int partID;
    public Needed needed = Needed.One;
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public EventFloat value = new();
    public EventFloat? value2;
    public EventObjectSetting usedObject = new();
    public Needed neededCom = Needed.One;

    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        float first = value.GetValue(baseEvent);
        float second = value2?.GetValue(baseEvent) ?? 0;
        usedObject.GetCombatant(baseEvent, found);
        // With anyPart on, -1 is passed in place of partID: a partID of 3 asks for part 3, or for
        // -1 when anyPart is set.
        bool holds = DurabilitySteps.OverCombatants(found, neededCom, combatant =>
            DurabilitySteps.Several(combatant.Inventory.GetEquipmentByPart(anyPart ? -1 : partID, weapons, armors), needed, check, first, second));
        found.Clear();
        baseEvent.StepFinished(Outlet(holds));
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + DurabilitySteps.Part(anyPart, "Any Part ", partID) +
        DurabilitySteps.CheckText(check, value, value2);
}
