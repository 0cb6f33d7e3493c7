/*
 * Wipes the variables in the places the origin settings name, then goes on at next. EventVariables
 * turns the settings into handlers, and each one is cleared in turn.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Removes every variable of every kind from each handler of one origin.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ClearGameVariablesStep : BaseEventStep
{
    public VariableOrigin origin = VariableOrigin.Global;

    public StringValue? selectedKey;

    public bool useObject = true;

    public EventObjectSetting? fromObject;

    public string objectID = string.Empty;

    public override void Execute(BaseEvent baseEvent)
    {
        // No key narrows the choice, so check the origin settings with care: they alone decide
        // what is lost.
        foreach (VariableHandler handler in EventVariables.GetHandlers(baseEvent, origin, selectedKey, useObject, fromObject, objectID, "fromObject"))
        {
            handler.Clear();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => origin.ToString();
}
