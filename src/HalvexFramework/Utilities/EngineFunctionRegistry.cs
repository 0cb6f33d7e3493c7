namespace HalvexFramework.Utilities;

// The only place where class and function names from project data find code: the game
// registers each function it offers under a class name and a function name, and a name
// that nobody registered finds nothing. Loaded classes are never searched.
public static class EngineFunctionRegistry
{
    private static readonly Dictionary<(string ClassName, string FunctionName), List<(Type[] Parameters, Delegate Function)>> Functions = new();

    // Functions of one name may be registered with different parameter lists, as overloads;
    // registering the same parameter list again replaces the earlier function.
    public static void Register(string className, string functionName, Delegate function)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        ArgumentNullException.ThrowIfNull(function);
        if (!Functions.TryGetValue((className, functionName), out List<(Type[] Parameters, Delegate Function)>? overloads))
        {
            overloads = new List<(Type[] Parameters, Delegate Function)>();
            Functions.Add((className, functionName), overloads);
        }
        Type[] parameters = ParameterTypes(function.GetType());
        overloads.RemoveAll(entry => entry.Parameters.AsSpan().SequenceEqual(parameters));
        overloads.Add((parameters, function));
    }

    public static bool Unregister(string className, string functionName)
    {
        return Functions.Remove((className, functionName));
    }

    /// <summary>Whether any function is registered under the class name.</summary>
    public static bool HasClass(string? className)
    {
        if (string.IsNullOrEmpty(className))
        {
            return false;
        }
        foreach ((string ClassName, string FunctionName) key in Functions.Keys)
        {
            if (key.ClassName == className)
            {
                return true;
            }
        }
        return false;
    }

    public static void Clear()
    {
        Functions.Clear();
    }

    // The function registered under both names with exactly these parameter types, if any.
    public static Delegate? Find(string? className, string? functionName, params Type[] parameterTypes)
    {
        return Find(className, functionName, (ReadOnlySpan<Type>)parameterTypes);
    }

    // The registered function when it can be called as TDelegate, else null. Allocates nothing,
    // since callers retry failed look-ups on every call.
    public static TDelegate? Find<TDelegate>(string? className, string? functionName) where TDelegate : Delegate
    {
        return Find(className, functionName, SignatureOf<TDelegate>.Parameters) as TDelegate;
    }

    private static Delegate? Find(string? className, string? functionName, ReadOnlySpan<Type> parameterTypes)
    {
        if (string.IsNullOrEmpty(className) || string.IsNullOrEmpty(functionName) ||
            !Functions.TryGetValue((className, functionName), out List<(Type[] Parameters, Delegate Function)>? overloads))
        {
            return null;
        }
        for (int i = 0; i < overloads.Count; i++)
        {
            if (overloads[i].Parameters.AsSpan().SequenceEqual(parameterTypes))
            {
                return overloads[i].Function;
            }
        }
        return null;
    }

    private static Type[] ParameterTypes(Type delegateType)
    {
        return Array.ConvertAll(delegateType.GetMethod("Invoke")!.GetParameters(), p => p.ParameterType);
    }

    private static class SignatureOf<TDelegate> where TDelegate : Delegate
    {
        public static readonly Type[] Parameters = ParameterTypes(typeof(TDelegate));
    }
}
