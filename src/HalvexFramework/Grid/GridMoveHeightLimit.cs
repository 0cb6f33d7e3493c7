namespace HalvexFramework.Grid;

/// <summary>The upward and downward height limits of grid moves. Its fields come with the battle grid; until then it writes back the data it was read from.</summary>
public class GridMoveHeightLimit : BaseRetainedData
{
}
