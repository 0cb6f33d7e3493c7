using HalvexFramework.Grid;

namespace HalvexFramework.AI.Steps;

/// <summary>Hands the user's formation position to another member and gives the user the first free position it fits.</summary>
public class ReassignGridFormationPositionStep : BaseGridFormationAIStep
{
    protected override void Use(GroupGridFormation formation, BattleAICall call)
    {
        formation.ReassignPosition(call.user);
        formation.AssignToFreePosition(call.user);
    }
}
