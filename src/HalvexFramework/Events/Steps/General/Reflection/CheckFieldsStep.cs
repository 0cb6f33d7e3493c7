/*
 * Branches an event on the values of members chosen by name. Execute passes the result of Check to
 * Outlet, which picks the exit, so the step finishes within the same call.
 */
using Engine.Objects;
using HalvexFramework.Reflection;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Passes when the members pass their tests on the first object that passes, or class-level; an empty list fails.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckFieldsStep : BaseEventCheckStep
{
    public string name = string.Empty;

    public bool isStatic;

    public EventObjectSetting onObject = new();

    public CheckFields fields = new();

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(Check(baseEvent)));

    private bool Check(BaseEvent baseEvent)
    {
        // Nothing to look up or to test counts as a failure, before any object is searched for.
        if (name.Length == 0 || fields.field.Length == 0)
        {
            return false;
        }
        if (isStatic)
        {
            return fields.CheckStatic(name);
        }
        // One passing object is enough: if the first lacks the component, the second fails and the
        // third passes, the result is true and later objects are not tested.
        foreach (GameObject obj in onObject.GetObject(baseEvent))
        {
            if (ComponentHelper.Get(obj, name) is { } component && fields.Check(component))
            {
                return true;
            }
        }
        return false;
    }

    public override string GetNodeDetails() => ReflectionStepText.Fields(isStatic, name, fields.field.Select(f => f?.fieldName));
}
