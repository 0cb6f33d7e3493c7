namespace Engine.InputSystem;

/// <summary>How a cursor image is shown: as the platform likes, or always drawn by the game.</summary>
public enum CursorMode
{
    Auto = 0,
    ForceSoftware = 1,
}
