using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu;

/// <summary>
/// A dialog in which the player picks one combatant: who a shortcut is used on or given to, who becomes a screen's
/// user, or any combatant of a list. A definition runs one selection at a time and keeps its state in itself.
/// </summary>
public class CombatantSelection : BaseIndexData, IChoice
{
    public string name = string.Empty;
    public int guiBoxID;
    public bool onlyBattle = true;
    public bool onlyAvailable;
    public bool showHiddenMembers;
    public bool rememberSelection;
    public bool autoAcceptOne;
    public AddBackButton backButton = new();
    public ContentLayout backLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public ChoiceMessage message = new();
    public bool ownCombatantChoice;
    public CombatantChoiceLayout? combatantChoice;

    // The open dialog; run-time only.
    private GUIBox? box;
    private BaseMenuPart? menuOrigin;
    private Action<Combatant?>? callback;
    private Action<Combatant?>? selectionChangedCallback;
    private int selection;
    private int current = -1;
    private string tmpTitle = string.Empty;
    private bool canCancel = true;
    private List<Combatant?>? targets;
    private ChoiceContent[] choice = [];
    private MenuScreenItem? menuItem;
    private IShortcut? shortcut;
    private QuantityCall? giveCall;
    private bool useAction = true;

    // The position of the single all-allies entry, -1 when the entries are the targets one by one.
    private int groupEntry = -1;

    public GUIBox? Box => box;

    /// <summary>The entries shown, position by position with <see cref="Targets"/>.</summary>
    public IReadOnlyList<ChoiceContent> Choices => choice;

    /// <summary>The listed combatants; a null position is the back button.</summary>
    public IReadOnlyList<Combatant?> Targets => targets ?? (IReadOnlyList<Combatant?>)[];

    public int Selection => selection;

    /// <summary>Reads the fields; older data kept the back button as two flags.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addBack"))
        {
            backButton.DataUpgrade(data, "addBack", "backFirst");
        }
    }

    private Combatant? User => menuOrigin?.Screen?.Combatant;

    private bool Give => giveCall != null;

    private CombatantChoiceLayout Layout =>
        (ownCombatantChoice ? combatantChoice : null) ?? Halvex.TextDisplaySettings?.combatantChoice ?? new CombatantChoiceLayout();

    // Entry points.

    /// <summary>Opens the selection of that index for the use of the shortcut; a bad index opens the first.</summary>
    public static void CallUse(int selectionID, IShortcut shortcut, BaseMenuPart menuOrigin, bool useAction) =>
        Halvex.CombatantSelections?.Get(selectionID)?.ShowUse(shortcut, menuOrigin, useAction);

    /// <summary>Lets the player choose on whom the shortcut is used by the menu user of the part's screen.</summary>
    public void ShowUse(IShortcut shortcut, BaseMenuPart menuOrigin, bool useAction)
    {
        Clear();
        this.shortcut = shortcut;
        this.menuOrigin = menuOrigin;
        this.useAction = useAction;
        if (TargetsEnemies(shortcut))
        {
            return;
        }
        List<Combatant?> list = GroupOf(User);
        if (onlyAvailable)
        {
            list = [.. shortcut.GetPossibleTargets(User, Present(list))];
        }
        if (list.Count == 0)
        {
            Clear();
            return;
        }
        targets = list;
        Show();
    }

    /// <summary>Lets the player choose to whom the menu user hands the shortcut; the quantity follows by the call.</summary>
    public void ShowGive(IShortcut shortcut, BaseMenuPart menuOrigin, QuantityCall giveCall)
    {
        Clear();
        this.shortcut = shortcut;
        this.giveCall = giveCall;
        this.menuOrigin = menuOrigin;
        if (TargetsEnemies(shortcut))
        {
            return;
        }
        List<Combatant?> list = GroupOf(User);
        list.Remove(User);
        if (list.Count == 0)
        {
            Clear();
            return;
        }
        targets = list;
        Show();
    }

    /// <summary>Lets the player choose the user of the screen the button opens.</summary>
    public void ShowMenu(MenuScreenItem item, BaseMenuPart menuOrigin)
    {
        Clear();
        menuItem = item;
        this.menuOrigin = menuOrigin;
        targets = GroupOf(User);
        Show();
    }

    /// <summary>Lets the player choose a member of the user's battle group (or whole group).</summary>
    public void ShowSelect(Combatant user, Action<Combatant?> callback, bool canCancel) =>
        ShowSelect(Present(GroupOf(user)), callback, null, canCancel);

    public void ShowSelect(List<Combatant> combatants, Action<Combatant?> callback, bool canCancel) =>
        ShowSelect(combatants, callback, null, canCancel);

    /// <summary>Lets the player choose one of the combatants; an empty list answers none at once.</summary>
    public void ShowSelect(List<Combatant> combatants, Action<Combatant?> callback, Action<Combatant?>? selectionChangedCallback, bool canCancel)
    {
        Clear();
        this.callback = callback;
        this.selectionChangedCallback = selectionChangedCallback;
        this.canCancel = canCancel;
        if (combatants.Count == 0)
        {
            callback(null);
            return;
        }
        targets = [.. combatants];
        Show();
    }

    /// <summary>
    /// Drops the state of the last selection. One still open is closed first and its caller told that nothing was
    /// chosen, so a part or event waiting for it is never left waiting.
    /// </summary>
    public void Clear()
    {
        if (GUIBox.IsActive(box))
        {
            GUIBox open = box!;
            BaseMenuPart? origin = menuOrigin;
            Action<Combatant?>? told = callback;
            box = null;
            open.SetOutDone();
            Halvex.GUI.FocusBlocked = false;
            if (origin != null)
            {
                origin.CombatantChoiceClosed(true);
            }
            else
            {
                told?.Invoke(null);
            }
        }
        box = null;
        choice = [];
        targets = null;
        menuOrigin = null;
        menuItem = null;
        shortcut = null;
        giveCall = null;
        callback = null;
        selectionChangedCallback = null;
        canCancel = true;
        useAction = true;
        tmpTitle = string.Empty;
        current = -1;
    }

    private static bool TargetsEnemies(IShortcut shortcut) => TargetSettings.Get(shortcut) is { TargetEnemy: true };

    private List<Combatant?> GroupOf(Combatant? user)
    {
        if (user == null)
        {
            return [];
        }
        return onlyBattle ? [.. user.Group.GetBattle()] : [.. user.Group.GetGroup()];
    }

    private static List<Combatant> Present(List<Combatant?> list)
    {
        var present = new List<Combatant>(list.Count);
        foreach (Combatant? combatant in list)
        {
            if (combatant != null)
            {
                present.Add(combatant);
            }
        }
        return present;
    }

    private bool IsGroupTarget => shortcut is ITargetRange range && range.IsGroupTarget();

    /// <summary>Builds the entries; the count of combatant entries, the all-allies entry counting two.</summary>
    private int CreateChoices()
    {
        choice = [];
        groupEntry = -1;
        if (targets == null || targets.Count == 0)
        {
            return 0;
        }
        Combatant? user = User;
        targets.RemoveAll(c => c == null || (!showHiddenMembers && c.Group.IsHiddenMember(c)));
        var list = new List<ChoiceContent>(targets.Count + 1);
        bool allAllies = false;
        if (menuItem != null || Give)
        {
            CombatantChoiceLayout layout = Layout;
            foreach (Combatant? target in targets)
            {
                ChoiceContent entry = layout.GetChoiceContent(target!);
                if (Give)
                {
                    entry.Active = target!.Inventory.GetAllowedCount(shortcut) != 0;
                }
                list.Add(entry);
            }
        }
        else if (shortcut != null && IsGroupTarget)
        {
            allAllies = true;
            list.Add(Halvex.BattleTexts?.GetAllCombatantsContent(TargetType.Ally, Layout.contentLayout) ?? new ChoiceContent());
        }
        else if (shortcut != null)
        {
            CombatantChoiceLayout layout = Layout;
            foreach (Combatant? target in targets)
            {
                ChoiceContent entry = layout.GetChoiceContent(target!);
                if (!onlyAvailable)
                {
                    entry.Active = shortcut.CanTarget(user, target);
                }
                list.Add(entry);
            }
        }
        else if (callback != null)
        {
            CombatantChoiceLayout layout = Layout;
            foreach (Combatant? target in targets)
            {
                list.Add(layout.GetChoiceContent(target!));
            }
        }
        int count = list.Count;
        if (canCancel && !backButton.None)
        {
            int before = list.Count;
            backButton.AddButton(backLayout, list, targets, null);
            if (list.Count == before)
            {
                // No button was added after all: keep the two lists aligned.
                targets.RemoveAll(c => c == null);
            }
        }
        if (allAllies)
        {
            groupEntry = backButton.First && canCancel && list.Count > count ? 1 : 0;
        }
        choice = [.. list];
        return allAllies ? count + 1 : count;
    }

    private void Show()
    {
        if (!rememberSelection)
        {
            selection = 0;
        }
        int count = CreateChoices();
        if (count == 1 && autoAcceptOne)
        {
            current = targets!.FindIndex(c => c != null);
            DoCloseSelection();
            return;
        }
        string text = Message;
        GUIBox opened = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        opened.inPause = menuOrigin?.Screen is { pauseGame: true };
        var content = new DialogueContent(text, tmpTitle, choice, this, selection);
        opened.Content = content;
        box = opened;
        opened.InitIn();
        Halvex.GUI.FocusBlocked = true;
        SelectionChanged(content.Selection, opened);
    }

    /// <summary>The message of the dialog for what it is about; computes the title on the way.</summary>
    public string Message
    {
        get
        {
            if (menuItem != null)
            {
                LanguageInfo info = LanguageTexts.Current(menuItem.button.button) ?? new LanguageInfo();
                return message.GetMessage(out tmpTitle, info.GetName(), info.GetDescription(), string.Empty);
            }
            if (shortcut != null)
            {
                return message.GetMessage(out tmpTitle, shortcut.GetName(), shortcut.GetDescription(), shortcut.GetIconTextCode());
            }
            tmpTitle = string.Empty;
            return string.Empty;
        }
    }

    // The box's control interface.

    public bool ShowOKButton(GUIBox origin) => false;

    public bool ShowCancelButton(GUIBox origin) => false;

    public bool IsOKButtonActive(GUIBox origin) => true;

    public bool IsCancelButtonActive(GUIBox origin) => true;

    /// <summary>The battle settings' target-range key switches a use between one target and all allies.</summary>
    public bool Tick(GUIBox origin)
    {
        if (origin != box || shortcut == null || Give || shortcut is not ITargetRange range || Halvex.BattleSettings is not { } battle
            || !InputKeysSettings.Key(battle.targetRangeKey).GetButton() || !range.ToggleTargetRange())
        {
            return false;
        }
        origin.Audio.PlayAccept();
        CreateChoices();
        selection = Math.Clamp(selection, 0, Math.Max(0, choice.Length - 1));
        string text = Message;
        if (origin.Content is DialogueContent content)
        {
            content.Update(text, tmpTitle, choice, selection, null, true);
            SelectionChanged(content.Selection, origin);
        }
        return true;
    }

    public void FocusGained(GUIBox origin)
    {
    }

    public void FocusLost(GUIBox origin)
    {
    }

    public void SelectionChanged(int index, GUIBox origin)
    {
        selection = index;
        selectionChangedCallback?.Invoke(targets != null && index >= 0 && index < targets.Count ? targets[index] : null);
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        selection = index;
        if (groupEntry >= 0)
        {
            // One entry stands for all targets; any other entry is the back button.
            current = index == groupEntry && targets != null ? targets.FindIndex(c => c != null) : -1;
        }
        else
        {
            current = targets != null && index >= 0 && index < targets.Count && targets[index] != null ? index : -1;
        }
        origin.InitOut();
    }

    public void Canceled(GUIBox origin)
    {
        if (origin != box || !canCancel)
        {
            return;
        }
        origin.Audio.PlayCancel();
        current = -1;
        origin.InitOut();
    }

    public void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        Halvex.GUI.FocusBlocked = false;
        DoCloseSelection();
    }

    private Combatant? Chosen => targets != null && current >= 0 && current < targets.Count ? targets[current] : null;

    private void DoCloseSelection()
    {
        Combatant? chosen = Chosen;
        bool canceled = chosen == null;
        BaseMenuPart? origin = menuOrigin;
        if (canceled)
        {
            current = -1;
            callback?.Invoke(null);
        }
        else if (menuItem != null)
        {
            if (Halvex.MenuScreens is { } screens && menuItem.screenID >= 0 && menuItem.screenID < screens.Count)
            {
                screens.Get(menuItem.screenID)!.Combatant = chosen;
            }
            else
            {
                // No screen to open for the choice: report it as not taken, so the button does nothing.
                canceled = true;
            }
        }
        else if (Give && origin != null && User is { } giver && shortcut != null)
        {
            giveCall!.Call(QuantityData.Give(giver, chosen!, shortcut, origin.Screen is { pauseGame: true }));
        }
        else if (shortcut != null && origin != null)
        {
            List<Combatant> used = IsGroupTarget ? Present(targets!) : [chosen!];
            shortcut.Use(User, used, useAction);
        }
        else
        {
            callback?.Invoke(chosen);
        }
        targets = null;
        box = null;
        origin?.CombatantChoiceClosed(canceled);
    }
}
