using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// A point, or the positions of found scene objects, that navigation HUDs show; also the save form of a
/// named marker. A marker in another scene is shown through the routes of the scene connections.
/// </summary>
public class NavigationMarker : BaseData, ISaveData
{
    public string markerType = string.Empty;
    public string sceneName = string.Empty;
    public bool isFindObject;
    public FindObjectSetting findObject = new();
    public Vector3 position = Vector3.zero;

    private bool calculated;
    private List<Vector3> foundPositions = [];
    private List<GameObject>? foundObjects;

    // Retained path: the drawn marks, kept apart per compass and element so that two elements showing the marker
    // never move each other's marks.
    private Dictionary<(NavigationHUDContent, HUDNavigation), List<NavHUDElementComponent>>? hudLists;

    public NavigationMarker()
    {
    }

    public NavigationMarker(DataObject data)
    {
        SetData(data);
    }

    /// <summary>Whether a position or an object was found.</summary>
    public bool Found => foundPositions.Count > 0 || foundObjects is { Count: > 0 };

    public int Count => foundObjects?.Count ?? foundPositions.Count;

    /// <summary>A found object's current position, or a found position; zero for a bad index or an object that is gone.</summary>
    public Vector3 this[int index]
    {
        get
        {
            if (foundObjects != null)
            {
                return index >= 0 && index < foundObjects.Count && !EngineObject.IsMissing(foundObjects[index])
                    ? foundObjects[index].transform.position
                    : Vector3.zero;
            }
            return index >= 0 && index < foundPositions.Count ? foundPositions[index] : Vector3.zero;
        }
    }

    public DataObject SaveGame() => GetData();

    public void LoadGame(DataObject? data)
    {
        if (data != null)
        {
            SetData(data);
        }
    }

    public void AddPosition(Vector3 found)
    {
        foundPositions.Add(found);
    }

    /// <summary>Finds the marker's targets again when told to or when they were never found.</summary>
    public void Check(string currentSceneName, bool recalc)
    {
        if (!recalc && calculated)
        {
            return;
        }
        foundPositions = [];
        foundObjects = null;
        // Another scene is reached through the scene changers that start its routes.
        if (sceneName != currentSceneName)
        {
            Halvex.SceneConnections?.Find(currentSceneName, sceneName, this);
        }
        else
        {
            if (isFindObject)
            {
                foundObjects = findObject.Find(Halvex.Game.ActiveGroup.Leader?.GameObject);
            }
            else
            {
                foundPositions.Add(position);
            }
        }
        calculated = true;
    }

    /// <summary>The marks a compass's element drew for the marker's positions, one per index; none before it drew any.</summary>
    public List<NavHUDElementComponent>? HUDList(NavigationHUDContent content, HUDNavigation element) =>
        hudLists != null && hudLists.TryGetValue((content, element), out List<NavHUDElementComponent>? list) ? list : null;

    /// <summary>
    /// The element's marks, made when missing; when there are more marks than positions, destroyed marks are dropped
    /// and those past the last position destroyed.
    /// </summary>
    public List<NavHUDElementComponent> CheckHUDList(NavigationHUDContent content, HUDNavigation element)
    {
        hudLists ??= [];
        if (!hudLists.TryGetValue((content, element), out List<NavHUDElementComponent>? list))
        {
            list = [];
            hudLists[(content, element)] = list;
        }
        int count = Count;
        if (list.Count > count)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (EngineObject.IsMissing(list[i]))
                {
                    list.RemoveAt(i);
                }
                else if (i >= count)
                {
                    EngineObject.Destroy(list[i].gameObject);
                    list.RemoveAt(i);
                }
            }
        }
        return list;
    }

    /// <summary>Destroys the element's marks and forgets them.</summary>
    public void ClearHUDList(NavigationHUDContent content, HUDNavigation element)
    {
        if (hudLists == null || !hudLists.Remove((content, element), out List<NavHUDElementComponent>? list))
        {
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (!EngineObject.IsMissing(list[i]))
            {
                EngineObject.Destroy(list[i].gameObject);
            }
        }
    }
}
