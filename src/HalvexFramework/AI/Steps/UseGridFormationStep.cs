using HalvexFramework.Attributes;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.AI.Steps;

/// <summary>Starts a grid formation in a grid battle: for the user's group led by the user, or for the group of each found target, once per group.</summary>
public class UseGridFormationStep : BaseAIStep
{
    [HalvexEditorInfo(HalvexDataType.BattleGridFormation)]
    public int formationID;

    public bool useOnTarget;

    private readonly List<Combatant> leaders = [];

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        if (Halvex.Battle.Grid == null)
        {
            return null;
        }
        if (!useOnTarget)
        {
            call.user.Group.GridFormation.InitFormation(formationID, call.user);
            return null;
        }
        GroupGridFormation.InitFormations(formationID, call.foundTargets, leaders);
        return null;
    }

    public override string GetNodeDetails() => BaseGridFormationAIStep.FormationName(formationID) + (useOnTarget ? " on targets" : " on user");
}
