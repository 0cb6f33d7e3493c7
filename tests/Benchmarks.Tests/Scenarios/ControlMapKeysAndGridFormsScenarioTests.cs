using Benchmarks.Controls;
using Benchmarks.Grid;

namespace Benchmarks.Tests.Scenarios;

public sealed class ControlMapKeysAndGridFormsScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheMapKeysGroundAndSpeedChecksAnswerForTheWalkerAndAllocateNothing()
    {
        var scenario = new ControlMapKeysScenario();
        scenario.CheckKeys();

        long before = ThreadAllocation.Mark();
        int valid = scenario.CheckKeys();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // No key is pressed, so none is valid; what matters is that the walker stands and moves as the keys ask.
        Assert.Equal((0, 0L), (valid, allocated));
        Assert.False(scenario.Walker.Object.Component!.InAir);
        Assert.Equal(2f, scenario.Walker.Object.Component.HorizontalSpeed);
    }

    [Fact]
    public void TheGridFormsOverThirtyCombatantsAnswerAndAllocateNothing()
    {
        var scenario = new GridFormsScenario();
        float first = scenario.AllForms();

        long before = ThreadAllocation.Mark();
        float again = scenario.AllForms();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((first, 0L), (again, allocated));
        Assert.Equal(30, scenario.Others.Count(c => c!.Grid.Cell != null));
        Assert.Equal(2, HalvexFramework.Utilities.DistanceHelper.GetNearestGrid(scenario.User, scenario.Others, false, false));
    }
}
