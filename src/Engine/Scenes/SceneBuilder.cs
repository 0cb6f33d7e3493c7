/*
 * Turns a SceneDescription into game objects in two passes. Create walks the object tree, makes
 * objects and components, records ids and queues each component; Build then goes through that
 * queue and SetFields writes the file's values. The split lets a field refer to an object that
 * stands later in the file. The returned roots belong to no scene yet: SceneManager assigns one
 * and wakes them. It also builds before it unloads anything, so a SceneFileException from here
 * leaves the loaded scenes in place.
 */
using System.Reflection;
using System.Text.Json;
using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>
/// Builds the objects of a description outside every scene (so nothing wakes yet), then sets the
/// component fields, resolving {"ref": "id"} references once all objects exist.
/// </summary>
internal static class SceneBuilder
{
    public static List<GameObject> Build(SceneDescription description)
    {
        var ids = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var pending = new List<(Component Component, ComponentDescription Description, ObjectDescription Owner)>();
        var roots = new List<GameObject>();
        foreach (ObjectDescription d in description.roots) roots.Add(Create(d, null, ids, pending, description.file));

        // Null means the id is unknown or its object has no such component. A field typed as
        // GameObject or one of its base types gets the object itself, other types go through
        // GetComponent.
        EngineObject? Lookup(string id, Type type)
        {
            if (!ids.TryGetValue(id, out GameObject? go)) return null;
            if (type.IsAssignableFrom(typeof(GameObject))) return go;
            return go.GetComponent(type);
        }

        foreach ((Component component, ComponentDescription cd, ObjectDescription owner) in pending)
        {
            if (cd.fields is { } fields) SetFields(component, cd, fields, owner, description.file, Lookup);
        }

        return roots;
    }

    /// <summary>
    /// Parents come before their children, and the queue follows the same order, so a parent's
    /// fields are set before its child's.
    /// </summary>
    private static GameObject Create(ObjectDescription d, GameObject? parent, Dictionary<string, GameObject> ids, List<(Component, ComponentDescription, ObjectDescription)> pending, string file)
    {
        var go = new GameObject(d.name, scene: null) { tag = d.tag, layer = d.layer };
        go.SetActiveSelfSilently(d.active);
        // Ids are compared by exact case and shared by the whole file, so two objects under
        // different parents cannot both use "door".
        if (d.id is not null && !ids.TryAdd(d.id, go))
        {
            throw new SceneFileException(file + ", object \"" + d.path + "\": the id \"" + d.id + "\" is used twice.");
        }

        if (parent is not null)
        {
            // Both directions of the link are written here by hand and must agree; children keep
            // the order of the file.
            go.transform.parentTransform = parent.transform;
            parent.transform.children.Add(go.transform);
        }

        go.transform.localPosition = d.position;
        go.transform.localRotation = Quaternion.Euler(d.rotation);
        go.transform.localScale = d.scale;

        foreach (ComponentDescription cd in d.components)
        {
            Component c;
            try
            {
                c = go.AddComponent(cd.type);
            }
            catch (Exception e) when (e is TargetInvocationException or InvalidOperationException or ArgumentException)
            {
                // A constructor that throws under reflection arrives wrapped, so the inner
                // exception is taken to show the real cause.
                Exception cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
                throw new SceneFileException(file + ", object \"" + d.path + "\": component " + cd.typeName + " cannot be added: " + cause.Message, cause);
            }

            if (c is Behaviour b) b.SetEnabledSilently(cd.enabled);
            pending.Add((c, cd, d));
        }

        foreach (ObjectDescription child in d.children) Create(child, go, ids, pending, file);
        return go;
    }

    private static void SetFields(Component component, ComponentDescription cd, JsonElement fields, ObjectDescription owner, string file, FieldValueReader.ReferenceLookup lookup)
    {
        Type type = component.GetType();
        // Fields are set in file order, so when a name appears twice the later value stands.
        foreach (JsonProperty p in fields.EnumerateObject())
        {
            string where = file + ", object \"" + owner.path + "\", component " + cd.typeName + ", field \"" + p.Name + "\"";
            // Classes built with the generator are set by its code; the rest, and names it does not know, by reflection.
            if (ComponentFieldTables.TrySet(component, p.Name, new SceneFieldReader(p.Value, lookup, () => where))) continue;
            FieldInfo? field = type.GetField(p.Name, BindingFlags.Instance | BindingFlags.Public);
            if (field is not null && !field.IsInitOnly)
            {
                // The field's present value goes along as the starting point, so a struct given
                // only some of its members keeps the rest. Properties below are read without one.
                field.SetValue(component, FieldValueReader.Read(p.Value, field.FieldType, lookup, () => where, field.GetValue(component)));
                continue;
            }

            PropertyInfo? property = type.GetProperty(p.Name, BindingFlags.Instance | BindingFlags.Public);
            // Read-only properties, those with a non-public setter and indexers fall through to
            // the error below, as readonly fields do.
            if (property is not null && property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
            {
                object? value = FieldValueReader.Read(p.Value, property.PropertyType, lookup, () => where);
                try
                {
                    property.SetValue(component, value);
                }
                catch (TargetInvocationException e) when (e.InnerException is not null)
                {
                    throw new SceneFileException(where + ": " + p.Value.GetRawText() + " is refused: " + e.InnerException.Message, e.InnerException);
                }

                continue;
            }

            throw new SceneFileException(where + ": " + cd.typeName + " has no public field or settable property of that name.");
        }
    }
}
