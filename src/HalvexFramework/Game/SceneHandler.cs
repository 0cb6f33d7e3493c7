using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>The memory of the game's scenes: the variables of scene objects by object id and the navigation-marker recalculation mark.</summary>
public class SceneHandler
{
    private readonly Dictionary<string, VariableHandler> objectVariables = new(StringComparer.Ordinal);
    private bool recalculateMarkerPaths = true;

    /// <summary>Marker positions must be computed again before the next read.</summary>
    public bool RecalculateMarkerPaths => recalculateMarkerPaths;

    public void Clear()
    {
        objectVariables.Clear();
        recalculateMarkerPaths = true;
    }

    /// <summary>Whether a store is kept for the id, whatever the save settings say.</summary>
    public bool ObjectVariablesExist(string id) => objectVariables.ContainsKey(id);

    /// <summary>
    /// The store kept for the id, created on first use; when the save settings keep no object variables,
    /// a new store on every call that is not kept.
    /// </summary>
    public VariableHandler GetObjectVariables(string id)
    {
        if (Halvex.SaveGameMenu is { objectVariableOption: SaveOption.None })
        {
            return new VariableHandler(false);
        }
        if (!objectVariables.TryGetValue(id, out VariableHandler? handler))
        {
            handler = new VariableHandler(false);
            objectVariables[id] = handler;
        }
        return handler;
    }

    public void MarkNavigationMarkerRecalculation()
    {
        recalculateMarkerPaths = true;
    }
}
