/*
 * Sends inventory, kill, variable and idle changes to a quest with many active tasks, and checks
 * that only matching gains move the requirement counts. The counted changes run before the
 * measurement, which repeats only the kinds that leave the counts alone.
 */
using Benchmarks.Quests;
using HalvexFramework.Quests;

namespace Benchmarks.Tests.Scenarios;

public sealed class QuestScenarioTests : HeadlessFixture
{
    public QuestScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void EveryTaskHearsTheChangesAndOnlyCountedOnesMoveItsCountsWithNoBytesWhenNothingMatches()
    {
        var scenario = new QuestScenario(SampleProject.Load());
        Assert.Equal(QuestScenario.Tasks, scenario.Quest.GetTasks(QuestStatusType.Active).Count);

        // Two gains and a loss, which these requirements do not count.
        scenario.CountedInventoryChanges(3);
        scenario.UnmatchedInventoryChanges(5);
        scenario.UnmatchedKills(5);
        scenario.VariableSets(4);
        scenario.IdleFireChanged(2);

        // Of the three counted changes the two gains give 2 and the loss takes nothing away. The
        // five unmatched items and five unmatched kills add nothing, so each task reads (2, 0).
        Assert.All(scenario.Quest.Tasks, task => Assert.Equal((2, 0), (task.FinishRequirements.Items[0], task.FinishRequirements.EnemyKills[0])));
        Assert.All(scenario.Quest.Tasks, task => Assert.True(task.IsActive));
        long allocated = SteadyAllocation.Bytes(() =>
        {
            scenario.UnmatchedInventoryChanges(100);
            scenario.UnmatchedKills(100);
            scenario.VariableSets(100);
            scenario.IdleFireChanged(100);
        });

        Assert.Equal(0, allocated);
    }
}
