namespace Engine.InputSystem;

/// <summary>What drives a named axis.</summary>
public enum InputAxisSource
{
    Keys = 0,
    MouseX = 1,
    MouseY = 2,
    MouseScrollWheel = 3,
}
