using System.Collections.Concurrent;
using System.Reflection;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Events;

/// <summary>
/// Mends the records the reader left empty in an event's steps (a stored "_type" that names no record class):
/// a record the step's class always holds reads as the one a new step holds; one no default stands for marks the
/// step, which the runner then passes over with an error. Records the class declares as optional stay empty,
/// since their steps read an empty one already.
/// </summary>
internal static class EmptyRecords
{
    // The record fields (single and arrays) of each record class, and whether the class always holds one; looked up once.
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, bool Required)[]> Fields = new();

    /// <summary>Walks every step against the data it was read from.</summary>
    public static void Mend(BaseEvent baseEvent, DataObject data)
    {
        DataObject?[]? stored = data.GetFileArray(nameof(BaseEvent.step));
        if (stored == null)
        {
            return;
        }
        BaseEventStep?[] steps = baseEvent.step;
        for (int i = 0; i < steps.Length && i < stored.Length; i++)
        {
            if (steps[i] is { } step && stored[i] is { } stepData)
            {
                step.EmptyRecord = Walk(step, stepData);
            }
        }
    }

    // The first record that stays empty, as a path of field names from this record; null when none. A path is
    // joined only for an empty record found: every event read walks all its steps.
    private static string? Walk(object record, DataObject data)
    {
        string? empty = null;
        object? fresh = null;
        foreach ((FieldInfo field, bool required) in RecordFields(record.GetType()))
        {
            object? value = field.GetValue(record);
            if (field.FieldType.IsArray)
            {
                empty ??= WalkArray(value as Array, data.GetFileArray(field.Name), required) is { } element ? field.Name + element : null;
            }
            else if (data.GetFile(field.Name) is { } sub)
            {
                if (value == null && required)
                {
                    fresh ??= New(record.GetType());
                    value = fresh == null ? null : field.GetValue(fresh);
                    field.SetValue(record, value);
                    empty ??= value == null ? field.Name : null;
                }
                if (value != null)
                {
                    empty ??= Walk(value, sub) is { } below ? field.Name + "." + below : null;
                }
            }
        }
        return empty;
    }

    // The first empty element's path from the array on ("[2]", "[2].time"); null when none.
    private static string? WalkArray(Array? values, DataObject?[]? stored, bool required)
    {
        if (values == null || stored == null)
        {
            return null;
        }
        string? empty = null;
        for (int i = 0; i < values.Length && i < stored.Length; i++)
        {
            if (stored[i] is not { } sub)
            {
                continue;
            }
            if (values.GetValue(i) is { } value)
            {
                empty ??= Walk(value, sub) is { } below ? Element(i) + "." + below : null;
            }
            else if (required)
            {
                empty ??= Element(i);
            }
        }
        return empty;
    }

    private static string Element(int index) => "[" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]";

    private static object? New(Type type) => type.GetConstructor(Type.EmptyTypes) is { } constructor ? constructor.Invoke(null) : null;

    private static (FieldInfo Field, bool Required)[] RecordFields(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var nullability = new NullabilityInfoContext();
        var found = new List<(FieldInfo, bool)>();
        foreach (FieldInfo field in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            Type declared = field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType;
            if (!typeof(IBaseData).IsAssignableFrom(declared) || field.IsInitOnly || declared.IsValueType)
            {
                continue;
            }
            NullabilityInfo info = nullability.Create(field);
            bool required = field.FieldType.IsArray ? info.ElementType?.ReadState != NullabilityState.Nullable : info.ReadState != NullabilityState.Nullable;
            found.Add((field, required));
        }
        return [.. found];
    });
}
