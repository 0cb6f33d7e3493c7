/*
 * Tests a starter that wakes while the framework is not yet running and has to initialize it from
 * its own project. A helper builds the starter inactive, sets its flags, wakes it and swaps in a
 * recording menu; the tests then run frames and read how often the menu was shown and whether a
 * game runs.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;

namespace HalvexFramework.Tests.Behaviours;

/// <summary>A starter waking before the framework is started: it starts it with its project, then opens the menu or starts a game.</summary>
public sealed class GameStarterStartTests : HeadlessFixture
{
    private readonly RecordingMainMenu menu = new();

    /// <summary>Wakes a starter with the flags on an in-memory project, then puts the recording menu in.</summary>
    private GameObject Wake(bool callMainMenu, float callAfter, bool startGame)
    {
        var starter = new GameObject("starter");
        // Keeps the component from waking until its project and flags are set.
        starter.SetActive(false);
        GameStarter component = starter.AddComponent<GameStarter>();
        (component.project, component.callMainMenu, component.callAfter, component.startGame) = (TestProject.Create(), callMainMenu, callAfter, startGame);
        starter.SetActive(true);
        Assert.True(Halvex.Initialized);
        // The menu object exists only after initialization, so the recorder goes in after waking
        // and before any frame can open the menu.
        Halvex.MainMenu!.menu = menu;
        return starter;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheMenuOpensAfterItsDelayInGameTimeAndWinsOverANewGame(bool callMainMenu, bool startGame)
    {
        Wake(callMainMenu, 2, startGame);
        // Frames are 0.1 s.
        Frames(19);
        Assert.Equal(0, menu.Shown);
        Frames(2);
        Assert.Equal(1, menu.Shown);
        Assert.False(Halvex.Game.Running);
        Frames(30);
        Assert.Equal(1, menu.Shown);
    }

    [Fact]
    public void AStarterDestroyedDuringTheWaitKeepsTheMenuShut()
    {
        GameObject starter = Wake(true, 1, false);
        // Destroyed at 0.3 of a 1 second delay; the 20 frames after that run well past it.
        Frames(3);
        EngineObject.Destroy(starter);
        Frames(20);
        Assert.Equal(0, menu.Shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StartGameStartsANewGameAtOnceAndWithoutFlagsTheSceneRunsWithNeither(bool startGame)
    {
        Wake(false, 0, startGame);
        // Checked before any frame runs, so the new game must start during waking.
        Assert.Equal(startGame, Halvex.Game.Running);
        Frames(5);
        Assert.Equal(0, menu.Shown);
    }

    [Fact]
    public void AStarterWithoutAProjectSaysSoAndStartsNothing()
    {
        var starter = new GameObject("starter");
        starter.SetActive(false);
        starter.AddComponent<GameStarter>().projectFolder = "missing";
        using (ExpectedLog log = ExpectErrors())
        {
            // Waking logs the errors, so it has to happen inside the expected log's scope.
            starter.SetActive(true);
            Assert.Contains(log.Errors, e => e.Contains("missing", StringComparison.Ordinal));
            Assert.Contains(log.Errors, e => e == "You must select an Halvex Project Asset!");
        }
        Assert.False(Halvex.Initialized);
    }
}
