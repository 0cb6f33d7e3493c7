using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>
/// Succeeds when the grid distance between user and target passes the check: between their origin cells when
/// size cells are ignored in a grid battle, else between any cell the user covers and any the target covers.
/// </summary>
public class CheckGridDistanceStep : BaseValueCheckStep
{
    /// <summary>On square grids that count a diagonal step as 1, count it as 2.</summary>
    public bool blockDiagonalDistance1;

    public bool ignoreSizeCells;

    public override int Calculate(FormulaCall call)
    {
        Combatant? user = call.user;
        Combatant? target = call.target;
        if (ignoreSizeCells && Halvex.Battle.Grid != null && OriginCell(user) is { } from && OriginCell(target) is { } to)
        {
            float distance = from.CubeCoord.Distance(to.CubeCoord, blockDiagonalDistance1);
            return Outlet(ValueHelper.CheckVariableValue(distance, First(call), Second(call), check));
        }
        int first = (int)First(call);
        int second = (int)Second(call);
        return Outlet(user != null && user.HasGrid && user.Grid.CheckDistance(target, blockDiagonalDistance1, first, second, check, null));
    }

    private static Grid.BattleGridCellComponent? OriginCell(Combatant? combatant) => combatant != null && combatant.HasGrid ? combatant.Grid.Cell : null;
}
