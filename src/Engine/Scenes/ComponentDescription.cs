using System.Text.Json;

namespace Engine.Scenes;

/// <summary>A component entry of a scene file: its registered type, enabled flag and field values.</summary>
internal sealed class ComponentDescription
{
    public ComponentDescription(Type type, string typeName, bool enabled, JsonElement? fields)
    {
        this.type = type;
        this.typeName = typeName;
        this.enabled = enabled;
        this.fields = fields;
    }

    public Type type { get; }

    public string typeName { get; }

    public bool enabled { get; }

    public JsonElement? fields { get; }
}
