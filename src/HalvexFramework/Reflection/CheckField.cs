namespace HalvexFramework.Reflection;

/// <summary>One public field or property to test against an expected value of the same kind.</summary>
public class CheckField : ParameterValue
{
    public string fieldName = string.Empty;

    public bool isProperty;

    public bool Check(object? instance, Type? instanceType) =>
        instance != null && instanceType != null && Test(instanceType, instance);

    public bool CheckStatic(Type? classType) => classType != null && Test(classType, null);

    private bool Test(Type type, object? instance) =>
        fieldName.Length > 0
        && MemberAccess.TryGet(type, instance, fieldName, isProperty, "Property change failed", "Field change failed", out object? value)
        && value != null && ReflectionValue.AreEqual(value, GetValue());
}
