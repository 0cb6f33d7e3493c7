using Engine.Runtime;

namespace Benchmarks.Tests.Scenarios;

public sealed class UIScenarioTests : HeadlessFixture
{
    public UIScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void TheBenchmarkFramesDrawAndHitTestAndAllocateNothingOnceWarm(int changedTexts)
    {
        using var scenario = new UIScenario(changedTexts);
        for (int i = 0; i < 300; i++) scenario.RunFrame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) scenario.RunFrame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 200 texts, 60 buttons and labels, the masks and the scroll view's visible rows; masked-out rows draw nothing.
        Assert.InRange(EngineHost.UICommands.Count, 330, 400);
    }
}
