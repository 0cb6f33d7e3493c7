using System.Reflection;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// The event editor's step menu: the one list that says which steps a kind of event may hold. Nothing checks the
/// marker when an event runs.
/// </summary>
public static class EventStepHelper
{
    public const string StepNamespace = "HalvexFramework.Events.Steps";

    /// <summary>
    /// Every event step class of the loaded assemblies that carries a help text and whose marker is available for
    /// <paramref name="eventType"/>, with its help text and menu path. A class without a marker is offered nowhere.
    /// </summary>
    public static Dictionary<Type, NodeInfo> GetSteps(Type eventType) =>
        StepCatalogue.Collect(StepNamespace, step => step.GetCustomAttribute<HalvexEventStepAttribute>(false)?.Available(eventType) ?? false);
}
