using System.Globalization;
using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// What the AI behaviour and AI ruleset parts share: a slot box in front of a type box and a content box; a slot,
/// then an AI type, then one of the collected AI contents is equipped into the slot, or the slot is emptied. The two
/// parts differ only in the slots, the collection's queries and the names of a few settings.
/// </summary>
public abstract partial class AIContentMenuPart : ChoiceBoxMenuPart, IChoiceDrop, ITabChoice, IDragOrigin, IContentTypes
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

    private bool IsTypeBox => typeDisplay == MenuTypeDisplay.GUIBox;

    private bool CheckParent => IsTypeBox || mergeSubTypes;

    private int StartParentType => setStartParentType ? startParentTypeID : -1;

    // The box that follows the slot box: the type box, or the content box without one.
    private ref GUIBox? NextBox => ref IsTypeBox ? ref typeBox : ref contentBox;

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

    protected override int BoxCount => 3;

    protected override ref GUIBox? BoxAt(int index) => ref index == 0 ? ref slotBox : ref index == 1 ? ref typeBox : ref contentBox;

    protected override bool SelectionInRange(GUIBox origin) =>
        origin == slotBox ? currentSlot >= 0 && currentSlot < slotChoice.Length
        : origin == typeBox ? currentType >= 0 && currentType < typeChoice.Length
        : origin == contentBox && currentContent >= 0 && currentContent < contentChoice.Length;

    public override void Show(MenuScreen s)
    {
        screen = s;
        currentParentType = StartParentType;
        CreateTypeList();
        typeBoxInUse = IsTypeBox && ContentDisplay == MenuBoxDisplay.Same ? ContentBoxID : typeBoxID;
        slotBoxInUse = displayType == MenuBoxDisplay.Same ? typeBoxInUse : slotBoxID;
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

    // The combatant's, its AI's and its inventory's changes mark the part, which rebuilds once on the next menu tick.
    protected override void RegisterOn(Combatant user)
    {
        changed ??= _ => MarkRefresh();
        inventoryChanged ??= MarkRefresh;
        user.Changed += changed;
        user.AI.Changed += changed;
        user.Inventory.Changed += inventoryChanged;
    }

    protected override void UnregisterFrom(Combatant user)
    {
        user.Changed -= changed;
        user.AI.Changed -= changed;
        user.Inventory.Changed -= inventoryChanged;
    }

    protected override void RefreshBoxes()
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
        currentSlot = Limit(currentSlot, slotChoice.Length);
        string name = useSlotTitle ? LanguageTexts.Text(slotTitle) : string.Empty;
        Fill(ref slotBox, slotBoxInUse, true, name, slotChoice, currentSlot, out bool opening).Header = slotHeaderTexts.GetContent();
        if (opening)
        {
            slotBox!.InitIn();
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
        currentType = Limit(currentType, typeChoice.Length);
        string name = useTypeTitle ? LanguageTexts.Text(typeTitle) : string.Empty;
        Fill(ref typeBox, typeBoxInUse, openFocused, name, typeChoice, currentType, out bool opening).Header = typeHeaderTexts.GetContent();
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
        currentContent = contentChoice.Length == 0 ? 0 : Limit(currentContent, contentChoice.Length);
        DialogueContent content = Fill(ref contentBox, ContentBoxID, openFocused, GetTitle(), contentChoice, currentContent, out bool opening);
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

    public override void ShowDescription(GUIBox origin)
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
}
