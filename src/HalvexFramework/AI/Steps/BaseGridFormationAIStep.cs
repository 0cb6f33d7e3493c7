using HalvexFramework.Battles;
using HalvexFramework.Grid;

namespace HalvexFramework.AI.Steps;

/// <summary>A step that acts on the user's group formation in a grid battle while the group keeps one; otherwise it does nothing. It goes on at next.</summary>
public abstract class BaseGridFormationAIStep : BaseAIStep
{
    protected abstract void Use(GroupGridFormation formation, BattleAICall call);

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        if (Halvex.Battle.Grid != null && call.user.Group.InFormation)
        {
            Use(call.user.Group.GridFormation, call);
        }
        return null;
    }

    /// <summary>The formation's name for the editor texts.</summary>
    internal static string FormationName(int formationID) => Halvex.BattleGridFormations?.GetName(formationID) ?? string.Empty;
}
