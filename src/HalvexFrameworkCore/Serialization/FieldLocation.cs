namespace HalvexFramework.Serialization;

/// <summary>
/// What the generated table knows of one stored field at build time: its declared type, where it lies from the
/// first byte after an object's header, and whether it is stored inline. A field plan made from it needs no
/// reflection data of the field.
/// </summary>
public readonly struct FieldLocation
{
    public FieldLocation(Type fieldType, nint offset, bool isInline)
    {
        FieldType = fieldType;
        Offset = offset;
        IsInline = isInline;
    }

    public Type FieldType { get; }

    public nint Offset { get; }

    /// <summary>The field is marked <see cref="Attributes.StoredInlineAttribute"/>.</summary>
    public bool IsInline { get; }
}
