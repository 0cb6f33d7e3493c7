namespace HalvexFramework.Battles;

/// <summary>Whom content targets.</summary>
public enum TargetType
{
    Self = 0,
    Ally = 1,
    Enemy = 2,
    All = 3,
}
