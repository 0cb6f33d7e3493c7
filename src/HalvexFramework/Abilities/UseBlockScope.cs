namespace HalvexFramework.Abilities;

/// <summary>What a reuse block forbids: the one entry, its type, its root type or every entry of its kind.</summary>
public enum UseBlockScope
{
    Single = 0,
    Type = 1,
    RootType = 2,
    All = 3,
}
