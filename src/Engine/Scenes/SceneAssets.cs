using Engine.Objects;

namespace Engine.Scenes;

/// <summary>
/// How scene and template files load the assets their fields name (paths relative to the project
/// folder). The asset system installs its loader here.
/// </summary>
public static class SceneAssets
{
    /// <summary>Loads an asset of the given type by relative path; throws when it cannot.</summary>
    public static Func<Type, string, EngineObject>? Resolver { get; set; }

    internal static EngineObject Load(Type type, string relativePath) =>
        (Resolver ?? throw new InvalidOperationException("No asset loader is installed to load \"" + relativePath + "\"."))(type, relativePath);
}
