/*
 * Runs the map key checks for a walker and the grid distance forms over thirty combatants. Each is
 * called once to warm up and again inside an allocation window, where its result is kept for
 * comparison.
 */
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

        // Differs from the expected 0, so the check fails if the window stored no result.
        int valid = -1;
        long allocated = ThreadAllocation.Window(() => valid = scenario.CheckKeys());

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

        // NaN matches no ordinary number, so the comparison below passes only once the window's
        // call has stored its answer.
        float again = float.NaN;
        long allocated = ThreadAllocation.Window(() => again = scenario.AllForms());

        Assert.Equal((first, 0L), (again, allocated));
        Assert.Equal(30, scenario.Others.Count(c => c!.Grid.Cell != null));
        Assert.Equal(2, HalvexFramework.Utilities.DistanceHelper.GetNearestGrid(scenario.User, scenario.Others, false, false));
    }
}
