/*
 * Branches an event on what a method returns. Check yields true or false, and Execute turns that
 * into an exit through Outlet and finishes the step at once.
 */
using Engine.Objects;
using HalvexFramework.Reflection;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Passes when a method's result equals the expected value on the first object that passes, or class-level.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckFunctionStep : BaseEventCheckStep
{
    public string name = string.Empty;

    public bool isStatic;

    public EventObjectSetting onObject = new();

    public CheckMethod method = new();

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(Check(baseEvent)));

    private bool Check(BaseEvent baseEvent)
    {
        if (name.Length == 0 || method.functionName.Length == 0)
        {
            return false;
        }
        if (isStatic)
        {
            return method.CheckStatic(name);
        }
        // The search ends at the first pass, so the method is not called on later objects. This
        // matters when the method has effects of its own; objects tried before the pass have
        // already had their call.
        foreach (GameObject obj in onObject.GetObject(baseEvent))
        {
            if (ComponentHelper.Get(obj, name) is { } component && method.Check(component))
            {
                return true;
            }
        }
        return false;
    }

    public override string GetNodeDetails() => ReflectionStepText.Method(isStatic, name, method.functionName);
}
