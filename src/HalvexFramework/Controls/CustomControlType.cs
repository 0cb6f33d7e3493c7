namespace HalvexFramework.Controls;

/// <summary>Whether a custom control is a player or a camera control, and on which object it lives.</summary>
public enum CustomControlType
{
    Player = 0,
    Camera = 1,
}
