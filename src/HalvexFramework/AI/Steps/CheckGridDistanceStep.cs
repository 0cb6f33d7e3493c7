using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// Finds the combatants on the grid whose grid distance from the user passes the check: from the user's formation
/// leader or positions, between origin cells, or between any cells the two cover.
/// </summary>
public class CheckGridDistanceStep : BaseGridCellAICheckStep
{
    public VariableValueCheck check = VariableValueCheck.IsEqual;

    /// <summary>On square grids that count a diagonal step as 1, count it as 2.</summary>
    public bool blockDiagonalDistance1;

    public bool ignoreSizeCells;

    /// <summary>Measures from the user's grid formation while its group keeps one.</summary>
    public bool checkFormation;

    public bool formationOnlyFilled = true;
    public bool formationOnlyOnPosition;
    public AIFloat value = new();

    /// <summary>The range checks' upper bound; 0 when the data leaves it out.</summary>
    public AIFloat value2 = new();

    protected override bool Test(BattleAICall call, Combatant combatant)
    {
        Combatant user = call.user;
        if (combatant.Grid.Cell is not { } cell)
        {
            return false;
        }
        float first = value.GetValue(call, user, combatant);
        float second = value2.GetValue(call, user, combatant);
        if (checkFormation && user.Group.InFormation)
        {
            return user.Group.GridFormation.CheckGridDistance(combatant, (int)first, (int)second, check, blockDiagonalDistance1, ignoreSizeCells,
                formationOnlyFilled, formationOnlyOnPosition);
        }
        if (ignoreSizeCells)
        {
            return ValueHelper.CheckVariableValue(user.Grid.Cell!.CubeCoord.Distance(cell.CubeCoord, blockDiagonalDistance1), first, second, check);
        }
        return user.Grid.CheckDistance(combatant, blockDiagonalDistance1, (int)first, (int)second, check, null);
    }

    public override string GetNodeDetails() => base.GetNodeDetails() + ": " + check + " " + value.GetInfoText()
        + (Events.Steps.CheckGridDistanceStep.IsRange(check) ? " ~ " + value2.GetInfoText() : string.Empty);
}
