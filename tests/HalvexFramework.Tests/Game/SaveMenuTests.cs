/*
 * Plays the menus as a player would and checks what is left afterwards. StartMenus starts the
 * game, fills the wanted slots, installs the recording boxes and gives the list, question and info
 * boxes fixed ids. A test then shows a menu, finds each box with Box and answers it with Accept,
 * Cancel or Move, calling Settle where a fading box has to finish closing first. Most tests end in
 * AssertBalanced and then compare Calls, where the recording starters note which follow-up was
 * shown or ended.
 */
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Game;

// The save, load and save-point menus driven through their real boxes: every way through gives back its menu
// block and its count of open save menus, and closes what it opened.
public sealed class SaveMenuTests : SaveGameFixture
{
    /// <summary>
    /// Ids given to the boxes of both the save and the load menu, so that a test can ask for a box
    /// by its role.
    /// </summary>
    private const int List = 1;
    private const int Question = 2;
    private const int Info = 3;

    private readonly RecordingBoxes boxes = new();
    /// <summary>
    /// The follow-ups handed to a menu: back for leaving without a save, saved for after one. They
    /// are null until StartMenus has run, and their names appear in Calls as "back shown" and
    /// "saved shown".
    /// </summary>
    private RecordingStarter back = null!;
    private RecordingStarter saved = null!;

    // The slots are saved before the boxes are there, so no info of those saves is shown.
    private void StartMenus(bool deferCloses, params int[] savedSlots)
    {
        Start();
        foreach (int slot in savedSlots)
        {
            Assert.True(Handler.Save(slot));
        }
        boxes.Install();
        Settings.saveMenu.useInfo = true;
        Settings.loadMenu.useInfo = true;
        if (deferCloses)
        {
            // Boxes that fade out tell their owners some frames after closing.
            foreach (GUIBoxSetting template in Halvex.GUIBoxes!.data)
            {
                // Set on every template, so that each box opened later closes late and the menu
                // has to wait for it. Without deferCloses the same paths run with immediate
                // closes.
                template.closeBoxBehaviour.useFade = true;
                template.closeBoxBehaviour.fade.time = 0.25f;
            }
        }
        back = new RecordingStarter(Calls, "back");
        saved = new RecordingStarter(Calls, "saved");
        foreach (SaveLoadChoice menu in new SaveLoadChoice[] { Settings.saveMenu, Settings.loadMenu })
        {
            menu.guiBoxID = List;
            menu.qGuiBoxID = Question;
            menu.iGuiBoxID = Info;
            menu.message = ["Pick a slot"];
            // The % in the question and info messages is replaced by the slot number counted from
            // 1, so index 1 reads "Slot 2?".
            menu.qMessage = ["Slot %?"];
            menu.iMessage = ["Done with %."];
            menu.choiceSettings = new YesNoChoiceButtons { useChoice = true, yesButton = new LanguageContentButton("Yes"), noButton = new LanguageContentButton("No") };
        }
    }

    /// <summary>
    /// Single throws when no box or more than one box with this id is showing, so each use also
    /// asserts that the box is there exactly once.
    /// </summary>
    private RecordedBox Box(int id) => boxes.Showing.Single(b => b.GuiBoxID == id);

    private void Settle()
    {
        // Finishing a close tells the owner, which may close another box in answer; the second
        // pass finishes those closes too.
        boxes.FinishCloses();
        boxes.FinishCloses();
    }

    private void AssertBalanced()
    {
        // Settling comes first, because a box that is still fading has not yet told its owner and
        // the block and the count would still be held.
        Settle();
        Assert.Empty(boxes.Showing);
        Assert.All(boxes.Backgrounds, b => Assert.True(b.Closing));
        Assert.False(Halvex.Control.InMenu);
        Assert.Equal(0, Halvex.Menu!.OpenSaveMenus);
        Assert.False(boxes.FocusBlocked);
        Assert.False(Settings.saveMenu.IsOpen || Settings.loadMenu.IsOpen || Settings.savePoint.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SavingThroughTheQuestionAndTheInfoShowsTheOptionForAfterTheSave(bool deferCloses)
    {
        StartMenus(deferCloses);
        // The arguments are the option to go back to, the option for after the save, whether the
        // list runs in pause, and the event starter to end, here none.
        Settings.saveMenu.Show(back, saved, true, null);
        Assert.True(Halvex.Control.InMenu);
        Assert.Equal(1, Halvex.Menu!.OpenSaveMenus);
        RecordedBox list = Box(List);
        Assert.Equal(["Empty 1", "Empty 2", "Empty 3"], list.ChoiceTexts);
        Assert.True(list.InPause);

        list.Accept(1);
        RecordedBox question = Box(Question);
        Assert.Equal("Slot 2?", question.Text);
        Assert.Equal(["Yes", "No"], question.ChoiceTexts);
        // The list stays open behind the question, so focus is held on the question until it is
        // answered.
        Assert.True(boxes.FocusBlocked);
        question.Accept(0);
        Settle();
        Assert.True(Handler.FileExists(1));
        RecordedBox info = Box(Info);
        Assert.Equal("Done with 2.", info.Text);
        info.Accept(0);

        AssertBalanced();
        // One entry only: after a save the back option must not be shown as well.
        Assert.Equal(["saved shown"], Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnsweringNoReturnsToTheListAndCancellingLeaves(bool deferCloses)
    {
        StartMenus(deferCloses);
        Settings.saveMenu.Show(back, saved, false, null);
        RecordedBox list = Box(List);
        list.Accept(2);
        Box(Question).Accept(1);
        Settle();
        // Without oneBox the list was never closed, so the very same box must get its focus back
        // instead of a new one being built.
        Assert.Same(list, Box(List));
        Assert.True(list.Focused);
        list.Cancel();

        AssertBalanced();
        Assert.False(Handler.FileExists());
        Assert.Equal(["back shown"], Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithOneBoxTheListMakesWayForTheQuestionAndComesBackOnTheSameSlot(bool deferCloses)
    {
        StartMenus(deferCloses);
        Settings.saveMenu.oneBox = true;
        Settings.saveMenu.useInfo = false;
        Settings.saveMenu.Show(back, saved, false, null);
        // The cursor is moved as well as the entry accepted, so that there is a selection other
        // than 0 to bring back.
        Box(List).Move(2);
        Box(List).Accept(2);
        Settle();
        Assert.Equal([Question], boxes.Showing.Select(b => b.GuiBoxID));
        // Cancelling the question counts as answering No: the list returns with entry 2 selected
        // and nothing is saved.
        Box(Question).Cancel();
        Settle();
        Assert.Equal(2, Box(List).Selection);

        // A different slot is taken this time, to show that the reopened list works and that the
        // earlier choice is forgotten.
        Box(List).Accept(0);
        Settle();
        Box(Question).Accept(0);
        AssertBalanced();
        Assert.True(Handler.FileExists(0));
        Assert.Equal(["saved shown"], Calls);
    }

    /// <summary>
    /// With three slots, a cancel entry placed first is entry 0 and moves the slots to 1 to 3;
    /// placed last it is entry 3, after slots 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(AddButtonType.First, 0)]
    [InlineData(AddButtonType.Last, 3)]
    public void TheCancelEntryLeavesWithoutSaving(AddButtonType type, int entry)
    {
        StartMenus(false);
        Settings.saveMenu.cancelButton.type = type;
        // There is no back option here, so leaving ends the event starter instead. The saved
        // option is given and must stay unused.
        Settings.saveMenu.Show(null, saved, false, new RecordingStarter(Calls, "event"));
        Assert.Equal("Cancel", Box(List).ChoiceTexts[entry]);
        Box(List).Accept(entry);

        AssertBalanced();
        Assert.Equal(["event ended"], Calls);
    }

    [Fact]
    public void WithoutTheQuestionAndTheInfoASaveLeavesAtOnce()
    {
        StartMenus(true);
        Settings.saveMenu.useQuestion = false;
        Settings.saveMenu.useInfo = false;
        // A back option is given but no saved option. After the save the event ends, and back is
        // not shown, since it belongs to leaving without a save.
        Settings.saveMenu.Show(back, null, false, new RecordingStarter(Calls, "event"));
        Box(List).Accept(0);
        AssertBalanced();
        Assert.True(Handler.FileExists(0));
        Assert.Equal(["event ended"], Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingAfterASaveGoesToTheMainMenuWithOrWithoutItsQuestion(bool ask)
    {
        StartMenus(false);
        Settings.saveMenu.exitAfterSave = true;
        Settings.saveMenu.showExitQuestion = ask;
        Settings.saveMenu.useQuestion = false;
        Halvex.MainMenu!.mainMenuScene = "Menu";
        // The test project has no scene of that name.
        using ExpectedLog missingScene = ExpectErrors();
        Settings.saveMenu.Show(back, saved, false, null);
        Box(List).Accept(0);
        Box(Info).Accept(0);
        ExitChoice question = Halvex.MainMenu.exitChoice;
        // The exit question has a box only when it is asked for; otherwise accepting the info
        // already starts the way to the main menu.
        Assert.Equal(ask, question.Box != null);
        if (ask)
        {
            Assert.True(Halvex.Control.InMenu);
            // Staying shows the menu saved from again.
            question.Canceled(question.Box!);
            ShownBoxes.Settle();
            Assert.Equal(["saved shown"], Calls);
        }
        AssertBalanced();
        // In the asking case the question was cancelled, so only the case without a question is
        // loading the main menu scene.
        Assert.Equal(!ask, Halvex.Game.LoadingMainMenuScene);
    }

    [Fact]
    public void ASaveFromElsewhereShowsTheInfoAndGivesBackNothingItDoesNotHold()
    {
        StartMenus(false);
        // This block belongs to the test and not to a menu. It must still be held after the info
        // closes, which is why InMenu is expected to be true and AssertBalanced is not used.
        Halvex.Control.SetMenuBlock(1);
        Assert.True(Handler.Save(0));
        Box(Info).Accept(0);
        Assert.True(Halvex.Control.InMenu);
        Assert.Equal(0, Halvex.Menu!.OpenSaveMenus);
        Assert.Empty(boxes.Showing);
    }

    [Fact]
    public void AFailedSaveKeepsThePlayerOnTheList()
    {
        StartMenus(false);
        Settings.saveMenu.oneBox = true;
        Settings.saveMenu.Show(back, saved, false, null);
        // Swapped in only now, after the start, so that just the save made through the menu fails,
        // when its file is opened.
        Engine.Storage.SafeFileWriter.FileSystem = new RecordingFileWriting { FailAt = "open" };
        Box(List).Accept(1);
        using (ExpectErrors())
        {
            Box(Question).Accept(0);
        }
        // With oneBox the list had been closed for the question, so it has to be opened again
        // after the failure, and no info may claim a save.
        Assert.Equal([List], boxes.Showing.Select(b => b.GuiBoxID));
        Box(List).Cancel();
        AssertBalanced();
        Assert.Equal(["back shown"], Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDeleteKeyEmptiesTheSelectedSlotAtOnceOrAfterTheQuestion(bool ask)
    {
        // Slot 1 is filled, so entry 1 has something to delete while entry 0 is empty.
        StartMenus(false, 1);
        Settings.saveMenu.useDeleteKey = true;
        DeleteSaveFileSetting delete = Settings.deleteFile;
        delete.deleteKeyID = 4;
        delete.useQuestion = ask;
        delete.question.guiBoxID = 9;
        delete.question.message = ["Delete %?"];
        Settings.saveMenu.Show(back, saved, false, null);
        RecordedBox list = Box(List);
        Assert.False(list.Tick());

        // Code holds the key down until something consumes it.
        Halvex.InputKeys!.Get(4)!.SetAxis(1);
        list.Move(0);
        // The key is down but entry 0 has no file, so the tick does nothing and the key stays
        // unconsumed for the next entry.
        Assert.False(list.Tick());
        list.Move(1);
        // Tick returns true when the slot was deleted at once. With the question it returns false,
        // and the file stays until Yes is accepted.
        Assert.Equal(!ask, list.Tick());
        if (ask)
        {
            // The held key would answer the real box on its first frame.
            Halvex.InputKeys!.Get(4)!.SetAxis(0);
            Halvex.GUI!.Tick(0.1f);
            GUIBox question = Box(9).Box;
            Assert.Equal("Delete 2?", Interface.ShownBoxes.Text(question));
            // While the question is open the list underneath must not react to the delete key.
            Assert.False(list.Tick());
            Assert.True(Handler.FileExists(1));
            Box(9).Accept(0);
        }
        Assert.False(Handler.FileExists(1));
        // The open list is refreshed in place: the entry of the deleted slot now reads as empty
        // and the cursor stays on it.
        Assert.Equal("Empty 2", list.ChoiceTexts[1]);
        Assert.Equal(1, list.Selection);
        list.Cancel();
        AssertBalanced();
    }

    [Fact]
    public void TheDeleteKeyOnAFreshListEmptiesTheSlotUnderTheCursorAndTheCancelEntryNamesNone()
    {
        StartMenus(false, -2, 0);
        Settings.saveMenu.useDeleteKey = true;
        // The cancel entry takes entry 0 and slot 0 moves to entry 1, so using the entry number as
        // the slot index would pick the wrong slot.
        Settings.saveMenu.cancelButton.type = AddButtonType.First;
        Halvex.InputKeys!.Get(Settings.deleteFile.deleteKeyID)!.SetAxis(1);
        Settings.saveMenu.Show(back, saved, false, null);
        RecordedBox list = Box(List);
        Assert.Equal(0, list.Selection);
        // A fresh list starts on the cancel entry, which stands for no slot, so a held delete key
        // must leave both saved files alone.
        Assert.False(list.Tick());
        Assert.True(Handler.FileExists(-2) && Handler.FileExists(0));

        list.Move(1);
        // No move had been made before this one, so the cursor position has to come from the list
        // itself: entry 1 deletes slot 0.
        Assert.True(list.Tick());
        list.Move(0);
        Assert.False(list.Tick());
        Assert.True(Handler.FileExists(-2));
        Assert.False(Handler.FileExists(0));
        list.Accept(0);
        AssertBalanced();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoadWaitsForItsInfoBeforeTheSceneChanges(bool deferCloses)
    {
        StartMenus(deferCloses, 1);
        // Gold and scene are changed after the save, so the test can see separately when the
        // variables and when the scene come back.
        Halvex.Game.Variables.Set("gold", 9f);
        SceneManager.LoadScene("Field");
        Settings.loadMenu.Show(back, null);
        RecordedBox list = Box(List);
        Assert.Equal([false, true, false], list.Choices.Select(c => c.Active));

        // Slot 0 has no save, so its entry is inactive and accepting it opens no question: the
        // list remains the only box.
        list.Accept(0);
        Assert.Single(boxes.Showing);
        list.Accept(1);
        Box(Question).Accept(0);
        Settle();
        // The variables are already loaded while the info shows, and gold is back at 0 from 9.
        // Only the scene change waits, held by the scene changer object.
        Assert.Equal(0f, Halvex.Game.Variables.GetFloat("gold"));
        Assert.NotNull(GameObject.Find("_LoadSceneChanger"));
        Assert.Equal("Field", SceneManager.GetActiveScene().name);

        Box(Info).Accept(0);
        AssertBalanced();
        Assert.Equal("Town", SceneManager.GetActiveScene().name);
        Assert.Equal(1, Handler.LastIndex);
        // A load leaves the old game behind, so the back option must not be shown over the new
        // scene.
        Assert.DoesNotContain(Calls, c => c.StartsWith("back", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void WithoutTheInfoTheSceneChangesOnceTheMenuHasClosed(bool oneBox, bool deferCloses)
    {
        StartMenus(deferCloses, 0);
        SceneManager.LoadScene("Field");
        Settings.loadMenu.useInfo = false;
        Settings.loadMenu.oneBox = oneBox;
        Settings.loadMenu.Show(back, null);
        Box(List).Accept(0);
        // With oneBox and fading boxes the question only opens once the list has finished closing,
        // so Box(Question) would find nothing without this.
        Settle();
        Box(Question).Accept(0);
        // This also finishes the fading closes, and the scene changes only after them, so the
        // scene is checked afterwards.
        AssertBalanced();
        Assert.Equal("Town", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void LeavingTheLoadMenuShowsTheBackOption()
    {
        StartMenus(true, 0);
        Settings.loadMenu.Show(back, null);
        Box(List).Cancel();
        AssertBalanced();
        Assert.Equal(["back shown"], Calls);
    }

    [Fact]
    public void ALoadFromElsewhereStartsAtOnceWithoutTheInfo()
    {
        StartMenus(false, 0);
        // With the info off and no menu open there is nothing to wait for, so Load itself must
        // bring the scene change about.
        Settings.loadMenu.useInfo = false;
        SceneManager.LoadScene("Field");
        Assert.True(Handler.Load(0));
        Assert.Equal("Town", SceneManager.GetActiveScene().name);
        AssertBalanced();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSavePointLeadsToTheSaveMenuAndComesBackUnlessClosedAfterTheSave(bool closeAfterSave)
    {
        StartMenus(true);
        Settings.savePoint.guiBoxID = 5;
        Settings.savePoint.closeAfterSave = closeAfterSave;
        Settings.saveMenu.useQuestion = false;
        var starter = new RecordingStarter(Calls, "save point");
        Settings.savePoint.Show(starter);
        RecordedBox point = Box(5);
        Assert.Equal(["Save", "Load"], point.ChoiceTexts);
        // No slot has been saved yet, so there is nothing to load.
        Assert.False(point.Choices[1].Active);
        Assert.Equal(1, Halvex.Menu!.OpenSaveMenus);

        point.Accept(0);
        Settle();
        Box(List).Accept(0);
        Box(Info).Accept(0);
        Settle();
        // Unless it closes after the save, the save point comes back with its load entry active,
        // as slot 0 now exists, and has to be cancelled. Both ways must end the starter exactly
        // once.
        if (!closeAfterSave)
        {
            point = Box(5);
            Assert.True(point.Choices[1].Active);
            point.Cancel();
        }
        AssertBalanced();
        Assert.Equal(["save point ended"], Calls);
    }

    [Fact]
    public void TheSavePointsLoadEntryOpensTheLoadMenuWithTheSavePointToGoBackTo()
    {
        // The one saved slot makes the load entry selectable; with no save it would be inactive.
        StartMenus(false, -2);
        Settings.savePoint.guiBoxID = 5;
        Settings.savePoint.cancelButton.type = AddButtonType.Last;
        Settings.savePoint.Show(new RecordingStarter(Calls, "save point"));
        Assert.Equal(["Save", "Load", "Cancel"], Box(5).ChoiceTexts);
        Box(5).Accept(1);
        // Cancelling the load list returns to the save point and does not end it, so box 5 can be
        // found again and its cancel entry, number 2, ends the starter.
        Box(List).Cancel();
        Box(5).Accept(2);
        AssertBalanced();
        Assert.Equal(["save point ended"], Calls);
    }
}
