/*
 * Lays out a rich text in both UI variants, checks its length, icons, label count and wrapping,
 * and then measures twenty frames.
 */
using Benchmarks.Texts;
using HalvexFramework.UI;

namespace Benchmarks.Tests.Scenarios;

public sealed class RichTextScenarioTests : HeadlessFixture
{
    public RichTextScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRichTextLaysOutWithIconsAndItsFramesAllocateNothingOnceWarm(bool newUI)
    {
        using var scenario = new RichTextScenario(newUI);
        Assert.InRange(scenario.PlainText.Length, 400, 420);
        Assert.Contains(scenario.Content.label, l => l is ImageLabel);
        Assert.True(scenario.Content.label.Count > 20);
        Assert.True(scenario.WrappedLabel() > 1);
        // One more frame runs unmeasured after the wrapping check, so that the measured frames
        // start from a settled layout.
        scenario.Frame();
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.Frame();
            }
        }));
    }
}
