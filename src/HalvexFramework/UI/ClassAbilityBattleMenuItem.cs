namespace HalvexFramework.UI;

/// <summary>A class ability command; its settings are kept as read.</summary>
public class ClassAbilityBattleMenuItem : KeptBattleMenuItem
{
    protected override BMItemType Type => BMItemType.ClassAbility;
}
