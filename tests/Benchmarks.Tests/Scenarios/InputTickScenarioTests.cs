/*
 * Checks that 200 rounds of input frames, input ticks and handler ticks allocate nothing after ten
 * warm-up frames.
 */
using Benchmarks.Controls;

namespace Benchmarks.Tests.Scenarios;

public sealed class InputTickScenarioTests : HeadlessFixture
{
    public InputTickScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void AFrameOfInputOverAHundredKeysAllocatesNothingOnceWarm()
    {
        var scenario = new InputTickScenario();
        for (int i = 0; i < 10; i++)
        {
            scenario.Frame();
        }

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                scenario.Frame();
                scenario.InputTick();
                scenario.HandlerTicks();
            }
        });

        Assert.Equal(0, allocated);
        // Shows that inputs really fired, so the zero above was not measured on input that did
        // nothing.
        Assert.True(scenario.Fired() > 0);
    }
}
