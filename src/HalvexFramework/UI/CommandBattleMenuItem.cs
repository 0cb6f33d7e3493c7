namespace HalvexFramework.UI;

/// <summary>A command of another group member; its settings are kept as read.</summary>
public class CommandBattleMenuItem : KeptBattleMenuItem
{
    protected override BMItemType Type => BMItemType.Command;
}
