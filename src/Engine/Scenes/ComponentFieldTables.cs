using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>The generated scene field setters of each assembly, found once per assembly.</summary>
internal static class ComponentFieldTables
{
    // Lives for the process: an assembly's generated table never changes.
    private static readonly ConcurrentDictionary<Assembly, IComponentFieldTable?> Tables = new();

    // Set only inside ReflectionOnly's scope, on the thread that builds.
    [ThreadStatic]
    private static bool reflectionOnly;

    /// <summary>Sets the member from the value through the class's generated setter; false when there is none.</summary>
    public static bool TrySet(object target, string name, SceneFieldReader reader) =>
        !reflectionOnly && Of(target.GetType().Assembly) is { } table && table.TrySet(target, name, reader);

    /// <summary>Runs <paramref name="build"/> with every field set by reflection on this thread, to compare the two ways.</summary>
    internal static T ByReflection<T>(Func<T> build)
    {
        bool before = reflectionOnly;
        reflectionOnly = true;
        try
        {
            return build();
        }
        finally
        {
            reflectionOnly = before;
        }
    }

    public static IComponentFieldTable? Of(Assembly assembly) =>
        Tables.GetOrAdd(assembly, static a =>
            a.GetCustomAttribute<ComponentFieldTableAttribute>()?.Table is { } table && typeof(IComponentFieldTable).IsAssignableFrom(table)
                ? (IComponentFieldTable?)Activator.CreateInstance(table)
                : null);
}
