using Engine.Mathematics;

namespace HalvexFramework.Reflection;

/// <summary>One public field or property to test against an expected value of the same kind.</summary>
public class CheckField : BaseData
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

    public bool Check(object? instance, Type? instanceType) =>
        instance != null && instanceType != null && Test(instanceType, instance);

    public bool CheckStatic(Type? classType) => classType != null && Test(classType, null);

    private bool Test(Type type, object? instance) =>
        fieldName.Length > 0
        && MemberAccess.TryGet(type, instance, fieldName, isProperty, "Property change failed", "Field change failed", out object? value)
        && value != null && ReflectionValue.AreEqual(value, GetValue());
}
