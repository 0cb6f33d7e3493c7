using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The bestiary by combatant type: the types holding entries, the entries of the chosen type, and the chosen entry's
/// pages as the bestiary knows it. Entry keys step through the entries and page keys turn the pages while the entry
/// box has the focus. The part lists the game's bestiary, whoever the screen's user is, and rebuilds once on the
/// bestiary's next change notice.
/// </summary>
public class BestiaryTypeMenuPart : BaseDetailMenuPart
{
    public bool showBestiaryPortrait;
    public int bestiaryPortraitType;
    public ContentSorter bestiarySorter = new();
    public bool useNewEntryContentLayout;
    public ContentLayout bestiaryContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public ContentLayout newEntryContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public bool showOkButton;
    public bool showCancelButton;
    public bool showEntryPortrait;
    public int entryPortraitType;
    public BaseCombatantInformationDisplay entryInfo = new();
    public bool useEntryNavigationKeys;
    public bool entryNavigationKeepPage = true;
    public int nextEntryKey;
    public int prevEntryKey;
    public GUIBoxAudioType entryNavigationAudioType = GUIBoxAudioType.Cursor;

    // Run-time state.
    private readonly List<BestiaryEntry> collected = [];
    private Action<int>? changePage;

    /// <summary>The shown page of the entry.</summary>
    public int PageSelection => current3;

    /// <summary>The entry page shown in the entry box, while one is shown.</summary>
    public BestiaryHUDContent? EntryPage => box3?.Content as BestiaryHUDContent;

    private static BestiaryHandler Book => Halvex.Game.Bestiary;

    protected override INotifyChanged Listed => Book;

    private static CombatantType? Type(int id) =>
        Halvex.CombatantTypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    // The bestiary is the game's, not the screen user's: its lists are built without a user too.
    protected override Combatant? User => null;

    protected override bool HasContent => true;

    protected override HalvexDataType TypeDataKind => HalvexDataType.CombatantType;

    protected override bool HasSubTypes(int typeID) => Type(typeID)?.HasSubTypes ?? false;

    public override int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    public override IContentSimple? TypeContent(int typeID) => Type(typeID);

    public override int TypeCount => Halvex.CombatantTypes?.Count ?? 0;

    public override void AddOwnedTypes(int parentType, List<int> list) => list.AddRange(Book.GetCombatantTypes(parentType));

    public override bool HasOwnedType(bool checkParent, int typeID, bool checkNew) => Book.HasCombatantType(checkParent, typeID, checkNew);

    public override bool HasNewOwnedTypes(List<int> types) => Book.HasNewCombatantTypes(true, types);

    public override bool AllTypesActive => !Book.IsEmpty;

    protected override void RegisterOn(Combatant user)
    {
    }

    protected override void UnregisterFrom(Combatant user)
    {
    }

    protected override void CheckDataChanged() => Book.CheckDataChanged();

    private int PageCount => entryInfo.page?.Length ?? 0;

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

    public override void ChangeCombatant(Combatant? old)
    {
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
            ChoiceContent choice = (isNew ? newEntryContentLayout : bestiaryContentLayout).GetChoiceContent(entry) ?? new ChoiceContent();
            if (showBestiaryPortrait && Halvex.Combatants?.Get(entry.ID) is { } definition)
            {
                choice.portrait = definition.GetPortrait(bestiaryPortraitType);
            }
            items.Add(entry);
            choices.Add(choice);
        }
    }

    // The entry box.

    protected override void ShowDetail(bool openFocused)
    {
        DetailShowing();
        bool opening = !GUIBox.IsActive(box3);
        if (opening)
        {
            box3 = NewBox(guiBoxID3, openFocused);
        }
        // The entry's kept display copy: a page turn or a refresh makes no new combatant.
        Combatant? combatant = current2 >= 0 && current2 < items.Count && items[current2] is BestiaryEntry entry ? entry.GetCombatant() : null;
        int portraitType = showEntryPortrait ? entryPortraitType : -1;
        int pages = PageCount;
        current3 = pages == 0 ? 0 : Math.Clamp(current3, 0, pages - 1);
        if (box3!.Content is BestiaryHUDContent page)
        {
            if (pages > 0)
            {
                entryInfo.UpdateBestiaryPage(page, this, combatant, portraitType, current3);
            }
            else
            {
                page.Update(null, string.Empty, -1, this, null);
            }
        }
        else
        {
            box3.Content = pages > 0
                ? entryInfo.GetBestiaryPage(this, combatant, portraitType, current3, showOkButton || showCancelButton)
                : new BestiaryHUDContent(null, string.Empty, -1, this, null, false);
        }
        if (opening)
        {
            box3.InitIn();
        }
    }

    public override bool ShowOKButton(GUIBox origin) => origin == box3 && showOkButton;

    public override bool ShowCancelButton(GUIBox origin) => origin == box3 && showCancelButton;

    public override bool Tick(GUIBox origin)
    {
        if (base.Tick(origin))
        {
            return true;
        }
        if (origin != box3)
        {
            return false;
        }
        if (useEntryNavigationKeys)
        {
            if (InputKeysSettings.Key(nextEntryKey).GetButton())
            {
                ChangeEntryKey(1, origin);
                return true;
            }
            if (InputKeysSettings.Key(prevEntryKey).GetButton())
            {
                ChangeEntryKey(-1, origin);
                return true;
            }
        }
        return entryInfo.pageKeys.UsePageKeys(origin, PageCount, changePage ??= ChangeEntryPage);
    }

    /// <summary>Steps to another entry, wrapping and passing over the back choice; the list's selection stays.</summary>
    public void ChangeEntryKey(int change, GUIBox origin)
    {
        if (items.Count <= 1)
        {
            return;
        }
        do
        {
            origin.Audio.Play(entryNavigationAudioType);
            if (!entryNavigationKeepPage)
            {
                current3 = 0;
            }
            current2 += change;
            if (current2 < 0)
            {
                current2 = items.Count - 1;
            }
            else if (current2 >= items.Count)
            {
                current2 = 0;
            }
        }
        while (items[current2] == null);
        ShowDetail(false);
    }

    /// <summary>Turns the entry's page, wrapping at both ends.</summary>
    public void ChangeEntryPage(int change)
    {
        int pages = PageCount;
        if (pages == 0)
        {
            return;
        }
        current3 += change;
        if (current3 < 0)
        {
            current3 = pages - 1;
        }
        else if (current3 >= pages)
        {
            current3 = 0;
        }
        ShowDetail(false);
    }

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box3)
        {
            if (entryInfo.pageKeys.acceptNext)
            {
                ChangeEntryPage(1);
            }
            return;
        }
        base.ChoiceSelected(index, origin);
    }

    // New marks: viewing unmarks without a refresh; a selection that unmarks rebuilds the lists on the next tick.

    public override void UnmarkView()
    {
        if (MarkNewContent.Bestiary is not { IsUnmarkView: true } marks)
        {
            return;
        }
        foreach (IContent? content in items)
        {
            if (content is BestiaryEntry { IsNewContent: true } entry)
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
