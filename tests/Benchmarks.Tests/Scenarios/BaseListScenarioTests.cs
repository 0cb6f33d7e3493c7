using Benchmarks.Menus;
using HalvexFramework.Combatants;

namespace Benchmarks.Tests.Scenarios;

public sealed class BaseListScenarioTests : HeadlessFixture
{
    [Fact]
    public void MovingOverTheBaseListAgainMakesNothingAndThePreviewsStayFresh()
    {
        var scenario = new BaseListScenario(SampleProject.Load());
        Combatant hero = scenario.Heroes3[0];
        Assert.Equal(8, scenario.MoveSelection());
        scenario.MoveSelection();

        // Every member's preview is made again on each change the pass makes.
        Assert.Equal(0, SteadyAllocation.Bytes(() => scenario.MoveSelection()));
        Assert.Equal(8, scenario.MoveThroughMenu());
        Assert.Equal(0, SteadyAllocation.Bytes(() => scenario.MoveThroughMenu()));

        // Back on the base attack the hero previews its action cost from its bar as it is now.
        scenario.Menu.Items![0].Selected(hero);
        float previewed = hero.Status.Preview!.usedActionBar;
        hero.Battle.UsedActionBar += 0.5f;
        scenario.MoveSelection();
        scenario.Menu.Items[0].Selected(hero);
        Assert.Equal(previewed + 0.5f, hero.Status.Preview!.usedActionBar, 3);
    }
}
