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
    /// Index -1 destroys every spawned object still there (after <paramref name="time"/> seconds when above 0) and
    /// forgets them at once; an index in the list destroys that one at once and later ones move down.
    /// </summary>
    public void DestroyPrefab(int index, float time)
    {
        if (index == -1)
        {
            foreach (GameObject spawned in spawnedPrefabs)
            {
                if (EngineObject.IsMissing(spawned))
                {
                    continue;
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
            spawnedPrefabs = [];
        }
        else if (index >= 0 && index < spawnedPrefabs.Count)
        {
            EngineWrapper.Destroy(spawnedPrefabs[index]);
            spawnedPrefabs.RemoveAt(index);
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
