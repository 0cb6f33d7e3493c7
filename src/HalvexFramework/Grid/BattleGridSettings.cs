using Engine.Mathematics;

namespace HalvexFramework.Grid;

/// <summary>
/// The grid part of the battle system settings: the geometry every battle grid of the project shares, and
/// the rules of the move command and the orientation selection that turns read. Keys it does not read yet
/// (picking ray, the other selection modes) go back out as they were read.
/// </summary>
public class BattleGridSettings : BaseRetainedData
{
    private const float HexFactor = 0.8660254f;

    public BattleGridType type = BattleGridType.Square;

    /// <summary>Square grids: a diagonal neighbour is at distance one and counts as a neighbour.</summary>
    public bool squareDiagonalDistanceOne;

    public HexagonalGridType hexagonalType = HexagonalGridType.HorizontalEven;

    public float cellSize = 1;

    /// <summary>Extra spacing between cells, per axis.</summary>
    public Vector2 cellOffset = Vector2.zero;

    public GridOrientationSelectionSettings orientationSelection = new();

    public GridMoveCommandSettings moveCommand = new();

    public bool IsSquare => type == BattleGridType.Square;

    public bool IsHorizontalHex => type == BattleGridType.Hexagonal
        && hexagonalType is HexagonalGridType.HorizontalEven or HexagonalGridType.HorizontalOdd;

    public bool IsVerticalHex => type == BattleGridType.Hexagonal
        && hexagonalType is HexagonalGridType.VerticalEven or HexagonalGridType.VerticalOdd;

    public Vector2 CellSize
    {
        get
        {
            if (IsHorizontalHex)
            {
                return new Vector2(cellSize * HexFactor, cellSize);
            }
            return IsVerticalHex ? new Vector2(cellSize, cellSize * HexFactor) : new Vector2(cellSize, cellSize);
        }
    }

    /// <summary>The spacing of cell centres before the offset.</summary>
    public Vector2 CellDistance
    {
        get
        {
            if (IsHorizontalHex)
            {
                return new Vector2(cellSize * HexFactor, cellSize * 0.75f);
            }
            return IsVerticalHex ? new Vector2(cellSize * 0.75f, cellSize * HexFactor) : new Vector2(cellSize, cellSize);
        }
    }

    public Vector2 CellOffset
    {
        get
        {
            Vector2 distance = CellDistance;
            return new Vector2(distance.x + cellOffset.x, distance.y + cellOffset.y);
        }
    }

    public float CellRadius => IsSquare ? cellSize * MathF.Sqrt(2) / 2 : cellSize * HexFactor;

    /// <summary>The grid settings of the running battle system; none while the framework has no battle.</summary>
    internal static BattleGridSettings? Current => Halvex.Instantiated ? Halvex.Battle?.Settings?.gridSettings : null;
}
