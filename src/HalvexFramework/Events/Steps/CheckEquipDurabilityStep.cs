/*
 * Answers a yes-or-no question about worn equipment and leaves through the outlet for the answer.
 * Execute reads the comparison values once and lets DurabilitySteps.OverCombatants combine the
 * combatants' results by neededCom. Result gives the verdict for one combatant; needed matters
 * only there, and only with allParts on.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Tests the durability of the pieces the chosen combatants wear on a part (a combatant whose part holds no durable
/// piece counts neither way) or on every part.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckEquipDurabilityStep : BaseEventCheckStep
{
    public bool allParts;
    public Needed needed = Needed.One;
    public int partID;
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
        bool holds = DurabilitySteps.OverCombatants(found, neededCom, combatant => Result(combatant, first, second));
        // Execute fills the list without clearing it first, so this is what empties it for the
        // next run.
        found.Clear();
        baseEvent.StepFinished(Outlet(holds));
    }

    /// <summary>
    /// Null means there was nothing to test; returning false instead would make the combatant count
    /// as a failed test.
    /// </summary>
    private bool? Result(Combatant combatant, float first, float second)
    {
        if (allParts)
        {
            return DurabilitySteps.Several(DurabilitySteps.Worn(combatant), needed, check, first, second);
        }
        // One pattern covers a missing slot, an empty one and a piece that does not use
        // durability: each of them gives null.
        return EquipmentStepData.Slot(combatant, partID)?.Equipment is { UseDurability: true } piece
            ? DurabilitySteps.Test(piece, check, first, second)
            : null;
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + DurabilitySteps.Part(allParts, "All Parts ", partID) +
        DurabilitySteps.CheckText(check, value, value2);
}
