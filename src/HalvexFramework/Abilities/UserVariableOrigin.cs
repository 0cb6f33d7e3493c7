namespace HalvexFramework.Abilities;

/// <summary>Whose variables a change applies to.</summary>
public enum UserVariableOrigin
{
    Global = 0,
    Object = 1,
    Both = 2,
}
