using System.Collections;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Fills its trigger area, or its spawn positions, with combatant groups up to each entry's quantity, brings
/// defeated groups back after their respawn time, provides the battle component for their battles and keeps
/// its state per scene under its spawner id.
/// </summary>
public class CombatantSpawner : BaseBattleComponent, ICombatantSpawner
{
    // Failed placements in a row before a routine waits for the next frame.
    private const int AttemptsPerFrame = 11;

    // Frames of failed placements after which a spawner says that it cannot place its combatants.
    internal const int PlacementWarningFrames = 300;

    /// <summary>When the auto start's conditions fail, they are tested again later.</summary>
    public bool repeatCheckSpawn;
    public float repeatCheckTime;

    public bool useAppearingChance;
    public float appearingChance = 100;
    public bool appearingChanceFailSetID;

    /// <summary>Layers the placement ray hits.</summary>
    public LayerMask layerMask = new(-1);

    /// <summary>One entry drawn at random spawns, not all entries.</summary>
    public bool spawnRandom;

    /// <summary>With <see cref="spawnRandom"/>, a respawn draws its entry again.</summary>
    public bool respawnRandom;

    public Rounding roundSpawnPosition = Rounding.None;

    /// <summary>Keep the spawned state in the scene's memory.</summary>
    public bool rememberCombatants;

    /// <summary>The spawned combatants' objects go with the spawner.</summary>
    public bool destroySpawned;

    /// <summary>Key of the kept state; empty keeps nothing.</summary>
    public string spawnerID = string.Empty;

    /// <summary>Spawn at positions, never in the collider's area.</summary>
    public bool spawnAtPosition;
    public GameObject?[] spawnPoint = [];

    public GameObject? battleComponentObject;
    public bool setBCPos;
    public bool setBCRot;
    public bool useNearestArena;

    public BattleSystemType battleType = BattleSystemType.TurnBased;

    public BattleCombatant[] combatant = [new()];
    public int[] quantity = [1];
    public bool[] randomRotation = [false];
    public bool[] setScale = [false];
    public Vector3[] scale = [Vector3.one];
    public bool[] spawnAll = [false];
    public bool[] respawn = [false];
    public float[] respawnTime = [60];
    public bool[] blockMoveAI = [false];
    public bool[] ownMoveAI = [false];
    public int[] moveAIID = [0];

    public bool randomWaypointOrder;
    public GameObject?[] waypoints = [];

    private bool initialized;
    private Collider? colliderComponent;
    private Collider2D? collider2DComponent;
    private SpawnerData[]? spawned;
    private bool isSpawned;
    private bool dontRemember;
    private bool placementWarned;

    /// <summary>The start-up ran.</summary>
    public bool Initialized => initialized;

    /// <summary>The spawner has spawned, or restored, its groups.</summary>
    public bool IsSpawned => isSpawned;

    /// <summary>The state of each entry; none before the start-up.</summary>
    public IReadOnlyList<SpawnerData>? Spawned => spawned;

    GameObject? ICombatantSpawner.SpawnerObject => EngineObject.IsMissing(this) ? null : gameObject;

    // A spawner destroyed with its scene no longer hears of its groups.
    private bool Gone => EngineObject.IsMissing(this);

    protected override void Start()
    {
        if (!initialized)
        {
            StartUp();
        }
    }

    // False when the spawner removed itself.
    private bool StartUp()
    {
        initialized = true;
        if (useAppearingChance && !(Halvex.GameSettings?.CheckRandom(appearingChance) ?? true))
        {
            dontRemember = true;
            if (appearingChanceFailSetID)
            {
                SetSceneID(true);
            }
            Destroy(gameObject);
            return false;
        }
        if (!spawnAtPosition)
        {
            colliderComponent = GetComponent<Collider>();
            collider2DComponent = GetComponent<Collider2D>();
        }
        CheckCombatantArrays();
        if (CheckAutoDestroy())
        {
            return false;
        }
        if (IsSceneIDSet)
        {
            dontRemember = true;
            Destroy(gameObject);
            return false;
        }
        if (InitSpawned())
        {
            CheckAutoStart();
        }
        return true;
    }

    /// <summary>Every per-entry array gets the entry count, keeping the elements that fit.</summary>
    public void CheckCombatantArrays()
    {
        int count = combatant.Length;
        quantity = Fit(quantity, count);
        randomRotation = Fit(randomRotation, count);
        setScale = Fit(setScale, count);
        scale = Fit(scale, count);
        spawnAll = Fit(spawnAll, count);
        respawn = Fit(respawn, count);
        respawnTime = Fit(respawnTime, count);
        blockMoveAI = Fit(blockMoveAI, count);
        ownMoveAI = Fit(ownMoveAI, count);
        moveAIID = Fit(moveAIID, count);
    }

    private static T[] Fit<T>(T[]? array, int count)
    {
        array ??= [];
        if (array.Length == count)
        {
            return array;
        }
        var fitted = new T[count];
        Array.Copy(array, fitted, Math.Min(array.Length, count));
        return fitted;
    }

    /// <summary>A state per entry; the kept state comes back when there is one of the same entry count. True when nothing came back.</summary>
    private bool InitSpawned()
    {
        spawned = new SpawnerData[combatant.Length];
        for (int i = 0; i < spawned.Length; i++)
        {
            spawned[i] = new SpawnerData();
        }
        if (!rememberCombatants || spawnerID.Length == 0
            || Halvex.Game.Scene.GetSpawnerData(sceneName, spawnerID) is not { } data)
        {
            return true;
        }
        DataObject?[]? entries = data.GetFileArray("spawned");
        if (entries == null || entries.Length != spawned.Length)
        {
            Log.Warning("Combatant spawner \"" + name + "\" (spawner id \"" + spawnerID + "\"): the kept state holds "
                + (entries?.Length ?? 0) + " entries for " + spawned.Length + "; it starts anew");
            return true;
        }
        for (int i = 0; i < spawned.Length; i++)
        {
            spawned[i].UpdateSpawner(this, i, respawn[i]);
            spawned[i].LoadGame(entries[i]);
        }
        isSpawned = true;
        return false;
    }

    private void CheckAutoStart() => CheckAutoStart(repeatCheckSpawn, repeatCheckTime);

    protected override void RetryAutoStart() => CheckAutoStart();

    /// <summary>Spawns now: all entries, or one drawn at random; a second start adds groups only up to each entry's quantity.</summary>
    public override void StartEvent(GameObject? startingObject)
    {
        CancelAutoDestroy();
        if (!initialized && !StartUp())
        {
            return;
        }
        if (spawned == null)
        {
            return;
        }
        isSpawned = true;
        if (spawnRandom)
        {
            if (combatant.Length > 0)
            {
                StartCoroutine(Spawn(EngineWrapper.Range(0, combatant.Length)));
            }
        }
        else
        {
            StartCoroutine(SpawnAll());
        }
    }

    /// <summary>The event steps' start: nothing when the groups are out already.</summary>
    public void StartFromEvent()
    {
        if (!isSpawned)
        {
            StartEvent((GameObject?)null);
        }
    }

    public void Despawn()
    {
        if (!isSpawned)
        {
            return;
        }
        isSpawned = false;
        if (spawned != null)
        {
            foreach (SpawnerData data in spawned)
            {
                data.Despawn();
            }
        }
    }

    /// <summary>
    /// A group of the entry is gone: it is no longer counted and, when the entry respawns, a respawn is queued.
    /// Nothing once the battle is fought or while the conditions fail.
    /// </summary>
    public void CheckRespawn(int index, Group group)
    {
        if (Gone || spawned == null || index < 0 || index >= spawned.Length || IsSceneIDSet || !CheckConditions())
        {
            return;
        }
        SpawnerData data = spawned[index];
        if (data.groups.Remove(group))
        {
            data.quantity = Math.Max(0, data.quantity - 1);
        }
        else
        {
            // A group the spawner no longer lists was counted off already.
            return;
        }
        if (respawn[index])
        {
            data.respawn.Add(respawnTime[index]);
        }
    }

    /// <summary>Runs the variable setter, unless the spawner went with its scene.</summary>
    void ICombatantSpawner.SetVariables()
    {
        if (!Gone)
        {
            SetVariables();
        }
    }

    protected override void Update()
    {
        base.Update();
        if (spawned == null)
        {
            return;
        }
        float delta = Halvex.Game.DeltaBattleTime;
        for (int i = 0; i < spawned.Length; i++)
        {
            List<float> timers = spawned[i].respawn;
            for (int t = timers.Count - 1; t >= 0; t--)
            {
                float left = timers[t] - delta;
                if (left > 0)
                {
                    timers[t] = left;
                    continue;
                }
                timers.RemoveAt(t);
                int entry = spawnRandom && respawnRandom && combatant.Length > 0 ? EngineWrapper.Range(0, combatant.Length) : i;
                StartCoroutine(SpawnSingle(entry));
            }
        }
    }

    // Spawning.

    private IEnumerator Spawn(int index) => SpawnEntries(index, index + 1);

    private IEnumerator SpawnAll() => SpawnEntries(0, combatant.Length);

    // The entries from first to before end, each until it has its quantity; failed attempts count on across entries.
    private IEnumerator SpawnEntries(int first, int end)
    {
        Vector3 castOrigin = GetSpawnCenter();
        int failures = 0;
        int failedFrames = 0;
        for (int index = first; index < end; index++)
        {
            if (!EntryReady(index))
            {
                continue;
            }
            while (spawned![index].CanSpawn(quantity[index]))
            {
                if (Attempt(index, castOrigin))
                {
                    failedFrames = 0;
                    continue;
                }
                if (++failures >= AttemptsPerFrame)
                {
                    failures = 0;
                    WarnPlacement(++failedFrames);
                    yield return null;
                }
            }
        }
    }

    /// <summary>A respawn: attempts until one succeeds, without a quantity test.</summary>
    private IEnumerator SpawnSingle(int index)
    {
        if (!EntryReady(index))
        {
            yield break;
        }
        Vector3 castOrigin = GetSpawnCenter();
        int failures = 0;
        int failedFrames = 0;
        while (!Attempt(index, castOrigin))
        {
            if (++failures >= AttemptsPerFrame)
            {
                failures = 0;
                WarnPlacement(++failedFrames);
                yield return null;
            }
        }
    }

    private bool EntryReady(int index) =>
        spawned != null && index >= 0 && index < combatant.Length && index < spawned.Length
        && combatant[index] is { } entry && entry.CheckRequirements();

    // Placement that never succeeds keeps trying, as it should, but says so once.
    private void WarnPlacement(int failedFrames)
    {
        if (failedFrames == PlacementWarningFrames && !placementWarned)
        {
            placementWarned = true;
            Log.Warning("Combatant spawner \"" + name + "\" found no place for its combatants in " + PlacementWarningFrames
                + " frames (no ground hit within its area on its layer mask, or only no-spawn zones); it keeps trying");
        }
    }

    private bool Attempt(int index, Vector3 castOrigin)
    {
        if (!spawnAtPosition && (ActiveCollider != null || ActiveCollider2D != null))
        {
            return SpawnInArea(index, castOrigin + GetRandomAdd());
        }
        return SpawnAt(index, GetSingleSpawnPosition());
    }

    private Collider? ActiveCollider => colliderComponent != null && !EngineObject.IsMissing(colliderComponent) && colliderComponent.enabled ? colliderComponent : null;

    private Collider2D? ActiveCollider2D => collider2DComponent != null && !EngineObject.IsMissing(collider2DComponent) && collider2DComponent.enabled ? collider2DComponent : null;

    // The 3D collider's bounds, else the 2D collider's; none without an enabled collider.
    private bool AreaBounds(out Bounds bounds)
    {
        if (ActiveCollider is { } area)
        {
            bounds = area.bounds;
            return true;
        }
        if (ActiveCollider2D is { } area2D)
        {
            bounds = area2D.bounds;
            return true;
        }
        bounds = default;
        return false;
    }

    /// <summary>Just under the top of the area's bounds, above their centre; the own position without an area.</summary>
    public Vector3 GetSpawnCenter()
    {
        if (!spawnAtPosition && AreaBounds(out Bounds bounds))
        {
            return bounds.center + new Vector3(0, bounds.extents.y - 0.1f, 0);
        }
        return transform.position;
    }

    /// <summary>A random horizontal offset within the area's extents.</summary>
    public Vector3 GetRandomAdd()
    {
        if (spawnAtPosition || !AreaBounds(out Bounds bounds))
        {
            return Vector3.zero;
        }
        Vector3 extents = bounds.extents;
        return new Vector3(EngineWrapper.Range(-extents.x, extents.x), 0, EngineWrapper.Range(-extents.z, extents.z));
    }

    /// <summary>One of the spawn positions drawn at random; the own position without any.</summary>
    public Vector3 GetSingleSpawnPosition()
    {
        int set = 0;
        foreach (GameObject? point in spawnPoint)
        {
            if (!EngineObject.IsMissing(point))
            {
                set++;
            }
        }
        if (set == 0)
        {
            return transform.position;
        }
        int pick = EngineWrapper.Range(0, set);
        foreach (GameObject? point in spawnPoint)
        {
            if (!EngineObject.IsMissing(point) && pick-- == 0)
            {
                return point.transform.position;
            }
        }
        return transform.position;
    }

    /// <summary>Casts down from the origin through the area; a hit outside every no-spawn zone gets the group.</summary>
    public bool SpawnInArea(int index, Vector3 castOrigin)
    {
        if (roundSpawnPosition != Rounding.None)
        {
            castOrigin.x = ValueHelper.GetRounded(castOrigin.x, roundSpawnPosition);
            castOrigin.z = ValueHelper.GetRounded(castOrigin.z, roundSpawnPosition);
        }
        if (!AreaBounds(out Bounds bounds)
            || !RaycastHelper.Raycast(castOrigin, Vector3.down, out RaycastOutput hit, bounds.size.y, layerMask)
            || InNoSpawnZone(hit.point))
        {
            return false;
        }
        return SpawnAt(index, hit.point);
    }

    /// <summary>The zones that keep spawns out.</summary>
    protected virtual bool InNoSpawnZone(Vector3 point) => Halvex.Game.Scene.WithinNoSpawn(point);

    /// <summary>Creates the entry's group and spawns its leader (and, when asked, its other battle members) at the position.</summary>
    public bool SpawnAt(int index, Vector3 position)
    {
        if (spawned == null || index < 0 || index >= spawned.Length
            || combatant[index]?.GetGroup(this, index, respawn[index]) is not { } group)
        {
            return false;
        }
        SpawnerData data = spawned[index];
        data.quantity++;
        data.groups.Add(group);
        group.BattleType = battleType;
        if (group.Leader is { } leader)
        {
            float yRotation = randomRotation[index] ? EngineWrapper.Range(0f, 360f) : transform.eulerAngles.y;
            leader.Object.Spawn(position, true, yRotation, setScale[index], scale[index]);
        }
        if (spawnAll[index])
        {
            group.SpawnGroup(true, true);
        }
        if (rememberCombatants)
        {
            foreach (Combatant member in group.GetBattle())
            {
                member.Object.RememberPosition = true;
            }
        }
        SetWaypoints(group);
        return true;
    }

    /// <summary>The entry's own move AI flag; false outside the entries.</summary>
    public bool OwnMoveAI(int index) => index >= 0 && index < ownMoveAI.Length && ownMoveAI[index];

    public bool IsBlockMoveAI(int index) => index >= 0 && index < blockMoveAI.Length && blockMoveAI[index];

    /// <summary>The entry's move AI id; -1 outside the entries.</summary>
    public int GetMoveAI(int index) => index >= 0 && index < moveAIID.Length ? moveAIID[index] : -1;

    /// <summary>Hands the patrol waypoints to the group's battle members.</summary>
    public void SetWaypoints(Group group)
    {
        if (waypoints.Length == 0)
        {
            return;
        }
        foreach (Combatant member in group.GetBattle())
        {
            member.Object.MoveAI?.SetWaypoints(waypoints, randomWaypointOrder);
        }
    }

    /// <summary>An enabled 3D or 2D collider on the object.</summary>
    public bool HasCollider
    {
        get
        {
            Collider? area = GetComponent<Collider>();
            Collider2D? area2D = GetComponent<Collider2D>();
            return (area != null && area.enabled) || (area2D != null && area2D.enabled);
        }
    }

    /// <summary>The battle component of its combatants' battles, which marks this spawner's scene id when fought.</summary>
    public BattleComponent GetBattleComponent(Vector3 position, Vector3 rotation) => GetBattleComponent(position, rotation, out _);

    internal BattleComponent GetBattleComponent(Vector3 position, Vector3 rotation, out bool created)
    {
        var component = BattleComponent.Find(battleComponentObject, setBCPos, setBCRot, useNearestArena, position, rotation, "_Battle", out created);
        component.battleType = battleType;
        component.useSceneID = useSceneID;
        component.sceneID = sceneID;
        component.sceneName = sceneName;
        return component;
    }

    // Keeping the state.

    /// <summary>Keeps the state of every entry in the scene's memory under the spawner id.</summary>
    public void StoreSpawned()
    {
        if (!rememberCombatants || spawnerID.Length == 0 || spawned == null || !isSpawned || dontRemember)
        {
            return;
        }
        var entries = new DataObject?[spawned.Length];
        for (int i = 0; i < spawned.Length; i++)
        {
            entries[i] = spawned[i].SaveGame();
        }
        var data = new DataObject();
        data.Set("spawned", entries);
        Halvex.Game.Scene.SetSpawnerData(sceneName, spawnerID, data);
    }

    /// <summary>Every active spawner of the loaded scenes keeps its state, before a save.</summary>
    public static void StoreAll()
    {
        foreach (CombatantSpawner spawner in EngineObject.FindObjectsOfType<CombatantSpawner>())
        {
            spawner.StoreSpawned();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!Halvex.Instantiated)
        {
            return;
        }
        // A loading save game brings its own state.
        if (Halvex.SaveGame is not { IsLoading: true })
        {
            StoreSpawned();
        }
        if (destroySpawned && spawned != null)
        {
            foreach (SpawnerData data in spawned)
            {
                data.Destroy();
            }
        }
    }
}
