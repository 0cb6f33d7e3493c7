using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Serialization;

/// <summary>
/// The plans the generated field tables are made of, one kind per way of storing a field. The generator picks
/// the kind by the field's type as the reflection path would, and hands over typed accessors, so reading and
/// writing needs no code made at run time.
/// </summary>
public static class FieldPlans
{
    /// <summary>An int, enumeration, float, bool or string field.</summary>
    public static FieldPlan Value<T>(string name, bool isVariableField, Func<object, T> get, Action<object, T> set) =>
        new ValueFieldPlan<T>(name, typeof(T), isVariableField, get, set);

    /// <summary>An enumeration field whose number is an int or uint; the accessors convert bit for bit.</summary>
    public static FieldPlan Enum(string name, Type fieldType, bool isVariableField, Func<object, int> get, Action<object, int> set) =>
        new EnumFieldPlan(name, fieldType, isVariableField, get, set);

    /// <summary>An int, float, bool or string array field.</summary>
    public static FieldPlan Array<T>(string name, bool isVariableField, Func<object, T[]?> get, Action<object, T[]?> set) =>
        new ArrayFieldPlan<T>(name, typeof(T[]), isVariableField, get, set);

    /// <summary>A field holding one record.</summary>
    public static FieldPlan Record(string name, Type fieldType, bool isVariableField, Func<object, object?> get, Action<object, object?> set) =>
        new RecordFieldPlan(name, fieldType, isVariableField, get, set);

    /// <summary>A field holding an array of records.</summary>
    public static FieldPlan RecordArray<T>(string name, bool isVariableField, Func<object, T?[]?> get, Action<object, T?[]?> set)
        where T : class, IBaseData =>
        new RecordArrayFieldPlan<T>(name, typeof(T[]), isVariableField, get, set);

    /// <summary>A vector, rectangle, colour, an array of one of them, or a curve.</summary>
    public static FieldPlan FloatForm<T>(string name, bool isVariableField, Func<object, T> get, Action<object, T> set) =>
        new FloatFormFieldPlan<T>(name, typeof(T), isVariableField, get, set);

    /// <summary>A layer mask field.</summary>
    public static FieldPlan LayerMask(string name, bool isVariableField, Func<object, LayerMask> get, Action<object, LayerMask> set) =>
        new LayerMaskFieldPlan(name, typeof(LayerMask), isVariableField, get, set);

    /// <summary>A field holding an engine asset.</summary>
    public static FieldPlan Asset(string name, Type fieldType, bool isVariableField, Func<object, EngineObject?> get, Action<object, EngineObject?> set) =>
        new AssetFieldPlan(name, fieldType, isVariableField, get, set);

    /// <summary>A field of no stored kind, written by the kind of its value and never read back.</summary>
    public static FieldPlan RuntimeKind(string name, Type fieldType, bool isVariableField, Func<object, object?> get) =>
        new RuntimeKindFieldPlan(name, fieldType, isVariableField, get);
}
