using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The pattern of every part that lists the menu user's content: a type box and a content box, shown as the type
/// display and box display say; accepting content runs the default action or the sub menu. The box moves between
/// the two are those every two-box part shares; a part supplies its types, its content and its registrations.
/// </summary>
public abstract partial class BaseContentMenuPart : ChoiceBoxMenuPart, ITabChoice
{
    public bool closeAfter;
    public bool closeAfterNoReturn;
    public bool closeAfterAll;
    public bool useScreenCom;
    public bool animateUse = true;
    public SubMenuAction defaultAction = SubMenuAction.Use;
    public AssignShortcutMenu? shortcutMenu;
    public bool useTypeKeys;
    public int nextTypeKey;
    public int prevTypeKey;
    public GUIBoxAudioType typeKeysAudioType = GUIBoxAudioType.Cursor;
    public MenuTypeDisplay typeDisplay = MenuTypeDisplay.GUIBox;
    public MenuBoxDisplay display = MenuBoxDisplay.Multi;
    public int guiBoxID;
    public AddBackButton typeBackButton = new();
    public bool useTypeTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? typeTitle;

    public HeaderTexts typeHeaderTexts = new();
    public int guiBoxID2;
    public bool startFocused;
    public AddBackButton backButton = new();
    public bool useTitle;

    /// <summary>"%n" is the name of the listed type.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    public HeaderTexts headerTexts = new();
    public bool useSubMenu;
    public SubMenu? subMenu;

    // Run-time state.
    protected GUIBox? box;
    protected GUIBox? box2;
    protected int tmpTypeID = -1;
    protected int current;
    protected int current2;
    protected SubMenuItem? menuAction;
    protected bool inActionRefresh;
    protected readonly List<int> itemTypes = [];
    protected ChoiceContent[] typeChoice = [];
    protected int[] typeAction = [];
    protected int currentParentType = -1;
    protected readonly Dictionary<int, int> lastTypeSelection = [];
    protected ChoiceContent[] itemChoice = [];
    protected readonly List<IContent?> items = [];

    private int contentShown;

    public GUIBox? TypeBox => box;

    public GUIBox? ContentBox => box2;

    public IReadOnlyList<ChoiceContent> TypeChoices => typeChoice;

    public IReadOnlyList<int> TypeActions => typeAction;

    public IReadOnlyList<ChoiceContent> ContentChoices => itemChoice;

    public IReadOnlyList<IContent?> Contents => items;

    public int TypeSelection => current;

    public int ContentSelection => current2;

    public int CurrentType => tmpTypeID;

    public int CurrentParentType => currentParentType;

    /// <summary>Whether there is content to list: a part of the user's content lists nothing without a user.</summary>
    protected virtual bool HasContent => User != null;

    /// <summary>The header above the content choices.</summary>
    protected virtual HeaderTexts ContentHeaderTexts => headerTexts;

    /// <summary>The definition the content box is made from; the stored ids stay as designed.</summary>
    protected virtual int ContentBoxID => guiBoxID2;

    protected bool IsTypeBox => typeDisplay == MenuTypeDisplay.GUIBox;

    /// <summary>
    /// Reads the fields; older data named the type display by three flags and kept the click start, the back
    /// buttons and the all-types button in other forms.
    /// </summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("showTypeBox"))
        {
            typeDisplay = Flag(data, "showTypeBox") ? MenuTypeDisplay.GUIBox
                : Flag(data, "mergeTypes") ? MenuTypeDisplay.Merged
                : Flag(data, "typeTabs") ? MenuTypeDisplay.Tabs
                : MenuTypeDisplay.None;
        }
        if (data.Contains<bool>("enableDoubleClick"))
        {
            enableClick = Flag(data, "enableDoubleClick");
        }
        if (data.Contains<bool>("addBackType"))
        {
            typeBackButton.DataUpgrade(data, "addBackType", "backFirstType");
            backButton.DataUpgrade(data, "addBack", "backFirst");
        }
        if (addAllTypeChoice && data.GetFileArray("allTypeButton") is { } older)
        {
            allTypeButton = new LanguageInfoButton();
            allTypeButton.DataUpgrade(older);
        }
    }

    protected static bool Flag(DataObject data, string key)
    {
        bool value = false;
        data.Get(key, ref value);
        return value;
    }

    // What a part supplies.

    /// <summary>Fills the content list and its choices, back entry left to the pattern.</summary>
    protected abstract void CreateItemChoices(List<ChoiceContent> choices);

    protected abstract bool HasSubTypes(int typeID);

    public abstract int ParentTypeOf(int typeID);

    /// <summary>The type as the content a description shows.</summary>
    public abstract IContentSimple? TypeContent(int typeID);

    /// <summary>Lets the user's content rebuild its type lists when it was marked changed.</summary>
    protected virtual void CheckDataChanged()
    {
    }

    // The part contract.

    public override bool OnScreenCombatant => useScreenCom;

    public override void ResetSelection()
    {
        current = 0;
        current2 = 0;
        if (!KeepLastTypeSelection)
        {
            lastTypeSelection.Clear();
        }
    }

    /// <summary>Whether the selection last used under each parent type survives reopening and resets.</summary>
    protected virtual bool KeepLastTypeSelection => false;

    protected override int BoxCount => 2;

    protected override ref GUIBox? BoxAt(int index) => ref index == 0 ? ref box : ref box2;

    protected override bool SelectionInRange(GUIBox origin) =>
        origin == box ? current >= 0 && current < typeChoice.Length : origin == box2 && current2 >= 0 && current2 < itemChoice.Length;

    public override bool FocusFirst()
    {
        if (startFocused && box2 != null)
        {
            box2.SetFocus();
            return true;
        }
        return base.FocusFirst();
    }

    public override void Show(MenuScreen s)
    {
        screen = s;
        CreateTypeList();
        currentParentType = StartParentType;
        ListenTo(User);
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
            current = 0;
            current2 = 0;
            if (!KeepLastTypeSelection)
            {
                lastTypeSelection.Clear();
            }
        }
        if (!IsTypeBox)
        {
            ShowItems(true);
            return;
        }
        ShowTypes();
        FocusFirst();
        if (box != null)
        {
            SelectionChanged(current, box);
        }
    }

    /// <summary>Rebuilds the open boxes from the user's content; keeps the current type valid without a type box.</summary>
    protected override void RefreshBoxes()
    {
        int shown = contentShown;
        if (GUIBox.IsActive(box))
        {
            ShowTypes();
        }
        else
        {
            CreateTypeList();
        }
        // The type box's selection may have shown the content already.
        if (GUIBox.IsActive(box2) && shown == contentShown)
        {
            ShowItems(false);
        }
    }

    public override void CombatantChoiceClosed(bool canceled) => ChoiceClosed(canceled);

    public override void SubMenuClosed(bool canceled) => ChoiceClosed(canceled);

    private void ChoiceClosed(bool canceled)
    {
        Refresh();
        if (!canceled && closeAfter)
        {
            CloseAfterUse();
        }
        else
        {
            box2?.SetFocus();
        }
    }

    // Building and showing the boxes.

    private void BuildTypeChoices()
    {
        var choices = new List<ChoiceContent>();
        var ids = new List<int>();
        if (HasContent)
        {
            CreateTypeList();
            CreateTypeChoices(choices, ids);
            if (IsTypeBox)
            {
                typeBackButton.AddButton(typeContentLayout, choices, ids, -1);
            }
        }
        typeChoice = [.. choices];
        typeAction = [.. ids];
    }

    private void BuildItemChoices()
    {
        items.Clear();
        menuAction ??= CreateDefaultAction();
        var choices = new List<ChoiceContent>();
        if (HasContent)
        {
            if (typeDisplay == MenuTypeDisplay.Tabs)
            {
                BuildTypeChoices();
            }
            CreateItemChoices(choices);
            backButton.AddButton(contentLayout, choices, items, null);
        }
        itemChoice = [.. choices];
    }

    private SubMenuItem CreateDefaultAction()
    {
        var created = SubMenuItem.Create(defaultAction);
        if (defaultAction == SubMenuAction.AssignShortcut)
        {
            created.shortcutMenu = shortcutMenu;
        }
        return created;
    }

    /// <summary>The type the content box lists: the selected type choice in the box and tab displays, else the current type.</summary>
    protected int ListedType()
    {
        if (typeDisplay is MenuTypeDisplay.GUIBox or MenuTypeDisplay.Tabs && current >= 0 && current < typeAction.Length)
        {
            return typeAction[current];
        }
        return tmpTypeID;
    }

    public void ShowTypes()
    {
        BuildTypeChoices();
        current = Limit(current, typeChoice.Length);
        string name = useTypeTitle ? LanguageTexts.Text(typeTitle) : string.Empty;
        // The one box of the Same display uses the content box's setting; the stored ids stay as designed.
        int settingID = display == MenuBoxDisplay.Same ? ContentBoxID : guiBoxID;
        Fill(ref box, settingID, true, name, typeChoice, current, out bool opening).Header = typeHeaderTexts.GetContent();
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
        contentShown++;
        BuildItemChoices();
        current2 = itemChoice.Length == 0 ? 0 : Limit(current2, itemChoice.Length);
        DialogueContent content = Fill(ref box2, ContentBoxID, openFocused, GetTitle(), itemChoice, current2, out bool opening);
        content.Header = ContentHeaderTexts.GetContent();
        if (typeDisplay == MenuTypeDisplay.Tabs)
        {
            content.SetTabs(typeChoice, current);
        }
        if (opening)
        {
            box2!.InitIn();
        }
        ContentShown();
        if (box2!.Focused)
        {
            UnmarkView();
            SelectionChanged(current2, box2);
        }
    }

    /// <summary>The content box shows the current list, before its selection is reported.</summary>
    protected virtual void ContentShown()
    {
    }

    public string GetTitle()
    {
        if (!useTitle)
        {
            return string.Empty;
        }
        string typeName = string.Empty;
        switch (typeDisplay)
        {
            case MenuTypeDisplay.GUIBox:
            case MenuTypeDisplay.Tabs:
                if (current >= 0 && current < typeChoice.Length && typeAction[current] != -1)
                {
                    typeName = typeChoice[current].Content.text;
                }
                break;
            case MenuTypeDisplay.None:
                typeName = tmpTypeID == -2 ? AllTypesName : tmpTypeID >= 0 ? TypeContent(tmpTypeID)?.GetName() ?? string.Empty : string.Empty;
                break;
        }
        return LanguageTexts.Text(title).Replace("%n", typeName, StringComparison.Ordinal);
    }

    public override void ShowDescription(GUIBox origin)
    {
        if (screen == null)
        {
            return;
        }
        if (origin == box)
        {
            if (current < 0 || current >= typeChoice.Length)
            {
                screen.ShowDescription(string.Empty, string.Empty, null);
                return;
            }
            int id = typeAction[current];
            screen.ShowDescription(typeChoice[current].description, typeChoice[current].Content.text, id >= 0 ? TypeContent(id) : null);
        }
        else if (origin == box2)
        {
            if (current2 < 0 || current2 >= itemChoice.Length)
            {
                screen.ShowDescription(string.Empty, string.Empty, null);
                return;
            }
            screen.ShowDescription(itemChoice[current2].description, itemChoice[current2].Content.text, items[current2]);
        }
    }

    // New-content marks.

    public virtual void UnmarkView()
    {
        foreach (IContent? content in items)
        {
            (content as IInventoryShortcut)?.UnmarkView(User, -1);
        }
    }

    public virtual void UnmarkSelection()
    {
        if (current2 >= 0 && current2 < items.Count && items[current2] is IInventoryShortcut content)
        {
            content.UnmarkSelection(User, -1);
        }
    }

    // Accepting content.

    /// <summary>Whether the sub menu replaces the default action on accept: its key is the content box's accept key.</summary>
    public bool AcceptCallsSubMenu => SubMenuOnAccept(useSubMenu, subMenu, guiBoxID2);

    /// <summary>Whether a choice of the content is active: the sub menu or the default action can take it.</summary>
    protected virtual bool CanAccept(IShortcut content)
    {
        if (AcceptCallsSubMenu && subMenu!.CanUseSubMenu(content, this))
        {
            return true;
        }
        if (menuAction!.type == SubMenuAction.Use && (!content.IsUseable(Abilities.UseableIn.Field) || Battles.TargetSettings.Get(content) is { TargetEnemy: true }
            || User is not { } user || user.Actions.ActionState != CombatantActionState.Available))
        {
            return false;
        }
        return menuAction!.CanUse(content, this);
    }

    public void CloseAfterUse()
    {
        if (closeAfter)
        {
            CloseScreenAfterUse();
        }
    }

    protected void CloseScreenAfterUse() => CloseScreenAfterUse(closeAfterNoReturn, closeAfterAll);

    // Type keys.

    public void ChangeTypeKey(int change, GUIBox origin)
    {
        origin.Audio.Play(typeKeysAudioType);
        if (IsTypeBox)
        {
            if (box?.Content is DialogueContent content && typeChoice.Length > 0)
            {
                content.Selection = Wrap(current + change, typeChoice.Length);
                if (origin == box2)
                {
                    ShowItems(false);
                }
            }
            return;
        }
        if (origin != box2)
        {
            return;
        }
        CreateTypeList();
        StepType(typeDisplay, itemTypes, change, ref current, ref tmpTypeID);
        ShowItems(false);
    }

    // The boxes' control interface.

    public override bool Tick(GUIBox origin)
    {
        ActionStateRefresh();
        return TypeKeys(origin) || SubMenuKey(origin);
    }

    /// <summary>Rebuilds once when the user becomes busy with an action or free again.</summary>
    protected void ActionStateRefresh()
    {
        if (User is { } user)
        {
            bool busy = user.Actions.ActionState != CombatantActionState.Available;
            if (busy != inActionRefresh)
            {
                inActionRefresh = busy;
                Refresh();
            }
        }
    }

    protected bool TypeKeys(GUIBox origin)
    {
        if (useTypeKeys)
        {
            if (InputKeysSettings.Key(nextTypeKey).GetButton())
            {
                ChangeTypeKey(1, origin);
                return true;
            }
            if (InputKeysSettings.Key(prevTypeKey).GetButton())
            {
                ChangeTypeKey(-1, origin);
                return true;
            }
        }
        return false;
    }

    protected bool SubMenuKey(GUIBox origin)
    {
        if (!useSubMenu || subMenu == null || origin != box2 || current2 < 0 || current2 >= items.Count || items[current2] is not IShortcut content)
        {
            return false;
        }
        if (!SubMenuKeys(subMenu, content, origin, animateUse, AcceptCallsSubMenu, out bool itemUsed))
        {
            return false;
        }
        if (itemUsed)
        {
            CloseAfterUse();
        }
        return true;
    }

    public override void FocusGained(GUIBox origin)
    {
        CheckDataChanged();
        if (origin == box && GUIBox.IsActive(box) && current >= 0 && current < typeChoice.Length)
        {
            ShowDescription(box!);
            if (IsTypeBox && display == MenuBoxDisplay.Sequence && GUIBox.IsActive(box2))
            {
                box2!.InitOut(GUIBoxClosingBehaviour.None);
            }
        }
        else if (origin == box2 && GUIBox.IsActive(box2) && current2 >= 0 && current2 < itemChoice.Length)
        {
            ShowDescription(box2!);
            UnmarkView();
            UnmarkSelection();
            Preview(box2!);
        }
    }

    public override void FocusLost(GUIBox origin)
    {
        if (origin == box2)
        {
            Halvex.GUI.Tooltip.Preview = null;
        }
        if (IsTypeBox && display == MenuBoxDisplay.Sequence && GUIBox.IsActive(box2) && origin == box2)
        {
            box2!.InitOut(GUIBoxClosingBehaviour.None);
        }
    }

    private void Preview(GUIBox origin)
    {
        Halvex.GUI.Tooltip.Preview = current2 >= 0 && current2 < items.Count && items[current2] is IShortcut content
            ? new PreviewSelection(User, null, content, enableTooltip, origin) : null;
    }

    public override void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == box)
        {
            current = index;
            ShowDescription(origin);
            lastTypeSelection[currentParentType] = current;
            if (display == MenuBoxDisplay.Multi)
            {
                ShowItems(false);
            }
        }
        else if (origin == box2)
        {
            current2 = index;
            ShowDescription(origin);
            if (box2!.Focused)
            {
                UnmarkSelection();
            }
            Preview(origin);
        }
    }

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box && index >= 0 && index < typeChoice.Length)
        {
            AcceptType(index);
        }
        else if (origin == box2 && index >= 0 && index < itemChoice.Length)
        {
            AcceptContent(index);
        }
    }

    private void AcceptType(int index)
    {
        if (index != current)
        {
            SelectionChanged(index, box!);
        }
        current = index;
        int id = typeAction[index];
        if (id == -1)
        {
            Cancel(box!);
            return;
        }
        if (!mergeSubTypes && id != -2 && id != currentParentType && HasSubTypes(id))
        {
            currentParentType = id;
            current = lastTypeSelection.GetValueOrDefault(id);
            ShowTypes();
            return;
        }
        TypeAccepted(display, ref box, ref box2, ShowItems);
    }

    /// <summary>Accepting content in the content box: the default action or the sub menu; the back entry cancels.</summary>
    protected virtual void AcceptContent(int index)
    {
        current2 = index;
        if (items[index] is not IShortcut content)
        {
            Cancel(box2!);
            return;
        }
        if (AcceptCallsSubMenu && subMenu!.CanUseSubMenu(content, this))
        {
            subMenu.Show(content, this, animateUse);
            return;
        }
        if (menuAction!.Use(content, this, null, animateUse))
        {
            if (closeAfter)
            {
                CloseAfterUse();
            }
            else
            {
                Refresh();
            }
        }
    }

    public override void Cancel(GUIBox origin)
    {
        CheckDataChanged();
        if (origin == box)
        {
            if (currentParentType == StartParentType)
            {
                screen?.Close();
                return;
            }
            currentParentType = ParentTypeOf(currentParentType);
            current = lastTypeSelection.GetValueOrDefault(currentParentType);
            ShowTypes();
            return;
        }
        if (origin != box2)
        {
            return;
        }
        if (!IsTypeBox)
        {
            screen?.Close();
            return;
        }
        ContentCancelled(display, ref box, ref box2, ShowTypes);
    }

    public override void Closed(GUIBox origin)
    {
        bool exit = origin.closingBehaviour == GUIBoxClosingBehaviour.Exit;
        if (origin == box)
        {
            box = null;
            if (!exit && display == MenuBoxDisplay.One)
            {
                ShowItems(true);
            }
        }
        else if (origin == box2)
        {
            box2 = null;
            if (!exit && IsTypeBox && display == MenuBoxDisplay.One)
            {
                ShowTypes();
                box?.SetFocus();
            }
        }
    }

    public void TabChanged(int index, GUIBox origin)
    {
        if (origin != box2)
        {
            return;
        }
        current = index;
        ShowItems(false);
    }
}
