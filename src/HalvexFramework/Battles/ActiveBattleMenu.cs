using Engine.Content;
using Engine.Mathematics;
using Engine.Timing;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.UI;

namespace HalvexFramework.Battles;

/// <summary>
/// A player combatant's battle command menu: the levels of its battle menu shown in boxes, the way back through
/// them, the selections it remembers, and the chosen action handed to the owner.
/// </summary>
public class ActiveBattleMenu : IChoice, IDragOrigin
{
    // Closing codes kept in currentSelection while the box closes.
    private const int CodeBack = -1;
    private const int CodeClose = -2;
    private const int CodeCancel = -3;

    private bool isOpen;
    private readonly int menuID;
    private readonly BattleMenu settings;
    private readonly Combatant owner;
    private List<BMItem>? items;
    private ChoiceContent[]? choices;
    private int[]? choiceActions;
    private BattleMenuMode mode = BattleMenuMode.None;
    private readonly Dictionary<BattleMenuMode, int> rememberedSelection = [];
    private int currentParentType = -1;
    private readonly Dictionary<int, int> abilityTypeSelection = [];
    private readonly Dictionary<int, int> itemTypeSelection = [];
    private GUIBox? box;
    private DialogueContent? content;
    private string title = string.Empty;
    private float lastUpdate;
    private GUIBox? descBox;
    private int currentSelection;
    private readonly TargetHighlight targetHighlight;

    /// <summary>The HUD box whose shortcut started the running target selection.</summary>
    public GUIBox? targetOriginBox;

    private BaseAction? questionAction;
    private QuestionClosed? questionAnswered;

    // The action aimed by raycast, and whether a grid target cell selection runs: both run with no box.
    private BaseAction? rayAction;
    private bool cellSelection;
    private bool initialTargetCursorOver;

    // The grid selections' notifications, made once.
    private NotifyBool? endMove;
    private NotifyBool? endOrientation;
    private NotifyBool? endCell;
    private Notify? endExamine;

    /// <summary>The ray cursor of raycast aiming; the aiming makes and destroys it.</summary>
    public Engine.Objects.GameObject? raycastCursorInstance;

    /// <summary>The cursor of the user highlight while aiming.</summary>
    public Engine.Objects.GameObject? raycastUserCursorInstance;

    // The cursor object the definition's user highlight mounts on the owner; made once, hidden while closed.
    private Engine.Objects.GameObject? userCursorInstance;

    /// <summary>The cursor object of the user highlight; none until the first open that shows one.</summary>
    public Engine.Objects.GameObject? UserCursor => userCursorInstance;

    private readonly Stack<List<BMItem>> lastItems = new();
    private readonly Stack<int> lastSelections = new();
    private readonly Stack<int> lastParentTypes = new();
    private readonly Stack<BattleMenuMode> lastModes = new();

    // What opening pushed on the shared time scale stacks, so closing takes off only that.
    private bool pushedTimeScale;
    private bool pushedEngineTimeScale;
    private bool frozeTime;

    public ActiveBattleMenu(Combatant owner, int menuID)
    {
        this.owner = owner;
        this.menuID = menuID;
        settings = Halvex.BattleMenus?.Get(menuID) ?? Halvex.BattleMenus?.Get(0) ?? new BattleMenu();
        targetHighlight = new TargetHighlight(owner);
    }

    public Combatant Owner => owner;

    /// <summary>The id of the battle menu it shows.</summary>
    public int MenuID => menuID;

    public BattleMenu Settings => settings;

    /// <summary>The combatant whose menu commands this one; its menu shows again when this one ends.</summary>
    public Combatant? CommandedBy { get; set; }

    /// <summary>The box of the shown level; none while no level is shown.</summary>
    public GUIBox? Box => box;

    public bool RememberSelection => settings.rememberSelection;

    /// <summary>The type whose sub types a type level lists; set by the type entry before it shows the level.</summary>
    public int CurrentParentType
    {
        get => currentParentType;
        set => currentParentType = value;
    }

    public TargetHighlight TargetHighlight => targetHighlight;

    /// <summary>The entries of the shown level; none while cleared.</summary>
    public IReadOnlyList<BMItem>? Items => items;

    /// <summary>The selected entry's index.</summary>
    public int CurrentSelection => currentSelection;

    /// <summary>How many levels lie above the shown one.</summary>
    public int HistoryDepth => lastModes.Count;

    /// <summary>What the current level shows; the base list once shown, nothing once closed.</summary>
    public virtual BattleMenuMode Mode => mode;

    /// <summary>Whether the player controls the menu now: its box takes input.</summary>
    public virtual bool Controlable => box != null && box.Controlable;

    /// <summary>
    /// Open: the owner is a battle menu user, the menu block and the time scale are applied. Opening and closing
    /// run their steps once; setting the current value does nothing.
    /// </summary>
    public bool IsOpen
    {
        get => isOpen;
        set
        {
            if (isOpen == value)
            {
                return;
            }
            if (value)
            {
                Open();
            }
            else
            {
                CloseMenu();
            }
        }
    }

    private void Open()
    {
        isOpen = true;
        settings.userHighlight.Highlight(owner.GameObject, ref userCursorInstance);
        owner.Actions.IsChoosing = true;
        Halvex.Battle?.DoBattleMenuBlock(1);
        if (settings.setTimeScale)
        {
            Game.GameHandler game = Halvex.Game;
            if (settings.setHalvexScale)
            {
                int before = game.TimeScaleDepth;
                game.TimeScale = settings.timeScale;
                pushedTimeScale = game.TimeScaleDepth > before;
            }
            else if (settings.timeScale != 0)
            {
                int before = game.EngineTimeScaleDepth;
                game.EngineTimeScale = settings.timeScale;
                pushedEngineTimeScale = game.EngineTimeScaleDepth > before;
            }
            else
            {
                game.FreezeTime(true);
                frozeTime = true;
            }
        }
        Halvex.Battle?.AddMenuUser(owner);
        Play(settings.openClip, settings.openVolume);
    }

    private void CloseMenu()
    {
        isOpen = false;
        settings.userHighlight.StopHighlight(owner.GameObject, ref userCursorInstance);
        Halvex.Battle?.DoBattleMenuBlock(-1);
        Game.GameHandler game = Halvex.Game;
        if (pushedTimeScale)
        {
            pushedTimeScale = false;
            game.ResetTimeScale();
        }
        if (pushedEngineTimeScale)
        {
            pushedEngineTimeScale = false;
            game.ResetEngineTimeScale();
        }
        if (frozeTime)
        {
            frozeTime = false;
            game.FreezeTime(false);
        }
        Halvex.Battle?.RemoveMenuUser(owner);
        Play(settings.closeClip, settings.closeVolume);
        Clear();
    }

    private static void Play(AudioClip? clip, float volume)
    {
        if (clip != null)
        {
            Halvex.Audio?.PlayOneShot(clip, volume * Halvex.Game.SoundVolume);
        }
    }

    // Showing and closing.

    /// <summary>Opens the menu from its start, its base list, unless a box already shows a level.</summary>
    public virtual void Show() => Show(false);

    /// <summary>Shows the base list when no box is shown, or always with <paramref name="reset"/>.</summary>
    public virtual void Show(bool reset)
    {
        if (box == null || reset)
        {
            Clear();
            Show(settings.GetMenu(owner), 0, BattleMenuMode.List);
        }
    }

    /// <summary>Shows a level: the entries in a new box of the mode's template, starting at the selection.</summary>
    public virtual void Show(List<BMItem> list, int selection, BattleMenuMode newMode)
    {
        if (Halvex.Battle?.Grid != null)
        {
            FrameworkRun.Current.GridSelections.CloseSelections(owner);
        }
        if (!isOpen)
        {
            IsOpen = true;
        }
        if (box != null)
        {
            if (newMode != mode)
            {
                StoreCurrent();
            }
            DropBox();
        }
        SetMode(newMode);
        if (newMode != BattleMenuMode.AbilityType && newMode != BattleMenuMode.ItemType)
        {
            currentParentType = -1;
        }
        items = list;
        currentSelection = selection;
        CheckList();
        lastUpdate = Time.time;

        GUIBox shown = Halvex.GUIBoxes?.Create(settings.GetGUIBoxID(newMode)) ?? new GUIBox(new GUIBoxSetting());
        if (settings.resetSelection)
        {
            currentSelection = 0;
        }
        if (newMode == BattleMenuMode.Target)
        {
            SelectTargetEntry();
            if (Halvex.BattleSettings is { useTargetMenu: false })
            {
                shown.hidden = true;
            }
        }
        else if (settings.rememberSelection && rememberedSelection.TryGetValue(newMode, out int remembered))
        {
            currentSelection = newMode switch
            {
                BattleMenuMode.AbilityType when abilityTypeSelection.TryGetValue(currentParentType, out int type) => type,
                BattleMenuMode.ItemType when itemTypeSelection.TryGetValue(currentParentType, out int type) => type,
                _ => remembered,
            };
        }
        CreateChoices();
        int count = choices!.Length;
        currentSelection = currentSelection < 0 ? 0 : currentSelection;
        currentSelection = currentSelection >= count ? count - 1 : currentSelection;

        IPortrait? portrait = settings.showPortrait ? owner.Setting.GetPortrait(settings.portraitTypeID) : null;
        content = new DialogueContent(string.Empty, title, choices, this, currentSelection, portrait)
        {
            Header = settings.GetHeaderContent(newMode),
        };
        if (settings.showPortrait && settings.ownPortraitPosition)
        {
            content.SetPortraitPosition(settings.portraitPosition);
        }
        shown.inPause = settings.setTimeScale && settings.timeScale == 0;
        box = shown;
        shown.Content = content;
        shown.InitIn();
        SelectionChanged(currentSelection, shown);
    }

    // selectSelf first, then a last target, so that a last target wins over the owner.
    private void SelectTargetEntry()
    {
        if (settings.selectSelf)
        {
            for (int i = 0; i < items!.Count; i++)
            {
                if (items[i] is TargetBMItem && items[i].Contains(owner, owner))
                {
                    currentSelection = i;
                    break;
                }
            }
        }
        if (settings.selectLastTarget)
        {
            List<Combatant> last = owner.Battle.LastTargets;
            for (int i = 0; i < items!.Count; i++)
            {
                if (items[i] is TargetBMItem && items[i].ContainsAny(owner, last))
                {
                    currentSelection = i;
                    break;
                }
            }
        }
    }

    // The box goes without telling the menu, the description box with it.
    private void DropBox()
    {
        if (box != null)
        {
            if (box.Content != null)
            {
                box.Content.ControlInterface = null;
            }
            box.InitOut();
            box = null;
            content = null;
        }
        CloseDescription();
    }

    /// <summary>Closes the menu: the box closes first and its end closes the menu; without a box at once.</summary>
    public virtual void Close()
    {
        if (GUIBox.IsActive(box))
        {
            Clear();
            box!.InitOut();
            CloseDescription();
            return;
        }
        if (isOpen)
        {
            IsOpen = false;
        }
        else
        {
            Clear();
        }
        ReopenCommander();
    }

    private void ReopenCommander()
    {
        if (CommandedBy is { } commander)
        {
            CommandedBy = null;
            commander.Battle.BattleMenu?.Show(true);
        }
    }

    /// <summary>Closes the box without the menu hearing of it; everything else stays.</summary>
    public void CloseSilent()
    {
        if (GUIBox.IsActive(box))
        {
            DropBox();
        }
    }

    public void CloseDescription()
    {
        if (descBox != null)
        {
            descBox.InitOut();
            descBox = null;
        }
    }

    /// <summary>Clears the target highlight and, with <paramref name="show"/>, shows the menu again; else closes its boxes and clears it.</summary>
    public virtual void Reset(bool show)
    {
        if (show)
        {
            targetHighlight.Clear();
            Show(false);
            return;
        }
        if (box != null)
        {
            DropBox();
        }
        Clear();
    }

    /// <summary>Back to no level: no list, no history, the closing code "close".</summary>
    public void Clear()
    {
        // A running aim goes with the level it belongs to: its blocks are released and nothing fires later.
        StopAiming();
        cellSelection = false;
        SetMode(BattleMenuMode.None);
        targetHighlight.Clear();
        currentSelection = CodeClose;
        items = null;
        lastItems.Clear();
        lastSelections.Clear();
        lastParentTypes.Clear();
        lastModes.Clear();
        title = GetTitle();
        targetOriginBox = null;
        choices = null;
        choiceActions = null;
        FrameworkRun.Current.GridSelections.CloseSelections(owner);
    }

    public void SetMode(BattleMenuMode newMode)
    {
        if (newMode == mode)
        {
            return;
        }
        Battle? battle = Halvex.Battle;
        if (mode == BattleMenuMode.Target)
        {
            initialTargetCursorOver = false;
            if (battle != null)
            {
                battle.IsTargetSelectionActive = false;
            }
        }
        mode = newMode;
        GUISystem.CursorSettings? cursor = Halvex.Control.Cursor;
        if (newMode == BattleMenuMode.Target)
        {
            initialTargetCursorOver = Halvex.BattleSettings is { targetCursorOverSelection: true, targetCursorOverMouseMoveOnly: false };
            if (battle != null)
            {
                battle.IsTargetSelectionActive = true;
            }
            cursor?.RemoveAttackRange(owner);
            cursor?.RemoveAttackRangeCursorOver(owner);
        }
        else if (isOpen)
        {
            cursor?.ShowAttackRange(owner);
        }
        battle?.ResetCursorOverCombatant();
    }

    private static bool IsGridMode(BattleMenuMode mode) =>
        mode is BattleMenuMode.GridMove or BattleMenuMode.GridOrientation or BattleMenuMode.GridExamine;

    /// <summary>Keeps the shown level on the history, when there is one to keep.</summary>
    public void StoreCurrent()
    {
        if (items != null || IsGridMode(mode))
        {
            lastSelections.Push(currentSelection);
            lastParentTypes.Push(currentParentType);
            lastItems.Push(items ?? []);
            lastModes.Push(mode);
        }
    }

    /// <summary>Keeps the shown level for a caller that switches the menu to another mode; true when it kept one.</summary>
    public bool ExternalStoreCurrent(BattleMenuMode nextMode)
    {
        if (!isOpen || nextMode == mode)
        {
            return false;
        }
        int depth = HistoryDepth;
        if (depth == 0 ? mode is BattleMenuMode.List || IsGridMode(mode) : mode != BattleMenuMode.Target)
        {
            StoreCurrent();
        }
        return HistoryDepth > depth;
    }

    public void RemoveLastStored()
    {
        if (HistoryDepth > 0)
        {
            lastSelections.Pop();
            lastParentTypes.Pop();
            lastItems.Pop();
            lastModes.Pop();
        }
    }

    /// <summary>Goes one level back; at the base level it ends the menu where going back is allowed.</summary>
    public virtual void Back()
    {
        owner.Shortcuts.Active = null;
        targetOriginBox = null;
        if (HistoryDepth > 0)
        {
            BattleMenuMode last = lastModes.Pop();
            int parentType = lastParentTypes.Pop();
            List<BMItem> list = lastItems.Pop();
            int selection = lastSelections.Pop();
            if (IsGridMode(last))
            {
                currentParentType = parentType;
                bool history = HistoryDepth > 0;
                if (last == BattleMenuMode.GridMove)
                {
                    StartGridMoveSelection(null, history);
                }
                else if (last == BattleMenuMode.GridOrientation)
                {
                    StartGridOrientationSelection(null, history);
                }
                else
                {
                    StartGridExamine(GridSelections.SelectedCell, history);
                }
                return;
            }
            currentParentType = parentType;
            Show(list, selection, last);
        }
        else if (BackAllowed)
        {
            owner.Battle.EndBattleMenu(true);
        }
        else if (mode == BattleMenuMode.Target)
        {
            IsOpen = false;
        }
        else
        {
            Show(false);
        }
    }

    private bool BackAllowed => (Halvex.Battle?.IsMenuBackAllowed ?? true) || CommandedBy != null;

    /// <summary>Asks every entry of the shown level whether it is active; true when any changed.</summary>
    public bool CheckList()
    {
        if (items == null)
        {
            return false;
        }
        bool changed = false;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].ActiveCheck(owner))
            {
                changed = true;
            }
        }
        return changed;
    }

    public void CreateChoices()
    {
        int count = items?.Count ?? 0;
        choices = new ChoiceContent[count];
        choiceActions = new int[count];
        for (int i = 0; i < count; i++)
        {
            BMItem entry = items![i];
            entry.CreateDrag(owner);
            ChoiceContent choice = entry.content ?? new ChoiceContent();
            entry.content = choice;
            choice.buttonRectTransform = null;
            choice.titleRectTransform = null;
            choice.choiceButtonComponent = null;
            choices[i] = choice;
            choiceActions[i] = i;
        }
    }

    /// <summary>The box title: the menu's title for the owner, or none when titles are off.</summary>
    public string GetTitle()
    {
        if (!settings.showTitle)
        {
            return string.Empty;
        }
        string text = settings.GetTitle(owner);
        return owner.HasGroup && Halvex.Factions?.Get(owner.Group.FactionID) is { } faction ? faction.ReplaceFactionTexts(text) : text;
    }

    public ChoiceContent GetCombatantChoice(Combatant combatant)
    {
        CombatantChoiceLayout? layout = settings.ownCombatantChoice && settings.combatantChoice != null
            ? settings.combatantChoice : Halvex.TextDisplaySettings?.combatantChoice;
        return layout?.GetChoiceContent(combatant) ?? new ChoiceContent(new Engine.ImmediateGUI.GUIContent(combatant.GetName()));
    }

    public void ShowDescription(string desc)
    {
        if (descBox != null && desc.Length == 0 && !settings.descAlways)
        {
            CloseDescription();
            return;
        }
        if (!settings.useDesc || (desc.Length == 0 && !settings.descAlways))
        {
            return;
        }
        if (descBox == null)
        {
            descBox = Halvex.GUIBoxes?.Create(settings.descBoxID) ?? new GUIBox(new GUIBoxSetting());
            descBox.controlable = false;
            descBox.inPause = settings.setTimeScale && settings.timeScale == 0;
            descBox.Content = new DialogueContent(desc, settings.GetDescriptionTitle(), null, null);
            descBox.InitIn();
        }
        else
        {
            descBox.Content = new DialogueContent(desc, settings.GetDescriptionTitle(), null, null);
        }
    }

    private void StoreSelection()
    {
        if (mode == BattleMenuMode.Target || !settings.rememberSelection)
        {
            return;
        }
        rememberedSelection[mode] = currentSelection;
        if (mode == BattleMenuMode.ItemType)
        {
            itemTypeSelection[currentParentType] = currentSelection;
        }
        else if (mode == BattleMenuMode.AbilityType)
        {
            abilityTypeSelection[currentParentType] = currentSelection;
        }
    }

    public virtual void ChangeAbilityLevel(int change)
    {
        if (items == null || currentSelection < 0 || currentSelection >= items.Count)
        {
            return;
        }
        if (items[currentSelection].ChangeUseLevel(change, owner))
        {
            CreateChoices();
            content?.UpdateChoice(choices, false);
        }
    }

    /// <summary>Plays the box's user-change sound.</summary>
    public virtual void PlayUserChange() => box?.Audio.PlayUserChange();

    // The box's calls.

    public bool ShowOKButton(GUIBox origin) => false;

    public bool ShowCancelButton(GUIBox origin) => false;

    public bool IsOKButtonActive(GUIBox origin) => false;

    public bool IsCancelButtonActive(GUIBox origin) => false;

    public bool UnfocusedTick(GUIBox origin) => false;

    public bool NotControlableTick(GUIBox origin) => false;

    public void FocusGained(GUIBox origin)
    {
    }

    public void FocusLost(GUIBox origin)
    {
    }

    public void OutOfBoxClick(GUIBox origin)
    {
    }

    /// <summary>The list check every update interval and the target keys; true when a key was used this frame.</summary>
    public bool Tick(GUIBox? origin)
    {
        if (rayAction != null)
        {
            TickAiming(origin);
            return false;
        }
        float now = Time.time;
        if (now - lastUpdate > settings.updateInterval)
        {
            CheckList();
            lastUpdate = now;
        }
        if ((mode != BattleMenuMode.Command && mode != BattleMenuMode.Target) || !GUIBox.IsActive(box) || content == null || items == null)
        {
            return false;
        }
        BattleSettings? battle = Halvex.BattleSettings;
        if (battle == null)
        {
            return false;
        }
        if (InputKeysSettings.Key(battle.targetNextKey).GetButton())
        {
            box!.Audio.PlayCursorMove();
            content.Selection = Step(currentSelection, 1);
            return true;
        }
        if (InputKeysSettings.Key(battle.targetPreviousKey).GetButton())
        {
            box!.Audio.PlayCursorMove();
            content.Selection = Step(currentSelection, -1);
            return true;
        }
        if (InputKeysSettings.Key(battle.targetNearestKey).GetButton())
        {
            return SelectNearest();
        }
        if (mode == BattleMenuMode.Target && InputKeysSettings.Key(battle.targetRangeKey).GetButton()
            && currentSelection >= 0 && currentSelection < items.Count)
        {
            return items[currentSelection].ToggleTargetRange(owner);
        }
        return false;
    }

    // One step with wrapping; a back entry is stepped over once.
    private int Step(int from, int step)
    {
        int index = Wrap(from + step);
        if (items![index] is BackBMItem)
        {
            index = Wrap(index + step);
        }
        return index;
    }

    private int Wrap(int index)
    {
        int count = items!.Count;
        if (count == 0)
        {
            return 0;
        }
        return index >= count ? 0 : index < 0 ? count - 1 : index;
    }

    private bool SelectNearest()
    {
        if (TargetHelper.GetNearestTarget(owner, targetHighlight.AvailableTargets, Utilities.Consider.Ignore) is not { } nearest)
        {
            return false;
        }
        for (int i = 0; i < items!.Count; i++)
        {
            if (i != currentSelection && items[i].Contains(owner, nearest))
            {
                box!.Audio.PlayCursorMove();
                content!.Selection = i;
                return true;
            }
        }
        return false;
    }

    public void SelectionChanged(int index, GUIBox origin)
    {
        if (index < 0 || choiceActions == null || index >= choiceActions.Length || items == null)
        {
            return;
        }
        ShowDescription(choices![index].description);
        currentSelection = choiceActions[index];
        StoreSelection();
        if (currentSelection >= 0 && currentSelection < items.Count)
        {
            items[currentSelection].Selected(owner);
        }
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (choiceActions == null || index < 0 || index >= choiceActions.Length)
        {
            return;
        }
        currentSelection = choiceActions[index];
        StoreSelection();
        origin.InitOut();
        CloseDescription();
    }

    public void Canceled(GUIBox origin)
    {
        int code;
        if (HistoryDepth > 0)
        {
            code = CodeBack;
        }
        else if (BackAllowed)
        {
            code = CodeCancel;
        }
        else if (mode == BattleMenuMode.Target)
        {
            SetMode(BattleMenuMode.None);
            Halvex.Battle?.ResetCursorOverCombatant();
            code = CodeClose;
        }
        else if (items is { Count: 0 } && mode == BattleMenuMode.List)
        {
            // An empty base list with no way back would hold the owner for ever: cancel ends the turn as End does.
            origin.Audio.PlayCancel();
            CloseSilent();
            owner.Battle.EndTurnCommand(false);
            return;
        }
        else
        {
            return;
        }
        owner.Shortcuts.Active = null;
        targetOriginBox = null;
        targetHighlight.Clear();
        origin.Audio.PlayCancel();
        currentSelection = code;
        origin.InitOut();
        CloseDescription();
    }

    public void Closed(GUIBox origin)
    {
        box = null;
        content = null;
        if (ActOnCode(currentSelection))
        {
            return;
        }
        if (items == null || currentSelection < 0 || currentSelection >= items.Count)
        {
            return;
        }
        BMItem entry = items[currentSelection];
        if (entry is BackBMItem)
        {
            entry.Accepted(owner);
            return;
        }
        StoreCurrent();
        if (!entry.Accepted(owner) && isOpen && box == null)
        {
            // The entry did nothing (no target to list, say): the level it was chosen on shows again.
            Back();
        }
    }

    // What a closing code asks for; false for an entry index.
    private bool ActOnCode(int code)
    {
        switch (code)
        {
            case CodeBack:
                Back();
                return true;
            case CodeClose:
                IsOpen = false;
                ReopenCommander();
                return true;
            case CodeCancel:
                owner.Battle.EndBattleMenu(true);
                return true;
        }
        return false;
    }

    // Actions.

    /// <summary>Clears the target highlight; the battle's paths that drop a selection call it.</summary>
    public virtual void ClearTargetHighlight() => targetHighlight.Clear();

    /// <summary>Hands a chosen action on; an ability or item action is first confirmed where the battle settings ask it.</summary>
    public virtual void AddAction(BaseAction? action)
    {
        targetHighlight.Clear();
        if (action is AbilityAction or ItemAction
            && Halvex.BattleSettings is { showTargetConfirmation: true, targetConfirmation: { } question }
            && question.battleSystemCheck.Check())
        {
            questionAction = action;
            question.Show(action, questionAnswered ??= QuestionAnswered);
            return;
        }
        DoAddAction(action);
    }

    /// <summary>The action waiting for the confirmation question's answer; none while no question is open.</summary>
    public BaseAction? QuestionAction => questionAction;

    private void QuestionAnswered(bool yes)
    {
        BaseAction? action = questionAction;
        questionAction = null;
        // The battle may have ended, or the menu closed, while the question was open: nothing is added or shown then.
        if (action == null || !isOpen || Halvex.Battle is not { IsRunning: true })
        {
            return;
        }
        if (yes)
        {
            DoAddAction(action);
        }
        else
        {
            Back();
        }
    }

    /// <summary>Gives the action to the owner, or, when commanded, makes it the owner's next action and shows the commander's menu again.</summary>
    public virtual void DoAddAction(BaseAction? action)
    {
        owner.Shortcuts.Active = null;
        targetOriginBox = null;
        if (CommandedBy == null)
        {
            owner.Actions.Add(action, false);
        }
        else
        {
            owner.Actions.AddNextAction(action, NextBattleActionChange.Set);
            owner.Battle.EndBattleMenu(true);
        }
    }

    public virtual bool CombatantClicked(Combatant combatant)
    {
        if (items != null && (mode == BattleMenuMode.Command || mode == BattleMenuMode.Target))
        {
            for (int i = 0; i < items.Count; i++)
            {
                if (!items[i].Contains(owner, combatant))
                {
                    continue;
                }
                if (Halvex.BattleSettings is { targetAcceptOnlySelected: true } && i != currentSelection)
                {
                    if (content != null)
                    {
                        content.Selection = i;
                    }
                    return true;
                }
                targetHighlight.Clear();
                currentSelection = i;
                box?.InitOut();
                CloseDescription();
                return true;
            }
            return false;
        }
        return Halvex.Battle?.System?.CombatantClicked(combatant) ?? false;
    }

    /// <summary>
    /// The pointer is over a combatant (or none): the cursor shows what a click would do, and where the battle
    /// settings select by pointing, the first entry after the selected one that holds the combatant takes the
    /// selection. True when the selection moved.
    /// </summary>
    public virtual bool CombatantCursorOver(Combatant? combatant, bool changed)
    {
        ShowCursorOver(combatant, changed);
        if (Halvex.BattleSettings is not { targetCursorOverSelection: true } battle || combatant == null)
        {
            return false;
        }
        if (!changed && !initialTargetCursorOver && !(battle.targetCursorOverMouseMoveOnly && Halvex.Control.MouseMoved))
        {
            return false;
        }
        // The first check after entering target mode runs while the level is still being built; it waits for the box content.
        if (items == null || content == null || (mode != BattleMenuMode.Command && mode != BattleMenuMode.Target))
        {
            return false;
        }
        initialTargetCursorOver = false;
        for (int i = 0; i < items.Count; i++)
        {
            if (!items[i].Contains(owner, combatant))
            {
                continue;
            }
            if (battle.rotateToTargetCursorOver)
            {
                targetHighlight.RotateToTarget();
            }
            if (i != currentSelection)
            {
                content.Selection = i;
                return true;
            }
        }
        return false;
    }

    private void ShowCursorOver(Combatant? combatant, bool changed)
    {
        if (Halvex.Control.Cursor is not { } cursor)
        {
            return;
        }
        if (mode == BattleMenuMode.Target)
        {
            if (targetHighlight.Shortcut is not { } shortcut)
            {
                return;
            }
            var target = TargetSettings.Get(shortcut);
            if (combatant == null)
            {
                if (!cursor.ShowTargetOverBox(owner, shortcut))
                {
                    cursor.ShowTargetNone(target);
                }
            }
            else if (targetHighlight.AvailableTargets.Contains(combatant))
            {
                cursor.ShowTargetValid(target);
            }
            else
            {
                cursor.ShowTargetInvalid(target);
            }
        }
        else if (changed)
        {
            if (combatant != null)
            {
                cursor.ShowAttackRangeCursorOver(owner, combatant);
            }
            else
            {
                cursor.RemoveAttackRangeCursorOver(owner);
            }
        }
    }

    /// <summary>Starts choosing the targets of an ability or item from outside the menu; false, with everything as it was, when it cannot.</summary>
    public virtual bool StartTargetSelection(IShortcut shortcut, bool blockBattleCamera)
    {
        bool stored = ExternalStoreCurrent(BattleMenuMode.Target);
        BattleMenuMode before = mode;
        List<BMItem>? kept = items;
        BaseAction? keptRay = rayAction;
        items = null;
        if (keptRay != null)
        {
            rayAction = null;
            TargetSettings.Get(keptRay)?.targetRaycast?.Stop(owner);
        }
        BMItem? entry = shortcut switch
        {
            AbilityShortcut ability => new AbilityBMItem(ability, null, blockBattleCamera),
            ItemShortcut item => new ItemBMItem(item, null, blockBattleCamera),
            _ => null,
        };
        if (entry != null && entry.Accepted(owner))
        {
            return true;
        }
        if (stored)
        {
            RemoveLastStored();
        }
        items = kept;
        SetMode(before);
        if (items != null && currentSelection >= 0 && currentSelection < items.Count)
        {
            items[currentSelection].Selected(owner);
        }
        switch (before)
        {
            case BattleMenuMode.GridExamine:
                GridSelections.RestartExamine(owner);
                break;
            case BattleMenuMode.GridOrientation:
                GridSelections.RestartOrientation(owner);
                break;
            case BattleMenuMode.GridMove:
                GridSelections.RestartMoveCommand(owner);
                break;
            default:
                if (keptRay != null)
                {
                    RayAction = keptRay;
                }
                break;
        }
        return false;
    }

    /// <summary>
    /// Stops the running target or grid selection when the active shortcut is switched off: the level before it
    /// shows again, or the menu ends or closes. No cancel sound plays.
    /// </summary>
    public virtual void StopTargetSelection()
    {
        switch (mode)
        {
            case BattleMenuMode.Target:
                StopTargeting();
                break;
            case BattleMenuMode.GridMove:
                GridSelections.CloseMoveCommand(false);
                break;
            case BattleMenuMode.GridOrientation:
                GridSelections.CloseOrientation(false);
                break;
            case BattleMenuMode.GridExamine:
                GridSelections.CloseExamine();
                break;
        }
    }

    private void StopTargeting()
    {
        // Aiming and the cell selection have no box whose closing would act on the code: they stop here and the code is acted on at once.
        StopAiming();
        if (cellSelection)
        {
            cellSelection = false;
            GridSelections.CloseSelections(owner);
        }
        SetMode(BattleMenuMode.None);
        targetHighlight.Clear();
        int code;
        if (HistoryDepth > 0)
        {
            code = CodeBack;
        }
        else if (BackAllowed)
        {
            owner.Battle.EndBattleMenu(true);
            return;
        }
        else
        {
            code = CodeClose;
        }
        currentSelection = code;
        CloseDescription();
        if (GUIBox.IsActive(box))
        {
            box!.InitOut();
        }
        else
        {
            box = null;
            content = null;
            ActOnCode(code);
        }
    }

    // Raycast aiming.

    /// <summary>The action whose target point the player aims by raycast; setting one starts the aiming.</summary>
    public BaseAction? RayAction
    {
        get => rayAction;
        set
        {
            rayAction = value;
            if (value == null)
            {
                return;
            }
            SetMode(BattleMenuMode.Target);
            if (!isOpen)
            {
                IsOpen = true;
            }
            if (Halvex.Battle?.Grid != null)
            {
                // A grid selection still running would take the same input as the aim.
                GridSelections.CloseSelections(owner);
                GridSelections.CloseAlwaysActiveExamineTarget();
            }
            owner.Shortcuts.Active = value.Shortcut;
            TargetSettings.Get(value)?.targetRaycast?.Start(owner);
        }
    }

    /// <summary>A ray action is held: the owner's tick runs the menu's tick for it.</summary>
    public bool IsSpecialTick => rayAction != null;

    /// <summary>Takes the aimed point for the ray action and adds the action; nothing without one.</summary>
    public virtual void SetRayPoint(Vector3 point)
    {
        if (rayAction is not { } action)
        {
            return;
        }
        rayAction = null;
        TargetSettings.Get(action)?.targetRaycast?.Stop(owner);
        action.rayTargetSet = true;
        action.rayPoint = point;
        AddAction(action);
    }

    private void StopAiming()
    {
        if (rayAction is { } action)
        {
            rayAction = null;
            TargetSettings.Get(action)?.targetRaycast?.Stop(owner);
        }
    }

    private void TickAiming(GUIBox? origin)
    {
        GUIBox? shown = origin ?? box;
        MenuControls? controls = shown != null ? shown.Controls : Halvex.GameControls?.menuControls;
        if (controls != null && controls.CancelKey.GetButton())
        {
            if (shown != null)
            {
                shown.Audio.PlayCancel();
            }
            else
            {
                Halvex.GUI.Settings.audio.Play(GUIBoxAudioType.Cancel);
            }
            StopAiming();
            Back();
            return;
        }
        TargetSettings.Get(rayAction)?.targetRaycast?.Tick(owner);
    }

    // Grid modes.

    private static IGridSelections GridSelections => FrameworkRun.Current.GridSelections;

    /// <summary>Starts choosing a grid cell as the target point of an ability or item; false when no cell selection could start.</summary>
    public virtual bool StartGridTargetCellSelection(IShortcut shortcut, bool blockBattleCamera)
    {
        BattleMenuMode before = mode;
        SetMode(BattleMenuMode.Target);
        targetHighlight.Clear();
        if (!isOpen)
        {
            IsOpen = true;
        }
        cellSelection = GridSelections.StartTargetCellSelection(owner, shortcut, endCell ??= EndGridTargetCellSelection, blockBattleCamera);
        if (!cellSelection)
        {
            SetMode(before);
        }
        return cellSelection;
    }

    /// <summary>The cell selection ended; cancelled, the level that started it shows again.</summary>
    public virtual void EndGridTargetCellSelection(bool accepted)
    {
        cellSelection = false;
        if (!accepted)
        {
            targetHighlight.Clear();
            Back();
        }
    }

    /// <summary>Opens the menu in grid-move mode and starts the move command; with <paramref name="backToMenu"/> the menu returns when the move ends.</summary>
    public virtual void StartGridMoveSelection(IShortcut? shortcut, bool backToMenu)
    {
        EnterGridMode(BattleMenuMode.GridMove);
        GridStarted(GridSelections.StartMoveCommand(owner, shortcut, backToMenu ? endMove ??= EndGridMoveSelection : null));
    }

    /// <summary>Opens the menu in grid orientation mode; with <paramref name="backToMenu"/> the menu returns when it ends.</summary>
    public virtual void StartGridOrientationSelection(IShortcut? shortcut, bool backToMenu)
    {
        EnterGridMode(BattleMenuMode.GridOrientation);
        GridStarted(GridSelections.StartOrientationMode(owner, shortcut, backToMenu ? endOrientation ??= EndGridOrientationSelection : null, true));
    }

    /// <summary>Opens the menu in grid examine mode from the cell; with <paramref name="backToMenu"/> the menu returns when it ends.</summary>
    public virtual void StartGridExamine(Grid.BattleGridCellComponent? selectedCell, bool backToMenu)
    {
        EnterGridMode(BattleMenuMode.GridExamine);
        GridStarted(GridSelections.StartExamine(owner, selectedCell, backToMenu ? endExamine ??= Back : null));
    }

    private void EnterGridMode(BattleMenuMode gridMode)
    {
        SetMode(gridMode);
        targetHighlight.Clear();
        items = null;
        if (!isOpen)
        {
            IsOpen = true;
        }
    }

    // A grid mode that found nothing to select would hold the menu with no box: the level before it, or the base list, shows instead.
    private void GridStarted(bool started)
    {
        CloseSilent();
        if (started)
        {
            return;
        }
        if (HistoryDepth > 0)
        {
            Back();
        }
        else
        {
            Show(true);
        }
    }

    /// <summary>The move command ended; not accepted, the level before it shows again.</summary>
    public virtual void EndGridMoveSelection(bool accepted)
    {
        if (!accepted)
        {
            Back();
        }
    }

    /// <summary>The move command ended without a way back; not accepted, the menu closes.</summary>
    public virtual void EndGridMoveSelectionClose(bool accepted)
    {
        if (!accepted)
        {
            IsOpen = false;
        }
    }

    /// <summary>The orientation selection ended: the level before it shows again and the owner goes on choosing.</summary>
    public virtual void EndGridOrientationSelection(bool accepted) => Back();

    public virtual void EndGridOrientationSelectionClose(bool accepted) => IsOpen = false;

    public virtual void EndGridExamineClose() => IsOpen = false;

    // Drops of entries dragged out of the menu's box.

    public virtual void Dropped(DragInfo drag)
    {
    }

    /// <summary>A dragged ability or item dropped on a combatant is used on it; a commanded menu makes it the commanded one's action.</summary>
    public virtual bool DroppedOnCombatant(Combatant combatant, DragInfo drag)
    {
        if (!drag.IsShortcut(out HUD.ShortcutHUDWrapper wrapper))
        {
            return false;
        }
        if (CommandedBy == null)
        {
            return wrapper.UseOn(combatant, true);
        }
        if (wrapper.GetAction() is not { } action)
        {
            return false;
        }
        action.SetTarget(combatant);
        AddAction(action);
        return true;
    }

    public virtual bool DroppedToWorld(Vector3 position, DragInfo drag) => false;
}
