using Engine.Mathematics;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.AI;

/// <summary>When a detected combatant is hunted, and how close the hunter comes.</summary>
public class MoveAIHunting : BaseData
{
    public bool enabled;

    /// <summary>Hunt only while within <see cref="range"/> of the start position.</summary>
    public bool useRange;

    public Range? range;

    public bool useStopRange;

    public Range? stopRange;

    /// <summary>Walking to a battle action's target stops at the action's move AI range instead.</summary>
    public bool useActionStopRange;

    public bool useStopAngle;

    public bool stopAngleLocal;

    public float stopAngle;

    public Needed needed = Needed.One;

    public MoveCondition[] condition = [];

    /// <summary>Reads the fields; older data keep them flat in the move AI.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("useHunting"))
        {
            data.Get("useHunting", ref enabled);
            data.Get("useHuntingRange", ref useRange);
            if (useRange)
            {
                range = MoveAIReaction.ReadRange(data, "huntingRange");
            }
            data.Get("useHuntingStopRange", ref useStopRange);
            if (useStopRange)
            {
                stopRange = MoveAIReaction.ReadRange(data, "huntingStopRange");
            }
            data.Get("huntingNeeded", ref needed);
            MoveCondition.ReadLegacy(data, "huntingCondition", ref condition);
        }
    }

    /// <summary>Never while the combatant is not aggressive; else by the conditions.</summary>
    public bool IsHunting(Combatant combatant, Combatant target) =>
        enabled && combatant.IsAggressive && MoveCondition.Check(condition, needed, combatant, target);

    public bool IsInRange(Vector3 startPosition, Combatant combatant) => MoveAIReaction.IsInRange(useRange, range, startPosition, combatant);

    public bool IsOutOfRange(Vector3 startPosition, Combatant combatant) => MoveAIReaction.IsOutOfRange(useRange, range, startPosition, combatant);

    /// <summary>One frame of hunting: back to the start out of the range, stop at the goal, else re-aim.</summary>
    public void Use(MoveAIComponent moveAI)
    {
        Vector3 goal = GetTargetPosition(moveAI);
        if (enabled)
        {
            if (IsOutOfRange(moveAI.StartPosition, moveAI.Combatant))
            {
                moveAI.ReturnToStart();
                return;
            }
            if (useStopRange && MoveAIReaction.WithinGoal(moveAI.HuntStopRange, goal, moveAI.Combatant))
            {
                moveAI.targetPosTimeout = -1;
                moveAI.Stop();
                return;
            }
        }
        if (!moveAI.IsTargetLost())
        {
            moveAI.UpdateTargetPosition(true);
        }
    }

    public Vector3 GetTargetPosition(MoveAIComponent moveAI) =>
        enabled && useStopRange
            ? MoveAIReaction.StopPosition(moveAI, moveAI.HuntStopRange, useStopAngle, stopAngle, stopAngleLocal)
            : MoveAIReaction.TargetPosition(moveAI);

    public bool ReachedTarget(MoveAIComponent moveAI) =>
        !enabled || !useStopRange || MoveAIReaction.WithinGoal(moveAI.HuntStopRange, GetTargetPosition(moveAI), moveAI.Combatant);
}
