/*
 * Evaluates the value for the current call and applies it to call.result through the operator,
 * then goes on at next whatever the number is.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines a value into the result.</summary>
public class ValueStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;
    public FormulaFloat value = new();

    public override int Calculate(FormulaCall call)
    {
        ValueHelper.UseOperator(ref call.result, value.GetValue(call), formulaOperator);
        return next;
    }

    public override string GetNodeDetails() => formulaOperator + " " + value.GetInfoText();
}
