namespace HalvexFramework.Grid;

/// <summary>One kind of cell highlight: whether it shows at all. Its look comes with the grid highlights; until then the rest of its data is written back as read.</summary>
public class GridHighlight : BaseRetainedData
{
    public bool enable;
}
