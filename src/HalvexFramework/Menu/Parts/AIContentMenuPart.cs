/*
 * Runs a menu part with a slot box, an AI type box and a content box, in which accepting a content
 * equips it into the chosen slot. Show(MenuScreen) prepares the type list and box settings, then
 * Show opens the boxes the displays ask for and focuses the slots. Events of the slot box are
 * handled here; those of the other two go to TypeContentBoxes, except for closing and drops. That
 * pair calls back through ITypeContentOwner for lists, titles and the way back to the slots, while
 * AIContentEntries builds the slot and content entries. Both helpers own the state that the
 * private properties here pass through, and the derived part supplies slots, collection queries
 * and content settings.
 */
using Engine.Mathematics;
using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// What the AI behaviour and AI ruleset parts share: a slot box in front of a type box and a content box; a slot,
/// then an AI type, then one of the collected AI contents is equipped into the slot, or the slot is emptied. The two
/// parts differ only in the slots, the collection's queries and the names of a few settings.
/// </summary>
public abstract partial class AIContentMenuPart : ChoiceBoxMenuPart, IChoiceDrop, ITabChoice, IDragOrigin, IContentTypes, ITypeContentOwner,
    IAIContentSource
{
    [StoredInline]
    public TypeListSettings typeList = new();
    [StoredInline]
    public TypeKeySettings typeKeys = new();
    public MenuBoxDisplay displayType = MenuBoxDisplay.Multi;
    public int slotBoxID;
    public bool showSlotPortraits;
    public AddBackButton slotBackButton = new();
    public bool useSlotTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? slotTitle;

    public TitleContentLayout slotContentLayout = new(ContentLayoutType.Both, ContentLayoutType.Both, ContentLayoutInfoType.None);
    public TitleHeaderTexts slotHeaderTexts = new();
    /// <summary>
    /// Added to the slot index, which starts at 0: with 1 here, "Slot %" reads "Slot 1" for the
    /// first slot.
    /// </summary>
    public int slotIndexDisplay;

    /// <summary>A slot's title; every "%" is the shown slot number.</summary>
    public LanguageContent[] slotContent = LanguageTexts.Of(() => new LanguageContent("Slot %"));

    public LanguageInfoButton emptySlotButton = new("Empty");
    public bool enableDragSlot;
    public bool enableClickSlot;
    /// <summary>
    /// Applies only with enableClickSlot on and only to a slot that holds something; other slot
    /// entries get no click count from it.
    /// </summary>
    public int clickCountSlot = 2;
    public bool enableTooltipSlot;
    public MenuTypeDisplay typeDisplay = MenuTypeDisplay.GUIBox;
    public bool showEmptyTypes;

    // The box display, between the type box and the content box, and the content box's setting follow here under
    // each part's own names.
    public int typeBoxID;
    [StoredInline]
    public TypeBoxTexts typeBoxTexts = new();
    public ContentSorter contentSorter = new();
    public AddUnequipButton unequipButton = new();
    public bool unequipBeforeBack;
    public bool useTitle;

    /// <summary>"%n" is the name of the listed type.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    /// <summary>
    /// While this is off, BuildContent gets no second layout and new contents look like the others.
    /// </summary>
    public bool useNewContentLayout;
    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public ContentLayout newContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public HeaderTexts headerTexts = new();

    // Run-time state: the slot box in front of the pair of type box and content box, and the entries of the lists.
    private GUIBox? slotBox;
    /// <summary>
    /// Index of the selected entry, not of the slot: if the back entry stands first, entry 1 is
    /// slot 0. SelectedSlot translates it.
    /// </summary>
    private int currentSlot;
    private TypeContentBoxes? pair;
    private AIContentEntries? lists;

    // The box settings in use: with the Same displays one box serves several roles and takes the setting of the
    // box it turns into; the stored ids stay as designed.
    private int typeBoxInUse;
    private int slotBoxInUse;

    /// <summary>
    /// Keeps MarkRefresh as a Notify, so that registering and unregistering use the same delegate.
    /// </summary>
    private Notify? inventoryChanged;

    // The twins' differences.

    /// <summary>The box display between the type box and the content box.</summary>
    protected abstract MenuBoxDisplay ContentDisplay { get; }

    /// <summary>
    /// The Same displays also use this setting for the type box, and through it for the slot box;
    /// see Show(MenuScreen).
    /// </summary>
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

    /// <summary>
    /// With collect on, the content is taken from the user's collection and the former one goes
    /// back to it. Accepting passes it for a player-controlled user only, a drop passes true.
    /// </summary>
    protected abstract void Equip(Combatant user, int id, int slot, bool collect);

    protected abstract void Unequip(Combatant user, int slot, bool collect);

    protected abstract List<int> CollectedTypes(AICollectionHandler collection, int parentType);

    protected abstract bool HasCollectedType(AICollectionHandler collection, bool checkParent, int typeID, bool checkNew);

    protected abstract bool HasNewCollectedTypes(AICollectionHandler collection, List<int> types);

    /// <summary>
    /// Adds to the list and must not empty it, as the merged display calls this once per type with
    /// the same list. A typeID of -1 asks for the contents of all types.
    /// </summary>
    protected abstract void Collect(AICollectionHandler collection, int typeID, bool checkParent, List<IShortcut> list);

    /// <summary>
    /// Decides whether the content's entry is active in the list; it does not filter the entry out.
    /// </summary>
    protected abstract bool CanEquip(IShortcut content, Combatant user);

    /// <summary>Whether a dragged shortcut is of this part's kind.</summary>
    protected abstract bool IsContent(IShortcut shortcut);

    /// <summary>
    /// The three interface members are explicit because the interface needs public access, while
    /// the abstract methods they call stay protected.
    /// </summary>
    int IAIContentSource.SlotCount(Combatant user) => SlotCount(user);

    IShortcut? IAIContentSource.SlotContent(Combatant user, int slot) => SlotContent(user, slot);

    bool IAIContentSource.CanEquip(IShortcut content, Combatant user) => CanEquip(content, user);

    /// <summary>
    /// Made on first use, since a field initialiser cannot hand over this part as the owner. The
    /// pair is then kept, and with it the open boxes and selections.
    /// </summary>
    private TypeContentBoxes Boxes => pair ??= new TypeContentBoxes(this);

    private AIContentEntries Entries => lists ??= new AIContentEntries(this);

    private ChoiceContent[] slotChoice => Entries.SlotChoices;

    private int[] slotAction => Entries.SlotActions;

    private int[] contentAction => Entries.ContentActions;

    private List<IShortcut?> contents => Entries.Contents;

    // The pair's state under this part's names.
    private ref GUIBox? typeBox => ref Boxes.TypeBox;

    /// <summary>
    /// A reference into the pair: setting it to null or passing it on with ref changes the pair's
    /// own field, so both sides agree on which box is open. A copy in a local variable would break
    /// that.
    /// </summary>
    private ref GUIBox? contentBox => ref Boxes.ContentBox;

    private ref int currentType => ref Boxes.TypeSelection;

    private ref int currentContent => ref Boxes.ContentSelection;

    private ref ChoiceContent[] typeChoice => ref Boxes.TypeChoices;

    private ref int[] typeAction => ref Boxes.TypeActions;

    private ref ChoiceContent[] contentChoice => ref Boxes.ContentChoices;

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

    /// <summary>
    /// In the other type displays there is no box for the types, and the content box follows the
    /// slots directly.
    /// </summary>
    private bool IsTypeBox => typeDisplay == MenuTypeDisplay.GUIBox;

    private bool CheckParent => IsTypeBox || mergeSubTypes;

    /// <summary>
    /// The value -1 stands for the top level. ParentTypeOf gives the same value for a type without
    /// a known parent, so climbing up ends there at the latest.
    /// </summary>
    private int StartParentType => setStartParentType ? startParentTypeID : -1;

    // The box that follows the slot box: the type box, or the content box without one.
    private ref GUIBox? NextBox => ref IsTypeBox ? ref typeBox : ref contentBox;

    /// <summary>The slot index of the slot selection; -1 when no slot is selected.</summary>
    private int SelectedSlot => Entries.SlotAt(User, currentSlot);

    /// <summary>Reads the fields; older data kept the entries' places in pairs of flags and the buttons per language.</summary>
    public override void SetData(DataObject data)
    {
        // Runs first, so that the upgrades below work on fields that are already read and are not
        // overwritten by them.
        base.SetData(data);
        // This one key tells the older form of the data and decides for the back and unequip
        // entries together.
        if (data.Contains<bool>("addBackType"))
        {
            slotBackButton.DataUpgrade(data, "addBackSlot", "backFirstSlot");
            typeBackButton.DataUpgrade(data, "addBackType", "backFirstType");
            ContentBackButton.DataUpgrade(data, "addBack" + LegacyName, "backFirst" + LegacyName);
            unequipButton.DataUpgrade(data, "addUnequip", "unequipFirst");
        }
        // Read only when the entry for all types is in use and the data holds the button as an
        // array; a fresh button then replaces the one in the field.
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

    /// <summary>
    /// Ids outside the list give null. That covers -1 (back entry, top level) and -2 (all types),
    /// so callers may pass an entry's action without checking it.
    /// </summary>
    private static AIType? Type(int id) => Halvex.AITypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    public int TypeCount => Halvex.AITypes?.Count ?? 0;

    /// <summary>
    /// Adds to the given list without emptying it; without a user it stays as it is.
    /// </summary>
    public void AddOwnedTypes(int parentType, List<int> list)
    {
        if (Collection is { } collection)
        {
            list.AddRange(CollectedTypes(collection, parentType));
        }
    }

    public bool HasOwnedType(bool checkParent, int typeID, bool checkNew) => Collection is { } collection && HasCollectedType(collection, checkParent, typeID, checkNew);

    public bool HasNewOwnedTypes(List<int> types) => Collection is { } collection && HasNewCollectedTypes(collection, types);

    /// <summary>
    /// Without a user the pattern does not match, so the result is false, the same as for an empty
    /// inventory.
    /// </summary>
    public bool AllTypesActive => User is { Inventory.IsEmpty: false };

    public int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    public IContentSimple? TypeContent(int typeID) => Type(typeID);

    // The part contract.

    public override void ResetSelection()
    {
        currentSlot = 0;
        Boxes.ResetSelection(false);
    }

    protected override int BoxCount => 3;

    /// <summary>
    /// Returned by reference, so the base class can change the field itself. Each index but 0 and 1
    /// gives the content box, so a further box needs a change here and in BoxCount.
    /// </summary>
    protected override ref GUIBox? BoxAt(int index) => ref index == 0 ? ref slotBox : ref index == 1 ? ref typeBox : ref contentBox;

    protected override bool SelectionInRange(GUIBox origin) =>
        origin == slotBox ? currentSlot >= 0 && currentSlot < slotChoice.Length
        : Boxes.SelectionInRange(origin);

    /// <summary>
    /// Opens the part for a screen: the parent type is reset before the type list is created from
    /// it, and the box settings are fixed before the first box is filled.
    /// </summary>
    public override void Show(MenuScreen s)
    {
        screen = s;
        Boxes.CurrentParentType = StartParentType;
        Boxes.CreateTypeList();
        // With a type box and Same in both displays, and the ids 1 for slots, 2 for types and 3
        // for content, all three roles use 3. If only displayType is Same, slots and types use 2
        // and the content keeps 3.
        typeBoxInUse = IsTypeBox && ContentDisplay == MenuBoxDisplay.Same ? ContentBoxID : typeBoxID;
        // Reads typeBoxInUse, so it has to come after the line that sets it.
        slotBoxInUse = displayType == MenuBoxDisplay.Same ? typeBoxInUse : slotBoxID;
        ListenTo(User);
        Show();
    }

    public override void Show()
    {
        // Until Show(MenuScreen) has set a screen there is nothing to open the boxes on.
        if (screen == null)
        {
            return;
        }
        if (!screen.RememberSelection)
        {
            ResetSelection();
        }
        // The slots come first, because the content built below asks the selected slot whether its
        // unequip entry is active.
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
        // Called directly, so the description of the selected slot appears without relying on the
        // focus event.
        if (slotBox != null)
        {
            SelectionChanged(currentSlot, slotBox);
        }
    }

    // The combatant's, its AI's and its inventory's changes mark the part, which rebuilds once on the next menu tick.
    protected override void RegisterOn(Combatant user)
    {
        inventoryChanged ??= MarkRefresh;
        user.Changed += MarkOnChange;
        user.AI.Changed += MarkOnChange;
        user.Inventory.Changed += inventoryChanged;
    }

    /// <summary>
    /// Has to mirror RegisterOn event by event; a handler left behind would go on marking this part
    /// for a former user.
    /// </summary>
    protected override void UnregisterFrom(Combatant user)
    {
        user.Changed -= MarkOnChange;
        user.AI.Changed -= MarkOnChange;
        user.Inventory.Changed -= inventoryChanged;
    }

    protected override void RefreshBoxes()
    {
        // Only an active slot box is refilled. ShowSlots opens a box when there is none, which
        // would bring the slots back beside the types in the One display.
        if (GUIBox.IsActive(slotBox))
        {
            ShowSlots();
        }
        Boxes.Refresh();
    }

    // The slots.

    private void CreateSlotChoices() => Entries.BuildSlots(User, slotContentLayout, emptySlotButton, LanguageTexts.Current(slotContent), slotIndexDisplay,
        (enableDragSlot, enableClickSlot, clickCountSlot, enableTooltipSlot), slotBackButton);

    public void ShowSlots()
    {
        CreateSlotChoices();
        // The user may have fewer slots than at the last display, so the selection is limited to
        // the new list before it is used.
        currentSlot = Limit(currentSlot, slotChoice.Length);
        string name = useSlotTitle ? LanguageTexts.Text(slotTitle) : string.Empty;
        Fill(ref slotBox, slotBoxInUse, true, name, slotChoice, currentSlot, out bool opening).Header = slotHeaderTexts.GetContent();
        // Only a box that Fill has just created is opened; a refilled box keeps standing. The
        // header is already set by then.
        if (opening)
        {
            slotBox!.InitIn();
        }
        // The entry under an unchanged selection may hold another content now, so the focused box
        // refreshes its description.
        if (slotBox!.Focused)
        {
            SelectionChanged(currentSlot, slotBox);
        }
    }

    // The types: the pair lists them and moves between the boxes; this part answers how.

    MenuTypeDisplay ITypeContentOwner.TypeDisplay => typeDisplay;

    MenuBoxDisplay ITypeContentOwner.ContentDisplay => ContentDisplay;

    /// <summary>
    /// Gives the setting worked out in Show(MenuScreen), not the designed typeBoxID, so that a
    /// shared box fits each of its roles.
    /// </summary>
    int ITypeContentOwner.TypeBoxID => typeBoxInUse;

    int ITypeContentOwner.ContentBoxID => ContentBoxID;

    bool ITypeContentOwner.MergeSubTypes => mergeSubTypes;

    int ITypeContentOwner.StartParentType => StartParentType;

    bool ITypeContentOwner.FocusFollowsMoves => true;

    /// <summary>
    /// Without a user there are no collected contents to list.
    /// </summary>
    bool ITypeContentOwner.HasContent => User != null;

    string ITypeContentOwner.TypeTitle => useTypeTitle ? LanguageTexts.Text(typeTitle) : string.Empty;

    string ITypeContentOwner.ContentTitle => GetTitle();

    HeaderTexts ITypeContentOwner.TypeHeader => typeHeaderTexts;

    HeaderTexts ITypeContentOwner.ContentHeader => headerTexts;

    void ITypeContentOwner.CreateTypeList(List<int> types, int parentType) =>
        ContentTypeList.Create(types, this, allTypes, showEmptyTypes, availableTypeID, showEmptyTypes, CheckParent, parentType, typeSorter,
            HalvexDataType.AIType, addAllTypeChoice, allTypeChoiceFirst, StartParentType);

    void ITypeContentOwner.CreateTypeChoices(List<int> types, List<ChoiceContent> choices, List<int> ids)
    {
        ContentTypeList.CreateChoices(types, this, choices, ids, CheckParent, showEmptyTypes, useNewTypeContentLayout, typeContentLayout,
            newTypeContentLayout, allTypeButton, enableTypeTooltip);
        // Only a real type box gets a back entry; in the other displays the type choices stand for
        // types alone. The id -1 goes into ids at the matching place, so choices and ids stay
        // aligned.
        if (IsTypeBox)
        {
            typeBackButton.AddButton(typeContentLayout, choices, ids, -1);
        }
    }

    bool ITypeContentOwner.HasSubTypes(int typeID) => Type(typeID)?.HasSubTypes() ?? false;

    DialogueContent ITypeContentOwner.Fill(ref GUIBox? shown, int settingID, bool openFocused, string name, ChoiceContent[] choices, int selection,
        out bool opening) => Fill(ref shown, settingID, openFocused, name, choices, selection, out opening);

    void ITypeContentOwner.Describe(GUIBox origin) => ShowDescription(origin);

    void ITypeContentOwner.ContentShown()
    {
    }

    void ITypeContentOwner.Preview(GUIBox origin)
    {
    }

    /// <summary>
    /// The pair recognises an accepted content entry, but equipping needs the slot, which only this
    /// part knows.
    /// </summary>
    void ITypeContentOwner.AcceptContent(int index) => AcceptContent(index);

    // Leaving the pair goes back to the slots: from the type box at the start parent, or from the content box without a type box.
    void ITypeContentOwner.Leave(GUIBox origin)
    {
        if (origin == typeBox)
        {
            // In the One display the slots replace the types, so the content box that stands
            // beside the types in the Multi display is closed first.
            if (displayType == MenuBoxDisplay.One && ContentDisplay == MenuBoxDisplay.Multi)
            {
                TypeContentBoxes.CloseQuietly(ref contentBox);
            }
            CancelToSlots(ref typeBox);
        }
        else
        {
            CancelToSlots(ref contentBox);
        }
    }

    public void ShowTypes(bool openFocused) => Boxes.ShowTypes(openFocused);

    // The content.

    /// <summary>The type the content box lists: the selected type choice in the box and tab displays, else the current type.</summary>
    private int ListedType() => Boxes.ListedType();

    void ITypeContentOwner.CreateContentChoices(List<ChoiceContent> choices)
    {
        // Empties the entry contents of the last display as well, so this has to happen before
        // BuildContent fills them again.
        List<IShortcut> collected = Entries.StartCollecting();
        if (User is { } user)
        {
            CollectListed(user.Inventory.AICollection, collected);
        }
        int slot = SelectedSlot;
        // SelectedSlot is -1 without a user, so User is set whenever the slot is not negative. The
        // result decides whether the unequip entry is active.
        bool filled = slot >= 0 && SlotContent(User!, slot) != null;
        Entries.BuildContent(User, choices, contentSorter, (contentLayout, useNewContentLayout ? newContentLayout : null),
            (ShowContentPortraits, ContentPortraitTypeID, EnableDragContent, EnableClickContent, ClickCountContent, EnableTooltipContent),
            (ContentBackButton, unequipButton, unequipBeforeBack, filled));
    }

    // The content of the listed type: all, or of each type on offer, in the merged display.
    private void CollectListed(AICollectionHandler collection, List<IShortcut> collected)
    {
        switch (typeDisplay)
        {
            // All types are asked for in one query with -1, without going through the types on
            // offer.
            case MenuTypeDisplay.Merged when allTypes:
                Collect(collection, -1, mergeSubTypes, collected);
                break;
            case MenuTypeDisplay.Merged:
                foreach (int id in Boxes.Types)
                {
                    // The calls add up in one list: with the types 2 and 5 on offer, it holds the
                    // contents of 2 followed by those of 5 until BuildContent sorts it.
                    Collect(collection, id, mergeSubTypes, collected);
                }
                break;
            default:
                int listed = ListedType();
                // The entry for all types has the id -2, while the query expects -1 for them. A
                // listed -1, as for the back entry, must not reach the query, or it would list
                // everything; it collects nothing.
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
    }

    public void ShowContent(bool openFocused) => Boxes.ShowContent(openFocused);

    public string GetTitle()
    {
        if (!useTitle)
        {
            return string.Empty;
        }
        // Uses the same listed type as CollectListed, so the title names what the box holds.
        int listed = ListedType();
        // With the title "Set %n", a listed type named Guard gives "Set Guard". For -2 the name
        // comes from the button for all types; an id without a type puts in nothing.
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
        // A selection outside the entries clears the old description, and it keeps the index
        // accesses below within their lists.
        if (!SelectionInRange(origin))
        {
            screen.ShowDescription(string.Empty, string.Empty, null);
        }
        else if (origin == slotBox)
        {
            // The back entry has the action -1 and passes no content, only its own texts.
            int slot = slotAction[currentSlot];
            screen.ShowDescription(slotChoice[currentSlot].description, slotChoice[currentSlot].Content.text,
                slot >= 0 && User is { } user ? SlotContent(user, slot) : null);
        }
        else if (origin == typeBox)
        {
            // For the back entry and the entry for all types, Type gives null, so only the texts
            // are shown.
            screen.ShowDescription(typeChoice[currentType].description, typeChoice[currentType].Content.text, Type(typeAction[currentType]));
        }
        else
        {
            // The contents stand aligned with the choices and hold null for the back and unequip
            // entries.
            screen.ShowDescription(contentChoice[currentContent].description, contentChoice[currentContent].Content.text, contents[currentContent]);
        }
    }

    public void UnmarkView()
    {
        // Does nothing unless the mark rule removes marks on viewing; the rule is null for a kind
        // without marks.
        if (MarkRule is not { IsUnmarkView: true } rule || Collection is not { } collection)
        {
            return;
        }
        foreach (IShortcut? content in contents)
        {
            // The null contents of the back and unequip entries do not match the pattern and are
            // passed over. The collection is told only when a mark was really removed.
            if (content is IMarkNewContent marked && rule.UnmarkView(marked, -1))
            {
                collection.MarkDataChanged(false);
            }
        }
    }

    public void UnmarkSelection()
    {
        // The selection is checked against contents because it may still belong to a longer,
        // former list.
        if (currentContent >= 0 && currentContent < contents.Count && contents[currentContent] is IMarkNewContent marked
            && MarkRule is { IsUnmarkSelection: true } rule && rule.UnmarkSelection(marked, -1))
        {
            Collection?.MarkDataChanged(true);
        }
    }

    // The boxes' control interface: keys, focus, selections, accepts, cancels, closes, tabs, drags and drops.

    public override bool Tick(GUIBox origin)
    {
        // A step of 0 means no type key was used, and false leaves the input unhandled; a step
        // that is not 0 is passed on and reported as handled.
        int change = TypeKeyStep(useTypeKeys, nextTypeKey, prevTypeKey);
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
        Boxes.ChangeTypeKey(change, origin);
    }

    public override void FocusGained(GUIBox origin)
    {
        // Stands before the returns, so the collection is checked whichever box gets the focus and
        // even if its selection is out of range.
        Collection?.CheckDataChanged();
        if (origin != slotBox)
        {
            Boxes.FocusGained(origin);
            return;
        }
        if (!GUIBox.IsActive(origin) || !SelectionInRange(origin))
        {
            return;
        }
        ShowDescription(origin);
        if (displayType == MenuBoxDisplay.Sequence)
        {
            // Back at the slots, the Sequence display keeps only the slot box; the boxes opened
            // after it have to go.
            TypeContentBoxes.CloseQuietly(ref typeBox);
            TypeContentBoxes.CloseQuietly(ref contentBox);
        }
        if (GUIBox.IsActive(contentBox))
        {
            switch (ContentDisplay)
            {
                case MenuBoxDisplay.Sequence:
                    TypeContentBoxes.CloseQuietly(ref contentBox);
                    break;
                case MenuBoxDisplay.One:
                    // The content box is not simply dropped: its closing comes back to Closed with
                    // Root, where the types are opened again without focus and the slots keep the
                    // focus.
                    contentBox!.InitOut(GUIBoxClosingBehaviour.Root);
                    break;
                case MenuBoxDisplay.Same when IsTypeBox:
                    // The standing box turns from content to types. contentBox is set to null
                    // before ShowTypes, so the refilled box has one role and origin is matched to
                    // the type box only.
                    typeBox = contentBox;
                    contentBox = null;
                    ShowTypes(false);
                    break;
            }
        }
    }

    public override void FocusLost(GUIBox origin) => Boxes.FocusLost(origin);

    public override void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == slotBox)
        {
            // Stored before ShowDescription, which reads currentSlot and would otherwise describe
            // the former slot.
            currentSlot = index;
            ShowDescription(origin);
            return;
        }
        Boxes.SelectionChanged(index, origin);
    }

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == slotBox && index >= 0 && index < slotChoice.Length)
        {
            AcceptSlot(index);
        }
        else
        {
            Boxes.ChoiceSelected(index, origin);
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
        // An entry can be accepted without being selected first; this brings the description along
        // before the box is left.
        if (index != currentSlot)
        {
            SelectionChanged(index, slotBox!);
        }
        currentSlot = index;
        // The back entry of the slot box leaves the whole screen, as Cancel closes it from here.
        if (slotAction[index] == -1)
        {
            Cancel(slotBox!);
            return;
        }
        // Both boxes are passed by reference, because with the Same display the slot box itself
        // becomes the next box. With One, the next box opens only from Closed, so NextBox may
        // still be null in the line below.
        TypeAccepted(displayType, ref slotBox, ref NextBox, ShowNext);
        NextBox?.SetFocus();
    }

    private void AcceptContent(int index)
    {
        currentContent = index;
        // Content actions are ids of contents, with -1 for the back entry and -2 for unequip.
        int action = contentAction[index];
        if (action == -1)
        {
            Cancel(contentBox!);
            return;
        }
        // The slot is looked up again here, since the user's slots may have changed while the
        // content was shown. If it is gone nothing is equipped, yet the boxes still return to the
        // slots.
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
        // The boxes change their roles first: ShowSlots then finds the former content box in
        // slotBox and refills it. The other way round it would find no slot box and open a second
        // one.
        AfterChange();
        ShowSlots();
        slotBox?.SetFocus();
    }

    // The boxes after an equip or unequip.
    private void AfterChange()
    {
        // Without a type box only displayType counts, and its Multi display needs no step because
        // both boxes stay open.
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
                    TypeContentBoxes.CloseQuietly(ref contentBox);
                    break;
            }
            return;
        }
        switch (displayType, ContentDisplay)
        {
            // All three roles share one box here, so it goes straight from content to slots and
            // skips the types.
            case (MenuBoxDisplay.Same, MenuBoxDisplay.Same):
                slotBox = contentBox;
                contentBox = null;
                break;
            case (MenuBoxDisplay.Same or MenuBoxDisplay.One or MenuBoxDisplay.Sequence, MenuBoxDisplay.Multi):
                TypeContentBoxes.CloseQuietly(ref typeBox);
                break;
            // Catches the pairs the two cases above leave over, such as One with Sequence, so it
            // must stay below them.
            case (MenuBoxDisplay.Same or MenuBoxDisplay.One or MenuBoxDisplay.Sequence, _):
                TypeContentBoxes.CloseQuietly(ref contentBox);
                TypeContentBoxes.CloseQuietly(ref typeBox);
                break;
            // The slots have their own box here, so the shared box goes back to the types and
            // keeps standing beside them.
            case (MenuBoxDisplay.Multi, MenuBoxDisplay.Same):
                typeBox = contentBox;
                contentBox = null;
                ShowTypes(true);
                break;
            case (MenuBoxDisplay.Multi, MenuBoxDisplay.One):
                ShowTypes(true);
                break;
            case (MenuBoxDisplay.Multi, MenuBoxDisplay.Sequence):
                TypeContentBoxes.CloseQuietly(ref contentBox);
                break;
        }
    }

    public override void Cancel(GUIBox origin)
    {
        Collection?.CheckDataChanged();
        if (origin == slotBox)
        {
            screen?.Close();
        }
        else
        {
            // The pair either steps back within types and content or calls Leave, which leads to
            // the slots.
            Boxes.Cancel(origin);
        }
    }

    // The box in front of the slots goes back to them, as the slot display says.
    private void CancelToSlots(ref GUIBox? shown) => ContentCancelled(displayType, ref slotBox, ref shown, ShowSlots);

    public override void Closed(GUIBox origin)
    {
        // Tells the reason of the closing: Default after an accept, Cancel on the way back, Root
        // when the focus went to the slots past the types.
        GUIBoxClosingBehaviour how = origin.closingBehaviour;
        if (origin == slotBox)
        {
            // Emptied before the next step, so that a Show call from here opens a new box and does
            // not refill the closed one.
            slotBox = null;
            if (how == GUIBoxClosingBehaviour.Default && displayType == MenuBoxDisplay.One)
            {
                ShowNext(true);
            }
        }
        else if (origin == typeBox)
        {
            typeBox = null;
            // Only the One display opens the next box here, as it waits until the former one is
            // gone; the other displays have made their move before.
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
                // Cancel leads to whatever stood in front of the content: the types with a type
                // box, else the slots. Each step depends on the display between those two boxes.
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
                // Opened without focus, because the slots caused the closing and keep the focus.
                ShowTypes(false);
                slotBox?.SetFocus();
            }
        }
    }

    public void TabChanged(int index, GUIBox origin) => Boxes.TabChanged(index, origin);

    // Drag and drop.

    public void Dropped(DragInfo drag) => Refresh();

    /// <summary>
    /// The wrapper is set by IsShortcut, so it is used only after that test has succeeded.
    /// </summary>
    public bool DroppedOnCombatant(Combatant combatant, DragInfo drag) =>
        drag.IsShortcut(out ShortcutHUDWrapper wrapper) && wrapper.UseOn(combatant, true);

    public bool DroppedToWorld(Vector3 position, DragInfo drag) => false;

    public void ChoiceDropped(int index, GUIBox origin, DragInfo drag, ref GUIBoxAudioType playDropAudio)
    {
        // Only a shortcut of this part's kind is taken, and only with a user; other drags leave
        // slots and boxes as they are.
        if (!drag.IsShortcut(out ShortcutHUDWrapper wrapper) || wrapper.Shortcut is not { } shortcut || !IsContent(shortcut) || User is not { } user)
        {
            return;
        }
        if (origin == slotBox)
        {
            // Refuses drops outside the entries, on the back entry (-1) and on a slot the user no
            // longer has since the list was built.
            if (index < 0 || index >= slotAction.Length || slotAction[index] < 0 || slotAction[index] >= SlotCount(user))
            {
                return;
            }
            // Content entries start their drag without a user, slot entries with theirs. A dragged
            // slot is emptied into the collection first, where Equip then finds the content for
            // its new slot.
            if (wrapper.User is { } owner)
            {
                Unequip(owner, wrapper.ShortcutSlot, true);
            }
            Equip(user, shortcut.ID, slotAction[index], true);
            // The box's own selection and currentSlot are set together, so the box and this part
            // agree on the slot that took the drop.
            if (slotBox!.Content is DialogueContent content)
            {
                content.Selection = index;
            }
            currentSlot = index;
            // The same boxes are closed as when the slot box gets the focus, since the drop puts
            // the focus there as well.
            if (displayType == MenuBoxDisplay.Sequence)
            {
                TypeContentBoxes.CloseQuietly(ref typeBox);
                TypeContentBoxes.CloseQuietly(ref contentBox);
            }
            else if (IsTypeBox && ContentDisplay == MenuBoxDisplay.Sequence)
            {
                TypeContentBoxes.CloseQuietly(ref contentBox);
            }
            slotBox.SetFocus();
        }
        else if ((origin == typeBox || origin == contentBox) && wrapper.User is { } owner)
        {
            // Dragging a content out of its slot onto the types or the content unequips it and
            // gives it back to the collection. A drag from the content list has no user and does
            // nothing here.
            Unequip(owner, wrapper.ShortcutSlot, true);
        }
    }
}
