using Benchmarks.Targeting;
using HalvexFramework;
using HalvexFramework.Battles;

namespace Benchmarks.Tests.Scenarios;

public sealed class PointerTargetingScenarioTests : HeadlessFixture
{
    [Fact]
    public void ThePointerOnAGoblinSelectsItsEntryAndLaterFramesOfPointingAndAimingMakeNothing()
    {
        using var scenario = new PointerTargetingScenario(SampleProject.Load(), SampleProject.Folder);

        // Moved onto the Goblin once the list showed, the pointer selected its entry; it stays the one under the pointer.
        Assert.Equal(17, scenario.Menu.CurrentSelection);
        Assert.Same(scenario.Pointed, Halvex.Battle!.CursorOverCombatant);
        Assert.NotNull(scenario.Aimer.RayAction);
        scenario.Frame();
        scenario.AimFrame();

        long pointing = SteadyAllocation.Bytes(() => scenario.Frame());
        long aiming = SteadyAllocation.Bytes(scenario.AimFrame);

        Assert.Equal((0, 0), (pointing, aiming));
        Assert.Equal(17, scenario.Menu.CurrentSelection);
        Assert.Equal(BattleMenuMode.Target, scenario.Menu.Mode);
    }
}
