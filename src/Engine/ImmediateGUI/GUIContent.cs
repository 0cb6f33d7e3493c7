using Engine.Content;

namespace Engine.ImmediateGUI;

/// <summary>What a control shows: text, an image, or both (image left of the text).</summary>
public sealed class GUIContent
{
    public GUIContent()
    {
    }

    public GUIContent(string? text) => this.text = text ?? "";

    public GUIContent(Texture? image) => this.image = image;

    public GUIContent(string? text, Texture? image)
    {
        this.text = text ?? "";
        this.image = image;
    }

    public GUIContent(string? text, Texture? image, string? tooltip)
        : this(text, image) => this.tooltip = tooltip ?? "";

    public GUIContent(GUIContent source)
        : this(source.text, source.image, source.tooltip)
    {
    }

    /// <summary>Shared empty content. Do not change it.</summary>
    public static GUIContent none { get; } = new();

    public string text = "";
    public Texture? image;
    public string tooltip = "";
}
