/*
 * Covers three separate pieces of pointer work, each on a fresh scenario: dragging an entry over
 * boxes, a round of target cursors, and a preview change. The first two pair a check that the work
 * really happens with a check that repeating it allocates nothing.
 */
using Benchmarks.Controls;
using HalvexFramework.GUISystem;

namespace Benchmarks.Tests.Scenarios;

public sealed class PointerScenarioTests : HeadlessFixture
{
    public PointerScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheEntryIsDraggedOverTheBoxesAndASteadyFrameAllocatesNothing()
    {
        using var scenario = new PointerScenario(SampleProject.Load());
        // The drag is already under way when the constructor returns; ten frames then pass before
        // the steady ones are measured.
        Assert.NotNull(scenario.Drag.Drag);
        Assert.IsType<DragContent>(scenario.GUI.DragBox!.Content);
        for (int i = 0; i < 10; i++)
        {
            scenario.Frame();
        }
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.Frame();
            }
        }));
    }

    [Fact]
    public void ACursorRoundShowsATargetCursorPerMemberAndAllocatesNothing()
    {
        using var scenario = new PointerScenario(SampleProject.Load());
        // This first round checks the cursor count and also runs the path once before it is
        // measured.
        Assert.Equal(PointerScenario.Members, scenario.CursorRound());
        Assert.Equal(0, SteadyAllocation.Bytes(() => scenario.CursorRound()));
    }

    [Fact]
    public void APreviewChangeReachesTheWholeGroup()
    {
        using var scenario = new PointerScenario(SampleProject.Load());
        scenario.PreviewChange();
        Assert.NotNull(scenario.GUI.Tooltip.ForcedPreview);
        // The group size must match the scenario's member count, so the preview stands for a group
        // of the expected size.
        Assert.Equal(PointerScenario.Members, HalvexFramework.Halvex.Game.ActiveGroup.GetGroup().Count);
    }
}
