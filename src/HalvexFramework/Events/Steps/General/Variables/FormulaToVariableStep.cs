/*
 * Runs a formula between two combatants and keeps the number it gives. Execute finds both,
 * calculates with a rented FormulaCall, and passes the result to the inherited Store, which
 * applies floatOperator to the target variable.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Events.Steps;

/// <summary>Calculates a formula for a user and a target and applies the result to a number variable.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class FormulaToVariableStep : NumberToVariableStep
{
    public int formulaID;

    public EventFloat initialValue = new(0);

    public EventObjectSetting userObject = new();

    public EventObjectSetting targetObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        Combatant? user = userObject.GetFirstCombatant(baseEvent);
        Combatant? target = targetObject.GetFirstCombatant(baseEvent);
        // The formula needs both sides; if either is missing, the variable keeps its value and the
        // event goes on.
        if (user != null && target != null)
        {
            var call = FormulaCall.Rent(initialValue.GetValue(baseEvent), user, target, baseEvent.Variables, baseEvent.SelectedData);
            float result;
            try
            {
                result = FloatValue.CalculateFormula(formulaID, call);
            }
            finally
            {
                // Returned even when the formula throws. The call must not be used after this, so
                // the result is kept in a local.
                FormulaCall.Return(call);
            }
            Store(baseEvent, result);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => origin + ": " + key.GetInfoText() + " " + floatOperator;
}
