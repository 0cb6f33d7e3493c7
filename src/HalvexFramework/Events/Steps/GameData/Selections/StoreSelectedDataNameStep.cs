/*
 * Reads what selectedKey holds, takes a name from it and writes that text to key in each handler
 * that EventVariables.GetHandlers returns for the chosen origin.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Stores the name of the first content (else the first combatant) under a key in a text variable; fails when there is neither.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StoreSelectedDataNameStep : BaseEventCheckStep
{
    public StringValue selectedKey = new();
    public VariableOrigin origin = VariableOrigin.Global;
    public StringValue? variableSelectedKey;
    public bool useObject = true;
    public EventObjectSetting? variableObject;
    public string objectID = string.Empty;
    public StringValue key = new();

    public override void Execute(BaseEvent baseEvent)
    {
        object? content = baseEvent.SelectedData.Get(selectedKey.GetValue());
        // The combatant is also tried when the first shortcut has a null name. An empty name is
        // not null, so it counts as found and is stored.
        string? text = SelectedDataHelper.GetFirstShortcut(content)?.GetName() ?? SelectedDataHelper.GetFirstCombatant(content)?.GetName();
        if (text != null)
        {
            foreach (VariableHandler handler in EventVariables.GetHandlers(baseEvent, origin, variableSelectedKey, useObject, variableObject, objectID,
                "variableObject", "variableSelectedKey"))
            {
                handler.Set(key.GetValue(), text);
            }
        }
        // The outcome rests on the name alone, not on how many handlers received it.
        baseEvent.StepFinished(Outlet(text != null));
    }

    public override string GetNodeDetails() => origin + ": " + key.GetInfoText();
}
