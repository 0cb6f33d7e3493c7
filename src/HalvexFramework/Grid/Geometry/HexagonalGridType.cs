namespace HalvexFramework.Grid;

/// <summary>
/// The offset layout of hexagonal grids. Vertical layouts keep columns as cube x, horizontal ones keep rows
/// as cube z; Even and Odd say which parity of column (or row) reaches toward the next row (or column).
/// </summary>
public enum HexagonalGridType
{
    VerticalEven = 0,
    VerticalOdd = 1,
    HorizontalEven = 2,
    HorizontalOdd = 3,
}
