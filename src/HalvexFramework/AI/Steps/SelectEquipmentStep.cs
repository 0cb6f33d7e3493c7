using System.Collections;
using HalvexFramework.Combatants;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// Stores what the chosen combatants wear: the piece of one part, or every worn piece, limited to an item type and
/// filtered by the pieces' own variables.
/// </summary>
public class SelectEquipmentStep : BaseAISelectStep
{
    public bool allEquipment;
    public int equipmentPartID;
    public bool limitItemType;
    public int itemTypeID;
    public bool useFilter;
    public VariableCondition? condition;

    protected override IList NewList() => new List<EquipShortcut>();

    protected override void AddAll(BattleAICall call, Combatant combatant, IList list)
    {
        if (!allEquipment)
        {
            AddNew(list, Passing(combatant, equipmentPartID));
            return;
        }
        for (int i = 0; i < combatant.Equipment.Count; i++)
        {
            AddNew(list, Passing(combatant, i));
        }
    }

    // With all equipment the first combatant's list is stored even when empty.
    protected override object? Content(BattleAICall call, Combatant combatant)
    {
        if (!allEquipment)
        {
            return Passing(combatant, equipmentPartID);
        }
        var list = new List<EquipShortcut>();
        AddAll(call, combatant, list);
        return list;
    }

    private EquipShortcut? Passing(Combatant combatant, int partID) =>
        CombatantScopes.Worn(combatant, partID) is { } piece && CombatantScopes.Fits(piece, limitItemType, itemTypeID, useFilter ? condition : null) ? piece : null;

    protected internal override string? DataFault() => useFilter && condition == null
        ? "\"condition\" is missing from the data; the equipment is not filtered"
        : null;

    public override string GetNodeDetails() => Details(allEquipment ? "all equipment" : Halvex.EquipmentParts?.GetName(equipmentPartID) ?? string.Empty);
}
