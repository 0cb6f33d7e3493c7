namespace HalvexFramework.Controls;

/// <summary>When a key's source counts: the frame it goes down, every frame it is held, the frame it is released, or any.</summary>
public enum InputHandling
{
    Down = 0,
    Hold = 1,
    Up = 2,
    Any = 3,
}
