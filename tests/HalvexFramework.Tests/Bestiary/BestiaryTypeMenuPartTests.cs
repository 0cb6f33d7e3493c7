/*
 * Drives the bestiary menu part through its three levels, the types, the entries of a type and the
 * page of an entry, and checks which boxes are open, which has focus and which entry and page are
 * shown. Tests change the part's settings first and then call Open, which shows the screen and
 * lets it settle. After that they call the part's own methods, such as ChoiceSelected, Canceled or
 * ChangeEntryKey, in place of player input, and read the result through Choices, Shown and Levels.
 */
using HalvexFramework.Bestiary;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Bestiary;

/// <summary>
/// The bestiary knows Aria and the Goblin (Beast) and the Slime (Slimes, below Beast); one screen without a user
/// shows one type part whose boxes are made from the definitions Types, Entries and Page; the entries have a back
/// choice last and three pages.
/// </summary>
public sealed class BestiaryTypeMenuPartTests : BestiaryPageProject
{
    /// <summary>
    /// Field initialisers run before the base constructors, so this part is built before the
    /// framework starts. The box and key numbers are plain IDs here, and the definitions the box
    /// IDs name are only put in place by the constructor below.
    /// </summary>
    private readonly BestiaryTypeMenuPart part = new()
    {
        guiBoxID = 1,
        guiBoxID2 = 2,
        guiBoxID3 = 3,
        mergeSubTypes = true,
        backButton = new AddBackButton { type = AddButtonType.Last },
        bestiaryContentLayout = new ContentLayout(ContentLayoutType.Text, ContentLayoutInfoType.None),
        useEntryNavigationKeys = true,
        nextEntryKey = NextKey,
        prevEntryKey = PreviousKey,
        entryInfo = new BaseCombatantInformationDisplay
        {
            page = [.. Enumerable.Range(0, 3).Select(i => new CombatantPage { useTitle = true, title = LanguageTexts.Of("Page " + i), statusElement = [Text("%n")] })],
        },
    };

    public BestiaryTypeMenuPartTests()
    {
        // The position is the ID: Default takes 0, so that 1, 2 and 3 of the part name the other
        // boxes. Levels tells the boxes apart by their first letter, so the names need different
        // initials.
        Halvex.GUIBoxes!.data = [new GUIBoxSetting("Default"), new GUIBoxSetting("Types"), new GUIBoxSetting("Entries"), new GUIBoxSetting("Page")];
        Halvex.GUIBoxes.SetRealIDs();
        Halvex.MenuScreens!.data = [new MenuScreen { name = "Book", singleScreen = false, part = [part] }];
        Halvex.MenuScreens.SetRealIDs();
        Halvex.Game.Running = true;
        // The tests pick entries by position and count on the order Aria 0, Goblin 1, Slime 2,
        // with the back choice at 3.
        foreach (int id in new[] { 0, Goblin, Slime })
        {
            Book.AddBlank(id, 0, 1, 1, [Field], false);
        }
    }

    /// <summary>
    /// Settings a test changes on the part have to be set before this call. The frames let the
    /// boxes open before they are read.
    /// </summary>
    private void Open()
    {
        Halvex.MenuScreens!.data[0].Show();
        Frames(2);
    }

    /// <summary>
    /// Gives an empty string for a missing box and for one whose content is not a list of choices.
    /// </summary>
    private static string Choices(GUIBox? box) => string.Join(" ", (box?.Content as DialogueContent)?.Choices?.Select(c => c.Content.text) ?? []);

    /// <summary>
    /// Reads "Aria/Page 0" for the first page of Aria, and "-" while no entry page exists.
    /// </summary>
    private string Shown() => part.EntryPage is { } page ? page.Combatant?.GetName() + "/" + page.Name : "-";

    [Fact]
    public void WithoutAMenuUserTheTypesAndEntriesAreListedAndTheSelectedEntryShown()
    {
        Open();
        // The user is taken away only after opening, so Refresh has to rebuild the lists without
        // one, and must not put one back. Merging sub-types leaves Beast as the one type and lists
        // the Slime under it.
        Halvex.MenuScreens!.data[0].Combatant = null;
        part.Refresh();
        Frames(2);

        Assert.Null(Halvex.MenuScreens.data[0].Combatant);
        Assert.Equal("Beast", Choices(part.TypeBox));
        Assert.Equal("Aria Goblin Slime Back", Choices(part.ContentBox));
        Assert.Equal("Aria/Page 0", Shown());
    }

    /// <summary>
    /// The four rows cover both flags in every combination, so one button can't depend on the
    /// other's setting.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, true, true)]
    public void TheEntryPageShowsTheButtonsItsSettingsAskFor(bool ok, bool cancel, bool okShown, bool cancelShown)
    {
        part.showOkButton = ok;
        part.showCancelButton = cancel;
        Open();

        BestiaryHUDContent page = part.EntryPage!;
        Assert.Equal((okShown, cancelShown), (page.OkButton != null, page.CancelButton != null));
    }

    /// <summary>
    /// In "PN" the first key goes back from Aria, over the back choice at the end, to the Slime,
    /// and the second goes forward over it to Aria again. With keepPage off the new entry starts at
    /// page 0 although page 2 was open.
    /// </summary>
    [Theory]
    // Entry keys from the first entry (N next, P previous), keep page, then the entry and page shown after each.
    [InlineData("PN", true, "Slime/Page 2,Aria/Page 2")]
    [InlineData("NNN", true, "Goblin/Page 2,Slime/Page 2,Aria/Page 2")]
    [InlineData("N", false, "Goblin/Page 0")]
    public void EntryKeysWrapPassOverTheBackChoiceAndKeepThePageOnlyWhenAsked(string keys, bool keepPage, string shown)
    {
        part.entryNavigationKeepPage = keepPage;
        Open();
        // One page back from page 0 wraps to page 2, so a kept page can be told from a page that
        // was reset.
        part.ChangeEntryPage(-1);
        Assert.Equal("Aria/Page 2", Shown());
        GUIBox entryBox = part.DetailBox!;

        var seen = new List<string>();
        foreach (char key in keys)
        {
            part.ChangeEntryKey(key == 'N' ? 1 : -1, entryBox);
            seen.Add(Shown());
        }

        Assert.Equal(shown, string.Join(",", seen));
        // The list's own selection stays where it was; the entry box shows the same page content throughout.
        Assert.Same(entryBox, part.DetailBox);
    }

    [Fact]
    public void PageKeysOfTheFocusedEntryBoxWrapAndTheEntrysKeptCopyIsShown()
    {
        // The next page key is 3 + 4 = 7, the last of the eight input keys and different from the
        // entry keys 5 and 6.
        part.entryInfo.pageKeys = new PageKeys { usePageKeys = true, nextPageKey = AcceptKey + 4, prevPageKey = AcceptKey + 5 };
        Open();
        GUIBox entryBox = part.DetailBox!;
        BestiaryEntry aria = Book.GetEntry(0, 0, 1, 1)!;

        // Moves to page 2, so that the held key has to wrap forward to page 0.
        part.ChangeEntryPage(-1);
        Hold(AcceptKey + 4);
        Assert.True(part.Tick(entryBox));
        Hold();

        Assert.Equal("Aria/Page 0", Shown());
        // Compared by reference: the page must use the combatant the entry keeps, not make another
        // one.
        Assert.Same(aria.GetCombatant(), part.EntryPage!.Combatant);
        Assert.False(part.Tick(part.ContentBox!));
    }

    // The levels shown, in order, each with its box's definition's initial; the focused one starred.
    private string Levels() => string.Join(" ", new[] { ("T", part.TypeBox), ("L", part.ContentBox), ("E", part.EntryBox) }
        .Where(level => GUIBox.IsActive(level.Item2))
        .Select(level => level.Item1 + level.Item2!.settings.name[0] + (level.Item2.Focused ? "*" : "")));

    /// <summary>
    /// "LE*" reads as the list level in the box Entries, focused. With One a level replaces the one
    /// before it, with Sequence the earlier levels stay open and later ones close on cancel, and
    /// with Multi all three are open from the start and only the focus moves. With Same the box is
    /// Page at all levels. The last row mixes them: the types stay beside the list, but the entry
    /// takes the list's place.
    /// </summary>
    [Theory]
    // Accept twice in the focused box, then cancel twice; the levels after each step.
    [InlineData(MenuBoxDisplay.Multi, MenuBoxDisplay.Multi, "TT LE* EP|TT LE EP*|TT LE* EP|TT* LE EP")]
    [InlineData(MenuBoxDisplay.One, MenuBoxDisplay.One, "LE*|EP*|LE*|TT*")]
    [InlineData(MenuBoxDisplay.Sequence, MenuBoxDisplay.Sequence, "TT LE*|TT LE EP*|TT LE*|TT*")]
    [InlineData(MenuBoxDisplay.Same, MenuBoxDisplay.Same, "LP*|EP*|LP*|TP*")]
    [InlineData(MenuBoxDisplay.Multi, MenuBoxDisplay.One, "TT LE*|TT EP*|TT LE*|TT* LE")]
    public void TheBoxesFollowEachOtherAsTheirDisplaysSay(MenuBoxDisplay display, MenuBoxDisplay displayText, string expected)
    {
        part.display = display;
        part.displayText = displayText;
        Open();

        var seen = new List<string>();
        foreach (char step in "aacc")
        {
            // Found anew for each step, as accepting and cancelling move the focus and may close
            // the box used before.
            GUIBox focused = new[] { part.TypeBox, part.ContentBox, part.EntryBox }.First(b => b is { Focused: true })!;
            if (step == 'a')
            {
                // An entry page has no choices, so it falls back to index 0.
                part.ChoiceSelected((focused.Content as DialogueContent)?.Selection ?? 0, focused);
            }
            else
            {
                part.Canceled(focused);
            }
            Frames(2);
            seen.Add(Levels());
        }

        Assert.Equal(expected, string.Join("|", seen));
    }

    [Fact]
    public void ViewingUnmarksOnlyEntriesWhoseKnowledgeIsNew()
    {
        Halvex.InventorySettings!.markNewContent.markNewContent.unmarkType = UnmarkNewContentType.View;
        BestiaryEntry goblin = Book.GetEntry(Goblin, 0, 1, 1)!;
        BestiaryEntry slime = Book.GetEntry(Slime, 0, 1, 1)!;
        // After this the Goblin's only stated news is an area, while the Slime's is a changed
        // status. Viewing the list clears the Slime's mark and leaves the Goblin's, together with
        // its area ID.
        goblin.UnmarkID(-1);
        goblin.newAreaIDs.Add(Field);
        goblin.IsNewContent = true;
        slime.IsNewContent = true;
        slime.StatusChanged = true;
        Open();

        // Neither marked entry is the selected one, which is Aria; having the list shown and
        // focused is enough.
        part.ContentBox!.SetFocus();
        Frames(1);

        Assert.Equal((true, false), (goblin.IsNewContent, slime.IsNewContent));
        Assert.Equal([Field], goblin.newAreaIDs);
    }

    [Fact]
    public void SameThroughoutUsesTheLastBoxForEveryLevelAndLeavesTheSettingsAsDesigned()
    {
        part.display = MenuBoxDisplay.Same;
        part.displayText = MenuBoxDisplay.Same;
        Open();
        GUIBox one = part.TypeBox!;
        Assert.Equal("Page", one.settings.name);

        // Choice 0 is the type Beast, and choice 1 further down is the Goblin. The box must stay
        // the same object from level to level, not just use the same definition.
        part.ChoiceSelected(0, one);
        Frames(2);
        Assert.Same(one, part.ContentBox);
        part.ChoiceSelected(1, one);
        Frames(2);
        Assert.Same(one, part.DetailBox);
        Assert.Equal("Goblin/Page 0", Shown());
        // Using the last box at all levels must not be done by overwriting the part's box IDs.
        Assert.Equal((1, 2, 3), (part.guiBoxID, part.guiBoxID2, part.guiBoxID3));
    }
}
