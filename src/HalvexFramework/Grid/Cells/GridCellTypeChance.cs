namespace HalvexFramework.Grid;

/// <summary>One candidate of a random cell type: a list index and the width of its slice of the random range.</summary>
public class GridCellTypeChance : BaseData
{
    public int cellType;

    public float chance;
}
