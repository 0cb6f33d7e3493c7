using HalvexFramework.HUD;

namespace HalvexFramework.Game;

/// <summary>
/// The project's single "sceneConnections" record: which scene changers of which scene lead where, so that a
/// navigation marker in another scene points at the scene changers starting its routes.
/// </summary>
public class SceneConnectionSettings : DataRecordSettings
{
    public SceneConnectionSearch connectionSearch = SceneConnectionSearch.One;

    public SceneConnection[] connections = [];

    public SceneConnection[]? scannedConnections;

    public SceneConnectionSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "sceneConnections";

    /// <summary>A fresh map from scene name to its scene changers: the hand-made connections first, then the scanned ones.</summary>
    public Dictionary<string, List<SceneConnectionSceneChanger>> CreateSceneList()
    {
        var map = new Dictionary<string, List<SceneConnectionSceneChanger>>(StringComparer.Ordinal);
        Append(map, connections);
        Append(map, scannedConnections);
        return map;
    }

    private static void Append(Dictionary<string, List<SceneConnectionSceneChanger>> map, SceneConnection[]? list)
    {
        foreach (SceneConnection? connection in list ?? [])
        {
            if (connection == null)
            {
                continue;
            }
            if (!map.TryGetValue(connection.sceneName, out List<SceneConnectionSceneChanger>? changers))
            {
                map[connection.sceneName] = changers = [];
            }
            foreach (SceneConnectionSceneChanger? changer in connection.sceneChanger)
            {
                if (changer != null)
                {
                    changers.Add(changer);
                }
            }
        }
    }

    /// <summary>
    /// Whether a usable scene changer of one of the scenes still in the map leads to <paramref name="targetScene"/>;
    /// the scenes their other targets reach are collected in <paramref name="scenes"/>.
    /// </summary>
    public bool CheckScene(List<string> currentScene, string targetScene, Dictionary<string, List<SceneConnectionSceneChanger>> list, List<string> scenes)
    {
        foreach (string scene in currentScene)
        {
            if (!list.TryGetValue(scene, out List<SceneConnectionSceneChanger>? changers))
            {
                continue;
            }
            foreach (SceneConnectionSceneChanger changer in changers)
            {
                if (changer.Usable && changer.CheckTargets(targetScene, scenes))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Adds to the marker the positions of the scene changers of <paramref name="currentScene"/> that start a route to
    /// <paramref name="targetScene"/>, as many as the search mode asks; true when a route was found.
    /// </summary>
    public bool Find(string currentScene, string targetScene, NavigationMarker marker)
    {
        Dictionary<string, List<SceneConnectionSceneChanger>> map = CreateSceneList();
        if (!map.Remove(currentScene, out List<SceneConnectionSceneChanger>? first))
        {
            return false;
        }
        bool result = false;
        var pending = new SortedDictionary<int, List<string>>();
        for (int i = 0; i < first.Count; i++)
        {
            SceneConnectionSceneChanger changer = first[i];
            if (!changer.Usable)
            {
                continue;
            }
            var scenes = new List<string>();
            if (changer.CheckTargets(targetScene, scenes))
            {
                marker.AddPosition(changer.position);
                if (connectionSearch == SceneConnectionSearch.One)
                {
                    return true;
                }
                result = true;
            }
            else if (scenes.Count > 0)
            {
                pending[i] = scenes;
            }
        }
        if (result && connectionSearch != SceneConnectionSearch.All)
        {
            return result;
        }
        while (pending.Count > 0)
        {
            var visited = new List<string>();
            var next = new SortedDictionary<int, List<string>>();
            foreach ((int index, List<string> scenes) in pending)
            {
                var found = new List<string>();
                if (CheckScene(scenes, targetScene, map, found))
                {
                    marker.AddPosition(first[index].position);
                    if (connectionSearch == SceneConnectionSearch.One)
                    {
                        return true;
                    }
                    result = true;
                }
                else if (found.Count > 0)
                {
                    next[index] = found;
                }
                visited.AddRange(scenes);
            }
            foreach (string scene in visited)
            {
                map.Remove(scene);
            }
            pending = next;
            if (result && connectionSearch != SceneConnectionSearch.All)
            {
                return result;
            }
        }
        return result;
    }
}
