namespace HalvexFramework.Grid;

/// <summary>How an AI-controlled combatant chooses a grid move. Its fields come with the grid moves; until then it writes back the data it was read from.</summary>
public class GridMoveSettings : BaseRetainedData
{
}
