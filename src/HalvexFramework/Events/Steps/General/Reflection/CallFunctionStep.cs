/*
 * Calls a configured method by name as an event step. Execute sorts out three cases: a missing
 * class or method name finishes at once, a static call runs once and finishes, and otherwise the
 * found objects go to the inherited Start, with Act making the call for one object.
 */
using Engine.Objects;
using HalvexFramework.Reflection;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Calls a public method of a registered component on each object, or a class-level one of a game script class once.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CallFunctionStep : ObjectListStep
{
    public string name = string.Empty;

    public bool isStatic;

    public EventObjectSetting onObject = new();

    public float timeBetween;

    public bool waitBetween = true;

    public CallMethod method = new();

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override void Execute(BaseEvent baseEvent)
    {
        if (name.Length == 0 || method.functionName.Length == 0)
        {
            baseEvent.StepFinished(next);
        }
        else if (isStatic)
        {
            method.CallStatic(name);
            baseEvent.StepFinished(next);
        }
        else
        {
            // StepFinished is not called here, because the run over the objects may last longer
            // than Execute.
            Start(onObject.GetObject(baseEvent), baseEvent);
        }
    }

    protected override void Act(GameObject obj, BaseEvent baseEvent)
    {
        // An object without the component is passed over.
        if (ComponentHelper.Get(obj, name) is { } component)
        {
            method.Call(component);
        }
    }

    public override string GetNodeDetails() => ReflectionStepText.Method(isStatic, name, method.functionName);
}
