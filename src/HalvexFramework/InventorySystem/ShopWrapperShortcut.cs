using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace HalvexFramework.InventorySystem;

/// <summary>One entry of a shop's stock: the offered content and the price asked for it (-1 for the content's own).</summary>
public class ShopWrapperShortcut : ShownShortcut, IInventoryShortcut
{
    private IShortcut? shortcut;
    private int price = -1;
    private bool isNewContent;
    private IShopPrices? shop;

    /// <summary>An empty entry, for loading.</summary>
    public ShopWrapperShortcut()
    {
    }

    /// <summary>Takes the content's new-content mark when it has one.</summary>
    public ShopWrapperShortcut(IShortcut? shortcut, int price)
    {
        this.shortcut = shortcut;
        this.price = price;
        if (shortcut is IMarkNewContent marked)
        {
            isNewContent = marked.IsNewContent;
        }
    }

    /// <summary>The offered content; its quantity is the entry's stock.</summary>
    public IShortcut? Shortcut
    {
        get => shortcut;
        set => shortcut = value;
    }

    public int Price => price;

    /// <summary>The open shop that shows the entry; while set, prices are the shop's modified ones.</summary>
    public IShopPrices? Shop => shop;

    public void SetShop(IShopPrices? screen) => shop = screen;

    /// <summary>Lowers the stock by the quantity and returns an entry holding it at the same price; an unlimited stock stays as it is.</summary>
    public IInventoryShortcut Split(int newQuantity)
    {
        if (shortcut != null && shortcut.Quantity != -1)
        {
            shortcut.Quantity -= newQuantity;
        }
        return (IInventoryShortcut)GetCopy(newQuantity);
    }

    public InventoryAddType InventoryAddType => InventoryAddType.AutoStack;

    public bool InventorySpacePerStack => false;

    public float GetOccupiedSpace(int quantity) => 0;

    public int StackLimit => -1;

    public bool Stealable => false;

    public bool Sellable => shortcut is IInventoryShortcut stack && stack.Sellable;

    public bool MarkFirstAdd() => MarkNewContent.Shop?.MarkFirstAdd(this) ?? false;

    public bool MarkEachAdd() => MarkNewContent.Shop?.MarkEachAdd(this) ?? false;

    public bool MarkEachChange() => MarkNewContent.Shop?.MarkEachChange(this) ?? false;

    /// <summary>Unmarks the entry by the shops' rule and, when it did, the content by its own.</summary>
    public bool UnmarkView(Combatant? owner, int unmarkID)
    {
        if (MarkNewContent.Shop?.UnmarkView(this, unmarkID) != true)
        {
            return false;
        }
        (shortcut as IInventoryShortcut)?.UnmarkView(owner, unmarkID);
        return true;
    }

    /// <summary>Unmarks the entry by the shops' rule and, when it did, the content by its own.</summary>
    public bool UnmarkSelection(Combatant? owner, int unmarkID)
    {
        if (MarkNewContent.Shop?.UnmarkSelection(this, unmarkID) != true)
        {
            return false;
        }
        (shortcut as IInventoryShortcut)?.UnmarkSelection(owner, unmarkID);
        return true;
    }

    public bool HasVariables => false;

    public VariableHandler? Variables => null;

    /// <summary>An unbound entry holding a copy of the content at the same price.</summary>
    public override IShortcut GetCopy(int quantity) => new ShopWrapperShortcut(shortcut?.GetCopy(quantity), price);

    /// <summary>Another entry at the same price whose content equals this one's.</summary>
    public override bool IsEqual(IShortcut? other) =>
        other is ShopWrapperShortcut entry && entry.price == price && shortcut != null && shortcut.IsEqual(entry.shortcut);

    /// <summary>The content's quantity; -1 for an unlimited supply.</summary>
    public override int Quantity
    {
        get => shortcut?.Quantity ?? 0;
        set
        {
            if (shortcut != null)
            {
                shortcut.Quantity = value;
            }
        }
    }

    /// <summary>The entry's price, or with -1 the content's own buy price; the bound shop's modified price of it.</summary>
    public override int BuyPrice(Combatant? user)
    {
        int own = price == -1 ? shortcut?.BuyPrice(user) ?? 0 : price;
        return shop != null ? shop.GetModifiedBuyPrice(user, own) : own;
    }

    /// <summary>The content's own sell price, the bound shop's modified price of it; the entry's price plays no part.</summary>
    public override int SellPrice(Combatant? user)
    {
        int own = shortcut?.SellPrice(user) ?? 0;
        return shop != null ? shop.GetModifiedSellPrice(user, own) : own;
    }

    public override ShortcutHUDWrapper GetDrag(Combatant? user) => new(this, user);

    public override string GetLevelUpCostString(Combatant? combatant) => string.Empty;

    public override IPortrait? GetPortrait(int typeID) => shortcut?.GetPortrait(typeID);

    public override int TypeID => shortcut?.TypeID ?? 0;

    public override IContentSimple? GetTypeContent() => shortcut?.GetTypeContent();

    /// <summary>The buy price for the combatant.</summary>
    public override string GetInfo(Combatant? combatant) => BuyPrice(combatant).ToString(CultureInfo.InvariantCulture);

    public override int ID => shortcut?.ID ?? -1;

    public override string GetName() => shortcut?.GetName() ?? string.Empty;

    public override string GetDescription() => shortcut?.GetDescription() ?? string.Empty;

    public override string GetIconTextCode() => shortcut?.GetIconTextCode() ?? string.Empty;

    public override Texture? GetIcon() => shortcut?.GetIcon();

    public override GUIContent GetContent() => shortcut?.GetContent() ?? new GUIContent(string.Empty);

    public bool IsItem => shortcut is ItemShortcut;

    public bool IsWeapon => shortcut is EquipShortcut equip && equip.IsType(EquipSet.Weapon);

    public bool IsArmor => shortcut is EquipShortcut equip && equip.IsType(EquipSet.Armor);

    public bool IsAbility => shortcut is ShopAbilityShortcut;

    public bool IsCombatant => shortcut is CombatantShortcut;

    public bool IsAIBehaviour => shortcut is AIBehaviourShortcut;

    public bool IsAIRuleset => shortcut is AIRulesetShortcut;

    public bool IsCraftingRecipe => shortcut is CraftingRecipeShortcut;

    /// <summary>The item type the shop lists the entry under: by the kind's own type's item type, else the content's type.</summary>
    public int ItemTypeID => shortcut switch
    {
        ItemShortcut or EquipShortcut => shortcut.TypeID,
        AIBehaviourShortcut behaviour => behaviour.Setting?.ItemTypeID ?? -1,
        AIRulesetShortcut ruleset => ruleset.Setting?.ItemTypeID ?? -1,
        CraftingRecipeShortcut recipe => recipe.Setting?.ItemTypeID ?? -1,
        ShopAbilityShortcut offered => offered.Shortcut.Setting?.ItemTypeID ?? 0,
        CombatantShortcut { Combatant: { } hired } => hired.Setting.ItemTypeID,
        _ => shortcut?.TypeID ?? 0,
    };

    /// <summary>The item type of <see cref="ItemTypeID"/>; the first for an id outside the list.</summary>
    public ItemType? ItemType => Halvex.ItemTypes?.Get(ItemTypeID);

    /// <summary>
    /// Whether the buyer may buy the entry: an offered ability not yet learned at its level, any hire, AI content
    /// that counts quantities or is not yet owned, a consumed or not yet known recipe, other content while the
    /// buyer's inventory still allows some.
    /// </summary>
    public bool CanBuy(Combatant? buyer) => shortcut switch
    {
        ShopAbilityShortcut offered => offered.CanBuy(buyer),
        CombatantShortcut => true,
        _ when buyer == null => false,
        AIBehaviourShortcut behaviour => (behaviour.Setting?.useQuantity ?? false) || !buyer.Inventory.AICollection.HasAIBehaviour(behaviour.ID, 1),
        AIRulesetShortcut ruleset => (ruleset.Setting?.useQuantity ?? false) || !buyer.Inventory.AICollection.HasAIRuleset(ruleset.ID, 1),
        CraftingRecipeShortcut recipe => (recipe.Setting?.consume ?? false) || !buyer.Inventory.Crafting.HasRecipe(recipe.ID, 1),
        _ => buyer.Inventory.GetAllowedCount(shortcut) != 0,
    };

    /// <summary>Whether the shop sells the entry one at a time: AI content without quantities, a recipe not consumed.</summary>
    public bool IsSingleQuantity => shortcut switch
    {
        AIBehaviourShortcut behaviour => !(behaviour.Setting?.useQuantity ?? false),
        AIRulesetShortcut ruleset => !(ruleset.Setting?.useQuantity ?? false),
        CraftingRecipeShortcut recipe => !(recipe.Setting?.consume ?? false),
        _ => false,
    };

    /// <summary>Whether both contents are of exactly the same class.</summary>
    public bool IsSameType(ShopWrapperShortcut? other) =>
        shortcut != null && other?.shortcut != null && shortcut.GetType() == other.shortcut.GetType();

    public override DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("price", price);
        data.Set("isNewContent", isNewContent);
        data.Set(DataSerializer.TYPE, nameof(ShopWrapperShortcut));
        if (shortcut != null)
        {
            data.Set("shortcut", shortcut.SaveGame());
        }
        return data;
    }

    /// <summary>Reads the price and mark and makes the saved content again; content that does not load leaves the entry empty.</summary>
    public override void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("price", ref price);
        data.Get("isNewContent", ref isNewContent);
        if (data.GetFile("shortcut") is { } saved)
        {
            shortcut = ShortcutHelper.Load(saved);
        }
    }

    public override StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => shortcut?.GetPreview(combatant, selectedPreview);

    public void UnmarkID(int id)
    {
    }

    public bool IsNewContent
    {
        get => isNewContent;
        set => isNewContent = value;
    }
}
