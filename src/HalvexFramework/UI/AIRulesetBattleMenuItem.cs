namespace HalvexFramework.UI;

/// <summary>An AI ruleset command; its settings are kept as read.</summary>
public class AIRulesetBattleMenuItem : KeptBattleMenuItem
{
    protected override BMItemType Type => BMItemType.AIRuleset;
}
