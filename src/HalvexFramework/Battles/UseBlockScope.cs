namespace HalvexFramework.Battles;

/// <summary>How much a reuse block covers: its id, the id's type, the type's root type, or everything of its kind.</summary>
public enum UseBlockScope
{
    Single = 0,
    Type = 1,
    RootType = 2,
    All = 3,
}
