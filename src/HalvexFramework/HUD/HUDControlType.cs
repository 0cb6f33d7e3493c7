namespace HalvexFramework.HUD;

/// <summary>The kind of an on-screen touch control.</summary>
public enum HUDControlType
{
    PositiveButton = 0,
    NegativeButton = 1,
    Axis = 2,
    Joystick = 3,
}
