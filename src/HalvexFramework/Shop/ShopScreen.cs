using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Shop;

/// <summary>
/// One open shop, from its opening until its last box has closed: its stock, its boxes or the exchange screen it
/// hands itself to, and what it blocks, pauses and plays meanwhile. Its end keeps the stock, gives back what it
/// took and then tells its starter whether anything was traded. As one side of an inventory exchange it has no
/// owner and no money.
/// </summary>
public class ShopScreen : IChoice, IChoiceSimple, IDragOrigin, IQuantityCallback, IShopModeOwner, IMenuShop, IInventoryExchange, IEventStarter,
    IShopSelection, IShopPrices
{
    private readonly string shopSceneID;
    private IEventStarter? starter;
    private Combatant? combatant;
    private readonly ShopSetting setting;
    private readonly ShopLayout layout;
    private MenuScreen? menuScreen;
    private float buyMod = 1;
    private float sellMod = 1;

    private readonly ShopStock stock;
    private readonly ShopBoxes boxes;
    private readonly ShopLists lists;
    private readonly ShopTrader trader;

    private int currentBS;
    private ShopMode mode = ShopMode.Buy;
    private bool closeFlag;
    private bool closeItemSel;

    private readonly ShopHolds holds;
    private bool ended;

    /// <summary>
    /// Opens shop <paramref name="shopID"/> for the starter; its stock is kept under <paramref name="shopSceneID"/>
    /// (empty keeps none) and the faction (-1: none) gives the price modifiers. Call <see cref="Show"/> once the
    /// screen is stored: a refused exchange screen ends the shop at once.
    /// </summary>
    public ShopScreen(IEventStarter? starter, int shopID, string? shopSceneID, int factionID)
    {
        this.shopSceneID = shopSceneID ?? string.Empty;
        this.starter = starter;
        setting = Halvex.Shops?.Get(shopID) ?? new ShopSetting();
        layout = Halvex.ShopLayouts?.Get(setting.layoutID) ?? new ShopLayout();
        GameHandler game = Halvex.Game;
        combatant = game.ActiveGroup.Leader;
        if (factionID >= 0)
        {
            game.Faction.GetPriceModifiers(factionID, game.ActiveGroup.FactionID, ref sellMod, ref buyMod);
        }
        stock = new ShopStock(this, setting, this.shopSceneID);
        boxes = new ShopBoxes(this, this, setting, layout);
        lists = new ShopLists(this, this, setting, layout, stock, boxes);
        trader = new ShopTrader(setting, layout, this, this);
        holds = new ShopHolds(setting);
        holds.TakeBlocks(starter);
    }

    /// <summary>Opens a shop and shows it; a shop that could not show has ended already (<see cref="Ended"/>).</summary>
    public static ShopScreen Open(IEventStarter? starter, int shopID, string? shopSceneID, int factionID)
    {
        var screen = new ShopScreen(starter, shopID, shopSceneID, factionID);
        screen.Show();
        return screen;
    }

    /// <summary>The buyer and seller; a new one rebuilds what shows.</summary>
    public Combatant? User
    {
        get => combatant;
        set
        {
            if (combatant != value)
            {
                combatant = value;
                Refresh();
            }
        }
    }

    public ShopSetting Setting => setting;

    int IMenuShop.ShopID => setting.RealID;

    public ShopLayout Layout => layout;

    /// <summary>The stock, in its shown order.</summary>
    public IReadOnlyList<ShopWrapperShortcut> Stock => stock.Entries;

    public ShopMode Mode => mode;

    /// <summary>Whether something was bought or sold since the shop opened.</summary>
    public bool TransactionHappened => stock.TransactionHappened;

    /// <summary>Whether the shop has ended: its boxes closed, its stock kept and its starter told.</summary>
    public bool Ended => ended;

    public float BuyModifier => buyMod;

    public float SellModifier => sellMod;

    public GUIBox? NameBox => boxes.Name;

    public GUIBox? ModeBox => boxes.Mode;

    public GUIBox? TypeBox => boxes.Type;

    public GUIBox? ListBox => boxes.List;

    public GUIBox? DescriptionBox => boxes.Description;

    public GUIBox? InfoBox => boxes.Info;

    public GUIBox? UserInfoBox => boxes.UserInfo;

    public GUIBox? BuyCombatantInfoBox => boxes.BuyCombatantInfo;

    /// <summary>The shown item list's entries; none for its back button.</summary>
    public IReadOnlyList<ShopWrapperShortcut?> Items => lists.Items;

    public IReadOnlyList<ChoiceContent> ItemChoices => lists.ItemChoices;

    public IReadOnlyList<int> TypeActions => lists.TypeActions;

    /// <summary>The quantity selection the last trade opened, until its result arrives.</summary>
    public QuantitySelection? OpenQuantitySelection => trader.OpenQuantitySelection;

    /// <summary>Whether the shop's own background boxes show.</summary>
    public bool ShowsBackground => boxes.ShowsBackground;

    public bool IsBuyAll => lists.IsBuyAll;

    public bool IsSellAll => lists.IsSellAll;

    ShopWrapperShortcut? IShopSelection.SelectedEntry => SelectedEntry;

    private ShopWrapperShortcut? SelectedEntry => lists.ItemAt(lists.CurrentItem);

    /// <summary>Registers the shop and opens its boxes, or hands it to the exchange screen its definition names.</summary>
    public void Show()
    {
        holds.TakeShow();
        Halvex.Menu?.AddShop(this);
        if (setting.useInventoryExchangeMenu)
        {
            menuScreen = Halvex.MenuScreens?.Get(setting.menuScreenID);
            if (menuScreen == null)
            {
                EventEnded();
                return;
            }
            menuScreen.Combatant = combatant;
            // A refusal ends the shop through EventEnded, after the caller has stored the screen.
            menuScreen.ShowInventoryExchange(this, combatant?.Inventory, this);
            return;
        }
        if (layout.showName && layout.namePart != null)
        {
            boxes.OpenName(layout.namePart.GetBox(this, setting));
        }
        ShowBuySell();
    }

    private void ShowBuySell()
    {
        if (!layout.showBuySell || layout.buySellPart == null)
        {
            ShowMode(ShopMode.Buy);
            return;
        }
        if (layout.buySellPart.showBackgrounds)
        {
            boxes.ShowBackground();
        }
        else
        {
            boxes.CloseBackground();
        }
        boxes.OpenMode(layout.buySellPart.GetBox(this, setting.ID, currentBS));
        SelectionChanged(currentBS, boxes.Mode!);
    }

    private void ShowMode(ShopMode shown)
    {
        boxes.ShowBackground();
        mode = shown;
        boxes.ShowInfo();
        boxes.ShowUserInfo();
        if (layout.showType)
        {
            lists.ShowTypes();
            if (layout.display == MenuBoxDisplay.Multi)
            {
                lists.ShowItems();
            }
            boxes.Type?.SetFocus();
            if (boxes.Type != null)
            {
                SelectionChanged(lists.CurrentType, boxes.Type);
            }
        }
        else
        {
            lists.ShowItems();
            boxes.List?.SetFocus();
            if (boxes.List != null)
            {
                SelectionChanged(lists.CurrentItem, boxes.List);
            }
        }
    }

    private void ShowDescription(string desc, string name, GUIBox origin) => boxes.ShowDescription(desc, name, origin, closeFlag || closeItemSel);

    /// <summary>Rebuilds what depends on the user: only the mode box while it is open.</summary>
    public void Refresh()
    {
        if (boxes.Mode is { } buySellBox && layout.buySellPart != null)
        {
            buySellBox.Content = layout.buySellPart.GetContent(this, setting.ID, currentBS);
            SelectionChanged(currentBS, buySellBox);
            return;
        }
        boxes.RefreshInfo();
        if (boxes.UserInfo != null)
        {
            boxes.ShowUserInfo();
        }
        if (boxes.BuyCombatantInfo != null)
        {
            boxes.ShowBuyCombatantInfo();
        }
        if (boxes.Type != null)
        {
            lists.ShowTypes();
        }
        if (boxes.List != null)
        {
            lists.ShowItems();
        }
    }

    private void CloseItemSelection()
    {
        closeItemSel = true;
        boxes.CloseItemSelection();
        CheckItemSelectionClosed();
    }

    /// <summary>Closes the shop from outside or by its close key: its exchange screen, else its boxes, question and quantity selection.</summary>
    public void Close()
    {
        if (menuScreen != null)
        {
            menuScreen.Close();
            return;
        }
        if (ended)
        {
            return;
        }
        closeFlag = true;
        boxes.CloseAll();
        if (layout.showBuyQuestion)
        {
            layout.buyQuestion?.Close();
        }
        if (layout.showSellQuestion)
        {
            layout.sellQuestion?.Close();
        }
        trader.TakeOpenQuantitySelection()?.Close();
        boxes.CloseBackground();
        CheckAllClosed();
    }

    private void CheckAllClosed()
    {
        if (!closeFlag || ended)
        {
            return;
        }
        if (boxes.ForgetClosed())
        {
            closeFlag = false;
            CloseShop();
        }
    }

    /// <summary>
    /// The end: the shop leaves the open shops, its entries are unbound, its music returns and its stock is kept.
    /// Then it gives back its blocks, pause and time scale and only then tells its starter, so a starter that opens
    /// another shop from its end keeps what that one takes.
    /// </summary>
    private void CloseShop()
    {
        if (ended)
        {
            return;
        }
        ended = true;
        Halvex.Menu?.RemoveShop(this);
        stock.Unbind();
        holds.RestoreMusic();
        stock.Keep(shopSceneID);
        holds.Release();
        IEventStarter? told = starter;
        starter = null;
        if (ComponentHelper.IsAlive(told))
        {
            if (told is GameEvent gameEvent)
            {
                gameEvent.CloseShop(stock.TransactionHappened);
            }
            else
            {
                told!.EventEnded();
            }
        }
    }

    public bool ShowOKButton(GUIBox origin) => boxes.IsDialogueInfo(origin);

    public bool ShowCancelButton(GUIBox origin) => boxes.IsDialogueInfo(origin);

    public bool IsOKButtonActive(GUIBox origin) => true;

    public bool IsCancelButtonActive(GUIBox origin) => true;

    /// <summary>The close key, then the page keys of the list boxes, then the user keys.</summary>
    public bool Tick(GUIBox origin)
    {
        if (layout.useCloseKey && InputKeysSettings.Key(layout.closeKeyID) is { } closeKey && closeKey.GetButton())
        {
            closeKey.Received = false;
            Halvex.GUI.Settings.audio.Play(layout.closeAudioType);
            Close();
            return true;
        }
        if ((origin == boxes.Type || origin == boxes.List) && boxes.UsePageKeys(origin))
        {
            return true;
        }
        if (!layout.allowComChange)
        {
            return false;
        }
        int offset = InputKeysSettings.Key(layout.prevKeyID).GetButton() ? -1 : InputKeysSettings.Key(layout.nextKeyID).GetButton() ? 1 : 0;
        if (offset == 0)
        {
            return false;
        }
        origin.Audio.PlayUserChange();
        Group group = Halvex.Game.ActiveGroup;
        if (group.GetOffset(combatant, offset, layout.changeOnlyBattle) is { } next)
        {
            User = next;
        }
        return false;
    }

    public void FocusGained(GUIBox origin)
    {
        if (origin == boxes.Mode)
        {
            SelectionChanged(currentBS, origin);
        }
        else if (origin == boxes.Type && GUIBox.IsActive(origin))
        {
            SelectionChanged(lists.CurrentType, origin);
            if (layout.display == MenuBoxDisplay.Sequence && GUIBox.IsActive(boxes.List))
            {
                boxes.List!.InitOut();
            }
        }
        else if (origin == boxes.List && GUIBox.IsActive(origin))
        {
            SelectionChanged(lists.CurrentItem, origin);
        }
    }

    public void FocusLost(GUIBox origin)
    {
        if (origin == boxes.List)
        {
            Halvex.GUI.Tooltip.Preview = null;
        }
    }

    /// <summary>A box has closed: while the shop ends it waits for the last; else the next list opens.</summary>
    public void Closed(GUIBox origin)
    {
        if (closeFlag)
        {
            boxes.Forget(origin);
            CheckAllClosed();
            return;
        }
        if (origin == boxes.Mode)
        {
            boxes.Forget(origin);
            ShopMode chosen = ButtonMode(currentBS);
            if (!closeItemSel)
            {
                ShowMode(chosen);
            }
        }
        else if (origin == boxes.Type)
        {
            boxes.Forget(origin);
            if (layout.display == MenuBoxDisplay.One && !closeItemSel)
            {
                lists.ShowItems();
                boxes.List?.SetFocus();
            }
        }
        else if (origin == boxes.List)
        {
            boxes.Forget(origin);
            if (layout.showType && layout.display == MenuBoxDisplay.One && !closeItemSel)
            {
                lists.ShowTypes();
                boxes.Type?.SetFocus();
                if (boxes.Type != null)
                {
                    SelectionChanged(lists.CurrentType, boxes.Type);
                }
            }
        }
        else
        {
            boxes.Forget(origin);
        }
        CheckItemSelectionClosed();
    }

    private void CheckItemSelectionClosed()
    {
        if (!closeItemSel || closeFlag || !boxes.ItemSelectionClosed)
        {
            return;
        }
        boxes.DropDescription();
        closeItemSel = false;
        if (layout.showBuySell && layout.buySellPart != null)
        {
            ShowBuySell();
        }
        else
        {
            CloseShop();
        }
    }

    private ShopMode ButtonMode(int index) =>
        layout.buySellPart?.button is { } buttons && index >= 0 && index < buttons.Length && buttons[index] is { } button ? button.type : ShopMode.Exit;

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == boxes.Mode)
        {
            if (index != currentBS)
            {
                SelectionChanged(index, origin);
            }
            if (ButtonMode(currentBS) == ShopMode.Exit)
            {
                Cancel(origin);
            }
            else
            {
                origin.InitOut();
            }
        }
        else if (origin == boxes.Type)
        {
            if (index != lists.CurrentType)
            {
                SelectionChanged(index, origin);
            }
            int[] typeAction = lists.TypeActions;
            if (lists.CurrentType < 0 || lists.CurrentType >= typeAction.Length)
            {
                return;
            }
            if (typeAction[lists.CurrentType] == -1)
            {
                Cancel(origin);
                return;
            }
            switch (layout.display)
            {
                case MenuBoxDisplay.Same:
                    boxes.TypeBecomesList();
                    lists.ShowItems();
                    break;
                case MenuBoxDisplay.One:
                    origin.InitOut();
                    break;
                case MenuBoxDisplay.Multi:
                    boxes.List?.SetFocus();
                    break;
                default:
                    lists.ShowItems();
                    boxes.List?.SetFocus();
                    break;
            }
        }
        else if (origin == boxes.List)
        {
            ItemSelected(index, origin);
        }
        else if (origin == boxes.BuyCombatantInfo)
        {
            HireAccepted();
        }
    }

    public void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == boxes.Mode)
        {
            currentBS = index;
            LanguageInfo? texts = layout.buySellPart?.button is { } buttons && index >= 0 && index < buttons.Length
                ? LanguageTexts.Current(buttons[index]?.button.button) : null;
            ShowDescription(texts?.description ?? string.Empty, texts?.name ?? string.Empty, origin);
        }
        else if (origin == boxes.Type)
        {
            lists.SelectType(index);
            ChoiceContent[] typeChoice = lists.TypeChoices;
            if (index >= 0 && index < typeChoice.Length)
            {
                ShowDescription(typeChoice[index].description, typeChoice[index].Content.text ?? string.Empty, origin);
            }
            else
            {
                ShowDescription(string.Empty, string.Empty, origin);
            }
            if (layout.display == MenuBoxDisplay.Multi)
            {
                lists.ShowItems();
            }
        }
        else if (origin == boxes.List)
        {
            lists.SelectItem(index);
            ChoiceContent[] itemChoice = lists.ItemChoices;
            if (index < 0 || index >= itemChoice.Length)
            {
                ShowDescription(string.Empty, string.Empty, origin);
                Halvex.GUI.Tooltip.Preview = null;
            }
            else
            {
                ShowDescription(itemChoice[index].description, itemChoice[index].Content.text ?? string.Empty, origin);
                Halvex.GUI.Tooltip.Preview = lists.ItemAt(index) is { } entry
                    ? new PreviewSelection(combatant, null, entry, false, origin)
                    : null;
                if (layout.showBuyCombatantInfo && layout.buyCombatantInfo is { asDialogue: false })
                {
                    boxes.ShowBuyCombatantInfo();
                }
            }
        }
        boxes.MarkInfoChanged();
    }

    /// <summary>Plays the box's cancel clip and goes back a level.</summary>
    public void Canceled(GUIBox origin)
    {
        origin.Audio.PlayCancel();
        Cancel(origin);
    }

    private void Cancel(GUIBox origin)
    {
        if (origin == boxes.Mode)
        {
            closeFlag = true;
            boxes.CloseModeSelection();
            CheckAllClosed();
        }
        else if (origin == boxes.Type)
        {
            CloseItemSelection();
        }
        else if (origin == boxes.List)
        {
            if (!layout.showType)
            {
                CloseItemSelection();
                return;
            }
            switch (layout.display)
            {
                case MenuBoxDisplay.Same:
                    boxes.ListBecomesType(lists.TypeChoices, lists.CurrentType);
                    SelectionChanged(lists.CurrentType, boxes.Type!);
                    break;
                case MenuBoxDisplay.One:
                    origin.InitOut();
                    break;
                case MenuBoxDisplay.Multi:
                    boxes.Type?.SetFocus();
                    break;
                default:
                    origin.InitOut();
                    boxes.Type?.SetFocus();
                    break;
            }
        }
        else if (origin == boxes.BuyCombatantInfo)
        {
            origin.InitOut();
            lists.ShowItems();
            boxes.List?.SetFocus();
        }
    }

    // Entries dragged out of the shop's lists are not taken anywhere by the shop.
    public void Dropped(DragInfo drag)
    {
    }

    public bool DroppedOnCombatant(Combatant combatant, DragInfo drag) => false;

    public bool DroppedToWorld(Vector3 position, DragInfo drag) => false;

    public bool HasBuyable() => stock.Entries.Count > 0;

    public bool HasSellable() => stock.HasSellable(combatant);

    /// <summary>A new list of what the user can sell here, each entry wrapping the held content and bound to this shop.</summary>
    public List<ShopWrapperShortcut> GetSellable() => stock.GetSellable(combatant);

    /// <summary>
    /// The price times the shop's own modifier formula, else the faction's, in the shop's currency, rounded and
    /// truncated; never below 0 nor above the largest int, 0 for a value that is not a number.
    /// </summary>
    public int GetModifiedBuyPrice(Combatant? user, int price) =>
        Modified(price, setting.useBuyPriceModifier && setting.buyPriceModifier != null ? setting.buyPriceModifier.GetValue(user, user) : buyMod,
            setting.buyPriceRounding);

    public int GetModifiedSellPrice(Combatant? user, int price) =>
        Modified(price, setting.useSellPriceModifier && setting.sellPriceModifier != null ? setting.sellPriceModifier.GetValue(user, user) : sellMod,
            setting.sellPriceRounding);

    // A modified price that is not a number (a formula's infinity or NaN) counts as 0 before the currency turns it whole.
    private int Modified(int price, float modifier, Rounding rounding)
    {
        float value = price * modifier;
        return float.IsFinite(value) ? ShopTrade.Clamp(ValueHelper.GetRounded(setting.ExchangeCurrency(value), rounding)) : 0;
    }

    /// <summary>The distinct item types of the entries, sorted, one choice each, with the type part's back button.</summary>
    public void CreateTypeChoices(List<ShopWrapperShortcut> list) => lists.CreateTypeChoices(list);

    /// <summary>One choice per entry (of the selected type with a type list), its price as info, buys active when affordable.</summary>
    public void CreateItemChoices(List<ShopWrapperShortcut> list, bool sort) => lists.CreateItemChoices(list, sort);

    private void ItemSelected(int index, GUIBox origin)
    {
        if (index != lists.CurrentItem)
        {
            SelectionChanged(index, origin);
        }
        if (lists.CurrentItem < 0 || lists.CurrentItem >= lists.Items.Count)
        {
            return;
        }
        if (lists.Items[lists.CurrentItem] is not { } entry)
        {
            Cancel(origin);
            return;
        }
        if (combatant == null)
        {
            return;
        }
        if (mode == ShopMode.Sell)
        {
            trader.Sell(combatant, entry);
            return;
        }
        if (!entry.CanBuy(combatant))
        {
            return;
        }
        if (entry.IsAbility)
        {
            trader.Teach(combatant, entry);
            return;
        }
        if (entry.IsCombatant && layout.showBuyCombatantInfo && layout.buyCombatantInfo is { asDialogue: true })
        {
            boxes.ShowBuyCombatantInfo();
            boxes.BuyCombatantInfo?.SetFocus();
            return;
        }
        trader.Buy(combatant, entry);
    }

    private void HireAccepted()
    {
        if (SelectedEntry is { IsCombatant: true } entry && combatant != null)
        {
            trader.Buy(combatant, entry);
        }
    }

    /// <summary>The end of a trade: the stock follows what was bought or sold, then the lists are rebuilt.</summary>
    public void QuantityCallback(IShortcut shortcut, int quantity, QuantitySelectionMode selectionMode)
    {
        trader.TakeOpenQuantitySelection();
        if (quantity > 0 && shortcut is ShopWrapperShortcut entry)
        {
            stock.Traded(entry, quantity, mode);
        }
        if (closeFlag || ended)
        {
            return;
        }
        if ((mode == ShopMode.Buy && layout.buyAutoClose && !HasBuyable()) || (mode == ShopMode.Sell && layout.sellAutoClose && !HasSellable()))
        {
            CloseItemSelection();
            return;
        }
        if (boxes.Type != null)
        {
            lists.ShowTypes();
        }
        if (boxes.List != null)
        {
            lists.ShowItems();
            boxes.List?.SetFocus();
        }
        if (layout.showBuyCombatantInfo && layout.buyCombatantInfo is { asDialogue: true } && GUIBox.IsActive(boxes.BuyCombatantInfo))
        {
            if (quantity < 1)
            {
                boxes.BuyCombatantInfo!.SetFocus();
            }
            else
            {
                boxes.BuyCombatantInfo!.InitOut();
            }
        }
        boxes.MarkInfoChanged();
    }

    /// <summary>The add step of an ability purchase: the user, or with a group ability the user's group, learns it.</summary>
    public bool BuyAbility(IShortcut shortcut, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent) =>
        trader.Learn(shortcut, ref addedQuantity, showNotification, showConsole, markNewContent);

    /// <summary>The add step of a hire: each bought unit is a new copy of the offered combatant joining the user's group.</summary>
    public bool BuyCombatant(IShortcut shortcut, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent) =>
        trader.Hire(shortcut, ref addedQuantity, showNotification, showConsole, markNewContent);

    /// <summary>Marks a new entry: each-add when the stock already holds content of the same class and id, else first-add.</summary>
    public void MarkNewContent(ShopWrapperShortcut entry) => stock.MarkNewContent(entry);

    public Combatant? GetOwner() => null;

    /// <summary>The shop definition stands for the shop.</summary>
    public IContentSimple? GetContent() => setting;

    public void CheckDataChanged(bool checkItems, bool checkWeapons, bool checkArmors, bool checkAICollection, bool checkCraftingRecipes)
    {
    }

    public bool IsEmpty => stock.Entries.Count == 0;

    /// <summary>Told on every change of the stock: an entry added, removed or its quantity changed.</summary>
    public event Notify? Changed
    {
        add => stock.Changed += value;
        remove => stock.Changed -= value;
    }

    public void GetItemTypes(int parentType, List<int> list, bool onlySellable, InventoryKinds kinds) => stock.GetItemTypes(parentType, list, kinds);

    public bool HasNewItemTypes(bool checkParent, List<int> types, bool onlySellable, InventoryKinds kinds) => stock.HasNewItemTypes(checkParent, types, kinds);

    public bool HasItemType(bool checkParent, int typeID, bool onlySellable, InventoryKinds kinds, bool checkNewContent) =>
        stock.HasItemType(checkParent, typeID, kinds, checkNewContent);

    public void GetAll(InventoryKinds kinds, int typeID, bool checkParent, List<IInventoryShortcut> list) => stock.GetAll(kinds, typeID, checkParent, list);

    /// <summary>Sold content: a transaction, and with <c>saveSold</c> a copy joins the stock; anything but a stock entry is refused.</summary>
    public bool Add(IShortcut? item, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent)
    {
        addedQuantity = 0;
        if (item is not ShopWrapperShortcut entry)
        {
            return false;
        }
        addedQuantity = entry.Quantity;
        stock.Sold(entry);
        return true;
    }

    /// <summary>Bought content leaves a limited entry; an unlimited one stays. Listeners hear every change of a quantity.</summary>
    public void Remove(IShortcut? item, int quantity, bool showNotification, bool showConsole)
    {
        if (quantity <= 0 || item is not ShopWrapperShortcut entry)
        {
            return;
        }
        stock.Bought(entry, quantity);
    }

    public void Drop(IShortcut? item, int quantity, bool showNotification, bool showConsole)
    {
    }

    /// <summary>The shop takes everything.</summary>
    public int GetAllowedQuantity(IShortcut? shortcut, int quantity) => quantity == -1 ? shortcut?.Quantity ?? 0 : quantity;

    public int GetCount(IShortcut? item) => 0;

    public bool HasEnoughMoney(int id, int quantity) => true;

    public int GetMoney(int id) => 0;

    public void AddMoney(int id, int quantity, bool showNotification, bool showConsole)
    {
    }

    public void SubMoney(int id, int quantity, bool showNotification, bool showConsole)
    {
    }

    /// <summary>The exchange screen has ended: the shop ends with it.</summary>
    public void EventEnded()
    {
        menuScreen = null;
        CloseShop();
    }

    public void DontDestroy()
    {
        if (ComponentHelper.IsAlive(starter))
        {
            starter!.DontDestroy();
        }
    }

    public void OnSceneLoaded()
    {
        if (ComponentHelper.IsAlive(starter))
        {
            starter!.OnSceneLoaded();
        }
    }

    public GameObject? GameObject => ComponentHelper.IsAlive(starter) ? starter!.GameObject : null;
}
