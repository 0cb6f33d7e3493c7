using Engine.Mathematics;

namespace HalvexFramework.Serialization;

/// <summary>A vector, rectangle, colour (or an array of them) or a curve: one float array.</summary>
internal sealed class FloatFormFieldPlan<T> : AccessorFieldPlan<T>
{
    // The conversions of T; null when T is no float form.
    private static readonly (Func<T, float[]> ToArray, Func<float[], T> FromArray)? Conversions = Find();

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

    private static (Func<T, float[]>, Func<float[], T>)? Find()
    {
        Type type = typeof(T);
        if (type == typeof(Vector2)) return Of<Vector2>(ArrayHelper.ToArray, ArrayHelper.GetVector2);
        if (type == typeof(Vector2[])) return Of<Vector2[]>(ArrayHelper.ToArray, ArrayHelper.GetVector2Array);
        if (type == typeof(Vector3)) return Of<Vector3>(ArrayHelper.ToArray, ArrayHelper.GetVector3);
        if (type == typeof(Vector3[])) return Of<Vector3[]>(ArrayHelper.ToArray, ArrayHelper.GetVector3Array);
        if (type == typeof(Vector4)) return Of<Vector4>(ArrayHelper.ToArray, ArrayHelper.GetVector4);
        if (type == typeof(Vector4[])) return Of<Vector4[]>(ArrayHelper.ToArray, ArrayHelper.GetVector4Array);
        if (type == typeof(Rect)) return Of<Rect>(ArrayHelper.ToArray, ArrayHelper.GetRect);
        if (type == typeof(Rect[])) return Of<Rect[]>(ArrayHelper.ToArray, ArrayHelper.GetRectArray);
        if (type == typeof(Color)) return Of<Color>(ArrayHelper.ToArray, ArrayHelper.GetColor);
        if (type == typeof(Color[])) return Of<Color[]>(ArrayHelper.ToArray, ArrayHelper.GetColorArray);
        if (type == typeof(AnimationCurve)) return Of<AnimationCurve>(ArrayHelper.ToArray, ArrayHelper.GetAnimationCurve);
        return null;
    }

    private static (Func<T, float[]>, Func<float[], T>) Of<TForm>(Func<TForm, float[]> toArray, Func<float[], TForm> fromArray) =>
        ((Func<T, float[]>)(object)toArray, (Func<float[], T>)(object)fromArray);
}
