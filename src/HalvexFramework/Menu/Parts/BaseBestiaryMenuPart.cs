using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// What the two bestiary parts share: the game's bestiary as their store, whoever the screen's user is, the entry
/// choices' looks and the entry box, whose pages page keys turn and whose entry entry keys step while it has the
/// focus. A part says which box is its entry box and which entries it lists.
/// </summary>
public abstract class BaseBestiaryMenuPart : BaseDetailMenuPart
{
    public bool showBestiaryPortrait;
    public int bestiaryPortraitType;
    public ContentSorter bestiarySorter = new();
    public bool useNewEntryContentLayout;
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

    private Action<int>? changePage;

    protected static BestiaryHandler Book => Halvex.Game.Bestiary;

    protected override INotifyChanged Listed => Book;

    /// <summary>The box showing the chosen entry's pages; null while it is not shown.</summary>
    protected abstract ref GUIBox? EntryBoxField { get; }

    /// <summary>The definition the entry box is made from.</summary>
    protected abstract int EntryBoxID { get; }

    /// <summary>The selected entry of the listed ones; the back choice and outside the list stand for none.</summary>
    protected abstract ref int EntrySelection { get; }

    /// <summary>The shown page of the entry.</summary>
    protected abstract ref int EntryPageIndex { get; }

    protected abstract int EntryCount { get; }

    /// <summary>The listed entry at the index; none for the back choice.</summary>
    protected abstract BestiaryEntry? EntryAt(int index);

    public GUIBox? EntryBox => EntryBoxField;

    /// <summary>The entry page shown in the entry box, while one is shown.</summary>
    public BestiaryHUDContent? EntryPage => EntryBoxField?.Content as BestiaryHUDContent;

    public int PageSelection => EntryPageIndex;

    // The bestiary is the game's, not the screen user's: its lists are built without a user too.
    protected override Combatant? User => null;

    protected override bool HasContent => true;

    protected override void RegisterOn(Combatant user)
    {
    }

    protected override void UnregisterFrom(Combatant user)
    {
    }

    protected override void CheckDataChanged() => Book.CheckDataChanged();

    public override void ChangeCombatant(Combatant? old)
    {
    }

    private int PageCount => entryInfo.page?.Length ?? 0;

    /// <summary>The choice of a listed entry in the layout, with its combatant's portrait when asked for.</summary>
    protected ChoiceContent EntryChoice(BestiaryEntry entry, ContentLayout layout)
    {
        ChoiceContent choice = layout.GetChoiceContent(entry) ?? new ChoiceContent();
        if (showBestiaryPortrait && Halvex.Combatants?.Get(entry.ID) is { } definition)
        {
            choice.portrait = definition.GetPortrait(bestiaryPortraitType);
        }
        return choice;
    }

    /// <summary>Opens or renews the entry box on the selected entry's page; the entry's kept display copy is shown.</summary>
    protected void ShowEntryPage(bool openFocused)
    {
        ref GUIBox? entryBox = ref EntryBoxField;
        bool opening = !GUIBox.IsActive(entryBox);
        if (opening)
        {
            entryBox = NewBox(EntryBoxID, openFocused);
        }
        int selected = EntrySelection;
        Combatant? combatant = selected >= 0 && selected < EntryCount ? EntryAt(selected)?.GetCombatant() : null;
        int portraitType = showEntryPortrait ? entryPortraitType : -1;
        int pages = PageCount;
        ref int page = ref EntryPageIndex;
        page = pages == 0 ? 0 : Math.Clamp(page, 0, pages - 1);
        if (entryBox!.Content is BestiaryHUDContent shown)
        {
            if (pages > 0)
            {
                entryInfo.UpdateBestiaryPage(shown, this, combatant, portraitType, page);
            }
            else
            {
                shown.Update(null, string.Empty, -1, this, null);
            }
        }
        else
        {
            entryBox.Content = pages > 0
                ? entryInfo.GetBestiaryPage(this, combatant, portraitType, page, showOkButton || showCancelButton)
                : new BestiaryHUDContent(null, string.Empty, -1, this, null, false);
        }
        if (opening)
        {
            entryBox.InitIn();
        }
    }

    public override bool ShowOKButton(GUIBox origin) => origin == EntryBoxField && showOkButton;

    public override bool ShowCancelButton(GUIBox origin) => origin == EntryBoxField && showCancelButton;

    /// <summary>The entry keys, then the page keys, of the focused entry box; true when one was used.</summary>
    protected bool EntryBoxKeys(GUIBox origin)
    {
        if (origin != EntryBoxField)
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

    /// <summary>An accept in the entry box turns the page when the page keys say so.</summary>
    protected void EntryAccepted()
    {
        if (entryInfo.pageKeys.acceptNext)
        {
            ChangeEntryPage(1);
        }
    }

    /// <summary>Steps to another entry, wrapping and passing over the back choice; the list's selection stays.</summary>
    public void ChangeEntryKey(int change, GUIBox origin)
    {
        int count = EntryCount;
        if (count <= 1)
        {
            return;
        }
        ref int selected = ref EntrySelection;
        do
        {
            origin.Audio.Play(entryNavigationAudioType);
            if (!entryNavigationKeepPage)
            {
                EntryPageIndex = 0;
            }
            selected = Wrap(selected + change, count);
        }
        while (EntryAt(selected) == null);
        ShowEntry(false);
    }

    /// <summary>Turns the entry's page, wrapping at both ends.</summary>
    public void ChangeEntryPage(int change)
    {
        int pages = PageCount;
        if (pages == 0)
        {
            return;
        }
        ref int page = ref EntryPageIndex;
        page = Wrap(page + change, pages);
        ShowEntry(false);
    }

    /// <summary>Shows the entry box as the part does: with the boxes it closes first.</summary>
    protected abstract void ShowEntry(bool openFocused);
}
