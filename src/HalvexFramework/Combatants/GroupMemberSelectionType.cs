namespace HalvexFramework.Combatants;

/// <summary>How a member of a combatant's group is picked.</summary>
public enum GroupMemberSelectionType
{
    Combatant = 0,
    Leader = 1,
    Index = 2,
    Offset = 3,
}
