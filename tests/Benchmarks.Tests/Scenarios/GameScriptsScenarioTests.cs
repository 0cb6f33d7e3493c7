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
        long before = GC.GetAllocatedBytesForCurrentThread();
        again.Progress = 0.8f;
        for (int i = 0; i < 60; i++)
            again.Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal("80%", Engine.Objects.GameObject.Find("Percent")!.GetComponent<Engine.UI.Text>()!.text);
    }

    [Fact]
    public void WorldMapDragFramesAllocateNothingOnceWarm()
    {
        using var scenario = new GameScriptsScenario("WorldMap");
        Engine.Mathematics.Vector3 start = Engine.Rendering.Camera.main!.transform.position;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Part of a round: the pointer sweeping over the map and the buttons.
        for (int i = 0; i < 50; i++)
            scenario.Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.NotEqual(start, Engine.Rendering.Camera.main!.transform.position);
    }
}
