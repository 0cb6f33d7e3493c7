namespace HalvexFramework.Events;

/// <summary>How an event finds a group.</summary>
public enum GroupSelectionType
{
    ActivePlayerGroup = 0,
    PlayerGroupID = 1,
    Combatant = 2,
}
