/*
 * Turns a JSON file into a Material or a GUISkin when AssetLoader.Create asks for one.
 * ReadMaterial and ReadSkin parse the whole file, walk its properties in file order and give each
 * value to a typed reader that checks it before converting it. Texture and font paths go back
 * through the same AssetLoader and so share its cache. No state is kept here: the file name and
 * dotted key are passed down the calls, so that an error deep inside a style can say where it
 * arose. Keys are matched case-sensitively, and an unknown one stops the load.
 */
using System.Text.Json;
using Engine.ImmediateGUI;
using Engine.Mathematics;

namespace Engine.Content;

/// <summary>Reads the engine's JSON asset files (materials, GUI skins); errors name the file, key and value.</summary>
internal static class AssetFiles
{
    /// <summary>
    /// A key the file leaves out keeps the value a new Material has. A key given twice is applied
    /// twice, so the last one wins.
    /// </summary>
    public static Material ReadMaterial(AssetLoader loader, string relativePath, string fullPath)
    {
        using JsonDocument document = Parse(relativePath, fullPath);
        var material = new Material();
        foreach (JsonProperty property in Object(document.RootElement, relativePath, "").EnumerateObject())
        {
            JsonElement value = property.Value;
            switch (property.Name)
            {
                case "shader":
                    material.shader = String(value, relativePath, "shader");
                    break;
                case "color":
                    material.color = ReadColor(value, relativePath, "color");
                    break;
                case "mainTexture":
                    material.mainTexture = Nested<Texture2D>(loader, value, relativePath, "mainTexture");
                    break;
                case "colors":
                    foreach (JsonProperty entry in Object(value, relativePath, "colors").EnumerateObject())
                    {
                        // Entry names are not checked against a list, unlike the top-level keys;
                        // each is passed to the material as it stands.
                        material.SetColor(entry.Name, ReadColor(entry.Value, relativePath, "colors." + entry.Name));
                    }

                    break;
                case "floats":
                    foreach (JsonProperty entry in Object(value, relativePath, "floats").EnumerateObject())
                    {
                        material.SetFloat(entry.Name, Number(entry.Value, relativePath, "floats." + entry.Name));
                    }

                    break;
                default:
                    throw UnknownKey(relativePath, property.Name);
            }
        }

        return material;
    }

    public static GUISkin ReadSkin(AssetLoader loader, string relativePath, string fullPath)
    {
        using JsonDocument document = Parse(relativePath, fullPath);
        // CreateDefault builds a new skin at each call, so ReadStyle can change its styles in
        // place without touching another skin, and keys the file omits keep the built-in look.
        var skin = GUISkin.CreateDefault();
        foreach (JsonProperty property in Object(document.RootElement, relativePath, "").EnumerateObject())
        {
            JsonElement value = property.Value;
            switch (property.Name)
            {
                case "font":
                    skin.font = Nested<Font>(loader, value, relativePath, "font");
                    break;
                case "box":
                    ReadStyle(loader, skin.box, value, relativePath, "box");
                    break;
                case "button":
                    ReadStyle(loader, skin.button, value, relativePath, "button");
                    break;
                case "label":
                    ReadStyle(loader, skin.label, value, relativePath, "label");
                    break;
                case "customStyles":
                    foreach (JsonProperty entry in Object(value, relativePath, "customStyles").EnumerateObject())
                    {
                        // A custom style starts from a bare GUIStyle, not from a built-in one. Its
                        // name must be set before AddCustomStyle, which uses it as the key.
                        var style = new GUIStyle { name = entry.Name };
                        ReadStyle(loader, style, entry.Value, relativePath, "customStyles." + entry.Name);
                        skin.AddCustomStyle(style);
                    }

                    break;
                default:
                    throw UnknownKey(relativePath, property.Name);
            }
        }

        return skin;
    }

    /// <summary>
    /// Writes into the style it is given, so properties missing from the element stay as the caller
    /// set them up.
    /// </summary>
    private static void ReadStyle(AssetLoader loader, GUIStyle style, JsonElement element, string file, string key)
    {
        foreach (JsonProperty property in Object(element, file, key).EnumerateObject())
        {
            string path = key + "." + property.Name;
            JsonElement value = property.Value;
            switch (property.Name)
            {
                case "font":
                    style.font = Nested<Font>(loader, value, file, path);
                    break;
                case "fontSize":
                    style.fontSize = Int(value, file, path);
                    break;
                case "fontStyle":
                    style.fontStyle = Enum<FontStyle>(value, file, path);
                    break;
                case "alignment":
                    style.alignment = Enum<TextAnchor>(value, file, path);
                    break;
                case "clipping":
                    style.clipping = Enum<TextClipping>(value, file, path);
                    break;
                case "wordWrap":
                    style.wordWrap = value.ValueKind switch
                    {
                        JsonValueKind.True => true,
                        JsonValueKind.False => false,
                        _ => throw BadValue(file, path, value, "true or false"),
                    };
                    break;
                case "padding":
                    float[] sides = Numbers(value, file, path, 4, 4);
                    // Checked before the casts below, which cannot represent numbers outside the
                    // int range. The upper bound is 2^31 itself because int.MaxValue has no exact
                    // float: the largest float that passes is 2147483520. Fractions are cut toward
                    // zero, so 3.7 becomes 3.
                    if (Array.Exists(sides, side => side is < int.MinValue or >= 2147483648f))
                    {
                        throw BadValue(file, path, value, "an array of 4 numbers within the whole-number range");
                    }

                    style.padding = new RectOffset((int)sides[0], (int)sides[1], (int)sides[2], (int)sides[3]);
                    break;
                case "normal":
                    // Starts from an empty state, so fields left out here do not keep the colours
                    // the style had before.
                    style.normal = ReadState(loader, new GUIStyleState(), value, file, path);
                    break;
                case "hover":
                    // Starts from a copy of normal as read so far, so normal must come before
                    // hover in the file for its values to carry over. The style's earlier hover is
                    // dropped: a skin file that gives button only a hover textColor gets the 0.3
                    // grey background of normal, not the 0.4 grey of the built-in hover. The same
                    // holds for active.
                    style.hover = ReadState(loader, style.normal.Copy(), value, file, path);
                    break;
                case "active":
                    style.active = ReadState(loader, style.normal.Copy(), value, file, path);
                    break;
                default:
                    throw UnknownKey(file, path);
            }
        }
    }

    /// <summary>
    /// Changes and returns the state passed in; the caller's choice of that state decides what
    /// omitted fields fall back to.
    /// </summary>
    private static GUIStyleState ReadState(AssetLoader loader, GUIStyleState state, JsonElement element, string file, string key)
    {
        foreach (JsonProperty property in Object(element, file, key).EnumerateObject())
        {
            string path = key + "." + property.Name;
            switch (property.Name)
            {
                case "textColor":
                    state.textColor = ReadColor(property.Value, file, path);
                    break;
                case "backgroundColor":
                    state.backgroundColor = ReadColor(property.Value, file, path);
                    break;
                case "background":
                    state.background = Nested<Texture2D>(loader, property.Value, file, path);
                    break;
                default:
                    throw UnknownKey(file, path);
            }
        }

        return state;
    }

    /// <summary>
    /// Loads an asset named by path. The loader's own error knows nothing of the file that named
    /// the asset, so it is wrapped with that file and key and kept as the inner exception.
    /// Exceptions of other kinds pass through unchanged.
    /// </summary>
    private static T Nested<T>(AssetLoader loader, JsonElement value, string file, string key)
        where T : Objects.EngineObject
    {
        string path = String(value, file, key);
        try
        {
            return loader.Load<T>(path);
        }
        catch (Exception e) when (e is FileNotFoundException or ArgumentException or InvalidDataException)
        {
            throw new InvalidDataException($"Asset file \"{file}\": key \"{key}\" names \"{path}\", which cannot be loaded: {e.Message}", e);
        }
    }

    /// <summary>
    /// The caller owns the returned document and must dispose it, but only after its last read,
    /// since each JsonElement reads from the document's memory. Errors from reading the file itself
    /// are not wrapped.
    /// </summary>
    private static JsonDocument Parse(string file, string fullPath)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllBytes(fullPath), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Asset file \"{file}\" is not valid JSON: {e.Message}", e);
        }

        // Checked once here so that no later read of a key or text fails.
        if (JsonText.TryFindUnreadable(document.RootElement, out string place, out string text))
        {
            // The caller never receives the document on this path, so its using statement cannot
            // release it.
            document.Dispose();
            throw new InvalidDataException($"Asset file \"{file}\": key \"{place.TrimStart('.')}\" holds {text}, which {JsonText.Fault}.");
        }

        return document;
    }

    /// <summary>
    /// Alpha is optional: [1, 0.5, 0] gives an opaque colour with alpha 1. Components are not
    /// clamped to the range 0 to 1.
    /// </summary>
    private static Color ReadColor(JsonElement value, string file, string key)
    {
        float[] c = Numbers(value, file, key, 3, 4);
        return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
    }

    private static float[] Numbers(JsonElement value, string file, string key, int min, int max)
    {
        string expected = min == max ? $"an array of {min} numbers" : $"an array of {min} to {max} numbers";
        // The kind is tested first because GetArrayLength throws on anything but an array.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < min || value.GetArrayLength() > max)
        {
            throw BadValue(file, key, value, expected);
        }

        float[] result = new float[value.GetArrayLength()];
        // Moves on in the finite check below, once per item and only after the item has been
        // stored at this index.
        int i = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out result[i]))
            {
                throw BadValue(file, key, value, expected);
            }

            // A float takes 1e39 as infinity; nothing in these files means that.
            if (!float.IsFinite(result[i++]))
            {
                throw BadValue(file, key, value, expected + " within the float range");
            }
        }

        return result;
    }

    private static JsonElement Object(JsonElement value, string file, string key) =>
        value.ValueKind == JsonValueKind.Object ? value : throw BadValue(file, key, value, "an object");

    private static string String(JsonElement value, string file, string key) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw BadValue(file, key, value, "a string");

    private static float Number(JsonElement value, string file, string key) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f) && float.IsFinite(f) ? f : throw BadValue(file, key, value, "a number within the float range");

    /// <summary>
    /// TryGetInt32 returns false for a fraction such as 12.5 or a number outside the int range, so
    /// neither is rounded or wrapped.
    /// </summary>
    private static int Int(JsonElement value, string file, string key) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) ? i : throw BadValue(file, key, value, "a whole number");

    /// <summary>
    /// Takes a defined member by number or by name in any case. T must have int as its underlying
    /// type, because IsDefined throws when given an int for an enum of another type.
    /// </summary>
    private static T Enum<T>(JsonElement value, string file, string key)
        where T : struct, Enum
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) && System.Enum.IsDefined(typeof(T), number))
        {
            return (T)System.Enum.ToObject(typeof(T), number);
        }

        // TryParse also accepts digits as text, so the last test turns away "1" in quotes; numbers
        // belong in the branch above. The order matters: TryParse fails on empty text, so index 0
        // exists when it is read. IsDefined refuses a comma-separated list whose combined value is
        // not a member.
        if (value.ValueKind == JsonValueKind.String && System.Enum.TryParse<T>(value.GetString(), ignoreCase: true, out T named)
            && System.Enum.IsDefined(named) && !char.IsDigit(value.GetString()![0]))
        {
            return named;
        }

        throw BadValue(file, key, value, "one of " + string.Join(", ", System.Enum.GetNames<T>()));
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions. GetRawText quotes the value as written in the file and needs the document still
    /// open.
    /// </summary>
    private static InvalidDataException BadValue(string file, string key, JsonElement value, string expected) =>
        new($"Asset file \"{file}\": key \"{key}\" has value {value.GetRawText()}; expected {expected}.");

    private static InvalidDataException UnknownKey(string file, string key) =>
        new($"Asset file \"{file}\": unknown key \"{key}\".");
}
