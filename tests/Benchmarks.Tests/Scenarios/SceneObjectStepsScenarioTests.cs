namespace Benchmarks.Tests.Scenarios;

public sealed class SceneObjectStepsScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheSearchesFindEveryTaggedObjectAndAFrameOfActorsMovingToACentreAllocatesNothing()
    {
        var scenario = new SceneObjectStepsScenario(SampleProject.Load(), 200);

        Assert.Equal((20, 20, 20), (scenario.SearchByTag(), scenario.SearchByComponent(), scenario.PlainScanByTag()));
        scenario.MovingFrame();
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.MovingFrame();
            }
        }));
        Assert.Equal(50, scenario.StillMoving());
    }
}
