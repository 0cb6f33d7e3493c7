/*
 * Turns a project's JSON text into an InputAxisMap. ForProject chooses between the file and the
 * built-in map, Parse checks the outer structure, and ReadAxis builds one entry at a time, with
 * Named, Number and Flag converting the field values. A place string grows on the way down, from
 * file to entry to field, so the helper that finds a fault can report where it sits. Faults in the
 * content travel as InvalidDataException, which ForProject turns into a logged error; a direct
 * caller of Parse has to catch it.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.InputSystem;

/// <summary>
/// A project's axis map, <see cref="FileName"/> in the project folder: {"axes": [{"name": ..., "source": ..., ...}]}.
/// Keys and pad axes are given by name or number; fields left out keep the <see cref="InputAxis"/> defaults.
/// </summary>
public static class InputAxisFile
{
    public const string FileName = "InputAxes.json";

    /// <summary>The project's map; the default map without the file, and with a broken one after an error naming the fault.</summary>
    public static InputAxisMap ForProject(string projectFolder)
    {
        string path = Path.Combine(projectFolder, FileName);
        if (!File.Exists(path))
        {
            return InputAxisMap.CreateDefault();
        }

        try
        {
            // One faulty entry discards the whole file, since the exception leaves Parse before
            // the map is returned; file entries are not mixed with the defaults.
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error(ex.Message + " The default axis map is used.");
            return InputAxisMap.CreateDefault();
        }
    }

    /// <summary>Reads a map; a fault is an <see cref="InvalidDataException"/> naming the file, the entry, the key and the value.</summary>
    public static InputAxisMap Parse(string json, string fileName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{fileName}: not valid JSON ({ex.Message}).", ex);
        }

        // The elements read from the document's memory, so it stays open until the map is built;
        // the map itself keeps no elements.
        using (document)
        {
            // The kind is tested first because TryGetProperty throws InvalidOperationException on
            // a non-object, which ForProject does not catch. An empty array passes and gives a map
            // without axes, not the default one.
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("axes", out JsonElement axes) || axes.ValueKind != JsonValueKind.Array)
            {
                throw new InvalidDataException($"{fileName}: the file needs an array \"axes\".");
            }

            var map = new InputAxisMap();
            int index = 0;
            foreach (JsonElement entry in axes.EnumerateArray())
            {
                map.Add(ReadAxis(entry, $"{fileName}: axes[{index}]"));
                index++;
            }

            return map;
        }
    }

    private static InputAxis ReadAxis(JsonElement entry, string place)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{place} is not an object.");
        }

        // Looked up ahead of the field loop because the constructor needs the name and later
        // messages quote it, so "name" may stand anywhere in the entry.
        if (!entry.TryGetProperty("name", out JsonElement name) || name.ValueKind != JsonValueKind.String
            || string.IsNullOrEmpty(name.GetString()))
        {
            throw new InvalidDataException($"{place}: \"name\" must be a text that is not empty.");
        }

        var axis = new InputAxis(name.GetString()!);
        foreach (JsonProperty field in entry.EnumerateObject())
        {
            string at = $"{place} (\"{axis.name}\"), \"{field.Name}\"";
            JsonElement value = field.Value;
            switch (field.Name)
            {
                // Already read above; without this case it would reach the default branch as an
                // unknown field.
                case "name":
                    break;
                case "source":
                    axis.source = Named<InputAxisSource>(value, at);
                    break;
                case "positive":
                    axis.positiveButton = Named<KeyCode>(value, at);
                    break;
                case "negative":
                    axis.negativeButton = Named<KeyCode>(value, at);
                    break;
                case "altPositive":
                    axis.altPositiveButton = Named<KeyCode>(value, at);
                    break;
                case "altNegative":
                    axis.altNegativeButton = Named<KeyCode>(value, at);
                    break;
                case "gravity":
                    axis.gravity = Number(value, at);
                    break;
                case "sensitivity":
                    axis.sensitivity = Number(value, at);
                    break;
                case "dead":
                    axis.dead = Number(value, at);
                    break;
                case "snap":
                    axis.snap = Flag(value, at);
                    break;
                case "invert":
                    axis.invert = Flag(value, at);
                    break;
                case "axis":
                    axis.axis = Named<GamepadAxis>(value, at);
                    break;
                default:
                    // Matching is case-sensitive, so "Gravity" stops the load instead of silently
                    // leaving gravity at its default.
                    throw new InvalidDataException($"{at} is not a field of an axis.");
            }
        }

        return axis;
    }

    // A name of the enumeration, or one of its numbers; anything else is refused rather than read as "none".
    private static T Named<T>(JsonElement value, string at)
        where T : struct, Enum
    {
        // Enum.TryParse also accepts digits in a string, so the int test turns them away: for
        // InputAxisSource, "Gamepad" is taken, while "4" and "gamepad" are refused.
        if (value.ValueKind == JsonValueKind.String && Enum.TryParse(value.GetString(), ignoreCase: false, out T named)
            && !int.TryParse(value.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _) && Enum.IsDefined(named))
        {
            return named;
        }

        // For InputAxisSource an unquoted 4 gives Gamepad and 9 is refused as undefined. IsDefined
        // throws ArgumentException when T is not backed by int, so T must be.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) && Enum.IsDefined(typeof(T), number))
        {
            return (T)Enum.ToObject(typeof(T), number);
        }

        throw new InvalidDataException($"{at}: {value.GetRawText()} is no {typeof(T).Name}.");
    }

    /// <summary>
    /// TryGetSingle can succeed with infinity for a value beyond float's range, such as 1e39, hence
    /// the IsFinite test.
    /// </summary>
    private static float Number(JsonElement value, string at) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number)
            ? number
            : throw new InvalidDataException($"{at}: {value.GetRawText()} is not a finite number.");

    /// <summary>
    /// Takes the JSON literals; the text "true" and the number 1 are refused.
    /// </summary>
    private static bool Flag(JsonElement value, string at) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new InvalidDataException($"{at}: {value.GetRawText()} is not true or false."),
    };
}
