namespace HalvexFramework.GUISystem;

/// <summary>Where the scroll arrows of a tab strip go. Data files store the numbers.</summary>
public enum ArrowButtonPosition
{
    Left = 0,
    LeftRight = 1,
    Right = 2,
}
