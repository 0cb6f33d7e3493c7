namespace HalvexFramework.Battles;

/// <summary>How an event hands a new action to its user: as a chosen action, as a forced next action, or as a sub action run at once.</summary>
public enum BattleActionAddType
{
    Try = 0,
    NextAction = 1,
    SubAction = 2,
}
