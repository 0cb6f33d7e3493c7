using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Shop;

/// <summary>
/// The boxes of one open shop and its backgrounds: each is opened in the shop's pause, updated in place while it
/// shows and forgotten once closed. The information boxes keep their pages; the description follows the selection.
/// </summary>
public sealed class ShopBoxes
{
    // Every box's content reports to the shop.
    private readonly IChoice owner;
    private readonly IShopSelection selection;
    private readonly ShopSetting setting;
    private readonly ShopLayout layout;

    private List<GUIBox>? bgBox;
    private GUIBox? nameBox;
    private GUIBox? buySellBox;
    private GUIBox? typeBox;
    private GUIBox? listBox;
    private GUIBox? descriptionBox;
    private GUIBox? infoBox;
    private GUIBox? userInfoBox;
    private GUIBox? buyCombatantInfoBox;

    private int infoPage;
    private int userInfoPage;
    private int buyCombatantInfoPage;

    private Action<int>? changeInfoPage;
    private Action<int>? changeUserInfoPage;
    private Action<int>? changeBuyCombatantInfoPage;

    public ShopBoxes(IChoice owner, IShopSelection selection, ShopSetting setting, ShopLayout layout)
    {
        this.owner = owner;
        this.selection = selection;
        this.setting = setting;
        this.layout = layout;
    }

    public GUIBox? Name => nameBox;

    public GUIBox? Mode => buySellBox;

    public GUIBox? Type => typeBox;

    public GUIBox? List => listBox;

    public GUIBox? Description => descriptionBox;

    public GUIBox? Info => infoBox;

    public GUIBox? UserInfo => userInfoBox;

    public GUIBox? BuyCombatantInfo => buyCombatantInfoBox;

    public bool ShowsBackground => bgBox != null;

    /// <summary>Whether every box of the item selection has closed (and the name box too without a mode box).</summary>
    public bool ItemSelectionClosed => typeBox == null && listBox == null && infoBox == null && userInfoBox == null
        && buyCombatantInfoBox == null && (layout.showBuySell || nameBox == null);

    public void OpenName(GUIBox box) => nameBox = Open(box);

    public void OpenMode(GUIBox box) => buySellBox = Open(box);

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

    /// <summary>Makes the type box unless one shows; true when it is new and still to be opened.</summary>
    public bool NewType(int guiBoxID)
    {
        bool opening = !GUIBox.IsActive(typeBox);
        if (opening)
        {
            typeBox = NewBox(guiBoxID);
        }
        return opening;
    }

    /// <summary>Makes the list box unless one shows; true when it is new and still to be opened.</summary>
    public bool NewList(int guiBoxID)
    {
        bool opening = !GUIBox.IsActive(listBox);
        if (opening)
        {
            listBox = NewBox(guiBoxID);
        }
        return opening;
    }

    /// <summary>With one box for both lists, the type box goes on as the list box.</summary>
    public void TypeBecomesList()
    {
        listBox = typeBox;
        typeBox = null;
    }

    /// <summary>With one box for both lists, the list box goes back to showing the types.</summary>
    public void ListBecomesType(ChoiceContent[] typeChoice, int currentType)
    {
        typeBox = listBox;
        listBox = null;
        typeBox!.Content = new DialogueContent(string.Empty, string.Empty, typeChoice, owner, currentType)
        {
            Header = layout.typePart?.headerTexts.GetContent(),
        };
    }

    public void SetContent(GUIBox box, string title, ChoiceContent[] choices, int selection, HeaderTexts? header)
    {
        if (box.Content is DialogueContent content)
        {
            content.Update(string.Empty, title, choices, selection, null, false);
        }
        else
        {
            box.Content = new DialogueContent(string.Empty, title, choices, owner, selection) { Header = header?.GetContent() };
        }
    }

    public void ShowBackground()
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

    public void CloseBackground()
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

    public void ShowInfo()
    {
        if (layout.showInfo && layout.infoPart is { } info && info.page.Length > 0)
        {
            bool opening = !GUIBox.IsActive(infoBox);
            if (opening)
            {
                infoBox = NewBox(info.guiBoxID, false);
            }
            infoPage = Wrap(infoPage, info.page.Length);
            infoBox!.Content = info.page[infoPage].GetContent(owner);
            if (opening)
            {
                Open(infoBox);
            }
        }
    }

    /// <summary>A new content for the info box while it shows.</summary>
    public void RefreshInfo()
    {
        if (infoBox != null && layout.infoPart is { page.Length: > 0 } info)
        {
            infoBox.Content = info.page[Wrap(infoPage, info.page.Length)].GetContent(owner);
        }
    }

    /// <summary>The info box's content shows what changed on its next draw.</summary>
    public void MarkInfoChanged()
    {
        if (infoBox?.Content is { } info)
        {
            info.NewContent = true;
        }
    }

    public void ShowUserInfo()
    {
        if (!layout.showComInfo || layout.comInfoPart is not { } display || display.page.Length == 0)
        {
            return;
        }
        ShowPages(ref userInfoBox, display, display.guiBoxID, false, selection.User, ref userInfoPage);
    }

    /// <summary>The hire's pages while a hire is selected; else the box closes.</summary>
    public void ShowBuyCombatantInfo()
    {
        if (layout.showBuyCombatantInfo && layout.buyCombatantInfo is { } display && display.page.Length > 0
            && selection.SelectedEntry?.Shortcut is CombatantShortcut { Combatant: { } hired })
        {
            ShowPages(ref buyCombatantInfoBox, display, display.guiBoxID, display.asDialogue, hired, ref buyCombatantInfoPage);
        }
        else if (GUIBox.IsActive(buyCombatantInfoBox))
        {
            buyCombatantInfoBox!.InitOut();
        }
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
            box.Content = display.GetPage(owner, shown, page);
        }
        if (opening)
        {
            Open(box);
        }
    }

    /// <summary>The page keys of the information boxes, read while the type or the item list has the focus.</summary>
    public bool UsePageKeys(GUIBox origin)
    {
        if (layout.showInfo && layout.infoPart is { } info
            && info.pageKeys.UsePageKeys(origin, info.page.Length, changeInfoPage ??= ChangeInfoPage))
        {
            return true;
        }
        if (layout.showComInfo && layout.comInfoPart is { } user
            && user.pageKeys.UsePageKeys(origin, user.page.Length, changeUserInfoPage ??= ChangeUserInfoPage))
        {
            return true;
        }
        return layout.showBuyCombatantInfo && layout.buyCombatantInfo is { } hire
            && hire.pageKeys.UsePageKeys(origin, hire.page.Length, changeBuyCombatantInfoPage ??= ChangeBuyCombatantInfoPage);
    }

    private void ChangeInfoPage(int change)
    {
        if (infoBox == null || layout.infoPart is not { page.Length: > 0 } info)
        {
            return;
        }
        infoPage = Wrap(infoPage + change, info.page.Length);
        infoBox.Content = info.page[infoPage].GetContent(owner);
    }

    private void ChangeUserInfoPage(int change)
    {
        if (userInfoBox == null || layout.comInfoPart is not { page.Length: > 0 } display)
        {
            return;
        }
        userInfoPage = Wrap(userInfoPage + change, display.page.Length);
        ShowUserInfo();
    }

    private void ChangeBuyCombatantInfoPage(int change)
    {
        if (buyCombatantInfoBox == null || layout.buyCombatantInfo is not { page.Length: > 0 } display)
        {
            return;
        }
        buyCombatantInfoPage = Wrap(buyCombatantInfoPage + change, display.page.Length);
        ShowBuyCombatantInfo();
    }

    public bool IsDialogueInfo(GUIBox origin) =>
        origin == buyCombatantInfoBox && layout.showBuyCombatantInfo && layout.buyCombatantInfo is { asDialogue: true };

    /// <summary>The description of what the box selects; none while the shop or its item selection closes.</summary>
    public void ShowDescription(string desc, string name, GUIBox origin, bool closing)
    {
        if (!layout.showDesc || layout.descPart is not { } part || closing)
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
            descriptionBox.Content = new DialogueContent(desc, title, null, owner);
        }
        if (opening)
        {
            Open(descriptionBox);
        }
    }

    /// <summary>Drops the description box at once once the item selection has closed.</summary>
    public void DropDescription()
    {
        if (descriptionBox != null)
        {
            descriptionBox.SetOutDone();
            descriptionBox = null;
        }
    }

    /// <summary>Closes the item selection's boxes; without a mode box also the description, the name and the backgrounds.</summary>
    public void CloseItemSelection()
    {
        Close(typeBox);
        Close(listBox);
        Close(infoBox);
        Close(userInfoBox);
        Close(buyCombatantInfoBox);
        if (!layout.showBuySell)
        {
            Close(descriptionBox);
            Close(nameBox);
            CloseBackground();
        }
    }

    /// <summary>Closes the mode box with the name and the description, and the backgrounds.</summary>
    public void CloseModeSelection()
    {
        Close(buySellBox);
        Close(nameBox);
        Close(descriptionBox);
        CloseBackground();
    }

    /// <summary>Closes every box; the backgrounds stay for the caller.</summary>
    public void CloseAll()
    {
        Close(buySellBox);
        Close(nameBox);
        Close(descriptionBox);
        Close(typeBox);
        Close(listBox);
        Close(infoBox);
        Close(userInfoBox);
        Close(buyCombatantInfoBox);
    }

    public static void Close(GUIBox? box)
    {
        if (GUIBox.IsActive(box))
        {
            box!.InitOut();
        }
    }

    /// <summary>
    /// Forgets the boxes that have closed; true when none is left. Boxes that never opened (or closed at once)
    /// report nothing, so the end must not wait for them.
    /// </summary>
    public bool ForgetClosed()
    {
        Forget(ref buySellBox);
        Forget(ref nameBox);
        Forget(ref descriptionBox);
        Forget(ref typeBox);
        Forget(ref listBox);
        Forget(ref infoBox);
        Forget(ref userInfoBox);
        Forget(ref buyCombatantInfoBox);
        return buySellBox == null && nameBox == null && descriptionBox == null && typeBox == null && listBox == null
            && infoBox == null && userInfoBox == null && buyCombatantInfoBox == null;
    }

    private static void Forget(ref GUIBox? box)
    {
        if (box is { IsClosed: true })
        {
            box = null;
        }
    }

    /// <summary>A box has closed: the shop no longer holds it.</summary>
    public void Forget(GUIBox origin)
    {
        if (origin == buySellBox)
        {
            buySellBox = null;
        }
        else if (origin == nameBox)
        {
            nameBox = null;
        }
        else if (origin == descriptionBox)
        {
            descriptionBox = null;
        }
        else if (origin == typeBox)
        {
            typeBox = null;
        }
        else if (origin == listBox)
        {
            listBox = null;
        }
        else if (origin == infoBox)
        {
            infoBox = null;
        }
        else if (origin == userInfoBox)
        {
            userInfoBox = null;
        }
        else if (origin == buyCombatantInfoBox)
        {
            buyCombatantInfoBox = null;
        }
    }

    private static int Wrap(int page, int count) => page < 0 ? count - 1 : page >= count ? 0 : page;
}
