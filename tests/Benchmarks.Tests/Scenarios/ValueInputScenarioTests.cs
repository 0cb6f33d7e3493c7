/*
 * Runs frames of a menu with value inputs in both UI modes and expects them to allocate nothing
 * once warm.
 */
using Benchmarks.UI;

namespace Benchmarks.Tests.Scenarios;

public sealed class ValueInputScenarioTests : HeadlessFixture
{
    public ValueInputScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameOfEightRowsOfEveryKindAllocatesNothingOnceWarm(bool newUI)
    {
        using var scenario = new ValueInputScenario(newUI);
        int start = scenario.Content.Selection;
        Assert.True(scenario.Frame() > 0);
        // The selection has to move within the first frame, which shows that the frame does work
        // worth measuring.
        Assert.NotEqual(start, scenario.Content.Selection);
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                scenario.Frame();
            }
        }));
    }
}
