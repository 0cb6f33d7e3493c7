namespace HalvexFramework.Menu.Parts;

/// <summary>The project editor's list of the menu part kinds a screen may hold; nothing at run time calls it.</summary>
public static class MenuPartHelper
{
    public const string PartNamespace = "HalvexFramework.Menu.Parts";

    /// <summary>
    /// Every menu part class of the loaded assemblies that carries a help text, with its texts, ordered by the first
    /// of them (the kind's display name).
    /// </summary>
    public static OrderedDictionary<Type, string[]> GetSteps()
    {
        List<KeyValuePair<Type, NodeInfo>> parts = [.. StepCatalogue.Collect(PartNamespace)];
        // Two kinds of one name keep one order from run to run.
        parts.Sort(static (a, b) =>
        {
            int byName = string.CompareOrdinal(a.Value.help[0], b.Value.help[0]);
            return byName != 0 ? byName : string.CompareOrdinal(a.Key.FullName, b.Key.FullName);
        });
        OrderedDictionary<Type, string[]> steps = new(parts.Count);
        foreach (KeyValuePair<Type, NodeInfo> part in parts)
        {
            steps.Add(part.Key, part.Value.help);
        }
        return steps;
    }
}
