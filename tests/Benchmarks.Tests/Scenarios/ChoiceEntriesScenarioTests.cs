/*
 * Tests whether a choice list's button components are reused or replaced between builds, and that
 * repeated frames allocate nothing while selection and interactable state still reach the buttons.
 */
using Benchmarks.UI;
using Engine.UI;
using HalvexFramework;

namespace Benchmarks.Tests.Scenarios;

public sealed class ChoiceEntriesScenarioTests : HeadlessFixture
{
    public ChoiceEntriesScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void AWarmBuildTakesItsButtonsBackFromThePoolAndAColdOneMakesThemNew()
    {
        using var scenario = new ChoiceEntriesScenario();
        // Held by reference, so each later build can be searched for this same component,
        // whichever entry it lands on.
        Button before = scenario.Content.Entries[0].buttonRectTransform!.GetComponent<Button>()!;
        ChoiceContent last = scenario.Build(true);
        Assert.NotNull(last.buttonRectTransform);
        Assert.Contains(scenario.Content.Entries, e => e.buttonRectTransform!.GetComponent<Button>() == before);

        scenario.Build(false);
        // The entry objects are no proof either way; the component taken before both builds must
        // be gone from the whole list.
        Assert.DoesNotContain(scenario.Content.Entries, e => e.buttonRectTransform!.GetComponent<Button>() == before);
        Assert.All(scenario.Content.Entries, e => Assert.NotNull(e.choiceButtonComponent));
    }

    [Fact]
    public void TheLookUpdateOfFiftyButtonsAllocatesNothingPerFrame()
    {
        using var scenario = new ChoiceEntriesScenario();
        scenario.Frame();
        // Set after the first frame, so the measured frames have to carry the selection to entry
        // 3.
        scenario.Content.Selection = 3;
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Frame();
            }
        }));
        Assert.True(scenario.Content.Entries[3].buttonRectTransform!.GetComponent<Button>()!.hasSelection);
        Assert.False(scenario.Content.Entries[4].buttonRectTransform!.GetComponent<Button>()!.interactable);
    }
}
