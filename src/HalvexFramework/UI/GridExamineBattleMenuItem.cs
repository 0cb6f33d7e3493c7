namespace HalvexFramework.UI;

/// <summary>A grid examine command; its settings are kept as read.</summary>
public class GridExamineBattleMenuItem : KeptBattleMenuItem
{
    protected override BMItemType Type => BMItemType.GridExamine;
}
