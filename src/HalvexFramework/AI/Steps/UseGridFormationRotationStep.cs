using HalvexFramework.Grid;

namespace HalvexFramework.AI.Steps;

/// <summary>Turns the members standing on their formation positions as the positions say: the whole formation, or the user.</summary>
public class UseGridFormationRotationStep : BaseGridFormationAIStep
{
    public bool wholeFormation = true;

    protected override void Use(GroupGridFormation formation, BattleAICall call)
    {
        if (wholeFormation)
        {
            formation.UsePositionRotations();
        }
        else
        {
            formation.UsePositionRotations(call.user);
        }
    }

    public override string GetNodeDetails() => wholeFormation ? "Whole Formation" : "User";
}
