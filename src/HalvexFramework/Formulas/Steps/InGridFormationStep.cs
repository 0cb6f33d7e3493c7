using HalvexFramework.Attributes;
using HalvexFramework.Grid;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when the combatant's group is in a grid formation (any, or the one named), or the combatant itself belongs to it.</summary>
public class InGridFormationStep : BaseFormulaCheckStep
{
    public FormulaStatusOrigin origin = new();

    /// <summary>The combatant must lead the formation or hold one of its positions.</summary>
    public bool checkCombatant;

    public bool anyFormation = true;

    [HalvexEditorInfo(HalvexDataType.BattleGridFormation)]
    public int formationID;

    public override int Calculate(FormulaCall call)
    {
        if (origin.GetCombatant(call) is not { } combatant || !combatant.Group.InFormation)
        {
            return nextFail;
        }
        GroupGridFormation formations = combatant.Group.GridFormation;
        if (checkCombatant)
        {
            return Outlet(formations.IsInFormation(combatant));
        }
        return Outlet(anyFormation || formations.IsFormation(formationID));
    }

    public override string GetNodeDetails()
    {
        if (checkCombatant)
        {
            return origin.GetInfoText() + ": In Formation";
        }
        return origin.GetInfoText() + (anyFormation ? ": Any" : ": " + (Halvex.BattleGridFormations?.GetName(formationID) ?? string.Empty));
    }
}
