/*
 * Carries a method's return value into game variables. Execute calls the method either once on the
 * class or on each found object that has the component, and passes each result to SetValue, which
 * adds the target settings. All calls are made within Execute, so the variables are written before
 * the event goes on.
 */
using Engine.Objects;
using HalvexFramework.Formulas;
using HalvexFramework.Reflection;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Stores a method's result in game variables: of a registered component on each object in turn, or class-level once.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class FunctionToVariableStep : BaseEventStep
{
    public VariableOrigin origin = VariableOrigin.Global;

    public StringValue? selectedKey;

    public bool useObject = true;

    /// <summary>
    /// Belongs to the target of the store; the objects whose method is called come from
    /// functionObject.
    /// </summary>
    public EventObjectSetting? variableObject;

    public string objectID = string.Empty;

    public StringValue key = new();

    public EventObjectSetting functionObject = new();

    public string name = string.Empty;

    public bool isStatic;

    public CallMethod method = new();

    public override void Execute(BaseEvent baseEvent)
    {
        if (isStatic)
        {
            SetValue(baseEvent, method.GetReturnValueStatic(name));
        }
        else
        {
            foreach (GameObject obj in functionObject.GetObject(baseEvent))
            {
                if (ComponentHelper.Get(obj, name) is { } component)
                {
                    // The target settings are the same for each object, so results are stored one
                    // after another in the order the objects were found.
                    SetValue(baseEvent, method.GetReturnValue(component));
                }
            }
        }
        baseEvent.StepFinished(next);
    }

    public void SetValue(BaseEvent baseEvent, object? value) =>
        EventVariables.StoreValue(baseEvent, origin, selectedKey, useObject, variableObject, objectID, key, value);

    public override string GetNodeDetails() => origin + ": " + key.GetInfoText();
}
