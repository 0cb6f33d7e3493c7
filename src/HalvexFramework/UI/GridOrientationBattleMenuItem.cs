namespace HalvexFramework.UI;

/// <summary>A grid orientation command; its settings are kept as read.</summary>
public class GridOrientationBattleMenuItem : KeptBattleMenuItem
{
    protected override BMItemType Type => BMItemType.GridOrientation;
}
