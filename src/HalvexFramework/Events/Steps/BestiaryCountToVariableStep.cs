/*
 * Writes the bestiary's entry count through floatOperator into the variable named by key, once for
 * each handler that EventVariables finds from origin, selectedKey and the object fields. The event
 * goes on even when no handler is found.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Applies the number of bestiary entries to a float game variable of every variable handler the target names.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class BestiaryCountToVariableStep : BaseEventStep
{
    public VariableOrigin origin = VariableOrigin.Global;
    public StringValue? selectedKey;
    public bool useObject = true;
    public EventObjectSetting? fromObject;
    public string objectID = string.Empty;
    public StringValue key = new();
    public FormulaOperator floatOperator = FormulaOperator.Set;

    public override void Execute(BaseEvent baseEvent)
    {
        // The last argument names the fromObject field as plain text, so renaming the field means
        // changing it here too.
        foreach (VariableHandler handler in EventVariables.GetHandlers(baseEvent, origin, selectedKey, useObject, fromObject, objectID, "fromObject"))
        {
            // With Set, 12 entries leave the variable at 12; other operators combine the 12 with
            // the value it holds.
            handler.ChangeFloat(key.GetValue(), Halvex.Game.Bestiary.Count, floatOperator);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => origin + ": " + floatOperator + " " + key.GetInfoText();
}
