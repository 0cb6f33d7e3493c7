using System.Reflection;

namespace HalvexFramework.Serialization;

/// <summary>An int, float, bool or string array field: the array table of its element kind.</summary>
internal sealed class ArrayFieldPlan<T> : FieldPlan
{
    private readonly Func<object, T[]?> get;
    private readonly Action<object, T[]?> set;

    public ArrayFieldPlan(FieldInfo field)
        : base(field)
    {
        get = FieldAccess.Getter<T[]?>(field);
        set = FieldAccess.Setter<T[]?>(field);
    }

    public override void Write(object instance, DataObject data)
    {
        T[]? value = get(instance);
        if (value is not null)
        {
            data.Set(Name, value);
        }
    }

    public override void Read(DataObject data, object instance)
    {
        if (data.Get(Name, out T[] value))
        {
            set(instance, value);
        }
    }

    public override void CollectVariables(object instance, List<string> variables, bool marked)
    {
        if ((IsVariableField || marked) && get(instance) is string?[] keys)
        {
            AddVariables(variables, keys);
        }
    }
}
