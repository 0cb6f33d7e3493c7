/*
 * Writes configured values into members chosen by name. Execute finishes at once when the class
 * name or the field list is empty, and makes a static change once before finishing. In the
 * remaining case it hands the found objects to the inherited Start, and Act applies the whole
 * field list to one object's component.
 */
using Engine.Objects;
using HalvexFramework.Reflection;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets public members of a registered component on each object, or class-level ones of a game script class once.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeFieldsStep : ObjectListStep
{
    /// <summary>
    /// Names the component looked up on each object, or the class itself when isStatic is set.
    /// </summary>
    public string name = string.Empty;

    public bool isStatic;

    public EventObjectSetting onObject = new();

    public float timeBetween;

    public bool waitBetween = true;

    public ChangeFields fields = new();

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    public override void Execute(BaseEvent baseEvent)
    {
        if (name.Length == 0 || fields.field.Length == 0)
        {
            baseEvent.StepFinished(next);
        }
        else if (isStatic)
        {
            fields.ChangeStatic(name);
            baseEvent.StepFinished(next);
        }
        else
        {
            Start(onObject.GetObject(baseEvent), baseEvent);
        }
    }

    protected override void Act(GameObject obj, BaseEvent baseEvent)
    {
        // Objects lacking the component stay unchanged.
        if (ComponentHelper.Get(obj, name) is { } component)
        {
            fields.Change(component);
        }
    }

    public override string GetNodeDetails() => ReflectionStepText.Fields(isStatic, name, fields.field.Select(f => f?.fieldName));
}
