namespace HalvexFramework.Serialization;

/// <summary>A vector, rectangle, colour (or an array of them) or a curve: one float array.</summary>
internal sealed class FloatFormFieldPlan<T> : AccessorFieldPlan<T>
{
    // The conversions of T; null when T is no float form.
    private static readonly (Func<T, float[]> ToArray, Func<float[], T> FromArray)? Conversions =
        FloatForms.Find(typeof(T)) is { } found ? ((Func<T, float[]>)found.ToArray, (Func<float[], T>)found.FromArray) : null;

    private readonly Func<T, float[]> toArray;
    private readonly Func<float[], T> fromArray;

    public FloatFormFieldPlan(string name, Type fieldType, bool isVariableField, Func<object, T> get, Action<object, T> set)
        : base(name, fieldType, isVariableField, get, set)
    {
        (toArray, fromArray) = Conversions ?? throw new ArgumentException(typeof(T).FullName + " is not stored as a float array.", nameof(fieldType));
    }

    internal override void Write(object instance, DataObject data)
    {
        T value = get(instance);
        if (value is not null)
        {
            // The array is made here and owned by nobody else, so it needs no defensive copy.
            data.SetArrayNoCopy(Name, toArray(value));
        }
    }

    internal override void Read(DataObject data, object instance)
    {
        // The conversion keeps nothing of the stored array, so it is read in place.
        if (data.FloatArrayData is { } table && table.TryGetValue(Name, out float[]? stored))
        {
            set(instance, fromArray(stored));
        }
    }
}
