/*
 * Drives two linked boxes: the part box fills typeChoice and typeAction, and the equipment box
 * lists what fits SelectedPart, which is read from typeAction, so the parts must be built first.
 * Selecting or accepting a part leads to ShowEquips, depending on display; accepting a piece
 * equips or unequips it and goes back through Cancel. Each choice array has a partner list,
 * typeAction or equips, that must keep the same order. Inventory and equipment events, closed
 * submenus and finished drags come back through Refresh, and RefreshBoxes refills just the boxes
 * that are active.
 */
using Engine.Mathematics;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The menu user's equipment parts, each with the piece that covers it, and for a selected part the pieces of the
/// user's inventory that fit it: accepting one equips it, the unequip entry empties the part, and pieces move by drag
/// and drop between the parts, the list, inventories, combatants and the world.
/// </summary>
[HalvexEditorHelp("Equipment", "The menu user's equipment parts and the pieces of the inventory that fit the selected part.", "")]
public class EquipmentMenuPart : ChoiceBoxMenuPart, IChoiceDrop, IDragOrigin, IQuantityCallback
{
    /// <summary>
    /// On, the parts come from the user's equipment and availableTypeID is not read; off, just the
    /// ids listed there are offered.
    /// </summary>
    public bool allTypes = true;
    public TypeSorter typeSorter = new();

    [HalvexEditorArray(HalvexDataType.EquipmentPart)]
    public int[]? availableTypeID;

    public int guiBoxID;
    /// <summary>
    /// On, parts that are not available are listed too, as inactive entries. Whether a part holds a
    /// piece is not what this decides: an available part without one is shown with emptyButton
    /// either way.
    /// </summary>
    public bool showEmptyTypes;
    public bool showTypePortraits;
    public AddBackButton typeBackButton = new();
    public bool useTypeTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? typeTitle;

    public TitleContentLayout typeContentLayout = new(ContentLayoutType.Both, ContentLayoutType.Both, ContentLayoutInfoType.None);
    public TitleHeaderTexts partHeaderTexts = new();
    public LanguageInfoButton emptyButton = new("Empty");
    public bool enableDrag;
    public bool enableClick;
    /// <summary>
    /// Counts only with enableClick on; otherwise the choices get a click count of 0.
    /// </summary>
    public int clickCount = 2;
    public bool enableTooltip;
    public bool enableEmptyPartTooltip;
    public bool dropGive;
    public QuantityCall? giveQuantity;
    public bool dropToWorld;
    public QuantityCall? dropQuantity;
    /// <summary>
    /// Off, neither selecting nor accepting a part opens the equipment box, and of the part entries
    /// just the back entry still does something when accepted.
    /// </summary>
    public bool showEquipBox = true;
    /// <summary>
    /// Multi refills the equipment box on each change of the part selection. Sequence closes that
    /// box when it loses the focus or the part box gains it. One opens the next box when the other
    /// has closed, and Same gives both boxes the part box's setting.
    /// </summary>
    public MenuBoxDisplay display = MenuBoxDisplay.Multi;
    public int guiBoxID2;
    public bool showEquipPortraits;
    public int equipPortraitTypeID;
    /// <summary>
    /// On, pieces the user cannot use are listed as well, but inactive unless the submenu can
    /// handle them; off, they are left out.
    /// </summary>
    public bool allEquipment;
    public ContentSorter contentSorter = new();
    public AddBackButton backButton = new();
    public AddUnequipButton unequipButton = new();
    public bool unequipBeforeBack;
    public bool useTitle;

    /// <summary>"%n" is the name of the selected part.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    public bool useNewContentLayout;
    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public ContentLayout newContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public HeaderTexts headerTexts = new();
    public bool equipEnableDrag;
    public bool equipEnableClick;
    public int equipClickCount = 2;
    public bool equipEnableTooltip;
    public bool equipDropGive;
    public QuantityCall? equipGiveQuantity;
    public bool equipDropToWorld;
    public QuantityCall? equipDropQuantity;
    public bool useSubMenu;
    public SubMenu? subMenu;
    public bool displayLevelPoints;
    public HUDWrapperPlacement hudPlacement = HUDWrapperPlacement.IgnoreContent;
    public HUDLevelPoints[]? levelPointsElement;
    public bool displayLevelPointsList;
    public HUDWrapperPlacement hudPlacementList = HUDWrapperPlacement.IgnoreContent;
    public HUDLevelPoints[]? levelPointsElementList;

    // Run-time state.
    private GUIBox? box;
    private GUIBox? box2;
    private int current;
    private int current2;
    private ChoiceContent[] typeChoice = [];
    /// <summary>
    /// The part id of each choice in typeChoice, with -1 for the back entry. Parts 0, 2 and 5
    /// followed by the back entry give 0, 2, 5, -1.
    /// </summary>
    private int[] typeAction = [];
    /// <summary>
    /// Working list of candidate ids, rebuilt by CreateTypeList. Hidden parts are still in it, so
    /// its positions do not match the choices.
    /// </summary>
    private readonly List<int> equipmentParts = [];
    private ChoiceContent[] equipChoice = [];
    /// <summary>
    /// Runs parallel to equipChoice; a null here is the back entry, so readers have to check for
    /// it.
    /// </summary>
    private readonly List<EquipShortcut?> equips = [];

    /// <summary>
    /// Both handlers are made at the first subscription and kept, so that the same delegates are
    /// removed again.
    /// </summary>
    private InventoryChanged? contentChanged;
    private CombatantChanged? equipmentChanged;

    public GUIBox? PartBox => box;

    public GUIBox? EquipmentBox => box2;

    public IReadOnlyList<ChoiceContent> PartChoices => typeChoice;

    public IReadOnlyList<int> PartActions => typeAction;

    public IReadOnlyList<ChoiceContent> EquipmentChoices => equipChoice;

    public IReadOnlyList<EquipShortcut?> Equips => equips;

    public int PartSelection => current;

    public int EquipmentSelection => current2;

    // The one box of the Same display uses the part box's setting; the stored ids stay as designed.
    private int EquipBoxID => display == MenuBoxDisplay.Same ? guiBoxID : guiBoxID2;

    /// <summary>
    /// Callers use subMenu without a null check once this is true, so it must hold only while a
    /// submenu is set.
    /// </summary>
    private bool AcceptCallsSubMenu => SubMenuOnAccept(useSubMenu, subMenu, guiBoxID2);

    /// <summary>The part id of the type selection; -1 for the back entry or no selection.</summary>
    private int SelectedPart => current >= 0 && current < typeAction.Length ? typeAction[current] : -1;

    /// <summary>
    /// Checks against the designed parts, not the user's slots, so code that indexes user.Equipment
    /// needs its own range check. Without any parts loaded the count is 0 and each id fails, which
    /// is why EquipmentParts can be used unchecked after a pass.
    /// </summary>
    private static bool IsPart(int id) => id >= 0 && id < (Halvex.EquipmentParts?.Count ?? 0);

    /// <summary>Reads the fields; older data kept the click starts, the entries' places and the empty button in other forms.</summary>
    public override void SetData(DataObject data)
    {
        // The base reads the present form first, so that the upgrades below overwrite it with what
        // the older keys hold.
        base.SetData(data);
        if (data.Contains<bool>("enableDoubleClick"))
        {
            bool value = false;
            data.Get("enableDoubleClick", ref value);
            enableClick = value;
        }
        if (data.Contains<bool>("equipEnableDoubleClick"))
        {
            bool value = false;
            data.Get("equipEnableDoubleClick", ref value);
            equipEnableClick = value;
        }
        // A bool under this one key marks the older form for the back entries of both boxes and
        // for the unequip entry alike.
        if (data.Contains<bool>("addBackType"))
        {
            typeBackButton.DataUpgrade(data, "addBackType", "backFirstType");
            backButton.DataUpgrade(data, "addBack", "backFirst");
            unequipButton.DataUpgrade(data, "addUnequip", "unequipFirst");
        }
        if (data.GetFileArray("emptyButton") is { } older)
        {
            emptyButton.DataUpgrade(older);
        }
    }

    // The part contract.

    public override bool OnScreenCombatant => true;

    public override void ResetSelection()
    {
        current = 0;
        current2 = 0;
    }

    protected override int BoxCount => 2;

    /// <summary>
    /// Returned by reference so that the base class can replace or clear the field itself. An index
    /// other than 0 means the equipment box.
    /// </summary>
    protected override ref GUIBox? BoxAt(int index) => ref index == 0 ? ref box : ref box2;

    /// <summary>
    /// False for a box that is neither of the two, such as one that has already been replaced.
    /// </summary>
    protected override bool SelectionInRange(GUIBox origin) =>
        origin == box ? current >= 0 && current < typeChoice.Length : origin == box2 && current2 >= 0 && current2 < equipChoice.Length;

    public override void Show(MenuScreen s)
    {
        screen = s;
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
        }
        ShowTypes();
        box?.SetFocus();
        // Called outright, besides the call ShowTypes makes for a focused box, so that the
        // description is set and the Multi display opens its equipment box even when the part box
        // did not get the focus.
        if (box != null)
        {
            SelectionChanged(current, box);
        }
    }

    protected override void RegisterOn(Combatant user)
    {
        user.Inventory.ContentChanged += contentChanged ??= InventoryChanged;
        user.Equipment.Changed += equipmentChanged ??= EquipmentChanged;
    }

    protected override void UnregisterFrom(Combatant user)
    {
        // If nothing was ever subscribed the handlers are null, and removing null from an event
        // does nothing.
        user.Inventory.ContentChanged -= contentChanged;
        user.Equipment.Changed -= equipmentChanged;
    }

    public void EquipmentChanged(Combatant combatant) => Refresh();

    /// <summary>Only weapon and armour changes touch the lists, and only the open equipment box shows them.</summary>
    public void InventoryChanged(Inventory inventory, ItemDropType type, int id, int level, int quantity)
    {
        // The "or" belongs to the pattern, so the test for the open box applies to weapons and
        // armour alike.
        if (type is ItemDropType.Weapon or ItemDropType.Armor && GUIBox.IsActive(box2))
        {
            Refresh();
        }
    }

    /// <summary>
    /// Parts come first because ShowEquips reads the part id from the rebuilt typeAction. Inactive
    /// boxes are skipped, as the show methods would open them.
    /// </summary>
    protected override void RefreshBoxes()
    {
        if (GUIBox.IsActive(box))
        {
            ShowTypes();
        }
        if (GUIBox.IsActive(box2))
        {
            ShowEquips(false);
        }
    }

    public override void CombatantChoiceClosed(bool canceled) => ChoiceClosed();

    public override void SubMenuClosed(bool canceled) => ChoiceClosed();

    /// <summary>
    /// A cancelled and a completed choice are treated alike: the lists are rebuilt and the focus
    /// goes back to the equipment box, if there still is one.
    /// </summary>
    private void ChoiceClosed()
    {
        Refresh();
        box2?.SetFocus();
    }

    // The part list.

    private void CreateTypeList()
    {
        equipmentParts.Clear();
        if (User is not { } user)
        {
            return;
        }
        if (allTypes)
        {
            if (showEmptyTypes)
            {
                for (int i = 0; i < user.Equipment.Count; i++)
                {
                    equipmentParts.Add(i);
                }
            }
            else
            {
                equipmentParts.AddRange(user.Equipment.GetAvailableParts());
            }
        }
        else
        {
            // Ids outside the parts name nothing to look up.
            foreach (int id in availableTypeID ?? [])
            {
                if (id >= 0 && id < user.Equipment.Count && (showEmptyTypes || user.Equipment[id].Available))
                {
                    equipmentParts.Add(id);
                }
            }
        }
        // Sort takes its list by reference, and a readonly field cannot be passed that way, hence
        // the local.
        List<int> sorted = equipmentParts;
        typeSorter.Sort(ref sorted, HalvexDataType.EquipmentPart);
    }

    private void CreateTypeChoices()
    {
        var choices = new List<ChoiceContent>();
        var ids = new List<int>();
        // Without a user both lists stay empty, and not even the back entry is added.
        if (User is { } user)
        {
            CreateTypeList();
            bool blocked = user.Status.Effects.BlockEquipmentChange;
            var points = new LevelPointsDisplay(displayLevelPoints, hudPlacement, levelPointsElement);
            foreach (int id in equipmentParts)
            {
                // A hidden or unknown part is skipped before anything is added, so choices and ids
                // stay in step.
                if (Halvex.EquipmentParts?.Get(id) is not { hidden: false } part)
                {
                    continue;
                }
                EquipPartSlot slot = user.Equipment[id];
                // A linked part holds no piece itself: GetRealPartID changes the id to the part
                // that does. If part 3 is linked to part 2, real becomes 2 and entry 3 shows the
                // piece worn on 2.
                int real = id;
                slot.GetRealPartID(ref real);
                EquipShortcut? piece = user.Equipment[real].Equipment;
                ChoiceContent choice = (piece != null ? typeContentLayout.GetChoiceContent(piece, user) : typeContentLayout.GetChoiceContent(emptyButton))
                    ?? new ChoiceContent();
                choice.Title = typeContentLayout.GetTitleContent(part);
                // Availability and lock are those of the listed part, not of the part that holds
                // the piece. A blocking status effect turns off each part entry at once.
                choice.Active = slot.Available && !slot.Locked && !blocked;
                if (piece != null)
                {
                    if (showEquipPortraits)
                    {
                        choice.portrait = piece.GetPortrait(equipPortraitTypeID);
                    }
                    Flag(choice, piece, user, enableDrag, enableClick ? clickCount : 0, enableTooltip, points);
                }
                else if (enableEmptyPartTooltip)
                {
                    choice.isTooltip = true;
                    choice.Data = new TooltipHUDWrapper(part);
                }
                choices.Add(choice);
                // The listed id is stored rather than the real one, so accepting or dropping acts
                // on the part the user sees.
                ids.Add(id);
            }
            // Adds the back entry to both lists together, under the id -1 that SelectedPart and
            // AcceptPart look for.
            typeBackButton.AddButton(typeContentLayout, choices, ids, -1);
        }
        typeChoice = [.. choices];
        typeAction = [.. ids];
    }

    // The drag, click and tooltip flags of a piece's choice, and its drag wrapper as data when one of them or its
    // level-point elements ask for it.
    private static void Flag(ChoiceContent choice, EquipShortcut piece, Combatant user, bool drag, int clicks, bool tooltip, LevelPointsDisplay points)
    {
        // With drag off, 0 clicks and no tooltip, the piece gets its wrapper just when its level
        // points ask for one.
        choice.isDragable = drag;
        choice.clickCount = clicks;
        choice.isTooltip = tooltip;
        points.SetData(choice, piece, user, drag || clicks >= 1 || tooltip, points.Shows(piece));
    }

    // The equipment list.

    private void CreateEquipChoices()
    {
        equips.Clear();
        var choices = new List<ChoiceContent>();
        if (User is { } user)
        {
            int partID = SelectedPart;
            // With the back entry selected there is no part, so no pieces are looked up, but the
            // box can still offer its own entries.
            if (partID >= 0 || !backButton.None || !unequipButton.None)
            {
                if (partID >= 0)
                {
                    List<EquipShortcut> fitting = user.Inventory.GetEquipmentByPart(partID, true, true);
                    contentSorter.Sort(ref fitting);
                    AddPieces(user, fitting, choices);
                }
                // Comes after the pieces, because the entries are inserted at the start or the end
                // of the finished list.
                AddEntries(choices);
            }
        }
        equipChoice = [.. choices];
    }

    private void AddPieces(Combatant user, List<EquipShortcut> fitting, List<ChoiceContent> choices)
    {
        bool blocked = user.Status.Effects.BlockEquipmentChange;
        bool subMenuOnAccept = AcceptCallsSubMenu;
        var points = new LevelPointsDisplay(displayLevelPointsList, hudPlacementList, levelPointsElementList);
        foreach (EquipShortcut? piece in fitting)
        {
            // With allEquipment off this removes the unusable pieces, which is why the Active test
            // below asks CanUse again only when it is on.
            if (piece == null || (!allEquipment && !piece.CanUse(user, false, false)))
            {
                continue;
            }
            bool isNew = useNewContentLayout && piece.IsNewContent;
            ChoiceContent choice = (isNew ? newContentLayout : contentLayout).GetChoiceContent(piece, user) ?? new ChoiceContent();
            // A piece the submenu can handle stays active even while equipment changes are
            // blocked, since accepting it opens the submenu instead of equipping. Otherwise it
            // needs an unblocked user who can use it.
            choice.Active = subMenuOnAccept && subMenu!.CanUseSubMenu(piece, this) || (!blocked && (!allEquipment || piece.CanUse(user, false, false)));
            if (showEquipPortraits)
            {
                choice.portrait = piece.GetPortrait(equipPortraitTypeID);
            }
            Flag(choice, piece, user, equipEnableDrag, equipEnableClick ? equipClickCount : 0, equipEnableTooltip, points);
            equips.Add(piece);
            choices.Add(choice);
        }
    }

    // The back entry is a null piece, the unequip entry a piece of no equip set.
    private void AddEntries(List<ChoiceContent> choices) =>
        PlaceEntries(backButton, unequipButton, unequipBeforeBack, (atStart, isUnequip) => Insert(choices, atStart ? 0 : choices.Count,
            isUnequip ? GetUnequipButton() : backButton.GetButton(contentLayout), isUnequip ? new EquipShortcut(EquipSet.None, 0, 0, 0) : null));

    /// <summary>
    /// The one place where entries join the pieces: both lists take them at the same index. Of two
    /// entries inserted at 0, the later call ends up on top, so the order of the calls decides the
    /// order in the box.
    /// </summary>
    private void Insert(List<ChoiceContent> choices, int index, ChoiceContent choice, EquipShortcut? entry)
    {
        choices.Insert(index, choice);
        equips.Insert(index, entry);
    }

    /// <summary>
    /// The unequip entry, active for a selected part that is free to change and holds a piece or is linked to another
    /// part, unless the piece in the part that really holds it may not be taken off there.
    /// </summary>
    public ChoiceContent GetUnequipButton()
    {
        ChoiceContent choice = unequipButton.GetButton(contentLayout);
        // Starts inactive, so each condition that fails below leaves the entry visible but not
        // selectable.
        choice.Active = false;
        int partID = SelectedPart;
        if (User is { } user && IsPart(partID) && partID < user.Equipment.Count && !user.Status.Effects.BlockEquipmentChange)
        {
            EquipPartSlot slot = user.Equipment[partID];
            if (slot.Available && !slot.Locked && (slot.Equipped || slot.IsLinked))
            {
                int real = partID;
                slot.GetRealPartID(ref real);
                // An empty part, or a piece without a setting, has nothing to object and the entry
                // is active. Otherwise the setting is asked about the part that holds the piece:
                // for part 3 linked to part 2, about 2.
                choice.Active = user.Equipment[real].Equipment is not { Setting: { } held } || held.CheckAllowUnequip(real);
            }
        }
        return choice;
    }

    /// <summary>What the part entry at the index stands for: the piece covering the part, else the part itself.</summary>
    public IContentSimple? GetPartContent(int index)
    {
        // The back entry's -1 fails IsPart and gives null. The last test guards the slot index,
        // since the user may have fewer slots than there are designed parts.
        if (index < 0 || index >= typeAction.Length || !IsPart(typeAction[index]) || User is not { } user || typeAction[index] >= user.Equipment.Count)
        {
            return null;
        }
        int partID = typeAction[index];
        int real = partID;
        user.Equipment[partID].GetRealPartID(ref real);
        return (IContentSimple?)user.Equipment[real].Equipment ?? Halvex.EquipmentParts!.Get(partID);
    }

    // Showing the boxes.

    public void ShowTypes()
    {
        CreateTypeChoices();
        // Parts can have dropped out since the last build, so the old selection is brought back
        // into range before the box uses it.
        current = Limit(current, typeChoice.Length);
        string name = useTypeTitle ? LanguageTexts.Text(typeTitle) : string.Empty;
        Fill(ref box, guiBoxID, true, name, typeChoice, current, out bool opening).Header = partHeaderTexts.GetContent();
        if (opening)
        {
            box!.InitIn();
        }
        // A rebuild can put another part or piece under the same index, so a focused box reports
        // its selection again. In the Multi display that also refills the equipment box.
        if (box!.Focused)
        {
            SelectionChanged(current, box);
        }
    }

    public void ShowEquips(bool openFocused)
    {
        CreateEquipChoices();
        // An empty list sets the selection to 0, which the range checks elsewhere then reject.
        current2 = equipChoice.Length == 0 ? 0 : Limit(current2, equipChoice.Length);
        Fill(ref box2, EquipBoxID, openFocused, GetTitle(), equipChoice, current2, out bool opening).Header = headerTexts.GetContent();
        if (opening)
        {
            box2!.InitIn();
        }
        if (box2!.Focused)
        {
            // Just a focused list counts as seen. In the Multi display the list is also refilled
            // while the user moves through the parts, and its pieces keep their marks then.
            UnmarkView();
            SelectionChanged(current2, box2);
        }
    }

    public string GetTitle()
    {
        if (!useTitle)
        {
            return string.Empty;
        }
        int partID = SelectedPart;
        // With the back entry selected "%n" becomes empty: the title "Fit %n" reads "Fit Head" for
        // a part named Head and "Fit " for the back entry.
        string partName = IsPart(partID) ? Halvex.EquipmentParts!.GetName(partID) : string.Empty;
        return LanguageTexts.Text(title).Replace("%n", partName, StringComparison.Ordinal);
    }

    public override void ShowDescription(GUIBox origin)
    {
        if (screen == null)
        {
            return;
        }
        if (origin == box)
        {
            // An empty or shortened list clears the description, so that the text of an entry that
            // is gone does not stay on screen.
            if (current < 0 || current >= typeChoice.Length)
            {
                screen.ShowDescription(string.Empty, string.Empty, null);
                return;
            }
            screen.ShowDescription(typeChoice[current].description, typeChoice[current].Content.text, GetPartContent(current));
        }
        else if (origin == box2)
        {
            if (current2 < 0 || current2 >= equipChoice.Length)
            {
                screen.ShowDescription(string.Empty, string.Empty, null);
                return;
            }
            // For the back entry the content passed on is null, and its text alone is described.
            screen.ShowDescription(equipChoice[current2].description, equipChoice[current2].Content.text, equips[current2]);
        }
    }

    public void UnmarkView()
    {
        foreach (EquipShortcut? piece in equips)
        {
            piece?.UnmarkView(User, -1);
        }
    }

    public void UnmarkSelection()
    {
        if (current2 >= 0 && current2 < equips.Count)
        {
            equips[current2]?.UnmarkSelection(User, -1);
        }
    }

    // The boxes' control interface.

    public override bool Tick(GUIBox origin) =>
        useSubMenu && subMenu != null && origin == box2 && current2 >= 0 && current2 < equips.Count && equips[current2] is { } entry
        && SubMenuKeys(subMenu, entry, origin, true, AcceptCallsSubMenu, out _);

    public override void FocusGained(GUIBox origin)
    {
        // Runs before the origin is looked at, so gaining the focus on either box checks the
        // inventory's weapons and armour.
        CheckDataChanged();
        if (origin == box && GUIBox.IsActive(box) && current >= 0 && current < typeChoice.Length)
        {
            ShowDescription(box!);
            if (display == MenuBoxDisplay.Sequence && GUIBox.IsActive(box2))
            {
                box2!.InitOut();
            }
        }
        else if (origin == box2 && GUIBox.IsActive(box2) && current2 >= 0 && current2 < equipChoice.Length)
        {
            ShowDescription(box2!);
            UnmarkView();
            UnmarkSelection();
            // Focus losses clear the preview, so it has to be set again here even though the
            // selection is the same.
            Preview();
        }
    }

    public override void FocusLost(GUIBox origin)
    {
        if (origin != box2)
        {
            return;
        }
        // The preview belongs to the selected piece and would otherwise stay up while another box
        // has the focus.
        Halvex.GUI.Tooltip.Preview = null;
        if (display == MenuBoxDisplay.Sequence && GUIBox.IsActive(box2))
        {
            box2!.InitOut();
        }
    }

    private void CheckDataChanged() =>
        User?.Inventory.CheckDataChanged(checkItems: false, checkWeapons: true, checkArmors: true, checkAICollection: false, checkCraftingRecipes: false);

    // The user as it would be with the selected entry on the selected part.
    private void Preview()
    {
        // The back entry is null and clears the preview. The unequip entry is a piece and goes on,
        // so taking the part's equipment off is previewed too.
        if (current2 < 0 || current2 >= equipChoice.Length || equips[current2] is not { } entry)
        {
            Halvex.GUI.Tooltip.Preview = null;
            return;
        }
        int partID = SelectedPart;
        // Wrapped with the part id, the preview stands for the piece on that very part, which
        // matters for a piece that fits more than one.
        IPreviewable content = partID >= 0 ? new EquipPartWrapperShortcut(partID, entry) : entry;
        Halvex.GUI.Tooltip.Preview = new PreviewSelection(User, null, content, equipEnableTooltip, box2);
    }

    public override void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == box)
        {
            // The preview was made for a piece on the part selected before.
            Halvex.GUI.Tooltip.Preview = null;
            // Set before the calls below, since the description and the equipment list both read
            // the selected part from it.
            current = index;
            ShowDescription(origin);
            if (showEquipBox && display == MenuBoxDisplay.Multi)
            {
                ShowEquips(false);
            }
        }
        else if (origin == box2)
        {
            current2 = index;
            ShowDescription(origin);
            // The list reports its selection while unfocused as well; the piece keeps its mark
            // until the user is really in the box.
            if (box2!.Focused)
            {
                UnmarkSelection();
            }
            Preview();
        }
    }

    /// <summary>
    /// The index is checked against the present choices, as a rebuild may have shortened them.
    /// </summary>
    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box && index >= 0 && index < typeChoice.Length)
        {
            AcceptPart(index);
        }
        else if (origin == box2 && index >= 0 && index < equipChoice.Length)
        {
            AcceptPiece(index);
        }
    }

    private void AcceptPart(int index)
    {
        // An entry can be accepted without having been selected first. Going through
        // SelectionChanged brings the description and the Multi list to the new part before
        // anything opens.
        if (index != current)
        {
            SelectionChanged(index, box!);
        }
        current = index;
        if (typeAction[index] == -1)
        {
            Cancel(box!);
            return;
        }
        if (showEquipBox)
        {
            // Both boxes go by reference, so that the shared code can exchange them as the display
            // demands.
            TypeAccepted(display, ref box, ref box2, ShowEquips);
        }
    }

    // Whatever the equip did, the part box follows.
    private void AcceptPiece(int index)
    {
        current2 = index;
        int partID = SelectedPart;
        // The null back entry skips all of this and goes straight to Cancel.
        if (equips[index] is { } piece && User is { } user)
        {
            // The set None marks the unequip entry, which must reach neither the submenu nor
            // Equip.
            if (!piece.IsType(EquipSet.None))
            {
                if (AcceptCallsSubMenu && subMenu!.CanUseSubMenu(piece, this))
                {
                    subMenu.Show(piece, this, true);
                    // Returns without Cancel: the equipment box has to stay for the submenu, and
                    // SubMenuClosed refreshes it and gives it the focus back.
                    return;
                }
                if (partID >= 0)
                {
                    // The user's inventory is both the source of the new piece and the place for
                    // what comes off.
                    user.Equipment.Equip(partID, piece, user.Inventory, user.Inventory, true);
                }
            }
            else if (partID >= 0)
            {
                user.Equipment.Unequip(partID, user.Inventory, true);
            }
        }
        Cancel(box2!);
    }

    public override void Cancel(GUIBox origin)
    {
        CheckDataChanged();
        if (origin == box)
        {
            // Leaving the part box leaves the whole screen; leaving the equipment box goes back to
            // the parts, in the way the display sets.
            screen?.Close();
            return;
        }
        if (origin == box2)
        {
            ContentCancelled(display, ref box, ref box2, ShowTypes);
        }
    }

    public override void Closed(GUIBox origin)
    {
        // Exit marks a box that goes for good. Without this test the One display would answer the
        // closing of one box by opening the other.
        bool exit = origin.closingBehaviour == GUIBoxClosingBehaviour.Exit;
        if (origin == box)
        {
            // Cleared before ShowEquips runs, so that the part is not left holding a closed box.
            box = null;
            if (!exit && showEquipBox && display == MenuBoxDisplay.One)
            {
                ShowEquips(true);
            }
        }
        else if (origin == box2)
        {
            box2 = null;
            if (!exit && display == MenuBoxDisplay.One)
            {
                ShowTypes();
            }
        }
    }

    // Drag and drop.

    public void Dropped(DragInfo drag) => Refresh();

    public bool DroppedOnCombatant(Combatant combatant, DragInfo drag)
    {
        if (!drag.IsShortcut(out ShortcutHUDWrapper wrapper) || wrapper.Shortcut is not { } shortcut)
        {
            return false;
        }
        // The null test matters: with the part box closed, a drag without a box of origin would
        // compare null with null and pass as coming from the parts.
        bool fromParts = drag.BoxOrigin != null && drag.BoxOrigin == box;
        bool give = fromParts ? dropGive : drag.BoxOrigin != null && drag.BoxOrigin == box2 && equipDropGive;
        if (!give)
        {
            // With giving turned off for that box, the drop counts as using the piece on the
            // combatant.
            return wrapper.UseOn(combatant, true);
        }
        // Dropping on the owner, or on someone who can take none of it, ends here with nothing
        // moved. It still answers true, so the drop counts as handled.
        if (User is not { } giver || combatant == wrapper.User || combatant.Inventory.GetAllowedCount(shortcut) == 0)
        {
            return true;
        }
        // Comes before the quantity data is made, so that the data is drawn up with the piece
        // already in the giver's inventory.
        TakeOff(giver, shortcut);
        var data = QuantityData.Give(giver, combatant, shortcut, InPause);
        data.callback = this;
        ((fromParts ? giveQuantity : equipGiveQuantity) ?? new QuantityCall()).Call(data);
        return true;
    }

    public bool DroppedToWorld(Vector3 position, DragInfo drag)
    {
        if (!drag.IsShortcut(out IShortcut shortcut) || !shortcut.IsDropable() || User is not { } user || drag.BoxOrigin == null)
        {
            return false;
        }
        bool fromParts = drag.BoxOrigin == box;
        // Each box has its own switch: a drag from the parts needs dropToWorld, another one must
        // come from the equipment box and needs equipDropToWorld.
        if (fromParts ? !dropToWorld : drag.BoxOrigin != box2 || !equipDropToWorld)
        {
            return false;
        }
        // Has to run before GetCount below, so that a piece that was worn is counted among what
        // can be dropped.
        TakeOff(user, shortcut);
        Inventory from = user.Inventory;
        ((fromParts ? dropQuantity : equipDropQuantity) ?? new QuantityCall()).Call(new QuantityData(user, InPause, this, shortcut, shortcut.Quantity,
            from.GetCount(shortcut), 0, from.GetMoney(0), shortcut.BuyPrice(user), QuantitySelectionMode.Drop, null, from.Drop, null, null, null));
        return true;
    }

    // A worn piece comes off into its wearer's inventory first, so the give or drop takes it from where it now lies.
    private static void TakeOff(Combatant wearer, IShortcut shortcut)
    {
        // Shortcuts that are not equipment cannot be worn and pass through untouched.
        if (shortcut is EquipShortcut piece)
        {
            wearer.Equipment.Unequip(piece, wearer.Inventory);
        }
    }

    /// <summary>The give or drop has run from the inventory the piece came off into; what is left shows anew.</summary>
    public void QuantityCallback(IShortcut shortcut, int quantity, QuantitySelectionMode mode) => Refresh();

    public void ChoiceDropped(int index, GUIBox origin, DragInfo drag, ref GUIBoxAudioType playDropAudio)
    {
        if (!drag.IsShortcut(out IShortcut shortcut) || User is not { } user)
        {
            return;
        }
        Combatant? owner = drag.User;
        if (shortcut is EquipShortcut piece)
        {
            // A piece dropped on the back entry or outside the entries falls through this test and
            // changes nothing.
            if (origin == box && index >= 0 && index < typeAction.Length && typeAction[index] != -1)
            {
                // A piece needs an inventory to come from: a drag without a user equips nothing.
                if (owner == null)
                {
                    return;
                }
                // Off first, then on again from the owner's inventory. Dragged from part 1 to part
                // 4 of the same user, the piece leaves 1, lies in the inventory for a moment and
                // is equipped on 4 from there.
                owner.Equipment.Unequip(piece, owner.Inventory);
                if (user.Equipment.Equip(typeAction[index], piece, owner.Inventory, user.Inventory, true))
                {
                    if (box!.Content is DialogueContent content)
                    {
                        // Moves the box's own selection along with current, so that the focus set
                        // below lands on the part that received the piece.
                        content.Selection = index;
                    }
                    current = index;
                    if (display == MenuBoxDisplay.Sequence && box2 != null)
                    {
                        box2.InitOut();
                    }
                    box!.SetFocus();
                }
            }
            else if (origin == box2 && owner != null)
            {
                // On the list a piece is just taken off. It lands in its owner's inventory, even
                // when that is not the menu user's.
                owner.Equipment.Unequip(piece, owner.Inventory);
            }
        }
        else if (shortcut is ItemShortcut item && origin == box2 && (owner == null || owner.Inventory != user.Inventory))
        {
            // What the user's inventory takes is added first, and only that leaves the other one.
            int added = 0;
            // With an owner a copy is added, so the two inventories do not share one shortcut
            // object. Content that already lies in the user's inventory was ruled out above, since
            // it would be added to and removed from the same place.
            if (user.Inventory.Add(owner == null ? item : item.GetCopy(-1), ref added,
                showNotification: true, showConsole: true, markNewContent: true) && added > 0)
            {
                // If 5 are dragged and 3 are taken, 3 leave the owner and 2 stay with them.
                // Without an owner there is nothing to remove.
                owner?.Inventory.Remove(item, added, true, true);
            }
        }
    }
}
