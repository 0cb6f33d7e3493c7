using System.Reflection;

namespace HalvexFramework.Serialization;

/// <summary>An int, enumeration, float, bool or string field: the table of its own kind.</summary>
internal sealed class ValueFieldPlan<T> : AccessorFieldPlan<T>
{
    public ValueFieldPlan(FieldInfo field, bool isVariableField)
        : this(field.Name, field.FieldType, isVariableField, FieldAccess.Getter<T>(field), FieldAccess.Setter<T>(field))
    {
    }

    public ValueFieldPlan(string name, Type fieldType, bool isVariableField, Func<object, T> get, Action<object, T> set)
        : base(name, fieldType, isVariableField, get, set)
    {
    }

    internal override void Write(object instance, DataObject data)
    {
        T value = get(instance);
        if (value is not null)
        {
            data.Set(Name, value);
        }
    }

    internal override void Read(DataObject data, object instance)
    {
        // An absent key leaves the field as it is, so its accessors are not even called.
        if (typeof(T).IsEnum)
        {
            if (data.Contains<T>(Name))
            {
                T value = get(instance);
                data.Get(Name, ref value);
                set(instance, value);
            }
        }
        else if (data.GetData<T>() is { } table && table.TryGetValue(Name, out T? stored))
        {
            set(instance, stored!);
        }
    }

    internal override void CollectVariables(object instance, List<string> variables, bool marked)
    {
        if (typeof(T) == typeof(string) && (IsVariableField || marked) && get(instance) is string key)
        {
            AddVariable(variables, key);
        }
    }
}
