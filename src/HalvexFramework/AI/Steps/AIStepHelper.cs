using System.Reflection;

namespace HalvexFramework.AI.Steps;

/// <summary>The graph editor's list of the AI steps a user may add; nothing at run time calls it.</summary>
public static class AIStepHelper
{
    public const string StepNamespace = "HalvexFramework.AI.Steps";

    /// <summary>Every AI step class of the loaded assemblies that carries a help text, with that text and its menu path.</summary>
    public static Dictionary<Type, NodeInfo> GetSteps() => StepCatalogue.Collect(StepNamespace);

    /// <summary>Adds the assembly's AI steps with a help text to <paramref name="steps"/>.</summary>
    public static void AddFromAssembly(Assembly assembly, Dictionary<Type, NodeInfo> steps) => StepCatalogue.Add(assembly, steps, StepNamespace);
}
