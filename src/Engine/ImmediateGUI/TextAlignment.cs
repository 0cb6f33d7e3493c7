namespace Engine.ImmediateGUI;

/// <summary>Horizontal alignment of text lines. Data files store the numbers.</summary>
public enum TextAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}
