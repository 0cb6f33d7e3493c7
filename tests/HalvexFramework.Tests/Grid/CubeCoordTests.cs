/*
 * Checks CubeCoord, a changeable coordinate of three integers: its conversion to and from rows and
 * columns, rounding, distances, equality, arithmetic, storage and rotation. Hexagonal cells keep x
 * + y + z at zero, while square ones hold the row in x, the column in y and zero in z. FromOffset,
 * ToOffset and Rotate follow the grid type in the running settings, so tests that depend on it
 * call TestGrid.Start first. Without a battle system the conversion is square.
 */
using Engine.Mathematics;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid;

public sealed class CubeCoordTests : HeadlessFixture
{
    /// <summary>
    /// Horizontal layouts take z from the row, vertical ones x from the column, and y brings the
    /// sum to zero. For row 3, column 2, HorizontalEven gives x = 2 - (3 + 1) / 2 = 0 and so (0,
    /// -3, 3); HorizontalOdd gives x = 2 - (3 - 1) / 2 = 1 and so (1, -4, 3).
    /// </summary>
    [Theory]
    [InlineData(BattleGridType.Square, HexagonalGridType.HorizontalEven, 2, 3, 2, 3, 0)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.HorizontalEven, 1, 0, -1, 0, 1)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.HorizontalEven, 3, 2, 0, -3, 3)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.HorizontalOdd, 1, 0, 0, -1, 1)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.HorizontalOdd, 3, 2, 1, -4, 3)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.VerticalOdd, 0, 1, 1, -1, 0)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.VerticalOdd, 2, 3, 3, -4, 1)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.VerticalEven, 0, 1, 1, 0, -1)]
    [InlineData(BattleGridType.Hexagonal, HexagonalGridType.VerticalEven, 2, 3, 3, -3, 0)]
    public void RowAndColumnConvertToTheLayoutsCoordinateAndBack(BattleGridType type, HexagonalGridType layout, int row, int column, int x, int y, int z)
    {
        TestGrid.Start(this, type, false, layout);

        var coord = CubeCoord.FromOffset(row, column);
        // No case expects -1, so a value that ToOffset failed to write would be noticed.
        int backRow = -1;
        int backColumn = -1;
        coord.ToOffset(ref backRow, ref backColumn);

        Assert.Equal(new CubeCoord(x, y, z), coord);
        Assert.Equal((row, column), (backRow, backColumn));
        Assert.True(CubeCoord.FromOffset(0, 0).IsZero);
    }

    // Offsets (row, column) of the six neighbours of a cell of even column (vertical layouts) or even row (horizontal ones).
    [Theory]
    [InlineData(HexagonalGridType.VerticalEven, "-1,0 0,-1 0,1 1,-1 1,0 1,1")]
    [InlineData(HexagonalGridType.VerticalOdd, "-1,-1 -1,0 -1,1 0,-1 0,1 1,0")]
    [InlineData(HexagonalGridType.HorizontalEven, "-1,0 -1,1 0,-1 0,1 1,0 1,1")]
    [InlineData(HexagonalGridType.HorizontalOdd, "-1,-1 -1,0 0,-1 0,1 1,-1 1,0")]
    public void EachLayoutPutsTheNeighboursOfAnEvenCellWhereItsNameSays(HexagonalGridType layout, string neighbours)
    {
        TestGrid.Start(this, BattleGridType.Hexagonal, false, layout);
        // Row and column are both even, so one cell serves the horizontal and the vertical
        // layouts.
        var cell = CubeCoord.FromOffset(2, 2);

        IEnumerable<string> found = BattleGridHelper.HexagonalDirections.Select(d =>
        {
            int row = 0;
            int column = 0;
            (cell + d).ToOffset(ref row, ref column);
            return (row - 2) + "," + (column - 2);
        });

        // Ordinal order puts "-" before the digits, as in the case strings, so the order of
        // HexagonalDirections does not matter here.
        Assert.Equal(neighbours.Split(' '), found.Order(StringComparer.Ordinal));
        // The round trip runs over odd and even rows and columns, because the shift of a layout
        // depends on that parity.
        for (int row = 0; row < 6; row++)
        {
            for (int column = 0; column < 6; column++)
            {
                var coord = CubeCoord.FromOffset(row, column);
                int r = 0;
                int c = 0;
                coord.ToOffset(ref r, ref c);
                Assert.Equal((row, column, 0), (r, c, coord.x + coord.y + coord.z));
            }
        }
    }

    /// <summary>
    /// The settings say square, yet the named methods apply their own hexagonal formula. For (-1,
    /// 0, 1) the even layout gives column -1 + (1 + 1) / 2 = 0 and the odd one -1 + (1 - 1) / 2 =
    /// -1. Only FromOffset at the end follows the settings and gives (2, 3, 0).
    /// </summary>
    [Fact]
    public void TheNamedLayoutFormulasIgnoreTheSettings()
    {
        TestGrid.Start(this, BattleGridType.Square);
        var coord = new CubeCoord(-1, 0, 1);
        int row = 0;
        int column = 0;

        coord.TotHorizontalEven(ref row, ref column);
        Assert.Equal((1, 0), (row, column));
        coord.TotHorizontalOdd(ref row, ref column);
        Assert.Equal((1, -1), (row, column));
        new CubeCoord(3, -4, 1).ToVerticalOdd(ref row, ref column);
        Assert.Equal((2, 3), (row, column));
        new CubeCoord(3, -3, 0).ToVerticalEven(ref row, ref column);
        Assert.Equal((2, 3), (row, column));
        Assert.Equal(new CubeCoord(1, -1, 0), CubeCoord.FromVerticalOdd(0, 1));
        Assert.Equal(new CubeCoord(2, 3, 0), CubeCoord.FromOffset(2, 3));
    }

    [Fact]
    public void WithoutABattleSystemCoordinatesAreSquare()
    {
        // The 7s differ from the expected 4 and 5, so the result can only come from ToOffset.
        int row = 7;
        int column = 7;
        new CubeCoord(4, 5, 0).ToOffset(ref row, ref column);

        Assert.Equal(new CubeCoord(4, 5, 0), CubeCoord.FromOffset(4, 5));
        Assert.Equal((4, 5), (row, column));
    }

    /// <summary>
    /// Each component is rounded, then the one furthest from its source is rebuilt from the other
    /// two. (0.4, 0.3, -0.7) becomes (0, 0, -1); x strayed most, by 0.4, and turns into 1. In (0.5,
    /// 0.5, -1) the halves round to the even 0, x and y tie, and the later one, y, is rebuilt as 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -1f, 0, 1, -1)]
    [InlineData(1.5f, -0.5f, -1f, 2, -1, -1)]
    [InlineData(1f, -0.5f, -0.5f, 1, 0, -1)]
    [InlineData(0.4f, 0.3f, -0.7f, 1, 0, -1)]
    [InlineData(2.2f, -1.1f, -1.1f, 2, -1, -1)]
    public void RoundingRestoresTheCubeSumRecomputingTheComponentThatStrayedMost(float x, float y, float z, int rx, int ry, int rz)
    {
        var rounded = CubeCoord.Round(new Vector3(x, y, z));

        Assert.Equal(new CubeCoord(rx, ry, rz), rounded);
        Assert.Equal(0, rounded.x + rounded.y + rounded.z);
    }

    /// <summary>
    /// The diagonal rule takes the larger of 3 and 2, the other one their sum. Two equal
    /// coordinates count as diagonal, since their row and column differences, both 0, have the same
    /// size.
    /// </summary>
    [Fact]
    public void DistanceRulesOfTheZeroCoordinateAndDiagonals()
    {
        Assert.Equal(2, CubeCoord.ZeroDistanceHexagonal(1, -2, 1));
        Assert.Equal(3, CubeCoord.ZeroDistanceSquareDiagonal(-3, 2));
        Assert.Equal(5, CubeCoord.ZeroDistanceSquareNonDiagonal(-3, 2));
        Assert.True(CubeCoord.IsSquareDiagonal(new CubeCoord(1, 1, 0), new CubeCoord(1, 1, 0)));
        Assert.True(CubeCoord.IsSquareDiagonal(new CubeCoord(), new CubeCoord(2, -2, 0)));
        Assert.False(CubeCoord.IsSquareDiagonal(new CubeCoord(), new CubeCoord(1, 0, 0)));
    }

    /// <summary>
    /// The hash starts at 17 and for each component multiplies by 23 and adds it, so (2, -3, 1)
    /// gives 207829. It follows the current components: changing a coordinate in place while it is
    /// a dictionary key would make its entry impossible to find.
    /// </summary>
    [Fact]
    public void CoordinatesEqualByValueHashAlikeAndFindOneMapEntry()
    {
        var map = new Dictionary<CubeCoord, string> { [new CubeCoord(2, -3, 1)] = "cell" };
        CubeCoord? none = null;
        CubeCoord? alsoNone = null;

        Assert.Equal(17 * 23 * 23 * 23, new CubeCoord().GetHashCode());
        Assert.Equal(((17 * 23 + 2) * 23 - 3) * 23 + 1, new CubeCoord(2, -3, 1).GetHashCode());
        Assert.Equal("cell", map[new CubeCoord(2, -3, 1)]);
        Assert.False(map.ContainsKey(new CubeCoord(2, 1, -3)));
        Assert.True(none == alsoNone);
        Assert.True(none != new CubeCoord());
        Assert.True(new CubeCoord(1, 2, 3) == new CubeCoord(1, 2, 3));
        // The string matches what ToString would give, but an object of another type is not equal.
        Assert.False(new CubeCoord(1, 2, 3).Equals("(x=1,y=2,z=3)"));
        Assert.Equal("(x=-1,y=0,z=1)", new CubeCoord(-1, 0, 1).ToString());
    }

    /// <summary>
    /// The operators leave both operands alone, whereas Add, Scale, SetAdd and Set overwrite the
    /// coordinate they are called on. Because this is a reference type, every other holder of the
    /// same object sees such a change.
    /// </summary>
    [Fact]
    public void ArithmeticMakesNewCoordinatesAndTheInPlaceFormsChangeTheirOwn()
    {
        var a = new CubeCoord(1, -2, 1);
        var b = new CubeCoord(2, 0, -2);

        Assert.Equal(new CubeCoord(3, -2, -1), a + b);
        Assert.Equal(new CubeCoord(-1, -2, 3), a - b);
        Assert.Equal(new CubeCoord(3, -6, 3), a * 3);
        Assert.Equal(new CubeCoord(1, -2, 1), a);

        // A copy, so that the in-place calls below cannot reach a, which the last assertion
        // checks.
        var c = new CubeCoord(a);
        c.Add(b);
        c.Add(1, 1, 1);
        Assert.Equal(new CubeCoord(4, -1, 0), c);
        c.Scale(-2);
        Assert.Equal(new CubeCoord(-8, 2, 0), c);
        // SetAdd discards the earlier value: (1, -2, 1) plus (0, 0, 5) gives (1, -2, 6), with
        // nothing left of (-8, 2, 0).
        c.SetAdd(a, 0, 0, 5);
        Assert.Equal(new CubeCoord(1, -2, 6), c);
        c.SetAdd(a, b);
        Assert.Equal(new CubeCoord(3, -2, -1), c);
        c.Set(0, 0, 0);
        Assert.True(c.IsZero);
        Assert.Equal(new CubeCoord(1, -2, 1), a);
    }

    /// <summary>
    /// FromVector3 cuts toward zero, 1.9 to 1 and -1.9 to -1, where Round would go to the nearest
    /// cell. Lerp returns an unrounded vector, so its result needs rounding before it names a cell.
    /// </summary>
    [Fact]
    public void VectorFormsTruncateAndInterpolate()
    {
        Assert.Equal(new CubeCoord(1, -1, 0), CubeCoord.FromVector3(new Vector3(1.9f, -1.9f, 0)));
        Assert.Equal(new Vector3(2, -3, 1), new CubeCoord(2, -3, 1).ToVector3());
        Assert.Equal(new Vector3(1, -1, 0), CubeCoord.Lerp(new CubeCoord(), new CubeCoord(2, -2, 0), 0.5f));
        Assert.Equal(new Vector3(1.25f, -0.5f, -0.75f), CubeCoord.Lerp(new CubeCoord(1, 0, -1), new Vector3(2, -2, 0), 0.25f));
    }

    [Fact]
    public void StoredCoordinatesKeepTheirComponentKeys()
    {
        DataObject data = new CubeCoord(2, -3, 1).GetData();
        var read = new CubeCoord();
        read.SetData(data);

        Assert.Equal(new CubeCoord(2, -3, 1), read);
        // The round trip would still pass if both methods changed a key together, so "x" is also
        // read by its name.
        int x = 0;
        data.Get("x", ref x);
        Assert.Equal(2, x);
    }

    /// <summary>
    /// A square turn is a quarter, (x, y) to (y, -x), so 5 turns equal 1. A hexagonal turn is a
    /// sixth, (x, y, z) to (-z, -x, -y), so 6 turns lead back and 3 negate every component.
    /// Negative counts turn the other way.
    /// </summary>
    [Theory]
    [InlineData(BattleGridType.Square, 1, 0, 0, 1, 0, -1, 0)]
    [InlineData(BattleGridType.Square, 1, 0, 0, 5, 0, -1, 0)]
    [InlineData(BattleGridType.Square, 1, 0, 0, -1, 0, 1, 0)]
    [InlineData(BattleGridType.Square, 2, 3, 0, 2, -2, -3, 0)]
    [InlineData(BattleGridType.Hexagonal, 0, 1, -1, 1, 1, 0, -1)]
    [InlineData(BattleGridType.Hexagonal, 0, 1, -1, 6, 0, 1, -1)]
    [InlineData(BattleGridType.Hexagonal, 0, 1, -1, -1, -1, 1, 0)]
    [InlineData(BattleGridType.Hexagonal, 2, -1, -1, 3, -2, 1, 1)]
    public void RotationTurnsAboutTheZeroCoordinate(BattleGridType type, int x, int y, int z, int turns, int rx, int ry, int rz)
    {
        TestGrid.Start(this, type);
        var coord = new CubeCoord(x, y, z);

        CubeCoord turned = coord.Rotate(turns);

        Assert.Equal(new CubeCoord(rx, ry, rz), turned);
        // Zero turns also give a new object, so changing the result in place leaves the source as
        // it was.
        Assert.NotSame(coord, coord.Rotate(0));
        Assert.Equal(new CubeCoord(x, y, z), coord);
    }
}
