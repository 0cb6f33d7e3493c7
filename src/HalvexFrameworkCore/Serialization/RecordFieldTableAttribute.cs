namespace HalvexFramework.Serialization;

/// <summary>Names the class that holds the field plans generated at build time for the record classes of this assembly.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = false)]
public sealed class RecordFieldTableAttribute : Attribute
{
    public RecordFieldTableAttribute(Type table) => Table = table;

    /// <summary>A class with a public empty constructor that implements <see cref="IRecordFieldTable"/>.</summary>
    public Type Table { get; }
}
