/*
 * Checks two grid selections on one scenario: an examine box that stays on the monster's cell,
 * then a placement that picks a cell in the last row. The examine is measured before
 * StartPlacement changes the selection type.
 */
using Benchmarks.Grid;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;

namespace Benchmarks.Tests.Scenarios;

public sealed class GridExamineScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheExamineFollowsItsCellAndThePlacementSelectsADeploymentCellAndNeitherFrameAllocates()
    {
        var scenario = new GridExamineScenario();
        Assert.True(scenario.Settings.examine.IsAlwaysActiveOn);
        Assert.True(GUIBox.IsActive(scenario.ExamineFrame()));
        Assert.Same(scenario.Monster.Grid.Cell!.gameObject, scenario.CellInfo.Box!.AtObject);
        // Together with the frame asserted above, this warms the examine up before its window.
        scenario.ExamineFrame();

        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.ExamineFrame();
            }
        }));

        scenario.StartPlacement();
        Assert.Equal(GridSelectionType.Placement, scenario.Settings.SelectionType);
        // Rows count from 0, so Size - 1 is the last one; this call is also the placement's
        // warm-up.
        Assert.Equal(GridExamineScenario.Size - 1, scenario.PlacementFrame()!.row);
        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.PlacementFrame();
            }
        }));
    }
}
