using Engine.Diagnostics;
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>
/// The loaded scenes. New objects go into the active scene. Objects kept with DontDestroyOnLoad
/// live in a separate scene that no load unloads and that <see cref="sceneCount"/> does not count.
/// </summary>
public static class SceneManager
{
    public const string KeptSceneName = "DontDestroyOnLoad";

    private static readonly List<SceneData> Loaded = new();
    private static SceneData? active;
    private static SceneData? kept;

    /// <summary>After every load, single or additive, once the new objects are awake and enabled.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    public static event Action<Scene>? sceneUnloaded;

    public static event Action<Scene, Scene>? activeSceneChanged;

    public static int sceneCount => Loaded.Count;

    public static Scene GetActiveScene() => new(active);

    public static bool SetActiveScene(Scene scene)
    {
        SceneData? data = scene.Data;
        if (data is null || !data.isLoaded || data == kept) return false;
        SceneData? previous = active;
        active = data;
        if (previous != data) activeSceneChanged?.Invoke(new Scene(previous), scene);
        return true;
    }

    public static Scene GetSceneAt(int index)
    {
        if (index < 0 || index >= Loaded.Count) throw new ArgumentOutOfRangeException(nameof(index), index, "There are " + Loaded.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " loaded scenes.");
        return new Scene(Loaded[index]);
    }

    public static Scene GetSceneByName(string name)
    {
        for (int i = 0; i < Loaded.Count; i++)
        {
            if (Loaded[i].name == name) return new Scene(Loaded[i]);
        }

        return default;
    }

    /// <summary>An empty scene added to the loaded ones (it does not become active).</summary>
    public static Scene CreateScene(string sceneName)
    {
        var data = new SceneData(sceneName, string.Empty) { isLoaded = true };
        Loaded.Add(data);
        active ??= data;
        return new Scene(data);
    }

    public static void MoveGameObjectToScene(GameObject go, Scene scene)
    {
        SceneData? target = scene.Data;
        if (target is null || !target.isLoaded) throw new ArgumentException("The target scene is not loaded.", nameof(scene));
        if (go.transform.parent is not null) throw new ArgumentException("Only root objects can move to another scene ('" + go.name + "').", nameof(go));
        if (go.sceneData == target) return;
        go.sceneData?.RemoveRoot(go);
        go.SetSceneRecursive(target);
        target.AddRoot(go);
    }

    internal static SceneData SceneForNewObjects()
    {
        if (active is null)
        {
            // Objects made before any load (tests, start-up code) need somewhere to live.
            active = new SceneData("Untitled", string.Empty) { isLoaded = true };
            Loaded.Add(active);
        }

        return active;
    }

    internal static IEnumerable<SceneData> AllLoadedScenes()
    {
        for (int i = 0; i < Loaded.Count; i++) yield return Loaded[i];
        if (kept is not null) yield return kept;
    }

    internal static void KeepAcrossLoads(EngineObject target)
    {
        GameObject? go = target as GameObject ?? (target as Component)?.owner;
        if (go is null || go.isDestroyed)
        {
            Log.Warning("DontDestroyOnLoad only works for game objects and their components ('" + target?.name + "').");
            return;
        }

        GameObject root = go.transform.root.gameObject;
        if (root.sceneData is null) return;
        kept ??= new SceneData(KeptSceneName, string.Empty) { isLoaded = true };
        if (root.sceneData == kept) return;
        root.sceneData.RemoveRoot(root);
        root.SetSceneRecursive(kept);
        kept.AddRoot(root);
    }

    internal static List<GameObject> AllRootsSnapshot()
    {
        var roots = new List<GameObject>();
        foreach (SceneData scene in AllLoadedScenes()) roots.AddRange(scene.roots);
        return roots;
    }

    /// <summary>Moves background loads on; runs at the start of every frame.</summary>
    internal static void AdvanceBackgroundLoads()
    {
    }

    /// <summary>Applies loads asked for during the frame; runs at its end.</summary>
    internal static void ApplyPendingLoads()
    {
    }

    internal static void FireSceneUnloaded(SceneData scene) => sceneUnloaded?.Invoke(new Scene(scene));

    internal static void FireSceneLoaded(SceneData scene, LoadSceneMode mode) => sceneLoaded?.Invoke(new Scene(scene), mode);

    internal static void Reset()
    {
        Loaded.Clear();
        active = null;
        kept = null;
        sceneLoaded = null;
        sceneUnloaded = null;
        activeSceneChanged = null;
    }
}
