using HalvexFramework.AI;
using HalvexFramework.AI.Steps;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid;

// The battle AI's grid move step on drawn grids; its goal is a cell beside the target.
public sealed class GridMoveStepTests : GridMoveFixture
{
    private const int Next = 1;
    private const int Reachable = 2;

    private static GridMoveStep Step() => new()
    {
        next = Next,
        nextReachable = Reachable,
        endPhase = true,
        blockBattleCamera = true,
        gridMove = { targetCells = new GridCellAreaSettings(1, false) },
    };

    [Theory]
    // A move ends the walk with its action, flagged as the step says.
    [InlineData("u . . . T", "0,3", Reachable)]
    // Already beside the target: no action, the walk goes on at "Reachable".
    [InlineData("u T . . .", "none", Reachable)]
    // A hero in the way leaves no move: the walk goes on at "Next".
    [InlineData("u . E T .", "none", Next)]
    public void AMoveEndsTheWalkAndOtherwiseTheWalkGoesOnByWhetherTheMoveWasPossible(string rows, string moved, int goesOn)
    {
        Combatant user = Draw(9, rows.Split(" / "));
        var call = new BattleAICall(user, [user], [.. Targets]);
        call.foundTargets.AddRange(Targets);
        int current = 0;

        BaseAction? action = Step().Execute(ref current, call);

        Assert.Equal((moved, goesOn), (action is GridMoveAction move ? Slot(move.GridPath!.TargetCell) : "none", current));
        if (action != null)
        {
            Assert.True(action.endPhaseFlag && action.blockBattleCamera);
        }
    }

    [Fact]
    public void TheOutputsAreNextAndReachableAndOlderFlatDataFillsTheMoveSettings()
    {
        GridMoveStep step = Step();
        Assert.Equal(("Next", "Reachable", Next, Reachable), (step.GetNextName(0), step.GetNextName(1), step.GetNext(0), step.GetNext(1)));

        var data = new DataObject();
        data.Set("stopDistance", 1);
        data.Set("gridCellTypeDistance", 4);
        var older = new GridMoveStep();
        older.SetData(data);
        Assert.Equal((AIGridMoveRangeType.Distance, 1, 4), (older.gridMove.targetCells.type, older.gridMove.targetCells.maxDistance, older.gridMove.gridCellTypeMaxDistance));
    }
}
