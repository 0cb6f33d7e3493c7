/*
 * Runs target selection over thirty foes in two ways: frames in which all of them blink, and a
 * selection moved across them. Both must allocate nothing once warm and still have a visible
 * effect.
 */
using Benchmarks.Targeting;
using Engine.Mathematics;
using Engine.Rendering;

namespace Benchmarks.Tests.Scenarios;

public sealed class TargetSelectionScenarioTests : HeadlessFixture
{
    [Fact]
    public void AFrameOfThirtyBlinkingFoesAllocatesNothingAndTheirColoursMove()
    {
        var scenario = new TargetSelectionScenario(SampleProject.Load());
        scenario.BlinkAll();
        scenario.Frame();
        Color before = scenario.Foes30[0].GameObject!.GetComponent<MeshRenderer>()!.material.color;

        // The measured frames also advance the blinking, so the colour taken before them must
        // differ from the one read afterwards.
        long bytes = SteadyAllocation.Bytes(scenario.Frame);

        Assert.Equal(0, bytes);
        Assert.NotEqual(before, scenario.Foes30[0].GameObject!.GetComponent<MeshRenderer>()!.material.color);
    }

    [Fact]
    public void MovingTheSelectionOverThirtyTargetsEndsOnTheLastAndAgainMakesNothing()
    {
        var scenario = new TargetSelectionScenario(SampleProject.Load());

        Assert.Equal(1, scenario.MoveSelection());
        // Index 29 is the last of the thirty foes, so the move went through to the end.
        Assert.Same(scenario.Foes30[29], scenario.Menu.TargetHighlight.SelectedTargets[0]);
        // Information boxes, previews and blinking all take part; texts already made are kept.
        Assert.Equal(0, SteadyAllocation.Bytes(() => scenario.MoveSelection()));
    }
}
