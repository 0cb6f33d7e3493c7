/*
 * Runs a log menu part on a real screen, from the list of types over the logs of a type to the
 * text of one log. The constructor learns four logs and puts the part on the only screen; each
 * test sets the part's options and then calls Open. Accept, Cancel and direct calls such as
 * SelectionChanged stand in for the player's input, and Frames lets the boxes and the log book's
 * pending changes catch up. Types, Logs and Boxes turn what is displayed into short strings for
 * comparing.
 */
using HalvexFramework.Bestiary;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Tests.Logs;

/// <summary>
/// The log book's Journal holds Log 0 (with its texts) and Log 1; Places holds the Diary and has the sub-type Towns,
/// which holds Log 4. One screen shows one log part; its boxes are made from the definitions Types, Logs and Text.
/// </summary>
public sealed class LogMenuPartTests : LogBookProject
{
    private const int Journal = 0, Places = 1, Towns = 2;

    /// <summary>
    /// The same instance is placed on the screen, so options changed here are the ones the screen
    /// uses; the IDs are positions in the GUIBoxes array below.
    /// </summary>
    private readonly LogMenuPart part = new() { guiBoxID = 1, guiBoxID2 = 2, guiBoxID3 = 3 };

    public LogMenuPartTests()
    {
        // Replaces the two types of the base class. Places has to stay at position 1, because the
        // Diary already refers to type 1.
        Halvex.LogTypes!.data = [new LogType("Journal"), new LogType("Places"), new LogType("Towns") { isSubType = true, parentTypeID = Places }];
        Halvex.LogTypes.SetRealIDs();
        Halvex.Logs!.data[4].logTypeID = Towns;
        Halvex.GUIBoxes!.data = [new GUIBoxSetting("Default"), new GUIBoxSetting("Types"), new GUIBoxSetting("Logs"), new GUIBoxSetting("Text")];
        Halvex.GUIBoxes.SetRealIDs();
        Halvex.MenuScreens!.data = [new MenuScreen { name = "Log", singleScreen = false, part = [part] }];
        Halvex.MenuScreens.SetRealIDs();
        Halvex.Game.Running = true;
        foreach (int log in new[] { 0, 1, Diary, 4 })
        {
            // Learning whole logs gives the Diary all its texts, so it is shown as Friend in these
            // tests until text 9 is forgotten.
            Book.Learn(log, false);
        }
    }

    private static MenuScreen Screen => Halvex.MenuScreens!.data[0];

    private void Open()
    {
        Screen.Show();
        Frames(2);
    }

    /// <summary>
    /// A missing box and an empty list both give an empty string; use Boxes to tell whether a box
    /// stands.
    /// </summary>
    private static string Choices(GUIBox? box) => string.Join(" ", (box?.Content as DialogueContent)?.Choices?.Select(c => c.Content.text) ?? []);

    private string Types() => Choices(part.TypeBox);

    private string Logs() => Choices(part.ContentBox);

    /// <summary>
    /// The index counts the choices as listed now, so an added choice such as All shifts it.
    /// </summary>
    private void Accept(GUIBox box, int index)
    {
        part.ChoiceSelected(index, box);
        Frames(2);
    }

    private void Cancel(GUIBox box)
    {
        part.Canceled(box);
        Frames(2);
    }

    // The part's boxes that stand, the focused one starred.
    private string Boxes()
    {
        static string Named(GUIBox? box, string name) => box == null ? string.Empty : name + (box.Focused ? "*" : string.Empty);
        // Boxes that do not stand are left out, so a focused text box alone reads text*.
        return string.Join(" ", new[] { Named(part.TypeBox, "types"), Named(part.ContentBox, "logs"), Named(part.DetailBox, "text") }.Where(s => s.Length > 0));
    }

    /// <summary>
    /// The first display governs the step from types to logs, the second the step from logs to
    /// text. With Sequence and One, accepting the Journal gives types logs*, and accepting Log 0
    /// swaps the logs for the text: types text*. Multi shows the next box before anything is
    /// accepted. One and Same leave the same boxes standing.
    /// </summary>
    [Theory]
    // Opening, accepting the Journal, accepting Log 0, cancelling the text, cancelling the logs: which boxes stand.
    [InlineData(MenuBoxDisplay.Multi, MenuBoxDisplay.Multi, "types* logs text", "types logs* text", "types logs text*", "types logs* text", "types* logs text")]
    [InlineData(MenuBoxDisplay.Multi, MenuBoxDisplay.Sequence, "types* logs", "types logs*", "types logs text*", "types logs*", "types* logs")]
    [InlineData(MenuBoxDisplay.Multi, MenuBoxDisplay.One, "types* logs", "types logs*", "types text*", "types logs*", "types* logs")]
    [InlineData(MenuBoxDisplay.Multi, MenuBoxDisplay.Same, "types* logs", "types logs*", "types text*", "types logs*", "types* logs")]
    [InlineData(MenuBoxDisplay.Sequence, MenuBoxDisplay.Multi, "types*", "types logs* text", "types logs text*", "types logs* text", "types*")]
    [InlineData(MenuBoxDisplay.Sequence, MenuBoxDisplay.Sequence, "types*", "types logs*", "types logs text*", "types logs*", "types*")]
    [InlineData(MenuBoxDisplay.Sequence, MenuBoxDisplay.One, "types*", "types logs*", "types text*", "types logs*", "types*")]
    [InlineData(MenuBoxDisplay.Sequence, MenuBoxDisplay.Same, "types*", "types logs*", "types text*", "types logs*", "types*")]
    [InlineData(MenuBoxDisplay.One, MenuBoxDisplay.Multi, "types*", "logs* text", "logs text*", "logs* text", "types*")]
    [InlineData(MenuBoxDisplay.One, MenuBoxDisplay.Sequence, "types*", "logs*", "logs text*", "logs*", "types*")]
    [InlineData(MenuBoxDisplay.One, MenuBoxDisplay.One, "types*", "logs*", "text*", "logs*", "types*")]
    [InlineData(MenuBoxDisplay.One, MenuBoxDisplay.Same, "types*", "logs*", "text*", "logs*", "types*")]
    [InlineData(MenuBoxDisplay.Same, MenuBoxDisplay.Multi, "types*", "logs* text", "logs text*", "logs* text", "types*")]
    [InlineData(MenuBoxDisplay.Same, MenuBoxDisplay.Sequence, "types*", "logs*", "logs text*", "logs*", "types*")]
    [InlineData(MenuBoxDisplay.Same, MenuBoxDisplay.One, "types*", "logs*", "text*", "logs*", "types*")]
    [InlineData(MenuBoxDisplay.Same, MenuBoxDisplay.Same, "types*", "logs*", "text*", "logs*", "types*")]
    public void EachBoxDisplayMovesFromTypesToLogsToTheTextAndBackAsTheTableSays(MenuBoxDisplay display, MenuBoxDisplay displayText,
        string opened, string typeAccepted, string logAccepted, string textCancelled, string logsCancelled)
    {
        (part.display, part.displayText) = (display, displayText);
        Open();
        Assert.Equal(opened, Boxes());

        Accept(part.TypeBox!, 0);
        Assert.Equal((typeAccepted, "Log 0 Log 1"), (Boxes(), Logs()));
        Accept(part.ContentBox!, 0);
        Assert.Equal(logAccepted, Boxes());
        var text = (DialogueContent)part.DetailBox!.Content!;
        // The part has to show what the log book itself composes for log 0.
        Assert.Equal(Shown(0), (part.TextTitle, text.Text));
        Cancel(part.DetailBox!);
        Assert.Equal(textCancelled, Boxes());
        Cancel(part.ContentBox!);
        Assert.Equal(logsCancelled, Boxes());

        Cancel(part.TypeBox!);
        // The screen needs further frames after the last cancel before it counts as closed.
        Frames(3);
        Assert.True(part.IsClosed);
        Assert.Equal(MenuStatus.Closed, Screen.Status);
    }

    [Fact]
    public void ATextThatClosedTheTypesBringsThemBackWhenItCloses()
    {
        (part.displayText, part.closeTypeBox) = (MenuBoxDisplay.One, true);
        Open();
        Accept(part.TypeBox!, 0);
        Accept(part.ContentBox!, 0);
        // Without closeTypeBox this would be types text*, as in the Multi and One row of the
        // table.
        Assert.Equal("text*", Boxes());
        Cancel(part.DetailBox!);
        Assert.Equal("types logs*", Boxes());
        Cancel(part.ContentBox!);
        Assert.Equal("types* logs", Boxes());
    }

    [Fact]
    public void MovingInTheTypeAndLogBoxesFollowsAtOnceAndTheLogBoxHearsTheLogBookOncePerChange()
    {
        Open();
        Assert.Equal(("Journal Places", "Log 0 Log 1"), (Types(), Logs()));
        // Moving the selection is enough to refill the log box; nothing is accepted here.
        part.SelectionChanged(1, part.TypeBox!);
        Frames(1);
        // The Diary's last learned title names it; Places holds it beside its sub-type, listed one level down.
        Assert.Equal("Friend", Logs());
        part.ContentBox!.SetFocus();
        part.SelectionChanged(0, part.ContentBox!);
        Assert.Equal(Shown(Diary), (part.TextTitle, part.TextContent));

        // Three changes in one frame: one rebuild, on the next tick, which the Diary's earlier title names.
        IReadOnlyList<ChoiceContent> before = part.ContentChoices;
        // The net effect is that text 9 is gone, which leaves the title of text 5, Stranger.
        Book.ForgetText(9, false);
        Book.LearnText(9, false);
        Book.ForgetText(9, false);
        // Comparing references shows that the list has not been rebuilt before the tick, which
        // equal texts could not show.
        Assert.Same(before, part.ContentChoices);
        Frames(1);
        IReadOnlyList<ChoiceContent> rebuilt = part.ContentChoices;
        Assert.NotSame(before, rebuilt);
        Assert.Equal(("Stranger", "Stranger"), (Logs(), part.TextTitle));
        Frames(2);
        // Later frames without a change must keep the same list.
        Assert.Same(rebuilt, part.ContentChoices);
    }

    [Fact]
    public void LogsSortByTheTitlesTheirLearnedTextsGiveAndReSortWhenATitleChanges()
    {
        part.typeDisplay = MenuTypeDisplay.Merged;
        // Without text 9 the Diary is called Stranger and sorts last; learning it again later
        // turns it into Friend, which sorts first.
        Book.ForgetText(9, false);
        Open();
        Assert.Equal("Log 0 Log 1 Log 4 Stranger", Logs());

        // Changes the plain name in the definition. The rebuild after LearnText then picks up this
        // name and the Diary's new title together.
        Halvex.Logs!.data[1].languageInfo![0].name = "Zeta";
        Book.LearnText(9, false);
        Frames(1);
        Assert.Equal("Friend Log 0 Log 4 Zeta", Logs());

        part.contentSorter.invert = true;
        // The log book has not changed, so the new sort order is applied by an explicit Refresh,
        // which works without a frame.
        part.Refresh();
        Assert.Equal("Zeta Log 4 Log 0 Friend", Logs());
    }

    [Fact]
    public void ATypeWithSubTypesOpensItsLevelAndCancelClimbsBackToItsSelection()
    {
        Open();
        // Index 1 is Places; having a sub-type, it opens a level of its own instead of moving on
        // to the logs.
        Accept(part.TypeBox!, 1);
        Assert.Equal(("Places Towns", Places), (Types(), part.CurrentParentType));
        // Places is listed on its own level for its own Diary: choosing it lists it instead of opening the level again.
        Accept(part.TypeBox!, 0);
        Assert.Equal(("Places Towns", "Friend"), (Types(), Logs()));
        part.TypeBox!.SetFocus();
        part.SelectionChanged(1, part.TypeBox!);
        // Towns is now selected, so only its own log is listed and the Diary is gone.
        Assert.Equal("Log 4", Logs());

        Cancel(part.TypeBox!);
        // Back on the top level the selection is on Places again, the type that was opened, and
        // the parent is -1.
        Assert.Equal(("Journal Places", 1, -1), (Types(), part.TypeSelection, part.CurrentParentType));
        Cancel(part.TypeBox!);
        Assert.Equal(MenuStatus.Closed, Screen.Status);
    }

    [Fact]
    public void MergedSubTypesListEverythingBelowAndTheAllTypesChoiceStaysAtTheStartLevel()
    {
        part.mergeSubTypes = true;
        part.addAllTypeChoice = true;
        part.allTypeButton = new TextSystem.LanguageInfoButton("All");
        Open();
        Assert.Equal("All Journal Places", Types());
        Assert.Equal("Friend Log 0 Log 1 Log 4", Logs());
        // The All choice takes index 0, so Places is at 2. Merging adds the log of Towns to the
        // Diary.
        part.SelectionChanged(2, part.TypeBox!);
        Assert.Equal("Friend Log 4", Logs());
        Accept(part.TypeBox!, 2);
        // With merged sub-types Places has no level to open, so accepting it moves the focus to
        // its logs.
        Assert.Equal((-1, true), (part.CurrentParentType, part.ContentBox!.Focused));

        Screen.Close();
        // Lets the screen finish closing before the options change and it is opened again.
        Frames(3);
        part.mergeSubTypes = false;
        part.setStartParentType = true;
        part.startParentTypeID = Places;
        Open();
        Assert.Equal("All Places Towns", Types());
        Accept(part.TypeBox!, 1);
        // Merging is off now, so Places lists only its own Diary and not Log 4.
        Assert.Equal("Friend", Logs());
        Cancel(part.TypeBox!);
        // Places is the start level here, so cancelling closes the screen instead of climbing to
        // the root types.
        Assert.Equal(MenuStatus.Closed, Screen.Status);
    }

    [Fact]
    public void WithoutATypeBoxTheNextTypeKeyStepsThroughTheTypesAndWraps()
    {
        part.typeDisplay = MenuTypeDisplay.None;
        part.useTitle = true;
        // The placeholder is filled with the name of the current type, giving Journal: at first.
        part.title = ["%n:"];
        Open();
        Assert.Null(part.TypeBox);
        Assert.Equal(("Log 0 Log 1", "Journal:"), (Logs(), part.GetTitle()));
        // The key runs through the tree as one flat row, Journal, Places, Towns, and a step past
        // either end wraps to the other.
        part.ChangeTypeKey(1, part.ContentBox!);
        Assert.Equal(("Friend", Places), (Logs(), part.CurrentType));
        part.ChangeTypeKey(1, part.ContentBox!);
        Assert.Equal(("Log 4", "Towns:"), (Logs(), part.GetTitle()));
        part.ChangeTypeKey(1, part.ContentBox!);
        Assert.Equal(("Log 0 Log 1", Journal), (Logs(), part.CurrentType));
        part.ChangeTypeKey(-1, part.ContentBox!);
        Assert.Equal(Towns, part.CurrentType);
    }

    [Fact]
    public void SelectingALogMarkedNewUnmarksItAndTheListDropsTheNewLayoutOnTheNextTick()
    {
        // The constructor learned its logs before a mark type was set. Forgetting everything also
        // empties the added logs, so FirstAdd marks them when they are learned again.
        Book.ForgetAllTexts();
        MarkType = MarkNewContentType.FirstAdd;
        Halvex.InventorySettings!.markNewContent.markNewContent.unmarkType = UnmarkNewContentType.Selection;
        part.useNewLogsContentLayout = true;
        part.newLogContentLayout = new ContentLayout(ContentLayoutType.Icon, ContentLayoutInfoType.None);
        Book.Learn(0, false);
        Book.Learn(1, false);
        Open();
        // New logs use an icon layout without text, so two empty texts joined by a space remain.
        // Both are still marked because the focus is on the types.
        Assert.Equal(" ", Logs());

        // The focused log box unmarks its selection, the next selection its own.
        part.ContentBox!.SetFocus();
        Frames(1);
        // Log 0 has its normal text back, while Log 1 is still new and adds only the separating
        // space.
        Assert.Equal(("Log 0 ", true), (Logs(), Book.GetEntry(1)!.IsNewContent));
        part.SelectionChanged(1, part.ContentBox!);
        Assert.False(Book.GetEntry(1)!.IsNewContent);
        // The mark goes at once, but the list shows the normal text only after the next frame.
        Frames(1);
        Assert.Equal("Log 0 Log 1", Logs());
    }

    [Fact]
    public void OlderKeysUpgradeAndTheSameDisplaysKeepTheirDesignedBoxIds()
    {
        var data = new DataObject();
        data.Set("showTypeBox", false);
        data.Set("mergeTypes", true);
        data.Set("addBackType", true);
        data.Set("backFirstType", true);
        data.Set("addBack", true);
        data.Set("backFirst", false);
        data.Set("addAllTypeChoice", true);
        var button = new DataObject();
        button.Set("name", "Every log");
        data.Set("allTypeButton", new[] { button });
        var older = new LogMenuPart();
        older.SetData(data);
        // showTypeBox false with mergeTypes true gives Merged. Each pair of back flags becomes one
        // button type, with First or Last taken from the second flag, and the button array is read
        // as the all-types button.
        Assert.Equal((MenuTypeDisplay.Merged, AddButtonType.First, AddButtonType.Last, "Every log"),
            (older.typeDisplay, older.typeBackButton.type, older.backButton.type, older.allTypeButton!.button[0].name));

        (part.display, part.displayText) = (MenuBoxDisplay.Same, MenuBoxDisplay.Same);
        Open();
        // With Same throughout, even the type box is made from the text box's definition.
        Assert.Equal("Text", part.TypeBox!.settings.name);
        DataObject written = part.GetData();
        int typeBox = 0, logBox = 0;
        written.Get("guiBoxID", ref typeBox);
        written.Get("guiBoxID2", ref logBox);
        // Sharing one definition on screen must not leak into the saved data, which keeps the IDs
        // 1 and 2.
        Assert.Equal((1, 2), (typeBox, logBox));
    }

    [Fact]
    public void AnEmptyLogBookShowsAnEmptyTextAndTheTextBoxAloneHasAnOk()
    {
        Book.ForgetAllTexts();
        Open();
        Assert.Equal((string.Empty, string.Empty, string.Empty), (Types(), Logs(), part.TextContent));
        // The text box's one button is its Ok, which leads back to the logs as the cancel key does.
        Assert.Equal((false, false, true, false),
            (part.ShowOKButton(part.TypeBox!), part.ShowCancelButton(part.ContentBox!), part.ShowOKButton(part.DetailBox!), part.ShowCancelButton(part.DetailBox!)));

        // Learning while the screen is open fills it on the next tick.
        Book.Learn(0, false);
        Frames(1);
        Assert.Equal(("Journal", "Log 0", Shown(0).Content), (Types(), Logs(), part.TextContent));
    }

    [Fact]
    public void EmptyTypesAreListedInactiveWhenAskedForAndTheAllTypesChoiceWithThem()
    {
        Book.ForgetAllTexts();
        (part.showEmptyTypes, part.addAllTypeChoice) = (true, true);
        part.allTypeButton = new TextSystem.LanguageInfoButton("All");
        Open();
        // A plus marks a choice that can be used, a minus one that is listed but inactive.
        string Listed() => string.Join(" ", part.TypeChoices.Select(c => c.Content.text + (c.Active ? "+" : "-")));
        Assert.Equal("All- Journal- Places-", Listed());

        // Log 4 belongs to Towns, so Journal, none of whose logs is known, stays inactive.
        Book.Learn(4, false);
        Frames(1);
        // Towns, below Places, makes it active on the top level.
        Assert.Equal("All+ Journal- Places+", Listed());
    }
}
