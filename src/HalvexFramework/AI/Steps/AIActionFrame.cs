using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>How the action steps finish their candidate action: the rulesets' say, the targets, the active-time bar and the two flags.</summary>
internal static class AIActionFrame
{
    /// <summary>The candidate ready to return, or none when a ruleset forbids it, it needs targets it cannot get or the time bar is full.</summary>
    public static BaseAction? Finish(BaseAction? action, BattleAICall call, bool forceFoundTargets, bool needTargets, bool endPhase, bool blockBattleCamera)
    {
        if (action == null)
        {
            return null;
        }
        if (!call.user.AI.CanUseAction(action))
        {
            return Drop(action);
        }
        action.forceFoundTargets = forceFoundTargets;
        if (!call.user.AI.SetActionTargets(action, BattleAI.GetPreferredTargets(call.user, call.foundTargets), call.allies, call.enemies) && needTargets)
        {
            return Drop(action);
        }
        return FinishUntargeted(action, call, endPhase, blockBattleCamera);
    }

    /// <summary>The active-time test and the flags only, for actions that take no targets.</summary>
    public static BaseAction? FinishUntargeted(BaseAction? action, BattleAICall call, bool endPhase, bool blockBattleCamera)
    {
        if (action == null)
        {
            return null;
        }
        Battle battle = Halvex.Battle;
        if (battle.IsActiveTime && call.user.Battle.UsedActionBar + action.ActionCost > battle.MaxTimebar)
        {
            return Drop(action);
        }
        return Flag(action, endPhase, blockBattleCamera);
    }

    /// <summary>Gives a made action that will not be used back to the battle's pool; none.</summary>
    public static BaseAction? Drop(BaseAction action)
    {
        // A dropped move's path would otherwise keep its end cell marked for nobody's move.
        action.GridPath = null;
        Halvex.Battle.ActionPool.Return(action);
        return null;
    }

    public static BaseAction Flag(BaseAction action, bool endPhase, bool blockBattleCamera)
    {
        action.endPhaseFlag = endPhase;
        action.blockBattleCamera = blockBattleCamera;
        return action;
    }
}
