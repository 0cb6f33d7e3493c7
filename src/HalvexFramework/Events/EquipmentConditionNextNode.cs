using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events;

/// <summary>One entry of an equipment fork: the part holds nothing (None), or a weapon or armour of index id.</summary>
public class EquipmentConditionNextNode : BaseData, INextNode
{
    public int next = -1;
    public EquipSet equip = EquipSet.None;
    public int id;

    int INextNode.Next
    {
        get => next;
        set => next = value;
    }

    /// <summary>Whether the piece (none for an empty part) meets the condition; the level is not asked.</summary>
    public bool Holds(EquipShortcut? piece) => equip == EquipSet.None ? piece == null : piece != null && piece.Type == equip && piece.ID == id;

    public string GetInfoText() => equip switch
    {
        EquipSet.Weapon => (Halvex.Weapons?.GetName(id) ?? string.Empty) + " (Weapon)",
        EquipSet.Armor => (Halvex.Armors?.GetName(id) ?? string.Empty) + " (Armor)",
        _ => "Unequipped",
    };
}
