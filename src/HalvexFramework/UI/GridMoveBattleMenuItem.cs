namespace HalvexFramework.UI;

/// <summary>A grid move command; its settings are kept as read.</summary>
public class GridMoveBattleMenuItem : KeptBattleMenuItem
{
    protected override BMItemType Type => BMItemType.GridMove;
}
