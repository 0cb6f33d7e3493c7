using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes or resets the durability of the pieces the chosen combatants wear on a part or on every part.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeEquipDurabilityStep : DurabilityChangeStep
{
    public bool allParts;

    protected override string PartText => DurabilitySteps.Part(allParts, "All Parts ", partID);

    protected override void ChangePieces(Combatant combatant)
    {
        for (int i = allParts ? 0 : partID; i < (allParts ? combatant.Equipment.Count : partID + 1); i++)
        {
            if (EquipmentStepData.Slot(combatant, i)?.Equipment is { } piece)
            {
                Change(piece, combatant);
            }
        }
    }
}
