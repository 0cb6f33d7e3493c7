using HalvexFramework.Attributes;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The bestiary by combatant type: the types holding entries, the entries of the chosen type, and the chosen entry's
/// pages as the bestiary knows it. Entry keys step through the entries and page keys turn the pages while the entry
/// box has the focus. The part lists the game's bestiary, whoever the screen's user is, and rebuilds once on the
/// bestiary's next change notice.
/// </summary>
[HalvexEditorHelp("Bestiary Type", "The bestiary by combatant type: the entries of the chosen type and their pages.", "")]
public class BestiaryTypeMenuPart : BaseBestiaryMenuPart
{
    public ContentLayout bestiaryContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);

    // Run-time state.
    private readonly List<BestiaryEntry> collected = [];

    private static CombatantType? Type(int id) =>
        Halvex.CombatantTypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    protected override HalvexDataType TypeDataKind => HalvexDataType.CombatantType;

    protected override bool HasSubTypes(int typeID) => Type(typeID)?.HasSubTypes ?? false;

    public override int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    public override IContentSimple? TypeContent(int typeID) => Type(typeID);

    public override int TypeCount => Halvex.CombatantTypes?.Count ?? 0;

    public override void AddOwnedTypes(int parentType, List<int> list) => list.AddRange(Book.GetCombatantTypes(parentType));

    public override bool HasOwnedType(bool checkParent, int typeID, bool checkNew) => Book.HasCombatantType(checkParent, typeID, checkNew);

    public override bool HasNewOwnedTypes(List<int> types) => Book.HasNewCombatantTypes(true, types);

    public override bool AllTypesActive => !Book.IsEmpty;

    // The entry box is the detail box; the entries are the pattern's content.

    protected override ref GUIBox? EntryBoxField => ref box3;

    protected override int EntryBoxID => guiBoxID3;

    protected override ref int EntrySelection => ref current2;

    protected override ref int EntryPageIndex => ref current3;

    protected override int EntryCount => items.Count;

    protected override BestiaryEntry? EntryAt(int index) => items[index] as BestiaryEntry;

    // The part contract.

    public override void Show(MenuScreen s)
    {
        if (!s.RememberSelection)
        {
            current3 = 0;
        }
        base.Show(s);
    }

    public override void ResetSelection()
    {
        base.ResetSelection();
        current3 = 0;
    }

    // The entry list.

    protected override void CreateItemChoices(List<ChoiceContent> choices)
    {
        BestiaryHandler book = Book;
        collected.Clear();
        CollectListed((checkParent, typeID) => book.GetEntriesByType(checkParent, typeID, collected), mergeSubTypes);
        if (collected.Count > 1)
        {
            List<BestiaryEntry> list = collected;
            bestiarySorter.Sort(ref list);
        }
        foreach (BestiaryEntry entry in collected)
        {
            bool isNew = useNewEntryContentLayout && entry.IsNewContent && entry.StatusChanged;
            items.Add(entry);
            choices.Add(EntryChoice(entry, isNew ? newEntryContentLayout : bestiaryContentLayout));
        }
    }

    // The entry box.

    protected override void ShowDetail(bool openFocused) => ShowEntry(openFocused);

    protected override void ShowEntry(bool openFocused)
    {
        DetailShowing();
        ShowEntryPage(openFocused);
    }

    public override bool Tick(GUIBox origin) => base.Tick(origin) || EntryBoxKeys(origin);

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box3)
        {
            EntryAccepted();
            return;
        }
        base.ChoiceSelected(index, origin);
    }

    // New marks follow the knowledge, not the areas: viewing unmarks without a refresh; a selection that unmarks rebuilds the lists on the next tick.

    public override void UnmarkView()
    {
        if (MarkNewContent.Bestiary is not { IsUnmarkView: true } marks)
        {
            return;
        }
        foreach (IContent? content in items)
        {
            if (content is BestiaryEntry { IsNewContent: true, StatusChanged: true } entry)
            {
                marks.UnmarkView(entry, -1);
            }
        }
    }

    public override void UnmarkSelection()
    {
        if (current2 >= 0 && current2 < items.Count && items[current2] is BestiaryEntry entry && MarkNewContent.Bestiary is { } marks
            && marks.UnmarkSelection(entry, -1))
        {
            Book.MarkDataChanged(true);
        }
    }
}
