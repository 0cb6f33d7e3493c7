using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The menu user's group: an action box (change, remove, a screen for a member), the battle members with empty
/// slots up to the battle group size, and the reserve. The display modes say whether the boxes share one box,
/// replace each other, stand side by side or open one after the other; members also move by keys, drops and
/// drag sorting, and the selected member is reported to the screen's group combatant parts.
/// </summary>
public partial class GroupMenuPart : BaseMenuPart, IChoice, IChoiceSimple, IDragOrigin, IChoiceDrop, IChoiceDragSort
{
    public bool showActionBox = true;
    public MenuBoxDisplay display = MenuBoxDisplay.Multi;

    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID;

    public bool useActionTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? actionTitle;

    public ContentLayout actionContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public HeaderTexts actionHeaderTexts = new();
    public GroupMenuItem[] menuItem = [new(GroupMenuAction.Change), new(GroupMenuAction.Remove)];
    public MenuBoxDisplay displayText = MenuBoxDisplay.Multi;

    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID2;

    public bool allowDragSortBattle;
    public AddBackButton backButton = new();
    public bool useTitle;

    /// <summary>"%n" is the selected action's name.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public HeaderTexts battleHeaderTexts = new();
    public LanguageInfoButton emptySlot = new("Empty");

    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID3;

    public bool allowDragSortNonBattle;

    /// <summary>The action box closes when the reserve box is shown.</summary>
    public bool closeTypeBox;

    public AddBackButton nonBattleBackButton = new();
    public bool useTitleNon;

    /// <summary>"%n" is the selected action's name.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? titleNon;

    public HeaderTexts nonBattleHeaderTexts = new();
    public bool enableDrag;
    public bool enableClick;
    public int clickCount = 2;
    public bool enableTooltip;
    public bool ownCombatantChoice;
    public CombatantChoiceLayout? combatantChoice;

    // Run-time state: the action, battle and reserve boxes and their selections; the members aligned with the
    // member entries (none for an empty slot or a back entry); the box definitions as folded at the opening.
    private GUIBox? box;
    private GUIBox? box2;
    private GUIBox? box3;
    private int current;
    private int current2;
    private int current3;
    private Combatant? lastDroppedCombatant;
    private ChoiceContent[] actionChoice = [];
    private ChoiceContent[] battleChoice = [];
    private ChoiceContent[] nonBattleChoice = [];
    private readonly List<Combatant?> battleMembers = [];
    private readonly List<Combatant?> nonBattleMembers = [];
    private int actionBoxID;
    private int battleBoxID;
    private Group? listened;
    private GroupChanged? changed;

    public GUIBox? ActionBox => box;

    public GUIBox? BattleBox => box2;

    public GUIBox? NonBattleBox => box3;

    public IReadOnlyList<ChoiceContent> ActionChoices => actionChoice;

    public IReadOnlyList<ChoiceContent> BattleChoices => battleChoice;

    public IReadOnlyList<ChoiceContent> NonBattleChoices => nonBattleChoice;

    public IReadOnlyList<Combatant?> BattleMembers => battleMembers;

    public IReadOnlyList<Combatant?> NonBattleMembers => nonBattleMembers;

    public int ActionSelection => current;

    public int BattleSelection => current2;

    public int NonBattleSelection => current3;

    private Combatant? User => screen?.Combatant;

    /// <summary>The action the battle entries are for: the selected one, or without an action box the one a key or the first item set.</summary>
    private GroupMenuItem? SelectedAction => current >= 0 && current < menuItem.Length ? menuItem[current] : null;

    private Combatant? SelectedBattleMember => current2 >= 0 && current2 < battleMembers.Count ? battleMembers[current2] : null;

    private CombatantChoiceLayout MemberLayout =>
        (ownCombatantChoice ? combatantChoice : null) ?? Halvex.TextDisplaySettings?.combatantChoice ?? new CombatantChoiceLayout();

    /// <summary>Reads the fields; older data kept the back buttons as flag pairs and the empty slot per language.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addBack"))
        {
            backButton.DataUpgrade(data, "addBack", "backFirst");
            nonBattleBackButton.DataUpgrade(data, "addBackNon", "backFirstNon");
        }
        if (data.GetFileArray("emptySlot") is { } older)
        {
            emptySlot = new LanguageInfoButton();
            emptySlot.DataUpgrade(older);
        }
    }

    // Opening and the contract.

    public override void Show(MenuScreen s)
    {
        screen = s;
        battleBoxID = displayText == MenuBoxDisplay.Same ? guiBoxID3 : guiBoxID2;
        actionBoxID = showActionBox && display == MenuBoxDisplay.Same ? battleBoxID : guiBoxID;
        ListenTo(User?.Group);
        if (!s.RememberSelection)
        {
            ResetSelection();
        }
        Show();
    }

    public void Show()
    {
        if (screen == null)
        {
            return;
        }
        if (showActionBox)
        {
            ShowActions();
            if (display == MenuBoxDisplay.Multi)
            {
                ShowBattleMembers();
            }
            box!.SetFocus();
            SelectionChanged(current, box);
        }
        else
        {
            ShowBattleMembers();
            box2!.SetFocus();
            SelectionChanged(current2, box2);
        }
    }

    public override void ResetSelection()
    {
        current = 0;
        current2 = 0;
        current3 = 0;
    }

    public override bool Controlable => IsOpened;

    public override bool IsFocused() => box is { Focused: true } || box2 is { Focused: true } || box3 is { Focused: true };

    public override bool IsOpened => box is { IsOpened: true } || box2 is { IsOpened: true } || box3 is { IsOpened: true };

    public override bool IsClosed => box == null && box2 == null && box3 == null;

    public override bool FocusFirst()
    {
        if (box != null)
        {
            box.SetFocus();
            return true;
        }
        if (box2 != null)
        {
            box2.SetFocus();
            ReportMember(box2);
            return true;
        }
        if (box3 != null)
        {
            box3.SetFocus();
            ReportMember(box3);
            return true;
        }
        return false;
    }

    public override bool ShowFirstDescription()
    {
        if (box != null && current >= 0 && current < actionChoice.Length)
        {
            ShowDescription(box);
            return true;
        }
        if (box2 != null && current2 >= 0 && current2 < battleChoice.Length)
        {
            ShowDescription(box2);
            return true;
        }
        if (box3 != null && current3 >= 0 && current3 < nonBattleChoice.Length)
        {
            ShowDescription(box3);
            return true;
        }
        return false;
    }

    /// <summary>Each list is shown again when its box is open, else only its entries are rebuilt.</summary>
    public override void Refresh()
    {
        if (screen == null)
        {
            return;
        }
        if (showActionBox)
        {
            if (GUIBox.IsActive(box))
            {
                ShowActions();
            }
            else
            {
                BuildActions();
            }
        }
        if (GUIBox.IsActive(box3))
        {
            ShowNonBattleMembers();
        }
        else
        {
            BuildNonBattle();
        }
        if (GUIBox.IsActive(box2))
        {
            ShowBattleMembers();
        }
        else
        {
            BuildBattle();
        }
    }

    public override void ChangeCombatant(Combatant? old)
    {
        ListenTo(User?.Group);
        Refresh();
    }

    public override void Close(bool closeImmediately)
    {
        ListenTo(null);
        CloseBox(ref box, closeImmediately);
        CloseBox(ref box2, closeImmediately);
        CloseBox(ref box3, closeImmediately);
    }

    private void ListenTo(Group? group)
    {
        if (listened == group)
        {
            return;
        }
        if (listened != null)
        {
            listened.Changed -= changed;
        }
        listened = group;
        if (group != null)
        {
            group.Changed += changed ??= _ => Refresh();
        }
    }

    // The entries.

    private void BuildActions()
    {
        var entries = new List<ChoiceContent>(menuItem.Length);
        if (User != null)
        {
            foreach (GroupMenuItem item in menuItem)
            {
                entries.Add(item.GetChoice(actionContentLayout));
            }
        }
        actionChoice = [.. entries];
    }

    private void BuildBattle()
    {
        battleMembers.Clear();
        var entries = new List<ChoiceContent>();
        if (User is { } user)
        {
            Group group = user.Group;
            GroupMenuAction? action = SelectedAction?.action;
            foreach (Combatant member in group.GetBattle())
            {
                ChoiceContent entry = MemberChoice(member, user);
                entry.Active = (group.BattleSize > 1 || action != GroupMenuAction.Remove)
                    && (!group.IsLockedBattleMember(member) || action is not (GroupMenuAction.Change or GroupMenuAction.Remove));
                entries.Add(entry);
                battleMembers.Add(member);
            }
            int empty = Halvex.Battle.PlayerMaxBattleGroupSize - entries.Count;
            for (int i = 0; i < empty; i++)
            {
                ChoiceContent slot = contentLayout.GetChoiceContent(emptySlot) ?? new ChoiceContent();
                slot.Active = action is not (GroupMenuAction.Remove or GroupMenuAction.Screen);
                slot.noDragSort = true;
                entries.Add(slot);
                battleMembers.Add(null);
            }
            backButton.AddButton(contentLayout, entries, battleMembers, null);
        }
        battleChoice = [.. entries];
    }

    private void BuildNonBattle()
    {
        nonBattleMembers.Clear();
        var entries = new List<ChoiceContent>();
        if (User is { } user)
        {
            Group group = user.Group;
            bool active = SelectedAction?.action != GroupMenuAction.Remove && !group.IsLockedBattleMember(SelectedBattleMember);
            foreach (Combatant member in group.GetGroup())
            {
                if (group.IsBattleMember(member) || group.IsHiddenMember(member))
                {
                    continue;
                }
                ChoiceContent entry = MemberChoice(member, user);
                entry.Active = active;
                entries.Add(entry);
                nonBattleMembers.Add(member);
            }
            nonBattleBackButton.AddButton(contentLayout, entries, nonBattleMembers, null);
        }
        nonBattleChoice = [.. entries];
    }

    // A member's entry; when it can be dragged, clicked or shows a tooltip it carries the member as its payload.
    private ChoiceContent MemberChoice(Combatant member, Combatant user)
    {
        CombatantChoiceLayout layout = MemberLayout;
        ChoiceContent entry = layout.GetChoiceContent(member);
        entry.isDragable = enableDrag;
        entry.clickCount = enableClick ? clickCount : 0;
        entry.isTooltip = enableTooltip;
        if (enableDrag || enableClick || enableTooltip)
        {
            var drag = new ShortcutHUDWrapper(new CombatantShortcut(member, 1), user);
            if (layout.addHUDElements)
            {
                drag.placement = layout.hudPlacement;
            }
            entry.Data = drag;
        }
        return entry;
    }

    // Whether the index is a back entry of the list: a place holding no member that is no empty slot.
    private bool IsBackEntry(bool battle, int index)
    {
        List<Combatant?> members = battle ? battleMembers : nonBattleMembers;
        if (index < 0 || index >= members.Count || members[index] != null)
        {
            return false;
        }
        AddBackButton back = battle ? backButton : nonBattleBackButton;
        return (back.First && index == 0) || (back.Last && index == members.Count - 1);
    }

    // Showing the lists.

    public void ShowActions()
    {
        BuildActions();
        Fill(ref box, actionBoxID, useActionTitle ? LanguageTexts.Text(actionTitle) : string.Empty, actionChoice, ref current, actionHeaderTexts, false);
        AfterShow(box!, GroupMenuCombatantScope.Both);
    }

    public void ShowBattleMembers()
    {
        if (!showActionBox)
        {
            BuildActions();
        }
        else if (!GUIBox.IsActive(box) && display is MenuBoxDisplay.Multi or MenuBoxDisplay.Sequence)
        {
            ShowActions();
        }
        BuildBattle();
        SelectDropped(battleMembers, ref current2);
        Fill(ref box2, battleBoxID, Title(useTitle, title), battleChoice, ref current2, battleHeaderTexts, allowDragSortBattle);
        if (displayText == MenuBoxDisplay.Multi)
        {
            ShowNonBattleMembers();
        }
        AfterShow(box2!, GroupMenuCombatantScope.Battle);
    }

    public void ShowNonBattleMembers()
    {
        if (closeTypeBox && GUIBox.IsActive(box))
        {
            box!.InitOut(GUIBoxClosingBehaviour.None);
        }
        BuildNonBattle();
        SelectDropped(nonBattleMembers, ref current3);
        Fill(ref box3, guiBoxID3, Title(useTitleNon, titleNon), nonBattleChoice, ref current3, nonBattleHeaderTexts, allowDragSortNonBattle);
        AfterShow(box3!, GroupMenuCombatantScope.NonBattle);
    }

    private void SelectDropped(List<Combatant?> members, ref int selection)
    {
        if (lastDroppedCombatant != null && members.IndexOf(lastDroppedCombatant) is >= 0 and int at)
        {
            selection = at;
            lastDroppedCombatant = null;
        }
    }

    private void Fill(ref GUIBox? shown, int settingID, string name, ChoiceContent[] choices, ref int selection, HeaderTexts header, bool dragSort)
    {
        bool opening = !GUIBox.IsActive(shown);
        if (opening)
        {
            shown = NewBox(settingID, true);
        }
        selection = choices.Length == 0 ? 0 : Limit(selection, choices.Length);
        DialogueContent content = ShowChoices(shown!, this, string.Empty, name, choices, selection, null);
        content.Header = header.GetContent();
        if (shown != box)
        {
            content.AllowChoiceDragSort = dragSort;
        }
        if (opening)
        {
            shown!.InitIn();
        }
    }

    private void AfterShow(GUIBox shown, GroupMenuCombatantScope scope)
    {
        if (shown.Focused)
        {
            SelectionChanged(shown == box ? current : shown == box2 ? current2 : current3, shown);
        }
        else if (shown != box)
        {
            ReportMember(shown);
        }
    }

    // "%n" is the selected action's text; nothing outside the actions or for Back and Cancel.
    private string Title(bool use, string[]? text)
    {
        if (!use)
        {
            return string.Empty;
        }
        string name = current >= 0 && current < actionChoice.Length && SelectedAction is { action: not (GroupMenuAction.Back or GroupMenuAction.Cancel) }
            ? actionChoice[current].Content.text
            : string.Empty;
        return LanguageTexts.Text(text).Replace("%n", name, StringComparison.Ordinal);
    }

    // Descriptions and the companions.

    private void ShowDescription(GUIBox origin)
    {
        if (screen == null)
        {
            return;
        }
        (ChoiceContent[] choices, int selection, List<Combatant?>? members) = origin == box ? (actionChoice, current, null)
            : origin == box2 ? (battleChoice, current2, battleMembers)
            : (nonBattleChoice, current3, nonBattleMembers);
        if (selection < 0 || selection >= choices.Length)
        {
            screen.ShowDescription(string.Empty, string.Empty, null);
            return;
        }
        screen.ShowDescription(choices[selection].description, choices[selection].Content.text, members?[selection]);
    }

    /// <summary>Tells the screen's group combatant parts which member the list has selected (none for a slot or back entry).</summary>
    private void ReportMember(GUIBox origin)
    {
        if (screen == null || (origin != box2 && origin != box3))
        {
            return;
        }
        bool battle = origin == box2;
        List<Combatant?> members = battle ? battleMembers : nonBattleMembers;
        int selection = battle ? current2 : current3;
        Combatant? member = selection >= 0 && selection < members.Count ? members[selection] : null;
        GroupMenuCombatantScope scope = battle ? GroupMenuCombatantScope.Battle : GroupMenuCombatantScope.NonBattle;
        foreach (BaseMenuPart? part in screen.part)
        {
            if (part is GroupCombatantMenuPart companion)
            {
                companion.SetCombatant(member, scope);
            }
        }
    }
}
