/*
 * Turns the user's object directly and returns no action, so the walk goes on at next in every
 * case. A user without a scene object is left as it is.
 */
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Turns the user toward its preferred targets: their centre, or the first of them with a scene object.</summary>
public class RotateToTargetStep : BaseAIStep
{
    public bool useCenter;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        Combatant user = call.user;
        if (EngineObject.IsMissing(user.GameObject))
        {
            return null;
        }
        List<Combatant> preferred = BattleAI.GetPreferredTargets(user, call.foundTargets);
        // Leaving here means the centre is computed only from a list with at least one entry.
        if (preferred.Count == 0)
        {
            return null;
        }
        if (useCenter)
        {
            user.Object.LookAt(TransformHelper.GetCenterPosition(preferred));
            return null;
        }
        // Targets without a scene object are passed over; if none has one, the user keeps its
        // rotation.
        foreach (Combatant? target in preferred)
        {
            if (target != null && !EngineObject.IsMissing(target.GameObject))
            {
                user.Object.LookAt(target);
                break;
            }
        }
        return null;
    }

    public override string GetNodeDetails() => useCenter ? "Center" : string.Empty;
}
