namespace Engine.ImmediateGUI;

/// <summary>Font face variant. Data files store the numbers.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}
