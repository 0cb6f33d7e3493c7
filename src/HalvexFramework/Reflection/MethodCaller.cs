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
        Type[] kinds = parameter.Length == 0 ? Type.EmptyTypes : new Type[parameter.Length];
        object?[] values = parameter.Length == 0 ? [] : new object?[parameter.Length];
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
        if (onInstance && Exact(type, name, BindingFlags.Public | BindingFlags.Instance, kinds) is { } instanceMethod)
        {
            return instanceMethod;
        }
        return Exact(type, name, BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly, kinds);
    }

    // Exact binding: the parameter types equal the kinds, never a wider or more general one.
    private static MethodInfo? Exact(Type type, string name, BindingFlags flags, Type[] kinds)
    {
        try
        {
            MethodInfo? method = type.GetMethod(name, flags | BindingFlags.ExactBinding, null, kinds, null);
            return method is { ContainsGenericParameters: false } ? method : null;
        }
        catch (AmbiguousMatchException)
        {
            return null;
        }
    }
}
