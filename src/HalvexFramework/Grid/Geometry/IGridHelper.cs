using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// The geometry of one grid type: directions and angles, neighbours, ranges, rings, lines, line of sight,
/// rotation and distance. Operations only append to the caller's list, and where a set is given skip the
/// cells in it and record those they add, so several calls gather one union. An absent origin yields nothing
/// and the checks false; a position off the grid is an absent cell. The square-only flags are ignored on
/// hexagonal grids.
/// </summary>
public interface IGridHelper
{
    CubeCoord GetDirection(int direction);

    CubeCoord GetDirectionNonDiagonal(int direction);

    int AngleToDirection(float angle, bool allowSquareDiagonal);

    float DirectionToAngle(int direction, bool allowSquareDiagonal);

    /// <summary>The angle between adjacent non-diagonal directions.</summary>
    float GetNeighbourAngle();

    /// <summary>What the cell selection input adds to a stick angle before turning it into a direction.</summary>
    float GetNeighbourAngleOffset();

    /// <summary>The neighbour in that direction, none at the grid's edge; the cell itself for a bad index or absent cell.</summary>
    BattleGridCellComponent? GetNeighbourCell(BattleGridCellComponent? cell, int index);

    bool IsNeighbourCell(BattleGridCellComponent? origin, BattleGridCellComponent? cell, bool allowSquareDiagonal, GridCellCheck? check);

    /// <summary>Hands every neighbour that can be entered to <paramref name="useCell"/> in direction order.</summary>
    void UsePathNeighbourCells(BattleGridCellComponent? origin, UsePathCell useCell, bool allowSquareDiagonal,
        GridCellCheck? check, GridCellCheck? checkDiagonal);

    /// <summary>The same walk, also listing the neighbours that cannot be entered (only empty ones unless <paramref name="blockedOccupied"/>).</summary>
    void UsePathNeighbourCells(BattleGridCellComponent? origin, UsePathCell useCell, List<BattleGridCellComponent> blockedList,
        bool allowSquareDiagonal, bool blockedOccupied, GridCellCheck? check, GridCellCheck? checkDiagonal);

    void GetRange(BattleGridCellComponent? origin, int minDistance, int maxDistance, List<BattleGridCellComponent> list,
        HashSet<BattleGridCellComponent> contains, bool addOrigin, bool addBlocked, bool addNotPassable, bool allowSquareDiagonal,
        GridCellCheck? check);

    /// <summary>The cells in the distance band around every cell the user covers.</summary>
    void GetRange(Combatant? user, int minDistance, int maxDistance, List<BattleGridCellComponent> list,
        HashSet<BattleGridCellComponent> contains, bool allowSquareDiagonal, GridCellOriginCheck? check);

    void GetRangeCombatants(BattleGridCellComponent? origin, int minDistance, int maxDistance, List<Combatant> list,
        bool addOrigin, bool addBlocked, bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check);

    void GetRangeCombatants(Combatant? user, int minDistance, int maxDistance, List<Combatant> list,
        bool allowSquareDiagonal, GridCellOriginCheck? check);

    /// <summary>Whether every position of the band holds a cell that passes the filters.</summary>
    bool CheckRange(BattleGridCellComponent? origin, int minDistance, int maxDistance, bool addOrigin, bool addBlocked,
        bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check);

    void GetRing(BattleGridCellComponent? center, int radius, List<BattleGridCellComponent> list, HashSet<BattleGridCellComponent> contains,
        bool addOrigin, bool addBlocked, bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check);

    void GetRingCombatants(BattleGridCellComponent? center, int radius, List<Combatant> list, bool addOrigin, bool addBlocked,
        bool addNotPassable, bool allowSquareDiagonal, GridCellCheck? check);

    bool CheckRing(BattleGridCellComponent? center, int radius, bool addOrigin, bool addBlocked, bool addNotPassable,
        bool allowSquareDiagonal, GridCellCheck? check);

    /// <summary>The cells on the line from origin to target, up to the first blocked one; <paramref name="contains"/> is only read.</summary>
    void GetLine(BattleGridCellComponent? origin, BattleGridCellComponent? target, List<BattleGridCellComponent> list,
        HashSet<BattleGridCellComponent> contains, bool ignoreBlocked);

    /// <summary>Whether no cell between origin and target blocks the view; with a cell area, lines shifted by it may pass beside a blocker.</summary>
    bool CheckLineOfSight(Combatant? user, BattleGridCellComponent? origin, BattleGridCellComponent? target,
        GridCellOriginCheck? blockLOS, float cellArea);

    /// <summary>A new coordinate turned about the zero coordinate by steps of the non-diagonal directions.</summary>
    CubeCoord Rotate(CubeCoord origin, int turns);

    int Distance(CubeCoord origin, CubeCoord target);

    int Distance(CubeCoord origin, CubeCoord target, bool blockDiagonalDistance1);
}
