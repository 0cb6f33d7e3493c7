namespace HalvexFramework.Reflection;

/// <summary>Calls a method by name and tests whether its result equals a configured value of the same kind.</summary>
public class CheckMethod : ParameterValue
{
    public string functionName = string.Empty;

    public CallParameter?[] parameter = [];

    public bool Check(object? instance) =>
        instance != null && functionName.Length > 0 && MethodCaller.Invoke(instance.GetType(), instance, functionName, parameter, out object? result) && Matches(result);

    public bool CheckStatic(string className) =>
        !string.IsNullOrEmpty(className) && functionName.Length > 0 && ReflectionValue.ScriptClass(className) is { } type
        && MethodCaller.Invoke(type, null, functionName, parameter, out object? result) && Matches(result);

    private bool Matches(object? result) => result != null && ReflectionValue.AreEqual(result, GetValue());
}
