using System.Reflection;

namespace HalvexFramework.Reflection;

/// <summary>
/// The call sequence of the method records: the public method of exactly the arguments' kinds, invoked with a
/// failure inside it caught and logged. Instance calls reach instance methods and the class's own class-level
/// ones; class-level calls reach only class-level methods the class declares.
/// </summary>
internal static class MethodCaller
{
    public static bool Invoke(Type type, object? instance, string functionName, CallParameter?[] parameter, out object? result)
    {
        result = null;
        var kinds = new Type[parameter.Length];
        object?[] values = new object?[parameter.Length];
        for (int i = 0; i < parameter.Length; i++)
        {
            CallParameter? p = parameter[i];
            Type? kind = p == null ? null : ReflectionValue.TypeOf(p.type);
            if (kind == null)
            {
                // An argument of no known kind matches no parameter.
                ReflectionValue.NotFound("Method", type, functionName);
                return false;
            }
            kinds[i] = kind;
            values[i] = p!.GetValue();
        }
        MethodInfo? method = Find(type, instance != null, functionName, kinds);
        if (method == null)
        {
            ReflectionValue.NotFound("Method", type, functionName);
            return false;
        }
        try
        {
            result = method.Invoke(method.IsStatic ? null : instance, BindingFlags.DoNotWrapExceptions, null, kinds.Length == 0 ? null : values, null);
            return true;
        }
        catch (Exception e)
        {
            ReflectionValue.Failed("Method call failed", type, functionName, e);
            return false;
        }
    }

    private static MethodInfo? Find(Type type, bool onInstance, string name, Type[] kinds)
    {
        if (onInstance && Match(type.GetMethods(BindingFlags.Public | BindingFlags.Instance), name, kinds) is { } instanceMethod)
        {
            return instanceMethod;
        }
        return Match(type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly), name, kinds);
    }

    private static MethodInfo? Match(MethodInfo[] methods, string name, Type[] kinds)
    {
        foreach (MethodInfo method in methods)
        {
            if (method.Name != name || method.ContainsGenericParameters)
            {
                continue;
            }
            ParameterInfo[] parameters = method.GetParameters();
            if (parameters.Length != kinds.Length)
            {
                continue;
            }
            bool exact = true;
            for (int i = 0; i < kinds.Length && exact; i++)
            {
                exact = parameters[i].ParameterType == kinds[i];
            }
            if (exact)
            {
                return method;
            }
        }
        return null;
    }
}
