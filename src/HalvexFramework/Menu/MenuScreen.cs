using Engine.Content;
using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu;

/// <summary>
/// One menu screen: the definition read from "menuScreens" and the live state of its one instance. Opening takes
/// blocks, pause or time scale and shows the parts; the close gives back exactly what the opening took.
/// </summary>
public partial class MenuScreen : BaseIndexData, IChoiceSimple, IEventStarter
{
    public string name = string.Empty;
    public bool rememberSelection;
    public bool allClosedResetSelection;
    public bool blockControl = true;
    public bool blockControlMaps = true;
    public bool pauseNotifications;
    public bool singleScreen = true;
    public bool closeOn2nd = true;
    public bool close2ndFocused;
    public bool closeFocusLost;
    public bool pauseGame;
    public bool pauseTime;
    public bool freezePause;
    public bool setTimeScale;
    public bool setHalvexScale;
    public float timeScale = 1;

    public bool useKey;

    [HalvexEditorInfo(HalvexDataType.InputKey)]
    public int keyID;

    public bool useReq;
    public int reqID;
    public bool useCloseKey;

    [HalvexEditorInfo(HalvexDataType.InputKey)]
    public int closeKeyID;

    public GUIBoxAudioType closeAudioType = GUIBoxAudioType.Cancel;
    public bool closeKeyNoReturn;
    public bool closeKeyAll;
    public bool aliveUser;
    public bool noHiddenUser;
    public bool battleGroupUser;
    public bool allowNonPlayer;
    public bool allowComChange;
    public bool changeOnlyBattle = true;
    public int prevKeyID;
    public int nextKeyID;
    public bool allowPartChange;
    public int prevPartKeyID;
    public int nextPartKeyID;
    public bool noGeneralBG;
    public bool ownBG;
    public BackgroundImage[]? background;
    public AudioClip? openClip;
    public float openVolume = 1;
    public AudioClip? closeClip;
    public float closeVolume = 1;
    public AudioClip? failClip;
    public float failVolume = 1;
    public HalvexGameEvent? openGameEvent;
    public bool openWaitForEvent;
    public HalvexGameEvent? closeGameEvent;
    public bool closeWaitForEvent;
    public bool closeEventAfterFading = true;
    public bool eventOnlyWhenClosing;
    public bool ownMusic;
    public int musicStoreID = 1;
    public PlayMusic? playMusic;
    public PlayMusicStored? playStored;

    [HalvexEditorArray(HalvexDataType.MenuScreen)]
    public int[]? closeScreensOpening;

    [HalvexEditorArray(HalvexDataType.MenuScreen)]
    public int[]? closeScreensClosing;

    public BaseMenuPart?[] part = [];

    private Combatant? combatant;
    private MenuStatus menuStatus = MenuStatus.Closed;
    private IEventStarter? starter;
    private MenuScreenItem? callOnClose;
    private bool returned;
    private GUIBox?[]? bgBox;

    // The open or close event the screen waits for; its end is told to this token, so a late end of an earlier
    // event is not taken for the end of the one awaited now.
    private AwaitedEvent? awaited;

    // What the opening took, so the close gives back exactly that, however the settings changed meanwhile.
    private readonly HoldList taken = new();

    /// <summary>The menu user.</summary>
    public Combatant? Combatant
    {
        get => combatant;
        set
        {
            Combatant? old = combatant;
            combatant = value;
            if (menuStatus == MenuStatus.Closed)
            {
                return;
            }
            BaseMenuPart?[] parts = part;
            for (int i = 0; i < parts.Length; i++)
            {
                parts[i]?.ChangeCombatant(old);
            }
            ShowFirstDescription();
        }
    }

    public MenuStatus Status => menuStatus;

    public bool RememberSelection => rememberSelection;

    /// <summary>Whether an open or close event is awaited.</summary>
    public bool WaitingForEvent => awaited != null;

    /// <summary>The starter told when the screen closes; none when nothing waits on it.</summary>
    public IEventStarter? Starter => starter;

    public GameObject? GameObject => null;

    /// <summary>The screen's name in lists.</summary>
    public override string ToString() => name;

    public void DontDestroy()
    {
    }

    public void OnSceneLoaded()
    {
    }

    /// <summary>Opens the screen for the starter, who is told when it closes; refused at once while the focus is blocked.</summary>
    public void Show(IEventStarter? eventStarter)
    {
        if (Halvex.GUI.FocusBlocked)
        {
            Tell(eventStarter);
            return;
        }
        // A replaced starter would wait for ever: it hears its event ended.
        if (!ReferenceEquals(starter, eventStarter) && ComponentHelper.IsAlive(starter))
        {
            IEventStarter replaced = starter!;
            starter = null;
            replaced.EventEnded();
        }
        starter = eventStarter;
        Show();
    }

    /// <summary>Opens the screen or, when open, gives it the focus again.</summary>
    public void Show()
    {
        if (Halvex.GUI.FocusBlocked || menuStatus is MenuStatus.Closing or MenuStatus.Opening)
        {
            return;
        }
        if (menuStatus == MenuStatus.Opened)
        {
            FocusFirst();
            return;
        }
        if (Halvex.Menu is not { } handler || !handler.CheckSingleScreen(this))
        {
            return;
        }
        menuStatus = MenuStatus.Opening;
        // The inventory's notices raised before would stand over the screen's boxes: they close as it opens, and
        // those of what is done on it show beside it.
        Halvex.GUI.CloseNotifications(NotificationKeys.Inventory);
        SetUpUser();
        PlayClip(openClip, openVolume);
        if (ownMusic && playMusic != null)
        {
            Halvex.Music?[playMusic.channel].StoreCurrent(musicStoreID);
            playMusic.Play();
        }
        TakeBlocks();
        if (openGameEvent != null)
        {
            AwaitedEvent? token = openWaitForEvent ? awaited = new AwaitedEvent(this, opening: true) : null;
            StartEvent(openGameEvent, token, inPause: true);
            if (token != null)
            {
                return;
            }
        }
        FinishOpening();
    }

    /// <summary>
    /// Opens the screen as an exchange between two different sides that are not both shops, through its first
    /// exchange part; anything else, a screen without one included, ends the starter's event at once.
    /// </summary>
    public void ShowInventoryExchange(IEventStarter? eventStarter, InventorySystem.IInventoryExchange? inventory, InventorySystem.IInventoryExchange? inventory2)
    {
        if (inventory == null || inventory2 == null || ReferenceEquals(inventory, inventory2) || Halvex.GUI.FocusBlocked
            || (inventory is Shop.ShopScreen && inventory2 is Shop.ShopScreen) || ExchangePart is not { } exchange)
        {
            Tell(eventStarter);
            return;
        }
        exchange.Init(inventory, inventory2);
        Show(eventStarter);
    }

    /// <summary>The first inventory exchange part of the screen; none when it has none.</summary>
    public InventoryExchangeMenuPart? ExchangePart
    {
        get
        {
            foreach (BaseMenuPart? held in part)
            {
                if (held is InventoryExchangeMenuPart exchange)
                {
                    return exchange;
                }
            }
            return null;
        }
    }

    private void SetUpUser()
    {
        Group active = Halvex.Game.ActiveGroup;
        Combatant? user = combatant;
        if (user == null || (!allowNonPlayer && user.Group != active))
        {
            user = active.Leader;
        }
        if (user?.Group is { } group)
        {
            if (noHiddenUser && group.IsHiddenMember(user))
            {
                user = First(group.GetGroup(), static (g, c) => !g.IsHiddenMember(c), group) ?? user;
            }
            if (aliveUser && user.Status.IsDead)
            {
                user = First(group.GetGroup(), static (_, c) => !c.Status.IsDead, group) ?? user;
            }
            if (battleGroupUser && !group.IsBattleMember(user) && group.BattleSize > 0)
            {
                user = group.BattleMemberAt(0) ?? user;
            }
        }
        combatant = user;
    }

    private static Combatant? First(List<Combatant> members, Func<Group, Combatant, bool> accepts, Group group)
    {
        foreach (Combatant member in members)
        {
            if (accepts(group, member))
            {
                return member;
            }
        }
        return null;
    }

    private void TakeBlocks()
    {
        taken.Release();
        ControlHandler control = Halvex.Control;
        taken.Add(control.Hold((blockControl ? HoldKinds.Menu : 0) | (blockControlMaps ? HoldKinds.ControlMaps : 0)));
        if (pauseNotifications)
        {
            taken.Add(Halvex.GUI.HoldNotifications());
        }
        GameHandler game = Halvex.Game;
        if (pauseGame)
        {
            taken.Add(game.HoldPause(pauseTime, false));
        }
        else if (setTimeScale)
        {
            taken.Add(setHalvexScale ? game.HoldTimeScale(timeScale) : game.HoldEngineTimeScale(timeScale));
        }
    }

    private void FinishOpening()
    {
        awaited = null;
        if (pauseGame && freezePause && (taken.Kinds & HoldKinds.Pause) != 0)
        {
            taken.Add(Halvex.Game.HoldFreeze());
        }
        MenuHandler? handler = Halvex.Menu;
        if (noGeneralBG)
        {
            handler?.CloseGeneralMenuBG();
        }
        else
        {
            handler?.ShowGeneralMenuBG();
        }
        BackgroundImage[]? shown = ownBG ? background : Halvex.MenuSettings?.defaultMenuBG;
        if (shown is { Length: > 0 } && (!ownBG || background is { Length: > 0 }))
        {
            bgBox = new GUIBox?[shown.Length];
            for (int i = 0; i < shown.Length; i++)
            {
                bgBox[i] = shown[i]?.Init();
            }
        }
        BaseMenuPart?[] parts = part;
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i]?.Screen = this;
        }
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i]?.Show(this);
        }
        ShowFirstDescription();
        handler?.AddScreen(this);
        returned = false;
    }

    private void ShowFirstDescription()
    {
        BaseMenuPart?[] parts = part;
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i]?.ShowFirstDescription() == true)
            {
                return;
            }
        }
    }

    private void FocusFirst()
    {
        BaseMenuPart?[] parts = part;
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i]?.FocusFirst() == true)
            {
                return;
            }
        }
    }

    /// <summary>Closes the screen and carries the button out once it has closed.</summary>
    public void Close(MenuScreenItem? call)
    {
        callOnClose = call;
        Close();
    }

    /// <summary>Closes the screen with its animations.</summary>
    public void Close()
    {
        if (Halvex.GUI.FocusBlocked || menuStatus is MenuStatus.Closing or MenuStatus.Closed)
        {
            return;
        }
        // An open event still awaited is no longer: its late end must not touch the close.
        awaited = null;
        CloseScreens(closeScreensClosing);
        PlayClip(closeClip, closeVolume);
        if (ownMusic && ResumesMusic())
        {
            playStored?.Play();
        }
        if (!closeEventAfterFading && RunsCloseEvent())
        {
            StartCloseEvent();
        }
        BaseMenuPart?[] parts = part;
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            parts[i]?.Close(false);
        }
        if (bgBox != null)
        {
            for (int i = bgBox.Length - 1; i >= 0; i--)
            {
                if (GUIBox.IsActive(bgBox[i]))
                {
                    bgBox[i]!.InitOut();
                }
            }
        }
        menuStatus = MenuStatus.Closing;
    }

    private bool ResumesMusic()
    {
        if (callOnClose != null)
        {
            return callOnClose.ResumeMusic;
        }
        return !(starter is MenuScreen { ownMusic: true } caller && ComponentHelper.IsAlive(caller));
    }

    private bool RunsCloseEvent() =>
        closeGameEvent != null && (!eventOnlyWhenClosing || (callOnClose == null && !(Halvex.Menu?.CallMenuAfterClose ?? false)));

    private void StartCloseEvent()
    {
        AwaitedEvent? token = closeWaitForEvent ? awaited = new AwaitedEvent(this, opening: false) : null;
        StartEvent(closeGameEvent, token, pauseGame);
    }

    private void StartEvent(HalvexGameEvent? asset, IEventStarter? token, bool inPause)
    {
        if (GameEventTicker.PersistentCarrier is not { } carrier)
        {
            // No engine object to run on: an awaited event counts as ended, so the screen goes on.
            token?.EventEnded();
            return;
        }
        object? startingObject = combatant ?? Halvex.Game.ActiveGroup.Leader;
        GameEventTicker.Start(carrier, asset, token, startingObject, null, inPause);
    }

    /// <summary>Closes at once, without animations; the starter's event ends first.</summary>
    public void CloseImmediate()
    {
        Clear();
        if (menuStatus == MenuStatus.Closed)
        {
            return;
        }
        awaited = null;
        CloseScreens(closeScreensClosing);
        if (menuStatus != MenuStatus.Closing)
        {
            PlayClip(closeClip, closeVolume);
        }
        if (ownMusic)
        {
            playStored?.Play();
        }
        BaseMenuPart?[] parts = part;
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i]?.Close(true);
        }
        RemoveBackgrounds();
        if (closeGameEvent != null && (!eventOnlyWhenClosing || !(Halvex.Menu?.CallMenuAfterClose ?? false)))
        {
            menuStatus = MenuStatus.Closing;
            StartCloseEvent();
            if (awaited != null)
            {
                return;
            }
        }
        FinishClosing();
    }

    private void RemoveBackgrounds()
    {
        if (bgBox == null)
        {
            return;
        }
        foreach (GUIBox? box in bgBox)
        {
            if (GUIBox.IsActive(box))
            {
                box!.SetOutDone();
            }
        }
        bgBox = null;
    }

    /// <summary>Ends the starter chain: a calling screen is cleared in turn, any other starter hears its event ended.</summary>
    public void Clear()
    {
        IEventStarter? told = starter;
        starter = null;
        callOnClose = null;
        if (told is MenuScreen caller)
        {
            caller.Clear();
        }
        else
        {
            Tell(told);
        }
    }

    private void FinishClosing()
    {
        awaited = null;
        bgBox = null;
        MenuHandler? handler = Halvex.Menu;
        handler?.RemoveScreen(this);
        menuStatus = MenuStatus.Closed;
        // The blocks go back before anyone is told, so a screen reopened by its caller takes its own afresh.
        taken.Release();
        if (callOnClose is { } call)
        {
            callOnClose = null;
            call.Selected(this);
        }
        else if (ComponentHelper.IsAlive(starter))
        {
            IEventStarter told = starter!;
            starter = null;
            if (told is not MenuScreen)
            {
                handler?.AllClosedSelectionReset();
            }
            told.EventEnded();
        }
        else
        {
            starter = null;
            handler?.AllClosedSelectionReset();
        }
    }

    /// <summary>The screen as a starter: an awaited event's end comes through its own token; anything else reopens the screen.</summary>
    public void EventEnded()
    {
        if (menuStatus is MenuStatus.Opened or MenuStatus.Closed)
        {
            returned = true;
            Show();
            returned = menuStatus == MenuStatus.Opening && returned;
        }
    }

    /// <summary>Whether the screen opens again as a screen it called closes: a part may go back to where it made the call.</summary>
    public bool Returned => returned;

    private void AwaitedEventEnded(AwaitedEvent token)
    {
        if (!ReferenceEquals(token, awaited))
        {
            return;
        }
        awaited = null;
        if (menuStatus == MenuStatus.Opening)
        {
            FinishOpening();
        }
        else if (menuStatus == MenuStatus.Closing && closeEventAfterFading)
        {
            FinishClosing();
        }
    }

    public bool IsFocused()
    {
        BaseMenuPart?[] parts = part;
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i]?.IsFocused() == true)
            {
                return true;
            }
        }
        return false;
    }

    public bool CheckRequirements() => !useReq || (Halvex.Requirements?.Get(reqID)?.Check() ?? true);

    /// <summary>Hands a description to every description part; nothing while closing.</summary>
    public void ShowDescription(string desc, string title, IContentSimple? content)
    {
        if (menuStatus == MenuStatus.Closing)
        {
            return;
        }
        BaseMenuPart?[] parts = part;
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i] is DescriptionMenuPart description)
            {
                description.Show(desc, title, content);
            }
        }
    }

    /// <summary>Asks the screen's combatant parts in order to choose for the button; true as soon as one took it.</summary>
    public bool CombatantPartSelection(MenuScreenItem menuItem, BaseMenuPart menuOrigin)
    {
        BaseMenuPart?[] parts = part;
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i] is CombatantMenuPart combatants && combatants.StartCombatantSelection(menuItem, menuOrigin))
            {
                return true;
            }
        }
        return false;
    }

    public void AllClosedResetSelections()
    {
        if (rememberSelection && allClosedResetSelection)
        {
            ResetSelections();
        }
    }

    /// <summary>Forgets the rows the parts remember, so the next game's screens open on their first entries.</summary>
    public void ResetSelections()
    {
        BaseMenuPart?[] parts = part;
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i]?.ResetSelection();
        }
    }

    public void CloseScreensOpening() => CloseScreens(closeScreensOpening);

    public void CloseScreensClosing() => CloseScreens(closeScreensClosing);

    // Ids outside the list name no screen; they are not read as the first one.
    private void CloseScreens(int[]? ids)
    {
        if (singleScreen || ids == null || Halvex.MenuScreens is not { } list)
        {
            return;
        }
        foreach (int id in ids)
        {
            if (id >= 0 && id < list.Count && list.Get(id) is { } other && other != this)
            {
                other.Clear();
                other.Close();
            }
        }
    }

    private static void PlayClip(AudioClip? clip, float volume) => MenuAudioClips.PlayClip(clip, volume);

    private static void Tell(IEventStarter? told)
    {
        if (ComponentHelper.IsAlive(told))
        {
            told!.EventEnded();
        }
    }

    /// <summary>Hears the end of one awaited event for its screen.</summary>
    private sealed class AwaitedEvent(MenuScreen screen, bool opening) : IEventStarter
    {
        public bool Opening => opening;

        public GameObject? GameObject => null;

        public void EventEnded() => screen.AwaitedEventEnded(this);

        public void DontDestroy()
        {
        }

        public void OnSceneLoaded()
        {
        }
    }
}
