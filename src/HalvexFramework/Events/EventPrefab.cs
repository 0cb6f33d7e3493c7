using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>One object template of an event, with the objects spawned from it in the current run, in spawn order.</summary>
public class EventPrefab : BaseData
{
    public GameObject? prefab;

    private List<GameObject> spawnedPrefabs = [];

    /// <summary>Forgets what earlier runs spawned; those objects stay in the scene.</summary>
    public void Clear() => spawnedPrefabs = [];

    public void SetPrefab(GameObject? prefab) => this.prefab = prefab;

    public GameObject? GetPrefab() => prefab;

    /// <summary>A copy of the template at the position, turned by the Euler angles in degrees; none without a template.</summary>
    public GameObject? SpawnPrefab(Vector3 position, Vector3 rotation)
    {
        if (EngineObject.IsMissing(prefab))
        {
            return null;
        }
        GameObject spawned = EngineWrapper.Instantiate(prefab, position, Quaternion.Euler(rotation));
        spawnedPrefabs.Add(spawned);
        return spawned;
    }

    /// <summary>
    /// Index -1 destroys every spawned object still there, an index in the list that one, after
    /// <paramref name="time"/> seconds when above 0, else at once; the list forgets them at once, so later ones move down.
    /// </summary>
    public void DestroyPrefab(int index, float time)
    {
        if (index == -1)
        {
            foreach (GameObject spawned in spawnedPrefabs)
            {
                Destroy(spawned, time);
            }
            spawnedPrefabs = [];
        }
        else if (index >= 0 && index < spawnedPrefabs.Count)
        {
            Destroy(spawnedPrefabs[index], time);
            spawnedPrefabs.RemoveAt(index);
        }
    }

    private static void Destroy(GameObject spawned, float time)
    {
        if (EngineObject.IsMissing(spawned))
        {
            return;
        }
        if (time > 0)
        {
            EngineWrapper.Destroy(spawned, time);
        }
        else
        {
            EngineWrapper.Destroy(spawned);
        }
    }

    /// <summary>A new list: all spawned objects for -1 (destroyed ones too), the one at the index, else none.</summary>
    public List<GameObject> GetSpawnedPrefab(int index)
    {
        if (index == -1)
        {
            return [.. spawnedPrefabs];
        }
        return index >= 0 && index < spawnedPrefabs.Count ? [spawnedPrefabs[index]] : [];
    }
}
