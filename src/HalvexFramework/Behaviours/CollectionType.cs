namespace HalvexFramework.Behaviours;

/// <summary>What an item collector hands out: its first entry, one entry drawn at random, or an item box.</summary>
public enum CollectionType
{
    Single = 0,
    Random = 1,
    Box = 2,
}
