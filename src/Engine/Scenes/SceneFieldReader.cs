using System.Text.Json;

namespace Engine.Scenes;

/// <summary>One value of a scene file on its way into a field: read as the field's type, as the reflection path reads it.</summary>
public readonly struct SceneFieldReader
{
    private readonly JsonElement value;
    private readonly FieldValueReader.ReferenceLookup lookup;
    private readonly Func<string> where;

    internal SceneFieldReader(JsonElement value, FieldValueReader.ReferenceLookup lookup, Func<string> where)
    {
        this.value = value;
        this.lookup = lookup;
        this.where = where;
    }

    /// <summary>The value as <paramref name="type"/>; a struct of fields starts from <paramref name="current"/>.</summary>
    public object? Read(Type type, object? current) => FieldValueReader.Read(value, type, lookup, where, current);

    /// <summary>The error for a value a property's setter refused.</summary>
    public Exception Refused(Exception cause) =>
        new SceneFileException(where() + ": " + value.GetRawText() + " is refused: " + cause.Message, cause);
}
