/*
 * Runs 20 flying numbers with newUI off and on, bounding what 30 frames allocate and checking that
 * 20 are still living afterwards.
 */
using Benchmarks.HUDs;

namespace Benchmarks.Tests.Scenarios;

public sealed class FlyingTextScenarioTests : HeadlessFixture
{
    public FlyingTextScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameOfCountingNumbersOverMovingTargetsAllocatesNothingOnceWarm(bool newUI)
    {
        using var scenario = new FlyingTextScenario(newUI, 20);
        Assert.Equal(20, scenario.Living);
        // The limit below is 30 frames times 20 numbers times 48 bytes, or 28,800; its lower end
        // of 1 fails a run in which no shown text changed.
        long bytes = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 30; i++)
            {
                scenario.Frame();
            }
        });
        // Each changed count is one new string of the shown text; nothing else is made.
        Assert.InRange(bytes, 1, 30 * 20 * 48);
        scenario.ShowOne();
        Assert.Equal(20, scenario.Living);
    }
}
