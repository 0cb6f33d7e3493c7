namespace HalvexFramework.Controls;

/// <summary>When a click or touch gesture counts.</summary>
public enum MouseTouch
{
    Start = 0,
    Move = 1,
    End = 2,
    Hold = 3,
}
