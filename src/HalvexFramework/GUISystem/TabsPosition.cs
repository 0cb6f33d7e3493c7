namespace HalvexFramework.GUISystem;

/// <summary>Tabs above or below a box's entries. Data files store the numbers.</summary>
public enum TabsPosition
{
    Top = 0,
    Bottom = 1,
}
