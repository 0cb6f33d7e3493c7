/*
 * Draws frames with three open boxes, for both user interfaces and with opening on or off, and
 * checks that warm frames allocate nothing.
 */
using Benchmarks.UI;

namespace Benchmarks.Tests.Scenarios;

public sealed class BoxFrameScenarioTests : HeadlessFixture
{
    public BoxFrameScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AFrameOfOpenBoxesDrawsTheirLabelsAndAllocatesNothingOnceWarm(bool newUI, bool opening)
    {
        using var scenario = new BoxFrameScenario(newUI, 3, opening);
        int commands = scenario.Frame();
        // A lower bound of one draw command for each label, so a frame that skips the labels
        // cannot pass as free of allocations.
        Assert.True(commands >= 3 * BoxFrameScenario.LabelsPerBox, $"only {commands} draw commands");
        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                scenario.Frame();
            }
        }));
        Assert.Equal(3, scenario.GUI.GetBoxes(0).Count);
    }
}
