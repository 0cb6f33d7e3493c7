/*
 * Strips a scene file of components whose types the registry does not resolve, builds the rest
 * twice and turns each build into text. The stripped copy is read once, and both builds start from
 * that one description. The text comes from walking the description and the built objects side by
 * side, pairing roots, components and children by position. Component types must be registered
 * before the call, because an unregistered one drops out of both texts.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Objects;
using Engine.Scenes;

namespace TestSupport;

/// <summary>
/// Builds a scene file's objects twice, once with the scene field setters generated at build time and once by
/// reflection alone, and describes the value of every field the file sets, for comparing the two ways.
/// </summary>
public static class SceneFieldComparison
{
    /// <summary>The two descriptions of the file's fields; components of types not registered are left out of the file first.</summary>
    public static (string Generated, string Reflected) Describe(string sceneFile, string scratchFolder)
    {
        string file = Path.GetFileName(sceneFile);
        SceneDescription description = SceneFileReader.ReadScene(KnownComponentsOnly(sceneFile, scratchFolder), file);
        List<GameObject> generated = SceneBuilder.Build(description);
        List<GameObject> reflected = ComponentFieldTables.ByReflection(() => SceneBuilder.Build(description));
        return (Describe(description.roots, generated), Describe(description.roots, reflected));
    }

    /// <summary>Whether the assembly was built with the generated setters.</summary>
    public static bool HasGeneratedSetters(Assembly assembly) => ComponentFieldTables.Of(assembly) != null;

    /// <summary>
    /// The copy keeps the scene's file name and overwrites a file of that name, so the scratch
    /// folder must not be the scene's own folder.
    /// </summary>
    private static string KnownComponentsOnly(string sceneFile, string scratchFolder)
    {
        JsonNode root = JsonNode.Parse(File.ReadAllText(sceneFile))!;
        foreach (JsonNode? item in root["objects"]!.AsArray())
        {
            Prune(item!);
        }

        string path = Path.Combine(scratchFolder, Path.GetFileName(sceneFile));
        File.WriteAllText(path, root.ToJsonString());
        return path;
    }

    /// <summary>
    /// Without this, a component the registry cannot resolve would still be in the description,
    /// where its index must match a built component.
    /// </summary>
    private static void Prune(JsonNode item)
    {
        if (item["components"] is JsonArray components)
        {
            // Loops over a list copy, since removing from the array while enumerating it would
            // throw.
            foreach (JsonNode? c in components.ToList())
            {
                if (ComponentRegistry.Resolve(c!["type"]!.GetValue<string>()) == null)
                {
                    components.Remove(c);
                }
            }
        }

        if (item["children"] is JsonArray children)
        {
            foreach (JsonNode? child in children)
            {
                Prune(child!);
            }
        }
    }

    private static string Describe(List<ObjectDescription> descriptions, List<GameObject> built)
    {
        var text = new StringBuilder();
        for (int i = 0; i < descriptions.Count; i++)
        {
            Describe(descriptions[i], built[i], text);
        }

        return text.ToString();
    }

    private static void Describe(ObjectDescription description, GameObject built, StringBuilder text)
    {
        // The transform is left out so that index k means the same component in the description
        // and on the object.
        var components = built.components.Where(c => c is not Transform).ToList();
        for (int k = 0; k < description.components.Count; k++)
        {
            ComponentDescription cd = description.components[k];
            // A component without fields writes nothing, but k still moves on, which keeps the
            // later pairs aligned.
            if (cd.fields is not { } fields)
            {
                continue;
            }

            foreach (JsonProperty p in fields.EnumerateObject())
            {
                // A field speed of 2.5 on a Mover at path Door gives the line "Door/Mover.speed =
                // 2.5".
                text.Append(description.path).Append('/').Append(cd.typeName).Append('.').Append(p.Name).Append(" = ");
                Value(Member(components[k], p.Name), text, 0);
                text.Append('\n');
            }
        }

        for (int c = 0; c < description.children.Count; c++)
        {
            Describe(description.children[c], built.transform.GetChild(c).gameObject, text);
        }
    }

    /// <summary>
    /// Looks for a public instance field first, then a property; a name that is neither throws
    /// here.
    /// </summary>
    private static object? Member(object target, string name)
    {
        Type type = target.GetType();
        return type.GetField(name, BindingFlags.Instance | BindingFlags.Public) is { } field
            ? field.GetValue(target)
            : type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public)!.GetValue(target);
    }

    private static void Value(object? value, StringBuilder text, int depth)
    {
        // The order of cases matters: a string is also a sequence and would otherwise be listed
        // character by character. Engine objects are written by name instead of being walked, so
        // references between them cannot recurse.
        switch (value)
        {
            case null:
                text.Append("null");
                return;
            case GameObject go:
                text.Append("object ").Append(go.name);
                return;
            case Component component:
                text.Append(component.GetType().Name).Append(" of ").Append(component.gameObject.name);
                return;
            case EngineObject asset:
                text.Append(asset.GetType().Name).Append(' ').Append(asset.name);
                return;
            case string s:
                text.Append('"').Append(s).Append('"');
                return;
            case IFormattable formattable when value.GetType().IsPrimitive || value.GetType().IsEnum:
                // The invariant culture keeps 0.5 from becoming "0,5" on some machines; enums come
                // out as names.
                text.Append(formattable.ToString(null, CultureInfo.InvariantCulture));
                return;
            // bool is primitive but not IFormattable, so the case above misses it.
            case bool b:
                text.Append(b);
                return;
            case IEnumerable items:
                text.Append('[');
                foreach (object? item in items)
                {
                    Value(item, text, depth + 1);
                    text.Append(", ");
                }

                text.Append(']');
                return;
        }

        // Records and structs of fields: each public field, a few levels down.
        text.Append(value.GetType().Name).Append('{');
        // Depths 0 to 3 are expanded; at depth 4 only the type name and empty braces appear. List
        // items use up a level too.
        if (depth < 4)
        {
            foreach (FieldInfo field in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                text.Append(field.Name).Append(':');
                Value(field.GetValue(value), text, depth + 1);
                text.Append(' ');
            }
        }

        text.Append('}');
    }
}
