namespace HalvexFramework.Utilities;

// The only place where class and function names from project data find code: the game
// registers each function it offers under a class name and a function name, and a name
// that nobody registered finds nothing. Loaded classes are never searched.
public static class EngineFunctionRegistry
{
    private static readonly Dictionary<(string ClassName, string FunctionName), List<Delegate>> functions = new();

    // Functions of one name may be registered with different parameter lists, as overloads.
    public static void Register(string className, string functionName, Delegate function)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        ArgumentNullException.ThrowIfNull(function);
        if (!functions.TryGetValue((className, functionName), out List<Delegate>? overloads))
        {
            overloads = new List<Delegate>();
            functions.Add((className, functionName), overloads);
        }
        Type[] parameters = ParameterTypes(function.GetType());
        overloads.RemoveAll(d => ParameterTypes(d.GetType()).AsSpan().SequenceEqual(parameters));
        overloads.Add(function);
    }

    public static bool Unregister(string className, string functionName)
    {
        return functions.Remove((className, functionName));
    }

    public static void Clear()
    {
        functions.Clear();
    }

    // The function registered under both names with exactly these parameter types, if any.
    public static Delegate? Find(string? className, string? functionName, params Type[] parameterTypes)
    {
        if (string.IsNullOrEmpty(className) || string.IsNullOrEmpty(functionName) ||
            !functions.TryGetValue((className, functionName), out List<Delegate>? overloads))
        {
            return null;
        }
        foreach (Delegate function in overloads)
        {
            if (ParameterTypes(function.GetType()).AsSpan().SequenceEqual(parameterTypes))
            {
                return function;
            }
        }
        return null;
    }

    // The registered function when it can be called as TDelegate, else null.
    public static TDelegate? Find<TDelegate>(string? className, string? functionName) where TDelegate : Delegate
    {
        return Find(className, functionName, ParameterTypes(typeof(TDelegate))) as TDelegate;
    }

    private static Type[] ParameterTypes(Type delegateType)
    {
        return Array.ConvertAll(delegateType.GetMethod("Invoke")!.GetParameters(), p => p.ParameterType);
    }
}
