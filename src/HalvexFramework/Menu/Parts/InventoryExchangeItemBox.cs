/*
 * Turns one side's inventory into a list of content with matching menu choices, shows it in a box
 * and follows the selection there. Init comes first, since it sets the part and the inventory that
 * the rest reads. ShowItems then lets CreateItemChoices collect, wrap, sort and price the content,
 * and fills the box from the result; input comes back through the part to ChoiceSelected and
 * SelectionChanged. The content list, the choices and the current index are shared state: one
 * index must mean the same entry in both lists. The type questions use the same kind settings as
 * the list, so the part's type list fits what the side can show.
 */
using HalvexFramework.Shop;
using System.Globalization;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// One side of an inventory exchange: which content it lists and how, and the side's owner, box, list and
/// selection. In shop mode the non-shop side lists its sellable content as stock entries of the shop, and both
/// sides show the shop's prices. Input reaches the side through the exchange part, its box's owner.
/// </summary>
public class InventoryExchangeItemBox : BaseData
{
    // "%itn" before "%i", which it begins with.
    private static readonly string[] TitleCodes = ["%itn", "%n", "%d", "%i"];

    public int guiBoxID;
    public bool startFocused;
    public bool showItemPortraits;
    public int itemPortraitTypeID;
    public ContentSorter contentSorter = new();
    /// <summary>
    /// Money counts for the list and the type questions, but not for the question about new
    /// content, which uses ContentKinds.
    /// </summary>
    public bool addMoney;
    public bool addItems = true;
    public bool addWeapons = true;
    public bool addArmors = true;

    /// <summary>The stored key is spelled so.</summary>
    public bool addAIBehavoiurs;

    public bool addAIRulesets;
    public bool addCraftingRecipes;
    /// <summary>
    /// Matters only where the part is in shop mode. The non-shop side then keeps content that can't
    /// be sold, but its choices are inactive.
    /// </summary>
    public bool addUnsellable;
    public AddBackButton backButton = new();
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of(string.Empty);

    public bool useEmptyMessage;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] emptyMessage = LanguageTexts.Of(string.Empty);

    public bool useNewContentLayout;
    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public ContentLayout newContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public bool enableDrag;
    public bool enableClick;
    /// <summary>
    /// Counts only with enableClick; without it each choice gets a click count of 0.
    /// </summary>
    public int clickCount = 2;
    public bool enableTooltip;
    public bool dragInactive;
    public GUIBoxAudioType dragTransferAudio = GUIBoxAudioType.Accept;
    public HeaderTexts headerTexts = new();

    /// <summary>Shown for content given into this side in place of the giver's removal notice; none keeps that one.</summary>
    public InventoryNotification? receivedNotification;

    private InventoryExchangeMenuPart? parent;
    private IInventoryExchange? inventory;
    private Combatant? combatant;
    private bool isShop;
    private GUIBox? box;
    private int current;
    /// <summary>
    /// Runs parallel to the choices: items[i] is the content behind choices[i]. The back entry
    /// holds its place here as an empty slot, so readers must expect null in it.
    /// </summary>
    private readonly List<IInventoryShortcut> items = [];
    private readonly List<ChoiceContent> choices = [];
    /// <summary>
    /// None when the last rebuild lacked a part or an inventory; an empty array means the list was
    /// built but has nothing to show.
    /// </summary>
    private ChoiceContent[]? itemChoice;

    public IInventoryExchange? Inventory => inventory;

    public bool IsShop => isShop;

    /// <summary>The owner of the side; a side without one (a shop, an item box) acts for the screen's user.</summary>
    public Combatant? Combatant => combatant ?? parent?.Screen?.Combatant;

    public GUIBox? Box
    {
        get => box;
        set => box = value;
    }

    /// <summary>The box reference itself, for the part that hands a box between its type box and this side.</summary>
    internal ref GUIBox? BoxField => ref box;

    /// <summary>
    /// Set without a range check. ShowItems pulls it into the list before showing, and the readers
    /// test the range themselves.
    /// </summary>
    public int SelectedIndex
    {
        get => current;
        set => current = value;
    }

    public IReadOnlyList<IInventoryShortcut> Items => items;

    public IReadOnlyList<ChoiceContent>? Choices => itemChoice;

    /// <summary>
    /// Also true on the back entry, which has a choice but no content; SelectedItem is null there.
    /// </summary>
    public bool IsValidItemSelected => itemChoice != null && current >= 0 && current < itemChoice.Length;

    public IShortcut? SelectedItem => current >= 0 && current < items.Count ? items[current] : null;

    private InventoryKinds Kinds =>
        (addMoney ? InventoryKinds.Money : 0) | ContentKinds;

    private InventoryKinds ContentKinds =>
        (addItems ? InventoryKinds.Items : 0) | (addWeapons ? InventoryKinds.Weapons : 0) | (addArmors ? InventoryKinds.Armors : 0)
        | (addAIBehavoiurs ? InventoryKinds.AIBehaviours : 0) | (addAIRulesets ? InventoryKinds.AIRulesets : 0)
        | (addCraftingRecipes ? InventoryKinds.CraftingRecipes : 0);

    /// <summary>
    /// Asked along with the type questions, so that a type holding only unsellable content is not
    /// offered when WrapForShop would drop that content from the list.
    /// </summary>
    private bool OnlySellable => parent is { IsShop: true } && !addUnsellable;

    /// <summary>
    /// Wider than the check in Collect, which follows mergeSubTypes alone: in a type box, a type
    /// whose content lies only in its sub-types must still count as held, or the user could not
    /// drill down to it.
    /// </summary>
    private bool CheckParent => parent != null && (parent.typeDisplay == MenuTypeDisplay.GUIBox || parent.mergeSubTypes);

    /// <summary>
    /// Leaves the box, the list and the selection as they are, so the new inventory shows only
    /// after the next rebuild. The owner is read once here; with no inventory the side has no owner
    /// and is no shop.
    /// </summary>
    public void Init(InventoryExchangeMenuPart owner, IInventoryExchange? shown)
    {
        parent = owner;
        inventory = shown;
        combatant = shown?.GetOwner();
        isShop = shown is ShopScreen;
    }

    /// <summary>
    /// AI behaviours and AI rulesets share one flag, so either setting asks for both.
    /// </summary>
    public void CheckDataChanged() =>
        inventory?.CheckDataChanged(addItems, addWeapons, addArmors, addAIBehavoiurs || addAIRulesets, addCraftingRecipes);

    // The side's answers to the part's merged type list.

    /// <summary>Appends the types the side holds below the parent (-2: each content's own type) that are not listed yet.</summary>
    public void AddItemTypes(int parentType, List<int> list, List<int> scratch)
    {
        if (inventory == null)
        {
            return;
        }
        // The scratch list is cleared here and must not be the result list itself. With 3 and 5
        // listed and 5 and 7 found, the result is 3, 5, 7: earlier types keep their place and none
        // comes twice.
        scratch.Clear();
        inventory.GetItemTypes(parentType, scratch, OnlySellable, Kinds);
        foreach (int id in scratch)
        {
            if (!list.Contains(id))
            {
                list.Add(id);
            }
        }
    }

    public bool HasNewItemTypes(List<int> types) => inventory?.HasNewItemTypes(true, types, OnlySellable, ContentKinds) ?? false;

    /// <summary>
    /// Takes the sub-type check from the part's settings, where HoldsType leaves it to the caller.
    /// A side without an inventory holds nothing.
    /// </summary>
    public bool HasItemType(int typeID, bool checkNewContent) =>
        inventory?.HasItemType(CheckParent, typeID, OnlySellable, Kinds, checkNewContent) ?? false;

    /// <summary>Whether the side holds content of exactly the type, sub-types left out.</summary>
    public bool HoldsType(bool checkParent, int typeID, bool checkNewContent) =>
        inventory?.HasItemType(checkParent, typeID, OnlySellable, Kinds, checkNewContent) ?? false;

    // The list.

    /// <summary>Rebuilds the listed content and its choices; with a back entry configured it is an empty slot.</summary>
    public void CreateItemChoices()
    {
        // Cleared before the early return, so a side that lost its inventory doesn't keep offering
        // old content.
        items.Clear();
        choices.Clear();
        itemChoice = null;
        if (inventory == null || parent == null)
        {
            return;
        }
        MenuTypeDisplay display = parent.typeDisplay;
        // Tabs are shown in the same box as the content, so their choices are renewed before
        // Collect reads the selected type.
        if (display == MenuTypeDisplay.Tabs)
        {
            parent.CreateTypeChoices();
        }
        Collect(parent, display);
        ShopScreen? shop = parent.IsShop && !isShop ? parent.GetShop() : null;
        if (shop != null)
        {
            WrapForShop(shop);
        }
        if (items.Count > 0)
        {
            if (items.Count > 1)
            {
                // The field is read-only and can't be passed by ref, hence the local. It is not
                // read back, so only a sort within the given list takes effect.
                List<IInventoryShortcut> sorted = items;
                contentSorter.Sort(ref sorted);
            }
            BuildChoices(parent);
        }
        // Added after sorting and building, because the empty slot must neither be sorted among
        // the content nor reach BuildChoices, which reads each entry.
        backButton.AddButton(contentLayout, choices, items, null!);
        // A new array, so choices already handed to the box are not emptied by the next rebuild's
        // Clear.
        itemChoice = [.. choices];
    }

    private void Collect(InventoryExchangeMenuPart owner, MenuTypeDisplay display)
    {
        bool checkParent = owner.mergeSubTypes;
        InventoryKinds kinds = Kinds;
        // The action of the selected type decides: 4 lists type 4, -2 lists all types by asking
        // for -1, and -1 lists nothing. Without a valid selection these displays go on to the last
        // branch and its fallback type.
        if (display is MenuTypeDisplay.GUIBox or MenuTypeDisplay.Tabs && owner.IsValidTypeSelected)
        {
            int action = owner.CurrentTypeAction;
            if (action >= 0)
            {
                inventory!.GetAll(kinds, action, checkParent, items);
            }
            else if (action == -2)
            {
                inventory!.GetAll(kinds, -1, checkParent, items);
            }
        }
        else if (display == MenuTypeDisplay.Merged || (display == MenuTypeDisplay.None && owner.FallbackItemTypeID == -2))
        {
            if (owner.allTypes)
            {
                inventory!.GetAll(kinds, -1, checkParent, items);
            }
            else
            {
                // One call for each type on offer; the results add up in the same list.
                foreach (int id in owner.ItemTypes)
                {
                    inventory!.GetAll(kinds, id, checkParent, items);
                }
            }
        }
        else if (owner.FallbackItemTypeID != -1)
        {
            inventory!.GetAll(kinds, owner.FallbackItemTypeID, checkParent, items);
        }
    }

    // The non-shop side sells through stock entries of the shop at the content's own prices.
    private void WrapForShop(ShopScreen shop)
    {
        // Packs the kept entries to the front in one pass. If the second of three can't be sold,
        // the third moves to slot 1, kept ends at 2 and the last slot is cut off. As kept never
        // passes i, no unread entry is overwritten.
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            IInventoryShortcut content = items[i];
            if (addUnsellable || content.Sellable)
            {
                var entry = new ShopWrapperShortcut(content, -1);
                entry.SetShop(shop);
                items[kept++] = entry;
            }
        }
        items.RemoveRange(kept, items.Count - kept);
    }

    private void BuildChoices(InventoryExchangeMenuPart owner)
    {
        Combatant? user = Combatant;
        bool shopMode = owner.IsShop;
        var points = new LevelPointsDisplay(owner.displayLevelPoints, owner.hudPlacement, owner.levelPointsElement);
        int i = 0;
        while (i < items.Count)
        {
            IInventoryShortcut content = items[i];
            if (IsHidden(content))
            {
                // The next entry moves into this index, so i stays. It advances only once a choice
                // was added, which keeps both lists in step.
                items.RemoveAt(i);
                continue;
            }
            ContentLayout layout = useNewContentLayout && content is IMarkNewContent { IsNewContent: true } ? newContentLayout : contentLayout;
            // An empty choice stands in where the layout gives none; skipping it would shift all
            // later choices against their content.
            ChoiceContent choice = layout.GetChoiceContent(content, user) ?? new ChoiceContent();
            if (shopMode && content is ShopWrapperShortcut entry)
            {
                PriceChoice(owner, choice, layout, entry, user);
            }
            if (showItemPortraits)
            {
                choice.portrait = content.GetPortrait(itemPortraitTypeID);
            }
            choice.isDragable = enableDrag;
            choice.clickCount = enableClick ? clickCount : 0;
            choice.isTooltip = enableTooltip;
            choice.dragInactive = dragInactive;
            // Looks through a stock entry, so equipment offered in a shop can show its level
            // points too.
            bool levels = Unwrapped(content) is EquipShortcut piece && points.Shows(piece);
            points.SetData(choice, content, user, enableDrag || choice.clickCount > 0 || enableTooltip, levels);
            choices.Add(choice);
            i++;
        }
    }

    // The shop's prices: what the non-shop side is paid, what the shop side asks; all-at-once trades show the stack's total.
    private void PriceChoice(InventoryExchangeMenuPart owner, ChoiceContent choice, ContentLayout layout, ShopWrapperShortcut entry, Combatant? user)
    {
        int price;
        if (!isShop)
        {
            // With sell-all, a stack of 5 at 40 shows the total for 5; a quantity of -1 has no
            // total and keeps the single price.
            price = entry.SellPrice(user);
            if (owner.IsSellAll && entry.Quantity != -1)
            {
                price = TradeAmounts.Total(price, entry.Quantity);
            }
            if (addUnsellable && !entry.Sellable)
            {
                choice.Active = false;
            }
        }
        else
        {
            // A negative price counts as 0. With buy-all the stack's total replaces it before the
            // money check, so the entry is active only if the other side can pay for the whole
            // stack.
            price = Math.Max(0, entry.BuyPrice(user));
            if (owner.IsBuyAll && entry.Quantity != -1)
            {
                price = TradeAmounts.Total(price, entry.Quantity);
            }
            IInventoryExchange? buyer = owner.OtherSide(this).Inventory;
            choice.Active = buyer != null && buyer.HasEnoughMoney(owner.CurrencyID, price) && entry.CanBuy(user);
        }
        choice.Info = layout.GetInfoContent(entry, price.ToString(CultureInfo.InvariantCulture), user);
    }

    // A stock entry is judged by the content it wraps, so a hidden item stays hidden on the selling side too.
    private static bool IsHidden(IShortcut content) => Unwrapped(content) is ItemShortcut { Setting.hidden: true };

    /// <summary>
    /// Removes one wrapping only. The result may be null, which the type patterns of the callers
    /// treat as no match.
    /// </summary>
    private static IShortcut? Unwrapped(IShortcut content) => content is ShopWrapperShortcut entry ? entry.Shortcut : content;

    // Showing.

    public void ShowItems(bool openFocused)
    {
        CreateItemChoices();
        if (parent == null)
        {
            return;
        }
        bool opening = !GUIBox.IsActive(box);
        if (opening)
        {
            box = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
            box.inPause = parent.Screen is { pauseGame: true };
            box.openFocused = openFocused;
        }
        // Index 7 in a list of 3 becomes 2. An empty array gives -1, which counts as no selection,
        // and the next show with content starts at 0 again.
        current = itemChoice == null ? 0 : Math.Min(Math.Max(0, current), itemChoice.Length - 1);
        string typeName = GetItemTypeName();
        IContentSimple? owner = inventory?.GetContent();
        string name = useTitle ? Fill(LanguageTexts.Text(title), typeName, owner) : string.Empty;
        string text = Fill(LanguageTexts.Text(useEmptyMessage && items.Count == 0 ? emptyMessage : message), typeName, owner);
        ChoiceContent[] shown = itemChoice ?? [];
        DialogueContent content;
        // A box that already holds dialogue content is updated in place; otherwise new content is
        // made with the part as its control interface, which is how input reaches the part.
        if (box!.Content is DialogueContent held)
        {
            held.Update(text, name, shown, current, null, false);
            content = held;
        }
        else
        {
            content = new DialogueContent(text, name, shown, parent, current, null);
            box.Content = content;
        }
        content.Header = headerTexts.GetContent();
        if (parent.typeDisplay == MenuTypeDisplay.Tabs)
        {
            content.SetTabs(parent.TypeChoice, parent.SelectedIndex);
        }
        // Opened only now, when the content, header and tabs are set.
        if (opening)
        {
            box.InitIn();
        }
        // Only the focused side reports, as the other side would replace the description of the
        // entry the user is on.
        if (box.Focused)
        {
            UnmarkView();
            parent.SelectionChanged(current, box);
        }
    }

    /// <summary>
    /// The owner here is the inventory's own content, not the combatant; without it "%n", "%d" and
    /// "%i" become empty. The last arm stands for "%i".
    /// </summary>
    private static string Fill(string text, string typeName, IContentSimple? owner) =>
        PlaceholderText.Fill(text, TitleCodes, (code, state) => code switch
        {
            "%itn" => state.typeName,
            "%n" => state.owner?.GetName() ?? string.Empty,
            "%d" => state.owner?.GetDescription() ?? string.Empty,
            _ => state.owner?.GetIconTextCode() ?? string.Empty,
        }, (typeName, owner));

    /// <summary>The name of the type whose content is listed, for "%itn".</summary>
    public string GetItemTypeName()
    {
        if (parent == null)
        {
            return string.Empty;
        }
        MenuTypeDisplay display = parent.typeDisplay;
        // These displays take the text of the selected type choice. Merged lists have no single
        // type and give an empty name, while None names the fallback type, or the all-types button
        // for -2 where that choice is added.
        if (display is MenuTypeDisplay.GUIBox or MenuTypeDisplay.Tabs)
        {
            return parent.IsValidTypeSelected && parent.CurrentTypeAction != -1 ? parent.TypeChoice[parent.SelectedIndex].Content.text : string.Empty;
        }
        if (display != MenuTypeDisplay.None)
        {
            return string.Empty;
        }
        int fallback = parent.FallbackItemTypeID;
        if (fallback == -2 && parent.addAllTypeChoice)
        {
            return parent.allTypeButton != null ? LanguageTexts.Current(parent.allTypeButton.button)?.GetName() ?? string.Empty : string.Empty;
        }
        return fallback < 0 ? string.Empty : Halvex.ItemTypes?.Get(fallback)?.GetName() ?? string.Empty;
    }

    // The selection.

    public void ShowDescription()
    {
        MenuScreen? screen = parent?.Screen;
        if (screen == null)
        {
            return;
        }
        // The back entry passes this test too: its text is shown, with no content.
        if (IsValidItemSelected)
        {
            ChoiceContent choice = itemChoice![current];
            screen.ShowDescription(choice.description, choice.Content.text, SelectedItem);
        }
        else
        {
            screen.ShowDescription(string.Empty, string.Empty, null);
        }
    }

    /// <summary>
    /// Sets null when no content is selected, so the preview of an earlier entry doesn't stay.
    /// </summary>
    public void ShowPreview() =>
        Halvex.GUI.Tooltip.Preview = IsValidItemSelected && SelectedItem is { } selected ? new PreviewSelection(Combatant, null, selected, enableTooltip, box) : null;

    /// <summary>True when a content entry was accepted; the back entry cancels in the part instead.</summary>
    public bool ChoiceSelected(int index)
    {
        if (index < 0 || itemChoice == null || index >= itemChoice.Length)
        {
            return false;
        }
        // Stored before the result is returned, so that SelectedItem is already the accepted entry
        // when the caller goes on.
        current = index;
        if (index < items.Count && items[index] != null)
        {
            return true;
        }
        if (box != null)
        {
            parent?.Cancel(box);
        }
        return false;
    }

    public void SelectionChanged(int index)
    {
        // Must come first: the description, the unmarking and the preview all read the current
        // index.
        current = index;
        ShowDescription();
        if (box is { Focused: true })
        {
            UnmarkSelection();
        }
        ShowPreview();
    }

    /// <summary>
    /// Covers all listed content, where UnmarkSelection covers the current entry alone; the back
    /// entry's empty slot is passed over.
    /// </summary>
    public void UnmarkView()
    {
        Combatant? user = Combatant;
        foreach (IInventoryShortcut? content in items)
        {
            content?.UnmarkView(user, -1);
        }
    }

    public void UnmarkSelection()
    {
        if (current >= 0 && current < items.Count)
        {
            items[current]?.UnmarkSelection(Combatant, -1);
        }
    }
}
