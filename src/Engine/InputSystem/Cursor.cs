namespace Engine.InputSystem;

/// <summary>The system pointer's wanted state; the window backend applies it each frame.</summary>
public static class Cursor
{
    public static bool visible { get; set; } = true;

    public static CursorLockMode lockState { get; set; } = CursorLockMode.None;

    internal static void Reset()
    {
        visible = true;
        lockState = CursorLockMode.None;
    }
}
