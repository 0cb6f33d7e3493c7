using System.Collections.Concurrent;
using System.Reflection;
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Serialization;

/// <summary>
/// The stored fields of one record class and how each is handled, built once per class: from the table generated
/// at build time for the class's assembly when it has one for the class, else from the class's reflection data.
/// </summary>
internal sealed class RecordPlan
{
    private static readonly ConcurrentDictionary<Type, RecordPlan> Plans = new();
    private static readonly ConcurrentDictionary<Assembly, IRecordFieldTable?> Tables = new();
    private static readonly HashSet<Type> FloatForms =
    [
        typeof(Vector2), typeof(Vector2[]), typeof(Vector3), typeof(Vector3[]), typeof(Vector4), typeof(Vector4[]),
        typeof(Rect), typeof(Rect[]), typeof(Color), typeof(Color[]), typeof(AnimationCurve),
    ];

    private readonly FieldPlan[] fields;

    private RecordPlan(FieldPlan[] fields, bool generated)
    {
        this.fields = fields;
        IsGenerated = generated;
    }

    /// <summary>The plan came from a table generated at build time.</summary>
    public bool IsGenerated { get; }

    public IReadOnlyList<FieldPlan> Fields => fields;

    public static RecordPlan For(Type type) => Plans.GetOrAdd(type, static t =>
        Generated(t) is { } generated ? new RecordPlan(generated, true) : Reflected(t));

    /// <summary>The plan built from reflection data, whether or not the class has a generated one.</summary>
    public static RecordPlan Reflected(Type type)
    {
        IReadOnlyList<FieldInfo> stored = ReflectionTypeHandler.Instance.GetFields(type);
        var fields = new FieldPlan[stored.Count];
        for (int i = 0; i < fields.Length; i++)
        {
            fields[i] = Build(stored[i]);
        }

        return new RecordPlan(fields, false);
    }

    /// <summary>The plans generated for the class at build time, or null when its assembly has none for it.</summary>
    internal static FieldPlan[]? Generated(Type type) => TableOf(type.Assembly)?.GetFields(type);

    /// <summary>The table generated at build time for the assembly, or null when it was built without one.</summary>
    internal static IRecordFieldTable? TableOf(Assembly assembly) =>
        Tables.GetOrAdd(assembly, static a =>
            a.GetCustomAttribute<RecordFieldTableAttribute>()?.Table is { } table && typeof(IRecordFieldTable).IsAssignableFrom(table)
                ? (IRecordFieldTable?)Activator.CreateInstance(table)
                : null);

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
        if (EnumFieldPlan.Serves(type))
        {
            return new EnumFieldPlan(field);
        }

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

        if (FloatForms.Contains(type))
        {
            return Create(typeof(FloatFormFieldPlan<>), type, field);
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

    private static FieldPlan Create(Type generic, Type argument, FieldInfo field) =>
        (FieldPlan)Activator.CreateInstance(generic.MakeGenericType(argument), field)!;
}
