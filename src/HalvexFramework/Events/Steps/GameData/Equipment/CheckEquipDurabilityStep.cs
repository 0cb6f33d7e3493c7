using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Tests the durability of the pieces the chosen combatants wear on a part (a combatant whose part holds no durable
/// piece counts neither way) or on every part.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckEquipDurabilityStep : DurabilityCheckStep
{
    public bool allParts;
    public Needed needed = Needed.One;
    public int partID;

    protected override string PartText => DurabilitySteps.Part(allParts, "All Parts ", partID);

    protected override bool? Result(Combatant combatant, float first, float second)
    {
        if (allParts)
        {
            return DurabilitySteps.Several(DurabilitySteps.Worn(combatant), needed, check, first, second);
        }
        return EquipmentStepData.Slot(combatant, partID)?.Equipment is { UseDurability: true } piece
            ? DurabilitySteps.Test(piece, check, first, second)
            : null;
    }
}
