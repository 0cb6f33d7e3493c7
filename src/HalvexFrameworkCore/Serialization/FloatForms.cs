using Engine.Mathematics;

namespace HalvexFramework.Serialization;

/// <summary>The conversions of the types stored as one float array, found by type.</summary>
internal static class FloatForms
{
    // Kept out of the generic plan: a plan over the engine's value types is compiled at run time (no image can
    // hold it), and this look-up would be compiled again for each of them.
    internal static (Delegate ToArray, Delegate FromArray)? Find(Type type)
    {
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

    private static (Delegate, Delegate) Of<TForm>(Func<TForm, float[]> toArray, Func<float[], TForm> fromArray) => (toArray, fromArray);
}
