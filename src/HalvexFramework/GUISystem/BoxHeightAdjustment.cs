namespace HalvexFramework.GUISystem;

/// <summary>How a box's height follows its content.</summary>
public enum BoxHeightAdjustment
{
    None = 0,
    Auto = 1,

    /// <summary>The content scrolls inside the box.</summary>
    Scroll = 2,
}
