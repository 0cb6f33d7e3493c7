namespace HalvexFramework.Grid;

/// <summary>The highlights of grid cells. Its fields come with the grid highlights; until then it writes back the data it was read from.</summary>
public class BattleGridHighlightSettings : BaseRetainedData
{
}
