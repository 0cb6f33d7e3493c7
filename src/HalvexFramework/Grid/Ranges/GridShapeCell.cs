namespace HalvexFramework.Grid;

/// <summary>One offset of a shape mask and whether it belongs to the shape.</summary>
public class GridShapeCell : BaseData
{
    public bool selected;

    public CubeCoord coord = new();

    public GridShapeCell()
    {
    }

    public GridShapeCell(CubeCoord coord)
    {
        this.coord = coord;
    }
}
