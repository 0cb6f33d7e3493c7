using Engine.Mathematics;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.AI;

/// <summary>What hunting, fleeing and caution share: their start ranges, stop points and goal test.</summary>
internal static class MoveAIReaction
{
    public static bool IsInRange(bool useRange, Range? range, Vector3 startPosition, Combatant combatant) =>
        !useRange || range == null || range.InRange(startPosition, combatant);

    public static bool IsOutOfRange(bool useRange, Range? range, Vector3 startPosition, Combatant combatant) =>
        useRange && range != null && range.OutOfRange(startPosition, combatant);

    /// <summary>Within 0.1 of the goal, height and radius by the stop range; never without one.</summary>
    public static bool WithinGoal(Range? stopRange, Vector3 goal, Combatant combatant) =>
        stopRange != null && stopRange.InRange(goal, combatant, 0.1f);

    /// <summary>The target's position; the combatant's own without a target that has an object.</summary>
    public static Vector3 TargetPosition(MoveAIComponent moveAI) =>
        moveAI.TargetCombatant?.GameObject is { } target ? target.transform.position : moveAI.transform.position;

    /// <summary>The point at the stop distance around the target: at the angle, or on the line to the combatant.</summary>
    public static Vector3 StopPosition(MoveAIComponent moveAI, Range? stopRange, bool useStopAngle, float stopAngle, bool stopAngleLocal)
    {
        Combatant? target = moveAI.TargetCombatant;
        if (target?.GameObject is not { } targetObject)
        {
            return moveAI.transform.position;
        }
        Vector3 targetPosition = targetObject.transform.position;
        if (stopRange == null)
        {
            return targetPosition;
        }
        if (useStopAngle)
        {
            return stopRange.GetAngledPosition(target, stopAngle, stopAngleLocal, moveAI.Settings.horizontalPlane);
        }
        Vector3 toward = moveAI.transform.position - targetPosition;
        return targetPosition + (toward == Vector3.zero ? Vector3.zero : toward.normalized * stopRange.GetRange(target));
    }

    /// <summary>A new range filled from an old flat sub-record.</summary>
    public static Range ReadRange(DataObject data, string key)
    {
        Range range = new();
        if (data.GetFile(key) is { } entry)
        {
            range.SetData(entry);
        }
        return range;
    }
}
