using System.Runtime.CompilerServices;

namespace HalvexFramework.Serialization;

/// <summary>
/// Reads and writes one field of a record class at the field's place in the object. One routine per stored type
/// serves every field of that type, so the fields of a class need no code made or compiled for them.
/// </summary>
internal sealed class FieldAtOffset<T>
{
    private readonly nint offset;

    // The field's own type when it is narrower than T (a record field read as object): other values are refused as a cast would.
    private readonly Type? narrower;

    private FieldAtOffset(nint offset, Type? narrower)
    {
        this.offset = offset;
        this.narrower = narrower;
    }

    /// <summary>
    /// The field, located in <paramref name="sample"/> (an object of its class or a class derived from it); null
    /// unless T is the field's type, an enumeration's four-byte number, or for a reference field a type it converts to.
    /// </summary>
    public static FieldAtOffset<T>? Of(in StoredField field, object sample)
    {
        Type type = field.FieldType;
        bool fits = typeof(T).IsValueType
            ? type == typeof(T) || (typeof(T) == typeof(int) && EnumFieldPlan.Serves(type))
            : !type.IsValueType && typeof(T).IsAssignableFrom(type);
        return field.IsStatic || !fits
            ? null
            : new FieldAtOffset<T>(field.OffsetIn(sample), typeof(T).IsValueType || type == typeof(T) ? null : type);
    }

    public T Get(object instance) => Unsafe.As<byte, T>(ref Unsafe.AddByteOffset(ref FieldPlace.Data(instance), offset));

    public void Set(object instance, T value)
    {
        if (narrower is not null && value is not null && !narrower.IsInstanceOfType(value))
        {
            throw new InvalidCastException($"A {value.GetType()} cannot be stored in a field of {narrower}.");
        }

        Unsafe.As<byte, T>(ref Unsafe.AddByteOffset(ref FieldPlace.Data(instance), offset)) = value;
    }
}
