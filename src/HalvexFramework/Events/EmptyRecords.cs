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
                step.EmptyRecord = Walk(step, stepData, string.Empty);
            }
        }
    }

    // The first record that stays empty, as a path of field names; null when none.
    private static string? Walk(object record, DataObject data, string path)
    {
        string? empty = null;
        object? fresh = null;
        foreach ((FieldInfo field, bool required) in RecordFields(record.GetType()))
        {
            string name = path.Length == 0 ? field.Name : path + "." + field.Name;
            object? value = field.GetValue(record);
            if (field.FieldType.IsArray)
            {
                empty ??= WalkArray(value as Array, data.GetFileArray(field.Name), name, required);
            }
            else if (data.GetFile(field.Name) is { } sub)
            {
                if (value == null && required)
                {
                    fresh ??= New(record.GetType());
                    value = fresh == null ? null : field.GetValue(fresh);
                    field.SetValue(record, value);
                    empty ??= value == null ? name : null;
                }
                if (value != null)
                {
                    empty ??= Walk(value, sub, name);
                }
            }
        }
        return empty;
    }

    private static string? WalkArray(Array? values, DataObject?[]? stored, string name, bool required)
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
            string element = name + "[" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]";
            if (values.GetValue(i) is { } value)
            {
                empty ??= Walk(value, sub, element);
            }
            else if (required)
            {
                empty ??= element;
            }
        }
        return empty;
    }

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
