using HalvexFramework.Attributes;

namespace HalvexFramework.Serialization;

/// <summary>A field marked <see cref="StoredInlineAttribute"/>: its record's fields go into the holder's own tree.</summary>
internal sealed class InlineFieldPlan : AccessorFieldPlan<object?>
{
    private RecordPlan? plan;

    public InlineFieldPlan(string name, Type fieldType, Func<object, object?> get, Action<object, object?> set)
        : base(name, fieldType, false, get, set)
    {
    }

    // Found on first use: the record's plan may still be in the making when the holder's is.
    private RecordPlan Plan => plan ??= RecordPlan.For(FieldType);

    internal override void Write(object instance, DataObject data)
    {
        if (get(instance) is { } record)
        {
            Plan.Write(record, data);
        }
    }

    internal override void Read(DataObject data, object instance)
    {
        if ((get(instance) ?? ReflectionTypeHandler.Instance.CreateInstance(FieldType)) is { } record)
        {
            Plan.Read(data, record);
            set(instance, record);
        }
    }

    internal override void CollectVariables(object instance, List<string> variables, bool marked)
    {
        if (get(instance) is { } record)
        {
            Plan.CollectVariables(record, variables, marked);
        }
    }
}
