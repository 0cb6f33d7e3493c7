using Engine.Content;
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>
/// How scene and template files load the assets their fields name (paths relative to the project
/// folder): through the engine's asset loader unless replaced.
/// </summary>
public static class SceneAssets
{
    /// <summary>Loads an asset of the given type by relative path; throws when it cannot.</summary>
    public static Func<Type, string, EngineObject> Resolver { get; set; } = Assets.Load;

    /// <summary>Back to the engine's asset loader.</summary>
    internal static void Reset() => Resolver = Assets.Load;

    internal static EngineObject Load(Type type, string relativePath) => Resolver(type, relativePath);
}
