using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>
/// The part that ties a combatant to the scene: its object there, the values of the model in force, distances,
/// and the position and component data a saved game keeps. Spawning and binding models come with the
/// scene object subsystem.
/// </summary>
public class CombatantObject
{
    private readonly Combatant owner;
    private int prefabIndex = -1;
    private GameObject? prefabInstance;
    private List<ICombatantTrigger>? combatantTriggers;
    private bool rememberPosition;
    private bool positionStored;
    private Vector3 storedPosition;
    private Vector3 storedRotation;
    private DataObject? componentData;

    public CombatantObject(Combatant owner)
    {
        this.owner = owner;
    }

    public Combatant Owner => owner;

    /// <summary>The combatant's object in the scene; none while it is not spawned or once the engine destroyed it.</summary>
    public GameObject? GameObject
    {
        get => EngineObject.IsMissing(prefabInstance) ? null : prefabInstance;
        set
        {
            if (ReferenceEquals(value, prefabInstance))
            {
                return;
            }
            prefabInstance = value;
            combatantTriggers = null;
            UpdateGameObjectName();
        }
    }

    public bool RememberPosition
    {
        get => rememberPosition;
        set => rememberPosition = value;
    }

    public string PrefabRoot => InForce()?.prefabRoot ?? owner.Setting.prefabRoot;

    public Vector3 SpawnOffset => InForce()?.spawnOffset ?? owner.Setting.spawnOffset;

    /// <summary>The combatant's radius, its width in the scene.</summary>
    public float BoxRadius => InForce()?.boxRadius ?? owner.Setting.boxRadius;

    /// <summary>The trigger areas on the combatant's object and its children, inactive ones included; searched on first use.</summary>
    public IReadOnlyList<ICombatantTrigger> Triggers
    {
        get
        {
            if (combatantTriggers == null)
            {
                combatantTriggers = [];
                GameObject?.GetComponentsInChildren(true, combatantTriggers);
            }
            return combatantTriggers;
        }
    }

    /// <summary>
    /// The distance between the two combatants' objects on the plane, the height axis left out when asked;
    /// without <paramref name="ignoreComRad"/> the distance between their edges (both radii taken off).
    /// Positive infinity when either object is missing.
    /// </summary>
    public float DistanceTo(Combatant? combatant, bool ignoreHeightDistance, bool ignoreComRad, HorizontalPlaneType horizontalPlane)
    {
        GameObject? own = GameObject;
        GameObject? other = combatant?.GameObject;
        if (own == null || other == null)
        {
            return float.PositiveInfinity;
        }
        float distance = VectorHelper.Distance(own.transform.position, other.transform.position, ignoreHeightDistance, horizontalPlane);
        return ignoreComRad ? distance : distance - (BoxRadius + combatant!.Object.BoxRadius);
    }

    /// <summary>Names the object after the combatant when the definition asks for it.</summary>
    public void UpdateGameObjectName()
    {
        if (GameObject is { } instance && owner.Setting.setObjectName)
        {
            instance.name = owner.GetName();
        }
    }

    /// <summary>Spawns the other model when the conditional model in force changed; spawning comes with the scene object subsystem.</summary>
    public virtual void CheckSpawnedPrefab()
    {
    }

    /// <summary>Remembers the object's position and rotation when it is to be remembered.</summary>
    public void StorePosition()
    {
        if (GameObject is { } instance && rememberPosition)
        {
            positionStored = true;
            storedPosition = instance.transform.position;
            storedRotation = instance.transform.eulerAngles;
        }
    }

    /// <summary>Writes "pos" and "rot" of the object (or the remembered ones) and the kept component data.</summary>
    public void StoreData(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        if (GameObject is { } instance)
        {
            data.Set("pos", ArrayHelper.ToArray(instance.transform.position));
            data.Set("rot", ArrayHelper.ToArray(instance.transform.eulerAngles));
        }
        else if (rememberPosition && positionStored)
        {
            data.Set("pos", ArrayHelper.ToArray(storedPosition));
            data.Set("rot", ArrayHelper.ToArray(storedRotation));
        }
        if (componentData != null)
        {
            data.Set("componentData", componentData);
        }
    }

    /// <summary>Keeps the saved component data for the next model.</summary>
    public void LoadData(DataObject? data)
    {
        if (data != null)
        {
            componentData = data.GetFile("componentData");
        }
    }

    /// <summary>Spawns the model at the saved position; spawning comes with the scene object subsystem.</summary>
    public virtual void LoadPosition(DataObject? data)
    {
    }

    private CombatantConditionalPrefab? InForce()
    {
        CombatantConditionalPrefab[] conditional = owner.Setting.conditionalPrefab;
        return prefabIndex >= 0 && prefabIndex < conditional.Length ? conditional[prefabIndex] : null;
    }
}
