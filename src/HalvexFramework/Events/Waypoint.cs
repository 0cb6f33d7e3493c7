using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>A place in the scene that an event's steps move objects to or look at: bound by the starter or searched.</summary>
public class Waypoint : BaseData
{
    public bool findObject;

    public FindObjectSetting? findObjectSetting;

    private readonly List<GameObject> gameObjects = [];
    private bool searched;

    public void Clear()
    {
        gameObjects.Clear();
        searched = false;
    }

    public void SetObject(GameObject? obj)
    {
        if (!EngineObject.IsMissing(obj))
        {
            gameObjects.Add(obj);
        }
    }

    /// <summary>Searches anew around <paramref name="user"/>; counts as searched also without a search setting.</summary>
    public void FindObject(GameObject? user)
    {
        if (findObject && findObjectSetting != null)
        {
            gameObjects.Clear();
            List<GameObject> found = gameObjects;
            findObjectSetting.Find(user, ref found);
        }
        searched = true;
    }

    /// <summary>A new list of the held objects; searches once first when none are held.</summary>
    public List<GameObject> GetObject(BaseEvent baseEvent)
    {
        if (gameObjects.Count == 0 && !searched)
        {
            FindObject(baseEvent.GameObject);
        }
        return [.. gameObjects];
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Older data kept the search in three keys of its own.
        if (findObject && data.Contains<bool>("findWithTag"))
        {
            bool withTag = false;
            bool multiple = false;
            string name = string.Empty;
            data.Get("findWithTag", ref withTag);
            data.Get("findMultiple", ref multiple);
            data.Get("findName", ref name);
            findObjectSetting = new FindObjectSetting
            {
                type = withTag ? FindObjectType.Tag : FindObjectType.Name,
                multiple = multiple,
                name = name ?? string.Empty,
            };
        }
    }
}
