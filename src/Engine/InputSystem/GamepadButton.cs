namespace Engine.InputSystem;

/// <summary>The first pad's buttons by position, as the backends number them; each is also a key code from <see cref="KeyCode.JoystickButton0"/> on.</summary>
public enum GamepadButton
{
    South = 0,
    East = 1,
    West = 2,
    North = 3,
    LeftShoulder = 4,
    RightShoulder = 5,
    Select = 6,
    Start = 7,
    LeftStick = 8,
    RightStick = 9,
    DpadUp = 10,
    DpadRight = 11,
    DpadDown = 12,
    DpadLeft = 13,
    Guide = 14,
}
