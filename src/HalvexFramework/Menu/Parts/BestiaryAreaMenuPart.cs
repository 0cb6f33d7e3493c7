using HalvexFramework.Attributes;
using HalvexFramework.Bestiary;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The bestiary by where the enemies were met: the area types holding known areas, the known areas of the chosen
/// type, the entries met in the chosen area, and the chosen entry's pages. The type and area boxes are the pattern's
/// two boxes, the entry list its detail; the entry box follows the entry list by the same moves.
/// </summary>
[HalvexEditorHelp("Bestiary Area", "The bestiary by where the enemies were met: areas, the entries met there and their pages.", "")]
public partial class BestiaryAreaMenuPart : BaseBestiaryMenuPart
{
    public MenuBoxDisplay displayArea = MenuBoxDisplay.Multi;
    public MenuBoxDisplay displayBestiary = MenuBoxDisplay.Multi;
    public bool enableAreaTooltip;
    public bool showAreaPortraits;
    public int areaPortraitTypeID;
    public ContentSorter areaSorter = new();
    public AddBackButton areaBackButton = new();
    public bool useTitleArea;

    /// <summary>"%n" is the chosen type.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? titleArea;

    public bool useNewAreaContentLayout;
    public ContentLayout areaContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public ContentLayout newAreaContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public HeaderTexts areaHeaderTexts = new();
    public bool bestiaryCloseTypeBox;
    public AddBackButton bestiaryBackButton = new();
    public bool useTitleBestiary;

    /// <summary>"%n" is the chosen area.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? titleBestiary;

    public ContentLayout entryContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public MenuBoxDisplay displayEntry = MenuBoxDisplay.Multi;
    public int guiBoxID4;
    public bool entryCloseTypeBox;
    public bool entryCloseAreaBox;

    // Run-time state: the entry box and the page; the entry list is the detail box, its selection current3.
    private GUIBox? box4;
    private int current4;
    private ChoiceContent[] entryChoice = [];
    private readonly List<BestiaryEntry?> entries = [];
    private readonly List<int> areaIDs = [];
    private readonly List<Area> collectedAreas = [];
    private readonly List<BestiaryEntry> collected = [];
    private readonly List<ChoiceContent> building = [];

    // Counts the showings of each of the last two levels, so a refresh shows each once.
    private int listShown;
    private int entryShown;

    public GUIBox? AreaBox => box2;

    public GUIBox? EntryListBox => box3;

    public IReadOnlyList<ChoiceContent> EntryChoices => entryChoice;

    public IReadOnlyList<BestiaryEntry?> Entries => entries;

    public int EntrySelectionIndex => current3;

    private static AreaType? Type(int id) => Halvex.AreaTypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    /// <summary>The area at the area selection; none for the back choice or outside the list.</summary>
    public Area? SelectedArea => current2 >= 0 && current2 < items.Count ? items[current2] as Area : null;

    /// <summary>Reads the fields; older data kept the area and entry list back buttons as flag pairs.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addBackType"))
        {
            areaBackButton.DataUpgrade(data, "addBackArea", "backFirstArea");
            bestiaryBackButton.DataUpgrade(data, "addBackBestiary", "backFirstBestiary");
        }
    }

    // The bestiary's area types as the store of the shared type list.

    protected override HalvexDataType TypeDataKind => HalvexDataType.AreaType;

    protected override bool HasSubTypes(int typeID) => Type(typeID)?.HasSubTypes() ?? false;

    public override int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    public override IContentSimple? TypeContent(int typeID) => Type(typeID);

    public override int TypeCount => Halvex.AreaTypes?.Count ?? 0;

    public override void AddOwnedTypes(int parentType, List<int> list) => list.AddRange(Book.GetAreaTypes(parentType));

    public override bool HasOwnedType(bool checkParent, int typeID, bool checkNew) => Book.HasAreaType(checkParent, typeID, checkNew);

    public override bool HasNewOwnedTypes(List<int> types) => Book.HasNewAreaTypes(true, types);

    public override bool AllTypesActive => !Book.IsEmpty;

    // The entry box and its entries.

    protected override ref GUIBox? EntryBoxField => ref box4;

    protected override int EntryBoxID => guiBoxID4;

    protected override ref int EntrySelection => ref current3;

    protected override ref int EntryPageIndex => ref current4;

    protected override int EntryCount => entries.Count;

    protected override BestiaryEntry? EntryAt(int index) => entries[index];

    // The entry list shares the entry box's definition in the Same entry display; the stored ids stay as designed.
    protected override int DetailBoxID => displayEntry == MenuBoxDisplay.Same ? guiBoxID4 : guiBoxID3;

    protected override HeaderTexts ContentHeaderTexts => areaHeaderTexts;

    // The area link's settings are the pattern's content settings, the entry list link's its detail settings, under
    // the names of this part's data.
    private void UseAreaSettings()
    {
        UseContentSettings(displayArea, areaBackButton, areaContentLayout, useTitleArea, titleArea);
        displayText = displayBestiary;
        closeTypeBox = bestiaryCloseTypeBox;
    }

    public override void Show(MenuScreen s)
    {
        UseAreaSettings();
        if (!s.RememberSelection)
        {
            current3 = 0;
            current4 = 0;
        }
        base.Show(s);
    }

    public override void ResetSelection()
    {
        base.ResetSelection();
        current3 = 0;
        current4 = 0;
    }

    public override void Refresh()
    {
        int list = listShown;
        int entry = entryShown;
        base.Refresh();
        // Showing the areas may have shown the entry list, and the entry list the entry.
        if (list == listShown && !GUIBox.IsActive(box3))
        {
            CreateBestiaryChoices();
        }
        if (entry == entryShown && GUIBox.IsActive(box4))
        {
            ShowEntry(false);
        }
    }

    // The lists.

    /// <summary>The known areas of the listed type, or of every type, sorted.</summary>
    protected override void CreateItemChoices(List<ChoiceContent> choices)
    {
        BestiaryHandler book = Book;
        areaIDs.Clear();
        collectedAreas.Clear();
        CollectListed((checkParent, typeID) => book.GetAreasByType(checkParent, typeID, areaIDs), mergeSubTypes);
        foreach (int id in areaIDs)
        {
            if (Halvex.Areas?.Get(id) is { } area)
            {
                collectedAreas.Add(area);
            }
        }
        if (collectedAreas.Count > 1)
        {
            List<Area> list = collectedAreas;
            areaSorter.Sort(ref list);
        }
        foreach (Area area in collectedAreas)
        {
            bool isNew = useNewAreaContentLayout && book.HasNewArea(area.ID);
            ChoiceContent choice = (isNew ? newAreaContentLayout : areaContentLayout).GetChoiceContent(area, null) ?? new ChoiceContent();
            if (showAreaPortraits)
            {
                choice.portrait = area.GetPortrait(areaPortraitTypeID);
            }
            if (enableAreaTooltip)
            {
                choice.isTooltip = true;
                choice.Data = new TooltipHUDWrapper(area);
            }
            items.Add(area);
            choices.Add(choice);
        }
    }

    /// <summary>The entries met in the selected area, sorted, new ones laid out as new while that area is new to them.</summary>
    private void CreateBestiaryChoices()
    {
        entries.Clear();
        collected.Clear();
        building.Clear();
        int markArea = -1;
        if (SelectedArea is { } area)
        {
            markArea = area.ID;
            Book.GetEntriesByArea(markArea, collected);
            if (collected.Count > 1)
            {
                List<BestiaryEntry> list = collected;
                bestiarySorter.Sort(ref list);
            }
        }
        foreach (BestiaryEntry entry in collected)
        {
            bool isNew = useNewEntryContentLayout && entry.IsNewContent && entry.newAreaIDs.Contains(markArea);
            entries.Add(entry);
            building.Add(EntryChoice(entry, isNew ? newEntryContentLayout : entryContentLayout));
        }
        bestiaryBackButton.AddButton(entryContentLayout, building, entries, null);
        entryChoice = [.. building];
        building.Clear();
    }

    /// <summary>The entry list box's title: "%n" is the chosen area's choice text.</summary>
    public string GetTitleBestiary()
    {
        if (!useTitleBestiary)
        {
            return string.Empty;
        }
        string areaName = SelectedArea != null && current2 < itemChoice.Length ? itemChoice[current2].Content.text : string.Empty;
        return LanguageTexts.Text(titleBestiary).Replace("%n", areaName, StringComparison.Ordinal);
    }

    public override void ShowDescription(GUIBox origin)
    {
        if (origin != box3 && origin != box4)
        {
            base.ShowDescription(origin);
            return;
        }
        if (screen == null)
        {
            return;
        }
        if (current3 < 0 || current3 >= entryChoice.Length)
        {
            screen.ShowDescription(string.Empty, string.Empty, null);
            return;
        }
        screen.ShowDescription(entryChoice[current3].description, entryChoice[current3].Content.text, entries[current3]);
    }

    // New marks of the entries, by the selected area: the areas themselves carry none.

    public override void UnmarkView()
    {
    }

    public override void UnmarkSelection()
    {
    }

    /// <summary>Viewing the entry list unmarks its new entries for the selected area (for every area without one).</summary>
    public void UnmarkEntriesView()
    {
        if (MarkNewContent.Bestiary is not { IsUnmarkView: true } marks)
        {
            return;
        }
        int id = SelectedArea?.ID ?? -1;
        foreach (BestiaryEntry? entry in entries)
        {
            if (entry is { IsNewContent: true })
            {
                marks.UnmarkView(entry, id);
            }
        }
    }

    /// <summary>Selecting an entry new in the selected area unmarks it there; the part then rebuilds once on the next tick.</summary>
    public void UnmarkEntrySelection()
    {
        if (current3 >= 0 && current3 < entries.Count && entries[current3] is { } entry && SelectedArea is { } area
            && entry.newAreaIDs.Contains(area.ID) && MarkNewContent.Bestiary is { } marks && marks.UnmarkSelection(entry, area.ID))
        {
            Book.MarkDataChanged(true);
        }
    }
}
