using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when a combatant's action bar or used action bar (or its group's average) passes the check against one or two values.</summary>
public class CheckActionBarStep : BaseFormulaCheckStep
{
    public FormulaStatusOrigin origin = new();

    /// <summary>Read the part of the bar already spent.</summary>
    public bool usedActionBar;

    public bool useAverage;

    public bool onlyBattle = true;

    public VariableValueCheck check = VariableValueCheck.IsEqual;

    public FormulaFloat turn = new();

    // Present only when the data holds it; an absent second value is 0.
    public FormulaFloat? turn2;

    public override int Calculate(FormulaCall call)
    {
        if (origin.GetCombatant(call) is not { IsMade: true } combatant)
        {
            return nextFail;
        }
        float figure = ActionBarStep.Figure(combatant, usedActionBar, useAverage, onlyBattle);
        float first = turn.GetValue(call);
        float second = turn2 != null ? turn2.GetValue(call) : 0;
        return Outlet(ValueHelper.CheckVariableValue(figure, first, second, check));
    }

    public override string GetNodeDetails() =>
        origin.GetInfoText() + ": " + check + " " + turn.GetInfoText() + (turn2 != null ? " ~ " + turn2.GetInfoText() : string.Empty);
}
