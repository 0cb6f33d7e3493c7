/*
 * Runs combo ticks and status changes on combatants from the sample project, checking allocations
 * and the equipment and combo stages left behind, and separately checks which action is decided
 * on.
 */
using Benchmarks.AI;
using HalvexFramework.Battles;

namespace Benchmarks.Tests.Scenarios;

public sealed class CombatantAIScenarioTests : HeadlessFixture
{
    public CombatantAIScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void ComboTicksAndAStatusChangeReachingFourSlotsAllocateNothingAndKeepWhatTheyHold()
    {
        var scenario = new CombatantAIScenario(SampleProject.Load());
        // One round of each comes first, so first-use allocations stay out of the count.
        scenario.TickCombos();
        scenario.ChangeStatus();

        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.TickCombos();
                scenario.ChangeStatus();
            }
        }));
        Assert.Equal(4, scenario.Equipped);
        Assert.All(scenario.Comboing, aria => Assert.All(aria.Actions.ActionCombos, combo => Assert.Equal(1, combo.Stage)));
    }

    [Fact]
    public void BrenDecidesOnHisBaseAttackAtASlime()
    {
        var scenario = new CombatantAIScenario(SampleProject.Load());

        BaseAction? action = scenario.Decide();

        // The type test guards the cast: a null or different action fails here, with its type
        // name, if any, as the message.
        Assert.True(action is AbilityAction attack && attack.IsType(ActionType.Attack), action?.GetType().Name);
    }
}
