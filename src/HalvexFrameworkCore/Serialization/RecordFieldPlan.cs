/*
 * Stores a single record as a sub-object under the field's name and rebuilds it on reading. The
 * static WriteRecord and ReadRecord hold the conversion itself, and the plan for record arrays
 * uses both.
 */
namespace HalvexFramework.Serialization;

/// <summary>A field holding one record: a sub-object, with "_type" for the polymorphic kinds.</summary>
internal sealed class RecordFieldPlan : AccessorFieldPlan<object?>
{
    public RecordFieldPlan(string name, Type fieldType, bool isVariableField, Func<object, object?> get, Action<object, object?> set)
        : base(name, fieldType, isVariableField, get, set)
    {
    }

    internal override void Write(object instance, DataObject data)
    {
        if (get(instance) is IBaseData value)
        {
            data.Set(Name, WriteRecord(value));
        }
    }

    internal override void Read(DataObject data, object instance)
    {
        DataObject? sub = data.GetFile(Name);
        // Without a sub-object the field keeps its value; with one from which no record can be
        // made, it is set to null.
        if (sub is not null)
        {
            set(instance, ReadRecord(sub, FieldType, Name));
        }
    }

    internal override void CollectVariables(object instance, List<string> variables, bool marked) =>
        CollectRecord(get(instance) as IBaseData, variables, IsVariableField);

    /// <summary>The record's own data, marked with its class name when it is of a polymorphic kind.</summary>
    public static DataObject WriteRecord(IBaseData value)
    {
        DataObject sub = value.GetData();
        Type type = value.GetType();
        // The value's runtime class decides, not the field's declared type. Only the simple name
        // is stored; RecordTypes puts a namespace before it, chosen by the declared type.
        if (RecordTypes.IsRootKind(type))
        {
            sub.Set(DataSerializer.TYPE, type.Name);
        }

        return sub;
    }

    public static IBaseData? ReadRecord(DataObject sub, Type declared, string fieldName)
    {
        string typeName = string.Empty;
        sub.Get(DataSerializer.TYPE, ref typeName);
        // An empty name gives the declared class.
        IBaseData? record = RecordTypes.Create(declared, typeName, fieldName);
        record?.SetData(sub);
        return record;
    }
}
