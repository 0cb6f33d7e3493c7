using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Shop;

/// <summary>
/// One open shop, from its opening until its last box has closed: its stock, its boxes or the exchange screen it
/// hands itself to, and what it blocks, pauses and plays meanwhile. Its end keeps the stock, gives back what it
/// took and then tells its starter whether anything was traded.
/// </summary>
public partial class ShopScreen : IChoice, IChoiceSimple, IDragOrigin, IQuantityCallback, IShopModeOwner, IMenuShop
{
    private readonly string shopSceneID;
    private IEventStarter? starter;
    private Combatant? combatant;
    private readonly ShopSetting setting;
    private readonly ShopLayout layout;
    private MenuScreen? menuScreen;
    private float buyMod = 1;
    private float sellMod = 1;

    private List<GUIBox>? bgBox;
    private GUIBox? nameBox;
    private GUIBox? buySellBox;
    private GUIBox? typeBox;
    private GUIBox? listBox;
    private GUIBox? descriptionBox;
    private GUIBox? infoBox;
    private GUIBox? userInfoBox;
    private GUIBox? buyCombatantInfoBox;

    private List<ShopWrapperShortcut> itemList = [];
    private bool itemListSorted;
    private int currentBS;
    private ShopMode mode = ShopMode.Buy;
    private bool closeFlag;
    private bool closeItemSel;

    private ChoiceContent[] typeChoice = [];
    private int[] typeAction = [];
    private int currentType;
    private ChoiceContent[] itemChoice = [];
    private readonly List<ShopWrapperShortcut?> items = [];
    private int currentItem;

    private int infoPage;
    private int userInfoPage;
    private int buyCombatantInfoPage;

    private bool transactionHappened;
    private QuantitySelection? openQuantitySelection;

    // What the opening took, given back exactly at the end, whoever starts or ends meanwhile.
    private readonly HoldList taken = new();
    private bool ended;

    // Reused by the type list.
    private readonly List<int> typeIDs = [];
    private readonly List<ChoiceContent> choiceBuffer = [];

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
        if (setting.saveShop && this.shopSceneID.Length > 0 && game.Scene.GetShop(this.shopSceneID, out List<ShopWrapperShortcut> kept))
        {
            itemList = kept;
        }
        else
        {
            setting.GetItemList(itemList);
            foreach (ShopWrapperShortcut entry in itemList)
            {
                entry.IsNewContent = true;
            }
        }
        foreach (ShopWrapperShortcut entry in itemList)
        {
            entry.SetShop(this);
        }
        TakeBlocks();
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
    public IReadOnlyList<ShopWrapperShortcut> Stock => itemList;

    public ShopMode Mode => mode;

    /// <summary>Whether something was bought or sold since the shop opened.</summary>
    public bool TransactionHappened => transactionHappened;

    /// <summary>Whether the shop has ended: its boxes closed, its stock kept and its starter told.</summary>
    public bool Ended => ended;

    public float BuyModifier => buyMod;

    public float SellModifier => sellMod;

    public GUIBox? NameBox => nameBox;

    public GUIBox? ModeBox => buySellBox;

    public GUIBox? TypeBox => typeBox;

    public GUIBox? ListBox => listBox;

    public GUIBox? DescriptionBox => descriptionBox;

    public GUIBox? InfoBox => infoBox;

    public GUIBox? UserInfoBox => userInfoBox;

    public GUIBox? BuyCombatantInfoBox => buyCombatantInfoBox;

    /// <summary>The shown item list's entries; none for its back button.</summary>
    public IReadOnlyList<ShopWrapperShortcut?> Items => items;

    public IReadOnlyList<ChoiceContent> ItemChoices => itemChoice;

    public IReadOnlyList<int> TypeActions => typeAction;

    /// <summary>The quantity selection the last trade opened, until its result arrives.</summary>
    public QuantitySelection? OpenQuantitySelection => openQuantitySelection;

    private void TakeBlocks()
    {
        taken.Add(Halvex.Control.Hold((setting.blockControl ? HoldKinds.Shop : 0)
            | (setting.blockMoveAI ? HoldKinds.MoveAI : 0) | (setting.blockControlMaps ? HoldKinds.ControlMaps : 0)));
        if (!setting.blockMoveAI && setting.blockOwnerMoveAI && starter?.GameObject is { } owner && !EngineObject.IsMissing(owner))
        {
            taken.Add(Hold.OfMoveAI(owner.GetComponentInChildren<Events.IMoveAIBlock>()));
        }
        GameHandler game = Halvex.Game;
        if (setting.pauseGame)
        {
            taken.Add(game.HoldPause(setting.pauseTime, setting.freezePause));
        }
        else if (setting.setTimeScale)
        {
            taken.Add(setting.setHalvexScale ? game.HoldTimeScale(setting.timeScale) : game.HoldEngineTimeScale(setting.timeScale));
        }
    }

    /// <summary>Registers the shop and opens its boxes, or hands it to the exchange screen its definition names.</summary>
    public void Show()
    {
        if (setting.pauseNotifications)
        {
            taken.Add(Halvex.GUI.HoldNotifications());
        }
        if (setting.ownMusic && setting.playMusic != null)
        {
            Halvex.Music?[setting.playMusic.channel].StoreCurrent(setting.musicStoreID);
            setting.playMusic.Play();
        }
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
            nameBox = Open(layout.namePart.GetBox(this, setting));
        }
        ShowBuySell();
    }

    private GUIBox Open(GUIBox box)
    {
        box.inPause = setting.pauseGame;
        box.InitIn();
        return box;
    }

    private GUIBox NewBox(int guiBoxID, bool controlable = true)
    {
        GUIBox box = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        box.inPause = setting.pauseGame;
        if (!controlable)
        {
            box.controlable = false;
            box.disableChoice = true;
        }
        return box;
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
            ShowBackground();
        }
        else
        {
            CloseBackground();
        }
        buySellBox = Open(layout.buySellPart.GetBox(this, setting.ID, currentBS));
        SelectionChanged(currentBS, buySellBox);
    }

    private void ShowBackground()
    {
        Halvex.Menu?.ShowGeneralShopBG();
        if (bgBox != null)
        {
            return;
        }
        BackgroundImage[]? shown = setting.ownBG && setting.background is { Length: > 0 } ? setting.background
            : layout.ownBG && layout.background is { Length: > 0 } ? layout.background
            : !setting.ownBG && !layout.ownBG ? Halvex.MenuSettings?.defaultShopBG
            : null;
        if (shown is not { Length: > 0 })
        {
            return;
        }
        bgBox = new List<GUIBox>(shown.Length);
        foreach (BackgroundImage background in shown)
        {
            bgBox.Add(background.Init());
        }
    }

    private void CloseBackground()
    {
        if (bgBox != null)
        {
            foreach (GUIBox box in bgBox)
            {
                if (GUIBox.IsActive(box))
                {
                    box.InitOut();
                }
            }
            bgBox = null;
        }
        Halvex.Menu?.CloseGeneralShopBG();
    }

    /// <summary>Whether the shop's own background boxes show.</summary>
    public bool ShowsBackground => bgBox != null;

    private void ShowMode(ShopMode shown)
    {
        ShowBackground();
        mode = shown;
        if (layout.showInfo && layout.infoPart is { } info && info.page.Length > 0)
        {
            bool opening = !GUIBox.IsActive(infoBox);
            if (opening)
            {
                infoBox = NewBox(info.guiBoxID, false);
            }
            infoPage = Wrap(infoPage, info.page.Length);
            infoBox!.Content = info.page[infoPage].GetContent(this);
            if (opening)
            {
                Open(infoBox);
            }
        }
        ShowUserInfo();
        if (layout.showType)
        {
            ShowTypes();
            if (layout.display == MenuBoxDisplay.Multi)
            {
                ShowItems();
            }
            typeBox?.SetFocus();
            if (typeBox != null)
            {
                SelectionChanged(currentType, typeBox);
            }
        }
        else
        {
            ShowItems();
            listBox?.SetFocus();
            if (listBox != null)
            {
                SelectionChanged(currentItem, listBox);
            }
        }
    }

    private void ShowUserInfo()
    {
        if (!layout.showComInfo || layout.comInfoPart is not { } display || display.page.Length == 0)
        {
            return;
        }
        ShowPages(ref userInfoBox, display, display.guiBoxID, false, combatant, ref userInfoPage);
    }

    // A page of combatant information in its box: updated in place, else made and opened.
    private void ShowPages(ref GUIBox? box, BaseCombatantInformationDisplay display, int guiBoxID, bool controlable, Combatant? shown, ref int page)
    {
        bool opening = !GUIBox.IsActive(box);
        if (opening)
        {
            box = NewBox(guiBoxID, controlable);
        }
        page = Wrap(page, display.page.Length);
        if (box!.Content is DialogueContent content)
        {
            display.UpdatePage(content, shown, page);
        }
        else
        {
            box.Content = display.GetPage(this, shown, page);
        }
        if (opening)
        {
            Open(box);
        }
    }

    private void ShowTypes()
    {
        List<ShopWrapperShortcut> list = mode == ShopMode.Sell ? GetSellable() : itemList;
        CreateTypeChoices(list);
        currentType = typeChoice.Length == 0 ? -1 : Math.Clamp(currentType, 0, typeChoice.Length - 1);
        bool opening = !GUIBox.IsActive(typeBox);
        if (opening)
        {
            typeBox = NewBox(layout.display == MenuBoxDisplay.Same ? layout.listPart.guiBoxID : layout.typeBoxID);
            if (layout.typePart is { autoSelectType: true } part)
            {
                currentType = SkipBack(part.backButton, currentType, typeChoice.Length);
            }
        }
        string title = layout.typePart?.GetTitle(layout.buySellPart?.GetName(mode) ?? string.Empty) ?? string.Empty;
        SetContent(typeBox!, title, typeChoice, currentType, layout.typePart?.headerTexts);
        if (opening)
        {
            typeBox!.InitIn();
        }
    }

    private void SetContent(GUIBox box, string title, ChoiceContent[] choices, int selection, HeaderTexts? header)
    {
        if (box.Content is DialogueContent content)
        {
            content.Update(string.Empty, title, choices, selection, null, false);
        }
        else
        {
            box.Content = new DialogueContent(string.Empty, title, choices, this, selection) { Header = header?.GetContent() };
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

    private void ShowItems()
    {
        if (mode == ShopMode.Sell)
        {
            CreateItemChoices(GetSellable(), true);
        }
        else
        {
            CreateItemChoices(itemList, !itemListSorted);
            itemListSorted = true;
        }
        currentItem = itemChoice.Length == 0 ? 0 : Math.Clamp(currentItem, 0, itemChoice.Length - 1);
        bool opening = !GUIBox.IsActive(listBox);
        if (opening)
        {
            listBox = NewBox(layout.listPart.guiBoxID);
        }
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
        SetContent(listBox!, title, itemChoice, currentItem, layout.listPart.headerTexts);
        if (opening)
        {
            listBox!.InitIn();
        }
        SelectionChanged(currentItem, listBox!);
    }

    private void ShowDescription(string desc, string name, GUIBox origin)
    {
        if (!layout.showDesc || layout.descPart is not { } part || closeFlag || closeItemSel)
        {
            return;
        }
        bool hide = (desc.Length == 0 && !part.always)
            || (origin == buySellBox && !part.showInBuySell)
            || (origin == typeBox && !part.showInType)
            || (origin == listBox && !part.showInList);
        if (hide)
        {
            if (GUIBox.IsActive(descriptionBox))
            {
                descriptionBox!.InitOut();
            }
            return;
        }
        bool opening = !GUIBox.IsActive(descriptionBox);
        if (opening)
        {
            descriptionBox = NewBox(part.guiBoxID, false);
        }
        string title = part.useTitle ? LanguageTexts.Text(part.title).Replace("%n", name, StringComparison.Ordinal) : string.Empty;
        if (descriptionBox!.Content is DialogueContent content)
        {
            content.Update(desc, title, null, 0, null, false);
        }
        else
        {
            descriptionBox.Content = new DialogueContent(desc, title, null, this);
        }
        if (opening)
        {
            Open(descriptionBox);
        }
    }

    private void ShowBuyCombatantInfo()
    {
        ShopWrapperShortcut? entry = currentItem >= 0 && currentItem < items.Count ? items[currentItem] : null;
        if (layout.showBuyCombatantInfo && layout.buyCombatantInfo is { } display && display.page.Length > 0
            && entry?.Shortcut is CombatantShortcut { Combatant: { } hired })
        {
            ShowPages(ref buyCombatantInfoBox, display, display.guiBoxID, display.asDialogue, hired, ref buyCombatantInfoPage);
        }
        else if (GUIBox.IsActive(buyCombatantInfoBox))
        {
            buyCombatantInfoBox!.InitOut();
        }
    }

    /// <summary>Rebuilds what depends on the user: only the mode box while it is open.</summary>
    public void Refresh()
    {
        if (buySellBox != null && layout.buySellPart != null)
        {
            buySellBox.Content = layout.buySellPart.GetContent(this, setting.ID, currentBS);
            SelectionChanged(currentBS, buySellBox);
            return;
        }
        if (infoBox != null && layout.infoPart is { page.Length: > 0 } info)
        {
            infoBox.Content = info.page[Wrap(infoPage, info.page.Length)].GetContent(this);
        }
        if (userInfoBox != null)
        {
            ShowUserInfo();
        }
        if (buyCombatantInfoBox != null)
        {
            ShowBuyCombatantInfo();
        }
        if (typeBox != null)
        {
            ShowTypes();
        }
        if (listBox != null)
        {
            ShowItems();
        }
    }

    private void CloseItemSelection()
    {
        closeItemSel = true;
        CloseBox(typeBox);
        CloseBox(listBox);
        CloseBox(infoBox);
        CloseBox(userInfoBox);
        CloseBox(buyCombatantInfoBox);
        if (!layout.showBuySell)
        {
            CloseBox(descriptionBox);
            CloseBox(nameBox);
            CloseBackground();
        }
        CheckItemSelectionClosed();
    }

    private static void CloseBox(GUIBox? box)
    {
        if (GUIBox.IsActive(box))
        {
            box!.InitOut();
        }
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
        CloseBox(buySellBox);
        CloseBox(nameBox);
        CloseBox(descriptionBox);
        CloseBox(typeBox);
        CloseBox(listBox);
        CloseBox(infoBox);
        CloseBox(userInfoBox);
        CloseBox(buyCombatantInfoBox);
        if (layout.showBuyQuestion)
        {
            layout.buyQuestion?.Close();
        }
        if (layout.showSellQuestion)
        {
            layout.sellQuestion?.Close();
        }
        QuantitySelection? open = openQuantitySelection;
        openQuantitySelection = null;
        open?.Close();
        CloseBackground();
        CheckAllClosed();
    }

    // Boxes that never opened (or closed at once) report nothing; the end must not wait for them.
    private void CheckAllClosed()
    {
        if (!closeFlag || ended)
        {
            return;
        }
        Forget(ref buySellBox);
        Forget(ref nameBox);
        Forget(ref descriptionBox);
        Forget(ref typeBox);
        Forget(ref listBox);
        Forget(ref infoBox);
        Forget(ref userInfoBox);
        Forget(ref buyCombatantInfoBox);
        if (buySellBox == null && nameBox == null && descriptionBox == null && typeBox == null && listBox == null
            && infoBox == null && userInfoBox == null && buyCombatantInfoBox == null)
        {
            closeFlag = false;
            CloseShop();
        }
    }

    private static void Forget(ref GUIBox? box)
    {
        if (box is { IsClosed: true })
        {
            box = null;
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
        foreach (ShopWrapperShortcut entry in itemList)
        {
            entry.SetShop(null);
        }
        if (setting.ownMusic)
        {
            setting.playStored?.Play();
        }
        if (setting.saveShop && shopSceneID.Length > 0)
        {
            Halvex.Game.Scene.SetShop(shopSceneID, itemList);
        }
        taken.Release();
        IEventStarter? told = starter;
        starter = null;
        if (ComponentHelper.IsAlive(told))
        {
            if (told is GameEvent gameEvent)
            {
                gameEvent.CloseShop(transactionHappened);
            }
            else
            {
                told!.EventEnded();
            }
        }
    }

    private static int Wrap(int page, int count) => page < 0 ? count - 1 : page >= count ? 0 : page;
}
