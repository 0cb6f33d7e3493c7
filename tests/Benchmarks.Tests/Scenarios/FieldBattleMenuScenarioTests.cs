/*
 * Runs whole-game frames with a battle menu open and checks that they allocate nothing.
 */
using Benchmarks.WholeGame;
using HalvexFramework;

namespace Benchmarks.Tests.Scenarios;

public sealed class FieldBattleMenuScenarioTests : HeadlessFixture
{
    public FieldBattleMenuScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void AriasMenuWaitsInTheFieldBattleAndAFrameAllocatesNothing()
    {
        using var scenario = new FieldBattleMenuScenario();
        Assert.True(Halvex.Control.InBattle);
        Assert.Equal("Aria", scenario.MenuUser);
        // Lets 120 frames pass, so what the battle's start allocates stays out of the window.
        for (int i = 0; i < 120; i++)
        {
            scenario.RunFrame();
        }

        long bytes = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 60; i++)
            {
                scenario.RunFrame();
            }
        });
        // The same user must still hold the menu after the measured frames.
        Assert.Equal("Aria", scenario.MenuUser);
        Assert.Equal(0, bytes);
    }
}
