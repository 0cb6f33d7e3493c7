namespace HalvexFramework.UI;

/// <summary>An automatic choice command; its settings are kept as read.</summary>
public class AutoBattleMenuItem : KeptBattleMenuItem
{
    protected override BMItemType Type => BMItemType.Auto;
}
