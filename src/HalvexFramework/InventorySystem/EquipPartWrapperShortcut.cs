using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace HalvexFramework.InventorySystem;

/// <summary>A piece of equipment on a given equipment part, for previewing the status with it there. Never kept in inventories or saves.</summary>
public class EquipPartWrapperShortcut : IShortcut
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
    public IShortcut GetCopy(int quantity) => new EquipPartWrapperShortcut { partID = partID, equip = equip };

    /// <summary>Another wrapper of the very same piece on the same part.</summary>
    public bool IsEqual(IShortcut? other) => other is EquipPartWrapperShortcut wrapper && wrapper.partID == partID && wrapper.equip == equip;

    /// <summary>The piece's quantity; a set changes the piece.</summary>
    public int Quantity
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

    public int BuyPrice(Combatant? user) => equip?.BuyPrice(user) ?? 0;

    public int SellPrice(Combatant? user) => equip?.SellPrice(user) ?? 0;

    public ShortcutHUDWrapper GetDrag(Combatant? user) => equip?.GetDrag(user) ?? new ShortcutHUDWrapper(this, user);

    public string GetLevelUpCostString(Combatant? combatant) => equip?.GetLevelUpCostString(combatant) ?? string.Empty;

    public bool IsUseable(UseableIn useIn) => false;

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => false;

    public bool IsDropable() => false;

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => false;

    public string GetReuseTimeText(Combatant? user, int decimals) => string.Empty;

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => [];

    public bool CanTarget(Combatant? user, Combatant? target) => false;

    public IPortrait? GetPortrait(int typeID) => equip?.GetPortrait(typeID);

    public int TypeID => equip?.TypeID ?? -1;

    public IContentSimple? GetTypeContent() => equip?.GetTypeContent();

    public string GetInfo(Combatant? combatant) => equip?.GetInfo(combatant) ?? string.Empty;

    public int ID => equip?.ID ?? -1;

    public string GetName() => equip?.GetName() ?? string.Empty;

    public string GetDescription() => equip?.GetDescription() ?? string.Empty;

    public string GetIconTextCode() => equip?.GetIconTextCode() ?? string.Empty;

    public Texture? GetIcon() => equip?.GetIcon();

    public GUIContent GetContent() => equip?.GetContent() ?? new GUIContent(string.Empty);

    /// <summary>Wrappers are not saved: an empty record.</summary>
    public DataObject SaveGame() => new();

    /// <summary>Wrappers are not saved: nothing to load.</summary>
    public void LoadGame(DataObject? data)
    {
    }

    /// <summary>The combatant's status as it would be with the piece on the wrapper's part.</summary>
    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => combatant?.Equipment.GetEquipPreview(partID, equip);
}
