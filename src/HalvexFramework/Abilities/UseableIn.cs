namespace HalvexFramework.Abilities;

/// <summary>Where content can be used.</summary>
public enum UseableIn
{
    Field = 0,
    Battle = 1,
    Both = 2,
    None = 3,
}
