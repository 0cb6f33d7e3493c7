namespace HalvexFramework.GUISystem;

/// <summary>Where a standard button goes in a choice list.</summary>
public enum AddButtonType
{
    None = 0,
    First = 1,
    Last = 2,
}
