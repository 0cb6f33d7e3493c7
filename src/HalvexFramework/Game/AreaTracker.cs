namespace HalvexFramework.Game;

/// <summary>The area the player is in and the areas entered in this game, in order of first entry; saved with the group's position.</summary>
public sealed class AreaTracker
{
    private int areaID = -1;
    private List<int> visitedAreas = [];

    public int AreaID => areaID;

    public IReadOnlyList<int> VisitedAreas => visitedAreas;

    /// <summary>No area and none visited, for a new or loaded game.</summary>
    public void Clear()
    {
        areaID = -1;
        visitedAreas = [];
    }

    /// <summary>
    /// Enters an area: it becomes the current one and is visited; with <paramref name="show"/> its notification
    /// shows, only on the first visit when the game settings say so. Entering the current area again does nothing.
    /// </summary>
    public void SetArea(int id, bool show)
    {
        if (id == areaID)
        {
            return;
        }
        areaID = id;
        if (show && !(Halvex.GameSettings is { showAreasOnce: true } && visitedAreas.Contains(id))
            && Halvex.Areas?.GetOrWarn(id) is { } area)
        {
            area.NotificationLayout?.Show(area);
        }
        if (!visitedAreas.Contains(id))
        {
            visitedAreas.Add(id);
        }
    }

    public void Save(DataObject data, SaveGameMenuSettings? menu)
    {
        if (SavesGroupPosition(menu))
        {
            data.Set("areaID", areaID);
            data.Set("visitedAreas", visitedAreas.ToArray());
        }
    }

    public void Load(DataObject data, SaveGameMenuSettings? menu)
    {
        if (SavesGroupPosition(menu))
        {
            data.Get("areaID", ref areaID);
            data.Get("visitedAreas", out int[] visited);
            visitedAreas = [.. visited];
        }
    }

    private static bool SavesGroupPosition(SaveGameMenuSettings? menu) =>
        (menu?.saveGroups ?? true) && (menu?.saveGroupPosition ?? true);
}
