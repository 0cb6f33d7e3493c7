/*
 * Plays the main menu as a user would, from its main level through slot, difficulty, language and
 * options levels, and checks entries, selection and effects on the game. The constructor starts
 * the save fixture with two boxes, two difficulties and two languages, and tests then switch on
 * the parts of Menu they need before Menu.Show builds the entries. Shown, Entries and Choose work
 * on whichever box the menu has open at that moment, so a test is a sequence of row indexes.
 * Menu.Current is -1 on the main level, and a sub level sets it to its own action. OptionsBox and
 * Step do the same work for the value rows of the options box.
 */
using Engine.Scenes;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Game;
using HalvexFramework.Tests.Interface;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.World;

/// <summary>
/// The main menu on real boxes: the save fixture's scenes and slots, two auto-save slots, difficulties Easy and Hard,
/// languages English and Deutsch, and the menu's scene "Menu".
/// </summary>
public sealed class MainMenuTests : SaveGameFixture
{
    public MainMenuTests()
    {
        Project.Write("Scenes/Menu.scene.json", "{ \"objects\": [] }");
        // The order of the entries gives them their ids: box 0 is "Menu" and box 1 "Slots", so a
        // test can tell by the name which box a level opened in.
        Start(SaveGameType.File,
            ("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Menu")), DataKeys.Of(("name", "Slots")) }))),
            List("difficulties", Named(new Difficulty(), "Easy"), Named(new Difficulty(), "Hard")),
            ("languagesSettings", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "English")), DataKeys.Of(("name", "Deutsch")) }))));
        Settings.autoSaveSlots = 2;
        Halvex.MainMenu!.mainMenuScene = "Menu";
        Halvex.MainMenu.newGameScene = "Field";
        Halvex.MainMenu.useFadeOut = Halvex.MainMenu.useFadeIn = false;
    }

    private static MainMenuChoice Menu => Halvex.MainMenu!.menu;

    /// <summary>
    /// Reads Menu.Box anew on each call, because a level may open in another box than the one
    /// before. The assert makes Entries and Choose fail at once when the menu is not open.
    /// </summary>
    private static GUIBox Shown()
    {
        GUIBox box = Menu.Box!;
        Assert.True(GUIBox.IsActive(box));
        return box;
    }

    private static string[] Entries() => ShownBoxes.ChoiceTexts(Shown());

    /// <summary>
    /// The index counts the rows of the level shown now, not of the main level. Settling afterwards
    /// lets the next level open, so calls can follow each other directly.
    /// </summary>
    private static void Choose(int index)
    {
        ShownBoxes.Accept(Shown(), index);
        ShownBoxes.Settle();
    }

    /// <summary>
    /// The scene changer object is there as soon as a new game begins, so no frame has to run to
    /// see it.
    /// </summary>
    private static bool NewGameStarted => Engine.Objects.GameObject.Find("_NewGameSceneChanger") != null;

    /// <summary>
    /// Without saves, Continue and Load Game are still listed but inactive. The hide flags drop
    /// them from the list instead, which leaves New Game and Exit in the last row.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, new[] { "New Game", "Load Game", "Exit" }, -1)]
    [InlineData(true, false, false, new[] { "Continue", "New Game", "Load Game", "Exit" }, -1)]
    [InlineData(true, true, true, new[] { "New Game", "Exit" }, -1)]
    public void TheMainLevelListsItsEntriesInOrderWithoutSaves(bool showContinue, bool hideContinue, bool hideLoad, string[] entries, int selected)
    {
        Menu.showContinue = showContinue;
        Menu.hideContinue = hideContinue;
        Menu.hideLoad = hideLoad;

        Menu.Show();

        Assert.Equal(entries, Entries());
        Assert.Equal(-1, Menu.Current);
        // In the case with both entries hidden the filter finds nothing and this passes without a
        // check; the entry list above covers that case.
        Assert.All(ShownBoxes.Dialogue(Shown()).Choices!.Where(c => c.Content.text is "Continue" or "Load Game"), c => Assert.False(c.Active));
        Assert.Equal(selected, Shown().Content!.Selection);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, -1)]
    [InlineData(false, true, -1)]
    public void WithASaveTheFirstOpeningPreselectsTheSecondEntryWhenLoadIsListedAndAsked(bool showLoad, bool selectLoad, int selected)
    {
        Assert.True(Handler.Save(0));
        Menu.showLoad = showLoad;
        Menu.selectLoad = selectLoad;
        // With Load Game left out, this entry takes index 1. It must not be preselected in its
        // place, which the last row checks with -1.
        Menu.customChoice = [new CustomChoiceCall { button = new LanguageInfoButton("Arena") }];

        Menu.Show();

        Assert.Equal(selected, Shown().Content!.Selection);
    }

    [Fact]
    public void NewGameThroughSlotAndDifficultyStartsAndCancelInTheDifficultyReturnsToTheMainLevel()
    {
        Menu.autoSaveSelection = true;
        Menu.difficultySelection = true;
        Menu.autoSaveGuiBoxID = 1;
        Menu.Show();
        // With slots to choose from, New Game does not start anything itself but carries the
        // action of the slot level.
        Assert.Equal(MainMenuChoice.AUTO_SAVE_SLOT, Menu.ChoiceActions[0]);

        Choose(0);
        // Three rows are the two auto-save slots and a cancel row.
        Assert.Equal((MainMenuChoice.AUTO_SAVE_SLOT, 3), (Menu.Current, Entries().Length));
        Assert.Equal("Slots", Shown().settings.name);
        Choose(1);
        Assert.Equal((MainMenuChoice.DIFFICULTY, 1), (Menu.Current, Halvex.Game.AutoSaveSlot));
        Assert.Equal(["Easy", "Hard", Halvex.GUI.Settings.defaultButtons.cancelButton.GetChoiceContent().Content.text], Entries());
        // Row 2 is the cancel button after Easy and Hard. It leads to the main level, not one step
        // back to the slots.
        Choose(2);
        Assert.Equal(-1, Menu.Current);
        Assert.False(NewGameStarted);

        // The second pass takes New Game, slot 0 and then Hard at index 1, and only the last of
        // these starts the game.
        Choose(0);
        Choose(0);
        Choose(1);
        Assert.Equal(1, Halvex.Game.Difficulty);
        Assert.True(NewGameStarted);
        Assert.Null(Menu.Box);
    }

    [Fact]
    public void AnAutoSaveSlotInUseAsksFirstDeclinedItShowsTheSlotsAgainAcceptedTheNewGameStarts()
    {
        // Auto-save slots are stored downwards from AUTOSAVE_INDEX, so this save occupies slot 1,
        // the one chosen below.
        Assert.True(Handler.Save(SaveGameHandler.AUTOSAVE_INDEX - 1));
        Menu.autoSaveSelection = true;
        Menu.showOverrideQuestion = true;
        Menu.autoSaveOverrideQuestion = new QuestionChoice { message = ["Overwrite %?"], choiceSettings = new YesNoChoiceButtons() };
        Menu.Show();
        Choose(0);

        Choose(1);
        // The box is found by its text, since the question is not the menu's own box and Shown
        // would not return it.
        GUIBox question = ShownBoxes.Open().Single(b => b.Content is DialogueContent d && d.Text.StartsWith("Overwrite", StringComparison.Ordinal));
        // While the question is open the menu is on no sub level, although it will return to the
        // slots when declined.
        Assert.Equal(-1, Menu.Current);
        ShownBoxes.Cancel(question);
        ShownBoxes.Settle();
        Assert.Equal(MainMenuChoice.AUTO_SAVE_SLOT, Menu.Current);
        Assert.False(NewGameStarted);

        // The same slot asks again, so declining left nothing behind that would let it through.
        Choose(1);
        question = ShownBoxes.Open().Single(b => b.Content is DialogueContent d && d.Text.StartsWith("Overwrite", StringComparison.Ordinal));
        ShownBoxes.Accept(question);
        ShownBoxes.Settle();
        Assert.Equal(1, Halvex.Game.AutoSaveSlot);
        Assert.True(NewGameStarted);
    }

    [Fact]
    public void ALanguageAndItsCancelBothReturnToTheMainLevelInTheChosenLanguage()
    {
        Menu.showLanguage = true;
        Menu.newButton = new LanguageInfoButton { button = [new LanguageInfo("New Game"), new LanguageInfo("Neues Spiel")] };
        Menu.Show();
        // The main level lists New Game, Load Game, Language and Exit, so 2 opens the languages.
        Choose(2);
        Assert.Equal(MainMenuChoice.LANGUAGE, Menu.Current);

        Choose(1);

        Assert.Equal((-1, 1), (Menu.Current, Halvex.Game.Language));
        // The new game button has a text for each language, so this shows that the entries were
        // built again after the change.
        Assert.Equal("Neues Spiel", Entries()[0]);
        Choose(2);
        // Row 2 in the language list is its cancel, after English and Deutsch. The language chosen
        // before has to stay.
        Choose(2);
        Assert.Equal((-1, 1), (Menu.Current, Halvex.Game.Language));
    }

    [Fact]
    public void TheMainLevelCannotBeCancelledASubLevelCancelsBackToIt()
    {
        Menu.difficultySelection = true;
        Menu.Show();
        // The main level has nothing to go back to, so a cancel must leave its box active.
        ShownBoxes.Cancel(Shown());
        ShownBoxes.Settle();
        Assert.Equal(-1, Menu.Current);
        Assert.True(GUIBox.IsActive(Menu.Box));

        Choose(0);
        // Here the box itself is cancelled and not a cancel row accepted; both ways lead back to
        // the main level.
        ShownBoxes.Cancel(Shown());
        ShownBoxes.Settle();
        Assert.Equal(-1, Menu.Current);
        Assert.Equal("New Game", Entries()[0]);
    }

    [Fact]
    public void ChoicesOutsideTheEntriesAreIgnored()
    {
        Menu.Show();
        GUIBox box = Shown();

        // Without saves or extra parts the menu has three entries, 0 to 2, so 7 and -1 lie on
        // either side. Neither may reach an action or close the box.
        Menu.ChoiceSelected(7, box);
        Menu.ChoiceSelected(-1, box);

        Assert.Equal(-1, Menu.Current);
        Assert.True(GUIBox.IsActive(box));
    }

    [Fact]
    public void LoadGameOpensTheLoadMenuWhoseCancelShowsTheMainMenuAgain()
    {
        Assert.True(Handler.Save(0));
        Menu.Show();
        // Index 1 is Load Game, active because slot 0 was saved.
        Choose(1);
        // The menu gives up its own box while the load menu is open, so that one is the single
        // open box below.
        Assert.Null(Menu.Box);
        Assert.True(Settings.loadMenu.IsOpen);

        GUIBox list = ShownBoxes.Open().Single();
        ShownBoxes.Cancel(list);
        ShownBoxes.Settle();

        Assert.True(GUIBox.IsActive(Menu.Box));
        // The row is remembered across the load menu, so the player returns to Load Game.
        Assert.Equal(1, Menu.LastSelection);
    }

    [Fact]
    public void AnOpenURLThatIsNoWebAddressWarnsAndTheMenuStays()
    {
        Menu.showURL = true;
        // The text names a file and not a web address, so it is refused with a warning and the
        // menu goes on as before.
        Menu.url = ["file:///etc/passwd"];
        Menu.Show();

        Choose(2);

        Assert.Contains(Logged.Warnings, w => w.Contains("file:///etc/passwd", StringComparison.Ordinal));
        Assert.Equal((-1, 2), (Menu.Current, Menu.LastSelection));
        Assert.True(GUIBox.IsActive(Menu.Box));
    }

    [Fact]
    public void CustomEntriesKeptOpenRunAtOnceFailingOnesReopenTheMenuAndSucceedingOnesLeaveItClosed()
    {
        // The custom calls find their class by its plain name, so the assembly holding MenuCalls
        // has to be registered before an entry is chosen.
        ReflectionTypeHandler.Instance.RegisterAssembly(typeof(MenuCalls).Assembly);
        MenuCalls.Count = 0;
        Menu.customChoice =
        [
            new CustomChoiceCall { button = new LanguageInfoButton("Keep"), keepOpen = true, isStatic = true, name = nameof(MenuCalls), method = new() { functionName = nameof(MenuCalls.Add) } },
            new CustomChoiceCall { button = new LanguageInfoButton("Missing"), isStatic = true, name = "NoSuchClass", method = new() { functionName = "Run" } },
            new CustomChoiceCall { button = new LanguageInfoButton("Leave"), isStatic = true, name = nameof(MenuCalls), method = new() { functionName = nameof(MenuCalls.Add) } },
        ];
        Menu.Show();
        Assert.Equal(["New Game", "Load Game", "Keep", "Missing", "Leave", "Exit"], Entries());

        // The custom entries stand between Load Game and Exit, so rows 2, 3 and 4 are Keep,
        // Missing and Leave.
        Choose(2);
        Assert.Equal((1, 2), (MenuCalls.Count, Menu.LastSelection));
        Assert.True(GUIBox.IsActive(Menu.Box));

        // This entry does not keep the menu open, so the call comes after closing. As it fails,
        // the menu opens again on the same row instead of leaving the player without one.
        Choose(3);
        Assert.Contains("Class not found: NoSuchClass", Logged.Warnings);
        Assert.True(GUIBox.IsActive(Menu.Box));
        Assert.Equal(3, Shown().Content!.Selection);

        Choose(4);
        // The count of 2 is one call from Keep and one from Leave; the missing class added
        // nothing.
        Assert.Equal(2, MenuCalls.Count);
        Assert.Null(Menu.Box);
    }

    [Fact]
    public void TheSlotBackgroundsAreCountedOnceAndClosedWhenTheMainLevelReturns()
    {
        Menu.autoSaveSelection = true;
        Menu.autoSlotBG = true;
        // The slot level uses its own background list, here with two images, instead of another
        // one.
        Menu.ownBGAutoSlot = true;
        Menu.backgroundAutoSlot = [new BackgroundImage(), new BackgroundImage()];
        Menu.Show();
        Choose(0);
        Assert.True(Menu.ShowingBackground);
        Assert.Equal(1, Halvex.Menu!.OpenSaveMenus);
        int open = ShownBoxes.Open().Count;
        // Showing the menu again while the slots are open must not open the backgrounds a second
        // time, so the number of boxes stays the same.
        Menu.Show();
        Assert.Equal(open, ShownBoxes.Open().Count);

        // With two slots, row 2 is the cancel that leads back to the main level.
        Choose(2);

        Assert.False(Menu.ShowingBackground);
        Assert.Equal(0, Halvex.Menu.OpenSaveMenus);
        // Only the menu's box is left, so the background boxes were closed and the open count went
        // back to 0 with them.
        Assert.Single(ShownBoxes.Open());
    }

    [Fact]
    public void OlderDataReadsEachButtonFromOneRecordPerLanguage()
    {
        var data = new DataObject();
        data.Set("continueButton", new DataObject?[] { DataKeys.Of(("name", "Weiter")) });
        data.Set("exitButton", new DataObject?[] { DataKeys.Of(("name", "Ende")) });
        var menu = new MainMenuChoice();

        menu.SetData(data);

        // The data holds no new game button, so that one keeps its default text.
        Assert.Equal(("Weiter", "Ende", "New Game"), (menu.continueButton.button[0].name, menu.exitButton.button[0].name, menu.newButton.button[0].name));
    }

    /// <summary>
    /// As whole numbers, volumes count in tenths: 0.5 is shown as 5 and one step changes the volume
    /// by 0.1.
    /// </summary>
    private static GameOption Volume(GameOptionType type) => new() { type = type, volumeAsInt = true, name = [type.ToString()] };

    /// <summary>
    /// Opens the options from the main level and returns their content. Callers set the volumes and
    /// Menu.gameOptions first, because the rows take their values when the box opens.
    /// </summary>
    private static ValueInputContent OptionsBox()
    {
        Menu.showOptions = true;
        Menu.optionsGuiBoxID = 1;
        Menu.useOptionsTitle = true;
        Menu.optionsTitle = ["Options"];
        Menu.Show();
        Assert.Equal(["New Game", "Load Game", "Options", "Exit"], Entries());
        Choose(2);
        Assert.Equal(MainMenuChoice.OPTIONS, Menu.Current);
        Assert.Equal("Slots", Menu.Box!.settings.name);
        return Assert.IsType<ValueInputContent>(Menu.Box.Content);
    }

    // As the horizontal axis changes a row.
    private static void Step(ValueInputContent content, int row, int add)
    {
        // HorizontalChange alters only the value in the row. The game's volume follows when
        // ValueInputChanged reports that row, so both calls are needed.
        Assert.True(content.Inputs![row]!.HorizontalChange(add));
        content.ValueInputChanged(row);
    }

    [Fact]
    public void OptionsApplyAtOnceAndAreKeptByTheBoxsOKWhichShowsTheMainLevelAgain()
    {
        Halvex.Game.MusicVolume = 0.5f;
        Halvex.Game.SoundVolume = 1;
        Menu.gameOptions = [Volume(GameOptionType.MusicVolume), Volume(GameOptionType.SoundVolume)];
        ValueInputContent content = OptionsBox();
        Assert.Equal("Options", content.Name);
        Assert.Equal([5, 10], content.Inputs!.Select(i => ((IntValueInput)i!).value));
        Assert.True(Menu.ShowOKButton(Menu.Box!) && Menu.ShowCancelButton(Menu.Box!));

        Step(content, 0, 1);
        Step(content, 1, -1);
        Step(content, 1, -1);
        // The rows held 5 and 10, and now 6 and 8. The comparison is exact, so stepping must not
        // leave rounding errors such as 0.6000001.
        Assert.Equal((0.6f, 0.8f), (Halvex.Game.MusicVolume, Halvex.Game.SoundVolume));

        content.OkPressed(true);
        ShownBoxes.Settle();
        // The selection goes back to row 2, the Options entry the box was opened from.
        Assert.Equal((-1, 2), (Menu.Current, Shown().Content!.Selection));
        // Nothing may hold on to the rows of the closed box.
        Assert.Null(Menu.ValueInputs);
        Assert.Equal((0.6f, 0.8f), (Halvex.Game.MusicVolume, Halvex.Game.SoundVolume));

        // Opened again, the box shows what was kept.
        Choose(2);
        Assert.Equal([6, 8], ((ValueInputContent)Menu.Box!.Content!).Inputs!.Select(i => ((IntValueInput)i!).value));
    }

    [Fact]
    public void KeptVolumesAreInThePreferencesFileOnceTheBoxCloses()
    {
        // This setting makes the music volume part of the stored preferences; the other options
        // tests leave it alone.
        Settings.storeOptionMusicVolume = true;
        Halvex.Game.MusicVolume = 0.5f;
        Menu.gameOptions = [Volume(GameOptionType.MusicVolume)];
        ValueInputContent content = OptionsBox();
        Step(content, 0, -1);
        Step(content, 0, -1);

        content.OkPressed(true);
        ShownBoxes.Settle();

        // As after a restart: what is in memory is dropped and the file read again.
        Engine.Storage.Preferences.Forget();
        // The default of -1 is no volume, so a missing entry fails here instead of passing by
        // chance. Two steps down from 0.5 give 0.3.
        Assert.Equal(0.3f, Engine.Storage.Preferences.GetFloat(GameHandler.MusicVolumePreference, -1));
    }

    [Fact]
    public void CancellingTheOptionsPutsBackWhatTheyHeldWhenTheBoxOpened()
    {
        Halvex.Game.MusicVolume = 0.5f;
        Menu.gameOptions = [Volume(GameOptionType.MusicVolume)];
        ValueInputContent content = OptionsBox();
        Step(content, 0, 1);
        Step(content, 0, 1);
        // The changes are already in force while the box is open, so cancelling has to restore 0.5
        // and not merely drop the rows.
        Assert.Equal(0.7f, Halvex.Game.MusicVolume);

        content.CancelPressed(true);
        ShownBoxes.Settle();

        Assert.Equal(0.5f, Halvex.Game.MusicVolume);
        Assert.Equal(-1, Menu.Current);
        Assert.Equal("Options", Entries()[2]);
    }

    /// <summary>
    /// One step up makes the volume 0.6. The Accept row keeps that, while the Cancel row puts back
    /// the 0.5 held at the opening.
    /// </summary>
    [Theory]
    [InlineData(GameOptionType.Accept, 0.6f)]
    [InlineData(GameOptionType.Cancel, 0.5f)]
    public void AcceptAndCancelRowsStandInForTheBoxButtonsAndCloseItKeepingOrPuttingBack(GameOptionType row, float kept)
    {
        Halvex.Game.MusicVolume = 0.5f;
        Menu.gameOptions = [Volume(GameOptionType.MusicVolume), new GameOption { type = row, name = [row.ToString()] }];
        ValueInputContent content = OptionsBox();
        // A single Accept or Cancel row is enough to hide both buttons of the box.
        Assert.False(Menu.ShowOKButton(Menu.Box!) || Menu.ShowCancelButton(Menu.Box!));
        Assert.IsType<ButtonValueInput>(content.Inputs![1]);
        Step(content, 0, 1);

        // The button row has no value to step, so the change is reported directly with its index
        // 1.
        Menu.ValueInputChanged(1, Menu.Box!);
        ShownBoxes.Settle();

        Assert.Equal(kept, Halvex.Game.MusicVolume);
        Assert.Equal(-1, Menu.Current);
        Assert.Equal("New Game", Entries()[0]);
        // Outside the options box the main level keeps its buttons.
        Assert.True(Menu.ShowOKButton(Menu.Box!));
    }

    [Fact]
    public void ChangesOutsideTheOptionsOrFromAnotherBoxAreIgnored()
    {
        Halvex.Game.MusicVolume = 0.5f;
        Menu.gameOptions = [Volume(GameOptionType.MusicVolume)];
        ValueInputContent content = OptionsBox();
        // This changes the row without reporting it, so the volume stays at 0.5 until a call below
        // is accepted.
        Assert.True(content.Inputs![0]!.HorizontalChange(1));
        GUIBox box = Menu.Box!;

        // The box has one row. -1 and 1 fall outside it, and the third call has a valid index but
        // comes from a box that is not the menu's.
        Menu.ValueInputChanged(-1, box);
        Menu.ValueInputChanged(1, box);
        Menu.ValueInputChanged(0, new GUIBox(new GUIBoxSetting()));
        Assert.Equal(0.5f, Halvex.Game.MusicVolume);
        Assert.True(GUIBox.IsActive(box));

        // The same index from the right box takes effect, which shows that the calls above were
        // turned down and the row was ready all along.
        Menu.ValueInputChanged(0, box);
        Assert.Equal(0.6f, Halvex.Game.MusicVolume);
    }

    [Fact]
    public void TheMainLevelShowsItsPortraitAndEachEntryItsOwnOnlyWithItsFlag()
    {
        ImagePortrait speaker = new(), newGame = new(), load = new(), options = new(), arena = new(), exit = new();
        Menu.usePortrait = true;
        Menu.portrait = speaker;
        (Menu.useNewGamePortrait, Menu.newGamePortrait) = (true, newGame);
        (Menu.useLoadPortrait, Menu.loadPortrait) = (false, load);
        (Menu.showOptions, Menu.useOptionsPortrait, Menu.optionsPortrait) = (true, true, options);
        Menu.customChoice = [new CustomChoiceCall { button = new LanguageInfoButton("Arena"), usePortrait = true, portrait = arena }];
        (Menu.useExitPortrait, Menu.exitPortrait) = (true, exit);

        Menu.Show();

        DialogueContent content = ShownBoxes.Dialogue(Shown());
        // Load Game is null although a portrait is set for it, because its flag is off. The order
        // is that of the entries: New Game, Load Game, Options, Arena, Exit.
        Assert.Equal<object?>([newGame, null, options, arena, exit], content.Choices!.Select(c => (object?)c.portrait));
        // An entry without its own portrait shows the main level's.
        content.Selection = 1;
        // Setting the selection in code is followed by this call, so the portrait is worked out
        // for the new row before it is read.
        content.UpdatePortrait();
        Assert.Same(speaker, content.Portrait);
        content.Selection = 2;
        content.UpdatePortrait();
        Assert.Same(options, content.Portrait);
    }

    [Fact]
    public void OlderDataReadsTheOptionsButtonWithTheOthers()
    {
        var data = new DataObject();
        data.Set("continueButton", new DataObject?[] { DataKeys.Of(("name", "Weiter")) });
        data.Set("optionsButton", new DataObject?[] { DataKeys.Of(("name", "Einstellungen")) });
        var menu = new MainMenuChoice();

        menu.SetData(data);

        Assert.Equal("Einstellungen", menu.optionsButton.button[0].name);
    }

    [Fact]
    public void TheMenuSceneReachedByNameStopsTheGameAndOpensTheMenuAFrameLater()
    {
        Halvex.MainMenu!.autoCall = true;
        Assert.True(Halvex.Game.Running);

        SceneManager.LoadScene("Menu");
        Frames(1);
        // The game stops in the first frame after the load and the menu opens in the second, so
        // the two are checked a frame apart.
        Assert.False(Halvex.Game.Running);
        Frames(1);

        Assert.True(GUIBox.IsActive(Menu.Box));
        Assert.False(Halvex.Game.CheckingScene);
    }
}

/// <summary>A game script class the main menu's custom entries call by name.</summary>
public static class MenuCalls
{
    /// <summary>
    /// Static, so the value outlives a test; whoever counts calls sets it to zero first.
    /// </summary>
    public static int Count { get; set; }

    public static void Add() => Count++;
}
