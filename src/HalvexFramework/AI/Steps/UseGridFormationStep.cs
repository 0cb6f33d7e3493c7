using HalvexFramework.Attributes;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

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
        // One start per group, led by its last found target: a start per target would call (and break) the formation again for each.
        leaders.Clear();
        foreach (Combatant? target in call.foundTargets)
        {
            if (target == null)
            {
                continue;
            }
            int index = leaders.FindIndex(l => l.Group == target.Group);
            if (index < 0)
            {
                leaders.Add(target);
            }
            else
            {
                leaders[index] = target;
            }
        }
        foreach (Combatant leader in leaders)
        {
            leader.Group.GridFormation.InitFormation(formationID, leader);
        }
        leaders.Clear();
        return null;
    }

    public override string GetNodeDetails() => BaseGridFormationAIStep.FormationName(formationID) + (useOnTarget ? " on targets" : " on user");
}
