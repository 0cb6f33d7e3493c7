using Engine.Mathematics;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.AI;

/// <summary>When a combatant flees from a detected one, and for how long.</summary>
public class MoveAIFlee : BaseData
{
    public bool enabled;

    /// <summary>Seconds of fleeing after the last renewal; 0 or less: not timed, and no ranges are checked.</summary>
    public float fleeTime = 2;

    /// <summary>Turns away when stuck.</summary>
    public bool preventCornered;

    public bool useRange;

    public Range? range;

    /// <summary>The flee ends once the target is out of <see cref="stopRange"/>.</summary>
    public bool useStopRange;

    public Range? stopRange;

    public Needed needed = Needed.One;

    public MoveCondition[] condition = [];

    /// <summary>Reads the fields; older data keep them flat in the move AI.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("useFlee"))
        {
            data.Get("useFlee", ref enabled);
            data.Get("fleeNeeded", ref needed);
            MoveCondition.ReadLegacy(data, "fleeCondition", ref condition);
        }
    }

    /// <summary>Aggression does not matter: a peaceful combatant flees too.</summary>
    public bool IsFlee(Combatant combatant, Combatant target) =>
        enabled && MoveCondition.Check(condition, needed, combatant, target);

    public bool IsInRange(Vector3 startPosition, Combatant combatant) => MoveAIReaction.IsInRange(useRange, range, startPosition, combatant);

    public bool IsOutOfRange(Vector3 startPosition, Combatant combatant) => MoveAIReaction.IsOutOfRange(useRange, range, startPosition, combatant);

    /// <summary>One frame of fleeing: its time, its start and stop ranges, the stuck turn, the re-aim.</summary>
    public void Use(MoveAIComponent moveAI)
    {
        if (fleeTime <= 0)
        {
            return;
        }
        moveAI.fleeTimeout -= Halvex.Game.DeltaMovementTime;
        if (IsOutOfRange(moveAI.StartPosition, moveAI.Combatant))
        {
            moveAI.fleeTimeout = -1;
            moveAI.ReturnToStart();
            return;
        }
        if (moveAI.fleeTimeout <= 0)
        {
            moveAI.fleeTimeout = -1;
            moveAI.ClearTarget(false);
            return;
        }
        bool inStopRange = false;
        if (useStopRange && stopRange != null)
        {
            if (stopRange.OutOfRange(moveAI.Combatant, moveAI.TargetCombatant))
            {
                moveAI.fleeTimeout = -1;
                moveAI.ClearTarget(false);
                return;
            }
            inStopRange = stopRange.InRange(moveAI.Combatant, moveAI.TargetCombatant);
        }
        if (preventCornered)
        {
            moveAI.CheckStuck();
        }
        if (inStopRange)
        {
            moveAI.UpdateTargetPosition(true);
        }
    }
}
