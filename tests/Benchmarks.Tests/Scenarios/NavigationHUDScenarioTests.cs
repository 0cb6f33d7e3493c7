/*
 * Builds the navigation HUD scenario once per UI variant, checks that the interaction is
 * displaying and the stick is pressed, counts what the compass holds, and then measures twenty
 * steady frames. The scenario reaches that state in its constructor, as no frame runs before the
 * checks.
 */
namespace Benchmarks.Tests.Scenarios;

public sealed class NavigationHUDScenarioTests : HeadlessFixture
{
    public NavigationHUDScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCompassShowsTheTargetsInViewTheTalkAndTheHeldStickAndASteadyFrameAllocatesNothing(bool newUI)
    {
        using var scenario = new NavigationHUDScenario(newUI);
        Assert.True(scenario.Interaction.Displaying);
        Assert.True(scenario.Stick.IsPressed);
        // The variants are counted differently: the new UI has one mark list per target kind, the
        // other puts everything in a single content list.
        if (newUI)
        {
            Assert.Equal(NavigationHUDScenario.Targets, scenario.Compass.InteractionMarks!.Count);
            Assert.Equal(NavigationHUDScenario.Targets, scenario.Compass.CombatantMarks!.Count);
        }
        else
        {
            // Half the circle is on the bar: the cardinals, separations and about half of each target kind.
            Assert.InRange(scenario.Compass.Content.Count, 100, 110);
        }

        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.Frame();
            }
        }));
    }
}
