/*
 * Builds the heroes' HUD and checks its boxes, bars and effect icons, in both UI modes for the
 * first test. Steady frames must allocate nothing, while rebuilding the leader's box may allocate
 * but must neither make new blend textures nor replace the labels of unchanged bars.
 */
using Benchmarks.HUDs;
using HalvexFramework;
using HalvexFramework.HUD;
using HalvexFramework.UI;

namespace Benchmarks.Tests.Scenarios;

public sealed class ValueBarScenarioTests : HeadlessFixture
{
    public ValueBarScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHeroesHUDShowsBarsAndEffectsASteadyFrameAllocatesNothingAndRebuildsMakeNoTexture(bool newUI)
    {
        using var scenario = new ValueBarScenario(newUI);
        Assert.Equal(3, scenario.PartyHUD.Boxes.Count);
        Assert.Contains(scenario.LeaderContent.Elements, e => e?.label is { } labels && labels.OfType<ImageLabel>().Any());
        Assert.Equal(4, scenario.RangedPreview());
        Assert.Equal(20, scenario.TwentyIcons());

        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.Frame();
            }
        }));

        // One rebuild and one preview come before the count is taken, so textures made on first
        // use are not held against the ten rounds that follow.
        scenario.FrameRebuildingLeader();
        scenario.RangedPreview();
        int blends = Halvex.Colors!.BlendTextureCount;
        for (int i = 0; i < 10; i++)
        {
            scenario.FrameRebuildingLeader();
            scenario.RangedPreview();
        }
        Assert.Equal(blends, Halvex.Colors.BlendTextureCount);
    }

    [Fact]
    public void TheLeadersBoxLaidOutAgainWithItsValuesAsTheyWereKeepsItsBarsLabels()
    {
        using var scenario = new ValueBarScenario(newUI: false);
        scenario.FrameRebuildingLeader();
        ImageLabel[] bars = Bars(scenario);
        Assert.NotEmpty(bars);

        scenario.FrameRebuildingLeader();
        Assert.Equal(bars, Bars(scenario));
    }

    /// <summary>
    /// Collects the image labels of the elements that show a status value. A null element fails the
    /// pattern and is dropped, and an element without labels adds none.
    /// </summary>
    private static ImageLabel[] Bars(ValueBarScenario scenario) =>
        [.. scenario.LeaderContent.Elements.Where(e => e?.setting is HUDStatus { type: HUDStatusType.StatusValue })
            .SelectMany(e => e!.label ?? []).OfType<ImageLabel>()];
}
