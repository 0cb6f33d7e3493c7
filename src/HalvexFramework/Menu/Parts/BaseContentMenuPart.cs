using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The pattern of every part that lists the menu user's content: a type box and a content box, held as a
/// <see cref="TypeContentBoxes"/> and configured by the settings here; accepting content runs the default action or
/// the sub menu. A part supplies its types, its content and its registrations.
/// </summary>
public abstract partial class BaseContentMenuPart : ChoiceBoxMenuPart, ITabChoice, IContentTypes, ITypeContentOwner
{
    public bool closeAfter;
    public bool closeAfterNoReturn;
    public bool closeAfterAll;
    public bool useScreenCom;
    public bool animateUse = true;
    public SubMenuAction defaultAction = SubMenuAction.Use;
    public AssignShortcutMenu? shortcutMenu;
    [StoredInline]
    public TypeKeySettings typeKeys = new();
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

    [StoredInline]
    public TypeListSettings typeList = new();
    public bool showEmptyTypes;
    public bool useNewTypeContentLayout;
    public ContentLayout typeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public ContentLayout newTypeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public ContentSorter contentSorter = new();
    public bool useNewContentLayout;
    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public ContentLayout newContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public bool enableDrag;
    public bool enableClick;
    public int clickCount = 2;
    public bool enableTooltip;
    public bool dragInactive;
    public bool displayLevelPoints;
    public HUDWrapperPlacement hudPlacement = HUDWrapperPlacement.IgnoreContent;
    public HUDLevelPoints[]? levelPointsElement;

    // Run-time state: the two boxes with their lists and moves; the content list and the default action.
    private TypeContentBoxes? pair;
    protected SubMenuItem? menuAction;
    protected readonly List<IContent?> items = [];

    protected TypeContentBoxes Boxes => pair ??= new TypeContentBoxes(this);

    // The pair's state under the names the content parts use.
    protected ref GUIBox? box => ref Boxes.TypeBox;

    protected ref GUIBox? box2 => ref Boxes.ContentBox;

    protected ref int tmpTypeID => ref Boxes.CurrentType;

    protected ref int current => ref Boxes.TypeSelection;

    protected ref int current2 => ref Boxes.ContentSelection;

    protected List<int> itemTypes => Boxes.Types;

    protected ref ChoiceContent[] typeChoice => ref Boxes.TypeChoices;

    protected ref int[] typeAction => ref Boxes.TypeActions;

    protected ref int currentParentType => ref Boxes.CurrentParentType;

    protected Dictionary<int, int> lastTypeSelection => Boxes.LastTypeSelection;

    protected ref ChoiceContent[] itemChoice => ref Boxes.ContentChoices;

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

    /// <summary>The root of drill-down: the start parent type, -1 for the root level.</summary>
    protected int StartParentType => setStartParentType ? startParentTypeID : -1;

    /// <summary>The all-types entry's name in the current language.</summary>
    protected string AllTypesName => allTypeButton != null ? LanguageTexts.Current(allTypeButton.button)?.GetName() ?? string.Empty : string.Empty;

    // The checkParent flag of the type queries: one level of drill-down, or a type with its sub-types merged.
    protected bool CheckParent => IsTypeBox || mergeSubTypes;

    /// <summary>Whether every type definition is listed, owned or not.</summary>
    protected virtual bool ListsEveryType => showEmptyTypes;

    /// <summary>The data kind the type sorter sorts by.</summary>
    protected abstract HalvexDataType TypeDataKind { get; }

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

    // What a part's store answers.

    public abstract int TypeCount { get; }

    public abstract void AddOwnedTypes(int parentType, List<int> list);

    public abstract bool HasOwnedType(bool checkParent, int typeID, bool checkNew);

    public abstract bool HasNewOwnedTypes(List<int> types);

    public abstract bool AllTypesActive { get; }

    // How the pair is shown, and what it lists.

    MenuTypeDisplay ITypeContentOwner.TypeDisplay => typeDisplay;

    MenuBoxDisplay ITypeContentOwner.ContentDisplay => display;

    // The one box of the Same display uses the content box's setting; the stored ids stay as designed.
    int ITypeContentOwner.TypeBoxID => display == MenuBoxDisplay.Same ? ContentBoxID : guiBoxID;

    int ITypeContentOwner.ContentBoxID => ContentBoxID;

    bool ITypeContentOwner.MergeSubTypes => mergeSubTypes;

    int ITypeContentOwner.StartParentType => StartParentType;

    bool ITypeContentOwner.FocusFollowsMoves => false;

    bool ITypeContentOwner.HasContent => HasContent;

    string ITypeContentOwner.TypeTitle => useTypeTitle ? LanguageTexts.Text(typeTitle) : string.Empty;

    string ITypeContentOwner.ContentTitle => GetTitle();

    HeaderTexts ITypeContentOwner.TypeHeader => typeHeaderTexts;

    HeaderTexts ITypeContentOwner.ContentHeader => ContentHeaderTexts;

    void ITypeContentOwner.CreateTypeList(List<int> types, int parentType) =>
        ContentTypeList.Create(types, this, allTypes, ListsEveryType, availableTypeID, showEmptyTypes, CheckParent, parentType, typeSorter,
            TypeDataKind, addAllTypeChoice, allTypeChoiceFirst, StartParentType);

    void ITypeContentOwner.CreateTypeChoices(List<int> types, List<ChoiceContent> choices, List<int> ids)
    {
        CreateTypeChoices(choices, ids);
        if (IsTypeBox)
        {
            typeBackButton.AddButton(typeContentLayout, choices, ids, -1);
        }
    }

    void ITypeContentOwner.CreateContentChoices(List<ChoiceContent> choices)
    {
        items.Clear();
        menuAction ??= CreateDefaultAction();
        if (HasContent)
        {
            CreateItemChoices(choices);
            backButton.AddButton(contentLayout, choices, items, null);
        }
    }

    bool ITypeContentOwner.HasSubTypes(int typeID) => HasSubTypes(typeID);

    DialogueContent ITypeContentOwner.Fill(ref GUIBox? shown, int settingID, bool openFocused, string name, ChoiceContent[] choices, int selection,
        out bool opening) => Fill(ref shown, settingID, openFocused, name, choices, selection, out opening);

    void ITypeContentOwner.Describe(GUIBox origin) => ShowDescription(origin);

    void ITypeContentOwner.ContentShown() => ContentShown();

    void ITypeContentOwner.Preview(GUIBox origin) => Preview(origin);

    void ITypeContentOwner.AcceptContent(int index) => AcceptContent(index);

    // Leaving the pair closes the screen.
    void ITypeContentOwner.Leave(GUIBox origin) => screen?.Close();

    /// <summary>Fills the type list and keeps the current type valid.</summary>
    protected void CreateTypeList() => Boxes.CreateTypeList();

    /// <summary>Fills the type choices and the type id of each, back entry left to the pattern.</summary>
    protected void CreateTypeChoices(List<ChoiceContent> choices, List<int> ids) =>
        ContentTypeList.CreateChoices(itemTypes, this, choices, ids, CheckParent, showEmptyTypes, useNewTypeContentLayout, typeContentLayout,
            newTypeContentLayout, allTypeButton, enableTypeTooltip);

    /// <summary>The level-point settings of the listed content's entries.</summary>
    protected LevelPointsDisplay LevelPoints => new(displayLevelPoints, hudPlacement, levelPointsElement);

    /// <summary>
    /// The choice of one listed content: its layout (the new one for marked content), its portrait, drag, click and
    /// tooltip flags, and the drag wrapper as data when one of them asks for it or <paramref name="levels"/> (the
    /// part's level test of <see cref="LevelPoints"/>) shows the level-point elements.
    /// </summary>
    protected ChoiceContent ContentChoice(IShortcut content, Combatant? user, IPortrait? portrait, bool levels)
    {
        bool isNew = useNewContentLayout && content is IMarkNewContent { IsNewContent: true };
        return ContentChoice(content, user, portrait, levels, isNew ? newContentLayout : contentLayout);
    }

    /// <summary>As the other overload, in a layout the part chose.</summary>
    protected ChoiceContent ContentChoice(IShortcut content, Combatant? user, IPortrait? portrait, bool levels, ContentLayout layout)
    {
        ChoiceContent choice = layout.GetChoiceContent(content, user) ?? new ChoiceContent();
        choice.Active = CanAccept(content);
        choice.portrait = portrait;
        choice.isDragable = enableDrag;
        choice.clickCount = enableClick ? clickCount : 0;
        choice.isTooltip = enableTooltip;
        choice.dragInactive = dragInactive;
        LevelPoints.SetData(choice, content, user, enableDrag || choice.clickCount >= 1 || enableTooltip, levels);
        return choice;
    }

    // The part contract.

    public override bool OnScreenCombatant => useScreenCom;

    public override void ResetSelection() => Boxes.ResetSelection(KeepLastTypeSelection);

    /// <summary>Copies a linked list's own content settings over the pattern's before the boxes show; such a list
    /// has no sub-menu.</summary>
    protected void UseContentSettings(MenuBoxDisplay display, AddBackButton backButton, ContentLayout contentLayout, bool useTitle, string[]? title)
    {
        this.display = display;
        this.backButton = backButton;
        this.contentLayout = contentLayout;
        this.useTitle = useTitle;
        this.title = title;
        useSubMenu = false;
    }

    /// <summary>Whether the selection last used under each parent type survives reopening and resets.</summary>
    protected virtual bool KeepLastTypeSelection => false;

    protected override int BoxCount => 2;

    protected override ref GUIBox? BoxAt(int index) => ref index == 0 ? ref box : ref box2;

    protected override bool SelectionInRange(GUIBox origin) => Boxes.SelectionInRange(origin);

    // Opened on the content, the first description is its lit row's, not the type's.
    public override bool ShowFirstDescription()
    {
        if (startFocused && box2 != null && SelectionInRange(box2))
        {
            ShowDescription(box2);
            return true;
        }
        return base.ShowFirstDescription();
    }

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
            Boxes.ResetSelection(KeepLastTypeSelection);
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
    protected override void RefreshBoxes() => Boxes.Refresh();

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
    protected int ListedType() => Boxes.ListedType();

    public void ShowTypes() => Boxes.ShowTypes(true);

    // Beside the content box the types come back when something closed them; the content box keeps the focus it had.
    protected void ShowTypesBeside(MenuBoxDisplay contentDisplay)
    {
        if (IsTypeBox && contentDisplay is MenuBoxDisplay.Multi or MenuBoxDisplay.Sequence && !GUIBox.IsActive(box))
        {
            bool focused = box2!.Focused;
            ShowTypes();
            if (focused)
            {
                box2.SetFocus();
            }
        }
    }

    public void ShowItems(bool openFocused) => Boxes.ShowContent(openFocused);

    // A link that turns back or is cancelled into the content box opens it again, focused.
    protected void ShowContentFocused()
    {
        ShowItems(true);
        box2!.SetFocus();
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
        Boxes.ChangeTypeKey(change, origin);
    }

    // The boxes' control interface.

    public override bool Tick(GUIBox origin)
    {
        ActionStateRefresh();
        return TypeKeys(origin) || SubMenuKey(origin);
    }

    protected bool TypeKeys(GUIBox origin)
    {
        int change = TypeKeyStep(useTypeKeys, nextTypeKey, prevTypeKey);
        if (change == 0)
        {
            return false;
        }
        ChangeTypeKey(change, origin);
        return true;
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
        Boxes.FocusGained(origin);
    }

    public override void FocusLost(GUIBox origin)
    {
        if (origin == box2)
        {
            Halvex.GUI.Tooltip.Preview = null;
        }
        Boxes.FocusLost(origin);
    }

    private void Preview(GUIBox origin)
    {
        Halvex.GUI.Tooltip.Preview = current2 >= 0 && current2 < items.Count && items[current2] is IShortcut content
            ? new PreviewSelection(User, null, content, enableTooltip, origin) : null;
    }

    public override void SelectionChanged(int index, GUIBox origin) => Boxes.SelectionChanged(index, origin);

    public override void ChoiceSelected(int index, GUIBox origin) => Boxes.ChoiceSelected(index, origin);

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
        Boxes.Cancel(origin);
    }

    public override void Closed(GUIBox origin) => Boxes.Closed(origin);

    public void TabChanged(int index, GUIBox origin) => Boxes.TabChanged(index, origin);
}
