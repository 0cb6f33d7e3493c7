using System.Reflection;

namespace HalvexFramework.Serialization;

/// <summary>An int, enumeration, float, bool or string field: the table of its own kind.</summary>
internal sealed class ValueFieldPlan<T> : FieldPlan
{
    private readonly Func<object, T> get;
    private readonly Action<object, T> set;

    public ValueFieldPlan(FieldInfo field)
        : base(field)
    {
        get = FieldAccess.Getter<T>(field);
        set = FieldAccess.Setter<T>(field);
    }

    public override void Write(object instance, DataObject data)
    {
        T value = get(instance);
        if (value is not null)
        {
            data.Set(Name, value);
        }
    }

    public override void Read(DataObject data, object instance)
    {
        T value = get(instance);
        data.Get(Name, ref value);
        set(instance, value);
    }

    public override void CollectVariables(object instance, List<string> variables, bool marked)
    {
        if (typeof(T) == typeof(string) && (IsVariableField || marked) && get(instance) is string key)
        {
            AddVariable(variables, key);
        }
    }
}
