using Engine.Objects;

namespace HalvexFramework.Game;

/// <summary>Object lists kept under keys, as the game's global objects and an event's found objects keep them.</summary>
public static class ObjectLists
{
    /// <summary>
    /// Changes the list under the key: <see cref="ListChangeType.Clear"/> empties an existing list, the others
    /// make the list first when the key has none; empty entries of <paramref name="list"/> are passed over, and
    /// objects that no longer exist are never added.
    /// </summary>
    public static void Change(Dictionary<string, List<GameObject>> table, string key, IReadOnlyList<GameObject?> list, ListChangeType changeType)
    {
        if (changeType == ListChangeType.Clear)
        {
            if (table.TryGetValue(key, out List<GameObject>? cleared))
            {
                cleared.Clear();
            }
            return;
        }
        if (!table.TryGetValue(key, out List<GameObject>? objects))
        {
            objects = [];
            table[key] = objects;
        }
        if (changeType == ListChangeType.Set)
        {
            objects.Clear();
        }
        for (int i = 0; i < list.Count; i++)
        {
            GameObject? item = list[i];
            if (item is null)
            {
                continue;
            }
            if (changeType == ListChangeType.Remove)
            {
                objects.Remove(item);
            }
            else if (!EngineObject.IsMissing(item))
            {
                objects.Add(item);
            }
        }
    }

    private static readonly Predicate<GameObject> Destroyed = static o => EngineObject.IsMissing(o);

    /// <summary>Forgets the objects under the key that were destroyed since they were added.</summary>
    public static void DropDestroyed(Dictionary<string, List<GameObject>> table, string key)
    {
        if (table.TryGetValue(key, out List<GameObject>? objects))
        {
            objects.RemoveAll(Destroyed);
        }
    }

    /// <summary>A copy of the objects kept under the key; an empty list for an unknown key.</summary>
    public static List<GameObject> Get(Dictionary<string, List<GameObject>> table, string key) =>
        table.TryGetValue(key, out List<GameObject>? objects) ? [.. objects] : [];

    /// <summary>Appends the list under the key, if any, to the caller's list.</summary>
    public static void AddTo(Dictionary<string, List<GameObject>> table, string key, List<GameObject> into)
    {
        if (table.TryGetValue(key, out List<GameObject>? objects))
        {
            into.AddRange(objects);
        }
    }

    public static int Count(Dictionary<string, List<GameObject>> table, string key) =>
        table.TryGetValue(key, out List<GameObject>? objects) ? objects.Count : 0;
}
