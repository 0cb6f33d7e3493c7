using Engine.Mathematics;

namespace HalvexFramework.Grid;

/// <summary>
/// The grid part of the battle system settings: the geometry every battle grid of the project shares, and
/// the ray that picks cells under the pointer, and the rules of the move command and the orientation selection
/// that turns read. Keys it does not read yet (the other selection modes) go back out as they were read.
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

    /// <summary>The layers the picking ray hits.</summary>
    public int rayLayerMask = -1;

    /// <summary>The length of the picking ray.</summary>
    public float rayDistance = 100;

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

    /// <summary>
    /// The corner of a cell's side or corner in that direction, <paramref name="distanceToCenter"/> half cells out
    /// from the centre; the height stays the centre's. A direction more than one turn out of range gives the centre.
    /// </summary>
    public Vector3 GetCorner(Vector3 center, int direction, float distanceToCenter)
    {
        float h = cellSize * 0.5f * distanceToCenter;
        if (IsSquare)
        {
            direction = Wrap(direction, 8);
            (float x, float z) = direction switch
            {
                7 or 0 => (-h, h),
                1 or 2 => (h, h),
                3 or 4 => (h, -h),
                5 or 6 => (-h, -h),
                _ => (0f, 0f),
            };
            return direction is < 0 or > 7 ? center : new Vector3(center.x + x, center.y, center.z + z);
        }
        if (!IsHorizontalHex && !IsVerticalHex)
        {
            return center;
        }
        direction = Wrap(direction, 6);
        if (direction is < 0 or > 5)
        {
            return center;
        }
        float angle = (direction * -60f + (IsHorizontalHex ? 150f : 120f)) * MathF.PI / 180f;
        return new Vector3(center.x + h * MathF.Cos(angle), center.y, center.z + h * MathF.Sin(angle));
    }

    // One turn added or taken away, no more.
    private static int Wrap(int direction, int count) => direction < 0 ? direction + count : direction >= count ? direction - count : direction;

    /// <summary>The grid settings of the running battle system; none while the framework has no battle.</summary>
    internal static BattleGridSettings? Current => Halvex.Instantiated ? Halvex.Battle?.Settings?.gridSettings : null;
}
