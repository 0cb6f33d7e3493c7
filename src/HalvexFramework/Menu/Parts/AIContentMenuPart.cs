using System.Globalization;
using Engine.Mathematics;
using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// What the AI behaviour and AI ruleset parts share: a slot box in front of a type box and a content box; a slot,
/// then an AI type, then one of the collected AI contents is equipped into the slot, or the slot is emptied. The two
/// parts differ only in the slots, the collection's queries and the names of a few settings.
/// </summary>
public abstract class AIContentMenuPart : BaseMenuPart, IChoice, IChoiceSimple, IChoiceDrop, ITabChoice, IDragOrigin, IContentTypes
{
    public bool allTypes = true;
    public bool mergeSubTypes;
    public bool enableTypeTooltip;
    public TypeSorter typeSorter = new();
    public bool setStartParentType;
    public int startParentTypeID;
    public bool addAllTypeChoice;
    public bool allTypeChoiceFirst = true;
    public LanguageInfoButton? allTypeButton;
    public int[]? availableTypeID;
    public bool useTypeKeys;
    public int nextTypeKey;
    public int prevTypeKey;
    public GUIBoxAudioType typeKeysAudioType = GUIBoxAudioType.Cursor;
    public MenuBoxDisplay displayType = MenuBoxDisplay.Multi;
    public int slotBoxID;
    public bool showSlotPortraits;
    public AddBackButton slotBackButton = new();
    public bool useSlotTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? slotTitle;

    public TitleContentLayout slotContentLayout = new(ContentLayoutType.Both, ContentLayoutType.Both, ContentLayoutInfoType.None);
    public TitleHeaderTexts slotHeaderTexts = new();
    public int slotIndexDisplay;

    /// <summary>A slot's title; every "%" is the shown slot number.</summary>
    public LanguageContent[] slotContent = LanguageTexts.Of(() => new LanguageContent("Slot %"));

    public LanguageInfoButton emptySlotButton = new("Empty");
    public bool enableDragSlot;
    public bool enableClickSlot;
    public int clickCountSlot = 2;
    public bool enableTooltipSlot;
    public MenuTypeDisplay typeDisplay = MenuTypeDisplay.GUIBox;
    public bool showEmptyTypes;

    // The box display, between the type box and the content box, and the content box's setting follow here under
    // each part's own names.
    public int typeBoxID;
    public AddBackButton typeBackButton = new();
    public bool useTypeTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? typeTitle;

    public bool useNewTypeContentLayout;
    public ContentLayout typeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public ContentLayout newTypeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public HeaderTexts typeHeaderTexts = new();
    public ContentSorter contentSorter = new();
    public AddUnequipButton unequipButton = new();
    public bool unequipBeforeBack;
    public bool useTitle;

    /// <summary>"%n" is the name of the listed type.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    public bool useNewContentLayout;
    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public ContentLayout newContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public HeaderTexts headerTexts = new();

    // Run-time state.
    private GUIBox? slotBox;
    private GUIBox? typeBox;
    private GUIBox? contentBox;
    private int tmpTypeID = -1;
    private int currentSlot;
    private int currentType;
    private int currentContent;
    private ChoiceContent[] slotChoice = [];
    private int[] slotAction = [];
    private ChoiceContent[] typeChoice = [];
    private int[] typeAction = [];
    private readonly List<int> aiTypes = [];
    private int currentParentType = -1;
    private readonly Dictionary<int, int> lastTypeSelection = [];
    private ChoiceContent[] contentChoice = [];
    private int[] contentAction = [];
    private readonly List<IShortcut?> contents = [];
    private readonly List<IShortcut> collected = [];

    // The box settings in use: with the Same displays one box serves several roles and takes the setting of the
    // box it turns into; the stored ids stay as designed.
    private int typeBoxInUse;
    private int slotBoxInUse;

    private int contentShown;
    private Combatant? registered;
    private CombatantChanged? changed;
    private Notify? inventoryChanged;

    // The twins' differences.

    /// <summary>The box display between the type box and the content box.</summary>
    protected abstract MenuBoxDisplay ContentDisplay { get; }

    protected abstract int ContentBoxID { get; }

    protected abstract bool ShowContentPortraits { get; }

    protected abstract int ContentPortraitTypeID { get; }

    protected abstract AddBackButton ContentBackButton { get; }

    protected abstract bool EnableDragContent { get; }

    protected abstract bool EnableClickContent { get; }

    protected abstract int ClickCountContent { get; }

    protected abstract bool EnableTooltipContent { get; }

    /// <summary>The suffix of the content's older back-entry keys ("addBack" + it, "backFirst" + it).</summary>
    protected abstract string LegacyName { get; }

    protected abstract MarkNewContent? MarkRule { get; }

    protected abstract int SlotCount(Combatant user);

    /// <summary>The content in the slot; none for an empty slot.</summary>
    protected abstract IShortcut? SlotContent(Combatant user, int slot);

    protected abstract void Equip(Combatant user, int id, int slot, bool collect);

    protected abstract void Unequip(Combatant user, int slot, bool collect);

    protected abstract List<int> CollectedTypes(AICollectionHandler collection, int parentType);

    protected abstract bool HasCollectedType(AICollectionHandler collection, bool checkParent, int typeID, bool checkNew);

    protected abstract bool HasNewCollectedTypes(AICollectionHandler collection, List<int> types);

    protected abstract void Collect(AICollectionHandler collection, int typeID, bool checkParent, List<IShortcut> list);

    protected abstract bool CanEquip(IShortcut content, Combatant user);

    /// <summary>Whether a dragged shortcut is of this part's kind.</summary>
    protected abstract bool IsContent(IShortcut shortcut);

    public GUIBox? SlotBox => slotBox;

    public GUIBox? TypeBox => typeBox;

    public GUIBox? ContentBox => contentBox;

    public IReadOnlyList<ChoiceContent> SlotChoices => slotChoice;

    public IReadOnlyList<int> SlotActions => slotAction;

    public IReadOnlyList<ChoiceContent> TypeChoices => typeChoice;

    public IReadOnlyList<int> TypeActions => typeAction;

    public IReadOnlyList<ChoiceContent> ContentChoices => contentChoice;

    public IReadOnlyList<int> ContentActions => contentAction;

    public IReadOnlyList<IShortcut?> Contents => contents;

    public int SlotSelection => currentSlot;

    public int TypeSelection => currentType;

    public int ContentSelection => currentContent;

    private Combatant? User => screen?.Combatant;

    private bool IsTypeBox => typeDisplay == MenuTypeDisplay.GUIBox;

    private bool CheckParent => IsTypeBox || mergeSubTypes;

    private int StartParentType => setStartParentType ? startParentTypeID : -1;

    // The box that follows the slot box: the type box, or the content box without one.
    private GUIBox? NextBox => IsTypeBox ? typeBox : contentBox;

    /// <summary>The slot index of the slot selection; -1 when no slot is selected.</summary>
    private int SelectedSlot => currentSlot >= 0 && currentSlot < slotAction.Length && User is { } user && slotAction[currentSlot] >= 0
        && slotAction[currentSlot] < SlotCount(user) ? slotAction[currentSlot] : -1;

    /// <summary>Reads the fields; older data kept the entries' places in pairs of flags and the buttons per language.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addBackType"))
        {
            slotBackButton.DataUpgrade(data, "addBackSlot", "backFirstSlot");
            typeBackButton.DataUpgrade(data, "addBackType", "backFirstType");
            ContentBackButton.DataUpgrade(data, "addBack" + LegacyName, "backFirst" + LegacyName);
            unequipButton.DataUpgrade(data, "addUnequip", "unequipFirst");
        }
        if (addAllTypeChoice && data.GetFileArray("allTypeButton") is { } olderAll)
        {
            allTypeButton = new LanguageInfoButton();
            allTypeButton.DataUpgrade(olderAll);
        }
        if (data.GetFileArray("emptySlotButton") is { } olderEmpty)
        {
            emptySlotButton.DataUpgrade(olderEmpty);
        }
    }

    // The store's types: the AI collection of the user's inventory.

    private AICollectionHandler? Collection => User?.Inventory.AICollection;

    private static AIType? Type(int id) => Halvex.AITypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    public int TypeCount => Halvex.AITypes?.Count ?? 0;

    public void AddOwnedTypes(int parentType, List<int> list)
    {
        if (Collection is { } collection)
        {
            list.AddRange(CollectedTypes(collection, parentType));
        }
    }

    public bool HasOwnedType(bool checkParent, int typeID, bool checkNew) => Collection is { } collection && HasCollectedType(collection, checkParent, typeID, checkNew);

    public bool HasNewOwnedTypes(List<int> types) => Collection is { } collection && HasNewCollectedTypes(collection, types);

    public bool AllTypesActive => User is { Inventory.IsEmpty: false };

    public int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    public IContentSimple? TypeContent(int typeID) => Type(typeID);

    // The part contract.

    public override void ResetSelection()
    {
        currentSlot = 0;
        currentType = 0;
        currentContent = 0;
        lastTypeSelection.Clear();
    }

    public override bool ShowFirstDescription()
    {
        foreach (GUIBox? shown in new[] { slotBox, typeBox, contentBox })
        {
            if (shown != null && SelectionInRange(shown))
            {
                ShowDescription(shown);
                return true;
            }
        }
        return false;
    }

    private bool SelectionInRange(GUIBox origin) =>
        origin == slotBox ? currentSlot >= 0 && currentSlot < slotChoice.Length
        : origin == typeBox ? currentType >= 0 && currentType < typeChoice.Length
        : origin == contentBox && currentContent >= 0 && currentContent < contentChoice.Length;

    public override bool FocusFirst()
    {
        GUIBox? first = slotBox ?? typeBox ?? contentBox;
        first?.SetFocus();
        return first != null;
    }

    public override bool IsFocused() => slotBox is { Focused: true } || typeBox is { Focused: true } || contentBox is { Focused: true };

    public override bool IsOpened => slotBox is { IsOpened: true } || typeBox is { IsOpened: true } || contentBox is { IsOpened: true };

    public override bool IsClosed => slotBox == null && typeBox == null && contentBox == null;

    public override bool Controlable => IsOpened;

    public override void Show(MenuScreen s)
    {
        screen = s;
        currentParentType = StartParentType;
        CreateTypeList();
        typeBoxInUse = IsTypeBox && ContentDisplay == MenuBoxDisplay.Same ? ContentBoxID : typeBoxID;
        slotBoxInUse = displayType == MenuBoxDisplay.Same ? typeBoxInUse : slotBoxID;
        Listen(User);
        Show();
    }

    public void Show()
    {
        if (screen == null)
        {
            return;
        }
        if (!screen.RememberSelection)
        {
            ResetSelection();
        }
        ShowSlots();
        if (displayType == MenuBoxDisplay.Multi)
        {
            if (IsTypeBox)
            {
                ShowTypes(false);
                if (ContentDisplay == MenuBoxDisplay.Multi)
                {
                    ShowContent(false);
                }
            }
            else
            {
                ShowContent(false);
            }
        }
        slotBox?.SetFocus();
        if (slotBox != null)
        {
            SelectionChanged(currentSlot, slotBox);
        }
    }

    // The combatant's, its AI's and its inventory's changes mark the part, which rebuilds once before the frame is drawn.
    private void Listen(Combatant? user)
    {
        if (registered == user)
        {
            return;
        }
        if (registered != null)
        {
            registered.Changed -= changed;
            registered.AI.Changed -= changed;
            registered.Inventory.Changed -= inventoryChanged;
        }
        registered = user;
        if (user != null)
        {
            changed ??= _ => MarkRefresh();
            inventoryChanged ??= MarkRefresh;
            user.Changed += changed;
            user.AI.Changed += changed;
            user.Inventory.Changed += inventoryChanged;
        }
    }

    public override void ChangeCombatant(Combatant? old)
    {
        Listen(User);
        Refresh();
    }

    public override void Refresh()
    {
        if (GUIBox.IsActive(slotBox))
        {
            ShowSlots();
        }
        int shown = contentShown;
        if (GUIBox.IsActive(typeBox))
        {
            ShowTypes(false);
        }
        else
        {
            CreateTypeList();
        }
        // The type box's selection may have shown the content already.
        if (GUIBox.IsActive(contentBox) && shown == contentShown)
        {
            ShowContent(false);
        }
    }

    public override void Close(bool closeImmediately)
    {
        Listen(null);
        CloseBox(ref slotBox, closeImmediately);
        CloseBox(ref typeBox, closeImmediately);
        CloseBox(ref contentBox, closeImmediately);
    }

    // The slots.

    private void CreateSlotChoices()
    {
        var choices = new List<ChoiceContent>();
        var actions = new List<int>();
        if (User is { } user)
        {
            LanguageContent? slotName = LanguageTexts.Current(slotContent);
            for (int i = 0; i < SlotCount(user); i++)
            {
                IShortcut? held = SlotContent(user, i);
                ChoiceContent choice = (held != null ? slotContentLayout.GetChoiceContent(held, user) : slotContentLayout.GetChoiceContent(emptySlotButton))
                    ?? new ChoiceContent();
                if (held != null)
                {
                    choice.isDragable = enableDragSlot;
                    choice.clickCount = enableClickSlot ? clickCountSlot : 0;
                    choice.isTooltip = enableTooltipSlot;
                    if (enableDragSlot || enableClickSlot || enableTooltipSlot)
                    {
                        ShortcutHUDWrapper drag = held.GetDrag(user);
                        drag.ShortcutSlot = i;
                        choice.Data = drag;
                    }
                }
                if (slotName != null)
                {
                    choice.Title = slotContentLayout.GetTitleContent(
                        slotName.name.Replace("%", (i + slotIndexDisplay).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal), slotName.icon);
                }
                choices.Add(choice);
                actions.Add(i);
            }
            slotBackButton.AddButton(slotContentLayout, choices, actions, -1);
        }
        slotChoice = [.. choices];
        slotAction = [.. actions];
    }

    public void ShowSlots()
    {
        CreateSlotChoices();
        bool opening = !GUIBox.IsActive(slotBox);
        if (opening)
        {
            slotBox = NewBox(slotBoxInUse, true);
        }
        currentSlot = Limit(currentSlot, slotChoice.Length);
        Fill(slotBox!, useSlotTitle ? LanguageTexts.Text(slotTitle) : string.Empty, slotChoice, currentSlot).Header = slotHeaderTexts.GetContent();
        if (opening)
        {
            slotBox!.InitIn();
        }
        if (displayType == MenuBoxDisplay.Sequence)
        {
            CloseNone(ref typeBox);
            CloseNone(ref contentBox);
        }
        else if (IsTypeBox && ContentDisplay == MenuBoxDisplay.Sequence)
        {
            CloseNone(ref contentBox);
        }
        if (slotBox!.Focused)
        {
            SelectionChanged(currentSlot, slotBox);
        }
    }

    // Closes an active box with no follow-up; its field is cleared as it ends.
    private static void CloseNone(ref GUIBox? closing)
    {
        if (GUIBox.IsActive(closing))
        {
            closing!.InitOut(GUIBoxClosingBehaviour.None);
        }
    }

    private DialogueContent Fill(GUIBox shown, string name, ChoiceContent[] choices, int selection)
    {
        if (shown.Content is DialogueContent content)
        {
            content.Update(string.Empty, name, choices, selection, null, false);
            return content;
        }
        content = new DialogueContent(string.Empty, name, choices, this, selection);
        shown.Content = content;
        return content;
    }

    // The types.

    private void CreateTypeList()
    {
        if (User == null)
        {
            aiTypes.Clear();
            tmpTypeID = -1;
            return;
        }
        ContentTypeList.Create(aiTypes, this, allTypes, showEmptyTypes, availableTypeID, showEmptyTypes, CheckParent, currentParentType, typeSorter,
            HalvexDataType.AIType, addAllTypeChoice, allTypeChoiceFirst, StartParentType);
        if (tmpTypeID < 0 || !aiTypes.Contains(tmpTypeID))
        {
            tmpTypeID = aiTypes.Count > 0 ? aiTypes[0] : -1;
        }
    }

    private void CreateTypeChoices()
    {
        var choices = new List<ChoiceContent>();
        var ids = new List<int>();
        if (User != null)
        {
            CreateTypeList();
            ContentTypeList.CreateChoices(aiTypes, this, choices, ids, CheckParent, showEmptyTypes, useNewTypeContentLayout, typeContentLayout,
                newTypeContentLayout, allTypeButton, enableTypeTooltip);
            if (IsTypeBox)
            {
                typeBackButton.AddButton(typeContentLayout, choices, ids, -1);
            }
        }
        typeChoice = [.. choices];
        typeAction = [.. ids];
    }

    public void ShowTypes(bool openFocused)
    {
        CreateTypeChoices();
        bool opening = !GUIBox.IsActive(typeBox);
        if (opening)
        {
            typeBox = NewBox(typeBoxInUse, openFocused);
        }
        currentType = Limit(currentType, typeChoice.Length);
        Fill(typeBox!, useTypeTitle ? LanguageTexts.Text(typeTitle) : string.Empty, typeChoice, currentType).Header = typeHeaderTexts.GetContent();
        if (opening)
        {
            typeBox!.InitIn();
        }
        if (typeBox!.Focused)
        {
            SelectionChanged(currentType, typeBox);
        }
    }

    // The content.

    /// <summary>The type the content box lists: the selected type choice in the box and tab displays, else the current type.</summary>
    private int ListedType()
    {
        if (typeDisplay is MenuTypeDisplay.GUIBox or MenuTypeDisplay.Tabs && currentType >= 0 && currentType < typeAction.Length)
        {
            return typeAction[currentType];
        }
        return tmpTypeID;
    }

    private void CreateContentChoices()
    {
        contents.Clear();
        var choices = new List<ChoiceContent>();
        var actions = new List<int>();
        if (User is { } user)
        {
            if (typeDisplay == MenuTypeDisplay.Tabs)
            {
                CreateTypeChoices();
            }
            AICollectionHandler collection = user.Inventory.AICollection;
            collected.Clear();
            switch (typeDisplay)
            {
                case MenuTypeDisplay.Merged when allTypes:
                    Collect(collection, -1, mergeSubTypes, collected);
                    break;
                case MenuTypeDisplay.Merged:
                    foreach (int id in aiTypes)
                    {
                        Collect(collection, id, mergeSubTypes, collected);
                    }
                    break;
                default:
                    int listed = ListedType();
                    if (listed == -2)
                    {
                        Collect(collection, -1, mergeSubTypes, collected);
                    }
                    else if (listed >= 0)
                    {
                        Collect(collection, listed, mergeSubTypes, collected);
                    }
                    break;
            }
            if (collected.Count > 1)
            {
                List<IShortcut> sorted = collected;
                contentSorter.Sort(ref sorted);
            }
            foreach (IShortcut content in collected)
            {
                bool isNew = useNewContentLayout && content is IMarkNewContent { IsNewContent: true };
                ChoiceContent choice = (isNew ? newContentLayout : contentLayout).GetChoiceContent(content, user) ?? new ChoiceContent();
                choice.Active = CanEquip(content, user);
                if (ShowContentPortraits)
                {
                    choice.portrait = content.GetPortrait(ContentPortraitTypeID);
                }
                choice.isDragable = EnableDragContent;
                choice.clickCount = EnableClickContent ? ClickCountContent : 0;
                choice.isTooltip = EnableTooltipContent;
                if (EnableDragContent || EnableClickContent || EnableTooltipContent)
                {
                    choice.Data = content.GetDrag(null);
                }
                contents.Add(content);
                choices.Add(choice);
                actions.Add(content.ID);
            }
            AddEntries(user, choices, actions);
        }
        contentChoice = [.. choices];
        contentAction = [.. actions];
    }

    // The back entry (-1) and the unequip entry (-2), each a null content; the unequip entry is active while the
    // selected slot holds something.
    private void AddEntries(Combatant user, List<ChoiceContent> choices, List<int> actions)
    {
        AddBackButton back = ContentBackButton;
        int slot = SelectedSlot;
        bool filled = slot >= 0 && SlotContent(user, slot) != null;
        PlaceEntries(back, unequipButton, unequipBeforeBack, (atStart, isUnequip) =>
        {
            ChoiceContent entry = isUnequip ? unequipButton.GetButton(contentLayout) : back.GetButton(contentLayout);
            if (isUnequip)
            {
                entry.Active = filled;
            }
            Insert(choices, actions, atStart ? 0 : choices.Count, entry, isUnequip ? -2 : -1);
        });
    }

    private void Insert(List<ChoiceContent> choices, List<int> actions, int index, ChoiceContent choice, int action)
    {
        choices.Insert(index, choice);
        actions.Insert(index, action);
        contents.Insert(index, null);
    }

    public void ShowContent(bool openFocused)
    {
        contentShown++;
        CreateContentChoices();
        bool opening = !GUIBox.IsActive(contentBox);
        if (opening)
        {
            contentBox = NewBox(ContentBoxID, openFocused);
        }
        currentContent = contentChoice.Length == 0 ? 0 : Limit(currentContent, contentChoice.Length);
        DialogueContent content = Fill(contentBox!, GetTitle(), contentChoice, currentContent);
        content.Header = headerTexts.GetContent();
        if (typeDisplay == MenuTypeDisplay.Tabs)
        {
            content.SetTabs(typeChoice, currentType);
        }
        if (opening)
        {
            contentBox!.InitIn();
        }
        if (contentBox!.Focused)
        {
            UnmarkView();
            SelectionChanged(currentContent, contentBox);
        }
    }

    public string GetTitle()
    {
        if (!useTitle)
        {
            return string.Empty;
        }
        int listed = ListedType();
        string typeName = listed == -2 && allTypeButton != null ? LanguageTexts.Current(allTypeButton.button)?.GetName() ?? string.Empty
            : Type(listed)?.GetName() ?? string.Empty;
        return LanguageTexts.Text(title).Replace("%n", typeName, StringComparison.Ordinal);
    }

    public void ShowDescription(GUIBox origin)
    {
        if (screen == null)
        {
            return;
        }
        if (!SelectionInRange(origin))
        {
            screen.ShowDescription(string.Empty, string.Empty, null);
        }
        else if (origin == slotBox)
        {
            int slot = slotAction[currentSlot];
            screen.ShowDescription(slotChoice[currentSlot].description, slotChoice[currentSlot].Content.text,
                slot >= 0 && User is { } user ? SlotContent(user, slot) : null);
        }
        else if (origin == typeBox)
        {
            screen.ShowDescription(typeChoice[currentType].description, typeChoice[currentType].Content.text, Type(typeAction[currentType]));
        }
        else
        {
            screen.ShowDescription(contentChoice[currentContent].description, contentChoice[currentContent].Content.text, contents[currentContent]);
        }
    }

    public void UnmarkView()
    {
        if (MarkRule is not { IsUnmarkView: true } rule || Collection is not { } collection)
        {
            return;
        }
        foreach (IShortcut? content in contents)
        {
            if (content is IMarkNewContent marked && rule.UnmarkView(marked, -1))
            {
                collection.MarkDataChanged(false);
            }
        }
    }

    public void UnmarkSelection()
    {
        if (currentContent >= 0 && currentContent < contents.Count && contents[currentContent] is IMarkNewContent marked
            && MarkRule is { IsUnmarkSelection: true } rule && rule.UnmarkSelection(marked, -1))
        {
            Collection?.MarkDataChanged(true);
        }
    }

    // The boxes' control interface.

    public bool ShowOKButton(GUIBox origin) => false;

    public bool ShowCancelButton(GUIBox origin) => false;

    public bool IsOKButtonActive(GUIBox origin) => true;

    public bool IsCancelButtonActive(GUIBox origin) => true;

    public bool Tick(GUIBox origin)
    {
        if (!useTypeKeys)
        {
            return false;
        }
        int change = InputKeysSettings.Key(nextTypeKey).GetButton() ? 1 : InputKeysSettings.Key(prevTypeKey).GetButton() ? -1 : 0;
        if (change == 0)
        {
            return false;
        }
        ChangeTypeKey(change, origin);
        return true;
    }

    /// <summary>Moves the type: the type box's selection (which takes the focus), else the current type of the content box.</summary>
    public void ChangeTypeKey(int change, GUIBox origin)
    {
        origin.Audio.Play(typeKeysAudioType);
        if (IsTypeBox)
        {
            if (typeBox?.Content is DialogueContent content && typeChoice.Length > 0)
            {
                content.Selection = Wrap(currentType + change, typeChoice.Length);
                SelectionChanged(content.Selection, typeBox);
            }
            return;
        }
        if (origin != contentBox)
        {
            return;
        }
        CreateTypeList();
        StepType(typeDisplay, aiTypes, change, ref currentType, ref tmpTypeID);
        ShowContent(false);
    }

    public bool UnfocusedTick(GUIBox origin) => false;

    public bool NotControlableTick(GUIBox origin) => false;

    public void FocusGained(GUIBox origin)
    {
        Collection?.CheckDataChanged();
        if (!GUIBox.IsActive(origin) || !SelectionInRange(origin))
        {
            return;
        }
        ShowDescription(origin);
        if (origin == slotBox)
        {
            if (displayType == MenuBoxDisplay.Sequence)
            {
                CloseNone(ref typeBox);
                CloseNone(ref contentBox);
            }
            if (GUIBox.IsActive(contentBox))
            {
                switch (ContentDisplay)
                {
                    case MenuBoxDisplay.Sequence:
                        CloseNone(ref contentBox);
                        break;
                    case MenuBoxDisplay.One:
                        contentBox!.InitOut(GUIBoxClosingBehaviour.Root);
                        break;
                    case MenuBoxDisplay.Same when IsTypeBox:
                        typeBox = contentBox;
                        contentBox = null;
                        ShowTypes(false);
                        break;
                }
            }
        }
        else if (origin == typeBox)
        {
            if (ContentDisplay == MenuBoxDisplay.Sequence)
            {
                CloseNone(ref contentBox);
            }
        }
        else if (origin == contentBox)
        {
            UnmarkView();
            UnmarkSelection();
        }
    }

    public void FocusLost(GUIBox origin)
    {
        if (origin == contentBox && IsTypeBox && ContentDisplay == MenuBoxDisplay.Sequence)
        {
            CloseNone(ref contentBox);
        }
    }

    public void OutOfBoxClick(GUIBox origin)
    {
    }

    public void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == slotBox)
        {
            currentSlot = index;
            ShowDescription(origin);
        }
        else if (origin == typeBox)
        {
            currentType = index;
            ShowDescription(origin);
            lastTypeSelection[currentParentType] = currentType;
            if (ContentDisplay == MenuBoxDisplay.Multi)
            {
                ShowContent(false);
            }
            typeBox!.SetFocus();
        }
        else if (origin == contentBox)
        {
            currentContent = index;
            ShowDescription(origin);
            if (contentBox!.Focused)
            {
                UnmarkSelection();
            }
        }
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == slotBox && index >= 0 && index < slotChoice.Length)
        {
            AcceptSlot(index);
        }
        else if (origin == typeBox && index >= 0 && index < typeChoice.Length)
        {
            AcceptType(index);
        }
        else if (origin == contentBox && index >= 0 && index < contentChoice.Length)
        {
            AcceptContent(index);
        }
    }

    // Shows the box behind the slot box, focused: the types, or the content without a type box.
    private void ShowNext(bool focused)
    {
        if (IsTypeBox)
        {
            ShowTypes(focused);
        }
        else
        {
            ShowContent(focused);
        }
    }

    private void AcceptSlot(int index)
    {
        if (index != currentSlot)
        {
            SelectionChanged(index, slotBox!);
        }
        currentSlot = index;
        if (slotAction[index] == -1)
        {
            Cancel(slotBox!);
            return;
        }
        switch (displayType)
        {
            case MenuBoxDisplay.Same:
                if (IsTypeBox)
                {
                    typeBox = slotBox;
                }
                else
                {
                    contentBox = slotBox;
                }
                slotBox = null;
                ShowNext(true);
                NextBox?.SetFocus();
                break;
            case MenuBoxDisplay.One:
                slotBox!.InitOut(GUIBoxClosingBehaviour.Default);
                break;
            case MenuBoxDisplay.Multi:
                if (NextBox == null)
                {
                    ShowNext(true);
                }
                NextBox?.SetFocus();
                break;
            case MenuBoxDisplay.Sequence:
                ShowNext(true);
                NextBox?.SetFocus();
                break;
        }
    }

    private void AcceptType(int index)
    {
        if (index != currentType)
        {
            SelectionChanged(index, typeBox!);
        }
        currentType = index;
        int id = typeAction[index];
        if (id == -1)
        {
            Cancel(typeBox!);
            return;
        }
        if (!mergeSubTypes && id != -2 && id != currentParentType && (Type(id)?.HasSubTypes() ?? false))
        {
            currentParentType = id;
            currentType = lastTypeSelection.GetValueOrDefault(id);
            ShowTypes(true);
            return;
        }
        switch (ContentDisplay)
        {
            case MenuBoxDisplay.Same:
                contentBox = typeBox;
                typeBox = null;
                ShowContent(true);
                contentBox?.SetFocus();
                break;
            case MenuBoxDisplay.One:
                typeBox!.InitOut(GUIBoxClosingBehaviour.Default);
                break;
            case MenuBoxDisplay.Multi:
                if (contentBox == null)
                {
                    ShowContent(true);
                }
                contentBox?.SetFocus();
                break;
            case MenuBoxDisplay.Sequence:
                ShowContent(true);
                contentBox?.SetFocus();
                break;
        }
    }

    private void AcceptContent(int index)
    {
        currentContent = index;
        int action = contentAction[index];
        if (action == -1)
        {
            Cancel(contentBox!);
            return;
        }
        if (User is { } user && SelectedSlot is var slot and >= 0)
        {
            // A player-controlled combatant equips from its collection and gives the former content back to it.
            bool collect = user.IsPlayerControlled;
            if (action == -2)
            {
                Unequip(user, slot, collect);
            }
            else
            {
                Equip(user, action, slot, collect);
            }
        }
        AfterChange();
        ShowSlots();
        slotBox?.SetFocus();
    }

    // The boxes after an equip or unequip.
    private void AfterChange()
    {
        if (!IsTypeBox)
        {
            switch (displayType)
            {
                case MenuBoxDisplay.Same:
                    slotBox = contentBox;
                    contentBox = null;
                    break;
                case MenuBoxDisplay.One:
                case MenuBoxDisplay.Sequence:
                    CloseNone(ref contentBox);
                    break;
            }
            return;
        }
        switch (displayType, ContentDisplay)
        {
            case (MenuBoxDisplay.Same, MenuBoxDisplay.Same):
                slotBox = contentBox;
                contentBox = null;
                break;
            case (MenuBoxDisplay.Same or MenuBoxDisplay.One or MenuBoxDisplay.Sequence, MenuBoxDisplay.Multi):
                CloseNone(ref typeBox);
                break;
            case (MenuBoxDisplay.Same or MenuBoxDisplay.One or MenuBoxDisplay.Sequence, _):
                CloseNone(ref contentBox);
                CloseNone(ref typeBox);
                break;
            case (MenuBoxDisplay.Multi, MenuBoxDisplay.Same):
                typeBox = contentBox;
                contentBox = null;
                ShowTypes(true);
                break;
            case (MenuBoxDisplay.Multi, MenuBoxDisplay.One):
                ShowTypes(true);
                break;
            case (MenuBoxDisplay.Multi, MenuBoxDisplay.Sequence):
                CloseNone(ref contentBox);
                break;
        }
    }

    public void Canceled(GUIBox origin)
    {
        if (origin != slotBox && origin != typeBox && origin != contentBox)
        {
            return;
        }
        origin.Audio.PlayCancel();
        Cancel(origin);
    }

    public void Cancel(GUIBox origin)
    {
        Collection?.CheckDataChanged();
        if (origin == slotBox)
        {
            screen?.Close();
        }
        else if (origin == typeBox)
        {
            CancelTypes();
        }
        else if (origin == contentBox)
        {
            if (IsTypeBox)
            {
                CancelContentToTypes();
            }
            else
            {
                CancelToSlots(ref contentBox);
            }
        }
    }

    private void CancelTypes()
    {
        if (currentParentType != StartParentType)
        {
            currentParentType = ParentTypeOf(currentParentType);
            currentType = lastTypeSelection.GetValueOrDefault(currentParentType);
            ShowTypes(true);
            return;
        }
        if (displayType == MenuBoxDisplay.One && ContentDisplay == MenuBoxDisplay.Multi)
        {
            CloseNone(ref contentBox);
        }
        CancelToSlots(ref typeBox);
    }

    // The box in front of the slots goes back to them, as the slot display says.
    private void CancelToSlots(ref GUIBox? shown)
    {
        switch (displayType)
        {
            case MenuBoxDisplay.Same:
                slotBox = shown;
                shown = null;
                ShowSlots();
                break;
            case MenuBoxDisplay.One:
                shown!.InitOut(GUIBoxClosingBehaviour.Cancel);
                break;
            case MenuBoxDisplay.Multi:
                slotBox?.SetFocus();
                break;
            case MenuBoxDisplay.Sequence:
                CloseNone(ref shown);
                slotBox?.SetFocus();
                break;
        }
    }

    private void CancelContentToTypes()
    {
        switch (ContentDisplay)
        {
            case MenuBoxDisplay.Same:
                typeBox = contentBox;
                contentBox = null;
                ShowTypes(true);
                break;
            case MenuBoxDisplay.One:
                contentBox!.InitOut(GUIBoxClosingBehaviour.Cancel);
                break;
            case MenuBoxDisplay.Multi:
                typeBox?.SetFocus();
                break;
            case MenuBoxDisplay.Sequence:
                CloseNone(ref contentBox);
                typeBox?.SetFocus();
                break;
        }
    }

    public void Closed(GUIBox origin)
    {
        GUIBoxClosingBehaviour how = origin.closingBehaviour;
        if (origin == slotBox)
        {
            slotBox = null;
            if (how == GUIBoxClosingBehaviour.Default && displayType == MenuBoxDisplay.One)
            {
                ShowNext(true);
            }
        }
        else if (origin == typeBox)
        {
            typeBox = null;
            if (how == GUIBoxClosingBehaviour.Default && ContentDisplay == MenuBoxDisplay.One)
            {
                ShowContent(true);
            }
            else if (how == GUIBoxClosingBehaviour.Cancel && displayType == MenuBoxDisplay.One)
            {
                ShowSlots();
            }
        }
        else if (origin == contentBox)
        {
            contentBox = null;
            if (how == GUIBoxClosingBehaviour.Cancel)
            {
                if (IsTypeBox && ContentDisplay == MenuBoxDisplay.One)
                {
                    ShowTypes(true);
                }
                else if (!IsTypeBox && displayType == MenuBoxDisplay.One)
                {
                    ShowSlots();
                }
            }
            else if (how == GUIBoxClosingBehaviour.Root && IsTypeBox && ContentDisplay == MenuBoxDisplay.One)
            {
                ShowTypes(false);
                slotBox?.SetFocus();
            }
        }
    }

    public void TabChanged(int index, GUIBox origin)
    {
        if (origin != contentBox)
        {
            return;
        }
        currentType = index;
        ShowContent(false);
    }

    // Drag and drop.

    public void Dropped(DragInfo drag) => Refresh();

    public bool DroppedOnCombatant(Combatant combatant, DragInfo drag) =>
        drag.IsShortcut(out ShortcutHUDWrapper wrapper) && wrapper.UseOn(combatant, true);

    public bool DroppedToWorld(Vector3 position, DragInfo drag) => false;

    public void ChoiceDropped(int index, GUIBox origin, DragInfo drag, ref GUIBoxAudioType playDropAudio)
    {
        if (!drag.IsShortcut(out ShortcutHUDWrapper wrapper) || wrapper.Shortcut is not { } shortcut || !IsContent(shortcut) || User is not { } user)
        {
            return;
        }
        if (origin == slotBox)
        {
            if (index < 0 || index >= slotAction.Length || slotAction[index] < 0 || slotAction[index] >= SlotCount(user))
            {
                return;
            }
            if (wrapper.User is { } owner)
            {
                Unequip(owner, wrapper.ShortcutSlot, true);
            }
            Equip(user, shortcut.ID, slotAction[index], true);
            if (slotBox!.Content is DialogueContent content)
            {
                content.Selection = index;
            }
            currentSlot = index;
            if (displayType == MenuBoxDisplay.Sequence)
            {
                CloseNone(ref typeBox);
                CloseNone(ref contentBox);
            }
            else if (IsTypeBox && ContentDisplay == MenuBoxDisplay.Sequence)
            {
                CloseNone(ref contentBox);
            }
            slotBox.SetFocus();
        }
        else if ((origin == typeBox || origin == contentBox) && wrapper.User is { } owner)
        {
            Unequip(owner, wrapper.ShortcutSlot, true);
        }
    }
}
