/*
 * Fades 200 objects and checks that frames in mid-fade allocate nothing.
 */
using Benchmarks.Events;

namespace Benchmarks.Tests.Scenarios;

public sealed class FadeStepsScenarioTests : HeadlessFixture
{
    [Fact]
    public void AFrameOfObjectsFadingTheirMaterialsAndACameraFadeAllocatesNothing()
    {
        var scenario = new FadeStepsScenario(SampleProject.Load(), 200);

        scenario.FadingFrame();
        scenario.FadingFrame();
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.FadingFrame();
            }
        }));
        // All 200 must still be fading, or the measured frames would partly have had nothing to
        // do.
        Assert.Equal(200, scenario.StillFading());
    }
}
