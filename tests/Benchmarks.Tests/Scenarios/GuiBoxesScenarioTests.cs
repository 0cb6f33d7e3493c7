namespace Benchmarks.Tests.Scenarios;

public sealed class GuiBoxesScenarioTests : HeadlessFixture
{
    public GuiBoxesScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void AFrameWithTenOpenBoxesFindsThePointerOverOneAndAllocatesNothingOnceWarm()
    {
        var scenario = new GuiBoxesScenario(10);
        Assert.True(scenario.Frame());
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            scenario.Frame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(10, scenario.GUI.GetBoxes(0).Count);
        Assert.NotNull(scenario.GUI.Focus);
    }
}
