/*
 * Checks the quest HUD in both UI variants and, separately, the quest menu part. The HUD test
 * holds on to its label list to tell a steady frame, which must allocate nothing, from a frame
 * after a change, which must bring a new list.
 */
using Benchmarks.Quests;

namespace Benchmarks.Tests.Scenarios;

public sealed class QuestUIScenarioTests : HeadlessFixture
{
    public QuestUIScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHUDListsTheTenActiveQuestsWithTheirTasksAndASteadyFrameAllocatesNothing(bool newUI)
    {
        using var scenario = new QuestUIScenario(newUI, false);
        // The reference is kept for the last assertion, which compares list identity and not
        // contents.
        List<HalvexFramework.UI.BaseLabel> quests = scenario.HUDContent.Elements[0]!.label!;
        Assert.Equal(QuestUIScenario.Active, quests.Count);
        Assert.All(quests, q => Assert.Equal(QuestUIScenario.Tasks, ((HalvexFramework.HUD.QuestLabel)q).tasks.Count));

        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.Frame();
            }
        }));
        scenario.FrameAfterChange();
        // A list updated in place would fail here even with the right quests in it.
        Assert.NotSame(quests, scenario.HUDContent.Elements[0]!.label);
    }

    [Fact]
    public void TheOpenPartListsTheQuestsOfTheFirstTypeBesideAllTenTypes()
    {
        using var scenario = new QuestUIScenario(false, true);
        scenario.Refresh();
        Assert.Equal(QuestUIScenario.Types, scenario.Part.TypeChoices.Count);
        // Only one type's share of the quests is listed, which is the total divided by the number
        // of types.
        Assert.Equal(QuestUIScenario.Quests / QuestUIScenario.Types, scenario.Part.ContentChoices.Count);
        Assert.StartsWith("Quest 0", scenario.Part.TextContent, StringComparison.Ordinal);
    }
}
