using Engine.Mathematics;

namespace HalvexFramework.Reflection;

/// <summary>Calls a method by name and tests whether its result equals a configured value of the same kind.</summary>
public class CheckMethod : BaseData
{
    public string functionName = string.Empty;

    public ParameterType type = ParameterType.String;

    public string stringValue = string.Empty;

    public bool boolValue;

    public int intValue;

    public float floatValue;

    public Vector2 vector2Value = Vector2.zero;

    public Vector3 vector3Value = Vector3.zero;

    public CallParameter?[] parameter = [];

    /// <summary>The expected result.</summary>
    public object? GetValue() => ReflectionValue.Of(type, stringValue, boolValue, intValue, floatValue, vector2Value, vector3Value);

    public bool Check(object? instance) =>
        instance != null && functionName.Length > 0 && MethodCaller.Invoke(instance.GetType(), instance, functionName, parameter, out object? result) && Matches(result);

    public bool CheckStatic(string className) =>
        !string.IsNullOrEmpty(className) && functionName.Length > 0 && ReflectionValue.ScriptClass(className) is { } type
        && MethodCaller.Invoke(type, null, functionName, parameter, out object? result) && Matches(result);

    private bool Matches(object? result) => result != null && ReflectionValue.AreEqual(result, GetValue());
}
