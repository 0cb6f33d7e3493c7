using System.Collections;
using System.Globalization;
using System.Reflection;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.Tests.Runtime;

/// <summary>
/// Describes every static field of every owner in the engine's reset tables, following objects a few
/// levels deep. Run in a freshly loaded copy of the engine it gives the state of a fresh start.
/// </summary>
public static class StateProbe
{
    private const int MaxDepth = 4;

    public static string[] Read()
    {
        // A fresh start is the engine's defaults after its installation.
        EngineInstallation.EnsureInstalled();
        var lines = new List<string>();
        IEnumerable<Type> owners = EngineState.Run.Select(e => e.Owner).Concat(EngineState.SetUp.Select(e => e.Owner)).Distinct();
        foreach (Type owner in owners)
        {
            foreach (FieldInfo field in owner.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral) continue;
                lines.Add(owner.Name + "." + field.Name + " = " + Describe(field.GetValue(null), 0, new HashSet<object>(ReferenceEqualityComparer.Instance)));
            }
        }

        lines.Add("RealClock.Provider is the system's = " + ReferenceEquals(Timing.RealClock.Provider, TimeProvider.System));
        return lines.ToArray();
    }

    private static string Describe(object? value, int depth, HashSet<object> seen)
    {
        switch (value)
        {
            case null:
                return "null";
            case string s:
                return "\"" + s + "\"";
            case Type t:
                return t.FullName ?? t.Name;
            case Delegate d:
                return "delegate " + d.Method.DeclaringType?.FullName + "." + d.Method.Name + " x" + d.GetInvocationList().Length;
            case EngineObject o:
                // Instance ids differ between copies of the engine; the kind and name are what matter.
                return o.GetType().Name + " \"" + o.name + "\"";
        }

        Type type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is decimal) return Convert.ToString(value, CultureInfo.InvariantCulture)!;
        if (type.IsValueType && OverridesToString(type)) return value.ToString()!;
        if (!type.IsValueType && !seen.Add(value)) return "(seen " + type.Name + ")";
        if (depth >= MaxDepth) return type.Name;

        if (value is IDictionary dictionary)
        {
            var entries = new List<string>();
            foreach (DictionaryEntry entry in dictionary)
                entries.Add(Describe(entry.Key, depth + 1, seen) + ": " + Describe(entry.Value, depth + 1, seen));
            entries.Sort(StringComparer.Ordinal);
            return type.Name + " {" + string.Join(", ", entries) + "}";
        }

        if (value is Array array && array.Length > 32)
        {
            // Big buffers (held keys, scratch hits): which slots hold something.
            var used = new List<int>();
            for (int i = 0; i < array.Length; i++)
            {
                object? item = array.GetValue(i);
                if (item is not null && !IsDefault(item, depth, seen)) used.Add(i);
            }

            return type.Name + " used [" + string.Join(",", used) + "]";
        }

        if (value is IEnumerable sequence)
        {
            var items = new List<string>();
            foreach (object? item in sequence) items.Add(Describe(item, depth + 1, seen));
            return type.Name + " [" + string.Join(", ", items) + "]";
        }

        if (type.Assembly != typeof(EngineHost).Assembly) return type.FullName ?? type.Name;

        // An engine list type shows its live items only, not the spare room of its buffer.
        if (type.GetProperty("Count", BindingFlags.Instance | BindingFlags.Public) is { } count && count.PropertyType == typeof(int))
            return type.Name + " count=" + count.GetValue(value);

        var fields = new List<string>();
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                fields.Add(field.Name + "=" + Describe(field.GetValue(value), depth + 1, seen));
        }

        return type.Name + " {" + string.Join("; ", fields) + "}";
    }

    // Structs holding inline arrays cannot use the built-in Equals; their descriptions compare instead.
    private static bool IsDefault(object item, int depth, HashSet<object> seen)
    {
        object empty = Activator.CreateInstance(item.GetType())!;
        try
        {
            return item.Equals(empty);
        }
        catch (NotSupportedException)
        {
            return Describe(item, depth + 1, new HashSet<object>(seen, seen.Comparer)) == Describe(empty, depth + 1, new HashSet<object>(seen, seen.Comparer));
        }
    }

    private static bool OverridesToString(Type type) =>
        type.GetMethod(nameof(ToString), Type.EmptyTypes)?.DeclaringType == type;
}
