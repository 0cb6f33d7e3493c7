using System.Reflection;

namespace HalvexFramework.Serialization;

/// <summary>A vector, rectangle, colour (or an array of them) or a curve: one float array.</summary>
internal sealed class FloatFormFieldPlan<T> : FieldPlan
{
    private readonly Func<object, T> get;
    private readonly Action<object, T> set;
    private readonly Func<T, float[]> toArray;
    private readonly Func<float[], T> fromArray;

    public FloatFormFieldPlan(FieldInfo field, Func<T, float[]> toArray, Func<float[], T> fromArray)
        : base(field)
    {
        get = FieldAccess.Getter<T>(field);
        set = FieldAccess.Setter<T>(field);
        this.toArray = toArray;
        this.fromArray = fromArray;
    }

    public override void Write(object instance, DataObject data)
    {
        T value = get(instance);
        if (value is not null)
        {
            // The array is made here and owned by nobody else, so it needs no defensive copy.
            data.SetArrayNoCopy(Name, toArray(value));
        }
    }

    public override void Read(DataObject data, object instance)
    {
        // The conversion keeps nothing of the stored array, so it is read in place.
        if (data.FloatArrayData is { } table && table.TryGetValue(Name, out float[]? stored))
        {
            set(instance, fromArray(stored));
        }
    }
}
