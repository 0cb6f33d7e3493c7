using System.Reflection;

namespace HalvexFramework.Serialization;

/// <summary>A field holding an array of records: an array of sub-objects, null elements kept in place.</summary>
internal sealed class RecordArrayFieldPlan<T> : FieldPlan
    where T : class, IBaseData
{
    private readonly Func<object, T?[]?> get;
    private readonly Action<object, T?[]?> set;

    public RecordArrayFieldPlan(FieldInfo field)
        : this(field.Name, field.FieldType, IsVariable(field), FieldAccess.Getter<T?[]?>(field), FieldAccess.Setter<T?[]?>(field))
    {
    }

    public RecordArrayFieldPlan(string name, Type fieldType, bool isVariableField, Func<object, T?[]?> get, Action<object, T?[]?> set)
        : base(name, fieldType, isVariableField)
    {
        this.get = get;
        this.set = set;
    }

    internal override void Write(object instance, DataObject data)
    {
        T?[]? value = get(instance);
        if (value is null)
        {
            return;
        }

        var subs = new DataObject?[value.Length];
        for (int i = 0; i < value.Length; i++)
        {
            if (value[i] is { } element)
            {
                subs[i] = RecordFieldPlan.WriteRecord(element);
            }
        }

        data.SetArrayNoCopy(Name, subs);
    }

    internal override void Read(DataObject data, object instance)
    {
        DataObject?[]? subs = data.GetFileArray(Name);
        if (subs is null || subs.Length == 0)
        {
            return;
        }

        var value = new T?[subs.Length];
        for (int i = 0; i < subs.Length; i++)
        {
            if (subs[i] is { } sub)
            {
                value[i] = RecordFieldPlan.ReadRecord(sub, typeof(T), Name) as T;
            }
        }

        set(instance, value);
    }

    internal override void CollectVariables(object instance, List<string> variables, bool marked)
    {
        if (get(instance) is { } records)
        {
            foreach (T? record in records)
            {
                CollectRecord(record, variables, IsVariableField);
            }
        }
    }
}
