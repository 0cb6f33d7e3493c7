using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Changes or resets the durability of the weapons and armours in the chosen combatants' inventories that fit a part
/// (or any part); a piece of a shared inventory changes once, with the first member chosen.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeInventoryDurabilityStep : BaseCombatantLoopStep
{
    public bool weapons = true;
    public bool armors = true;
    public bool anyPart;
    public int partID;
    public bool reset;
    public EventFloat value = new();
    public SimpleOperator op = SimpleOperator.Add;
    public EventObjectSetting usedObject = new();

    private readonly HashSet<EquipShortcut> handled = [];
    private float change;
    private bool changes;

    protected override EventObjectSetting Chosen => usedObject;

    public override void Execute(BaseEvent baseEvent)
    {
        change = reset ? 0 : value.GetValue(baseEvent);
        changes = IsFinite(change, nameof(value), baseEvent);
        base.Execute(baseEvent);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (!changes)
        {
            return;
        }
        foreach (EquipShortcut piece in combatant.Inventory.GetEquipmentByPart(anyPart ? -1 : partID, weapons, armors))
        {
            if (handled.Add(piece))
            {
                DurabilitySteps.Change(piece, combatant, reset, change, op);
            }
        }
    }

    protected override void Finished(BaseEvent baseEvent) => handled.Clear();

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + DurabilitySteps.Part(anyPart, "Any Part ", partID) +
        DurabilitySteps.ChangeText(reset, op, value);
}
