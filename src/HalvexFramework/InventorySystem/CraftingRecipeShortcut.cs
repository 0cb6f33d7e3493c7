using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.InventorySystem;

/// <summary>A known crafting recipe as run-time content; a consumed recipe counts its uses left, any other always holds 1.</summary>
public class CraftingRecipeShortcut : CountedContentShortcut<CraftingRecipe>, IInventoryShortcut, IRenameable
{
    /// <summary>An empty shortcut, for loading.</summary>
    public CraftingRecipeShortcut()
    {
    }

    /// <summary>The quantity counts only for a consumed recipe; else the shortcut holds 1.</summary>
    public CraftingRecipeShortcut(int id, int quantity)
        : base(id, quantity)
    {
    }

    private protected override string TypeName => nameof(CraftingRecipeShortcut);

    private protected override bool CountsQuantity => IsConsumed;

    private bool IsConsumed => Setting?.consume ?? false;

    /// <summary>A shortcut made from this one's saved form; a consumed recipe's holds <paramref name="newQuantity"/> uses, taken from this one.</summary>
    public IInventoryShortcut Split(int newQuantity) => SplitOff(new CraftingRecipeShortcut(), newQuantity);

    public bool MarkFirstAdd() => MarkNewContent.CraftingRecipe?.MarkFirstAdd(this) ?? false;

    public bool MarkEachAdd() => MarkNewContent.CraftingRecipe?.MarkEachAdd(this) ?? false;

    public bool MarkEachChange() => MarkNewContent.CraftingRecipe?.MarkEachChange(this) ?? false;

    /// <summary>Clears the mark when recipes unmark on view; the owner's crafting lists are then rebuilt on their next read.</summary>
    public bool UnmarkView(Combatant? owner, int unmarkID)
    {
        if (MarkNewContent.CraftingRecipe?.UnmarkView(this, unmarkID) != true)
        {
            return false;
        }
        owner?.Inventory.Crafting.MarkDataChanged(false);
        return true;
    }

    /// <summary>Clears the mark when recipes unmark on selection, and tells the owner's inventory.</summary>
    public bool UnmarkSelection(Combatant? owner, int unmarkID)
    {
        if (MarkNewContent.CraftingRecipe?.UnmarkSelection(this, unmarkID) != true)
        {
            return false;
        }
        owner?.Inventory.Crafting.MarkDataChanged(true);
        return true;
    }

    /// <summary>A new shortcut of the recipe holding <paramref name="quantity"/>, or this one's for a negative quantity; not marked, no own name.</summary>
    public IShortcut GetCopy(int quantity) => new CraftingRecipeShortcut(id, quantity < 0 ? this.quantity : quantity);

    /// <summary>The same recipe, stored quantity and own name.</summary>
    public bool IsEqual(IShortcut? other) => other is CraftingRecipeShortcut recipe && recipe.id == id && recipe.quantity == quantity
        && string.Equals(recipe.name, name, StringComparison.Ordinal);

    public int BuyPrice(Combatant? user) => Setting?.price.GetBuyPrice(user, this) ?? 0;

    public int SellPrice(Combatant? user) => Setting?.price.GetSellPrice(user, this) ?? 0;

    public ShortcutHUDWrapper GetDrag(Combatant? user) => new(this, user);

    public string GetLevelUpCostString(Combatant? combatant) => string.Empty;

    public bool IsUseable(UseableIn useIn) => true;

    /// <summary>Whether the combatant can create the recipe; the time and cost flags do not apply.</summary>
    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => Setting?.CanCreate(combatant) ?? false;

    public bool IsDropable() => false;

    /// <summary>Crafts the recipe for the user when it can; true whatever the creation's outcome.</summary>
    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction)
    {
        CraftingRecipe? recipe = Setting;
        if (user == null || recipe == null || !recipe.CanCreate(user))
        {
            return false;
        }
        recipe.CreateItem(user);
        return true;
    }

    public override bool CanTarget(Combatant? user, Combatant? target) => Setting?.CanCreate(target) ?? false;

    public IPortrait? GetPortrait(int typeID) => Setting?.GetPortrait(typeID);

    public int TypeID => Setting?.typeID ?? -1;

    public IContentSimple? GetTypeContent() => Setting?.GetTypeContent();

    /// <summary>A consumed recipe's quantity text of the inventory settings; empty for any other.</summary>
    public string GetInfo(Combatant? combatant) =>
        IsConsumed ? Halvex.InventorySettings?.quantityText.GetCraftingRecipeText(this) ?? string.Empty : string.Empty;

    private protected override CraftingRecipe? FindSetting(int id) => Halvex.CraftingRecipes?.Get(id);

    /// <summary>Lets the player choose who crafts from the recipe: the menu settings' default selection.</summary>
    public void CallCombatantSelection(BaseMenuPart parent, bool useAction) =>
        FrameworkRun.Current.ShortcutUseSelection.Show(Halvex.MenuSettings?.comItemID ?? 0, this, parent, useAction);
}
