// Host: assets follow Application.projectPath unless Assets.Initialize(folder) names another folder;
// EngineHost.Initialize installs the backend's IAssetBackend as Assets.Backend. The engine's installation
// registers the template loader (.prefab.json).
// Code inside an Engine.* namespace sees the namespace Engine.Content before this type: put
// `using Engine.Content;` after the file's namespace line.
using System.Diagnostics.CodeAnalysis;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.Content;

/// <summary>The project's assets, loaded by path relative to the project folder.</summary>
public static class Assets
{
    private static readonly Dictionary<Type, AssetLoadFunction> Loaders = new();
    private static readonly Dictionary<Type, AssetLoadFunction> EngineLoaders = new();
    private static AssetLoader? loader;
    private static bool explicitFolder;
    private static IAssetBackend backend = HeadlessAssetBackend.Instance;

    /// <summary>Makes the device objects of loaded assets; headless by default.</summary>
    [AllowNull]
    public static IAssetBackend Backend
    {
        get => backend;
        set => backend = value ?? HeadlessAssetBackend.Instance;
    }

    /// <summary>The loader for the current project folder: the one named by <see cref="Initialize"/>, else the running application's.</summary>
    public static AssetLoader Loader
    {
        get
        {
            if (!explicitFolder)
            {
                FollowApplication();
            }

            return loader ?? throw new InvalidOperationException(
                "Assets are used before a project folder is set (EngineHost.Initialize or Assets.Initialize).");
        }
    }

    public static string ProjectPath => Loader.ProjectPath;

    /// <summary>Points loading at a project folder; assets loaded from an earlier folder are released.</summary>
    public static void Initialize(string projectPath)
    {
        var next = new AssetLoader(projectPath);
        loader?.UnloadAll();
        loader = next;
        explicitFolder = true;
    }

    /// <inheritdoc cref="AssetLoader.Load{T}"/>
    public static T Load<T>(string relativePath)
        where T : EngineObject => Loader.Load<T>(relativePath);

    /// <inheritdoc cref="AssetLoader.Load(Type, string)"/>
    public static EngineObject Load(Type type, string relativePath) => Loader.Load(type, relativePath);

    /// <summary>Adds a loader for an asset type the engine does not know itself; only registered types load.</summary>
    public static void RegisterLoader<T>(AssetLoadFunction load)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(load);
        EngineInstallation.EnsureInstalled();
        Loaders[typeof(T)] = load;
    }

    /// <summary>For the engine's installation only: these loaders come back after <see cref="ResetLoaders"/>.</summary>
    internal static void RegisterEngineLoader<T>(AssetLoadFunction load)
        where T : EngineObject
    {
        EngineLoaders[typeof(T)] = load;
        Loaders[typeof(T)] = load;
    }

    public static void UnloadAll() => loader?.UnloadAll();

    /// <summary>No project folder, headless backend; registered loaders stay. For tests and host restarts.</summary>
    public static void Reset()
    {
        loader?.UnloadAll();
        loader = null;
        explicitFolder = false;
        backend = HeadlessAssetBackend.Instance;
    }

    /// <summary>Back to the engine's own loaders; the ones a game registered are dropped.</summary>
    internal static void ResetLoaders()
    {
        EngineInstallation.EnsureInstalled();
        Loaders.Clear();
        foreach ((Type? type, AssetLoadFunction? load) in EngineLoaders)
        {
            Loaders[type] = load;
        }
    }

    private static void FollowApplication()
    {
        string folder = Application.projectPath;
        if (loader is not null && string.Equals(loader.ProjectPath, Path.TrimEndingDirectorySeparator(folder), StringComparison.Ordinal))
        {
            return;
        }

        // A new run on another folder: what the old one loaded belongs to it.
        loader?.UnloadAll();
        loader = string.IsNullOrEmpty(folder) ? null : new AssetLoader(folder);
    }

    /// <summary>Whether the loader is the engine's own, for the current project folder.</summary>
    internal static bool IsEngineLoader(AssetLoader other) => ReferenceEquals(loader, other);

    internal static bool TryGetLoader(Type type, [NotNullWhen(true)] out AssetLoadFunction? load)
    {
        EngineInstallation.EnsureInstalled();
        return Loaders.TryGetValue(type, out load);
    }
}
