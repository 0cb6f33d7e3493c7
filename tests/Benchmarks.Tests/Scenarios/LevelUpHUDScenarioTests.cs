/*
 * Checks on both UI paths that a level-up box keeps its HUD content through steady frames without
 * allocating, and builds it anew after a change.
 */
using Benchmarks.HUDs;
using HalvexFramework.HUD;

namespace Benchmarks.Tests.Scenarios;

public sealed class LevelUpHUDScenarioTests : HeadlessFixture
{
    public LevelUpHUDScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBoxShowsAriasHUDLaysItOutAgainOnAChangeAndASteadyFrameAllocatesNothing(bool newUI)
    {
        using var scenario = new LevelUpHUDScenario(newUI);
        // The HP and MP values stand beside their bars.
        Assert.Equal(6, scenario.Wrapper.HUDContent.Count);
        // Object identity tells whether the layout was redone: the same instance must survive the
        // steady frames, and a different one must stand there after FrameRebuilding.
        MultiHUDContent first = scenario.Wrapper.HUDContent[0];

        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.Frame();
            }
        }));
        Assert.Same(first, scenario.Wrapper.HUDContent[0]);

        scenario.FrameRebuilding();
        Assert.NotSame(first, scenario.Wrapper.HUDContent[0]);
        Assert.Equal(LevelUpHUDScenario.Attributes, scenario.AttributeList());
    }
}
