using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>An area of grid cells around an origin cell: by grid distance, by a battle range template or by a grid range of its own.</summary>
public class GridCellAreaSettings : BaseData
{
    public AIGridMoveRangeType type = AIGridMoveRangeType.Distance;

    public int minDistance;

    public int maxDistance;

    public int templateID;

    /// <summary>The custom kind's range; none until the data holds it.</summary>
    public GridRangeSetting? gridRange;

    private BattleRangeTemplate? templateSettings;

    public GridCellAreaSettings()
    {
    }

    /// <summary>The area of older data: a ring of the distance given by a custom range, or exactly the distance.</summary>
    public GridCellAreaSettings(int distance, bool isRing)
    {
        if (isRing)
        {
            type = AIGridMoveRangeType.Custom;
            gridRange = new GridRangeSetting { gridShapeType = GridShapeType.Ring, gridRange = distance };
        }
        else
        {
            minDistance = distance;
            maxDistance = distance;
        }
    }

    /// <summary>The battle range template of the template kind, looked up once; the first template for a bad index.</summary>
    public BattleRangeTemplate? TemplateSettings =>
        templateSettings ??= Halvex.BattleRangeTemplates is { } templates ? templates.Get(templateID) ?? templates.Get(0) : null;

    /// <summary>Whether the area turns with the combatant; a distance band looks the same in every direction.</summary>
    public bool InLocalSpace => type switch
    {
        AIGridMoveRangeType.Custom => gridRange?.InLocalSpace ?? false,
        AIGridMoveRangeType.BattleRangeTemplate => TemplateSettings?.range.gridSettings.InLocalSpace ?? false,
        _ => false,
    };

    // The grid range of the template or custom kind; none for the distance kind or a custom one without data.
    private GridRangeSetting? Range => type switch
    {
        AIGridMoveRangeType.Custom => gridRange,
        AIGridMoveRangeType.BattleRangeTemplate => TemplateSettings?.range.gridSettings,
        _ => null,
    };

    /// <summary>Reads the fields; the single "distance" of older data becomes the largest distance.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("distance"))
        {
            data.Get("distance", ref maxDistance);
        }
    }

    /// <summary>Appends the area's cells around the origin; the distance kind takes unblocked, passable cells of the band without the origin.</summary>
    public void GetCells(Combatant? user, BattleGridCellComponent? origin, int direction, GridCellCheck? check, bool allowSquareDiagonal,
        List<BattleGridCellComponent> list)
    {
        if (type == AIGridMoveRangeType.Distance)
        {
            BattleGridHelper.GetRange(origin, minDistance, maxDistance, list, [],
                addOrigin: false, addBlocked: false, addNotPassable: false, allowSquareDiagonal, check);
        }
        else
        {
            Range?.GetCells(user, origin, direction, ref list, check);
        }
    }

    /// <summary>Appends the area's cells around every cell the user covers; the distance kind leaves out the cell each was reached from.</summary>
    public void GetCells(Combatant? user, int direction, GridCellCheck? check, bool allowSquareDiagonal, List<BattleGridCellComponent> list)
    {
        if (type == AIGridMoveRangeType.Distance)
        {
            BattleGridHelper.GetRange(user, minDistance, maxDistance, list, [], allowSquareDiagonal,
                (_, from, cell) => cell != from && cell.IsPassable && (check == null || check(cell)));
        }
        else
        {
            Range?.GetCells(user, user, direction, ref list, check);
        }
    }

    /// <summary>Whether the area around the origin, the origin left out for the distance kind, passes the check everywhere.</summary>
    public bool CheckSizeCells(Combatant? user, BattleGridCellComponent? origin, int direction, GridCellCheck? check)
    {
        if (type == AIGridMoveRangeType.Distance)
        {
            // The area's cells never include the origin (the caller tests that cell itself); a band from 0 would
            // otherwise fail on the origin and no combatant covering it could ever be placed.
            return BattleGridHelper.CheckRange(origin, Math.Max(minDistance, 1), maxDistance,
                addOrigin: false, addBlocked: false, addNotPassable: false,
                allowSquareDiagonal: true, check);
        }
        return Range?.CheckSizeCells(user, origin, direction, check) ?? false;
    }
}
