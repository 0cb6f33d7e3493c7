/*
 * Changes game variables in the places the origin settings name. EventVariables turns those
 * settings into handlers, and the same VariableSetter is then applied to each in turn.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Applies a list of variable changes to every handler of one origin, the values read again for each.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeGameVariableStep : BaseEventStep
{
    public VariableOrigin origin = VariableOrigin.Global;

    public StringValue? selectedKey;

    public bool useObject = true;

    public EventObjectSetting? fromObject;

    public string objectID = string.Empty;

    public VariableSetter change = new();

    public override void Execute(BaseEvent baseEvent)
    {
        // With no handler found the loop does nothing, and the step still goes on at next.
        foreach (VariableHandler handler in EventVariables.GetHandlers(baseEvent, origin, selectedKey, useObject, fromObject, objectID, "fromObject"))
        {
            // The event's own variables and selected data go in beside the handler being changed.
            change.SetVariables(handler, baseEvent.Variables, baseEvent.SelectedData);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => origin.ToString();
}
