/*
 * Lays out the quest texts once and checks the condition's result and the task lines, then
 * measures a hundred condition checks and a hundred fork checks.
 */
using Benchmarks.Quests;

namespace Benchmarks.Tests.Scenarios;

public sealed class QuestConditionScenarioTests : HeadlessFixture
{
    public QuestConditionScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheChecksHoldAskingEveryEntryWithNoBytesAndTheLayoutListsEveryTask()
    {
        var scenario = new QuestConditionScenario(SampleProject.Load());
        scenario.Layout(1);

        Assert.True(scenario.Holds);
        // Counts lines by their prefix, so ten lines beyond the scenario's own task count are
        // expected, and other lines of the layout do not matter.
        Assert.Equal(QuestConditionScenario.Tasks + 5 + 5, scenario.Text.Split('\n').Count(l => l.StartsWith("Task ", StringComparison.Ordinal)));
        Assert.Contains("Task 0 Slime 0/3", scenario.Text, StringComparison.Ordinal);
        long allocated = SteadyAllocation.Bytes(() =>
        {
            scenario.CheckCondition(100);
            scenario.CheckFork(100);
        });

        Assert.Equal(0, allocated);
    }
}
