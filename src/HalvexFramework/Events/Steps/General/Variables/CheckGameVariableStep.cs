/*
 * Branches an event on a variable condition. Check takes one of two ways: object variables reached
 * through fromObject are tested on each found object, while the other settings are tested on a
 * single handler. Execute turns the answer into an exit through Outlet.
 */
using Engine.Objects;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Tests a variable condition: on one handler, on the first of the selected data, or on every object-variables
/// component of every found object, where an object without any fails.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckGameVariableStep : BaseEventCheckStep
{
    public VariableOrigin origin = VariableOrigin.Global;

    public StringValue? selectedKey;

    public bool useObject = true;

    public EventObjectSetting? fromObject;

    public string objectID = string.Empty;

    public VariableCondition condition = new();

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(Check(baseEvent)));

    private bool Check(BaseEvent baseEvent)
    {
        // Origin Object with useObject off also comes here, as objectID then names the variables
        // instead of a scene object.
        if (origin != VariableOrigin.Object || !useObject)
        {
            VariableHandler? handler = EventVariables.GetHandler(baseEvent, origin, selectedKey, useObject, fromObject, objectID, "fromObject");
            return handler != null && condition.CheckVariables(handler);
        }
        if (fromObject == null)
        {
            ReportMissing("fromObject", baseEvent, "the test fails");
            return false;
        }
        // Tells an empty search from a full pass: without it, finding no object would count as
        // success.
        bool any = false;
        var handlers = new List<VariableHandler>();
        foreach (GameObject obj in fromObject.GetObject(baseEvent))
        {
            any = true;
            // The list is shared by the whole loop. Left unemptied, it would still hold the
            // previous object's handlers, and an object without any would get past the count
            // check.
            handlers.Clear();
            EventVariables.AddObjectHandlers(obj, handlers);
            if (handlers.Count == 0)
            {
                return false;
            }
            foreach (VariableHandler handler in handlers)
            {
                if (!condition.CheckVariables(handler))
                {
                    return false;
                }
            }
        }
        return any;
    }

    public override string GetNodeDetails() => origin.ToString();
}
