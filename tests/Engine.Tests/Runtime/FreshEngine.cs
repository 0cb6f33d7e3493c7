using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Engine.Tests.Runtime;

/// <summary>
/// A new copy of the engine and of these tests, loaded side by side with the running ones: its static
/// state is that of a process that has just started.
/// </summary>
public sealed class FreshEngine : AssemblyLoadContext
{
    private static readonly string[] Copied = ["Engine", "Engine.Tests"];

    private FreshEngine()
        : base("fresh engine", isCollectible: true)
    {
    }

    /// <summary>
    /// Calls a public static method of these tests inside a fresh copy, which is unloaded before this returns; only
    /// plain values cross over.
    /// </summary>
    public static T Call<T>(Type type, string method, params object[] arguments) =>
        CollectibleLoad.Run(static () => new FreshEngine(), copy => copy.CallInside<T>(type, method, arguments));

    private T CallInside<T>(Type type, string method, object[] arguments)
    {
        Assembly tests = LoadFromAssemblyName(typeof(FreshEngine).Assembly.GetName());
        MethodInfo target = tests.GetType(type.FullName!, throwOnError: true)!.GetMethod(method)
            ?? throw new MissingMethodException(type.FullName, method);
        try
        {
            return (T)target.Invoke(null, arguments)!;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    protected override Assembly? Load(AssemblyName assemblyName) =>
        Copied.Contains(assemblyName.Name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll")) : null;
}
