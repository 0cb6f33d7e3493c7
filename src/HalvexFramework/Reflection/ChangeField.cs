using Engine.Mathematics;

namespace HalvexFramework.Reflection;

/// <summary>One public field or property to set, with its new value.</summary>
public class ChangeField : BaseData
{
    public string fieldName = string.Empty;

    public bool isProperty;

    public ParameterType type = ParameterType.String;

    public string stringValue = string.Empty;

    public bool boolValue;

    public int intValue;

    public float floatValue;

    public Vector2 vector2Value = Vector2.zero;

    public Vector3 vector3Value = Vector3.zero;

    public object? GetValue() => ReflectionValue.Of(type, stringValue, boolValue, intValue, floatValue, vector2Value, vector3Value);

    public void Change(object? instance, Type? instanceType)
    {
        if (instance != null && instanceType != null && fieldName.Length > 0)
        {
            MemberAccess.Set(instanceType, instance, fieldName, isProperty, GetValue());
        }
    }

    public void ChangeStatic(Type? classType)
    {
        if (classType != null && fieldName.Length > 0)
        {
            MemberAccess.Set(classType, null, fieldName, isProperty, GetValue());
        }
    }
}
