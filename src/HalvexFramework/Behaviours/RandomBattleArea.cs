using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Battles;
using HalvexFramework.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// A trigger area that rolls for a battle at intervals while the player walks inside it, and hands the group of
/// the drawn entry to a battle component.
/// </summary>
public class RandomBattleArea : BaseConditionComponent, IEventStarter
{
    public GameObject? battleComponentObject;
    public bool setBCPos;
    public bool setBCRot;
    public bool useNearestArena;

    public BattleSystemType battleType = BattleSystemType.TurnBased;

    /// <summary>Chance of a battle per check, in the game's random range.</summary>
    public float battleChance = 10;

    /// <summary>Seconds of movement time between checks.</summary>
    public float checkInterval = 0.5f;

    public bool ignoreHeightDistance = true;

    /// <summary>A check needs at least this much movement since the last one.</summary>
    public float minMoveCheckDistance = 0.1f;

    /// <summary>No battle closer than this to the last battle's place.</summary>
    public float minBattleDistance = 5;

    /// <summary>A battle is certain this far from the last battle's place.</summary>
    public float maxBattleDistance = 15;

    public BattleCombatant[] combatant = [new()];

    /// <summary>The weight of each entry.</summary>
    public float[] chance = [100];

    private bool isInTrigger;
    private Vector3 lastPosition;
    private Vector3 lastBattlePosition;
    private float timeout;
    private BattleComponent? battleComponent;
    private bool destroyComponent;

    public bool IsInTrigger => isInTrigger;

    /// <summary>Movement time gathered since the last check.</summary>
    public float Timeout => timeout;

    GameObject? IEventStarter.GameObject => EngineObject.IsMissing(this) ? null : gameObject;

    public void InitInterval(Vector3 position)
    {
        timeout = 0;
        lastPosition = position;
        lastBattlePosition = position;
    }

    /// <summary>One physics step of the player inside: gathers the step's movement time and rolls once an interval is full.</summary>
    public void CheckInterval(Vector3 position, Vector3 rotation)
    {
        // Inside a physics step the frame time reads the step's own length, so slow frames add no extra time.
        timeout += Halvex.Game.DeltaMovementTime;
        if (Distance(lastPosition, position) < minMoveCheckDistance || timeout < checkInterval)
        {
            return;
        }
        timeout -= checkInterval;
        lastPosition = position;
        float d = Distance(lastBattlePosition, position);
        float rolled = battleChance * Halvex.Game.RandomBattleFactor * Halvex.Game.RandomBattleChance / 100;
        if (!(rolled > 0) || !(d >= maxBattleDistance || (d >= minBattleDistance && (Halvex.GameSettings?.CheckRandom(rolled) ?? false))))
        {
            return;
        }
        lastBattlePosition = position;
        float r = Halvex.GameSettings?.GetRandom() ?? 0;
        float sum = 0;
        for (int i = 0; i < chance.Length; i++)
        {
            if (sum <= r && r <= sum + chance[i])
            {
                if (i < combatant.Length)
                {
                    StartBattle(i, position, rotation);
                }
                return;
            }
            sum += chance[i];
        }
    }

    private float Distance(Vector3 a, Vector3 b) =>
        VectorHelper.Distance(a, b, ignoreHeightDistance, Halvex.GameSettings?.horizontalPlane ?? HorizontalPlaneType.XZ);

    /// <summary>The entry's group fights on this area's battle component; a component made for it goes when the battle is over.</summary>
    public void StartBattle(int index, Vector3 position, Vector3 rotation)
    {
        var component = BattleComponent.Find(battleComponentObject, setBCPos, setBCRot, useNearestArena, position, rotation,
            "_RandomBattle", out bool made);
        battleComponent = component;
        destroyComponent = made;
        component.battleType = battleType;
        component.startType = EventStartType.None;
        if (index >= 0 && index < combatant.Length && combatant[index]?.GetGroup(null, -1, false) is { } group)
        {
            component.StartGroup(group, this);
        }
        else if (made)
        {
            // No group, no battle: the object made for it has nothing to hold.
            EventEnded();
        }
    }

    /// <summary>The battle and its end event are over: a component made for it goes.</summary>
    public void EventEnded()
    {
        if (destroyComponent && battleComponent != null)
        {
            if (!EngineObject.IsMissing(battleComponent))
            {
                Destroy(battleComponent.gameObject);
            }
            battleComponent = null;
            destroyComponent = false;
        }
    }

    public void DontDestroy()
    {
    }

    public void OnSceneLoaded()
    {
    }

    private static bool IsPlayer(GameObject other) => other == Halvex.Game.PlayerHandler.GetPlayer();

    private void Enter(GameObject other)
    {
        if (IsPlayer(other) && CheckConditions())
        {
            isInTrigger = true;
            InitInterval(other.transform.position);
        }
    }

    private void Stay(GameObject other)
    {
        if (isInTrigger && !Halvex.Control.InBattle && IsPlayer(other))
        {
            CheckInterval(other.transform.position, other.transform.eulerAngles);
        }
    }

    private void Exit(GameObject other)
    {
        if (isInTrigger && IsPlayer(other))
        {
            isInTrigger = false;
            SetVariables();
        }
    }

    protected override void OnTriggerEnter(Collider other) => Enter(other.gameObject);

    protected override void OnTriggerStay(Collider other) => Stay(other.gameObject);

    protected override void OnTriggerExit(Collider other) => Exit(other.gameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => Enter(other.gameObject);

    protected override void OnTriggerStay2D(Collider2D other) => Stay(other.gameObject);

    protected override void OnTriggerExit2D(Collider2D other) => Exit(other.gameObject);
}
