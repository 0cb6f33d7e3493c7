using HalvexFramework.Attributes;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when the current formation of the combatant's group, or a formation definition around the combatant, fits the grid.</summary>
public class GridFormationPossibleStep : BaseFormulaCheckStep
{
    public FormulaStatusOrigin origin = new();

    public bool useCurrentFormation = true;

    [HalvexEditorInfo(HalvexDataType.BattleGridFormation)]
    public int formationID;

    public override int Calculate(FormulaCall call)
    {
        if (origin.GetCombatant(call) is not { } combatant)
        {
            return nextFail;
        }
        if (useCurrentFormation)
        {
            return Outlet(combatant.Group.InFormation && combatant.Group.GridFormation.IsFormationPossible());
        }
        // A bad index names the first formation, as every list look-up does.
        return Outlet(Halvex.BattleGridFormations?.Get(formationID)?.IsFormationPossible(combatant) ?? false);
    }

    public override string GetNodeDetails() =>
        origin.GetInfoText() + (useCurrentFormation ? ": Current" : ": " + (Halvex.BattleGridFormations?.GetName(formationID) ?? string.Empty));
}
