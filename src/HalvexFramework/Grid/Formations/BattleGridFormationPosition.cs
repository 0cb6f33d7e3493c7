using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Grid;

/// <summary>One place of a grid formation: its offset from the leader's cell, its priority, who may take it and how its member faces.</summary>
public class BattleGridFormationPosition : BaseData
{
    /// <summary>Positions of higher priority are filled first.</summary>
    public int priority;

    /// <summary>When no free member fits, a member is taken from a position of lower priority.</summary>
    public bool fromPositions;

    /// <summary>When the member dies the position is freed and filled again.</summary>
    public bool freeOnDeath;

    public BattleGridFormationRotation setRotation = BattleGridFormationRotation.None;

    /// <summary>Degrees of yaw for <see cref="BattleGridFormationRotation.Select"/>.</summary>
    public float rotation;

    public bool useRequirements;

    /// <summary>
    /// With requirements: the first free member takes the position when none meets them. With positions: a member
    /// of a lower position is taken without a requirement test as the last resort.
    /// </summary>
    public bool ignoreRequirements = true;

    /// <summary>None until the data holds it.</summary>
    public SimpleCombatantRequirement? requirement;

    /// <summary>The offset from the leader's cell; none until set.</summary>
    public CubeCoord? coord;

    public BattleGridFormationPosition()
    {
    }

    public BattleGridFormationPosition(CubeCoord coord)
    {
        this.coord = coord;
    }

    /// <summary>The offset, zero when none is set.</summary>
    internal CubeCoord Offset => coord ?? Zero;

    private static readonly CubeCoord Zero = new(0, 0, 0);

    public bool CheckRequirements(Combatant? combatant) => !useRequirements || (requirement?.Check(combatant) ?? combatant != null);

    /// <summary>Whether the combatant faces as the position demands.</summary>
    public bool CheckRotation(Combatant? combatant, GroupGridFormation? formation)
    {
        if (combatant?.GameObject is not { } own || EngineObject.IsMissing(own) || formation?.Formation == null)
        {
            return false;
        }
        if (setRotation == BattleGridFormationRotation.None)
        {
            return true;
        }
        // Compared as angles, so a leader's 270 plus 180 matches a facing of 90.
        return TargetYaw(formation) is { } yaw && Mathf.Approximately(Mathf.DeltaAngle(own.transform.eulerAngles.y, yaw), 0);
    }

    /// <summary>Turns the combatant to the facing the position demands; nothing without one.</summary>
    public void UseRotation(Combatant? combatant, GroupGridFormation? formation)
    {
        if (combatant?.GameObject is not { } own || EngineObject.IsMissing(own) || formation?.Formation == null
            || TargetYaw(formation) is not { } yaw)
        {
            return;
        }
        Vector3 angles = own.transform.eulerAngles;
        own.transform.eulerAngles = new Vector3(angles.x, yaw, angles.z);
    }

    // The yaw the position asks for: the leader's for Leader (none without a leader object), the set angle for
    // Select, turned by the leader's yaw in local space.
    private float? TargetYaw(GroupGridFormation formation)
    {
        GameObject? leader = formation.Leader?.GameObject;
        bool hasLeader = leader != null && !EngineObject.IsMissing(leader);
        return setRotation switch
        {
            BattleGridFormationRotation.Leader => hasLeader ? leader!.transform.eulerAngles.y : null,
            BattleGridFormationRotation.Select => hasLeader && formation.Formation!.leader.isLocalSpace
                ? leader!.transform.eulerAngles.y + rotation
                : rotation,
            _ => null,
        };
    }
}
