namespace HalvexFramework.Grid;

/// <summary>An area of grid cells around an origin cell. Its fields come with the battle grid; until then it writes back the data it was read from.</summary>
public class GridCellAreaSettings : BaseRetainedData
{
}
