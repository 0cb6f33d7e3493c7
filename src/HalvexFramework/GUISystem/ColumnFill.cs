namespace HalvexFramework.GUISystem;

/// <summary>The order in which choice columns fill. Data files store the numbers.</summary>
public enum ColumnFill
{
    Vertical = 0,
    Horizontal = 1,
}
