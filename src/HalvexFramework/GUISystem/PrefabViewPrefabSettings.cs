using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Behaviours;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>Where view instances stand, far from the scene in a row of slots, and how they are made inert.</summary>
public class PrefabViewPrefabSettings : BaseData
{
    /// <summary>World position of slot 0.</summary>
    public Vector3 position = new(-1000, -1000, -1000);

    /// <summary>Slot n stands at the position plus n times this.</summary>
    public Vector3 offset = new(0, -10, 0);

    public int viewLayer;
    public bool setChildLayers = true;
    public bool disableColliders;
    public bool rigidbodiesKinematic;

    // Which slots are taken; shared by every view.
    private readonly List<bool> spawnList = [];

    public IReadOnlyList<bool> SpawnList => spawnList;

    /// <summary>The lowest free slot, marked taken; a new one past the end when all are taken.</summary>
    public int GetFreePosition()
    {
        for (int i = 0; i < spawnList.Count; i++)
        {
            if (!spawnList[i])
            {
                spawnList[i] = true;
                return i;
            }
        }
        spawnList.Add(true);
        return spawnList.Count - 1;
    }

    /// <summary>An inert instance of the template in its slot (a free one when the slot is -1); none without a template.</summary>
    public GameObject? CreatePrefabInstance(GameObject? template, Vector3 rotation, ref int spawnIndex)
    {
        if (template == null)
        {
            return null;
        }
        if (spawnIndex == -1)
        {
            spawnIndex = GetFreePosition();
        }
        GameObject instance = EngineWrapper.Instantiate(template, position + offset * spawnIndex, Quaternion.Euler(rotation));
        instance.transform.SetParent(PrefabViewSettings.Current.Parent, true);
        SetPrefabInstanceComponents(instance);
        return instance;
    }

    /// <summary>Ground placement off, colliders and bodies inert as set, and the view layer.</summary>
    public void SetPrefabInstanceComponents(GameObject instance)
    {
        foreach (Behaviour behaviour in instance.GetComponentsInChildren<Behaviour>(true))
        {
            if (behaviour is IViewGroundPlacement ground)
            {
                ground.enabled = false;
            }
        }
        if (disableColliders)
        {
            foreach (Collider collider in instance.GetComponentsInChildren<Collider>(true))
            {
                collider.enabled = false;
            }
            foreach (Collider2D collider in instance.GetComponentsInChildren<Collider2D>(true))
            {
                collider.enabled = false;
            }
        }
        if (rigidbodiesKinematic)
        {
            foreach (Rigidbody body in instance.GetComponentsInChildren<Rigidbody>(true))
            {
                body.isKinematic = true;
            }
            foreach (Rigidbody2D body in instance.GetComponentsInChildren<Rigidbody2D>(true))
            {
                body.isKinematic = true;
            }
        }
        SetLayer(instance, viewLayer, setChildLayers);
    }

    /// <summary>Destroys the instance at once and frees its slot.</summary>
    public void DestroyPrefabInstance(GameObject? instance, int spawnIndex)
    {
        if (instance != null && !EngineObject.IsMissing(instance))
        {
            EngineObject.DestroyImmediate(instance);
        }
        if (spawnIndex >= 0 && spawnIndex < spawnList.Count)
        {
            spawnList[spawnIndex] = false;
        }
    }

    internal static void SetLayer(GameObject target, int layer, bool children)
    {
        target.layer = layer;
        if (!children)
        {
            return;
        }
        foreach (Transform child in target.GetComponentsInChildren<Transform>(true))
        {
            child.gameObject.layer = layer;
        }
    }
}
