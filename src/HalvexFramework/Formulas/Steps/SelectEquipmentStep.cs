/*
 * Reads the combatant's worn equipment by part and puts matching pieces into the selected data. A
 * part counts only when it is available and holds a piece, and FitsType then applies the optional
 * item type limit in both modes. With all equipment the list is passed on even when empty; with
 * one part, an index out of range, an empty part or an unfit type leaves the entry unchanged.
 */
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Selects what the origin wears on one part, or every worn piece once, into the selected data.</summary>
public class SelectEquipmentStep : BaseFormulaStep
{
    public StringValue selectedKey = new();

    public ListChangeType changeType = ListChangeType.Set;

    public bool allEquipment;

    public int equipmentPartID;

    public bool limitItemType;

    public int itemTypeID;

    public FormulaStatusOrigin origin = new();

    public override int Calculate(FormulaCall call)
    {
        string key = selectedKey.GetValue();
        if (FormulaSelection.Cleared(call, key, changeType) || origin.GetCombatant(call) is not { } combatant)
        {
            return next;
        }
        Combatants.CombatantEquipment worn = combatant.Equipment;
        if (allEquipment)
        {
            var list = new List<EquipShortcut>();
            for (int i = 0; i < worn.Count; i++)
            {
                // A piece found on parts 0 and 2 is added at 0 and skipped at 2 by the Contains
                // check.
                if (worn[i] is { Available: true, Equipment: { } piece } && !list.Contains(piece) && FitsType(piece))
                {
                    list.Add(piece);
                }
            }
            call.SelectedData.Change(key, list, changeType);
        }
        else if (equipmentPartID >= 0 && equipmentPartID < worn.Count
            && worn[equipmentPartID] is { Available: true, Equipment: { } piece } && FitsType(piece))
        {
            call.SelectedData.Change(key, piece, changeType);
        }
        return next;
    }

    /// <summary>
    /// With the limit on, a piece passes by its exact type or as a subtype of itemTypeID; if its
    /// type cannot be looked up, only the exact match counts.
    /// </summary>
    private bool FitsType(EquipShortcut piece) =>
        !limitItemType || piece.TypeID == itemTypeID || (Halvex.ItemTypes?.Get(piece.TypeID) is { } type && type.IsSubTypeOf(itemTypeID));

    public override string GetNodeDetails() =>
        FormulaSelection.Details(selectedKey, changeType,
            origin.GetInfoText() + (allEquipment ? " all equipment" : " " + (Halvex.EquipmentParts?.GetName(equipmentPartID) ?? string.Empty)));
}
