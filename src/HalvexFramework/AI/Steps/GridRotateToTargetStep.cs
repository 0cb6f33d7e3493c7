/*
 * Turns the user as a side effect and returns no action, so the walk goes on at next whether or
 * not a turn was made. Without a battle grid or a cell under the user it stops before looking for
 * targets.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Turns the user on the grid toward its preferred targets: their centre, or the first that has a scene object.</summary>
public class GridRotateToTargetStep : BaseAIStep
{
    public bool useCenter;
    public bool blockDiagonalRotation;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        Combatant user = call.user;
        if (Halvex.Battle.Grid == null || user.Grid.Cell == null)
        {
            return null;
        }
        List<Combatant> targets = BattleAI.GetPreferredTargets(user, call.foundTargets);
        GameObject? first = null;
        foreach (Combatant target in targets)
        {
            if (!EngineObject.IsMissing(target.GameObject))
            {
                first = target.GameObject;
                break;
            }
        }
        // This guards both modes: even the centre is used only if at least one target has a scene
        // object. The centre itself is computed from the whole target list, not just from those
        // with objects.
        if (first != null)
        {
            Vector3 position = useCenter ? TransformHelper.GetCenterPosition(targets) : first.transform.position;
            BattleGridHelper.RotateToPosition(user, position, !blockDiagonalRotation);
        }
        return null;
    }

    public override string GetNodeDetails() => useCenter ? "Center" : "First";
}
