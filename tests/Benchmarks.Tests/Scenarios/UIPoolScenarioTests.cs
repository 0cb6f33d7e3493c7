/*
 * Contrasts new UI objects, different at each call, with a warm pool that hands back the same text
 * without allocating.
 */
using Benchmarks.UI;
using Engine.UI;

namespace Benchmarks.Tests.Scenarios;

public sealed class UIPoolScenarioTests : HeadlessFixture
{
    public UIPoolScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void NewObjectsAreMadeEachTimeWhileTheWarmPoolHandsBackTheSameOnesWithoutAllocating()
    {
        using var scenario = new UIPoolScenario();
        Assert.NotSame(scenario.New(), scenario.New());

        scenario.Warm();
        // The text is taken from the second call, once the first has filled the pool.
        Text text = scenario.Warm();
        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                Assert.Same(text, scenario.Warm());
            }
        }));
    }
}
