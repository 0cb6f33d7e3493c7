namespace HalvexFramework.Events.Steps;

/// <summary>The kinds of event a step class may be used in; only the event editor's step list reads it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class HalvexEventStepAttribute : Attribute
{
    public Type[] type;

    public HalvexEventStepAttribute(Type type)
    {
        this.type = [type];
    }

    public HalvexEventStepAttribute(params Type[] type)
    {
        this.type = type;
    }

    /// <summary>Whether a listed class is the event class or one of its base classes.</summary>
    public bool Available(Type eventType)
    {
        foreach (Type listed in type)
        {
            if (listed.IsAssignableFrom(eventType))
            {
                return true;
            }
        }
        return false;
    }
}
