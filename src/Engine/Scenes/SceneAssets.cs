using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>
/// How scene and template files load the assets their fields name (paths relative to the project
/// folder): through the engine's asset loader unless replaced.
/// </summary>
public static class SceneAssets
{
    private static readonly MethodInfo LoadMethod = typeof(Assets.Assets).GetMethod(nameof(Assets.Assets.Load))!;
    private static readonly ConcurrentDictionary<Type, MethodInfo> LoadByType = new();

    /// <summary>Loads an asset of the given type by relative path; throws when it cannot.</summary>
    public static Func<Type, string, EngineObject> Resolver { get; set; } = LoadThroughAssets;

    internal static EngineObject Load(Type type, string relativePath) => Resolver(type, relativePath);

    private static EngineObject LoadThroughAssets(Type type, string relativePath)
    {
        MethodInfo load = LoadByType.GetOrAdd(type, static t => LoadMethod.MakeGenericMethod(t));
        try
        {
            return (EngineObject)load.Invoke(null, new object[] { relativePath })!;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }
}
