using HalvexFramework.Attributes;

namespace HalvexFramework.InventorySystem;

/// <summary>A status effect cast while an inventory is filled to at least the percent.</summary>
public class InventoryFullCast : BaseData
{
    /// <summary>Occupied space over total space times 100 from which the entry applies.</summary>
    public float percent = 50;

    [HalvexEditorInfo(HalvexDataType.StatusEffect)]
    public int effectID;
}
