using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests the durability of the weapons and armours in the chosen combatants' inventories that fit a part (or any part).</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckInventoryDurabilityStep : DurabilityCheckStep
{
    public bool weapons = true;
    public bool armors = true;
    public bool anyPart;
    public int partID;
    public Needed needed = Needed.One;

    protected override string PartText => DurabilitySteps.Part(anyPart, "Any Part ", partID);

    protected override bool? Result(Combatant combatant, float first, float second) =>
        DurabilitySteps.Several(combatant.Inventory.GetEquipmentByPart(anyPart ? -1 : partID, weapons, armors), needed, check, first, second);
}
