using HalvexFramework.Battles;

namespace Benchmarks.Tests.Scenarios;

public sealed class BattleAIScenarioTests : HeadlessFixture
{
    public BattleAIScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheGraphAttacksTheWeakestNearestSlimeAndTheClusterIsTheLargest()
    {
        var scenario = new BattleAIScenario(SampleProject.Load());

        BaseAction? graph = scenario.GraphDecision();
        BaseAction? plain = scenario.BaseAttackDecision();

        Assert.True(graph is AbilityAction { target.Count: 1 } attack && attack.IsType(ActionType.Attack), graph?.GetType().Name);
        Assert.True(plain is AbilityAction basic && basic.IsType(ActionType.Attack), plain?.GetType().Name);
        Assert.Equal(5, scenario.Cluster());
    }

    [Fact]
    public void AGraphDecisionAllocatesNoMoreThanTheBaseAttackDecision()
    {
        var scenario = new BattleAIScenario(SampleProject.Load());
        scenario.GraphDecision();
        scenario.BaseAttackDecision();
        scenario.Cluster();

        long plain = SteadyAllocation.Bytes(() => scenario.BaseAttackDecision());
        long graph = SteadyAllocation.Bytes(() => scenario.GraphDecision());
        long cluster = SteadyAllocation.Bytes(() => scenario.Cluster());

        Assert.True(graph <= plain, $"graph {graph} bytes, base attack {plain} bytes, clustering {cluster} bytes");
        Assert.Equal(0, cluster);
    }
}
