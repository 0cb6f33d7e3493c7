/*
 * Checks that menu screens allocate nothing per frame, whether all are closed or one is open, and
 * that closing gives back the shared menu and control state.
 */
using Benchmarks.Menus;
using HalvexFramework;
using HalvexFramework.Menu;

namespace Benchmarks.Tests.Scenarios;

public sealed class MenuHandlerScenarioTests : HeadlessFixture
{
    public MenuHandlerScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void FramesWithTheScreensClosedOrOneOpenAllocateNothingAndOpeningAndClosingGivesEverythingBack()
    {
        var scenario = new MenuHandlerScenario();
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Tick();
            }
        }));

        scenario.Open();
        // The tick lets the screen finish opening and serves as the open state's warm-up.
        scenario.Tick();
        Assert.Equal(MenuStatus.Opened, scenario.OpenScreen.Status);
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Tick();
            }
        }));

        scenario.Close();
        // A full cycle after the first close shows that the screen can be used again.
        scenario.OpenAndClose();
        Assert.Equal(MenuStatus.Closed, scenario.OpenScreen.Status);
        Assert.Equal((false, false), (Halvex.Menu!.AnyMenu, Halvex.Control.InMenu));
    }
}
