namespace HalvexFramework.Serialization;

/// <summary>
/// Marks the constructor loading makes a record with when its parameterless one builds defaults that the data
/// usually replaces: that constructor leaves them out, and the record's <c>SetData</c> makes those the data lacks.
/// </summary>
public readonly struct RecordReading
{
}
