/*
 * Holds an integer cell address and the arithmetic on it: conversion from and to rows and columns,
 * distance, rotation, interpolation and rounding. FromOffset and ToOffset read
 * BattleGridSettings.Current on each call, so the same row and column give another address once
 * the grid type or layout changes. Distance and Rotate pass on to BattleGridHelper, while the
 * ZeroDistance methods are plain formulas on component differences. To sample a line, Lerp gives a
 * fractional point and Round then finds the cell address nearest to it.
 */
using System.Globalization;
using Engine.Mathematics;

namespace HalvexFramework.Grid;

/// <summary>
/// A cell address. Hexagonal grids use true cube coordinates (x + y + z = 0), square grids x = row,
/// y = column and z = 0. A small mutable record: the operators and static constructors make new ones,
/// <see cref="Set(CubeCoord)"/>, <see cref="SetAdd(CubeCoord, CubeCoord)"/>, <see cref="Add(CubeCoord)"/> and
/// <see cref="Scale"/> change the one they are called on.
/// </summary>
public class CubeCoord : BaseData, IEquatable<CubeCoord>
{
    public int x;

    public int y;

    public int z;

    public CubeCoord()
    {
    }

    public CubeCoord(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public CubeCoord(CubeCoord coord)
    {
        x = coord.x;
        y = coord.y;
        z = coord.z;
    }

    public bool IsZero => x == 0 && y == 0 && z == 0;

    /// <summary>The coordinate of a row and column under the battle system's grid settings.</summary>
    public static CubeCoord FromOffset(int row, int column)
    {
        FromOffset(row, column, out int x, out int y, out int z);
        return new CubeCoord(x, y, z);
    }

    /// <summary>The <see cref="HexagonalGridType.VerticalOdd"/> conversion, whatever the settings.</summary>
    public static CubeCoord FromVerticalOdd(int row, int column)
    {
        // Row 2, column 3 gives z = 2 - 3 / 2 = 1 and the address (3, -4, 1).
        int z = row - column / 2;
        return new CubeCoord(column, -column - z, z);
    }

    /// <summary>Each component truncated toward zero.</summary>
    public static CubeCoord FromVector3(Vector3 value) => new((int)value.x, (int)value.y, (int)value.z);

    /// <summary>
    /// Hands the components over without creating an object. With no current settings the grid
    /// counts as square, and an unknown type or layout gives the zero coordinate.
    /// </summary>
    internal static void FromOffset(int row, int column, out int x, out int y, out int z)
    {
        BattleGridSettings? settings = BattleGridSettings.Current;
        BattleGridType type = settings?.type ?? BattleGridType.Square;
        HexagonalGridType layout = settings?.hexagonalType ?? HexagonalGridType.HorizontalEven;
        if (type == BattleGridType.Square)
        {
            x = row;
            y = column;
            z = 0;
            return;
        }
        if (type != BattleGridType.Hexagonal)
        {
            x = y = z = 0;
            return;
        }
        switch (layout)
        {
            // The column's parity is added before halving, so an odd column rounds up: row 2,
            // column 3 gives z = 2 - (3 + 1) / 2 = 0 and the address (3, -3, 0).
            case HexagonalGridType.VerticalEven:
                x = column;
                z = row - (column + column % 2) / 2;
                break;
            // The integer division drops the half of an odd column: row 2, column 3 gives z = 2 -
            // 1 = 1 and the address (3, -4, 1).
            case HexagonalGridType.VerticalOdd:
                x = column;
                z = row - column / 2;
                break;
            // Rows take the part that columns have in the vertical layouts: row 3, column 2 gives
            // x = 2 - (3 + 1) / 2 = 0 and the address (0, -3, 3).
            case HexagonalGridType.HorizontalEven:
                x = column - (row + (row & 1)) / 2;
                z = row;
                break;
            // Row 3, column 2 gives x = 2 - 3 / 2 = 1 and the address (1, -4, 3).
            case HexagonalGridType.HorizontalOdd:
                x = column - row / 2;
                z = row;
                break;
            default:
                x = y = z = 0;
                return;
        }
        // Deriving y from the other two keeps x + y + z = 0 for the four layouts, so each case
        // sets only x and z.
        y = -x - z;
    }

    /// <summary>The row and column under the battle system's grid settings; an unknown layout leaves both as they were.</summary>
    public void ToOffset(ref int row, ref int column)
    {
        BattleGridSettings? settings = BattleGridSettings.Current;
        BattleGridType type = settings?.type ?? BattleGridType.Square;
        if (type == BattleGridType.Square)
        {
            row = x;
            column = y;
            return;
        }
        // An unknown grid type also leaves the caller's row and column untouched, so they need a
        // sensible value before the call.
        if (type != BattleGridType.Hexagonal)
        {
            return;
        }
        switch (settings?.hexagonalType ?? HexagonalGridType.HorizontalEven)
        {
            case HexagonalGridType.VerticalEven:
                ToVerticalEven(ref row, ref column);
                break;
            case HexagonalGridType.VerticalOdd:
                ToVerticalOdd(ref row, ref column);
                break;
            case HexagonalGridType.HorizontalEven:
                TotHorizontalEven(ref row, ref column);
                break;
            case HexagonalGridType.HorizontalOdd:
                TotHorizontalOdd(ref row, ref column);
                break;
        }
    }

    /// <summary>
    /// Adds back the shift taken from the column: (0, -3, 3) gives row 3 and column 0 + (3 + 1) / 2
    /// = 2. y is not read, as it follows from x and z.
    /// </summary>
    public void TotHorizontalEven(ref int row, ref int column)
    {
        row = z;
        column = x + (z + z % 2) / 2;
    }

    /// <summary>
    /// (1, -4, 3) gives row 3 and column 1 + 3 / 2 = 2.
    /// </summary>
    public void TotHorizontalOdd(ref int row, ref int column)
    {
        row = z;
        column = x + z / 2;
    }

    /// <summary>
    /// (3, -3, 0) gives row 0 + (3 + 1) / 2 = 2 and column 3.
    /// </summary>
    public void ToVerticalEven(ref int row, ref int column)
    {
        row = z + (x + x % 2) / 2;
        column = x;
    }

    /// <summary>
    /// (3, -4, 1) gives row 1 + 3 / 2 = 2 and column 3.
    /// </summary>
    public void ToVerticalOdd(ref int row, ref int column)
    {
        row = z + x / 2;
        column = x;
    }

    public Vector3 ToVector3() => new(x, y, z);

    public int Distance(CubeCoord target) => BattleGridHelper.Distance(this, target);

    public int Distance(CubeCoord target, bool blockDiagonalDistance1) => BattleGridHelper.Distance(this, target, blockDiagonalDistance1);

    /// <summary>
    /// Compares the row and column differences and ignores z. A cell counts as diagonal to itself,
    /// since both differences are 0.
    /// </summary>
    public static bool IsSquareDiagonal(CubeCoord origin, CubeCoord target) =>
        Math.Abs(origin.x - target.x) == Math.Abs(origin.y - target.y);

    /// <summary>
    /// A diagonal step covers a row and a column at once, so only the larger difference counts: (2,
    /// -3) gives 3.
    /// </summary>
    public static int ZeroDistanceSquareDiagonal(int x, int y) => Math.Max(Math.Abs(x), Math.Abs(y));

    /// <summary>
    /// Without diagonal steps rows and columns are walked one after the other: (2, -3) gives 5.
    /// </summary>
    public static int ZeroDistanceSquareNonDiagonal(int x, int y) => Math.Abs(x) + Math.Abs(y);

    /// <summary>
    /// A hexagonal step changes two components by 1 each, hence the half: (2, -3, 1) gives 6 / 2 =
    /// 3. The components must sum to 0.
    /// </summary>
    public static int ZeroDistanceHexagonal(int x, int y, int z) => (Math.Abs(x) + Math.Abs(y) + Math.Abs(z)) / 2;

    /// <summary>A new coordinate turned about the zero coordinate by direction steps of the current grid.</summary>
    public CubeCoord Rotate(int turns) => BattleGridHelper.Rotate(this, turns);

    public void Set(CubeCoord other)
    {
        x = other.x;
        y = other.y;
        z = other.z;
    }

    public void Set(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>
    /// Either argument may be this coordinate itself, because each component is read before it is
    /// overwritten and no other one depends on it.
    /// </summary>
    public void SetAdd(CubeCoord set, CubeCoord add)
    {
        x = set.x + add.x;
        y = set.y + add.y;
        z = set.z + add.z;
    }

    public void SetAdd(CubeCoord set, int x, int y, int z)
    {
        this.x = set.x + x;
        this.y = set.y + y;
        this.z = set.z + z;
    }

    public void Add(CubeCoord other)
    {
        x += other.x;
        y += other.y;
        z += other.z;
    }

    public void Add(int x, int y, int z)
    {
        this.x += x;
        this.y += y;
        this.z += z;
    }

    public void Scale(int scale)
    {
        x *= scale;
        y *= scale;
        z *= scale;
    }

    public static CubeCoord operator +(CubeCoord a, CubeCoord b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static CubeCoord operator -(CubeCoord a, CubeCoord b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static CubeCoord operator *(CubeCoord a, int scale) => new(a.x * scale, a.y * scale, a.z * scale);

    public static bool operator ==(CubeCoord? a, CubeCoord? b)
    {
        // The null tests use patterns, as a == null here would call this operator again without
        // end.
        if (a is null || b is null)
        {
            return a is null && b is null;
        }
        return a.x == b.x && a.y == b.y && a.z == b.z;
    }

    public static bool operator !=(CubeCoord? a, CubeCoord? b) => !(a == b);

    /// <summary>The cube coordinate nearest to a fractional one; a tie between the largest differences recomputes the later component.</summary>
    public static CubeCoord Round(Vector3 coord)
    {
        Round(coord, out int x, out int y, out int z);
        return new CubeCoord(x, y, z);
    }

    /// <summary>
    /// Rounding each component alone can break x + y + z = 0, so the one that moved furthest is
    /// recomputed from the others. (1.4, 0.3, -1.7) rounds to (1, 0, -2) with sum -1; x moved by
    /// 0.4, the most, and becomes 2, which gives (2, 0, -2).
    /// </summary>
    internal static void Round(Vector3 coord, out int x, out int y, out int z)
    {
        // Math rounding: an exact half goes to the even integer.
        float rx = MathF.Round(coord.x);
        float ry = MathF.Round(coord.y);
        float rz = MathF.Round(coord.z);
        float dx = MathF.Abs(rx - coord.x);
        float dy = MathF.Abs(ry - coord.y);
        float dz = MathF.Abs(rz - coord.z);
        if (dx > dy && dx > dz)
        {
            rx = -ry - rz;
        }
        else if (dy > dz)
        {
            ry = -rx - rz;
        }
        else
        {
            rz = -rx - ry;
        }
        x = (int)rx;
        y = (int)ry;
        z = (int)rz;
    }

    /// <summary>
    /// Time 0 gives the origin and 1 the target; time is not clamped, so other values run past the
    /// ends.
    /// </summary>
    public static Vector3 Lerp(CubeCoord origin, CubeCoord target, float time) =>
        new(origin.x + (target.x - origin.x) * time, origin.y + (target.y - origin.y) * time, origin.z + (target.z - origin.z) * time);

    /// <summary>
    /// Takes a fractional target, which lets a line aim beside a cell's centre.
    /// </summary>
    public static Vector3 Lerp(CubeCoord origin, Vector3 target, float time) =>
        new(origin.x + (target.x - origin.x) * time, origin.y + (target.y - origin.y) * time, origin.z + (target.z - origin.z) * time);

    public bool Equals(CubeCoord? other) => other is not null && x == other.x && y == other.y && z == other.z;

    public override bool Equals(object? obj) => obj is CubeCoord other && Equals(other);

    /// <summary>
    /// The hash comes from mutable components, so a coordinate must not change while it is a key in
    /// a hash set or dictionary. Overflow wraps around.
    /// </summary>
    public override int GetHashCode()
    {
        unchecked
        {
            return ((17 * 23 + x) * 23 + y) * 23 + z;
        }
    }

    public override string ToString() =>
        "(x=" + x.ToString(CultureInfo.InvariantCulture) + ",y=" + y.ToString(CultureInfo.InvariantCulture)
        + ",z=" + z.ToString(CultureInfo.InvariantCulture) + ")";
}
