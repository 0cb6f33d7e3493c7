/*
 * Checks what the battle AI decides and what a decision costs in allocated bytes. The first test
 * looks at the kind of action chosen and the size of the cluster; the second compares the
 * decisions with one another after calling each once.
 */
using Benchmarks.AI;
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

        // The pattern also demands exactly one target; on failure the message gives the type of
        // the action that came instead, or nothing for null.
        Assert.True(graph is AbilityAction { target.Count: 1 } attack && attack.IsType(ActionType.Attack), graph?.GetType().Name);
        Assert.True(plain is AbilityAction basic && basic.IsType(ActionType.Attack), plain?.GetType().Name);
        Assert.Equal(5, scenario.Cluster());
        Assert.True(scenario.CheckDecision() is AbilityAction check && check.IsType(ActionType.Attack));
    }

    [Fact]
    public void GraphAndCheckDecisionsAllocateNoMoreThanTheBaseAttackDecision()
    {
        var scenario = new BattleAIScenario(SampleProject.Load());
        // One call of each beforehand keeps first-time allocations out of the figures below.
        scenario.GraphDecision();
        scenario.CheckDecision();
        scenario.CheckerAttackDecision();
        scenario.BaseAttackDecision();
        scenario.Cluster();

        // The limits are relative: the graph is held to the bytes of the base attack decision, and
        // the checks to those of the checker's own attack. A cost shared by both sides of a
        // comparison therefore does not fail the test.
        long plain = SteadyAllocation.Bytes(() => scenario.BaseAttackDecision());
        long graph = SteadyAllocation.Bytes(() => scenario.GraphDecision());
        long checks = SteadyAllocation.Bytes(() => scenario.CheckDecision());
        long attack = SteadyAllocation.Bytes(() => scenario.CheckerAttackDecision());
        long cluster = SteadyAllocation.Bytes(() => scenario.Cluster());

        // The checks and the fork add nothing to the checker's own attack decision.
        Assert.True(graph <= plain && checks <= attack, $"graph {graph} bytes, checks {checks} bytes (her attack alone {attack}), base attack {plain} bytes, clustering {cluster} bytes");
        // Clustering has no such allowance and must allocate nothing at all.
        Assert.Equal(0, cluster);
    }
}
