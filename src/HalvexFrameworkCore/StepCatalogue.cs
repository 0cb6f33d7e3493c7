using System.Reflection;
using HalvexFramework.Attributes;

namespace HalvexFramework;

/// <summary>
/// The node editors' lists of steps: the classes of one steps namespace that carry a help text, each with that text
/// and its node menu path. Only editor-side code reads it.
/// </summary>
public static class StepCatalogue
{
    /// <summary>The steps of <paramref name="stepNamespace"/> in every loaded assembly that <paramref name="offered"/> lets through (all, without one).</summary>
    public static Dictionary<Type, NodeInfo> Collect(string stepNamespace, Func<Type, bool>? offered = null)
    {
        Dictionary<Type, NodeInfo> steps = [];
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Add(assembly, steps, stepNamespace, offered);
        }
        return steps;
    }

    /// <summary>Adds the assembly's steps of <paramref name="stepNamespace"/> with a help text that <paramref name="offered"/> lets through.</summary>
    public static void Add(Assembly assembly, Dictionary<Type, NodeInfo> steps, string stepNamespace, Func<Type, bool>? offered = null)
    {
        foreach (Type type in ReflectionTypeHandler.LoadableTypes(assembly))
        {
            // Only a public top-level class that is not abstract can be made again from its saved name.
            if (!type.IsClass || type.IsAbstract || !type.IsPublic || type.Namespace != stepNamespace
                || First<HalvexEditorHelpAttribute>(type) is not { } help
                || offered != null && !offered(type))
            {
                continue;
            }
            steps[type] = new NodeInfo(help.text, First<HalvexNodeInfoAttribute>(type)?.subMenu ?? [string.Empty]);
        }
    }

    // Several of a kind may stand on a class; readers take the first.
    private static T? First<T>(Type type) where T : Attribute =>
        type.GetCustomAttributes(typeof(T), false) is [T first, ..] ? first : null;
}
