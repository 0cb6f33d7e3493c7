// Host: Assets.Initialize(projectFolder) at start-up and set Assets.Backend to the window backend's
// IAssetBackend before loading; Assets.RegisterLoader<GameObject>(...) routes templates (.prefab.json).
// Code inside an Engine.* namespace sees the namespace Engine.Assets before this type: put
// `using Engine.Assets;` after the file's namespace line.
using System.Diagnostics.CodeAnalysis;
using Engine.Objects;

namespace Engine.Assets;

/// <summary>The project's assets, loaded by path relative to the project folder.</summary>
public static class Assets
{
    private static readonly Dictionary<Type, AssetLoadFunction> Loaders = new();
    private static AssetLoader? loader;
    private static IAssetBackend backend = HeadlessAssetBackend.Instance;

    /// <summary>Makes the device objects of loaded assets; headless by default.</summary>
    [AllowNull]
    public static IAssetBackend Backend
    {
        get => backend;
        set => backend = value ?? HeadlessAssetBackend.Instance;
    }

    public static bool IsInitialized => loader is not null;

    public static AssetLoader Loader =>
        loader ?? throw new InvalidOperationException("Assets are used before the project folder is set (Assets.Initialize).");

    public static string ProjectPath => Loader.ProjectPath;

    /// <summary>Points loading at a project folder; assets loaded from an earlier folder are released.</summary>
    public static void Initialize(string projectPath)
    {
        var next = new AssetLoader(projectPath);
        loader?.UnloadAll();
        loader = next;
    }

    /// <inheritdoc cref="AssetLoader.Load{T}"/>
    public static T Load<T>(string relativePath)
        where T : EngineObject => Loader.Load<T>(relativePath);

    /// <summary>Adds a loader for an asset type the engine does not know itself; only registered types load.</summary>
    public static void RegisterLoader<T>(AssetLoadFunction load)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(load);
        Loaders[typeof(T)] = load;
    }

    public static void UnloadAll() => loader?.UnloadAll();

    /// <summary>No project folder, headless backend; registered loaders stay. For tests and host restarts.</summary>
    public static void Reset()
    {
        loader?.UnloadAll();
        loader = null;
        backend = HeadlessAssetBackend.Instance;
    }

    internal static bool TryGetLoader(Type type, [NotNullWhen(true)] out AssetLoadFunction? load) =>
        Loaders.TryGetValue(type, out load);
}
