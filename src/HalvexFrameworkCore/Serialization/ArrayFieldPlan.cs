/*
 * Copies an array whole between a field and the data tree under the field's name; a null array
 * writes no entry, and reading assigns only when the tree reports one.
 */
namespace HalvexFramework.Serialization;

/// <summary>An int, float, bool or string array field: the array table of its element kind.</summary>
internal sealed class ArrayFieldPlan<T> : AccessorFieldPlan<T[]?>
{
    public ArrayFieldPlan(string name, Type fieldType, bool isVariableField, Func<object, T[]?> get, Action<object, T[]?> set)
        : base(name, fieldType, isVariableField, get, set)
    {
    }

    internal override void Write(object instance, DataObject data)
    {
        T[]? value = get(instance);
        if (value is not null)
        {
            data.Set(Name, value);
        }
    }

    internal override void Read(DataObject data, object instance)
    {
        if (data.Get(Name, out T[] value))
        {
            set(instance, value);
        }
    }

    internal override void CollectVariables(object instance, List<string> variables, bool marked)
    {
        // The type test passes only for a non-null string array, so an int, float or bool array
        // adds no keys even when marked.
        if ((IsVariableField || marked) && get(instance) is string?[] keys)
        {
            AddVariables(variables, keys);
        }
    }
}
