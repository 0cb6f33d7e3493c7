namespace HalvexFramework.GUISystem;

/// <summary>The direction in which a value bar fills.</summary>
public enum HUDBarFilling
{
    LeftToRight = 0,
    RightToLeft = 1,
    TopToBottom = 2,
    BottomToTop = 3,
}
