namespace HalvexFramework.Serialization;

/// <summary>A stored field reached through the getter and setter made for it once per class.</summary>
internal abstract class AccessorFieldPlan<TValue> : FieldPlan
{
    protected readonly Func<object, TValue> get;
    protected readonly Action<object, TValue> set;

    protected AccessorFieldPlan(string name, Type fieldType, bool isVariableField, Func<object, TValue> get, Action<object, TValue> set)
        : base(name, fieldType, isVariableField)
    {
        this.get = get;
        this.set = set;
    }
}
