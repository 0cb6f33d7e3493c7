namespace HalvexFramework.GUISystem;

/// <summary>When a new-content mark is removed by the menus.</summary>
public enum UnmarkNewContentType
{
    None = 0,
    View = 1,
    Selection = 2,
}
