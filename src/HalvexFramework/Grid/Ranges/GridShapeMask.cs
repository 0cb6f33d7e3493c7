namespace HalvexFramework.Grid;

/// <summary>A free shape of cell offsets around an origin, turned by whole direction steps with a combatant's facing.</summary>
public class GridShapeMask : BaseData
{
    public int range = 1;

    public GridShapeCell[] cell = [];

    // The selected offsets and their turned copies, built on first use; the mask is not edited once used.
    private List<CubeCoord>? enabledCoords;
    private Dictionary<int, List<CubeCoord>>? rotatedCoords;

    public GridShapeMask()
    {
        Create(1);
    }

    public GridShapeMask(int range)
    {
        Create(range);
    }

    /// <summary>Lays out every offset within the range for the project's grid type, none selected.</summary>
    public void Create(int range)
    {
        this.range = range;
        BattleGridType type = Halvex.BattleSystem?.gridSettings.type ?? BattleGridType.Square;
        var cells = new List<GridShapeCell>();
        if (type == BattleGridType.Square)
        {
            for (int x = -range; x <= range; x++)
            {
                for (int y = -range; y <= range; y++)
                {
                    cells.Add(new GridShapeCell(new CubeCoord(x, y, 0)));
                }
            }
        }
        else if (type == BattleGridType.Hexagonal)
        {
            for (int x = -range; x <= range; x++)
            {
                int from = Math.Max(-range, -x - range);
                int to = Math.Min(range, -x + range);
                for (int y = from; y <= to; y++)
                {
                    cells.Add(new GridShapeCell(new CubeCoord(x, y, -x - y)));
                }
            }
        }
        else
        {
            return;
        }
        cell = [.. cells];
    }

    public void SelectAll(bool state)
    {
        foreach (GridShapeCell? entry in cell)
        {
            if (entry != null)
            {
                entry.selected = state;
            }
        }
    }

    /// <summary>The number of selected offsets.</summary>
    public int CoordCount
    {
        get
        {
            if (enabledCoords == null)
            {
                enabledCoords = [];
                foreach (GridShapeCell? entry in cell)
                {
                    if (entry is { selected: true })
                    {
                        enabledCoords.Add(entry.coord);
                    }
                }
                rotatedCoords = [];
            }
            return enabledCoords.Count;
        }
    }

    /// <summary>Selected offset <paramref name="index"/> turned by the given number of direction steps.</summary>
    public CubeCoord GetRotatedCoord(int index, int turns)
    {
        _ = CoordCount;
        if (turns == 0)
        {
            return enabledCoords![index];
        }
        if (!rotatedCoords!.TryGetValue(turns, out List<CubeCoord>? rotated))
        {
            rotated = new List<CubeCoord>(enabledCoords!.Count);
            foreach (CubeCoord coord in enabledCoords)
            {
                rotated.Add(coord.Rotate(turns));
            }
            rotatedCoords[turns] = rotated;
        }
        return rotated[index];
    }
}
