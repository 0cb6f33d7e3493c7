/*
 * Exercises a dialogue with choices: typing while the selection moves, an unchanged pass in the
 * legacy UI, and both kinds of rebuild.
 */
using Benchmarks.Texts;

namespace Benchmarks.Tests.Scenarios;

public sealed class DialogueScenarioTests : HeadlessFixture
{
    public DialogueScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameTypingOverAMovingGridAllocatesNothingOnceWarm(bool newUI)
    {
        using var scenario = new DialogueScenario(newUI, 20, true);
        int start = scenario.Content.Selection;
        scenario.Frame();
        Assert.True(scenario.Content.IsTyping);
        // The selection has to move within a single frame, or the measured frames would run over a
        // grid that stands still.
        Assert.NotEqual(start, scenario.Content.Selection);
        // The message typed out whole, from its start again: its lines make what they keep at their first draws, in
        // the warm-up's typing.
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            // Each call ends with typing finished, so a plain while loop could run no frame at the
            // next call; here the first frame is unconditional.
            do
            {
                scenario.Frame();
            }
            while (scenario.Content.IsTyping);
        }));
    }

    [Fact]
    public void AnUnchangedLegacyPassAllocatesNothing()
    {
        using var scenario = new DialogueScenario(false, 20, false);
        // Serves as warm-up and shows that the pass does real work before its allocations are
        // counted.
        Assert.True(scenario.Pass() > 40);
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                scenario.Pass();
            }
        }));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARebuildLaysOutEveryChoiceAgain(bool cold)
    {
        using var scenario = new DialogueScenario(true, 50, false);
        Assert.Equal(50, scenario.Rebuild(cold));
        Assert.False(scenario.Content.NewContent);
    }
}
