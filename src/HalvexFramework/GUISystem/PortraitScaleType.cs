namespace HalvexFramework.GUISystem;

/// <summary>Which side of a portrait keeps its size when the screen's aspect differs from the default screen's.</summary>
public enum PortraitScaleType
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}
