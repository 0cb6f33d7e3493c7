using Engine.Mathematics;

namespace HalvexFramework.Reflection;

/// <summary>A value of a chosen kind for reflection calls: an argument, a value to set or one to compare; only the field of the kind is read.</summary>
public abstract class ParameterValue : BaseData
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
