namespace HalvexFramework.TextSystem;

/// <summary>Vertical alignment of text in its bounds. Data files store the numbers.</summary>
public enum VerticalTextAlignment
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
