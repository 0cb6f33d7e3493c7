namespace HalvexFramework.Battles;

/// <summary>How many combatants content targets: none, one, or the whole group of candidates.</summary>
public enum TargetRange
{
    None = 0,
    Single = 1,
    Group = 2,
}
