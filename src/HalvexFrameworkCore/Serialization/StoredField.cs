using System.Reflection;
using HalvexFramework.Attributes;

namespace HalvexFramework.Serialization;

/// <summary>
/// One stored field as a field plan is built from: found by reflection, or located by the table generated at build
/// time, in which case its reflection data is looked up only for the rare plan that still needs it.
/// </summary>
internal readonly struct StoredField
{
    private readonly FieldInfo? info;
    private readonly Type? level;
    private readonly nint offset;

    public StoredField(FieldInfo field, bool isVariableField)
    {
        info = field;
        Name = field.Name;
        FieldType = field.FieldType;
        IsInline = field.IsDefined(typeof(StoredInlineAttribute), false);
        IsVariableField = isVariableField;
    }

    /// <summary>A field the generated table located; <paramref name="level"/> is the class that declares it.</summary>
    public StoredField(string name, Type level, in FieldLocation location, bool isVariableField)
    {
        this.level = level;
        Name = name;
        FieldType = location.FieldType;
        offset = location.Offset;
        IsInline = location.IsInline;
        IsVariableField = isVariableField;
        IsLocated = true;
    }

    public string Name { get; }

    public Type FieldType { get; }

    public bool IsInline { get; }

    public bool IsVariableField { get; }

    /// <summary>Where the field lies is known without an object to look in.</summary>
    public bool IsLocated { get; }

    public bool IsStatic => !IsLocated && info!.IsStatic;

    public FieldInfo Info => info ?? level!.GetField(Name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)!;

    /// <summary>How far the field lies from the first byte after the header of <paramref name="sample"/>, an object of its class.</summary>
    public nint OffsetIn(object sample) => IsLocated ? offset : FieldPlace.OffsetIn(sample, info!);
}
