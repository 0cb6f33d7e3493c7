namespace HalvexFramework.Reflection;

/// <summary>Calls a public method of an instance, or a class-level one of a game script class, by name.</summary>
public class CallMethod : BaseData
{
    public string functionName = string.Empty;

    public CallParameter?[] parameter = [];

    /// <summary>True when the method was found and ran without failure.</summary>
    public bool Call(object? instance) => instance != null && functionName.Length > 0 && MethodCaller.Invoke(instance.GetType(), instance, functionName, parameter, out _);

    public bool CallStatic(string className) => StaticClass(className) is { } type && MethodCaller.Invoke(type, null, functionName, parameter, out _);

    /// <summary>The method's result, or null for none, a method without result or a failure.</summary>
    public object? GetReturnValue(object? instance) =>
        instance != null && functionName.Length > 0 && MethodCaller.Invoke(instance.GetType(), instance, functionName, parameter, out object? result) ? result : null;

    public object? GetReturnValueStatic(string className) =>
        StaticClass(className) is { } type && MethodCaller.Invoke(type, null, functionName, parameter, out object? result) ? result : null;

    internal Type? StaticClass(string className) =>
        string.IsNullOrEmpty(className) || functionName.Length == 0 ? null : ReflectionValue.ScriptClass(className);
}
