/*
 * Reads a status value from a combatant and writes it to game variables. The combatant comes from
 * userObject, while the variable handlers are resolved separately from the origin and fromObject
 * settings, so the two may belong to different objects. The event goes on either way.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Applies one number of a status value of the first chosen combatant to a number variable.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StatusValueToVariableStep : BaseEventStep
{
    public int statusValueID;
    public StatusValueGetValue getType = StatusValueGetValue.CurrentValue;
    public EventObjectSetting userObject = new();
    public VariableOrigin origin = VariableOrigin.Global;
    public StringValue? selectedKey;
    public bool useObject = true;
    public EventObjectSetting? fromObject;
    public string objectID = string.Empty;
    public StringValue key = new();
    public FormulaOperator floatOperator = FormulaOperator.Set;

    public override void Execute(BaseEvent baseEvent)
    {
        // Without a combatant, or when its Status gives null for the ID, no variable is touched,
        // not even set to 0.
        if (userObject.GetFirstCombatant(baseEvent)?.Status[statusValueID] is { } status)
        {
            // The getType setting picks which number of the status value is taken, the current one
            // by default.
            float number = status.GetTypeValue(getType);
            foreach (VariableHandler handler in EventVariables.GetHandlers(baseEvent, origin, selectedKey, useObject, fromObject, objectID, "fromObject"))
            {
                handler.ChangeFloat(key.GetValue(), number, floatOperator);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() =>
        key.GetInfoText() + "(" + origin + ") " + floatOperator + " " + (Halvex.StatusValues?.GetName(statusValueID) ?? string.Empty);
}
