using Benchmarks.Game;
using Benchmarks.WholeGame;
using Game.Hosting;

namespace Benchmarks.Tests.Scenarios;

public sealed class GameScriptsScenarioTests : HeadlessFixture
{
    [Fact]
    public void LoadingFramesAllocateNothingWhileThePercentCountsNorWhileItHolds()
    {
        using var scenario = new GameScriptsScenario(GameScripts.MainMenuCalls.LoadingScene);
        // The percents' texts are made once per process: a first count makes them.
        scenario.Progress = 0.8f;
        for (int i = 0; i < 60; i++)
            scenario.Frame();
        scenario.Progress = 0.45f;
        using var again = new GameScriptsScenario(GameScripts.MainMenuCalls.LoadingScene);
        long allocated = ThreadAllocation.Window(() =>
        {
            again.Progress = 0.8f;
            for (int i = 0; i < 60; i++)
                again.Frame();
        });
        Assert.Equal(0, allocated);
        Assert.Equal("80%", Engine.Objects.GameObject.Find("Percent")!.GetComponent<Engine.UI.Text>()!.text);
    }

    // The held load of a loading-screen run must not be what the next run's Grid Arena loads through.
    [Fact]
    public void ARunAfterTheHeldLoadOpensTheGridArenaThroughTheLoadingScreen()
    {
        using (var held = new GameScriptsScenario(GameScripts.MainMenuCalls.LoadingScene))
        {
            held.Progress = 0.8f;
            held.Frame();
        }
        using var scenario = new PlayThroughScenario(HostOptions.DefaultScene);
        scenario.Frame();
        GameScripts.MainMenuCalls.GridArena();
        for (int i = 0; i < 600 && Engine.Scenes.SceneManager.GetActiveScene().name != "04_GridArena"; i++)
            scenario.Frame();
        Assert.Equal("04_GridArena", Engine.Scenes.SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void WorldMapDragFramesAllocateNothingOnceWarm()
    {
        using var scenario = new GameScriptsScenario("WorldMap");
        Engine.Mathematics.Vector3 start = Engine.Rendering.Camera.main!.transform.position;
        long allocated = ThreadAllocation.Window(() =>
        {
            // Part of a round: the pointer sweeping over the map and the buttons.
            for (int i = 0; i < 50; i++)
                scenario.Frame();
        });
        Assert.Equal(0, allocated);
        Assert.NotEqual(start, Engine.Rendering.Camera.main!.transform.position);
    }
}
