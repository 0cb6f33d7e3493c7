using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu;

/// <summary>
/// The open menu screens, the one screen waiting to open once they have closed, and the general backgrounds
/// behind menus and save menus. Its tick lets closed screens hear their call keys and open ones run.
/// </summary>
public class MenuHandler
{
    private readonly List<MenuScreen> calledScreens = [];
    private MenuScreen? callAfterClose;
    private List<GUIBox>? menuBG;
    private List<GUIBox>? saveBG;
    private List<GUIBox>? shopBG;
    private readonly List<IMenuShop> calledShops = [];
    private int openSaveMenus;

    // Parts that asked for a refresh this frame, each once.
    private readonly List<Parts.BaseMenuPart> marked = [];

    public MenuHandler()
    {
        if (!Singleton.Claim(ref FrameworkRun.Current.menu, this))
        {
            return;
        }
    }

    /// <summary>The open screens, in the order they finished opening.</summary>
    public IReadOnlyList<MenuScreen> OpenScreens => calledScreens;

    /// <summary>The screen that opens once no screen is open; none when nothing waits.</summary>
    public MenuScreen? WaitingScreen => callAfterClose;

    public bool AnyMenu => calledScreens.Count > 0;

    public bool CallMenuAfterClose => callAfterClose != null;

    public bool ShowingGeneralMenuBG => menuBG != null;

    public bool ShowingGeneralShopBG => shopBG != null;

    /// <summary>The open shops, in the order they opened.</summary>
    public IReadOnlyList<IMenuShop> OpenShops => calledShops;

    public bool AnyShop => calledShops.Count > 0;

    public void AddShop(IMenuShop shop)
    {
        if (!calledShops.Contains(shop))
        {
            calledShops.Add(shop);
        }
    }

    public void RemoveShop(IMenuShop shop) => calledShops.Remove(shop);

    /// <summary>Whether an open shop's definition has this real id.</summary>
    public bool IsShopOpen(int shopID)
    {
        foreach (IMenuShop shop in calledShops)
        {
            if (shop.ShopID == shopID)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Closes every open shop of the definition.</summary>
    public void CloseShop(int shopID)
    {
        foreach (IMenuShop shop in calledShops.ToArray())
        {
            if (shop.ShopID == shopID)
            {
                shop.Close();
            }
        }
    }

    public void CloseAllShops()
    {
        foreach (IMenuShop shop in calledShops.ToArray())
        {
            shop.Close();
        }
    }

    /// <summary>Whether an open screen has this real id.</summary>
    public bool IsMenuOpen(int screenID)
    {
        foreach (MenuScreen screen in calledScreens)
        {
            if (screen.RealID == screenID)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>How many save, load, save-point and main menus hold the save background.</summary>
    public int OpenSaveMenus => openSaveMenus;

    /// <summary>Whether the screen may open now; a single screen first closes the open ones and waits for them.</summary>
    public bool CheckSingleScreen(MenuScreen screen)
    {
        if (callAfterClose != null)
        {
            return callAfterClose == screen;
        }
        if ((calledScreens.Count > 0 && screen.singleScreen) || (calledScreens.Count == 1 && calledScreens[0].singleScreen))
        {
            callAfterClose = screen;
            CloseAllMenus(true);
            return false;
        }
        screen.CloseScreensOpening();
        return true;
    }

    public void AddScreen(MenuScreen screen)
    {
        if (!calledScreens.Contains(screen))
        {
            calledScreens.Add(screen);
        }
    }

    /// <summary>Forgets a screen that finished closing; the last one to go opens the waiting screen.</summary>
    public void RemoveScreen(MenuScreen screen)
    {
        calledScreens.Remove(screen);
        if (calledScreens.Count > 0 || callAfterClose is not { } waiting)
        {
            return;
        }
        waiting.Show();
        callAfterClose = null;
        // Refused (the focus is blocked): its starter must not wait for a screen that will not open.
        if (waiting.Status == MenuStatus.Closed)
        {
            waiting.Clear();
        }
    }

    /// <summary>Closes every open screen with its animations, each cleared first when asked.</summary>
    public void CloseAllMenus(bool clear)
    {
        // Closing can finish at once and take a screen off the list.
        MenuScreen[] open = [.. calledScreens];
        foreach (MenuScreen screen in open)
        {
            if (clear)
            {
                screen.Clear();
            }
            screen.Close();
        }
    }

    /// <summary>Once no screen is open, the screens that forget their selections then do so.</summary>
    public void AllClosedSelectionReset()
    {
        if (calledScreens.Count > 0 || Halvex.MenuScreens is not { } list)
        {
            return;
        }
        foreach (MenuScreen? screen in list.data)
        {
            screen?.AllClosedResetSelections();
        }
    }

    /// <summary>Closes every screen at once, forgets every screen's user and remembered rows and closes the general menu background.</summary>
    public void Clear()
    {
        foreach (Parts.BaseMenuPart part in marked)
        {
            part.DropMark();
        }
        marked.Clear();
        MenuScreen[] open = [.. calledScreens];
        callAfterClose = null;
        MenuScreen?[] all = Halvex.MenuScreens?.data ?? [];
        foreach (MenuScreen screen in open)
        {
            screen.CloseImmediate();
        }
        // Screens still opening are not in the open list yet.
        foreach (MenuScreen? screen in all)
        {
            if (screen is { Status: not MenuStatus.Closed })
            {
                screen.CloseImmediate();
            }
        }
        calledScreens.Clear();
        // A cleared game starts over: remembered rows belong to the game that ended.
        foreach (MenuScreen? screen in all)
        {
            screen?.Combatant = null;
            screen?.ResetSelections();
        }
        CloseGeneralMenuBG();
    }

    public void Tick()
    {
        // Parts marked since the last tick rebuild before the screens hear this frame's input.
        RefreshMarked();
        if (!Halvex.Game.Running)
        {
            return;
        }
        // The frame's batched changes reach their listeners once, before the screens tick, so what listens rebuilds
        // on its own tick this frame.
        FrameworkRun.Current.ChangeSources.Flush();
        bool paused = Halvex.Game.Paused;
        // While menus are blocked only screens that are not closed run, so closed ones miss their call keys. That
        // includes screens between opening and closing that are not in the open list (an open event still awaited,
        // a close event ending after an immediate close): left out, they would never finish.
        bool blocked = Halvex.Control.MenuBlocked;
        if (Halvex.MenuScreens is { } list)
        {
            MenuScreen?[] screens = list.data;
            for (int i = 0; i < screens.Length; i++)
            {
                if (screens[i] is { } screen && (!blocked || screen.Status != MenuStatus.Closed) && (!paused || screen.pauseGame))
                {
                    screen.Tick();
                }
            }
        }
        if (menuBG != null && calledScreens.Count == 0 && callAfterClose == null)
        {
            CloseGeneralMenuBG();
        }
    }

    /// <summary>Keeps the part for <see cref="RefreshMarked"/>; the part asks once until it has refreshed.</summary>
    internal void MarkRefresh(Parts.BaseMenuPart part) => marked.Add(part);

    /// <summary>
    /// Refreshes each marked part once, at the start of the menu tick. A refresh that marks a part again runs in
    /// the same pass.
    /// </summary>
    private void RefreshMarked()
    {
        for (int i = 0; i < marked.Count; i++)
        {
            marked[i].RunMarkedRefresh();
        }
        marked.Clear();
    }

    public void ShowGeneralMenuBG()
    {
        menuBG ??= Open(Halvex.MenuSettings?.generalMenuBG);
    }

    public void CloseGeneralMenuBG() => CloseBoxes(ref menuBG);

    public void ShowGeneralShopBG()
    {
        shopBG ??= Open(Halvex.MenuSettings?.generalShopBG);
    }

    public void CloseGeneralShopBG() => CloseBoxes(ref shopBG);

    public void ShowGeneralSaveBG()
    {
        openSaveMenus++;
        saveBG ??= Open(Halvex.MenuSettings?.generalSaveBG);
    }

    public void CloseGeneralSaveBG()
    {
        if (openSaveMenus == 0)
        {
            return;
        }
        openSaveMenus--;
        if (openSaveMenus == 0)
        {
            CloseBoxes(ref saveBG);
        }
    }

    /// <summary>Sets the user of every open screen (with <paramref name="menus"/>) and every open shop (with <paramref name="shops"/>).</summary>
    public void ChangeUser(Combatant? user, bool menus, bool shops)
    {
        if (menus)
        {
            foreach (MenuScreen screen in calledScreens.ToArray())
            {
                screen.Combatant = user;
            }
        }
        if (shops)
        {
            foreach (IMenuShop shop in calledShops.ToArray())
            {
                shop.User = user;
            }
        }
    }

    /// <summary>Whether the combatant is (Yes) or is not (No) the user of an open screen, and of an open shop.</summary>
    public bool IsUser(Combatant? user, Consider menus, Consider shops) =>
        Holds(menus, IsMenuUser(user)) && Holds(shops, IsShopUser(user));

    private static bool Holds(Consider consider, bool value) => consider switch
    {
        Consider.Yes => value,
        Consider.No => !value,
        _ => true,
    };

    public bool IsMenuUser(Combatant? user)
    {
        if (user == null)
        {
            return false;
        }
        foreach (MenuScreen screen in calledScreens)
        {
            if (screen.Combatant == user)
            {
                return true;
            }
        }
        return false;
    }

    public bool IsShopUser(Combatant? user)
    {
        if (user == null)
        {
            return false;
        }
        foreach (IMenuShop shop in calledShops)
        {
            if (shop.User == user)
            {
                return true;
            }
        }
        return false;
    }

    private static List<GUIBox>? Open(BackgroundImage[]? shown)
    {
        if (shown is not { Length: > 0 })
        {
            return null;
        }
        var boxes = new List<GUIBox>(shown.Length);
        foreach (BackgroundImage background in shown)
        {
            boxes.Add(background.Init());
        }
        return boxes;
    }

    private static void CloseBoxes(ref List<GUIBox>? boxes)
    {
        List<GUIBox>? open = boxes;
        boxes = null;
        if (open == null)
        {
            return;
        }
        foreach (GUIBox box in open)
        {
            if (GUIBox.IsActive(box))
            {
                box.InitOut();
            }
        }
    }
}
