namespace HalvexFramework.Serialization;

/// <summary>The field plans and constructors generated at build time for the record classes of one assembly.</summary>
public interface IRecordFieldTable
{
    /// <summary>
    /// The plans of the stored fields of <paramref name="type"/> (a class of this table's assembly) in the order
    /// the reflection path finds them; null for a class the generator left to that path.
    /// </summary>
    FieldPlan[]? GetFields(Type type);

    /// <summary>A new record of <paramref name="type"/> made by its public parameterless constructor; null for a class the generator left out.</summary>
    object? CreateInstance(Type type);

    /// <summary>
    /// A new record of <paramref name="type"/> made to be read from data by its constructor that takes a
    /// <see cref="RecordReading"/>; null for a class without one.
    /// </summary>
    object? CreateForReading(Type type);
}
