using System.Globalization;
using System.Text.Json;
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>
/// Reads scene files ({"objects": [...]}) and template files (one object) into descriptions.
/// Component class names resolve only through <see cref="ComponentRegistry"/>. Safe to run off the
/// main thread: it creates no engine objects.
/// </summary>
internal static class SceneFileReader
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static SceneDescription ReadScene(string fullPath, string displayName)
    {
        JsonElement root = Parse(fullPath, displayName);
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out JsonElement objects) || objects.ValueKind != JsonValueKind.Array)
        {
            throw new SceneFileException("Scene file " + displayName + ": the top level must be an object with an \"objects\" array.");
        }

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

        return new SceneDescription(displayName, new List<ObjectDescription> { ReadObject(root, displayName, string.Empty) });
    }

    private static JsonElement Parse(string fullPath, string displayName)
    {
        string text;
        try
        {
            text = File.ReadAllText(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SceneFileException("File " + displayName + " cannot be read: " + e.Message, e);
        }

        try
        {
            using var doc = JsonDocument.Parse(text, Options);
            return doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new SceneFileException("File " + displayName + " is not valid JSON (line " + ((e.LineNumber ?? 0) + 1).ToString(CultureInfo.InvariantCulture) + "): " + e.Message, e);
        }
    }

    private static ObjectDescription ReadObject(JsonElement o, string file, string parentPath)
    {
        if (o.ValueKind != JsonValueKind.Object) throw new SceneFileException(file + ": every entry of \"objects\" and \"children\" must be an object, not " + o.GetRawText() + ".");
        var d = new ObjectDescription { source = o };
        d.name = o.TryGetProperty("name", out JsonElement n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : d.name;
        d.path = parentPath.Length == 0 ? d.name : parentPath + "/" + d.name;
        string where = file + ", object \"" + d.path + "\"";

        foreach (JsonProperty p in o.EnumerateObject())
        {
            switch (p.Name)
            {
                case "name":
                    if (p.Value.ValueKind != JsonValueKind.String) throw new SceneFileException(where + ": \"name\" must be text.");
                    break;
                case "tag":
                    d.tag = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw new SceneFileException(where + ": \"tag\" must be text, not " + p.Value.GetRawText() + ".");
                    break;
                case "layer":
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

    private static ComponentDescription ReadComponent(JsonElement c, string where)
    {
        if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("type", out JsonElement t) || t.ValueKind != JsonValueKind.String)
        {
            throw new SceneFileException(where + ": each component needs a \"type\" naming its class.");
        }

        string typeName = t.GetString()!;
        Type type = ComponentRegistry.Resolve(typeName)
            ?? throw new SceneFileException(where + ": unknown component \"" + typeName + "\" (not a registered component type).");
        bool enabled = true;
        JsonElement? fields = null;
        foreach (JsonProperty p in c.EnumerateObject())
        {
            switch (p.Name)
            {
                case "type":
                    break;
                case "enabled":
                    enabled = p.Value.ValueKind == JsonValueKind.True || (p.Value.ValueKind != JsonValueKind.False
                        ? throw new SceneFileException(where + ", component " + typeName + ": \"enabled\" must be true or false.")
                        : false);
                    break;
                case "fields":
                    if (p.Value.ValueKind != JsonValueKind.Object) throw new SceneFileException(where + ", component " + typeName + ": \"fields\" must be an object.");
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
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3)
        {
            throw new SceneFileException(where + ": " + value.GetRawText() + " must be an array of 3 numbers.");
        }

        float[] a = new float[3];
        int i = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number) throw new SceneFileException(where + ": " + value.GetRawText() + " must be an array of 3 numbers.");
            if (!FieldValueReader.TryFloat(item, out a[i++])) throw FieldValueReader.OutOfFloatRange(value, where);
        }

        return new Engine.Mathematics.Vector3(a[0], a[1], a[2]);
    }
}
