/*
 * Drives the game from start to end and checks the scene, the running state, the control blocks
 * and the open boxes on the way. The constructor adds a "Menu" scene to the save fixture's
 * project, starts the framework, and then sets the main menu and game over settings that the tests
 * adjust further. A test triggers one flow, such as NewGame, GameOver or a scene load, and lets
 * frames pass, since scene changes and waits finish over frames and not within the call. Boxes are
 * operated through ShownBoxes, where Settle has to follow an accept or cancel before the result is
 * read.
 */
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Game;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.World;

/// <summary>New game, scene check, game over and the exit question on the save fixture's scenes, with a "Menu" scene.</summary>
public sealed class GameFlowTests : SaveGameFixture
{
    public GameFlowTests()
    {
        Project.Write("Scenes/Menu.scene.json", "{ \"objects\": [] }");
        Start(SaveGameType.File, ("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Box")) }))));
        MainMenu.mainMenuScene = "Menu";
        MainMenu.newGameScene = "Field";
        // With the fades off, only frames and the wait time decide when a scene changes. The wait
        // of 0.5 seconds is what the tests below outlast with 0.6.
        MainMenu.useFadeOut = MainMenu.useFadeIn = false;
        GameOverSettings.waitTime = 0.5f;
        GameOverSettings.useFadeOut = GameOverSettings.useFadeIn = false;
    }

    private static MainMenuSettings MainMenu => Halvex.MainMenu!;

    private static GameOverChoice GameOverSettings => Halvex.GameSettings!.gameOver;

    /// <summary>
    /// Counts 0.1 seconds for each frame and rounds up, so 0.6 runs 6 frames and 0.25 would run 3.
    /// </summary>
    private void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / 0.1f));

    [Fact]
    public void ANewGameInTheSceneRunsTheLoadedHandlingAndTheStartEventAndResetsVariablesOnlyAfterAGame()
    {
        MainMenu.startEvent = new HalvexGameEvent { name = "start" };
        Halvex.Game.Variables.Set("kept", true);

        // False starts the game in the scene already open, so its results can be checked without
        // running a frame.
        Halvex.Game.NewGame(false);

        Assert.True(Halvex.Game.Running);
        Assert.NotNull(GameObject.Find("_StartEvent"));
        // A fresh game's variables stay for the first new game.
        Assert.True(Halvex.Game.Variables.GetBool("kept"));

        // The main-menu scene reached by name ends the game but clears nothing; the next new game starts afresh.
        Halvex.Game.Variables.Set("played", true);
        SceneManager.LoadScene("Menu");
        Frames(2);
        Assert.False(Halvex.Game.Running);
        // True goes through a scene changer object to the new game scene. The variables are
        // cleared within the call, before that scene is loaded.
        Halvex.Game.NewGame(true);
        Assert.False(Halvex.Game.Variables.GetBool("played"));
        Assert.NotNull(GameObject.Find("_NewGameSceneChanger"));
        Frames(5);
        Assert.Equal(("Field", true), (SceneManager.GetActiveScene().name, Halvex.Game.Running));
    }

    [Fact]
    public void ASceneLoadWhileTheGameStandsStillClearsTheSceneBoundStateButRestoresNothing()
    {
        // The game is stopped before the load, so the load finds no running game. The list of
        // global objects is emptied all the same.
        Halvex.Game.Running = false;
        Halvex.Game.ChangeGlobalObjects("kept", [new GameObject("Marker")], ListChangeType.Add);
        Halvex.GameSettings!.closeAreaNotificationSceneChange = true;

        SceneManager.LoadScene("Field");
        Frames(1);

        Assert.Equal(0, Halvex.Game.GlobalObjectsCount("kept"));
        Assert.False(Halvex.Game.Running);
    }

    [Fact]
    public void WithoutAutoCallTheMenuSceneOnlyStopsTheGame()
    {
        SceneManager.LoadScene("Menu");
        Frames(3);

        Assert.False(Halvex.Game.Running);
        // No box means the scene check opened no menu, although three frames have passed.
        Assert.Null(MainMenu.menu.Box);
    }

    [Fact]
    public void ALoadDuringACheckStartsNoSecondCheck()
    {
        MainMenu.autoCall = true;
        // The wait of one second keeps the first check pending after a single frame, so the direct
        // SceneLoaded call below falls inside it.
        MainMenu.waitTime = 1;
        SceneManager.LoadScene("Menu");
        Frames(1);
        Assert.True(Halvex.Game.CheckingScene);

        Halvex.Game.SceneLoaded();
        Seconds(1.2f);

        // The 1.2 seconds outlast the wait. A second check would have opened a second box by now.
        Assert.Single(ShownBoxes.Open());
        Assert.False(Halvex.Game.CheckingScene);
    }

    [Fact]
    public void LoadMainMenuSceneClearsTheGameAndLoadsTheSceneAndAnEmptySceneOnlyClears()
    {
        Halvex.Game.Variables.Set("played", true);
        MainMenu.mainMenuScene = string.Empty;
        Halvex.Game.LoadMainMenuScene();
        Assert.False(Halvex.Game.Variables.GetBool("played"));
        // With no scene name there is nothing to load, so the loading flag does not stay set. The
        // same call with "Menu" below sets the scene and has dropped the flag two frames later.
        Assert.False(Halvex.Game.LoadingMainMenuScene);

        MainMenu.mainMenuScene = "Menu";
        Halvex.Game.LoadMainMenuScene();
        Frames(2);
        Assert.Equal(("Menu", false), (SceneManager.GetActiveScene().name, Halvex.Game.LoadingMainMenuScene));
    }

    [Fact]
    public void AGameOverWithoutChoiceOrSceneWaitsThenLoadsTheMainMenuAndASecondOneStartsNothing()
    {
        Halvex.Game.GameOver();
        Halvex.Game.GameOver();

        Assert.False(Halvex.Game.Running);
        // One block after two calls shows that the second call took no block of its own, which a
        // single clear might otherwise leave behind.
        Assert.Equal(1, Halvex.Control.PlayerBlocks);
        // Two frames are 0.2 seconds, still within the wait of 0.5. The 0.6 seconds further down
        // carry it past the end.
        Frames(2);
        Assert.False(Halvex.Game.LoadingMainMenuScene);
        Seconds(0.6f);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        // The main menu's clear gave the control back.
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
    }

    [Fact]
    public void TheGameOverSceneLoadsBeforeTheWait()
    {
        GameOverSettings.scene = "Field";

        Halvex.Game.GameOver();
        // Three frames are 0.3 seconds, less than the wait, so "Field" can only be there this
        // early if it loads first.
        Frames(3);

        Assert.Equal("Field", SceneManager.GetActiveScene().name);
        Seconds(0.8f);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void TheGameOverChoiceListsRetryAndLoadInactiveWithoutSavesAndExitLeaves()
    {
        GameOverSettings.showChoice = true;
        Halvex.Game.GameOver();
        Seconds(0.6f);
        GUIBox box = GameOverSettings.Box!;

        Assert.Equal(["Retry", "Load", "Exit"], ShownBoxes.ChoiceTexts(box));
        // Retry and Load each need a save and this test makes none. They stay in the list as
        // inactive, which keeps Exit at index 2.
        Assert.Equal([false, false, true], ShownBoxes.Dialogue(box).Choices!.Select(c => c.Active));
        Assert.False(GameOverSettings.ShowCancelButton(box));
        // Cancelling has to leave the box open, or the player would be left in a finished game
        // without a choice.
        ShownBoxes.Cancel(box);
        ShownBoxes.Settle();
        Assert.True(GUIBox.IsActive(box));

        ShownBoxes.Accept(box, 2);
        ShownBoxes.Settle();
        Frames(2);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void LoadFromTheGameOverChoiceOpensTheLoadMenuWhoseCancelShowsTheChoiceAgain()
    {
        Assert.True(Handler.Save(0));
        GameOverSettings.showChoice = true;
        // Without Retry, Load moves up to index 0. It is active because slot 0 was saved above.
        GameOverSettings.showRetry = false;
        Halvex.Game.GameOver();
        Seconds(0.6f);

        ShownBoxes.Accept(GameOverSettings.Box!, 0);
        ShownBoxes.Settle();
        Assert.True(Settings.loadMenu.IsOpen);
        ShownBoxes.Cancel(ShownBoxes.Open().Single());
        ShownBoxes.Settle();

        Assert.Equal(["Load", "Exit"], ShownBoxes.ChoiceTexts(GameOverSettings.Box!));
    }

    [Fact]
    public void RetryLoadsTheRetrySlotAndAppliesTheVariableSetter()
    {
        // A save in the retry slot is what makes the first choice active further down.
        Assert.True(Handler.Save(SaveGameHandler.RETRY_INDEX));
        GameOverSettings.showChoice = true;
        GameOverSettings.variableSetter = new VariableSetter
        {
            gameVariable = [new ChangeGameVariable { key = new HalvexFramework.Utilities.StringValue("retried"), type = GameVariableType.Bool, boolValue = true }],
        };
        Halvex.Game.GameOver();
        Seconds(0.6f);
        Assert.True(ShownBoxes.Dialogue(GameOverSettings.Box!).Choices![0].Active);

        ShownBoxes.Accept(GameOverSettings.Box!, 0);
        ShownBoxes.Settle();

        // The save was made before "retried" existed, so the value can only come from the setter.
        Assert.True(Halvex.Game.Variables.GetBool("retried"));
        Assert.False(Halvex.Game.GameOverRunning);
    }

    /// <summary>
    /// In the first row the automatic check is off. In the second, only the leader is dead while
    /// the whole group is asked for. In the third all are dead, and in the fourth the leader's
    /// death is enough.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, false, true)]
    public void TheFieldCheckEndsTheGameWhenTheGroupOrTheLeaderIsDead(bool fieldAuto, bool groupDead, bool allDead, bool over)
    {
        GameOverSettings.fieldAuto = fieldAuto;
        GameOverSettings.autoGroupDead = groupDead;
        Group group = Halvex.Game.ActiveGroup;
        CombatantProjectStart(group, allDead);

        Halvex.Game.CheckGameOver();

        Assert.Equal(over, Halvex.Game.GameOverRunning);
    }

    // Two members, the leader dead; the second one too when asked.
    private static void CombatantProjectStart(Group group, bool allDead)
    {
        Combatant leader = Halvex.Combatants!.Create(0, group)!;
        Combatant second = Halvex.Combatants.Create(0, group)!;
        // The leader has to join first: the case where one death ends the game depends on this
        // combatant leading the group.
        group.Join(leader, false, false);
        group.Join(second, false, false);
        leader.Status.HasDied();
        if (allDead)
        {
            second.Status.HasDied();
        }
    }

    /// <summary>
    /// The answer is a button index, 0 for Yes and 1 for No, while -1 cancels the box.
    /// </summary>
    [Theory]
    [InlineData(0, true, null)]
    [InlineData(1, false, "back shown")]
    [InlineData(-1, false, "starter ended")]
    public void TheExitQuestionLeavesOnYesElseShowsTheMenuOrEndsTheStarterAndHoldsOneMenuBlock(int answer, bool leaves, string? call)
    {
        ExitChoice question = MainMenu.exitChoice;
        question.choiceSettings = new YesNoChoiceButtons { useChoice = true, yesButton = new("Yes"), noButton = new("No") };
        var back = new RecordingStarter(Calls, "back");
        int closed = 0;
        // The menu to go back to is passed only for No, which shows it. The cancelled question has
        // none and ends its starter instead, and Yes calls neither.
        question.Show(answer == 1 ? back : null, new RecordingStarter(Calls, "starter"), () => closed++);
        // Asked again while open, the question must not take a second menu block. InMenu is false
        // at the end only if the single close gives back every block.
        question.Show();
        Assert.True(Halvex.Control.InMenu);
        // It opens on No, the answer that loses nothing.
        Assert.Equal(1, question.Box!.Content!.Selection);

        if (answer < 0)
        {
            ShownBoxes.Cancel(question.Box!);
        }
        else
        {
            ShownBoxes.Accept(question.Box!, answer);
        }
        ShownBoxes.Settle();
        Frames(2);

        // "Town" is the scene the test was in from the start, so anything but Yes leaves the scene
        // alone.
        Assert.Equal(leaves ? "Menu" : "Town", SceneManager.GetActiveScene().name);
        Assert.Equal(call == null ? [] : [call], Calls);
        Assert.Equal(1, closed);
        Assert.False(Halvex.Control.InMenu);
    }

    [Fact]
    public void OlderGameOverDataReadsTheButtonsPerLanguage()
    {
        var data = new DataObject();
        // In the older form a button is a plain array with one record per language, so the first
        // record ends up as button[0].
        data.Set("retryButton", new DataObject?[] { DataKeys.Of(("name", "Nochmal")) });
        data.Set("exitButton", new DataObject?[] { DataKeys.Of(("name", "Ende")) });
        var choice = new GameOverChoice();

        choice.SetData(data);

        Assert.Equal(("Nochmal", "Ende"), (choice.retryButton.button[0].name, choice.exitButton.button[0].name));
    }
}
