namespace HalvexFramework;

/// <summary>Whether all listed conditions or one of them must hold.</summary>
public enum Needed
{
    All = 0,
    One = 1,
}
