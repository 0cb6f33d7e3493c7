using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// An area of grid cells around an origin cell: by grid distance, by a battle range template or by a grid
/// range of its own. Only the distance kind is answered yet; the other two, and their keys, wait for the
/// grid ranges and go back out as they were read.
/// </summary>
public class GridCellAreaSettings : BaseRetainedData
{
    public AIGridMoveRangeType type = AIGridMoveRangeType.Distance;

    public int minDistance;

    public int maxDistance;

    public int templateID;

    /// <summary>Whether the area turns with the combatant; a distance band looks the same in every direction.</summary>
    public bool InLocalSpace => false;

    /// <summary>Reads the fields; the single "distance" of older data becomes the largest distance.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("distance"))
        {
            data.Get("distance", ref maxDistance);
        }
    }

    /// <summary>Writes the fields over the kept tree; the older "distance" is not written back, or it would undo a later change of the largest distance.</summary>
    public override DataObject GetData()
    {
        DataObject data = base.GetData();
        data.GetData<int>()?.Remove("distance");
        return data;
    }

    /// <summary>Appends the area's cells around the origin: unblocked, passable cells of the band without the origin, passing the check.</summary>
    public void GetCells(Combatant? user, BattleGridCellComponent? origin, int direction, GridCellCheck? check, bool allowSquareDiagonal,
        List<BattleGridCellComponent> list)
    {
        if (type == AIGridMoveRangeType.Distance)
        {
            BattleGridHelper.GetRange(origin, minDistance, maxDistance, list, [], false, false, false, allowSquareDiagonal, check);
        }
    }

    /// <summary>Appends the area's cells around every cell the user covers, without the cell each was reached from.</summary>
    public void GetCells(Combatant? user, int direction, GridCellCheck? check, bool allowSquareDiagonal, List<BattleGridCellComponent> list)
    {
        if (type != AIGridMoveRangeType.Distance)
        {
            return;
        }
        BattleGridHelper.GetRange(user, minDistance, maxDistance, list, [], allowSquareDiagonal,
            (_, from, cell) => cell != from && cell.IsPassable && (check == null || check(cell)));
    }

    /// <summary>Whether every position of the band around the origin, the origin left out, holds an unblocked, passable cell passing the check.</summary>
    public bool CheckSizeCells(Combatant? user, BattleGridCellComponent? origin, int direction, GridCellCheck? check)
    {
        // The area's cells never include the origin (the caller tests that cell itself); a band from 0 would
        // otherwise fail on the origin and no combatant covering it could ever be placed.
        return type == AIGridMoveRangeType.Distance
            && BattleGridHelper.CheckRange(origin, Math.Max(minDistance, 1), maxDistance, false, false, false, true, check);
    }
}
