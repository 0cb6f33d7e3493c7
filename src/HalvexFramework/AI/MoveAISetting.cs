using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.AI;

/// <summary>
/// One move AI: how a combatant outside the player's control detects others, hunts, flees or approaches them
/// cautiously, walks waypoints or random patrol points, plays idle events, follows its leader and stops at its goal.
/// </summary>
public class MoveAISetting : BaseIndexData
{
    public string name = string.Empty;

    public MoveAIUseMode useMode = MoveAIUseMode.Auto;

    /// <summary>The ground plane of patrol points, flee turns, angles and interval distances.</summary>
    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;

    public bool useMoveRange;

    /// <summary>Out of it around the start position the combatant walks back there.</summary>
    public Range? moveRange;

    public bool autoStop = true;

    public float stopDistance = 0.5f;

    /// <summary>Seconds near the goal before the stop.</summary>
    public float stopTime = 0.5f;

    /// <summary>The auto stop also drops the target and idles.</summary>
    public bool stopClear;

    public MoveComponentType compType = MoveComponentType.Default;

    public bool compAdd;

    public string compName = string.Empty;

    public string compSpeedMethod = string.Empty;

    public string compPositionMethod = string.Empty;

    public string compStopMethod = string.Empty;

    public MoveSpeed followSpeed = new(MoveSpeedType.Run, 5);

    public MoveSpeed giveWaySpeed = new(MoveSpeedType.Walk, 5);

    public MoveSpeed huntingSpeed = new(MoveSpeedType.Run, 5);

    public MoveSpeed fleeSpeed = new(MoveSpeedType.Run, 5);

    public MoveSpeed waypointSpeed = new(MoveSpeedType.Run, 5);

    public float waypointStopDistance = 0.1f;

    public bool waypointIgnoreRadius;

    /// <summary>Seconds without movement after which a waypoint is given up.</summary>
    public float waypointResetTime = 1;

    public bool randomPatrol;

    /// <summary>Half the side of the square random points lie in.</summary>
    public float patrolRadius = 20;

    public bool patrolFromCurrent;

    public bool useIdle;

    public bool idleRandom;

    public IdleBehaviour[]? idleBehaviour;

    public bool followLeader;

    /// <summary>Only a group leader starts hunting through detection.</summary>
    public bool leaderStopHunt = true;

    public bool leaderNoWaypoint = true;

    public Range followLeaderRange = new(5, true, false, 0.5f);

    public bool giveWay;

    public Range giveWayRange = new(1, true, false, 0.5f);

    public bool autoRespawn;

    public Range autoRespawnRange = new(50, true, false, 0);

    public bool leaderPriority;

    public Range leaderPriorityRange = new(10, true, false, 0.5f);

    public bool useDetection;

    public bool detectOnlyLeader;

    public bool detectOnDamage;

    public bool detectAttackAllies;

    /// <summary>Seconds between two detection passes.</summary>
    public float detectionTimeout = 1;

    public Range detectionRange = new(20, true, false, 0.5f);

    public Needed detectionNeeded = Needed.One;

    public MoveDetection[]? detection;

    public MoveAITargetPositionCheck targetPositionCheck = new();

    public MoveAIHunting hunting = new();

    public MoveAIFlee flee = new();

    public MoveAICaution caution = new();

    public MoveAISetting()
    {
    }

    public MoveAISetting(string name) => this.name = name;

    /// <summary>Reads the fields; older data keep the reactions and re-aim settings flat here.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("useHunting"))
        {
            data.Get("randomPatrolHorizontalPlane", ref horizontalPlane);
            hunting.SetData(data);
            flee.SetData(data);
            targetPositionCheck.SetData(data);
        }
    }

    public bool IsDetectionEnabled() =>
        useDetection && detection is { Length: > 0 } && (hunting.enabled || flee.enabled || caution.enabled);

    /// <summary>Appends the live combatants in the detection range that the detections find, each once.</summary>
    public void DetectTargets(Combatant combatant, List<Combatant> list)
    {
        if (!useDetection || Halvex.Game.Combatants is not { } combatants)
        {
            return;
        }
        bool allies = detectAttackAllies && combatant.Status.Effects.AttackAllies;
        IReadOnlyList<Combatant> live = combatants.Combatants;
        for (int i = 0; i < live.Count; i++)
        {
            Combatant candidate = live[i];
            if (candidate != null && !candidate.Status.IsDead && (allies || combatant.IsEnemy(candidate))
                && detectionRange.InRange(combatant, candidate) && !list.Contains(candidate)
                && (!detectOnlyLeader || candidate.IsLeader) && Detect(combatant, candidate))
            {
                list.Add(candidate);
            }
        }
    }

    /// <summary>The detections by <see cref="detectionNeeded"/>; without any, nothing is detected.</summary>
    public bool Detect(Combatant combatant, Combatant target)
    {
        if (detection == null)
        {
            return false;
        }
        foreach (MoveDetection? entry in detection)
        {
            bool found = entry != null && entry.Detected(combatant, target);
            if (detectionNeeded == Needed.One && found)
            {
                return true;
            }
            if (detectionNeeded == Needed.All && !found)
            {
                return false;
            }
        }
        return detectionNeeded == Needed.All;
    }

    /// <summary>The next idle event: at random, or after the caller's cursor in order; none when the picked one's chance fails.</summary>
    public HalvexMoveEvent? GetIdleEvent(ref int lastIndex)
    {
        if (!useIdle || idleBehaviour == null || idleBehaviour.Length == 0)
        {
            return null;
        }
        int index;
        if (idleRandom)
        {
            index = EngineWrapper.Range(0, idleBehaviour.Length);
        }
        else
        {
            index = lastIndex + 1;
            if (index < 0 || index >= idleBehaviour.Length)
            {
                index = 0;
            }
            lastIndex = index;
        }
        return idleBehaviour[index]?.GetEvent();
    }

    /// <summary>The combatant's move AI component, added with this move AI when its object has none.</summary>
    public MoveAIComponent? AddAIMover(Combatant combatant)
    {
        if (combatant.GameObject is not { } instance)
        {
            return null;
        }
        MoveAIComponent? moveAI = instance.GetComponent<MoveAIComponent>();
        if (moveAI == null)
        {
            moveAI = instance.AddComponent<MoveAIComponent>();
            moveAI.Init(combatant, this, RealID, useMode);
        }
        else
        {
            moveAI.Init(combatant, this);
        }
        return moveAI;
    }
}
