using Engine.Diagnostics;
using Engine.Runtime;

namespace Engine.Objects;

/// <summary>
/// The component types that data may name. Scene and template files resolve class names only
/// here, never by general type look-up; the engine registers its own (<see cref="EngineInstallation"/>),
/// games register theirs, before or after starting the engine.
/// </summary>
public static class ComponentRegistry
{
    private static readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal);
    private static readonly List<Type> EngineTypes = new();

    public static IReadOnlyCollection<Type> Types
    {
        get
        {
            EngineInstallation.EnsureInstalled();
            lock (ByName) return ByName.Values.Distinct().ToArray();
        }
    }

    public static void Register<T>()
        where T : Component, new() => Register(typeof(T));

    /// <summary>Registers under the full and the simple class name; a simple name already taken keeps its first owner.</summary>
    public static void Register(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        EngineInstallation.EnsureInstalled();
        Add(type);
    }

    /// <summary>The registered type of this full or simple class name, or null.</summary>
    /// <remarks>Background scene loads resolve names off the main thread, hence the lock.</remarks>
    public static Type? Resolve(string name)
    {
        EngineInstallation.EnsureInstalled();
        lock (ByName) return ByName.TryGetValue(name, out Type? type) ? type : null;
    }

    public static bool IsRegistered(Type type)
    {
        EngineInstallation.EnsureInstalled();
        lock (ByName) return ByName.TryGetValue(type.FullName ?? type.Name, out Type? found) && found == type;
    }

    /// <summary>Back to the engine's own types only.</summary>
    public static void Reset()
    {
        EngineInstallation.EnsureInstalled();
        lock (ByName) ByName.Clear();
        foreach (Type t in EngineTypes) Add(t);
    }

    /// <summary>For the engine's installation only: these types come back after every reset.</summary>
    internal static void RegisterEngineType(Type type)
    {
        if (!EngineTypes.Contains(type)) EngineTypes.Add(type);
        Add(type);
    }

    private static void Add(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException("'" + type.FullName + "' is not a concrete component type with a parameterless constructor.", nameof(type));
        }

        if (typeof(Transform).IsAssignableFrom(type))
        {
            throw new ArgumentException("Transform is part of every object and cannot be listed as a component.", nameof(type));
        }

        Type? existing;
        lock (ByName)
        {
            ByName[type.FullName ?? type.Name] = type;
            if (!ByName.TryGetValue(type.Name, out existing) || existing == type)
            {
                ByName[type.Name] = type;
                return;
            }
        }

        Log.Warning("Component name '" + type.Name + "' is taken by " + existing.FullName + "; use the full name " + type.FullName + ".");
    }
}
