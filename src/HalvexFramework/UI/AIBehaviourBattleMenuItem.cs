namespace HalvexFramework.UI;

/// <summary>An AI behaviour command; its settings are kept as read.</summary>
public class AIBehaviourBattleMenuItem : KeptBattleMenuItem
{
    protected override BMItemType Type => BMItemType.AIBehaviour;
}
