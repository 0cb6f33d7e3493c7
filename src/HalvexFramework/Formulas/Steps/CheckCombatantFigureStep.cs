using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when a figure of a combatant (or its group's average) passes the check against one or two values.</summary>
public abstract class CheckCombatantFigureStep : BaseFormulaCheckStep
{
    public FormulaStatusOrigin origin = new();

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
        float figure = GetFigure(combatant);
        float first = turn.GetValue(call);
        float second = turn2 != null ? turn2.GetValue(call) : 0;
        return Outlet(ValueHelper.CheckVariableValue(figure, first, second, check));
    }

    public override string GetNodeDetails() =>
        origin.GetInfoText() + ": " + check + " " + turn.GetInfoText() + (turn2 != null ? " ~ " + turn2.GetInfoText() : string.Empty);

    protected abstract float GetFigure(Combatant combatant);
}
