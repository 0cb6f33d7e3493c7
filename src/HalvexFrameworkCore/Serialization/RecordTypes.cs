using System.Collections.Concurrent;
using Engine.Diagnostics;
using HalvexFramework.AI.Steps;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Serialization;

/// <summary>The polymorphic record kinds and the safe creation of a record class named by "_type".</summary>
internal static class RecordTypes
{
    private static readonly ConcurrentDictionary<Type, bool> RootKinds = new();
    // By declared type, then name: keys of reference types only, so the map's code comes precompiled with the library.
    private static readonly ConcurrentDictionary<Type, ConcurrentDictionary<string, Type>> Resolved = new();

    /// <summary>Whether values of this class are stored with their simple class name under "_type".</summary>
    public static bool IsRootKind(Type type) => RootKinds.GetOrAdd(type, static t =>
        typeof(CoreEventStep).IsAssignableFrom(t)
        || typeof(CoreFormulaStep).IsAssignableFrom(t)
        || typeof(CoreAIStep).IsAssignableFrom(t)
        || typeof(CoreHUDElement).IsAssignableFrom(t)
        || typeof(CoreMenuPart).IsAssignableFrom(t)
        || typeof(CoreIShortcut).IsAssignableFrom(t));

    /// <summary>
    /// A new record for a field declared as <paramref name="declared"/> (the element type for arrays):
    /// of the declared class when <paramref name="typeName"/> is empty, else of the named class, which must
    /// be a concrete record class of the system assignable to the declared type. Null when none can be made.
    /// </summary>
    public static IBaseData? Create(Type declared, string? typeName, string fieldName)
    {
        Type? type = string.IsNullOrEmpty(typeName) ? declared : Resolve(declared, typeName, fieldName);
        if (type is null)
        {
            return null;
        }

        // The record is read at once, so defaults the data replaces need not be built.
        return (RecordPlan.TableOf(type.Assembly)?.CreateForReading(type) ?? ReflectionTypeHandler.Instance.CreateInstance(type)) as IBaseData;
    }

    private static Type? Resolve(Type declared, string typeName, string fieldName)
    {
        ConcurrentDictionary<string, Type> resolved = Resolved.GetOrAdd(declared, static _ => new ConcurrentDictionary<string, Type>(StringComparer.Ordinal));
        if (resolved.TryGetValue(typeName, out Type? cached))
        {
            return cached;
        }

        Type? found = ReflectionTypeHandler.Instance.SerializerGetType(Prefix(declared) + typeName);
        if (found is null)
        {
            Log.Warning($"Field \"{fieldName}\": \"{DataSerializer.TYPE}\" value \"{typeName}\" names no record class; the value is left empty.");
            return null;
        }

        if (!declared.IsAssignableFrom(found) || !typeof(IBaseData).IsAssignableFrom(found) || found.IsAbstract)
        {
            Log.Warning($"Field \"{fieldName}\": \"{DataSerializer.TYPE}\" value \"{typeName}\" names {found.FullName}, which is not a record of {declared.FullName}; the value is left empty.");
            return null;
        }

        resolved[typeName] = found;
        return found;
    }

    private static string Prefix(Type declared)
    {
        if (typeof(CoreEventStep).IsAssignableFrom(declared))
        {
            return "HalvexFramework.Events.Steps.";
        }

        if (typeof(CoreFormulaStep).IsAssignableFrom(declared))
        {
            return "HalvexFramework.Formulas.Steps.";
        }

        if (typeof(CoreAIStep).IsAssignableFrom(declared))
        {
            return "HalvexFramework.AI.Steps.";
        }

        if (typeof(CoreMenuPart).IsAssignableFrom(declared))
        {
            return "HalvexFramework.Menu.Parts.";
        }

        return "HalvexFramework.";
    }

    // Resolved names depend on the assemblies the type handler knows, which a reset takes back.
    internal static void Reset()
    {
        RootKinds.Clear();
        Resolved.Clear();
    }
}
