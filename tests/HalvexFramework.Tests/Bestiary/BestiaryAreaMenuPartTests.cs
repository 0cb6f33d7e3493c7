/*
 * Drives the menu part that leads from area types to areas, to the entries met there and to an
 * entry's page. The constructor fills the project's lists and the bestiary, each test sets the
 * part's options, and Open shows the screen. Tests then call the part's own handlers, such as
 * ChoiceSelected, Canceled or SelectionChanged, with the box concerned, or hold a key for one
 * Tick. Levels, Choices and Shown turn the boxes into short strings that are compared with the
 * expected state. Options have to be set before Open, and frames run after most steps so that
 * boxes can open, close and take the focus.
 */
using HalvexFramework.Bestiary;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Bestiary;

/// <summary>
/// Area types Outside and Underground with Deep below it; the areas Field (Outside), Cave (Underground) and Pit
/// (Deep). Five entries: Aria and Slime met in the Field, the Goblin in the Cave, the Ghost in the Cave and the Pit,
/// the Dragon in the Pit; only the Slime is new. One screen without a user shows one area part whose four boxes are
/// made from the definitions Types, Areas, Entries and Page; the entry list has a back choice last, the entry three
/// pages.
/// </summary>
public sealed class BestiaryAreaMenuPartTests : BestiaryPageProject
{
    /// <summary>
    /// The ID of the Pit, and also its place in the list of all areas, which is sorted by name:
    /// Cave 0, Field 1, Pit 2. That is why it serves as a selection below.
    /// </summary>
    private const int Pit = 2;

    /// <summary>
    /// Box IDs 1 to 4 point at the definitions after Default. A new entry is shown through its own
    /// layout with an exclamation mark, so the Slime reads "Slime!" while it is marked. Each of the
    /// three pages has its number in the title, which lets Shown tell them apart.
    /// </summary>
    private readonly BestiaryAreaMenuPart part = new()
    {
        guiBoxID = 1,
        guiBoxID2 = 2,
        guiBoxID3 = 3,
        guiBoxID4 = 4,
        bestiaryBackButton = new AddBackButton { type = AddButtonType.Last },
        entryContentLayout = new ContentLayout(ContentLayoutType.Text, ContentLayoutInfoType.None),
        useNewEntryContentLayout = true,
        newEntryContentLayout = new ContentLayout(ContentLayoutType.Custom, ContentLayoutInfoType.None) { text = LanguageTexts.Of("%n!") },
        useEntryNavigationKeys = true,
        nextEntryKey = NextKey,
        prevEntryKey = PreviousKey,
        entryInfo = new BaseCombatantInformationDisplay
        {
            page = [.. Enumerable.Range(0, 3).Select(i => new CombatantPage { useTitle = true, title = LanguageTexts.Of("Page " + i), statusElement = [Text("%n")] })],
        },
    };

    /// <summary>
    /// Read from the project's list on each use; it holds the screen only once the constructor has
    /// filled that list.
    /// </summary>
    private MenuScreen Screen => Halvex.MenuScreens!.data[0];

    public BestiaryAreaMenuPartTests()
    {
        Halvex.GUIBoxes!.data = [new GUIBoxSetting("Default"), new GUIBoxSetting("Types"), new GUIBoxSetting("Areas"), new GUIBoxSetting("Entries"), new GUIBoxSetting("Page")];
        Halvex.GUIBoxes.SetRealIDs();
        // The parent ID 1 is the index of Underground, and the type IDs of the areas below count
        // the same way: Cave 1, Pit 2. Changing the order of the types breaks these links.
        Halvex.AreaTypes!.data = [new AreaType("Outside"), new AreaType("Underground"), new AreaType("Deep") { isSubType = true, parentTypeID = 1 }];
        Halvex.AreaTypes.SetRealIDs();
        Halvex.Areas!.data = [new Area("Field"), new Area("Cave") { typeID = 1 }, new Area("Pit") { typeID = 2 }];
        Halvex.Areas.SetRealIDs();
        Halvex.MenuScreens!.data = [new MenuScreen { name = "Places", singleScreen = false, part = [part] }];
        Halvex.MenuScreens.SetRealIDs();
        Halvex.Game.Running = true;
        Book.AddBlank(0, 0, 1, 1, [Field], false);
        Book.AddBlank(Slime, 0, 1, 1, [Field], false);
        Book.AddBlank(Goblin, 1, 3, 2, [Cave], false);
        Book.AddBlank(Ghost, 0, 1, 1, [Cave, Pit], false);
        Book.AddBlank(Dragon, 0, 1, 1, [Pit], true);
        // Clears the marks on all five entries first, so that the Slime, marked again below, is
        // the only new one and is new in the Field alone.
        foreach (KeyValuePair<string, BestiaryEntry> entry in Book.Entries)
        {
            entry.Value.UnmarkID(-1);
            entry.Value.IsNewContent = false;
        }
        Book.GetEntry(Slime, 0, 1, 1)!.IsNewContent = true;
        Book.GetEntry(Slime, 0, 1, 1)!.newAreaIDs.Add(Field);
        Frames(1);
    }

    private void Open()
    {
        // Two frames pass before a test looks at the boxes or their focus.
        Screen.Show();
        Frames(2);
    }

    /// <summary>
    /// Joins the choice texts in list order and puts a minus before inactive ones. A missing box,
    /// or one whose content is no dialogue, gives an empty string.
    /// </summary>
    private static string Choices(GUIBox? box) => string.Join(" ", (box?.Content as DialogueContent)?.Choices?.Select(c => (c.Active ? "" : "-") + c.Content.text) ?? []);

    /// <summary>
    /// Gives combatant and page title, such as "Dragon/Page 2", or "-" while no entry page is up.
    /// </summary>
    private string Shown() => part.EntryPage is { } page ? page.Combatant?.GetName() + "/" + page.Name : "-";

    /// <summary>
    /// Looks through the four boxes from types to entry; null when none of them has the focus.
    /// </summary>
    private GUIBox? Focused => new[] { part.TypeBox, part.AreaBox, part.EntryListBox, part.EntryBox }.FirstOrDefault(b => b is { Focused: true });

    // The levels shown, in order, each with its box's definition; the focused one starred.
    private string Levels()
    {
        // The first letter is the level and the second the initial of its box definition: "LE*" is
        // the entry list in an Entries box with the focus, "AP*" the areas in a box made from
        // Page.
        var shown = new List<string>();
        foreach ((string level, GUIBox? box) in new[] { ("T", part.TypeBox), ("A", part.AreaBox), ("L", part.EntryListBox), ("E", part.EntryBox) })
        {
            if (GUIBox.IsActive(box))
            {
                shown.Add(level + box!.settings.name[0] + (box.Focused ? "*" : ""));
            }
        }
        return string.Join(" ", shown);
    }

    [Theory]
    // Accept (a) in the focused box, cancel (c) in it, close (x) the part; the levels after each, with the box definitions' initials.
    [InlineData(MenuTypeDisplay.GUIBox, MenuBoxDisplay.Multi, MenuBoxDisplay.Multi, MenuBoxDisplay.Multi, "aaacccx",
        "TT AA* LE EP|TT AA LE* EP|TT AA LE EP*|TT AA LE* EP|TT AA* LE EP|TT* AA LE EP|")]
    [InlineData(MenuTypeDisplay.GUIBox, MenuBoxDisplay.One, MenuBoxDisplay.One, MenuBoxDisplay.One, "aaaccc",
        "AA*|LE*|EP*|LE*|AA*|TT*")]
    [InlineData(MenuTypeDisplay.GUIBox, MenuBoxDisplay.Sequence, MenuBoxDisplay.Sequence, MenuBoxDisplay.Sequence, "aaaccc",
        "TT AA*|TT AA LE*|TT AA LE EP*|TT AA LE*|TT AA*|TT*")]
    [InlineData(MenuTypeDisplay.GUIBox, MenuBoxDisplay.Same, MenuBoxDisplay.Same, MenuBoxDisplay.Same, "aaaccc",
        "AP*|LP*|EP*|LP*|AP*|TP*")]
    [InlineData(MenuTypeDisplay.GUIBox, MenuBoxDisplay.Multi, MenuBoxDisplay.One, MenuBoxDisplay.Sequence, "aaac",
        "TT AA*|TT LE*|TT LE EP*|TT LE*")]
    [InlineData(MenuTypeDisplay.None, MenuBoxDisplay.Multi, MenuBoxDisplay.Multi, MenuBoxDisplay.Multi, "aacx",
        "AA LE* EP|AA LE EP*|AA LE* EP|")]
    [InlineData(MenuTypeDisplay.Merged, MenuBoxDisplay.Multi, MenuBoxDisplay.Same, MenuBoxDisplay.One, "aacc",
        "LE*|EP*|LE*|AE*")]
    public void TheBoxesFollowEachOtherAsTheirDisplaysSay(MenuTypeDisplay types, MenuBoxDisplay area, MenuBoxDisplay bestiary, MenuBoxDisplay entry,
        string script, string expected)
    {
        // With Multi all levels stand side by side, One takes the place of the level before it,
        // Sequence adds a level when it is reached, and Same shares one box. A shared box is made
        // from the deepest level's definition, hence "AP*", "LP*" and "EP*" in the row where all
        // are Same.
        part.typeDisplay = types;
        part.displayArea = area;
        part.displayBestiary = bestiary;
        part.displayEntry = entry;
        Open();

        var seen = new List<string>();
        foreach (char step in script)
        {
            // Taken anew for each step, because the step before may have moved the focus to
            // another level.
            GUIBox focused = Focused!;
            switch (step)
            {
                case 'a':
                    part.ChoiceSelected((focused.Content as DialogueContent)?.Selection ?? 0, focused);
                    break;
                case 'c':
                    part.Canceled(focused);
                    break;
                default:
                    part.Close(false);
                    break;
            }
            Frames(2);
            // After a close no level is left and an empty string is added, which is why those
            // scripts expect a trailing bar.
            seen.Add(Levels());
        }

        Assert.Equal(expected, string.Join("|", seen));
        // Sharing boxes between levels must not overwrite the part's configured box IDs.
        Assert.Equal((1, 2, 3, 4), (part.guiBoxID, part.guiBoxID2, part.guiBoxID3, part.guiBoxID4));
        if (script.EndsWith('x'))
        {
            Assert.True(part.IsClosed);
        }
    }

    [Fact]
    public void CancelInTheFirstBoxClosesTheScreenAndTheTypeBoxTakingTheFocusBringsTheAreasBackInPlaceOfTheEntryList()
    {
        // With One for the entry list, accepting an area puts the list in the area box's place:
        // "TT LE* EP".
        part.displayBestiary = MenuBoxDisplay.One;
        Open();
        part.ChoiceSelected(0, part.TypeBox!);
        part.ChoiceSelected(0, part.AreaBox!);
        Frames(2);
        Assert.Equal("TT LE* EP", Levels());

        // The focus on the types takes the list and the entry page away and brings the areas back,
        // without any cancel.
        part.TypeBox!.SetFocus();
        Frames(2);
        Assert.Equal("TT* AA", Levels());
        // The type box is the first level, so there is nothing to go back to: the cancel closes
        // the part and the screen with it.
        part.Canceled(part.TypeBox!);
        Frames(2);
        Assert.True(part.IsClosed);
        Assert.Equal(MenuStatus.Closed, Screen.Status);
    }

    [Fact]
    public void TypesDrillDownListTheirOwnAreasAndTheAllTypesChoiceListsEveryArea()
    {
        part.addAllTypeChoice = true;
        part.allTypeButton = new LanguageInfoButton("Everywhere");
        part.showEmptyTypes = true;
        part.useTitleArea = true;
        part.titleArea = LanguageTexts.Of("In %n");
        Open();
        Assert.Equal("Everywhere Outside Underground", Choices(part.TypeBox));
        // The all-types choice comes first and is selected on opening, so the areas of every type
        // are listed, sorted by name.
        Assert.Equal("Cave Field Pit", Choices(part.AreaBox));
        Assert.Equal("In Everywhere", (part.AreaBox!.Content as DialogueContent)!.Name);

        // Underground has areas of its own and a sub-type: it drills down to both.
        part.ChoiceSelected(2, part.TypeBox!);
        Frames(2);
        Assert.Equal("Deep Underground", Choices(part.TypeBox));
        // In the drilled-down list index 1 is Underground itself. Choosing it lists only its own
        // area, the Cave, and leaves out the Pit, which belongs to Deep.
        part.ChoiceSelected(1, part.TypeBox!);
        Frames(2);
        Assert.Equal("Cave", Choices(part.AreaBox));
        Assert.Equal("Ghost Goblin Back", Choices(part.EntryListBox));
        // The first cancel goes from the areas back to the types, the second leaves the sub-type
        // list. The upper list returns with Underground, index 2, still selected.
        part.Canceled(part.AreaBox!);
        part.Canceled(part.TypeBox!);
        Frames(2);
        Assert.Equal(("Everywhere Outside Underground", 2), (Choices(part.TypeBox), part.TypeSelection));

        // An empty bestiary: the types stand inactive, the all-types choice too, and the lists keep only their back choices.
        Book.Clear();
        part.Refresh();
        Frames(2);
        Assert.Equal("-Everywhere -Outside -Underground", Choices(part.TypeBox));
        Assert.Equal(("", "Back"), (Choices(part.AreaBox), Choices(part.EntryListBox)));
        // The title still names Underground: clearing the bestiary leaves the type selection
        // alone.
        Assert.Equal("In Underground", (part.AreaBox!.Content as DialogueContent)!.Name);
    }

    [Fact]
    public void InNoneDisplayTheTypeKeysAndARebuildLeaveTheAllTypesChoiceForTheFirstType()
    {
        // Without a type box the type can only be seen in the area title, so the title is set to
        // the bare type name and Title reads it.
        part.typeDisplay = MenuTypeDisplay.None;
        part.addAllTypeChoice = true;
        part.allTypeChoiceFirst = false;
        part.allTypeButton = new LanguageInfoButton("Everywhere");
        part.useTypeKeys = true;
        part.nextTypeKey = NextKey;
        part.useTitleArea = true;
        part.titleArea = LanguageTexts.Of("%n");
        Open();
        string Title() => (part.AreaBox!.Content as DialogueContent)!.Name;
        // Every known type itself, sorted, then the all-types choice.
        Assert.Equal(("Deep", "Pit"), (Title(), Choices(part.AreaBox)));

        // The order is Deep, Outside, Underground, Everywhere, so three steps from Deep end on the
        // all-types choice.
        for (int i = 0; i < 3; i++)
        {
            part.ChangeTypeKey(1, part.AreaBox!);
        }
        Assert.Equal(("Everywhere", "Cave Field Pit"), (Title(), Choices(part.AreaBox)));
        // A rebuild starts again at the first type, Deep, and not at the choice that was current.
        part.Refresh();
        Assert.Equal(("Deep", "Pit"), (Title(), Choices(part.AreaBox)));
        // The key held for one tick goes one type on, from Deep to Outside; Tick returns true
        // because it used the input.
        Hold(NextKey);
        Assert.True(part.Tick(part.AreaBox!));
        Hold();
        Assert.Equal(("Outside", "Field"), (Title(), Choices(part.AreaBox)));
    }

    [Theory]
    // From the Pit's first entry (the Dragon), on its last page: entry keys (N next, P previous), keep page, the entries and pages shown.
    [InlineData("NN", true, "Ghost/Page 2,Dragon/Page 2")]
    [InlineData("P", true, "Ghost/Page 2")]
    [InlineData("N", false, "Ghost/Page 0")]
    public void EntryKeysWrapPassOverTheBackChoiceAndKeepThePageOnlyWhenAsked(string keys, bool keepPage, string shown)
    {
        part.entryNavigationKeepPage = keepPage;
        part.typeDisplay = MenuTypeDisplay.Merged;
        Open();
        // The Pit lists Dragon, Ghost and Back. One page back from page 0 wraps to page 2, so a
        // kept page can be told from a reset one.
        part.SelectionChanged(Pit, part.AreaBox!);
        part.ChangeEntryPage(-1);
        Assert.Equal("Dragon/Page 2", Shown());

        var seen = new List<string>();
        foreach (char key in keys)
        {
            // Next from the Ghost would land on Back, which is no entry, so it goes on to the
            // Dragon; previous from the Dragon wraps past Back to the Ghost.
            part.ChangeEntryKey(key == 'N' ? 1 : -1, part.EntryBox!);
            seen.Add(Shown());
        }

        Assert.Equal(shown, string.Join(",", seen));
        // The list's own selection stays where it was.
        Assert.Equal(0, (part.EntryListBox!.Content as DialogueContent)!.Selection);
    }

    [Fact]
    public void PageKeysWrapAndAcceptTurnsThePageOfTheEntrysKeptCopy()
    {
        // The page key must differ from NextKey, which this part already uses to change the entry.
        part.entryInfo.pageKeys = new PageKeys { usePageKeys = true, acceptNext = true, nextPageKey = NextKey + 2 };
        Open();
        // Outside comes first and its Field lists Aria first, so her page is up after opening.
        // Going back wraps from 0 to 2, the key wraps from 2 to 0, and accept then turns to 1.
        part.ChangeEntryPage(-1);
        Assert.Equal("Aria/Page 2", Shown());
        Hold(NextKey + 2);
        Assert.True(part.Tick(part.EntryBox!));
        Hold();
        Assert.Equal("Aria/Page 0", Shown());
        part.ChoiceSelected(0, part.EntryBox!);
        Assert.Equal("Aria/Page 1", Shown());
        // The page shows the very combatant that the entry keeps, not one made for the display.
        Assert.Same(Book.GetEntry(0, 0, 1, 1)!.GetCombatant(), part.EntryPage!.Combatant);
        Assert.False(part.Tick(part.EntryListBox!));
    }

    [Theory]
    [InlineData(UnmarkNewContentType.View)]
    [InlineData(UnmarkNewContentType.Selection)]
    public void NewEntriesLoseTheirMarkInTheirNewAreaOnlyAsTheRuleSays(UnmarkNewContentType rule)
    {
        // The rule is set before the screen opens, since giving a list the focus can already
        // unmark its entries.
        Halvex.InventorySettings!.markNewContent.markNewContent.unmarkType = rule;
        BestiaryEntry slime = Book.GetEntry(Slime, 0, 1, 1)!;
        // The Ghost is new to the Pit only: the Cave lists it as it is, and selecting it there leaves its mark.
        BestiaryEntry ghost = Book.GetEntry(Ghost, 0, 1, 1)!;
        ghost.IsNewContent = true;
        ghost.newAreaIDs.Add(Pit);
        part.typeDisplay = MenuTypeDisplay.Merged;
        Open();
        // The Cave is the first area and its list starts on the Ghost. Focus and selection there
        // must not touch a mark that belongs to the Pit.
        part.EntryListBox!.SetFocus();
        Frames(1);
        Assert.Equal((true, "Ghost Goblin Back"), (ghost.IsNewContent, Choices(part.EntryListBox)));

        part.AreaBox!.SetFocus();
        // Index 1 is the Field, where the Slime is new and gets the exclamation mark.
        part.SelectionChanged(1, part.AreaBox!);
        Assert.Equal("Aria Slime! Back", Choices(part.EntryListBox));
        part.EntryListBox!.SetFocus();
        Frames(1);
        // Under View the focus on the list alone has unmarked the Slime; under Selection the mark
        // lasts until the Slime itself is selected.
        Assert.Equal(rule == UnmarkNewContentType.View, !slime.IsNewContent);
        int refreshes = 0;
        // Counting starts after the focus step, so only changes caused by the selection are
        // counted.
        Book.Changed += () => refreshes++;
        part.SelectionChanged(1, part.EntryListBox!);
        Assert.False(slime.IsNewContent);
        Frames(2);

        // Viewing unmarks without a rebuild; a selection that unmarks rebuilds once on the next tick.
        Assert.Equal(rule == UnmarkNewContentType.Selection ? "Aria Slime Back" : "Aria Slime! Back", Choices(part.EntryListBox));
        Assert.Equal(rule == UnmarkNewContentType.Selection ? 1 : 0, refreshes);
        Assert.True(ghost.IsNewContent);
    }

    [Fact]
    public void OlderKeysSetTheTypeDisplayAndTheBackChoices()
    {
        var data = new DataObject();
        // The tabs key wins over the switched-off type box. Each add key gives a back choice at
        // the end, and only the areas, which also have the first key, get theirs at the front.
        data.Set("showTypeBox", false);
        data.Set("typeTabs", true);
        data.Set("addBackType", true);
        data.Set("addBackArea", true);
        data.Set("backFirstArea", true);
        data.Set("addBackBestiary", true);
        var read = new BestiaryAreaMenuPart();
        read.SetData(data);
        Assert.Equal((MenuTypeDisplay.Tabs, AddButtonType.First, AddButtonType.Last, AddButtonType.Last),
            (read.typeDisplay, read.areaBackButton.type, read.bestiaryBackButton.type, read.typeBackButton.type));
    }
}
