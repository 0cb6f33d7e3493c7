/*
 * Drives a cautious approach one frame at a time by switching the move AI component between two
 * modes. In CautionHunt, Use first lets CheckCritical back the combatant off from a target that is
 * too close; otherwise it stops at the goal or keeps re-aiming. In CautionFlee it waits for the
 * target to leave the stop range and then hunts again. The mode, target and timeouts live on the
 * component, while this class holds the settings and reads them.
 */
using Engine.Mathematics;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.AI;

/// <summary>Cautious approach: up to a stop distance, backing off when the target comes too close.</summary>
public class MoveAICaution : BaseData
{
    public bool enabled;

    public bool useRange;

    public Range? range;

    /// <summary>A target in it makes the combatant back off.</summary>
    public Range criticalRange = new(3, true, false, 0);

    public bool criticalCancelCasting;

    public bool preventCornered;

    /// <summary>Tests the critical range every frame, not only while approaching.</summary>
    public bool criticalAlwaysCheck;

    public bool criticalUseAllDetected;

    public bool criticalIgnoreConditions;

    /// <summary>The approach stops here; backing off ends out of it.</summary>
    public Range stopRange = new(5, true, false, 0);

    public bool useActionStopRange;

    public bool useStopAngle;

    public bool stopAngleLocal;

    public float stopAngle;

    public Needed needed = Needed.One;

    public MoveCondition[] condition = [];

    /// <summary>
    /// A combatant that is not aggressive fails here before its conditions are checked.
    /// </summary>
    public bool IsCautious(Combatant combatant, Combatant target) =>
        enabled && combatant.IsAggressive && MoveCondition.Check(condition, needed, combatant, target);

    public bool IsInRange(Vector3 startPosition, Combatant combatant) => MoveAIReaction.IsInRange(useRange, range, startPosition, combatant);

    public bool IsOutOfRange(Vector3 startPosition, Combatant combatant) => MoveAIReaction.IsOutOfRange(useRange, range, startPosition, combatant);

    /// <summary>One frame of CautionHunt or CautionFlee.</summary>
    public void Use(MoveAIComponent moveAI)
    {
        // Tested before either mode, so a combatant outside its allowed range heads back instead
        // of chasing or backing off further.
        if (IsOutOfRange(moveAI.StartPosition, moveAI.Combatant))
        {
            moveAI.ReturnToStart();
            return;
        }
        if (moveAI.Mode == MoveAIMode.CautionHunt)
        {
            // Comes before the goal test: a target in the critical range can also satisfy the stop
            // range, and the combatant would then just stand still beside it.
            if (CheckCritical(moveAI))
            {
                return;
            }
            if (MoveAIReaction.WithinGoal(moveAI.CautionStopRange, GetTargetPosition(moveAI), moveAI.Combatant))
            {
                moveAI.targetPosTimeout = -1;
                moveAI.Stop();
            }
            else if (!moveAI.IsTargetLost())
            {
                moveAI.UpdateTargetPosition(true);
            }
        }
        else if (moveAI.Mode == MoveAIMode.CautionFlee)
        {
            // The gap between the two ranges prevents flicker: with a critical range of 3 and a
            // stop range of 5, a target at 2 starts the retreat, at 4 it continues, and beyond 5
            // the hunt resumes.
            if (moveAI.CautionStopRange.OutOfRange(moveAI.Combatant, moveAI.TargetCombatant))
            {
                moveAI.targetPosTimeout = -1;
                moveAI.targetLostTimeout = -1;
                moveAI.SetMode(MoveAIMode.CautionHunt);
            }
            else if (preventCornered)
            {
                moveAI.CheckStuck();
            }
        }
    }

    /// <summary>Backs off from the target, or with all detected from the first of them, in the critical range; whether it did.</summary>
    public bool CheckCritical(MoveAIComponent moveAI)
    {
        if (!enabled)
        {
            return false;
        }
        Combatant combatant = moveAI.Combatant;
        // The current target is tested by range alone; aggression and conditions play no part.
        if (criticalRange.InRange(combatant, moveAI.TargetCombatant))
        {
            BackOff(moveAI);
            moveAI.SetMode(MoveAIMode.CautionFlee);
            return true;
        }
        if (criticalUseAllDetected)
        {
            List<Combatant> detected = moveAI.DetectedTargets;
            for (int i = 0; i < detected.Count; i++)
            {
                Combatant other = detected[i];
                // The first match in list order wins, which need not be the nearest, and it
                // becomes the new target.
                if ((criticalIgnoreConditions || IsCautious(combatant, other)) && criticalRange.InRange(combatant, other))
                {
                    BackOff(moveAI);
                    moveAI.SetTarget(other, MoveAIMode.CautionFlee);
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Leaves the mode to the caller, which either keeps the current target or switches to the
    /// detected one.
    /// </summary>
    private void BackOff(MoveAIComponent moveAI)
    {
        if (criticalCancelCasting && moveAI.Combatant.Actions.CanCancelCast)
        {
            moveAI.Combatant.Actions.CancelCast();
        }
        moveAI.targetPosTimeout = -1;
        moveAI.targetLostTimeout = -1;
        moveAI.SetActionTarget(null);
    }

    public Vector3 GetTargetPosition(MoveAIComponent moveAI) =>
        MoveAIReaction.StopPosition(moveAI, moveAI.CautionStopRange, useStopAngle, stopAngle, stopAngleLocal);

    /// <summary>
    /// Disabled caution counts as reached, leaving no approach to finish.
    /// </summary>
    public bool ReachedTarget(MoveAIComponent moveAI) =>
        !enabled || MoveAIReaction.WithinGoal(moveAI.CautionStopRange, GetTargetPosition(moveAI), moveAI.Combatant);
}
