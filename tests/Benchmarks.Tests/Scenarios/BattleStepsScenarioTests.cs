using Benchmarks.Events;
using Benchmarks.WholeGame;
using Engine.Runtime;
using HalvexFramework.Battles;

namespace Benchmarks.Tests.Scenarios;

public sealed class BattleStepsScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheAttackEventHitsAsTheDirectCalculationDoesAndTheStepsAddNoBytes()
    {
        var scenario = new BattleStepsScenario(SampleProject.Load());
        for (int i = 0; i < 20; i++)
        {
            scenario.AttackEvent();
            scenario.DirectCalculation();
        }

        // Both from one seed, so that the hit rolls alike: a critical or a miss shows other texts than a plain hit. Both
        // from a full collection too: without one, some 224 bytes of the hit are now and then still there from an earlier
        // hit, in either window, as the collections before it fell.
        static void SameStart()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            EngineRandom.InitState(7);
        }
        long direct = ThreadAllocation.Window(() => scenario.DirectCalculation(), setUp: SameStart);
        long evented = ThreadAllocation.Window(() => scenario.AttackEvent(), setUp: SameStart);

        Assert.False(scenario.AttackRunning);
        Assert.Equal(direct, evented);
        Assert.Empty(Logged.Warnings);
        int lost = 0;
        for (int i = 0; i < 20; i++)
        {
            lost += scenario.AttackEvent();
        }
        Assert.True(lost > 0, "the attack events never hit");
    }

    [Fact]
    public void EightMonstersEachQueueOneActionARun()
    {
        var scenario = new BattleStepsScenario(SampleProject.Load());
        scenario.AttackEvent();

        for (int i = 0; i < 2000; i++)
        {
            BaseAction? before = scenario.Monsters[0].Actions.NextActions.FirstOrDefault();
            scenario.UseEight();
            if (scenario.Monsters[0].Actions.NextActions.FirstOrDefault() == before)
            {
                Assert.Fail("run " + i + " made no new actions");
            }
        }
        List<BaseAction> first = [.. scenario.Monsters.Select(m => Assert.Single(m.Actions.NextActions))];
        Assert.Equal(8, scenario.UseEight());
        // Each run makes new actions, which replace the earlier ones.
        Assert.All(scenario.Monsters, m => Assert.IsType<NoneAction>(Assert.Single(m.Actions.NextActions)));
        Assert.All(scenario.Monsters, m => Assert.DoesNotContain(m.Actions.NextActions[0], first));
    }

    [Fact]
    public void TheWholeBattleIsWonWithAndWithoutEventsAndTheEventsOnlyAddTheirWaits()
    {
        var with = new WholeBattleScenario(SampleProject.Load(), BattleSystemType.TurnBased, TurnBasedMode.Classic);
        with.Prepare();
        Assert.Equal(BattleOutcome.Victory, with.Run());
        var without = new WholeBattleScenario(SampleProject.Load(), BattleSystemType.TurnBased, TurnBasedMode.Classic, events: false);
        without.Prepare();
        Assert.Equal(BattleOutcome.Victory, without.Run());

        Assert.True(with.Frames >= without.Frames, $"{with.Frames} frames with events, {without.Frames} without");
    }
}
