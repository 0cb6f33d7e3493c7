/*
 * Runs whole UI frames with none or twenty texts changing, under both font cases, and expects no
 * allocations after 300 warm-up frames and a plausible number of draw commands.
 */
using Benchmarks.EngineRuntime;
using Benchmarks.Gui;
using Engine.Runtime;

namespace Benchmarks.Tests.Scenarios;

public sealed class UIScenarioTests : HeadlessFixture
{
    public UIScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(0, GuiFontCase.StandIn)]
    [InlineData(20, GuiFontCase.StandIn)]
    [InlineData(0, GuiFontCase.RealFont)]
    [InlineData(20, GuiFontCase.RealFont)]
    public void TheBenchmarkFramesDrawAndHitTestAndAllocateNothingOnceWarm(int changedTexts, GuiFontCase font)
    {
        // Declared before the scenario so that it is disposed after it: using declarations end in
        // reverse order, and the scenario draws with this font.
        using var fonts = new GuiFonts();
        using var scenario = new UIScenario(changedTexts, fonts.For(font));
        for (int i = 0; i < 300; i++) scenario.RunFrame();

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 600; i++) scenario.RunFrame();
        });

        Assert.Equal(0, allocated);
        // 200 texts, 60 buttons and labels, the masks and the scroll view's visible rows; masked-out rows draw nothing.
        Assert.InRange(EngineHost.UICommands.Count, 330, 400);
    }
}
