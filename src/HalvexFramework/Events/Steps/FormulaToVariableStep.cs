/*
 * Runs a formula between two combatants and stores the number in variables. Execute takes the
 * first combatant of each selection, calculates once through a rented FormulaCall and writes the
 * result to each handler of the chosen origin. Without a user or a target nothing is written, and
 * the event still goes on.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Calculates a formula for a user and a target and applies the result to a number variable.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class FormulaToVariableStep : BaseEventStep
{
    public int formulaID;

    public EventFloat initialValue = new(0);

    public EventObjectSetting userObject = new();

    public EventObjectSetting targetObject = new();

    public VariableOrigin origin = VariableOrigin.Global;

    public StringValue? selectedKey;

    public bool useObject = true;

    public EventObjectSetting? fromObject;

    public string objectID = string.Empty;

    public StringValue key = new();

    public FormulaOperator floatOperator = FormulaOperator.Set;

    public override void Execute(BaseEvent baseEvent)
    {
        Combatant? user = userObject.GetFirstCombatant(baseEvent);
        Combatant? target = targetObject.GetFirstCombatant(baseEvent);
        if (user != null && target != null)
        {
            // The call is only borrowed and must not be used after Return, so just the plain
            // number leaves the try block.
            var call = FormulaCall.Rent(initialValue.GetValue(baseEvent), user, target, baseEvent.Variables, baseEvent.SelectedData);
            float result;
            try
            {
                result = FloatValue.CalculateFormula(formulaID, call);
            }
            finally
            {
                // Returns the call even when the formula throws; the exception then leaves Execute
                // before a variable changes.
                FormulaCall.Return(call);
            }
            // The handlers share one result, but the key is read again for each of them.
            foreach (VariableHandler handler in EventVariables.GetHandlers(baseEvent, origin, selectedKey, useObject, fromObject, objectID, "fromObject"))
            {
                handler.ChangeFloat(key.GetValue(), result, floatOperator);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => origin + ": " + key.GetInfoText() + " " + floatOperator;
}
