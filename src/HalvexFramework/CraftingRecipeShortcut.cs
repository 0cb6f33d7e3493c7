/*
 * Ties a recipe ID and a number of uses to the recipe's definition, and moves that state to and
 * from saved data. The definition is resolved on first need through Setting, and its consume flag
 * decides, on each read and write of Quantity, whether the stored number counts or 1 stands in.
 * SaveGame and LoadGame work on the raw fields and bypass that rule. Anything that changes the ID
 * must also drop the cached definition, as LoadGame does, or the flag would be read from the wrong
 * recipe.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUI;
using HalvexFramework.HUD;
using HalvexFramework.Inventory;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>A known crafting recipe as run-time content; a consumed recipe counts its uses left, any other always holds 1.</summary>
public class CraftingRecipeShortcut : IInventoryShortcut, IRenameable
{
    /// <summary>
    /// The key of the definition in the project's recipe list; the cached recipe below is only
    /// valid for this value.
    /// </summary>
    private int id;
    /// <summary>
    /// The raw count. It can differ from what Quantity reports: a loaded 5 for a recipe that is not
    /// consumed stays 5 here while Quantity answers 1.
    /// </summary>
    private int quantity;
    /// <summary>
    /// Cache filled by Setting. Null means not resolved yet, so a look-up made while no recipe list
    /// is loaded is tried again on the next access.
    /// </summary>
    private CraftingRecipe? recipe;
    private bool isNewContent;
    private string name = string.Empty;

    /// <summary>An empty shortcut, for loading.</summary>
    public CraftingRecipeShortcut()
    {
    }

    /// <summary>The quantity counts only for a consumed recipe; else the shortcut holds 1.</summary>
    public CraftingRecipeShortcut(int id, int quantity)
    {
        // The ID must be stored first, because IsConsumed on the next line resolves the definition
        // through it.
        this.id = id;
        // The recipe list has to be loaded by now: without a definition IsConsumed is false, so a
        // passed quantity of 7 would be stored as 1.
        this.quantity = IsConsumed ? quantity : 1;
    }

    /// <summary>The definition, looked up once; entry 0 for an ID outside the list.</summary>
    public CraftingRecipe? Setting => recipe ??= Halvex.CraftingRecipes?.Get(id);

    /// <summary>
    /// A missing definition counts as not consumed, which makes Quantity 1 rather than an error.
    /// </summary>
    private bool IsConsumed => Setting?.consume ?? false;

    public IInventoryShortcut Split(int newQuantity) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(Split));

    public InventoryAddType InventoryAddType => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(InventoryAddType));

    public bool InventorySpacePerStack => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(InventorySpacePerStack));

    public float GetOccupiedSpace(int quantity) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetOccupiedSpace));

    public int StackLimit => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(StackLimit));

    public bool Stealable => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(Stealable));

    public bool Sellable => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(Sellable));

    public bool MarkFirstAdd() => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(MarkFirstAdd));

    public bool MarkEachAdd() => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(MarkEachAdd));

    public bool MarkEachChange() => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(MarkEachChange));

    public bool UnmarkView(Combatant? owner, int unmarkID) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(UnmarkView));

    public bool UnmarkSelection(Combatant? owner, int unmarkID) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(UnmarkSelection));

    public bool HasVariables => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(HasVariables));

    public VariableHandler? Variables => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(Variables));

    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(IsEqual));

    /// <summary>The uses left of a consumed recipe, else 1.</summary>
    public int Quantity
    {
        // The flag is checked at each read and not only on writing, since LoadGame may have stored
        // a count that the rule would not allow.
        get => IsConsumed ? quantity : 1;
        // For a recipe that is not consumed the given value is dropped and 1 stored, so counting
        // down its uses has no effect. For a consumed one the value is stored without a range
        // check; keeping it from going below zero is up to the caller.
        set => quantity = IsConsumed ? value : 1;
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(IsDropable));

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetInfo));

    /// <summary>
    /// The ID as given or loaded, even when it lies outside the list and Setting answers with entry
    /// 0.
    /// </summary>
    public int ID => id;

    public string GetName() => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetName));

    public string GetDescription() => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetDescription));

    public string GetIconTextCode() => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetIconTextCode));

    public Texture? GetIcon() => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetIcon));

    public GUIContent GetContent() => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetContent));

    /// <summary>
    /// Writes the raw fields, so a count that Quantity hides survives a save and load. The keys
    /// must stay the same as those in LoadGame.
    /// </summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("id", id);
        data.Set("quantity", quantity);
        data.Set("isNewContent", isNewContent);
        data.Set("name", name);
        // Stores the class name as the type tag, so renaming the class changes what new saves
        // contain. LoadGame does not read it.
        data.Set(DataSerializer.TYPE, nameof(CraftingRecipeShortcut));
        return data;
    }

    /// <summary>Reads the saved keys as stored; missing ones keep their values.</summary>
    public void LoadGame(DataObject? data)
    {
        // Without data the shortcut stays as it is, cached definition included.
        if (data == null)
        {
            return;
        }
        data.Get("id", ref id);
        // Stored without the consume rule, which Quantity applies when it is read; loading
        // therefore needs no definition.
        data.Get("quantity", ref quantity);
        data.Get("isNewContent", ref isNewContent);
        data.Get("name", ref name);
        // The ID may have changed above, so the cached definition is dropped and Setting resolves
        // the new one at the next access.
        recipe = null;
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(GetPreview));

    public void UnmarkID(int id) => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(UnmarkID));

    public bool IsNewContent
    {
        get => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(IsNewContent));
        set => throw Unbuilt.Member(nameof(CraftingRecipeShortcut), nameof(IsNewContent));
    }
}
