/*
 * Resolves the combatant, asks the subclass for its number through GetFigure and merges that into
 * the running result.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines a figure of a combatant (or its group's average) into the result.</summary>
public abstract class CombatantFigureStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;

    public FormulaStatusOrigin origin = new();

    public bool useAverage;

    public bool onlyBattle = true;

    public override int Calculate(FormulaCall call)
    {
        // A missing or unmade combatant leaves the result as it was, even under Set, and the
        // formula still moves on.
        if (origin.GetCombatant(call) is { IsMade: true } combatant)
        {
            ValueHelper.UseOperator(ref call.result, GetFigure(combatant), formulaOperator);
        }
        return next;
    }

    protected abstract float GetFigure(Combatant combatant);
}
