using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Shop;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// Two owners of content side by side, each in a box of its own, with an optional type box over both: accepting
/// an entry, or dragging it onto the other box, moves it across through a quantity selection. With a shop on one
/// side, moving content out of it buys and moving content into it sells, at the shop's prices in its currency.
/// </summary>
[HalvexEditorHelp("Inventory Exchange", "Two owners of content side by side; content moves from one to the other, bought and sold when one is a shop.", "")]
public partial class InventoryExchangeMenuPart : ChoiceBoxMenuPart, IChoiceDrop, ITabChoice, IDragOrigin, IQuantityCallback, IContentTypes
{
    [StoredInline]
    public TypeListSettings typeList = new();
    [StoredInline]
    public TypeKeySettings typeKeys = new();
    public MenuTypeDisplay typeDisplay = MenuTypeDisplay.GUIBox;
    public bool showEmptyTypes;
    public MenuBoxDisplay display = MenuBoxDisplay.Multi;
    public int guiBoxID;
    [StoredInline]
    public TypeBoxTexts typeBoxTexts = new();
    public InventoryExchangeItemBox itemBox = new();
    public InventoryExchangeItemBox itemBox2 = new();
    public bool useBoxSwitchKey;
    public int boxSwitchKeyID;
    public GUIBoxAudioType boxSwitchKeyAudioType = GUIBoxAudioType.Accept;
    public QuantityCall exchangeQuantity = new();
    public QuantityCall buyQuantity = new();
    public QuantityCall sellQuantity = new();
    public bool dropToWorld;
    public QuantityCall? dropQuantity;
    public bool showBuyQuestion;
    public QuantityQuestionChoice? buyQuestion;
    public bool showSellQuestion;
    public QuantityQuestionChoice? sellQuestion;
    public bool displayLevelPoints;
    public HUDWrapperPlacement hudPlacement = HUDWrapperPlacement.IgnoreContent;
    public HUDLevelPoints[]? levelPointsElement;

    // Run-time state.
    private GUIBox? box;
    private int current;
    private int lastFocus = 1;
    private bool isShop;
    private int usedCurrencyID;
    private QuantitySelection? openQuantitySelection;
    private ChoiceContent[] typeChoice = [];
    private int[] typeAction = [];
    private readonly List<int> itemTypes = [];
    private readonly List<int> sideTypes = [];
    private int currentParentType = -1;
    private int fallbackTypeID = -1;
    private readonly Dictionary<int, int> lastTypeSelection = [];

    // The type box's setting while shown: the first side's with the Same display; the stored id stays as designed.
    private int typeBoxID;

    // The inventories the part listens to, so the listening ends on exactly those.
    private IInventoryExchange? listened;
    private IInventoryExchange? listened2;
    private Notify? refresh;

    public GUIBox? TypeBox => box;

    public bool IsShop => isShop;

    public int CurrencyID => usedCurrencyID;

    public bool IsBuyAll => buyQuantity.type == QuantityType.All;

    public bool IsSellAll => sellQuantity.type == QuantityType.All;

    public int SelectedIndex => current;

    public int FallbackItemTypeID => fallbackTypeID;

    public List<int> ItemTypes => itemTypes;

    public ChoiceContent[] TypeChoice => typeChoice;

    public IReadOnlyList<int> TypeActions => typeAction;

    public int CurrentParentType => currentParentType;

    public int LastFocus => lastFocus;

    public QuantitySelection? OpenQuantitySelection => openQuantitySelection;

    public bool IsValidTypeSelected => current >= 0 && current < typeAction.Length;

    /// <summary>The action of the selected type choice: a type id, -2 every type, -1 the back entry or nothing.</summary>
    public int CurrentTypeAction => IsValidTypeSelected ? typeAction[current] : -1;

    private bool IsTypeBox => typeDisplay == MenuTypeDisplay.GUIBox;

    private int StartParentType => setStartParentType ? startParentTypeID : -1;

    /// <summary>The shop of the first shop side, the first side tested first.</summary>
    public ShopScreen? GetShop() => itemBox.Inventory as ShopScreen ?? itemBox2.Inventory as ShopScreen;

    public InventoryExchangeItemBox OtherSide(InventoryExchangeItemBox side) => side == itemBox ? itemBox2 : itemBox;

    /// <summary>Binds the two sides; a shop side puts the part in shop mode, in the shop's currency, and takes the first focus.</summary>
    public void Init(IInventoryExchange? first, IInventoryExchange? second)
    {
        itemBox.Init(this, first);
        itemBox2.Init(this, second);
        if (itemBox.Inventory is ShopScreen shop)
        {
            (isShop, lastFocus, usedCurrencyID) = (true, 1, shop.Setting.currencyID);
        }
        else if (itemBox2.Inventory is ShopScreen shop2)
        {
            (isShop, lastFocus, usedCurrencyID) = (true, 2, shop2.Setting.currencyID);
        }
        else
        {
            (isShop, usedCurrencyID) = (false, 0);
        }
    }

    // The part contract.

    public override void Show(MenuScreen s)
    {
        screen = s;
        if (itemBox.Inventory == null)
        {
            itemBox.Init(this, s.Combatant?.Inventory);
        }
        if (itemBox2.Inventory == null)
        {
            itemBox2.Init(this, s.Combatant?.Inventory);
        }
        CreateTypeList();
        currentParentType = StartParentType;
        typeBoxID = IsTypeBox && display == MenuBoxDisplay.Same ? itemBox.guiBoxID : guiBoxID;
        Listen(itemBox.Inventory, itemBox2.Inventory);
        Show();
    }

    public override void Show()
    {
        if (screen == null)
        {
            return;
        }
        if (!screen.RememberSelection)
        {
            ResetSelection();
        }
        if (!IsTypeBox)
        {
            ShowItems(true);
            return;
        }
        ShowTypes();
        if (itemBox2.startFocused && itemBox2.Box != null)
        {
            lastFocus = 2;
            itemBox2.Box.SetFocus();
        }
        else if (itemBox.startFocused && itemBox.Box != null)
        {
            lastFocus = 1;
            itemBox.Box.SetFocus();
        }
        else
        {
            box?.SetFocus();
        }
        if (box != null)
        {
            SelectionChanged(current, box);
        }
    }

    public override void ResetSelection()
    {
        current = 0;
        itemBox.SelectedIndex = 0;
        itemBox2.SelectedIndex = 0;
        lastTypeSelection.Clear();
    }

    public override bool FocusFirst()
    {
        if (itemBox.startFocused && itemBox.Box is { } first)
        {
            lastFocus = 1;
            first.SetFocus();
            return true;
        }
        if (itemBox2.startFocused && itemBox2.Box is { } second)
        {
            lastFocus = 2;
            second.SetFocus();
            return true;
        }
        if (box != null)
        {
            box.SetFocus();
            return true;
        }
        if (itemBox.Box is { } any)
        {
            lastFocus = 1;
            any.SetFocus();
            return true;
        }
        return false;
    }

    /// <summary>The side that showed the old user's inventory shows the new user's; shop mode stays.</summary>
    public override void ChangeCombatant(Combatant? old)
    {
        if (old != null && screen != null)
        {
            InventoryExchangeItemBox? side = itemBox.Inventory == old.Inventory ? itemBox : itemBox2.Inventory == old.Inventory ? itemBox2 : null;
            if (side != null)
            {
                side.Init(this, screen.Combatant?.Inventory);
                Listen(itemBox.Inventory, itemBox2.Inventory);
            }
        }
        Refresh();
    }

    public override void Close(bool closeImmediately)
    {
        Listen(null, null);
        base.Close(closeImmediately);
        if (showBuyQuestion)
        {
            buyQuestion?.Close();
        }
        if (showSellQuestion)
        {
            sellQuestion?.Close();
        }
        QuantitySelection? open = openQuantitySelection;
        openQuantitySelection = null;
        open?.Close();
        // The sides were bound for this showing; an ended shop or a left box is not shown again.
        itemBox.Init(this, null);
        itemBox2.Init(this, null);
        (isShop, usedCurrencyID) = (false, 0);
    }

    public override void CombatantChoiceClosed(bool canceled)
    {
        Refresh();
        FocusLastItemBox();
    }

    protected override int BoxCount => 3;

    protected override ref GUIBox? BoxAt(int index) =>
        ref index == 0 ? ref box : ref index == 1 ? ref itemBox.BoxField : ref itemBox2.BoxField;

    protected override bool SelectionInRange(GUIBox origin) =>
        origin == box ? IsValidTypeSelected : Side(origin) is { IsValidItemSelected: true };

    // The part listens to both sides' content, not to its user.
    protected override void RegisterOn(Combatant user)
    {
    }

    protected override void UnregisterFrom(Combatant user)
    {
    }

    private void Listen(IInventoryExchange? first, IInventoryExchange? second)
    {
        refresh ??= Refresh;
        if (listened != null)
        {
            listened.Changed -= refresh;
        }
        if (listened2 != null)
        {
            listened2.Changed -= refresh;
        }
        (listened, listened2) = (first, second);
        if (first != null)
        {
            first.Changed += refresh;
        }
        if (second != null)
        {
            second.Changed += refresh;
        }
    }

    protected override void RefreshBoxes()
    {
        if (GUIBox.IsActive(box))
        {
            ShowTypes();
        }
        else
        {
            CreateTypeList();
        }
        if (GUIBox.IsActive(itemBox.Box) || GUIBox.IsActive(itemBox2.Box))
        {
            ShowItems(false);
        }
    }

    /// <summary>The side whose box this is; none for the type box or a box of no side.</summary>
    private InventoryExchangeItemBox? Side(GUIBox? origin) =>
        origin == null ? null : origin == itemBox.Box ? itemBox : origin == itemBox2.Box ? itemBox2 : null;

    private int Number(InventoryExchangeItemBox side) => side == itemBox ? 1 : 2;

    // The merged type list: what either side holds.

    public int TypeCount => Halvex.ItemTypes?.Count ?? 0;

    public void AddOwnedTypes(int parentType, List<int> list)
    {
        itemBox.AddItemTypes(parentType, list, sideTypes);
        itemBox2.AddItemTypes(parentType, list, sideTypes);
    }

    public bool HasOwnedType(bool checkParent, int typeID, bool checkNew) =>
        itemBox.HoldsType(checkParent, typeID, checkNew) || itemBox2.HoldsType(checkParent, typeID, checkNew);

    public bool HasNewOwnedTypes(List<int> types) => itemBox.HasNewItemTypes(types) || itemBox2.HasNewItemTypes(types);

    public bool AllTypesActive => itemBox.Inventory is { IsEmpty: false } || itemBox2.Inventory is { IsEmpty: false };

    public int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    public IContentSimple? TypeContent(int typeID) => Type(typeID);

    private static ItemType? Type(int id) => Halvex.ItemTypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    private bool CheckParent => IsTypeBox || mergeSubTypes;

    /// <summary>Fills the merged type list and keeps the fallback type valid (-2 gives way to the first entry).</summary>
    public void CreateTypeList()
    {
        ContentTypeList.Create(itemTypes, this, allTypes, showEmptyTypes, availableTypeID, showEmptyTypes, CheckParent, currentParentType, typeSorter,
            HalvexDataType.ItemType, addAllTypeChoice, allTypeChoiceFirst, StartParentType);
        if (fallbackTypeID < 0 || !itemTypes.Contains(fallbackTypeID))
        {
            fallbackTypeID = itemTypes.Count > 0 ? itemTypes[0] : -1;
        }
    }

    /// <summary>The type choices and their actions; none without a screen user.</summary>
    public void CreateTypeChoices()
    {
        typeChoice = [];
        typeAction = [];
        if (screen?.Combatant == null)
        {
            return;
        }
        CreateTypeList();
        var choices = new List<ChoiceContent>();
        var ids = new List<int>();
        ContentTypeList.CreateChoices(itemTypes, this, choices, ids, CheckParent, showEmptyTypes, useNewTypeContentLayout, typeContentLayout,
            newTypeContentLayout, allTypeButton, enableTypeTooltip);
        if (IsTypeBox)
        {
            typeBackButton.AddButton(typeContentLayout, choices, ids, -1);
        }
        typeChoice = [.. choices];
        typeAction = [.. ids];
    }

    public void ShowTypes()
    {
        CreateTypeChoices();
        bool opening = !GUIBox.IsActive(box);
        if (opening)
        {
            box = NewBox(typeBoxID, true);
        }
        current = Limit(current, typeChoice.Length);
        string name = useTypeTitle ? LanguageTexts.Text(typeTitle) : string.Empty;
        ShowChoices(box!, this, string.Empty, name, typeChoice, current, null).Header = typeHeaderTexts.GetContent();
        if (opening)
        {
            box!.InitIn();
        }
        if (box!.Focused)
        {
            SelectionChanged(current, box);
        }
    }

    public void ShowItems(bool openFocused)
    {
        itemBox.ShowItems(openFocused && lastFocus == 1);
        itemBox2.ShowItems(openFocused && lastFocus == 2);
    }

    private void FocusLastItemBox()
    {
        GUIBox? last = lastFocus == 1 ? itemBox.Box : lastFocus == 2 ? itemBox2.Box : null;
        last?.SetFocus();
    }
}
