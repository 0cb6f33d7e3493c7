/*
 * Turns an array of records into an array of sub-objects and back, leaving the work on a single
 * record to the static methods of RecordFieldPlan. Positions match in both directions, so [A,
 * null, B] is stored as [subA, null, subB]. RecordPlan picks this plan for one-dimensional arrays
 * only and supplies the accessors that reach the field.
 */
namespace HalvexFramework.Serialization;

/// <summary>A field holding an array of records: an array of sub-objects, null elements kept in place.</summary>
internal sealed class RecordArrayFieldPlan : AccessorFieldPlan<object?[]?>
{
    // The record class the field's array holds; arrays read are made of it, so the field takes them.
    private readonly Type elementType;

    public RecordArrayFieldPlan(string name, Type fieldType, bool isVariableField, Func<object, object?[]?> get, Action<object, object?[]?> set)
        : base(name, fieldType, isVariableField, get, set)
    {
        elementType = fieldType.GetElementType()!;
    }

    internal override void Write(object instance, DataObject data)
    {
        object?[]? value = get(instance);
        if (value is null)
        {
            return;
        }

        var subs = new DataObject?[value.Length];
        for (int i = 0; i < value.Length; i++)
        {
            if (value[i] is IBaseData element)
            {
                subs[i] = RecordFieldPlan.WriteRecord(element);
            }
        }

        data.SetArrayNoCopy(Name, subs);
    }

    internal override void Read(DataObject data, object instance)
    {
        // With null or zero sub-objects the setter isn't called, so the field keeps the array it
        // already holds.
        DataObject?[]? subs = data.GetFileArray(Name);
        if (subs is null || subs.Length == 0)
        {
            return;
        }

        object?[] value = (object?[])System.Array.CreateInstance(elementType, subs.Length);
        for (int i = 0; i < subs.Length; i++)
        {
            if (subs[i] is { } sub)
            {
                IBaseData? record = RecordFieldPlan.ReadRecord(sub, elementType, Name);
                // Storing an object of another class in the typed array would throw and lose the
                // whole field, so such an element becomes null.
                value[i] = elementType.IsInstanceOfType(record) ? record : null;
            }
        }

        set(instance, value);
    }

    internal override void CollectVariables(object instance, List<string> variables, bool marked)
    {
        if (get(instance) is { } records)
        {
            foreach (object? record in records)
            {
                CollectRecord(record as IBaseData, variables, IsVariableField);
            }
        }
    }
}
