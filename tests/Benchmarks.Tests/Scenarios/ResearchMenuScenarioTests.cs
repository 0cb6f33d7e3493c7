/*
 * Follows the research menu from quiet frames to running research, then tries a change in the
 * distribution menu. The quiet frames are measured before StartAll, because running research
 * renews its texts.
 */
using Benchmarks.Menus;

namespace Benchmarks.Tests.Scenarios;

public sealed class ResearchMenuScenarioTests : HeadlessFixture
{
    public ResearchMenuScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void RunningResearchRenewsTheTextsWithoutRebuildingTheListsAndAQuietFrameAllocatesNothing()
    {
        var scenario = new ResearchMenuScenario(SampleProject.Load(), 5);
        Assert.Equal(5, scenario.Research.ItemChoices.Count);
        Assert.Equal(ResearchMenuScenario.Inputs, scenario.Distribution.ValueInputs!.Count);
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.ResearchFrame();
            }
        }));

        scenario.StartAll();
        scenario.ResearchFrame();
        // The list and the details text are captured after the first running frame; sixty frames
        // later the list must be the same instance while the text must differ.
        IReadOnlyList<HalvexFramework.ChoiceContent> shown = scenario.Research.ItemChoices;
        string details = scenario.Research.DetailsMessage;
        for (int i = 0; i < 60; i++)
        {
            scenario.ResearchFrame();
        }
        Assert.Same(shown, scenario.Research.ItemChoices);
        Assert.NotEqual(details, scenario.Research.DetailsMessage);

        int points = scenario.Distribution.AvailablePoints;
        scenario.DistributionChange();
        // The change has to leave the available points where they were, so whatever it spends it
        // also gives back.
        Assert.Equal(points, scenario.Distribution.AvailablePoints);
    }
}
