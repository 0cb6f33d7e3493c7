namespace HalvexFramework.UI;

/// <summary>A battle member change command; its settings are kept as read.</summary>
public class ChangeMemberBattleMenuItem : KeptBattleMenuItem
{
    protected override BMItemType Type => BMItemType.ChangeMember;
}
