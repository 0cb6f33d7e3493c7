/*
 * Pins down the numbers that the grid settings derive from type, layout and cell size: sizes,
 * distances, radius and corners. Values outside the defined layouts are tested too, because they
 * fall back to plain results and do not throw. One test loads the settings through the battle
 * system, to show that they reach the grid helper and that saving them loses no keys.
 */
using Engine.Mathematics;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid;

public sealed class BattleGridSettingsTests : HeadlessFixture
{
    /// <summary>
    /// A square grid ignores its hexagonal layout. Layout 4 is not defined, so such a grid is none
    /// of the three, and code that branches on these flags must allow for that.
    /// </summary>
    [Theory]
    [InlineData(BattleGridType.Square, HexagonalGridType.VerticalEven, true, false, false)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.VerticalOdd, false, false, true)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.HorizontalEven, false, true, false)]
    [InlineData(BattleGridType.Hexagonal, (HexagonalGridType)4, false, false, false)]
    public void TheLayoutIsSquareHorizontalOrVertical(BattleGridType type, HexagonalGridType layout, bool square, bool horizontal, bool vertical)
    {
        var settings = new BattleGridSettings { type = type, hexagonalType = layout };

        Assert.Equal((square, horizontal, vertical), (settings.IsSquare, settings.IsHorizontalHex, settings.IsVerticalHex));
    }

    /// <summary>
    /// For cell size 2 a hexagon is 2 on its long side and 1.732 across, and neighbours along the
    /// long side overlap, which makes their distance three quarters of 2, or 1.5. The square's
    /// radius is half its diagonal, 1.414. An undefined layout uses the full size for both axes but
    /// keeps the hexagonal radius.
    /// </summary>
    [Theory]
    [InlineData(BattleGridType.Square, HexagonalGridType.HorizontalEven, 2f, 2f, 2f, 2f, 1.4142135f)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.HorizontalOdd, 1.7320508f, 2f, 1.7320508f, 1.5f, 1.7320508f)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.VerticalEven, 2f, 1.7320508f, 1.5f, 1.7320508f, 1.7320508f)]
    [InlineData(BattleGridType.Hexagonal, (HexagonalGridType)9, 2f, 2f, 2f, 2f, 1.7320508f)]
    public void CellSizesSpacingAndRadiusFollowTheShape(BattleGridType type, HexagonalGridType layout, float sizeX, float sizeY,
        float distanceX, float distanceY, float radius)
    {
        var settings = new BattleGridSettings { type = type, hexagonalType = layout, cellSize = 2, cellOffset = new Vector2(0.25f, -0.5f) };

        Assert.Equal(sizeX, settings.CellSize.x, 5);
        Assert.Equal(sizeY, settings.CellSize.y, 5);
        Assert.Equal(distanceX, settings.CellDistance.x, 5);
        Assert.Equal(distanceY, settings.CellDistance.y, 5);
        // The CellOffset property is the whole step from cell to cell, the distance plus the
        // cellOffset field; for the square, 2 + 0.25 = 2.25.
        Assert.Equal(distanceX + 0.25f, settings.CellOffset.x, 5);
        Assert.Equal(distanceY - 0.5f, settings.CellOffset.y, 5);
        Assert.Equal(radius, settings.CellRadius, 5);
    }

    /// <summary>
    /// The data leaves out squareDiagonalDistanceOne to show that a missing key keeps its default
    /// of false.
    /// </summary>
    [Fact]
    public void TheBattleSystemReadsItsGridAndWritesBackTheKeysItDoesNotUseYet()
    {
        DataObject grid = new();
        grid.Set("type", 1);
        grid.Set("hexagonalType", 1);
        grid.Set("cellSize", 1.5f);
        grid.Set("rayDistance", 40f);
        DataObject mode = new();
        mode.Set("enabled", true);
        grid.Set("moveCommand", mode);
        DataObject data = new();
        data.Set("gridSettings", grid);
        // The data must be complete before the start, because the framework reads its settings and
        // chooses the grid helper during it.
        StartFramework(("battleSystem", data));

        BattleGridSettings settings = Halvex.BattleSystem!.gridSettings;
        DataObject written = Halvex.BattleSystem.GetData().GetFile("gridSettings")!;

        Assert.Equal((BattleGridType.Hexagonal, HexagonalGridType.VerticalOdd, 1.5f, false), (settings.type, settings.hexagonalType, settings.cellSize, settings.squareDiagonalDistanceOne));
        Assert.IsType<HexagonalGridHelper>(BattleGridHelper.Helper);
        float rayDistance = 0;
        // Get fills its ref argument, so the 0 set beforehand would remain and fail the check if
        // the key were lost.
        written.Get("rayDistance", ref rayDistance);
        Assert.Equal(40f, rayDistance);
        Assert.NotNull(written.GetFile("moveCommand"));
        Assert.True(new BattleGridSettings().IsSquare);
        Assert.Equal(HexagonalGridType.HorizontalEven, new BattleGridSettings().hexagonalType);
    }

    // A cell of size 2 at (10, 5, 10), half a cell out: h = 1. Square: a direction is brought in range by one turn only.
    [Theory]
    [InlineData(BattleGridType.Square, HexagonalGridType.HorizontalEven, 0, 9f, 11f)]
    [InlineData(BattleGridType.Square, HexagonalGridType.HorizontalEven, 8, 9f, 11f)]
    [InlineData(BattleGridType.Square, HexagonalGridType.HorizontalEven, -1, 9f, 11f)]
    [InlineData(BattleGridType.Square, HexagonalGridType.HorizontalEven, 3, 11f, 9f)]
    [InlineData(BattleGridType.Square, HexagonalGridType.HorizontalEven, 16, 10f, 10f)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.HorizontalOdd, 0, 9.133975f, 10.5f)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.VerticalEven, 6, 9.5f, 10.866025f)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.VerticalEven, 13, 10f, 10f)]
    [InlineData(BattleGridType.Hexagonal, (HexagonalGridType)4, 0, 10f, 10f)]
    public void CornersLieHalfACellOutInTheirDirectionAtTheCentresHeight(BattleGridType type, HexagonalGridType layout, int direction, float x, float z)
    {
        var settings = new BattleGridSettings { type = type, hexagonalType = layout, cellSize = 2 };

        // Square grids count eight directions, and 7 and 0 share a corner, so 8 and -1 both end at
        // (9, 11). Hexagonal ones count six, so 6 becomes 0. After one turn 16 is still 8 and 13
        // is still 7, both out of range, which returns the centre itself, as an undefined layout
        // does.
        Vector3 corner = settings.GetCorner(new Vector3(10, 5, 10), direction, 1);

        Assert.True(Vector3.Distance(new Vector3(x, 5, z), corner) < 1e-4f, corner.ToString());
        Assert.Equal(100, new BattleGridSettings().rayDistance);
    }
}
