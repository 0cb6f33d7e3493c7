using System.Text.Json;
using Engine.Mathematics;

namespace Engine.Scenes;

/// <summary>One object of a scene or template file, checked but not yet built.</summary>
internal sealed class ObjectDescription
{
    public const string DefaultName = "New Game Object";

    public string name = DefaultName;
    public string tag = Objects.GameObject.UntaggedTag;
    public int layer;
    public bool active = true;
    public string? id;
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale = Vector3.one;
    public readonly List<ComponentDescription> components = new();
    public readonly List<ObjectDescription> children = new();

    /// <summary>Path of names from the file's root, for messages ("Root/Child").</summary>
    public string path = string.Empty;

    public JsonElement source;
}
