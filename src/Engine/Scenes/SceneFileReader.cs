/*
 * Turns JSON text into ObjectDescription trees that SceneBuilder can build from. ReadScene and
 * ReadTemplate take the same path: Parse loads the file, CheckText walks the tree looking for
 * unreadable text, and only then does ReadObject interpret it, calling itself for children and
 * ReadComponent for components. That order matters, because the reading step takes names and
 * strings without guarding against text that cannot be decoded. Unknown keys and wrong value kinds
 * in objects and components are errors, reported as SceneFileException with the file and the path
 * of the object. Component field values are not interpreted here but carried along as JSON for the
 * builder.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Content;
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>
/// Reads scene files ({"objects": [...]}) and template files (one object) into descriptions.
/// Component class names resolve only through <see cref="ComponentRegistry"/>. Safe to run off the
/// main thread: it creates no engine objects.
/// </summary>
internal static class SceneFileReader
{
    /// <summary>
    /// MaxDepth keeps its default of 64, so deeper nesting is a JSON error, which also bounds the
    /// recursion of CheckText and ReadObject.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static SceneDescription ReadScene(string fullPath, string displayName)
    {
        JsonElement root = Parse(fullPath, displayName);
        if (root.ValueKind == JsonValueKind.Object)
        {
            // Looking a key up compares it with every name, so no name may be unreadable.
            foreach (JsonProperty p in root.EnumerateObject())
            {
                if (!JsonText.IsReadable(p)) throw UnreadableKey("Scene file " + displayName, p);
            }
        }

        // Other top-level keys are ignored here, unlike unknown keys inside an object. The kind is
        // tested first because TryGetProperty throws on anything but an object.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out JsonElement objects) || objects.ValueKind != JsonValueKind.Array)
        {
            throw new SceneFileException("Scene file " + displayName + ": the top level must be an object with an \"objects\" array.");
        }

        // The whole file is checked before the first object is read, so unreadable text in the
        // last object is reported ahead of, say, a bad layer in the first.
        foreach (JsonElement o in objects.EnumerateArray()) CheckText(o, displayName, string.Empty);
        var roots = new List<ObjectDescription>();
        foreach (JsonElement o in objects.EnumerateArray()) roots.Add(ReadObject(o, displayName, string.Empty));
        return new SceneDescription(displayName, roots);
    }

    public static SceneDescription ReadTemplate(string fullPath, string displayName)
    {
        JsonElement root = Parse(fullPath, displayName);
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new SceneFileException("Template file " + displayName + ": the top level must be one object.");
        }

        CheckText(root, displayName, string.Empty);
        // A template has one root by construction, wrapped in a list so that the builder handles
        // it like a scene.
        return new SceneDescription(displayName, new List<ObjectDescription> { ReadObject(root, displayName, string.Empty) });
    }

    /// <summary>
    /// Gives back the root element, or throws SceneFileException when the file cannot be opened, is
    /// not UTF-8 or is not JSON. The full path is used for opening, the display name for messages.
    /// </summary>
    private static JsonElement Parse(string fullPath, string displayName)
    {
        string text;
        int badLine;
        try
        {
            text = TextFile.ReadAllText(fullPath, out badLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SceneFileException("File " + displayName + " cannot be read: " + e.Message, e);
        }

        // Line numbers here count from 1, so 0 means the text decoded cleanly.
        if (badLine > 0)
        {
            throw new SceneFileException("File " + displayName + " is not UTF-8 text: line " + badLine.ToString(CultureInfo.InvariantCulture) + " holds bytes that are no character.");
        }

        try
        {
            using var doc = JsonDocument.Parse(text, Options);
            // The clone outlives the document, which is disposed on return. Descriptions keep
            // elements of it, such as component fields, long after this method ends.
            return doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new SceneFileException("File " + displayName + " is not valid JSON (line " + ((e.LineNumber ?? 0) + 1).ToString(CultureInfo.InvariantCulture) + "): " + e.Message, e);
        }
    }

    // Every name and text the reader and the builder take, checked once before anything reads them, so
    // text no string can hold is a file error naming the object and field, never a failed read later.
    private static void CheckText(JsonElement o, string file, string parentPath)
    {
        // An entry of the wrong kind is passed over here, since ReadObject rejects it with a
        // message of its own.
        if (o.ValueKind != JsonValueKind.Object) return;
        string path = parentPath.Length == 0 ? NameForMessages(o) : parentPath + "/" + NameForMessages(o);
        string where = file + ", object \"" + path + "\"";
        foreach (JsonProperty p in o.EnumerateObject())
        {
            // This must come before the NameEquals calls and p.Name below, which need a key that
            // can be decoded.
            if (!JsonText.IsReadable(p)) throw UnreadableKey(where, p);
            // Components and children are walked separately so that the error can name the
            // component or child. If either is not an array, it goes to the general check below
            // and ReadObject later refuses its kind.
            if (p.NameEquals("components") && p.Value.ValueKind == JsonValueKind.Array)
            {
                foreach (JsonElement c in p.Value.EnumerateArray()) CheckComponentText(c, where);
            }
            else if (p.NameEquals("children") && p.Value.ValueKind == JsonValueKind.Array)
            {
                foreach (JsonElement c in p.Value.EnumerateArray()) CheckText(c, file, path);
            }
            else if (JsonText.TryFindUnreadable(p.Value, out string place, out string text))
            {
                throw Unreadable(where + ", \"" + p.Name + place + "\"", text);
            }
        }
    }

    private static void CheckComponentText(JsonElement c, string where)
    {
        if (c.ValueKind != JsonValueKind.Object) return;
        // The type is looked up in a pass of its own, because it may stand after the key at fault
        // and the message should still name it. Keys have not been checked at this point, hence
        // the IsReadable test on each.
        string type = "(no type)";
        foreach (JsonProperty p in c.EnumerateObject())
        {
            if (JsonText.IsReadable(p) && p.NameEquals("type") && p.Value.ValueKind == JsonValueKind.String)
            {
                // A type that cannot be decoded is shown as written in the file, without its
                // quotes.
                type = JsonText.IsReadable(p.Value) ? p.Value.GetString()! : JsonText.Raw(p.Value).Trim('"');
            }
        }

        string component = where + ", component " + type;
        foreach (JsonProperty p in c.EnumerateObject())
        {
            if (!JsonText.IsReadable(p)) throw UnreadableKey(component, p);
            // Fields are checked one by one so that the error names the field; the place found
            // inside its value is appended to that name.
            if (p.NameEquals("fields") && p.Value.ValueKind == JsonValueKind.Object)
            {
                foreach (JsonProperty field in p.Value.EnumerateObject())
                {
                    if (!JsonText.IsReadable(field)) throw UnreadableKey(component + ", \"fields\"", field);
                    if (JsonText.TryFindUnreadable(field.Value, out string place, out string text))
                    {
                        throw Unreadable(component + ", field \"" + field.Name + place + "\"", text);
                    }
                }
            }
            else if (JsonText.TryFindUnreadable(p.Value, out string place, out string text))
            {
                throw Unreadable(component + ", \"" + p.Name + place + "\"", text);
            }
        }
    }

    // The name as the reader will take it (its last "name", as TryGetProperty finds), or as it stands in the file when it cannot be read.
    private static string NameForMessages(JsonElement o)
    {
        string name = ObjectDescription.DefaultName;
        foreach (JsonProperty p in o.EnumerateObject())
        {
            if (JsonText.IsReadable(p) && p.NameEquals("name") && p.Value.ValueKind == JsonValueKind.String)
            {
                // Each match overwrites the one before: with "name" given as "A" and then "B", the
                // result is "B", the same one ReadObject uses.
                name = JsonText.IsReadable(p.Value) ? p.Value.GetString()! : JsonText.Raw(p.Value).Trim('"');
            }
        }

        return name;
    }

    /// <summary>
    /// Shows the key in its raw form, because p.Name cannot decode it.
    /// </summary>
    private static SceneFileException UnreadableKey(string where, JsonProperty p) =>
        new(where + ": the key \"" + JsonText.RawName(p) + "\" " + JsonText.Fault + ".");

    private static SceneFileException Unreadable(string where, string text) =>
        new(where + ": " + text + " " + JsonText.Fault + ".");

    /// <summary>
    /// Builds one description and, through recursion, those of its children. Keys that are absent
    /// leave the defaults of ObjectDescription, for example a scale of one and active true.
    /// </summary>
    private static ObjectDescription ReadObject(JsonElement o, string file, string parentPath)
    {
        if (o.ValueKind != JsonValueKind.Object) throw new SceneFileException(file + ": every entry of \"objects\" and \"children\" must be an object, not " + o.GetRawText() + ".");
        var d = new ObjectDescription { source = o };
        // The name is taken ahead of the loop because the path depends on it, and messages and
        // children need that path wherever "name" stands in the object. A value that is not text
        // gives the default name for now and is refused in the loop.
        d.name = o.TryGetProperty("name", out JsonElement n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : d.name;
        // A root "Door" with a child "Handle" gives the child the path "Door/Handle".
        d.path = parentPath.Length == 0 ? d.name : parentPath + "/" + d.name;
        string where = file + ", object \"" + d.path + "\"";

        foreach (JsonProperty p in o.EnumerateObject())
        {
            // A repeated key replaces the earlier value, except "components" and "children", whose
            // entries are added to those already read.
            switch (p.Name)
            {
                case "name":
                    if (p.Value.ValueKind != JsonValueKind.String) throw new SceneFileException(where + ": \"name\" must be text.");
                    break;
                case "tag":
                    d.tag = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw new SceneFileException(where + ": \"tag\" must be text, not " + p.Value.GetRawText() + ".");
                    break;
                case "layer":
                    // The kind is tested first because TryGetInt32 throws on a value that is not a
                    // number. It returns false for 1.5 or a number too large for an int, so those
                    // get the same message as -1 or 32.
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int layer) || layer < 0 || layer > 31)
                    {
                        throw new SceneFileException(where + ": \"layer\" must be 0..31, not " + p.Value.GetRawText() + ".");
                    }

                    d.layer = layer;
                    break;
                case "active":
                    d.active = p.Value.ValueKind switch
                    {
                        JsonValueKind.True => true,
                        JsonValueKind.False => false,
                        _ => throw new SceneFileException(where + ": \"active\" must be true or false, not " + p.Value.GetRawText() + "."),
                    };
                    break;
                case "id":
                    d.id = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : throw new SceneFileException(where + ": \"id\" must be text.");
                    break;
                case "position":
                    d.position = Vector(p.Value, where + ", \"position\"");
                    break;
                case "rotation":
                    // Three angles, which the builder passes to Quaternion.Euler.
                    d.rotation = Vector(p.Value, where + ", \"rotation\"");
                    break;
                case "scale":
                    d.scale = Vector(p.Value, where + ", \"scale\"");
                    break;
                case "components":
                    if (p.Value.ValueKind != JsonValueKind.Array) throw new SceneFileException(where + ": \"components\" must be an array.");
                    foreach (JsonElement c in p.Value.EnumerateArray()) d.components.Add(ReadComponent(c, where));
                    break;
                case "children":
                    if (p.Value.ValueKind != JsonValueKind.Array) throw new SceneFileException(where + ": \"children\" must be an array.");
                    foreach (JsonElement c in p.Value.EnumerateArray()) d.children.Add(ReadObject(c, file, d.path));
                    break;
                default:
                    throw new SceneFileException(where + ": unknown key \"" + p.Name + "\".");
            }
        }

        return d;
    }

    /// <summary>
    /// Resolves the class and checks the component's own keys. Whether the named fields exist on
    /// the class is only found out when SceneBuilder sets them.
    /// </summary>
    private static ComponentDescription ReadComponent(JsonElement c, string where)
    {
        if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("type", out JsonElement t) || t.ValueKind != JsonValueKind.String)
        {
            throw new SceneFileException(where + ": each component needs a \"type\" naming its class.");
        }

        string typeName = t.GetString()!;
        // A name the registry does not know stops the read here, so each ComponentDescription
        // carries a resolved type.
        Type type = ComponentRegistry.Resolve(typeName)
            ?? throw new SceneFileException(where + ": unknown component \"" + typeName + "\" (not a registered component type).");
        bool enabled = true;
        // Stays null when the component has no "fields", and the builder then sets nothing on it.
        JsonElement? fields = null;
        foreach (JsonProperty p in c.EnumerateObject())
        {
            switch (p.Name)
            {
                case "type":
                    break;
                case "enabled":
                    // True gives true, false gives false, and other kinds throw, including the
                    // text "true" and the number 1.
                    enabled = p.Value.ValueKind == JsonValueKind.True || (p.Value.ValueKind != JsonValueKind.False
                        ? throw new SceneFileException(where + ", component " + typeName + ": \"enabled\" must be true or false.")
                        : false);
                    break;
                case "fields":
                    if (p.Value.ValueKind != JsonValueKind.Object) throw new SceneFileException(where + ", component " + typeName + ": \"fields\" must be an object.");
                    // Kept as JSON because references can only be resolved once the objects exist.
                    // A second "fields" replaces the first as a whole; the two are not merged.
                    fields = p.Value;
                    break;
                default:
                    throw new SceneFileException(where + ", component " + typeName + ": unknown key \"" + p.Name + "\".");
            }
        }

        return new ComponentDescription(type, typeName, enabled, fields);
    }

    private static Engine.Mathematics.Vector3 Vector(JsonElement value, string where)
    {
        // Exactly three entries are required, which also keeps the index into the array below
        // within bounds.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3)
        {
            throw new SceneFileException(where + ": " + value.GetRawText() + " must be an array of 3 numbers.");
        }

        float[] a = new float[3];
        int i = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number) throw new SceneFileException(where + ": " + value.GetRawText() + " must be an array of 3 numbers.");
            // A number that does not fit a float is an error that quotes the whole array, not just
            // the entry.
            if (!FieldValueReader.TryFloat(item, out a[i++])) throw FieldValueReader.OutOfFloatRange(value, where);
        }

        return new Engine.Mathematics.Vector3(a[0], a[1], a[2]);
    }
}
