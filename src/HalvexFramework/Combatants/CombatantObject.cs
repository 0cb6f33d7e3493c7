using Engine.Audio;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.Controls;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>
/// The part that ties a combatant to the scene: it spawns, places and destroys the combatant's model, keeps its
/// object there, the values of the model in force, distances, and the position and component data a saved
/// game keeps; it swaps the model when the conditional model in force changes, and hands the model's equipment
/// viewers their combatant and gives the object its move AI; the combatant's own HUDs open again whenever the object
/// changes and close with the model.
/// </summary>
public class CombatantObject : IStatusChanged
{
    private readonly Combatant owner;
    private int prefabIndex = -1;
    private GameObject? prefabInstance;
    // The object DestroyPrefab let go: it stays until the frame's end.
    private GameObject? goingInstance;

    // The object was lent by its owner (a grid cell acting through the combatant): never destroyed with the combatant.
    private bool borrowedObject;
    private GameObject? battleSpot;
    private GameObject? cursorInstance;
    private CombatantComponent? combatantComponent;
    private MoveAIComponent? moveAIComponent;
    private Renderer? renderer;
    private bool respawnFlag;
    private List<ICombatantTrigger>? combatantTriggers;
    private bool rememberPosition;
    private bool positionStored;
    private Vector3 storedPosition;
    private Vector3 storedRotation;
    private DataObject? componentData;
    private readonly float[] moveSpeed = new float[3];

    public CombatantObject(Combatant owner)
    {
        this.owner = owner;
    }

    public Combatant Owner => owner;

    /// <summary>
    /// The combatant's object in the scene; none while it is not spawned or once the engine destroyed it.
    /// Setting a model binds the object at the model root path inside it to the combatant.
    /// </summary>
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
            // A new object: the going one is no longer held.
            goingInstance = null;
            borrowedObject = false;
            combatantTriggers = null;
            if (value == null)
            {
                combatantComponent = null;
                renderer = null;
                owner.UI.Open();
                return;
            }
            UpdateGameObjectName();
            prefabInstance = TransformHelper.GetChildObject(PrefabRoot, value) ?? value;
            owner.Status.Effects.AddComponents();
            renderer = prefabInstance.transform.root.gameObject.GetComponentInChildren<Renderer>(true);
            if (prefabInstance.GetComponent<CombatantComponent>() is { } old)
            {
                old.preventDestroyReset = true;
                EngineObject.Destroy(old);
            }
            combatantComponent = prefabInstance.AddComponent<CombatantComponent>();
            combatantComponent.combatant = owner;
            owner.Animations.UpdateGameObject();
            BindObjectVariables(prefabInstance);
            // A fresh check: each viewer lets go of whatever it showed and takes this combatant.
            foreach (EquipmentViewer viewer in prefabInstance.transform.root.gameObject.GetComponentsInChildren<EquipmentViewer>(true))
            {
                viewer.Combatant = null;
                viewer.Combatant = owner;
            }
            AddMoveAI(prefabInstance);
            if (Halvex.Game.ActiveGroup.Leader == owner)
            {
                Halvex.Control.ControlledPlayer = prefabInstance;
            }
            LoadComponentData();
            owner.UI.Open();
        }
    }

    /// <summary>The move AI on the object, if any.</summary>
    public MoveAIComponent? MoveAI
    {
        get
        {
            if (EngineObject.IsMissing(moveAIComponent))
            {
                // One placed on the model by hand counts too.
                moveAIComponent = GameObject?.GetComponent<MoveAIComponent>();
            }
            return moveAIComponent;
        }
    }

    // The first rule that applies: the spawner entry's own move AI, the add-combatant component's, the definition's.
    // An earlier model's component stays when no rule adds one.
    private void AddMoveAI(GameObject instance)
    {
        CombatantSetting setting = owner.Setting;
        Group? group = owner.HasGroup ? owner.Group : null;
        var spawner = group?.Spawner as CombatantSpawner;
        int entry = group?.SpawnerIndex ?? -1;
        if (spawner != null && spawner.OwnMoveAI(entry))
        {
            int moveID = spawner.GetMoveAI(entry);
            if (moveID >= 0)
            {
                AddMoveAI(moveID);
            }
        }
        else if (instance.GetComponent<AddCombatant>() is { } add && (add.blockMoveAI || add.ownMoveAI))
        {
            if (add.ownMoveAI)
            {
                AddMoveAI(add.moveAIID);
            }
        }
        else if (setting.useMoveAI && (spawner == null || !spawner.IsBlockMoveAI(entry)))
        {
            AddMoveAI(setting.moveID);
        }
        if (MoveAI is { } moveAI && owner.Battle.InBattle && setting is { useMoveAI: true, useBattleMoveAI: true })
        {
            moveAI.ChangeMoveAI(setting.battleMoveID);
        }
    }

    private void AddMoveAI(int moveID)
    {
        if (Halvex.MoveAIs?.Get(moveID) is { } moveAI)
        {
            moveAIComponent = moveAI.AddAIMover(owner);
        }
    }

    /// <summary>
    /// Puts the definition's object variables on the model and shares them with the combatant; with
    /// conditional models, the model's variables re-check the model in force when they change.
    /// </summary>
    private void BindObjectVariables(GameObject instance)
    {
        CombatantSetting setting = owner.Setting;
        if (setting.useObjectVariables && setting.objectVariables != null)
        {
            ObjectVariablesComponent component = setting.objectVariables.AddComponent(instance);
            if ((component.localVariables || component.objectID.Length == 0) && owner.HasVariables)
            {
                component.SetHandler(owner.Variables);
            }
            if (!owner.HasVariables)
            {
                owner.Variables = component.GetHandler();
            }
        }
        if (setting.conditionalPrefab.Length > 0)
        {
            SubscribeVariables(instance, true);
            CheckSpawnedPrefab();
        }
    }

    // Removing first keeps one subscription per handler however often the same model is bound or revisited.
    private void SubscribeVariables(GameObject instance, bool add)
    {
        Notify changed = owner.VariablesChanged;
        foreach (ObjectVariablesComponent component in instance.GetComponentsInChildren<ObjectVariablesComponent>())
        {
            VariableHandler handler = component.GetHandler();
            handler.Changed -= changed;
            if (add)
            {
                handler.Changed += changed;
            }
        }
    }

    /// <summary>Sets the object without binding it; for combatants acting from an object they do not own.</summary>
    public void SetGameObjectSimple(GameObject? value)
    {
        prefabInstance = value;
        goingInstance = null;
        borrowedObject = value != null;
    }

    /// <summary>The component on the object that binds it to the combatant.</summary>
    public CombatantComponent? Component => combatantComponent;

    /// <summary>Marks a member for its group's respawning; spawning by the group clears it.</summary>
    public bool RespawnFlag
    {
        get => respawnFlag;
        set => respawnFlag = value;
    }

    /// <summary>The renderer used for visibility checks: the first in the instance's hierarchy, inactive objects included.</summary>
    public Renderer? Renderer
    {
        get => EngineObject.IsMissing(renderer) ? null : renderer;
        set => renderer = value;
    }

    /// <summary>Whether the combatant's renderer is visible by the game's visibility check; false without one.</summary>
    public bool IsVisible => Renderer is { } shown && VisibilityCheck.IsVisible(shown);

    /// <summary>The target cursor that target selection placed on the combatant.</summary>
    public GameObject? Cursor
    {
        get => cursorInstance;
        set => cursorInstance = value;
    }

    /// <summary>The battle spot the battle gave the combatant, else its object, else none.</summary>
    public GameObject? BattleSpot
    {
        get => !EngineObject.IsMissing(battleSpot) ? battleSpot : GameObject;
        set => battleSpot = value;
    }

    /// <summary>Moves the battle spot the battle gave the combatant, when it has one, to the position.</summary>
    public void SetBattleSpotPosition(Vector3 position)
    {
        if (!EngineObject.IsMissing(battleSpot))
        {
            battleSpot.transform.position = position;
        }
    }

    /// <summary>The top object of the combatant's object's hierarchy; none without one.</summary>
    public GameObject? GetRealRootObject() => GameObject?.transform.root.gameObject;

    /// <summary>
    /// Replaces the model by a new one of the model in force at the position plus its spawn offset, turned about
    /// the vertical axis and scaled as asked; without a model to make the combatant is left without one. The
    /// definition's spawn events run either way.
    /// </summary>
    public GameObject? Spawn(Vector3 position, bool setRotation, float yRotation, bool setScale, Vector3 scale)
    {
        if (combatantComponent != null && !EngineObject.IsMissing(combatantComponent))
        {
            combatantComponent.preventDestroyReset = true;
        }
        DestroyPrefab();
        GameObject? template = owner.Setting.GetPrefab(owner, out prefabIndex);
        if (template != null)
        {
            Quaternion rotation = setRotation ? Quaternion.Euler(0, yRotation, 0) : Quaternion.identity;
            GameObject spawned = EngineWrapper.Instantiate(template, position + SpawnOffset, rotation);
            GameObject = spawned;
            if (setScale && GameObject is { } instance)
            {
                instance.transform.localScale = scale;
            }
        }
        else
        {
            PlaceAt(position, setRotation, yRotation, setScale, scale);
        }
        owner.Setting.eventSettings.StartSpawn(owner);
        return GameObject;
    }

    /// <summary>Moves the object to the position plus the spawn offset, turned and scaled as asked; nothing without an object.</summary>
    public void PlaceAt(Vector3 position, bool setRotation, float yRotation, bool setScale, Vector3 scale)
    {
        if (GameObject is not { } instance)
        {
            return;
        }
        Transform transform = instance.transform;
        if (setRotation)
        {
            Vector3 euler = transform.eulerAngles;
            transform.SetPositionAndRotation(position + SpawnOffset, Quaternion.Euler(euler.x, yRotation, euler.z));
        }
        else
        {
            transform.position = position + SpawnOffset;
        }
        if (setScale)
        {
            transform.localScale = scale;
        }
    }

    /// <summary>Destroys the spawned model and the target cursor, and forgets the triggers found on the model.</summary>
    public void DestroyPrefab()
    {
        renderer = null;
        owner.UI.Clear();
        if (borrowedObject)
        {
            prefabInstance = null;
            borrowedObject = false;
        }
        else if (GameObject is { } instance)
        {
            if (owner.Setting.conditionalPrefab.Length > 0)
            {
                SubscribeVariables(instance, false);
            }
            EngineWrapper.Destroy(instance.transform.root.gameObject);
            goingInstance = instance;
        }
        if (!EngineObject.IsMissing(cursorInstance))
        {
            EngineWrapper.Destroy(cursorInstance);
        }
        combatantTriggers?.Clear();
    }

    /// <summary>The object is destroyed and goes at the frame's end; until then <see cref="GameObject"/> still gives it.</summary>
    public bool Going => GameObject is { } current && current == goingInstance;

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
                foreach (ICombatantTrigger trigger in combatantTriggers)
                {
                    if (trigger is Behaviours.CombatantTriggerComponent component)
                    {
                        component.Owner = owner;
                    }
                }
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

    /// <summary>Spawns the other model in place when the conditional model in force changed.</summary>
    public virtual void CheckSpawnedPrefab()
    {
        if (GameObject is not { } instance)
        {
            return;
        }
        owner.Setting.GetPrefab(owner, out int index);
        if (index == prefabIndex)
        {
            return;
        }
        CombatantConditionalPrefab[] conditional = owner.Setting.conditionalPrefab;
        bool setScale = index < 0 || index >= conditional.Length || conditional[index].useSpawnedScale;
        Transform transform = instance.transform;
        Spawn(transform.position, true, transform.eulerAngles.y, setScale, transform.localScale);
    }

    /// <summary>Turns to face the other combatant's object.</summary>
    public void LookAt(Combatant? combatant)
    {
        if (combatant?.GameObject is { } other)
        {
            LookAt(other.transform.position);
        }
    }

    /// <summary>Turns to face the point on the game's horizontal plane only.</summary>
    public void LookAt(Vector3 position)
    {
        if (GameObject is not { } instance)
        {
            return;
        }
        Vector3 own = instance.transform.position;
        Vector3 target = (Halvex.GameSettings?.horizontalPlane ?? HorizontalPlaneType.XZ) == HorizontalPlaneType.XY
            ? new Vector3(position.x, position.y, own.z)
            : new Vector3(position.x, own.y, position.z);
        instance.transform.LookAt(target);
    }

    /// <summary>The audio source of the object, else of its first child that has one, else a new one; none without an object.</summary>
    public AudioSource? GetAudioSource()
    {
        if (GameObject is not { } instance)
        {
            return null;
        }
        return instance.GetComponent<AudioSource>() ?? instance.GetComponentInChildren<AudioSource>() ?? instance.AddComponent<AudioSource>();
    }

    /// <summary>Keeps the data of the object's saving components, one sub-object per save key.</summary>
    public void StoreComponentData()
    {
        if (GameObject is { } instance)
        {
            StoreComponentData(instance);
        }
    }

    // The engine may already count the object as destroyed while its components hear of it.
    private void StoreComponentData(GameObject instance)
    {
        componentData = new DataObject();
        foreach (IComponentSaveData component in instance.GetComponentsInChildren<IComponentSaveData>())
        {
            componentData.Set(component.GetSaveKey(), component.SaveGame());
        }
    }

    /// <summary>Gives each saving component of the object its kept data; components without data are left alone.</summary>
    public void LoadComponentData()
    {
        if (GameObject is not { } instance || componentData == null)
        {
            return;
        }
        foreach (IComponentSaveData component in instance.GetComponentsInChildren<IComponentSaveData>())
        {
            if (componentData.GetFile(component.GetSaveKey()) is { } data)
            {
                component.LoadGame(data);
            }
        }
    }

    /// <summary>The engine destroyed the object other than by a re-spawn: remember where it stood and its components' data.</summary>
    public void ObjectDestroyed(CombatantComponent component)
    {
        if (!ReferenceEquals(component, combatantComponent) || prefabInstance == null)
        {
            return;
        }
        if (owner.Setting.conditionalPrefab.Length > 0)
        {
            SubscribeVariables(prefabInstance, false);
        }
        StorePosition(prefabInstance);
        StoreComponentData(prefabInstance);
        owner.UI.Clear();
    }

    // Every status change that a conditional model's requirements depend on re-checks the model in force.
    public void AttackAttributeChanged(Combatant combatant, int attributeID, int subID, float change) => CheckSpawnedPrefab();

    public void DefenceAttributeChanged(Combatant combatant, int attributeID, int subID, float change) => CheckSpawnedPrefab();

    public void DefenceAttributeIDChanged(Combatant combatant, int attributeID, int id) => CheckSpawnedPrefab();

    public void StatusValueChanged(Combatant combatant, int statusID, int change) => CheckSpawnedPrefab();

    public void StatusEffectChanged(Combatant combatant, int effectID) => CheckSpawnedPrefab();

    public void LevelChanged(Combatant combatant, int level) => CheckSpawnedPrefab();

    public void ClassLevelChanged(Combatant combatant, int level) => CheckSpawnedPrefab();

    public void ClassChanged(Combatant combatant, int classID) => CheckSpawnedPrefab();

    public void AbilitiesChanged(Combatant combatant) => CheckSpawnedPrefab();

    public void EquipmentChanged(Combatant combatant) => CheckSpawnedPrefab();

    public void CombatantGroupChanged(Combatant combatant) => CheckSpawnedPrefab();

    public void CombatantInventoryChanged(Combatant combatant) => CheckSpawnedPrefab();

    public void CombatantBattleStateChanged(Combatant combatant) => CheckSpawnedPrefab();

    public void CombatantActionStateChanged(Combatant combatant) => CheckSpawnedPrefab();

    public void CombatantCastingStateChanged(Combatant combatant) => CheckSpawnedPrefab();

    public void CombatantChoosingStateChanged(Combatant combatant) => CheckSpawnedPrefab();

    public void CombatantTurnStateChanged(Combatant combatant) => CheckSpawnedPrefab();

    public void CombatantGridMoveRangeChanged(Combatant combatant) => CheckSpawnedPrefab();

    public void CombatantResearchChanged(Combatant combatant) => CheckSpawnedPrefab();

    public void CombatantAIChanged(Combatant combatant) => CheckSpawnedPrefab();

    public void CombatantActionBarChanged(Combatant combatant) => CheckSpawnedPrefab();

    /// <summary>Remembers the object's position and rotation when it is to be remembered.</summary>
    public void StorePosition()
    {
        if (GameObject is { } instance)
        {
            StorePosition(instance);
        }
    }

    private void StorePosition(GameObject instance)
    {
        if (rememberPosition)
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
        StoreComponentData();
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

    /// <summary>Spawns the model at the saved "pos", turned by the y of "rot"; a dead combatant outside the player's group stays unspawned.</summary>
    public virtual void LoadPosition(DataObject? data)
    {
        if (data == null || !data.Get("pos", out float[] pos)
            || (owner.Status.DeathState != CombatantDeathState.Alive && !owner.IsPlayerControlled))
        {
            return;
        }
        Vector3 position = pos.Length >= 3 ? new Vector3(pos[0], pos[1], pos[2]) : Vector3.zero;
        float yRotation = data.Get("rot", out float[] rot) && rot.Length >= 3 ? rot[1] : 0;
        if (!AllFinite(pos) || (rot != null && !AllFinite(rot)))
        {
            Log.Warning("Saved combatant \"" + owner.GetName() + "\": \"pos\" or \"rot\" holds a value that is not a number; the combatant is not placed");
            return;
        }
        Spawn(position, true, yRotation, false, Vector3.one);
    }

    private static bool AllFinite(float[] values)
    {
        for (int i = 0; i < values.Length && i < 3; i++)
        {
            if (!float.IsFinite(values[i]))
            {
                return false;
            }
        }
        return true;
    }

    private CombatantConditionalPrefab? InForce()
    {
        CombatantConditionalPrefab[] conditional = owner.Setting.conditionalPrefab;
        return prefabIndex >= 0 && prefabIndex < conditional.Length ? conditional[prefabIndex] : null;
    }

    /// <summary>The stored walk, run or sprint speed; 0 for any other type.</summary>
    public float GetMoveSpeed(MoveSpeedType type) => type switch
    {
        MoveSpeedType.Walk => moveSpeed[0],
        MoveSpeedType.Run => moveSpeed[1],
        MoveSpeedType.Sprint => moveSpeed[2],
        _ => 0,
    };

    /// <summary>Stores the definition's walk, run and sprint speeds with the status bonuses; the status reset calls it.</summary>
    public virtual void UpdateMoveSpeed()
    {
        // Written in place: the status reset runs often and the speeds are read by reference nowhere.
        MovementSettings settings = owner.Setting.moveSettings;
        moveSpeed[0] = settings.GetWalkSpeed(owner);
        moveSpeed[1] = settings.GetRunSpeed(owner);
        moveSpeed[2] = settings.GetSprintSpeed(owner);
    }
}
