using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Serialization;

/// <summary>
/// The stored fields of one record class and how each is handled, built once per class: from the data generated at
/// build time for the class's assembly when it has some for the class, else from the class's reflection data.
/// </summary>
internal sealed class RecordPlan
{
    private static readonly ConcurrentDictionary<Type, RecordPlan> Plans = new();
    private static readonly ConcurrentDictionary<Assembly, RecordFieldTableReader?> Tables = new();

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
        // As for a generated plan, an empty object of the class locates the fields (a generic record class has no
        // generated plan): compiling an accessor per field would load the expression compiler during the start.
        object? sample = stored.Count > 0 && type.IsClass && !type.IsAbstract && !type.IsArray && !type.ContainsGenericParameters
            ? RuntimeHelpers.GetUninitializedObject(type)
            : null;
        var fields = new FieldPlan[stored.Count];
        for (int i = 0; i < fields.Length; i++)
        {
            fields[i] = Build(new StoredField(stored[i], FieldPlan.IsVariable(stored[i])), sample);
        }

        return new RecordPlan(fields, false);
    }

    /// <summary>The plans generated for the class at build time, or null when its assembly has none for it.</summary>
    internal static FieldPlan[]? Generated(Type type) => ReaderOf(type.Assembly)?.GetFields(type);

    /// <summary>The table generated at build time for the assembly, or null when it was built without one.</summary>
    internal static IRecordFieldTable? TableOf(Assembly assembly) => ReaderOf(assembly)?.Table;

    private static RecordFieldTableReader? ReaderOf(Assembly assembly) =>
        Tables.GetOrAdd(assembly, static a =>
            a.GetCustomAttribute<RecordFieldTableAttribute>()?.Table is { } table && typeof(IRecordFieldTable).IsAssignableFrom(table)
                ? new RecordFieldTableReader((IRecordFieldTable)Activator.CreateInstance(table)!, a)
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

    /// <summary>
    /// The plan of one field, chosen by its declared type. With <paramref name="sample"/> (an object of the record
    /// class) the plan reaches the field at its place in the object; without, through accessors compiled for it.
    /// </summary>
    internal static FieldPlan Build(in StoredField field, object? sample)
    {
        Type type = field.FieldType;
        string name = field.Name;
        bool isVariableField = field.IsVariableField;
        if (field.IsInline)
        {
            (Func<object, object?> get, Action<object, object?> set) = Access<object?>(field, sample);
            return new InlineFieldPlan(name, type, get, set);
        }

        if (EnumFieldPlan.Serves(type))
        {
            (Func<object, int> get, Action<object, int> set) = Access<int>(field, sample);
            return new EnumFieldPlan(name, type, isVariableField, get, set);
        }

        if (type == typeof(int)) return Value<int>(field, sample);
        if (type == typeof(float)) return Value<float>(field, sample);
        if (type == typeof(bool)) return Value<bool>(field, sample);
        if (type == typeof(string)) return Value<string?>(field, sample);
        if (type.IsEnum)
        {
            // An enumeration of another size is rare enough to get a plan of its own type.
            return (FieldPlan)Activator.CreateInstance(typeof(ValueFieldPlan<>).MakeGenericType(type), field.Info, isVariableField)!;
        }

        if (type == typeof(int[])) return Array<int>(field, sample);
        if (type == typeof(float[])) return Array<float>(field, sample);
        if (type == typeof(bool[])) return Array<bool>(field, sample);
        if (type == typeof(string[])) return Array<string>(field, sample);

        if (typeof(IBaseData).IsAssignableFrom(type))
        {
            (Func<object, object?> get, Action<object, object?> set) = Access<object?>(field, sample);
            return new RecordFieldPlan(name, type, isVariableField, get, set);
        }

        if (type.IsArray && type.GetArrayRank() == 1 && typeof(IBaseData).IsAssignableFrom(type.GetElementType()))
        {
            (Func<object, object?[]?> get, Action<object, object?[]?> set) = Access<object?[]?>(field, sample);
            return new RecordArrayFieldPlan(name, type, isVariableField, get, set);
        }

        if (type == typeof(Vector2)) return FloatForm<Vector2>(field, sample);
        if (type == typeof(Vector2[])) return FloatForm<Vector2[]>(field, sample);
        if (type == typeof(Vector3)) return FloatForm<Vector3>(field, sample);
        if (type == typeof(Vector3[])) return FloatForm<Vector3[]>(field, sample);
        if (type == typeof(Vector4)) return FloatForm<Vector4>(field, sample);
        if (type == typeof(Vector4[])) return FloatForm<Vector4[]>(field, sample);
        if (type == typeof(Rect)) return FloatForm<Rect>(field, sample);
        if (type == typeof(Rect[])) return FloatForm<Rect[]>(field, sample);
        if (type == typeof(Color)) return FloatForm<Color>(field, sample);
        if (type == typeof(Color[])) return FloatForm<Color[]>(field, sample);
        if (type == typeof(AnimationCurve)) return FloatForm<AnimationCurve>(field, sample);

        if (type == typeof(LayerMask))
        {
            (Func<object, LayerMask> get, Action<object, LayerMask> set) = Access<LayerMask>(field, sample);
            return new LayerMaskFieldPlan(name, type, isVariableField, get, set);
        }

        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            (Func<object, EngineObject?> get, Action<object, EngineObject?> set) = Access<EngineObject?>(field, sample);
            return new AssetFieldPlan(name, type, isVariableField, get, set);
        }

        // Never read back, so it needs no setter.
        return new RuntimeKindFieldPlan(name, type, isVariableField, Getter<object?>(field, sample));
    }

    private static ValueFieldPlan<T> Value<T>(in StoredField field, object? sample)
    {
        (Func<object, T> get, Action<object, T> set) = Access<T>(field, sample);
        return new ValueFieldPlan<T>(field.Name, field.FieldType, field.IsVariableField, get, set);
    }

    private static ArrayFieldPlan<T> Array<T>(in StoredField field, object? sample)
    {
        (Func<object, T[]?> get, Action<object, T[]?> set) = Access<T[]?>(field, sample);
        return new ArrayFieldPlan<T>(field.Name, field.FieldType, field.IsVariableField, get, set);
    }

    private static FloatFormFieldPlan<T> FloatForm<T>(in StoredField field, object? sample)
    {
        (Func<object, T> get, Action<object, T> set) = Access<T>(field, sample);
        return new FloatFormFieldPlan<T>(field.Name, field.FieldType, field.IsVariableField, get, set);
    }

    private static (Func<object, T> Get, Action<object, T> Set) Access<T>(in StoredField field, object? sample)
    {
        if (sample is not null && FieldAtOffset<T>.Of(field, sample) is { } slot)
        {
            return (slot.Get, slot.Set);
        }

        FieldInfo info = field.Info;
        if (sample is not null && typeof(T) == typeof(object))
        {
            // A value-type record in a field is boxed either way; reflection reaches it with no code made for the field.
            return ((Func<object, T>)(object)new Func<object, object?>(info.GetValue), (Action<object, T>)(object)new Action<object, object?>(info.SetValue));
        }

        return (FieldAccess.Getter<T>(info), FieldAccess.Setter<T>(info));
    }

    private static Func<object, T> Getter<T>(in StoredField field, object? sample)
    {
        if (sample is not null && FieldAtOffset<T>.Of(field, sample) is { } slot)
        {
            return slot.Get;
        }

        FieldInfo info = field.Info;
        return sample is not null && typeof(T) == typeof(object)
            ? (Func<object, T>)(object)new Func<object, object?>(info.GetValue)
            : FieldAccess.Getter<T>(info);
    }
}
