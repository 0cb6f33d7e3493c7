using Engine.Scenes;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Game;
using HalvexFramework.Tests.Interface;
using HalvexFramework.TextSystem;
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

    private static GUIBox Shown()
    {
        GUIBox box = Menu.Box!;
        Assert.True(GUIBox.IsActive(box));
        return box;
    }

    private static string[] Entries() => ShownBoxes.ChoiceTexts(Shown());

    private static void Choose(int index)
    {
        ShownBoxes.Accept(Shown(), index);
        ShownBoxes.Settle();
    }

    private static bool NewGameStarted => Engine.Objects.GameObject.Find("_NewGameSceneChanger") != null;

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
        Assert.Equal(MainMenuChoice.AUTO_SAVE_SLOT, Menu.ChoiceActions[0]);

        Choose(0);
        Assert.Equal((MainMenuChoice.AUTO_SAVE_SLOT, 3), (Menu.Current, Entries().Length));
        Assert.Equal("Slots", Shown().settings.name);
        Choose(1);
        Assert.Equal((MainMenuChoice.DIFFICULTY, 1), (Menu.Current, Halvex.Game.AutoSaveSlot));
        Assert.Equal(["Easy", "Hard", GUIHandler.Instance.Settings.defaultButtons.cancelButton.GetChoiceContent().Content.text], Entries());
        Choose(2);
        Assert.Equal(-1, Menu.Current);
        Assert.False(NewGameStarted);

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
        Assert.True(Handler.Save(SaveGameHandler.AUTOSAVE_INDEX - 1));
        Menu.autoSaveSelection = true;
        Menu.showOverrideQuestion = true;
        Menu.autoSaveOverrideQuestion = new QuestionChoice { message = ["Overwrite %?"], choiceSettings = new YesNoChoiceButtons() };
        Menu.Show();
        Choose(0);

        Choose(1);
        GUIBox question = ShownBoxes.Open().Single(b => b.Content is DialogueContent d && d.Text.StartsWith("Overwrite", StringComparison.Ordinal));
        Assert.Equal(-1, Menu.Current);
        ShownBoxes.Cancel(question);
        ShownBoxes.Settle();
        Assert.Equal(MainMenuChoice.AUTO_SAVE_SLOT, Menu.Current);
        Assert.False(NewGameStarted);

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
        Choose(2);
        Assert.Equal(MainMenuChoice.LANGUAGE, Menu.Current);

        Choose(1);

        Assert.Equal((-1, 1), (Menu.Current, Halvex.Game.Language));
        Assert.Equal("Neues Spiel", Entries()[0]);
        Choose(2);
        Choose(2);
        Assert.Equal((-1, 1), (Menu.Current, Halvex.Game.Language));
    }

    [Fact]
    public void TheMainLevelCannotBeCancelledASubLevelCancelsBackToIt()
    {
        Menu.difficultySelection = true;
        Menu.Show();
        ShownBoxes.Cancel(Shown());
        ShownBoxes.Settle();
        Assert.Equal(-1, Menu.Current);
        Assert.True(GUIBox.IsActive(Menu.Box));

        Choose(0);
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
        Choose(1);
        Assert.Null(Menu.Box);
        Assert.True(Settings.loadMenu.IsOpen);

        GUIBox list = ShownBoxes.Open().Single();
        ShownBoxes.Cancel(list);
        ShownBoxes.Settle();

        Assert.True(GUIBox.IsActive(Menu.Box));
        Assert.Equal(1, Menu.LastSelection);
    }

    [Fact]
    public void AnOpenURLThatIsNoWebAddressWarnsAndTheMenuStays()
    {
        Menu.showURL = true;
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

        Choose(2);
        Assert.Equal((1, 2), (MenuCalls.Count, Menu.LastSelection));
        Assert.True(GUIBox.IsActive(Menu.Box));

        Choose(3);
        Assert.Contains("Class not found: NoSuchClass", Logged.Warnings);
        Assert.True(GUIBox.IsActive(Menu.Box));
        Assert.Equal(3, Shown().Content!.Selection);

        Choose(4);
        Assert.Equal(2, MenuCalls.Count);
        Assert.Null(Menu.Box);
    }

    [Fact]
    public void TheSlotBackgroundsAreCountedOnceAndClosedWhenTheMainLevelReturns()
    {
        Menu.autoSaveSelection = true;
        Menu.autoSlotBG = true;
        Menu.ownBGAutoSlot = true;
        Menu.backgroundAutoSlot = [new BackgroundImage(), new BackgroundImage()];
        Menu.Show();
        Choose(0);
        Assert.True(Menu.ShowingBackground);
        Assert.Equal(1, Halvex.Menu!.OpenSaveMenus);
        int open = ShownBoxes.Open().Count;
        Menu.Show();
        Assert.Equal(open, ShownBoxes.Open().Count);

        Choose(2);

        Assert.False(Menu.ShowingBackground);
        Assert.Equal(0, Halvex.Menu.OpenSaveMenus);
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

        Assert.Equal(("Weiter", "Ende", "New Game"), (menu.continueButton.button[0].name, menu.exitButton.button[0].name, menu.newButton.button[0].name));
    }

    [Fact]
    public void TheMenuSceneReachedByNameStopsTheGameAndOpensTheMenuAFrameLater()
    {
        Halvex.MainMenu!.autoCall = true;
        Assert.True(Halvex.Game.Running);

        SceneManager.LoadScene("Menu");
        Frames(1);
        Assert.False(Halvex.Game.Running);
        Frames(1);

        Assert.True(GUIBox.IsActive(Menu.Box));
        Assert.False(Halvex.Game.CheckingScene);
    }
}

/// <summary>A game script class the main menu's custom entries call by name.</summary>
public static class MenuCalls
{
    public static int Count { get; set; }

    public static void Add() => Count++;
}
