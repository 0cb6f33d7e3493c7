namespace HalvexFramework.Serialization;

/// <summary>The field plans generated at build time for the record classes of one assembly.</summary>
public interface IRecordFieldTable
{
    /// <summary>
    /// The plans of the stored fields of <paramref name="type"/> (a class of this table's assembly) in the order
    /// the reflection path finds them; null for a class the generator left to that path.
    /// </summary>
    FieldPlan[]? GetFields(Type type);
}
