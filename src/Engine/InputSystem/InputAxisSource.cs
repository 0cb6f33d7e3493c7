namespace Engine.InputSystem;

/// <summary>What drives a named axis.</summary>
public enum InputAxisSource
{
    Keys = 0,
    MouseX = 1,
    MouseY = 2,
    MouseScrollWheel = 3,

    /// <summary>An axis of the first pad (<see cref="InputAxis.axis"/>), with a dead zone.</summary>
    Gamepad = 4,
}
