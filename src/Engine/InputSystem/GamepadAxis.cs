namespace Engine.InputSystem;

/// <summary>The first pad's axes: sticks -1..1 with +x right and +y up, triggers 0 (released) to 1.</summary>
public enum GamepadAxis
{
    LeftX = 0,
    LeftY = 1,
    RightX = 2,
    RightY = 3,
    LeftTrigger = 4,
    RightTrigger = 5,
}
