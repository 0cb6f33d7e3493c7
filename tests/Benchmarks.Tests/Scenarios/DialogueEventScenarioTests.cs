/*
 * Holds an event on its open dialogue in both UI modes and checks that the waiting frames allocate
 * nothing.
 */
using Benchmarks.Events;
using HalvexFramework.GUISystem;

namespace Benchmarks.Tests.Scenarios;

public sealed class DialogueEventScenarioTests : HeadlessFixture
{
    public DialogueEventScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameWithTheEventWaitingOnItsOpenDialogueAllocatesNothing(bool newUI)
    {
        using var scenario = new DialogueEventScenario(SampleProject.Load(), newUI);
        Assert.True(scenario.Talk.Executing);
        GUIBox box = Assert.Single(scenario.Talk.GUIBoxes);
        Assert.True(GUIBox.IsActive(box));

        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                scenario.Frame();
            }
        });

        Assert.Equal(0, allocated);
        // Checked again after measuring, because an event that had ended would also cost nothing,
        // and the zero would not speak for the waiting.
        Assert.True(scenario.Talk.Executing);
    }
}
