/*
 * Drives a quest menu part through its screen and checks which boxes stand, what they list and
 * where the focus goes. The constructor fills the shared Halvex settings and gives five quests
 * known statuses; a test then adjusts the part, calls Open and acts through Accept, Cancel or a
 * direct call on the part. Types, Quests and Boxes turn the result into short strings to compare.
 * Accept and Cancel step frames, so that the boxes have settled before they are read.
 */
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;
using static HalvexFramework.Tests.Quests.QuestProject;

namespace HalvexFramework.Tests.Quests;

// Main holds Hunt (active) and Bake (inactive) and has the sub-type Side with Scout (finished), whose sub-type Errand
// holds Run (failed); Other holds Dig (active). The part shows in a screen of its own, its boxes made from the
// definitions Types, Quests and Text; its layout reads "<name>: <active tasks>".
public sealed class QuestMenuPartTests : HeadlessFixture
{
    /// <summary>
    /// Positions in the lists the project starts with: the types follow the order in
    /// QuestProject.Start, the quests the order in the constructor below. Reordering either list
    /// without these numbers makes the tests look at other quests.
    /// </summary>
    private const int Main = 0, Side = 1, Errand = 2, Other = 3;
    private const int Hunt = 0, Bake = 1, Scout = 2, Run = 3, Dig = 4;

    /// <summary>
    /// The IDs point into the box definitions set in the constructor, where 0 is Default.
    /// </summary>
    private readonly QuestMenuPart part = new() { guiBoxID = 1, guiBoxID2 = 2, guiBoxID3 = 3 };
    private readonly Combatant hero;

    public QuestMenuPartTests()
    {
        Start([Quest("Hunt", Main), Quest("Bake", Main), Quest("Scout", Side), Quest("Run", Errand), Quest("Dig", Other)],
            [Task("Track", Hunt), Task("Knead", Bake)]);
        hero = Hero();
        Halvex.QuestSettings!.questLayout.text = ["%n: %tac"];
        Halvex.GUIBoxes!.data = [new GUIBoxSetting("Default"), new GUIBoxSetting("Types"), new GUIBoxSetting("Quests"), new GUIBoxSetting("Text")];
        Halvex.GUIBoxes.SetRealIDs();
        Halvex.MenuScreens!.data = [new MenuScreen { name = "Quests", singleScreen = false, part = [part] }];
        Halvex.MenuScreens.SetRealIDs();
        Halvex.Game.Running = true;
        for (int quest = Hunt; quest <= Dig; quest++)
        {
            Handler.AddQuest(quest, false, false);
        }
        // Added quests start active.
        Handler.GetQuest(Bake)!.SetInactive(hero, false, false);
        Handler.GetQuest(Scout)!.SetFinished(hero, false, false, false, false, false);
        Handler.GetQuest(Run)!.SetFailed(hero, false, false);
        Handler.GetQuest(Hunt)!.Tasks[0].SetActive(hero, false, false);
        Frames(1);
        // Called for its clearing, the returned list being dropped: a test starts with no notice
        // left from the setup.
        Notices();
    }

    private static MenuScreen Screen => Halvex.MenuScreens!.data[0];

    private void Open()
    {
        Screen.Combatant = hero;
        Screen.Show();
        Frames(2);
    }

    /// <summary>
    /// A missing box, other content and an empty list alike give an empty string. Labels are joined
    /// by spaces, so one-word names keep the entries apart.
    /// </summary>
    private static string Choices(GUIBox? box) => string.Join(" ", (box?.Content as DialogueContent)?.Choices?.Select(c => c.Content.text) ?? []);

    private string Types() => Choices(part.TypeBox);

    private string Quests() => Choices(part.ContentBox);

    /// <summary>
    /// The index is the position in the box as shown, not an ID: in "Main Other" index 1 is Other,
    /// whose type ID is 3.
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
        return string.Join(" ", new[] { Named(part.TypeBox, "types"), Named(part.ContentBox, "quests"), Named(part.DetailBox, "text") }.Where(s => s.Length > 0));
    }

    [Fact]
    public void ByDefaultTypesStandBesideTheirQuestsOfEveryStatusByNameAndFollowTheTypeSelection()
    {
        Open();
        // Side is missing because it lies below Main, and so is its quest Scout. Bake comes before
        // Hunt although it was added later.
        Assert.Equal(("Main Other", "Bake Hunt", "types* quests text"), (Types(), Quests(), Boxes()));
        Assert.Equal("Bake: ", part.TextContent);
        // A mere selection, without accepting and without a frame stepped, already changes the
        // quest list.
        part.SelectionChanged(1, part.TypeBox!);
        Assert.Equal("Dig", Quests());
    }

    [Fact]
    public void ASubTypeLevelListsItsParentsOwnQuestsBesideItsSubTypesAndCancelClimbsBack()
    {
        Handler.GetQuest(Hunt)!.SetFailed(hero, false, false);
        // Bake changes type in its definition, and both quests are added anew after that: Main
        // keeps Hunt, while Side holds Bake and Scout.
        Halvex.Quests!.Get(Bake)!.questTypeID = Side;
        Handler.RemoveQuest(Hunt, false);
        Handler.RemoveQuest(Bake, false);
        Handler.AddQuest(Bake, false, false);
        Handler.AddQuest(Hunt, false, false);
        Open();
        // Main has quests of its own (Hunt) and the sub-type Side: choosing Main opens its level.
        Accept(part.TypeBox!, 0);
        // On the opened level the first entry is the parent itself, standing for its own quests,
        // so Hunt is listed and Side's quests are not.
        Assert.Equal(("Main Side", Main, "Hunt"), (Types(), part.CurrentParentType, Quests()));
        part.SelectionChanged(1, part.TypeBox!);
        // Run stays out: its type Errand lies one level further down.
        Assert.Equal("Bake Scout", Quests());
        Cancel(part.TypeBox!);
        // A parent of -1 means the top level. The selection was 1 before cancelling and returns to
        // Main, the type that had been opened.
        Assert.Equal(("Main Other", -1, 0), (Types(), part.CurrentParentType, part.TypeSelection));
        Cancel(part.TypeBox!);
        Assert.Equal(MenuStatus.Closed, Screen.Status);
    }

    [Fact]
    public void TheAllTypesChoiceListsEveryQuestOfAListedStatus()
    {
        part.addAllTypeChoice = true;
        part.allTypeButton = new LanguageInfoButton("All");
        part.addFailed = false;
        Open();
        // Run is dropped as failed. Scout is listed although its type Side has no entry in the
        // type box.
        Assert.Equal(("All Main Other", "Bake Dig Hunt Scout"), (Types(), Quests()));
    }

    /// <summary>
    /// The first box display governs the step from types to quests, the second the step from quests
    /// to text. Multi shows both boxes from the start and moves the focus, Sequence adds the later
    /// box on accepting, One and Same leave the later box in place of the earlier. So One with
    /// Sequence runs "types*", "quests*", "quests text*" and back the same way.
    /// </summary>
    [Theory]
    // Opening, accepting Other (or nothing without a type box), accepting its first quest, cancelling the text, cancelling the quests.
    [InlineData(MenuTypeDisplay.GUIBox, MenuBoxDisplay.Multi, MenuBoxDisplay.Multi, "types* quests text", "types quests* text", "types quests text*", "types quests* text", "types* quests text", "Dig")]
    [InlineData(MenuTypeDisplay.GUIBox, MenuBoxDisplay.One, MenuBoxDisplay.Sequence, "types*", "quests*", "quests text*", "quests*", "types*", "Dig")]
    [InlineData(MenuTypeDisplay.GUIBox, MenuBoxDisplay.Same, MenuBoxDisplay.One, "types*", "quests*", "text*", "quests*", "types*", "Dig")]
    [InlineData(MenuTypeDisplay.GUIBox, MenuBoxDisplay.Sequence, MenuBoxDisplay.Same, "types*", "types quests*", "types text*", "types quests*", "types*", "Dig")]
    // Without a type box the types are flat, by name: Errand, Main, Other, Side.
    [InlineData(MenuTypeDisplay.Merged, MenuBoxDisplay.Multi, MenuBoxDisplay.Multi, "quests* text", null, "quests text*", "quests* text", "", "Bake")]
    [InlineData(MenuTypeDisplay.None, MenuBoxDisplay.Multi, MenuBoxDisplay.One, "quests*", null, "text*", "quests*", "", "Run")]
    [InlineData(MenuTypeDisplay.Tabs, MenuBoxDisplay.Multi, MenuBoxDisplay.Sequence, "quests*", null, "quests text*", "quests*", "", "Run")]
    public void EachDisplayMovesFromTypesToQuestsToTheTextAndBackAsTheTableSays(MenuTypeDisplay typeDisplay, MenuBoxDisplay display, MenuBoxDisplay displayText,
        string opened, string? typeAccepted, string questAccepted, string textCancelled, string questsCancelled, string first)
    {
        (part.typeDisplay, part.display, part.displayText) = (typeDisplay, display, displayText);
        Open();
        Assert.Equal(opened, Boxes());
        if (typeAccepted != null)
        {
            Accept(part.TypeBox!, 1);
            Assert.Equal(typeAccepted, Boxes());
        }
        Accept(part.ContentBox!, 0);
        Assert.Equal(questAccepted, Boxes());
        // Dig is the one quest of the accepted Other. Merged types give Bake, the first name among
        // the five quests; None and Tabs give Run, the quest of the first flat type, Errand.
        Assert.StartsWith(first + ": ", part.TextContent, StringComparison.Ordinal);
        Cancel(part.DetailBox!);
        Assert.Equal(textCancelled, Boxes());
        Cancel(part.ContentBox!);
        Frames(3);
        Assert.Equal(questsCancelled, Boxes());
        // Cancelling the quests returns to the type box if there is one; otherwise it closes the
        // screen and no box stands.
        Assert.Equal(typeAccepted == null ? MenuStatus.Closed : MenuStatus.Opened, Screen.Status);
    }

    [Fact]
    public void ActivatingFromTheTextBoxRespectsTheActiveLimitAndOffersInactivateAfterTheRefresh()
    {
        // Hunt and Dig are active after the setup, so the limit is already reached before Bake is
        // activated.
        Halvex.QuestSettings!.activeQuests = 2;
        (part.useChoice, part.activateButton, part.inactivateButton) = (true, new("Activate"), new("Inactivate"));
        part.textBackButton.type = AddButtonType.Last;
        Open();
        Accept(part.ContentBox!, 0);
        Assert.Equal(["Activate", "Back"], part.TextChoices!.Select(c => c.Content.text));
        // Actions and choices match by position, Back having -1 here.
        Assert.Equal([1, -1], part.TextActions);

        Accept(part.DetailBox!, 0);
        // Bake is the third active quest of two allowed: the others go inactive.
        Assert.True(Handler.GetQuest(Bake)!.IsActive);
        Assert.All(new[] { Hunt, Dig }, q => Assert.True(Handler.GetQuest(q)!.IsInactive));
        Assert.Equal(["Inactivate", "Back"], part.TextChoices!.Select(c => c.Content.text));

        // The same index now does the opposite, because the choices were rebuilt after the status
        // change.
        Accept(part.DetailBox!, 0);
        Assert.True(Handler.GetQuest(Bake)!.IsInactive);
        // Choosing Back has the effect of cancelling the text box: the focus returns to the
        // quests.
        Accept(part.DetailBox!, 1);
        Assert.Equal("types quests* text", Boxes());
    }

    [Theory]
    [InlineData(UnmarkNewContentType.View)]
    [InlineData(UnmarkNewContentType.Selection)]
    public void NewQuestsLoseTheirMarkOnViewOrOnSelectionAndASelectionRebuildsTheListOnce(UnmarkNewContentType unmark)
    {
        MarkNewContent marks = Halvex.InventorySettings!.markNewContent.markNewContent;
        (marks.markType, marks.unmarkType) = (MarkNewContentType.EachAdd, unmark);
        part.useNewQuestContentLayout = true;
        part.newQuestContentLayout = new ContentLayout { type = ContentLayoutType.Custom, text = ["New %n"] };
        // Bake is added again once marking is set up, which gives it the mark; the setup added the
        // others earlier, so they have none. Adding also makes it active, hence the change back to
        // inactive.
        Handler.RemoveQuest(Bake, false);
        Handler.AddQuest(Bake, false, false);
        Handler.GetQuest(Bake)!.SetInactive(hero, false, false);
        Open();
        // Two entries, "New Bake" and "Hunt".
        Assert.Equal("New Bake Hunt", Quests());

        // Kept to tell by reference whether focusing the box replaced the list.
        IReadOnlyList<ChoiceContent> before = part.ContentChoices;
        part.ContentBox!.SetFocus();
        Frames(2);
        Assert.False(Handler.GetQuest(Bake)!.IsNewContent);
        // Only the selection announces the change: the list then shows the quest as any other, from one rebuild.
        Assert.Equal(unmark == UnmarkNewContentType.Selection, !ReferenceEquals(before, part.ContentChoices));
        // Needed for the View case, where the list built with the mark still stands after the mark
        // is gone.
        part.Refresh();
        Assert.Equal("Bake Hunt", Quests());
    }

    [Fact]
    public void TheSameTextDisplayMakesTheQuestBoxFromTheTextBoxDefinitionAndKeepsTheDesignedIDs()
    {
        part.displayText = MenuBoxDisplay.Same;
        Open();
        Assert.Same(Halvex.GUIBoxes!.Get(3), part.ContentBox!.settings);
        Assert.Equal((1, 2, 3), (part.guiBoxID, part.guiBoxID2, part.guiBoxID3));
        // Starts at a value no box here has, so the check fails if the key is not stored.
        int stored = -1;
        part.GetData().Get("guiBoxID2", ref stored);
        Assert.Equal(2, stored);
    }

    [Fact]
    public void OlderDataNamedTheTextBackButtonByFlagsAndTheTextBoxButtonsPerLanguage()
    {
        var loaded = new QuestMenuPart();
        // No type box but merged types becomes Merged, and a text back button placed first becomes
        // First. The button's array holds one entry per language. No inactivate button is given,
        // so that one stays null even with useChoice set.
        loaded.SetData(DataKeys.Of(("showTypeBox", false), ("mergeTypes", true), ("addBackType", true), ("addBackText", true), ("backFirstText", true),
            ("useChoice", true), ("activateButton", new DataObject?[] { DataKeys.Of(("name", "Go")) })));
        Assert.Equal((MenuTypeDisplay.Merged, AddButtonType.First), (loaded.typeDisplay, loaded.textBackButton.type));
        Assert.Equal("Go", loaded.activateButton!.GetChoiceContent().Content.text);
        Assert.Null(loaded.inactivateButton);
    }
}
