/*
 * Checks that raising a group ability swaps five effects on each of six members, and that a raise
 * past the last level returns to level 1 with that level's effects.
 */
using Benchmarks.Abilities;
using HalvexFramework.Combatants;

namespace Benchmarks.Tests.Scenarios;

public sealed class GroupAbilityRaiseScenarioTests : HeadlessFixture
{
    public GroupAbilityRaiseScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void EachRaiseSwapsEveryMembersFiveKeptEffectsAndPastTheLastLevelItStartsOver()
    {
        var scenario = new GroupAbilityRaiseScenario(SampleProject.Load(), 6);
        // Ids are taken relative to FirstEffect and negative ones dropped, so effects numbered
        // below it don't disturb the comparison; FirstEffect + 7 reads as 7.
        int[] Kept(Combatant member) => [.. Enumerable.Range(0, member.Status.Effects.Count)
            .Select(i => member.Status.Effects.Item(i).RealID - scenario.FirstEffect).Where(id => id >= 0)];
        Assert.All(scenario.Group.GetGroup(), m => Assert.Equal([0, 1, 2, 3, 4], Kept(m)));

        Assert.Equal(2, scenario.Raise());
        Assert.All(scenario.Group.GetGroup(), m => Assert.Equal([5, 6, 7, 8, 9], Kept(m)));

        int level = 0;
        // The group stands at level 2 here: Levels - 2 raises reach the last level and one more
        // wraps round to 1.
        for (int i = 0; i < GroupAbilityRaiseScenario.Levels - 1; i++)
        {
            level = scenario.Raise();
        }
        Assert.Equal(1, level);
        Assert.Equal(6, scenario.Group.Size);
        Assert.All(scenario.Group.GetGroup(), m => Assert.Equal([0, 1, 2, 3, 4], Kept(m)));
        Assert.Equal(0, scenario.Group.Shortcuts.QueueCount);
    }
}
