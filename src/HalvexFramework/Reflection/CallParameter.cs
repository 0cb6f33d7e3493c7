using Engine.Mathematics;

namespace HalvexFramework.Reflection;

/// <summary>One argument of a method call; only the field of the chosen kind is read.</summary>
public class CallParameter : BaseData
{
    public ParameterType type = ParameterType.String;

    public string stringValue = string.Empty;

    public bool boolValue;

    public int intValue;

    public float floatValue;

    public Vector2 vector2Value = Vector2.zero;

    public Vector3 vector3Value = Vector3.zero;

    public object? GetValue() => ReflectionValue.Of(type, stringValue, boolValue, intValue, floatValue, vector2Value, vector3Value);
}
