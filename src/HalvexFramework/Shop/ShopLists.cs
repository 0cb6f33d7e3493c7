using System.Globalization;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Shop;

/// <summary>
/// The choices one open shop shows: its type list, one choice per item type of the shown entries, and its item
/// list, one choice per entry with its price, each with the layout's back button.
/// </summary>
public sealed class ShopLists
{
    // The shop hears the item list's selection.
    private readonly IChoice owner;
    private readonly IShopSelection selection;
    private readonly ShopSetting setting;
    private readonly ShopLayout layout;
    private readonly ShopStock stock;
    private readonly ShopBoxes boxes;

    private ChoiceContent[] typeChoice = [];
    private int[] typeAction = [];
    private ChoiceContent[] itemChoice = [];
    private readonly List<ShopWrapperShortcut?> items = [];
    private int currentType;
    private int currentItem;

    // Reused by the type list.
    private readonly List<int> typeIDs = [];
    private readonly List<ChoiceContent> choiceBuffer = [];

    public ShopLists(IChoice owner, IShopSelection selection, ShopSetting setting, ShopLayout layout, ShopStock stock, ShopBoxes boxes)
    {
        this.owner = owner;
        this.selection = selection;
        this.setting = setting;
        this.layout = layout;
        this.stock = stock;
        this.boxes = boxes;
    }

    /// <summary>The type list's selection; -1 while it is empty.</summary>
    public int CurrentType => currentType;

    public int CurrentItem => currentItem;

    /// <summary>Another type's list opens on its first row: the row of the list before means nothing in it.</summary>
    public void SelectType(int index)
    {
        if (index != currentType)
        {
            currentItem = 0;
        }
        currentType = index;
    }

    public void SelectItem(int index) => currentItem = index;

    public ChoiceContent[] TypeChoices => typeChoice;

    /// <summary>The item type of each type choice; -1 for the back button.</summary>
    public int[] TypeActions => typeAction;

    public ChoiceContent[] ItemChoices => itemChoice;

    /// <summary>The item list's entries; none for its back button.</summary>
    public List<ShopWrapperShortcut?> Items => items;

    public bool IsBuyAll => layout.buyQuantity.type == QuantityType.All;

    public bool IsSellAll => layout.sellQuantity.type == QuantityType.All;

    /// <summary>The entry at the item list's index, none for the back button or outside the list.</summary>
    public ShopWrapperShortcut? ItemAt(int index) => index >= 0 && index < items.Count ? items[index] : null;

    /// <summary>The type list of what the mode shows, in the type box, which opens when new.</summary>
    public void ShowTypes()
    {
        List<ShopWrapperShortcut> list = selection.Mode == ShopMode.Sell ? stock.GetSellable(selection.User) : stock.Entries;
        CreateTypeChoices(list);
        currentType = typeChoice.Length == 0 ? -1 : Math.Clamp(currentType, 0, typeChoice.Length - 1);
        bool opening = boxes.NewType(layout.display == MenuBoxDisplay.Same ? layout.listPart.guiBoxID : layout.typeBoxID);
        if (opening && layout.typePart is { autoSelectType: true } part)
        {
            currentType = SkipBack(part.backButton, currentType, typeChoice.Length);
        }
        string title = layout.typePart?.GetTitle(layout.buySellPart?.GetName(selection.Mode) ?? string.Empty) ?? string.Empty;
        boxes.SetContent(boxes.Type!, title, typeChoice, currentType, layout.typePart?.headerTexts);
        if (opening)
        {
            boxes.Type!.InitIn();
        }
    }

    // A newly opened list never starts on its back button.
    private static int SkipBack(AddBackButton back, int current, int count)
    {
        if (count < 2)
        {
            return current;
        }
        if (back.First && current == 0)
        {
            return 1;
        }
        return back.Last && current == count - 1 ? 0 : current;
    }

    /// <summary>The item list of the selected type, in the list box, which opens when new; the shop hears the selection.</summary>
    public void ShowItems()
    {
        if (selection.Mode == ShopMode.Sell)
        {
            CreateItemChoices(stock.GetSellable(selection.User), true);
        }
        else
        {
            CreateItemChoices(stock.Entries, !stock.IsSorted);
            stock.MarkSorted();
        }
        currentItem = itemChoice.Length == 0 ? 0 : Math.Clamp(currentItem, 0, itemChoice.Length - 1);
        bool opening = boxes.NewList(layout.listPart.guiBoxID);
        if (layout.listPart.autoSelectItem)
        {
            currentItem = SkipBack(layout.listPart.backButton, currentItem, itemChoice.Length);
        }
        string title = string.Empty;
        if (layout.listPart.useTitle)
        {
            string typeName = currentType >= 0 && currentType < typeChoice.Length ? typeChoice[currentType].Content.text ?? string.Empty : string.Empty;
            title = LanguageTexts.Text(layout.listPart.title).Replace("%n", typeName, StringComparison.Ordinal);
        }
        boxes.SetContent(boxes.List!, title, itemChoice, currentItem, layout.listPart.headerTexts);
        if (opening)
        {
            boxes.List!.InitIn();
        }
        owner.SelectionChanged(currentItem, boxes.List!);
    }

    /// <summary>The distinct item types of the entries, sorted, one choice each, with the type part's back button.</summary>
    public void CreateTypeChoices(List<ShopWrapperShortcut> list)
    {
        typeIDs.Clear();
        foreach (ShopWrapperShortcut entry in list)
        {
            int id = entry.ItemTypeID;
            if (!typeIDs.Contains(id))
            {
                typeIDs.Add(id);
            }
        }
        ShopTypePart part = layout.typePart ??= new ShopTypePart();
        List<int> sorted = typeIDs;
        part.typeSorter.Sort(ref sorted, HalvexDataType.ItemType);
        choiceBuffer.Clear();
        var actions = new List<int>(sorted.Count + 1);
        foreach (int id in sorted)
        {
            ItemType? type = Halvex.ItemTypes?.Get(id);
            ChoiceContent choice = (type != null ? part.contentLayout.GetChoiceContent(type) : null) ?? new ChoiceContent();
            choiceBuffer.Add(choice);
            actions.Add(id);
        }
        part.backButton.AddButton(part.contentLayout, choiceBuffer, actions);
        typeChoice = [.. choiceBuffer];
        typeAction = [.. actions];
    }

    /// <summary>One choice per entry (of the selected type with a type list), its price as info, buys active when affordable.</summary>
    public void CreateItemChoices(List<ShopWrapperShortcut> list, bool sort)
    {
        ShopMode mode = selection.Mode;
        Combatant? combatant = selection.User;
        items.Clear();
        ShopListPart part = layout.listPart;
        if (sort && list.Count > 1)
        {
            part.contentSorter.Sort(ref list);
        }
        int shownType = layout.showType && currentType >= 0 && currentType < typeAction.Length ? typeAction[currentType] : int.MinValue;
        choiceBuffer.Clear();
        foreach (ShopWrapperShortcut? entry in list)
        {
            if (entry == null || (layout.showType && entry.ItemTypeID != shownType))
            {
                continue;
            }
            ChoiceContent choice = ItemChoice(entry, part, mode, combatant, out ContentLayout info);
            long shown;
            if (mode == ShopMode.Sell)
            {
                shown = entry.SellPrice(combatant);
                if (IsSellAll && entry.Quantity != -1)
                {
                    shown *= entry.Quantity;
                }
            }
            else
            {
                shown = Math.Max(0, entry.BuyPrice(combatant));
                if (IsBuyAll && entry.Quantity != -1)
                {
                    shown *= entry.Quantity;
                }
            }
            int price = TradeAmounts.Saturate(shown);
            choice.Info = info.GetInfoContent(entry, price.ToString(CultureInfo.InvariantCulture), combatant);
            if (mode != ShopMode.Sell)
            {
                bool affordable = combatant?.Inventory.HasEnoughMoney(setting.currencyID, price) ?? price < 1;
                choice.Active = affordable && entry.CanBuy(combatant);
                if (!affordable)
                {
                    choice.description = part.NotEnoughMoneyDescription(choice.description);
                }
            }
            if (part.showPortraits)
            {
                choice.portrait = entry.GetPortrait(part.portraitTypeID);
            }
            choiceBuffer.Add(choice);
            items.Add(entry);
        }
        part.backButton.AddButton(part.ownBackLayout && part.backLayout != null ? part.backLayout : part.contentLayout, choiceBuffer, items);
        itemChoice = [.. choiceBuffer];
    }

    private static ChoiceContent ItemChoice(ShopWrapperShortcut entry, ShopListPart part, ShopMode mode, Combatant? combatant, out ContentLayout info)
    {
        info = part.contentLayout;
        if (entry.Shortcut is CombatantShortcut { Combatant: { } hired } && part.useCombatantLayout)
        {
            CombatantChoiceLayout? chosen = part.ownCombatantChoice ? part.combatantChoice : Halvex.TextDisplaySettings?.combatantChoice;
            if (chosen != null)
            {
                info = chosen.contentLayout;
                return chosen.contentLayout.GetChoiceContent(hired) ?? new ChoiceContent();
            }
        }
        ChoiceContent choice = part.contentLayout.GetChoiceContent(entry, combatant) ?? new ChoiceContent();
        if (entry.IsCombatant)
        {
            return choice;
        }
        if (mode == ShopMode.Sell)
        {
            choice.isTooltip = part.enableTooltip;
        }
        else
        {
            choice.isDragable = part.enableDrag;
            choice.clickCount = part.enableClick ? part.clickCount : 0;
            choice.isTooltip = part.enableTooltip;
        }
        if (choice.isDragable || choice.clickCount > 0 || choice.isTooltip)
        {
            choice.Data = entry.GetDrag(combatant);
        }
        return choice;
    }
}
