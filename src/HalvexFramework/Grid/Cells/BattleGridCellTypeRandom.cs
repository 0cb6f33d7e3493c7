namespace HalvexFramework.Grid;

/// <summary>A cell type that turns into one of several types by chance when a cell first asks for its type.</summary>
public class BattleGridCellTypeRandom : BaseData
{
    /// <summary>The list index taken when no chance entry is hit.</summary>
    public int fallbackCellType;

    /// <summary>The template shown for the random type in the editor.</summary>
    public GridCellPrefab prefab = new();

    public GridCellTypeChance[] randomCellType = [];

    /// <summary>A concrete type picked by one roll, resolved further when the pick is random too.</summary>
    public BattleGridCellType? GetCellType() => Pick()?.GetCellType();

    /// <summary>
    /// The list entry one roll of the game's random range hits: an entry wins when the roll lies in its slice
    /// (a boundary belongs to the earlier entry); an entry with no width is never hit. Otherwise the fallback.
    /// </summary>
    internal BattleGridCellType? Pick()
    {
        BattleGridCellTypesSettings? types = Halvex.BattleGridCellTypes;
        if (types == null)
        {
            return null;
        }
        float roll = Halvex.GameSettings?.GetRandom() ?? 0;
        float sum = 0;
        foreach (GridCellTypeChance entry in randomCellType)
        {
            if (entry.chance > 0 && sum <= roll && roll <= sum + entry.chance)
            {
                return types.Get(entry.cellType);
            }
            sum += entry.chance;
        }
        return types.Get(fallbackCellType);
    }
}
