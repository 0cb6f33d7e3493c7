using Engine.Diagnostics;
using Engine.Navigation;
using Engine.Objects;
using Engine.Runtime;
using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// The loaded scenes. Scenes load by name from "Scenes/NAME.scene.json" in the project folder.
/// A load asked for during a frame happens at the end of that frame; outside a frame, at once.
/// New objects go into the active scene. Objects kept with DontDestroyOnLoad
/// live in a separate scene that no load unloads and that <see cref="sceneCount"/> does not count.
/// </summary>
public static class SceneManager
{
    public const string KeptSceneName = "DontDestroyOnLoad";

    private static readonly List<SceneData> Loaded = new();
    private static SceneData? active;
    private static SceneData? kept;
    private static readonly List<PendingLoad> Deferred = new();
    private static readonly List<PendingLoad> Background = new();

    public const string SceneFolder = "Scenes";
    public const string SceneExtension = ".scene.json";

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
        foreach (SceneData scene in AllLoadedScenes()) scene.roots.AddTo(roots);
        return roots;
    }

    /// <summary>The scene file of a scene name, relative to the project folder.</summary>
    public static string ScenePath(string sceneName) => SceneFolder + "/" + sceneName + SceneExtension;

    /// <summary>
    /// Loads a scene: single unloads every loaded scene first (objects kept by DontDestroyOnLoad
    /// stay), additive adds it. A missing or broken file logs an error naming it and loads nothing.
    /// </summary>
    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!CheckName(sceneName, out string file)) return;
        if (EngineHost.InFrame)
        {
            Deferred.Add(new PendingLoad(sceneName, file, mode, null, null));
            return;
        }

        SceneDescription? description = ReadNow(file);
        if (description is not null) Activate(sceneName, file, mode, description);
    }

    public static void LoadScene(int sceneBuildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Log.Error("Scenes load by name; there is no scene list to take index " + sceneBuildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + " from.");

    /// <summary>
    /// Reads the scene file in the background; the scene is built at the start of the first frame
    /// after the file is read (and activation is allowed). Progress is 0.9 until then, 1 when done.
    /// </summary>
    public static AsyncOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var operation = new AsyncOperation();
        if (!CheckName(sceneName, out string file))
        {
            operation.Complete();
            return operation;
        }

        string fullPath = Path.Combine(Application.projectPath, file);
        Task<SceneDescription> reading = Task.Run(() => SceneFileReader.ReadScene(fullPath, file));
        Background.Add(new PendingLoad(sceneName, file, mode, operation, reading));
        return operation;
    }

    /// <summary>Unloads a loaded scene with its objects (at the end of the frame when asked during one).</summary>
    public static AsyncOperation UnloadSceneAsync(string sceneName)
    {
        var operation = new AsyncOperation();
        for (int i = 0; i < Loaded.Count; i++)
        {
            if (Loaded[i].name != sceneName) continue;
            SceneData scene = Loaded[i];
            if (EngineHost.InFrame)
            {
                Deferred.Add(new PendingLoad(sceneName, string.Empty, LoadSceneMode.Additive, operation, null));
            }
            else
            {
                Unload(scene);
                operation.Complete();
            }

            return operation;
        }

        Log.Error("Scene '" + sceneName + "' cannot be unloaded: it is not loaded.");
        operation.Complete();
        return operation;
    }

    public static AsyncOperation UnloadSceneAsync(Scene scene) => UnloadSceneAsync(scene.name);

    /// <summary>
    /// Whether a load of the scene would find its file: a plain file name whose file exists in the project's scene
    /// folder and opens for reading. Otherwise false with the reason, as a load would log it.
    /// </summary>
    public static bool CanLoadScene(string sceneName, out string reason)
    {
        if (!CheckName(sceneName, out string file, out reason)) return false;
        try
        {
            using var stream = new FileStream(Path.Combine(Application.projectPath, file), FileMode.Open, FileAccess.Read, FileShare.Read);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = "the file " + file + " cannot be read: " + e.Message;
            return false;
        }
    }

    private static bool CheckName(string sceneName, out string file)
    {
        if (CheckName(sceneName, out file, out string reason)) return true;
        Log.Error("Scene '" + sceneName + "' couldn't be loaded: " + reason);
        return false;
    }

    private static bool CheckName(string? sceneName, out string file, out string reason)
    {
        file = string.Empty;
        reason = string.Empty;
        // Names come from data; they must not reach outside the scene folder.
        if (string.IsNullOrWhiteSpace(sceneName) || sceneName.Contains('/') || sceneName.Contains('\\') || sceneName.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(sceneName))
        {
            reason = "a scene name is a plain file name in the " + SceneFolder + " folder.";
            return false;
        }

        file = ScenePath(sceneName);
        if (!File.Exists(Path.Combine(Application.projectPath, file)))
        {
            reason = "no file " + file + " in the project folder " + Application.projectPath + ".";
            return false;
        }

        return true;
    }

    private static SceneDescription? ReadNow(string file)
    {
        try
        {
            return SceneFileReader.ReadScene(Path.Combine(Application.projectPath, file), file);
        }
        catch (SceneFileException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    private static void Activate(string sceneName, string file, LoadSceneMode mode, SceneDescription description)
    {
        List<GameObject> roots;
        try
        {
            roots = SceneBuilder.Build(description);
        }
        catch (SceneFileException e)
        {
            Log.Error(e.Message);
            return;
        }

        if (mode == LoadSceneMode.Single)
        {
            for (int i = Loaded.Count - 1; i >= 0; i--) Unload(Loaded[i]);
        }

        var scene = new SceneData(sceneName, file) { isLoaded = true };
        Loaded.Add(scene);
        SceneData? previous = active;
        if (mode == LoadSceneMode.Single || active is null) active = scene;
        foreach (GameObject root in roots)
        {
            root.SetSceneRecursive(scene);
            scene.AddRoot(root);
        }

        foreach (GameObject root in roots)
        {
            if (!root.isDestroyed && root.activeInHierarchy) World.HierarchyActivationChanged(root, true, true);
        }

        NavMesh.BakeOnLoad(new Scene(scene));
        if (mode == LoadSceneMode.Single) Time.MarkLevelLoaded();
        if (previous != active) activeSceneChanged?.Invoke(new Scene(previous), new Scene(active));
        sceneLoaded?.Invoke(new Scene(scene), mode);
    }

    private static void Unload(SceneData scene)
    {
        foreach (GameObject root in scene.roots.ToArray()) EngineObject.DestroyImmediate(root);
        scene.isLoaded = false;
        Loaded.Remove(scene);
        if (active == scene) active = Loaded.Count > 0 ? Loaded[0] : null;
        sceneUnloaded?.Invoke(new Scene(scene));
    }

    /// <summary>
    /// Builds each background load at the start of the frame after it was asked for, waiting for its read if need be:
    /// for hosts that step a fixed game time per frame, whose runs must not depend on how fast the machine reads.
    /// </summary>
    public static bool backgroundLoadsInOneFrame { get; set; }

    /// <summary>Moves background loads on; runs at the start of every frame, in the order they were asked for.</summary>
    internal static void AdvanceBackgroundLoads()
    {
        while (Background.Count > 0)
        {
            PendingLoad load = Background[0];
            AsyncOperation operation = load.operation!;
            Task<SceneDescription> reading = load.reading!;
            if (!reading.IsCompleted && backgroundLoadsInOneFrame)
            {
                // A failed read is reported below, as any other.
                ((IAsyncResult)reading).AsyncWaitHandle.WaitOne();
            }
            if (!reading.IsCompleted) return;
            operation.progress = 0.9f;
            if (!operation.allowSceneActivation) return;
            Background.RemoveAt(0);
            if (reading.IsCompletedSuccessfully)
            {
                Activate(load.name, load.file, load.mode, reading.Result);
            }
            else
            {
                Exception? e = reading.Exception?.GetBaseException();
                Log.Error(e is SceneFileException ? e.Message : "Scene '" + load.name + "' couldn't be loaded from " + load.file + ": " + e?.Message);
            }

            operation.Complete();
        }
    }

    /// <summary>Applies loads and unloads asked for during the frame; runs at its end.</summary>
    internal static void ApplyPendingLoads()
    {
        for (int i = 0; i < Deferred.Count; i++)
        {
            PendingLoad load = Deferred[i];
            if (load.operation is not null)
            {
                SceneData? scene = null;
                foreach (SceneData s in Loaded)
                {
                    if (s.name == load.name) scene = s;
                }

                if (scene is not null) Unload(scene);
                load.operation.Complete();
                continue;
            }

            SceneDescription? description = ReadNow(load.file);
            if (description is not null) Activate(load.name, load.file, load.mode, description);
        }

        Deferred.Clear();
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
        Deferred.Clear();
        Background.Clear();
        backgroundLoadsInOneFrame = false;
    }
}
