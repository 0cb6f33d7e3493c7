namespace HalvexFramework.Combatants;

/// <summary>The change event of a group: the group that changed.</summary>
public delegate void GroupChanged(Group group);
