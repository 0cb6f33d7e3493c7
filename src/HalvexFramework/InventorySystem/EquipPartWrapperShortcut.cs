using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace HalvexFramework.InventorySystem;

/// <summary>A piece of equipment on a given equipment part, for previewing the status with it there. Never kept in inventories or saves.</summary>
public class EquipPartWrapperShortcut : ShownShortcut
{
    private int partID;
    private EquipShortcut? equip;

    public EquipPartWrapperShortcut()
    {
    }

    public EquipPartWrapperShortcut(int partID, EquipShortcut equip)
    {
        this.partID = partID;
        this.equip = equip;
    }

    public int PartID => partID;

    public EquipShortcut? Equip => equip;

    /// <summary>A wrapper of the same piece on the same part; the quantity is ignored.</summary>
    public override IShortcut GetCopy(int quantity) => new EquipPartWrapperShortcut { partID = partID, equip = equip };

    /// <summary>Another wrapper of the very same piece on the same part.</summary>
    public override bool IsEqual(IShortcut? other) => other is EquipPartWrapperShortcut wrapper && wrapper.partID == partID && wrapper.equip == equip;

    /// <summary>The piece's quantity; a set changes the piece.</summary>
    public override int Quantity
    {
        get => equip?.Quantity ?? 0;
        set
        {
            if (equip != null)
            {
                equip.Quantity = value;
            }
        }
    }

    public override int BuyPrice(Combatant? user) => equip?.BuyPrice(user) ?? 0;

    public override int SellPrice(Combatant? user) => equip?.SellPrice(user) ?? 0;

    public override ShortcutHUDWrapper GetDrag(Combatant? user) => equip?.GetDrag(user) ?? new ShortcutHUDWrapper(this, user);

    public override string GetLevelUpCostString(Combatant? combatant) => equip?.GetLevelUpCostString(combatant) ?? string.Empty;

    public override IPortrait? GetPortrait(int typeID) => equip?.GetPortrait(typeID);

    public override int TypeID => equip?.TypeID ?? -1;

    public override IContentSimple? GetTypeContent() => equip?.GetTypeContent();

    public override string GetInfo(Combatant? combatant) => equip?.GetInfo(combatant) ?? string.Empty;

    public override int ID => equip?.ID ?? -1;

    public override string GetName() => equip?.GetName() ?? string.Empty;

    public override string GetDescription() => equip?.GetDescription() ?? string.Empty;

    public override string GetIconTextCode() => equip?.GetIconTextCode() ?? string.Empty;

    public override Texture? GetIcon() => equip?.GetIcon();

    public override GUIContent GetContent() => equip?.GetContent() ?? new GUIContent(string.Empty);

    /// <summary>Wrappers are not saved: an empty record.</summary>
    public override DataObject SaveGame() => new();

    /// <summary>Wrappers are not saved: nothing to load.</summary>
    public override void LoadGame(DataObject? data)
    {
    }

    /// <summary>The combatant's status as it would be with the piece on the wrapper's part.</summary>
    public override StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => combatant?.Equipment.GetEquipPreview(partID, equip);
}
