namespace Engine.Scenes;

/// <summary>A parsed scene or template file: its root objects and the file name used in messages.</summary>
internal sealed class SceneDescription
{
    public SceneDescription(string file, List<ObjectDescription> roots)
    {
        this.file = file;
        this.roots = roots;
    }

    public string file { get; }

    public List<ObjectDescription> roots { get; }
}
