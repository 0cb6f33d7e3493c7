/*
 * Pairs one piece of equipment with the ID of an equipment part, so that code working on shortcuts
 * can be handed the piece together with the place it is meant for. The pair is set at construction
 * and read back through PartID and Equip; nothing here puts the piece on the part. ID and Quantity
 * are not stored but passed through to the wrapped piece, so they follow its later changes. Saving
 * gives an empty record and loading ignores what it gets, so the pair does not survive a save.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>A piece of equipment on a given equipment part, for previewing the status with it there. Never kept in inventories or saves.</summary>
public class EquipPartWrapperShortcut : IShortcut
{
    /// <summary>
    /// Stays 0 after the parameterless constructor, so a 0 here does not tell whether a part was
    /// given.
    /// </summary>
    private int partID;
    /// <summary>
    /// The caller's own piece, not a copy: a change made through the wrapper shows wherever else
    /// that piece is held. Null after the parameterless constructor, which the pass-through members
    /// allow for.
    /// </summary>
    private EquipShortcut? equip;

    public EquipPartWrapperShortcut()
    {
    }

    /// <summary>
    /// Keeps both values as they come, without checking that the piece fits the part.
    /// </summary>
    public EquipPartWrapperShortcut(int partID, EquipShortcut equip)
    {
        this.partID = partID;
        this.equip = equip;
    }

    public int PartID => partID;

    public EquipShortcut? Equip => equip;

    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(IsEqual));

    /// <summary>The piece's quantity; a set changes the piece.</summary>
    public int Quantity
    {
        // Reads 0 without a piece, the same as for a piece whose quantity is 0.
        get => equip?.Quantity ?? 0;
        set
        {
            // Without a piece the value is dropped silently: setting 5 still reads back as 0.
            if (equip != null)
            {
                equip.Quantity = value;
            }
        }
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(IsDropable));

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(GetInfo));

    /// <summary>
    /// -1 has two causes: there is no piece, or the piece itself answers -1 because its definition
    /// does not exist.
    /// </summary>
    public int ID => equip?.ID ?? -1;

    public string GetName() => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(GetName));

    public string GetDescription() => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(GetDescription));

    public string GetIconTextCode() => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(GetIconTextCode));

    public Texture? GetIcon() => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(GetIcon));

    public GUIContent GetContent() => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(GetContent));

    /// <summary>Wrappers are not saved: an empty record.</summary>
    public DataObject SaveGame() => new();

    /// <summary>Wrappers are not saved: nothing to load.</summary>
    public void LoadGame(DataObject? data)
    {
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(EquipPartWrapperShortcut), nameof(GetPreview));
}
