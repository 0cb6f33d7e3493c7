using HalvexFramework.Attributes;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// Whether the user's group keeps a grid formation (any, or the one named), leaving the found targets alone; or,
/// checking combatants, finds those that lead or hold a position of their group's formation.
/// </summary>
public class InGridFormationStep : BaseGridFormationAICheckStep
{
    public bool checkCombatant;

    public bool anyFormation = true;

    [HalvexEditorInfo(HalvexDataType.BattleGridFormation)]
    public int formationID;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        if (checkCombatant)
        {
            return base.Execute(ref currentStep, call);
        }
        Combatants.Group group = call.user.Group;
        currentStep = Outlet(CheckPrecondition(call) && group.InFormation && (anyFormation || group.GridFormation.IsFormation(formationID)));
        return null;
    }

    protected override bool Test(BattleAICall call, Combatant combatant) =>
        combatant.Group.InFormation && combatant.Group.GridFormation.IsInFormation(combatant);

    public override string GetNodeDetails() => checkCombatant ? base.GetNodeDetails()
        : anyFormation ? "Any" : BaseGridFormationAIStep.FormationName(formationID);
}
