/*
 * Wraps System.Text.Json so that callers turn JSON elements into checked C# values in one
 * expression. Parse opens the document, then each typed method tests the element's kind and either
 * returns the value or throws an InvalidDataException built by Bad. Callers pass the key as a
 * path, which they grow with At and Child while descending, so a message can point at a nested
 * element. The only state is the file name used in messages.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine.Animations;

/// <summary>Reading helpers for the animation files; every error names the file, the key and the value.</summary>
internal readonly struct AnimationFileReader
{
    /// <summary>
    /// Goes into messages and the extension check only; Parse opens the separate full path it is
    /// given.
    /// </summary>
    private readonly string file;

    public AnimationFileReader(string file)
    {
        this.file = file;
    }

    /// <summary>
    /// The caller must dispose the document, and elements read from it are usable only until then.
    /// Only malformed JSON is turned into InvalidDataException; I/O errors from reading the file
    /// pass through unchanged.
    /// </summary>
    public JsonDocument Parse(string fullPath)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllBytes(fullPath), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Asset file \"{file}\" is not valid JSON: {e.Message}", e);
        }
    }

    public void RequireExtension(string extension, string kind)
    {
        if (!file.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
        {
            throw new InvalidDataException($"Asset \"{file}\" is not {kind}: expected a file ending in {extension}.");
        }
    }

    /// <summary>
    /// Returns the element it was given, so a caller can check the kind and enumerate in one chain.
    /// </summary>
    public JsonElement Object(JsonElement value, string key) =>
        value.ValueKind == JsonValueKind.Object ? value : throw Bad(key, value, "an object");

    public JsonElement Array(JsonElement value, string key) =>
        value.ValueKind == JsonValueKind.Array ? value : throw Bad(key, value, "an array");

    public string String(JsonElement value, string key) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Bad(key, value, "a string");

    public string Name(JsonElement value, string key)
    {
        string text = String(value, key);
        return text.Length > 0 ? text : throw Bad(key, value, "a name that is not empty");
    }

    public bool Bool(JsonElement value, string key) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Bad(key, value, "true or false"),
    };

    public float Number(JsonElement value, string key) =>
        TryFloat(value, out float f) ? f : throw Bad(key, value, "a finite number");

    public float NonNegative(JsonElement value, string key)
    {
        float f = Number(value, key);
        return f >= 0f ? f : throw Bad(key, value, "a number of 0 or more");
    }

    /// <summary>
    /// Accepts whole numbers written with a fraction or exponent: 3.0 fails TryGetInt32, then
    /// passes as a float equal to its floor. 3.5 is refused.
    /// </summary>
    public int Int(JsonElement value, string key)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i)) return i;
        if (TryFloat(value, out float f) && f == MathF.Floor(f) && f >= int.MinValue && f <= int.MaxValue) return (int)f;
        throw Bad(key, value, "a whole number");
    }

    public T Enum<T>(JsonElement value, string key)
        where T : struct, System.Enum
    {
        // Enum.TryParse also accepts numbers inside strings, so "1" would pass as a name; the
        // first-character tests refuse that. An empty string fails TryParse, so index 0 exists
        // whenever it is read.
        if (value.ValueKind == JsonValueKind.String && System.Enum.TryParse(value.GetString(), ignoreCase: false, out T named)
            && System.Enum.IsDefined(named) && !char.IsDigit(value.GetString()![0]) && value.GetString()![0] != '-')
        {
            return named;
        }

        // A plain JSON number is accepted if it is a defined value. T needs int as its underlying
        // type, because Enum.IsDefined throws when given an integer of another type.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) && System.Enum.IsDefined(typeof(T), number))
        {
            return (T)System.Enum.ToObject(typeof(T), number);
        }

        throw Bad(key, value, "one of " + string.Join(", ", System.Enum.GetNames<T>()));
    }

    /// <summary>The numbers of a key: [time, value] or [time, value, in tangent, out tangent].</summary>
    public float[] Key(JsonElement value, string key)
    {
        if (value.ValueKind != JsonValueKind.Array || (value.GetArrayLength() != 2 && value.GetArrayLength() != 4))
        {
            throw Bad(key, value, "[time, value] or [time, value, in tangent, out tangent]");
        }

        float[] numbers = new float[value.GetArrayLength()];
        int i = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            // A bad item is reported with the whole array as the value, since key names the array.
            if (!TryFloat(item, out numbers[i++])) throw Bad(key, value, "finite numbers");
        }

        return numbers;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions.
    /// </summary>
    public InvalidDataException Bad(string key, JsonElement value, string expected) =>
        new($"Asset file \"{file}\": key \"{key}\" has value {Describe(value)}; expected {expected}.");

    public InvalidDataException Fault(string key, JsonElement value, string fault) =>
        new($"Asset file \"{file}\": key \"{key}\" has value {Describe(value)}: {fault}.");

    public InvalidDataException UnknownKey(string key) => new($"Asset file \"{file}\": unknown key \"{key}\".");

    public InvalidDataException Missing(string key) => new($"Asset file \"{file}\": key \"{key}\" is missing.");

    public static string At(string key, int index) => key + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";

    /// <summary>
    /// At the root the key is empty and no dot is added: "" and "name" give "name", while
    /// "curves[2]" and "keys" give "curves[2].keys".
    /// </summary>
    public static string Child(string key, string name) => key.Length == 0 ? name : key + "." + name;

    private static bool TryFloat(JsonElement item, out float number)
    {
        number = 0f;
        if (item.ValueKind != JsonValueKind.Number || !item.TryGetDouble(out double d)) return false;
        number = (float)d;
        // Tested after narrowing, because 1e39 is finite as a double but becomes infinity as a
        // float.
        return float.IsFinite(number);
    }

    private static string Describe(JsonElement value)
    {
        string text = value.GetRawText();
        // Keeps long values from flooding the message: 61 characters become the first 57 plus
        // three dots, 60 in all.
        return text.Length > 60 ? text[..57] + "..." : text;
    }
}
