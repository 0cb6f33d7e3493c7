using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI;

/// <summary>How often a move AI re-aims at its target by distance, and how long a target out of sight is followed.</summary>
public class MoveAITargetPositionCheck : BaseData
{
    public bool ignoreHeightDistance = true;

    /// <summary>For a combatant target: both box radii come off the interval distance.</summary>
    public bool ignoreCombatantRadius;

    /// <summary>Seconds an undetected target is followed to the last goal before it is lost; 0 or less: lost at once.</summary>
    public float targetLostInterval = 1;

    /// <summary>Keeps the timed re-aims at a target while it is lost.</summary>
    public bool lostPositionCheck;

    /// <summary>In ascending distance.</summary>
    public MoveTargetCheck[] targetCheck = [new MoveTargetCheck(0.5f, 10)];

    /// <summary>Reads the fields; older data keep them flat in the move AI under other keys.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("tcIgnYDist"))
        {
            data.Get("tcIgnYDist", ref ignoreHeightDistance);
            data.Get("tcIgnComRad", ref ignoreCombatantRadius);
            data.Get("huntingLostInterval", ref targetLostInterval);
            data.Get("huntingLostUpdate", ref lostPositionCheck);
        }
    }

    public float GetTargetCheckInterval(Combatant combatant, Combatant target, HorizontalPlaneType plane)
    {
        if (combatant.GameObject is not { } own || target.GameObject is not { } other)
        {
            return 0;
        }
        float distance = VectorHelper.Distance(own.transform.position, other.transform.position, ignoreHeightDistance, plane);
        if (ignoreCombatantRadius)
        {
            distance -= combatant.Object.BoxRadius + target.Object.BoxRadius;
        }
        return IntervalAt(distance);
    }

    public float GetTargetCheckInterval(GameObject own, GameObject target, HorizontalPlaneType plane) =>
        IntervalAt(VectorHelper.Distance(own.transform.position, target.transform.position, ignoreHeightDistance, plane));

    // The farthest entry the distance reaches; nearer than all: every frame.
    private float IntervalAt(float distance)
    {
        for (int i = targetCheck.Length - 1; i >= 0; i--)
        {
            if (targetCheck[i] is { } check && check.distance <= distance)
            {
                return check.interval;
            }
        }
        return 0;
    }
}
