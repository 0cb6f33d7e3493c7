/*
 * Pairs a piece of content with an asking price and a new-content mark, so that a shop can hold it
 * as an inventory shortcut. The entry keeps no quantity or ID of its own: both are read through to
 * the wrapped content, so a change of stock changes that content object itself. Price and mark
 * belong to the entry and are saved beside the content's own save data. For loading, an entry is
 * made with the parameterless constructor and then filled by LoadGame, which has ShortcutHelper
 * make the content again.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>One entry of a shop's stock: the offered content and the price asked for it (-1 for the content's own).</summary>
public class ShopWrapperShortcut : IInventoryShortcut
{
    /// <summary>
    /// Null means an empty entry, which Quantity, ID and SaveGame each handle.
    /// </summary>
    private IShortcut? shortcut;
    /// <summary>
    /// An entry made for loading has -1 until LoadGame reads a price; the other constructor stores
    /// whatever it is given, negative values included.
    /// </summary>
    private int price = -1;
    /// <summary>
    /// Kept apart from the content's own mark: it is copied once at construction, and later changes
    /// on either side do not reach the other.
    /// </summary>
    private bool isNewContent;

    /// <summary>An empty entry, for loading.</summary>
    public ShopWrapperShortcut()
    {
    }

    /// <summary>Takes the content's new-content mark when it has one.</summary>
    public ShopWrapperShortcut(IShortcut? shortcut, int price)
    {
        // The reference is kept, not a copy, so stock changes made through Quantity show in the
        // object the caller passed in.
        this.shortcut = shortcut;
        this.price = price;
        // A null shortcut fails this test too, so an empty entry keeps false just as content
        // without the interface does.
        if (shortcut is IMarkNewContent marked)
        {
            isNewContent = marked.IsNewContent;
        }
    }

    /// <summary>The offered content; its quantity is the entry's stock.</summary>
    public IShortcut? Shortcut
    {
        get => shortcut;
        // Replaces the content only; the price and the new-content mark stay as they were for the
        // previous content.
        set => shortcut = value;
    }

    /// <summary>
    /// Gives the stored figure unresolved: -1 comes out as -1, so a caller must turn it into the
    /// content's own price before calculating with it.
    /// </summary>
    public int Price => price;

    public IInventoryShortcut Split(int newQuantity) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(Split));

    public InventoryAddType InventoryAddType => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(InventoryAddType));

    public bool InventorySpacePerStack => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(InventorySpacePerStack));

    public float GetOccupiedSpace(int quantity) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetOccupiedSpace));

    public int StackLimit => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(StackLimit));

    public bool Stealable => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(Stealable));

    public bool Sellable => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(Sellable));

    public bool MarkFirstAdd() => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(MarkFirstAdd));

    public bool MarkEachAdd() => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(MarkEachAdd));

    public bool MarkEachChange() => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(MarkEachChange));

    public bool UnmarkView(Combatant? owner, int unmarkID) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(UnmarkView));

    public bool UnmarkSelection(Combatant? owner, int unmarkID) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(UnmarkSelection));

    public bool HasVariables => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(HasVariables));

    public VariableHandler? Variables => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(Variables));

    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(IsEqual));

    /// <summary>The content's quantity; -1 for an unlimited supply.</summary>
    public int Quantity
    {
        // Content with 5 left gives 5, an unlimited supply gives -1 and an empty entry gives 0, so
        // a check for stock by "greater than 0" alone would miss the unlimited case.
        get => shortcut?.Quantity ?? 0;
        set
        {
            // Without content the value is dropped and the next read still gives 0. Setting 0 on
            // an entry with content does not empty it; the content stays in place.
            if (shortcut != null)
            {
                shortcut.Quantity = value;
            }
        }
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(IsDropable));

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetInfo));

    /// <summary>
    /// The wrapped content's ID, with -1 for an empty entry.
    /// </summary>
    public int ID => shortcut?.ID ?? -1;

    public string GetName() => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetName));

    public string GetDescription() => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetDescription));

    public string GetIconTextCode() => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetIconTextCode));

    public Texture? GetIcon() => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetIcon));

    public GUIContent GetContent() => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetContent));

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("price", price);
        data.Set("isNewContent", isNewContent);
        // Taken from the class name, so renaming the class changes the type written to new saves.
        data.Set(DataSerializer.TYPE, nameof(ShopWrapperShortcut));
        // An empty entry is saved without this key, while its price and mark are still written.
        if (shortcut != null)
        {
            data.Set("shortcut", shortcut.SaveGame());
        }
        return data;
    }

    /// <summary>Reads the price and mark and makes the saved content again; content that does not load leaves the entry empty.</summary>
    public void LoadGame(DataObject? data)
    {
        // Returns before any field is touched, so the entry keeps the price, mark and content it
        // had.
        if (data == null)
        {
            return;
        }
        data.Get("price", ref price);
        data.Get("isNewContent", ref isNewContent);
        // Assigned whatever the result, so content held before loading never survives it. When
        // nothing loads, the price and mark read above remain while ID gives -1 and Quantity gives
        // 0.
        shortcut = ShortcutHelper.Load(data.GetFile("shortcut"));
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(GetPreview));

    public void UnmarkID(int id) => throw Unbuilt.Member(nameof(ShopWrapperShortcut), nameof(UnmarkID));

    public bool IsNewContent
    {
        get => isNewContent;
        // Changes the entry's mark alone; the wrapped content is not told.
        set => isNewContent = value;
    }
}
