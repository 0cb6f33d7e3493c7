using System.Collections.Concurrent;
using System.Reflection;
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Serialization;

/// <summary>The stored fields of one record class and how each is handled, built once per class.</summary>
internal sealed class RecordPlan
{
    private static readonly ConcurrentDictionary<Type, RecordPlan> Plans = new();

    private readonly FieldPlan[] fields;

    private RecordPlan(Type type)
    {
        IReadOnlyList<FieldInfo> stored = ReflectionTypeHandler.Instance.GetFields(type);
        fields = new FieldPlan[stored.Count];
        for (int i = 0; i < fields.Length; i++)
        {
            fields[i] = Build(stored[i]);
        }
    }

    public static RecordPlan For(Type type) => Plans.GetOrAdd(type, static t => new RecordPlan(t));

    public void Write(object instance, DataObject data)
    {
        foreach (FieldPlan field in fields)
        {
            field.Write(instance, data);
        }
    }

    public void Read(DataObject data, object instance)
    {
        foreach (FieldPlan field in fields)
        {
            try
            {
                field.Read(data, instance);
            }
            catch (Exception)
            {
                // A field that cannot be read keeps its value; the other fields still load.
            }
        }
    }

    public void CollectVariables(object instance, List<string> variables, bool marked)
    {
        foreach (FieldPlan field in fields)
        {
            field.CollectVariables(instance, variables, marked);
        }
    }

    private static FieldPlan Build(FieldInfo field)
    {
        Type type = field.FieldType;
        if (type == typeof(int) || type == typeof(float) || type == typeof(bool) || type == typeof(string) || type.IsEnum)
        {
            return Create(typeof(ValueFieldPlan<>), type, field);
        }

        if (type == typeof(int[]) || type == typeof(float[]) || type == typeof(bool[]) || type == typeof(string[]))
        {
            return Create(typeof(ArrayFieldPlan<>), type.GetElementType()!, field);
        }

        if (typeof(IBaseData).IsAssignableFrom(type))
        {
            return new RecordFieldPlan(field);
        }

        if (type.IsArray && type.GetArrayRank() == 1 && typeof(IBaseData).IsAssignableFrom(type.GetElementType()))
        {
            return Create(typeof(RecordArrayFieldPlan<>), type.GetElementType()!, field);
        }

        if (FloatForm(field) is { } floatForm)
        {
            return floatForm;
        }

        if (type == typeof(LayerMask))
        {
            return new LayerMaskFieldPlan(field);
        }

        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            return new AssetFieldPlan(field);
        }

        return new RuntimeKindFieldPlan(field);
    }

    private static FieldPlan? FloatForm(FieldInfo field)
    {
        Type type = field.FieldType;
        if (type == typeof(Vector2)) return FloatForm<Vector2>(field, ArrayHelper.ToArray, ArrayHelper.GetVector2);
        if (type == typeof(Vector2[])) return FloatForm<Vector2[]>(field, ArrayHelper.ToArray, ArrayHelper.GetVector2Array);
        if (type == typeof(Vector3)) return FloatForm<Vector3>(field, ArrayHelper.ToArray, ArrayHelper.GetVector3);
        if (type == typeof(Vector3[])) return FloatForm<Vector3[]>(field, ArrayHelper.ToArray, ArrayHelper.GetVector3Array);
        if (type == typeof(Vector4)) return FloatForm<Vector4>(field, ArrayHelper.ToArray, ArrayHelper.GetVector4);
        if (type == typeof(Vector4[])) return FloatForm<Vector4[]>(field, ArrayHelper.ToArray, ArrayHelper.GetVector4Array);
        if (type == typeof(Rect)) return FloatForm<Rect>(field, ArrayHelper.ToArray, ArrayHelper.GetRect);
        if (type == typeof(Rect[])) return FloatForm<Rect[]>(field, ArrayHelper.ToArray, ArrayHelper.GetRectArray);
        if (type == typeof(Color)) return FloatForm<Color>(field, ArrayHelper.ToArray, ArrayHelper.GetColor);
        if (type == typeof(Color[])) return FloatForm<Color[]>(field, ArrayHelper.ToArray, ArrayHelper.GetColorArray);
        if (type == typeof(AnimationCurve)) return FloatForm<AnimationCurve>(field, ArrayHelper.ToArray, ArrayHelper.GetAnimationCurve);
        return null;
    }

    private static FloatFormFieldPlan<T> FloatForm<T>(FieldInfo field, Func<T, float[]> toArray, Func<float[], T> fromArray) =>
        new(field, toArray, fromArray);

    private static FieldPlan Create(Type generic, Type argument, FieldInfo field) =>
        (FieldPlan)Activator.CreateInstance(generic.MakeGenericType(argument), field)!;
}
