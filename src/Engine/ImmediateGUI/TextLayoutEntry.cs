namespace Engine.ImmediateGUI;

/// <summary>A kept layout and the frame it was last used in.</summary>
internal sealed class TextLayoutEntry(TextLine[] lines, int lastUsed)
{
    public TextLine[] Lines { get; } = lines;

    public int LastUsed { get; set; } = lastUsed;
}
