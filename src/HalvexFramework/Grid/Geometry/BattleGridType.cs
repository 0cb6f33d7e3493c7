namespace HalvexFramework.Grid;

/// <summary>The cell shape of every battle grid of a project; the data stores the int values.</summary>
public enum BattleGridType
{
    Square = 0,
    Hexagonal = 1,
}
