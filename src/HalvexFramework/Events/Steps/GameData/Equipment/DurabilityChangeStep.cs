using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes or resets the durability of pieces of the chosen combatants; a change that is not a finite number changes nothing.</summary>
public abstract class DurabilityChangeStep : BaseCombatantLoopStep
{
    public int partID;
    public bool reset;
    public EventFloat value = new();
    public SimpleOperator op = SimpleOperator.Add;
    public EventObjectSetting usedObject = new();

    private float change;
    private bool changes;

    protected override EventObjectSetting Chosen => usedObject;

    /// <summary>The node's words for the pieces changed.</summary>
    protected abstract string PartText { get; }

    /// <summary>Changes each of the combatant's pieces the step is about, by <see cref="Change(EquipShortcut, Combatant)"/>.</summary>
    protected abstract void ChangePieces(Combatant combatant);

    public override void Execute(BaseEvent baseEvent)
    {
        change = reset ? 0 : value.GetValue(baseEvent);
        changes = IsFinite(change, nameof(value), baseEvent);
        base.Execute(baseEvent);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (changes)
        {
            ChangePieces(combatant);
        }
    }

    protected void Change(EquipShortcut piece, Combatant combatant) => DurabilitySteps.Change(piece, combatant, reset, change, op);

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + PartText + DurabilitySteps.ChangeText(reset, op, value);
}
