using Engine.Content;
using Engine.Mathematics;

namespace Engine.InputSystem;

/// <summary>
/// The system pointer's wanted state and its image; the window backend applies it each frame and draws the image
/// over the frame, so screenshots show it. Headless, the state is only kept.
/// </summary>
public static class Cursor
{
    public static bool visible { get; set; } = true;

    public static CursorLockMode lockState { get; set; } = CursorLockMode.None;

    /// <summary>The pointer's image; none shows the system arrow.</summary>
    public static Texture2D? texture { get; private set; }

    /// <summary>The point of the image, from its upper left corner, that lies at the pointer's position.</summary>
    public static Vector2 hotSpot { get; private set; }

    public static CursorMode mode { get; private set; }

    /// <summary>How often the image was set since start-up.</summary>
    public static int SetCount { get; private set; }

    /// <summary>Shows an image with its hot spot at the pointer, or with no image the system arrow.</summary>
    public static void SetCursor(Texture2D? image, Vector2 imageHotSpot, CursorMode cursorMode)
    {
        texture = image;
        hotSpot = imageHotSpot;
        mode = cursorMode;
        SetCount++;
    }

    internal static void Reset()
    {
        visible = true;
        lockState = CursorLockMode.None;
        texture = null;
        hotSpot = Vector2.zero;
        mode = CursorMode.Auto;
        SetCount = 0;
    }
}
