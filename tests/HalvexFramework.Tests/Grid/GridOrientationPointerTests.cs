using Engine.Mathematics;
using Engine.Rendering;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid;

// A 5 × 5 square grid whose diagonal neighbours count, the user in the middle facing row 0, a floor under it and a
// camera looking straight down; the grid's cell input takes hovers and clicks.
public sealed class GridOrientationPointerTests : GridMoveFixture
{
    private readonly GridOrientationSelectionSettings orientation = new();
    private readonly List<string> told = [];
    private readonly Camera camera;

    public GridOrientationPointerTests()
    {
        StartGrid(BattleGridType.Square, true);
        BattleGridSettings grid = Halvex.BattleSystem!.gridSettings;
        grid.orientationSelection = orientation;
        grid.cellSelection = new GridCellSelectionSettings { mouseHoverSelect = true, mouseTouch = { useClick = true } };
        Draw(1, ". . . . .", ". . . . .", ". . U . .", ". . . . .", ". . . . .");
        camera = TestGrid.LookDown();
        Frames(1);
    }

    private float Facing => User.GameObject!.transform.eulerAngles.y;

    private void Open(bool blockDiagonal)
    {
        orientation.blockDiagonalRotation = blockDiagonal;
        // The pointer two cells ahead: the first tick's hover keeps the neighbour ahead too.
        Point(0, 2);
        Assert.True(orientation.Start(User, null, accepted => told.Add("told " + accepted), true));
        // The first tick takes the neighbour ahead.
        orientation.Tick();
        Assert.Same(Cell(1, 2), Halvex.BattleSystem!.gridSettings.SelectedCell);
    }

    private void Point(int row, int column)
    {
        Vector3 screen = camera.WorldToScreenPoint(Cell(row, column).transform.position);
        Backend.ScriptedInput.MoveMouse(screen.x, screen.y);
        Frames(1);
    }

    [Theory]
    // Beyond the neighbours the pointer picks the neighbour nearest to it.
    [InlineData(false, 2, 4, 2, 3, 90f)]
    [InlineData(false, 4, 2, 3, 2, 180f)]
    // Diagonal neighbours are picked and faced, unless diagonal turns are blocked.
    [InlineData(false, 0, 1, 1, 1, 315f)]
    [InlineData(false, 4, 4, 3, 3, 135f)]
    [InlineData(true, 4, 1, 3, 2, 180f)]
    [InlineData(true, 1, 4, 2, 3, 90f)]
    public void ThePointerPicksOnlyNeighboursAndTheUserFacesThePick(bool blockDiagonal, int row, int column, int pickedRow, int pickedColumn, float facing)
    {
        Open(blockDiagonal);
        Point(row, column);

        orientation.Tick();

        Assert.Same(Cell(pickedRow, pickedColumn), Halvex.BattleSystem!.gridSettings.SelectedCell);
        Assert.Equal(facing, Facing, 3);
    }

    [Fact]
    public void AClickTwoCellsAwayKeepsTheFacingOfTheNeighbourBetween()
    {
        Open(true);
        Vector3 screen = camera.WorldToScreenPoint(Cell(2, 0).transform.position);
        Backend.ScriptedInput.MoveMouse(screen.x, screen.y);
        Frames(3);
        Backend.ScriptedInput.PressMouseButton(0);
        Frames(1);

        orientation.Tick();

        Assert.Equal(270f, Facing, 3);
        Assert.Equal("told True", told.Single());
    }

    [Theory]
    // Directions count the diagonals: 2 is right, 3 down-right, 6 left, 7 up-left.
    [InlineData(false, 2, 90f)]
    [InlineData(false, 3, 135f)]
    [InlineData(false, 6, 270f)]
    [InlineData(false, 7, 315f)]
    [InlineData(true, 2, 90f)]
    [InlineData(true, 3, 180f)]
    [InlineData(true, 6, 270f)]
    [InlineData(true, 7, 0f)]
    public void ATurnWithoutACellFacesTheDirectionOrWithDiagonalsBlockedTheStraightOneItRoundsTo(bool blockDiagonal, int direction, float facing)
    {
        Open(blockDiagonal);

        orientation.RotateToDirection(direction);
        Assert.Equal(facing, Facing, 3);
        orientation.AcceptCell(null);

        Assert.Equal(facing, Facing, 3);
        Assert.Equal("told True", told.Single());
    }
}
