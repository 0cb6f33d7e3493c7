using HalvexFramework.Attributes;
using HalvexFramework.Grid;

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
        IGridFormations formations = FrameworkRun.Current.GridFormations;
        if (useCurrentFormation)
        {
            return Outlet(formations.InFormation(combatant.Group) && formations.IsFormationPossible(combatant.Group));
        }
        // A bad index names the first formation, as every list look-up does.
        int id = Halvex.BattleGridFormations?.Get(formationID)?.RealID ?? formationID;
        return Outlet(formations.IsFormationPossible(id, combatant));
    }

    public override string GetNodeDetails() =>
        origin.GetInfoText() + (useCurrentFormation ? ": Current" : ": " + (Halvex.BattleGridFormations?.GetName(formationID) ?? string.Empty));
}
