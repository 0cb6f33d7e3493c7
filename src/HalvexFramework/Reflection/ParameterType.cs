namespace HalvexFramework.Reflection;

/// <summary>The kind of an argument, an expected result or a member's new value.</summary>
public enum ParameterType
{
    String = 0,
    Bool = 1,
    Int = 2,
    Float = 3,
    Vector2 = 4,
    Vector3 = 5,
}
