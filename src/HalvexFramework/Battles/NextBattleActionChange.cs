namespace HalvexFramework.Battles;

/// <summary>How an action enters a combatant's forced next actions: appended, replacing them, or in front.</summary>
public enum NextBattleActionChange
{
    Add = 0,
    Set = 1,
    First = 2,
}
