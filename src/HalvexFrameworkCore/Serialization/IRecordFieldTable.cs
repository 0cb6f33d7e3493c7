namespace HalvexFramework.Serialization;

/// <summary>The record class data and constructors generated at build time for the record classes of one assembly.</summary>
public interface IRecordFieldTable
{
    /// <summary>
    /// One line per record class the generator serves: its full name, then its stored fields in the order the
    /// reflection path finds them, separated by spaces. A field is its name, then "^" and how many base classes up it is
    /// declared when not in the class itself, then "!" when its first editor info annotation marks it as holding
    /// game-variable keys. Read by <see cref="RecordFieldTableReader"/>.
    /// </summary>
    string Fields { get; }

    /// <summary>
    /// Fills <paramref name="fields"/> with the stored fields of the class on line <paramref name="line"/> (from 0) of
    /// <see cref="Fields"/>, in that line's order: each field's type, where it lies from <paramref name="origin"/> (the
    /// first byte after the header of <paramref name="sample"/>, an object of the class) and its inline mark. False
    /// where the table does not locate that class's fields; its plans then find them by reflection.
    /// </summary>
    bool Locate(int line, object sample, ref byte origin, Span<FieldLocation> fields);

    /// <summary>A new record of <paramref name="type"/> made by its public parameterless constructor; null for a class the generator left out.</summary>
    object? CreateInstance(Type type);

    /// <summary>
    /// A new record of <paramref name="type"/> made to be read from data by its constructor that takes a
    /// <see cref="RecordReading"/>; null for a class without one.
    /// </summary>
    object? CreateForReading(Type type);

    /// <summary>
    /// A new settings object of <paramref name="type"/> made by its public constructor that takes the project asset it
    /// loads from; null for a class without one.
    /// </summary>
    CoreSettings? CreateSettings(Type type, HalvexProjectAsset project);
}
