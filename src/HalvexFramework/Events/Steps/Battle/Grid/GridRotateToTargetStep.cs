/*
 * Collects the chosen combatants into a reused list, resolves the target objects and lets Turn
 * give BattleGridHelper.RotateToPosition one position per combatant. Without a battle grid, a
 * combatant or a target nothing turns, yet the event still goes on at next. The list is a field
 * that Turn reads, so Execute fills it before that call and empties it afterwards.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Turns the chosen combatants on the battle grid to the grid direction of a target: the centre of the targets,
/// the nearest one or the first; a combatant whose size cells do not fit that way keeps its facing.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class GridRotateToTargetStep : BaseEventStep
{
    public EventObjectSetting userObject = new();
    public EventObjectSetting targetObject = new();
    public bool useCenter;
    public bool useNearest;
    public bool blockDiagonalRotation;

    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.Battle.Grid != null)
        {
            found.Clear();
            userObject.GetCombatant(baseEvent, found);
            List<GameObject> targets = targetObject.GetObject(baseEvent);
            if (found.Count > 0 && targets.Count > 0)
            {
                Turn(targets);
            }
            found.Clear();
        }
        baseEvent.StepFinished(next);
    }

    private void Turn(List<GameObject> targets)
    {
        bool diagonal = !blockDiagonalRotation;
        // Guards all three modes, not just the first-target one: without a first object, neither
        // the centre nor the nearest target is tried.
        GameObject? first = TransformHelper.GetFirstObject(targets);
        if (first == null)
        {
            return;
        }
        // The centre wins when both flags are set, since this branch returns before useNearest is
        // read.
        if (useCenter)
        {
            Vector3 center = TransformHelper.GetCenterPosition(targets);
            foreach (Combatant combatant in found)
            {
                BattleGridHelper.RotateToPosition(combatant, center, diagonal);
            }
            return;
        }
        foreach (Combatant combatant in found)
        {
            // Nearest is measured from each combatant, so two of them can turn to different
            // targets, while first is the same for both.
            GameObject? target = useNearest ? TransformHelper.GetNearestObject(combatant.GameObject, targets) : first;
            if (target != null)
            {
                BattleGridHelper.RotateToPosition(combatant, target.transform.position, diagonal);
            }
        }
    }

    public override string GetNodeDetails() => userObject.GetInfoText() + " to " + targetObject.GetInfoText()
        + (useCenter ? " (center)" : useNearest ? " (nearest)" : string.Empty);
}
