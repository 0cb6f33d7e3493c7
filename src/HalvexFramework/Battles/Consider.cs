namespace HalvexFramework.Battles;

/// <summary>A three-way filter: only those that are, only those that are not, or either.</summary>
public enum Consider
{
    Yes = 0,
    No = 1,
    Ignore = 2,
}
