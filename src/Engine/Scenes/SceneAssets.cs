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

    // Set while a loader other than the engine's reads a template: its fields' paths are of that loader's folder.
    [ThreadStatic]
    private static AssetLoader? templateLoader;

    /// <summary>Back to the engine's asset loader.</summary>
    internal static void Reset()
    {
        Resolver = Assets.Load;
        templateLoader = null;
    }

    internal static EngineObject Load(Type type, string relativePath) =>
        templateLoader is { } loader ? loader.Load(type, relativePath) : Resolver(type, relativePath);

    /// <summary>Reads a template for the loader, which then also loads the assets the template's fields name.</summary>
    internal static GameObject ReadTemplate(AssetLoader loader, string relativePath, string fullPath)
    {
        AssetLoader? previous = templateLoader;
        templateLoader = Assets.IsEngineLoader(loader) ? null : loader;
        try
        {
            return TemplateFile.Read(fullPath, relativePath);
        }
        finally
        {
            templateLoader = previous;
        }
    }
}
