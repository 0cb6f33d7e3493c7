using Engine.Content;
using Engine.InputSystem;
using Engine.Mathematics;

namespace HalvexFramework.GUISystem;

/// <summary>One pointer image with its hot spot; without an image it shows nothing of its own.</summary>
public class CursorChange : BaseData
{
    public Texture2D? texture;

    /// <summary>The point of the image that lies at the pointer's position.</summary>
    public Vector2 hotSpot = Vector2.zero;

    public CursorMode cursorMode = CursorMode.Auto;

    /// <summary>Shows the image as the pointer; false when there is none.</summary>
    public bool SetCursor()
    {
        if (texture == null)
        {
            return false;
        }
        // The engine hears only of a change of image.
        if (Cursor.texture != texture || Cursor.hotSpot != hotSpot || Cursor.mode != cursorMode)
        {
            Cursor.SetCursor(texture, hotSpot, cursorMode);
        }
        return true;
    }
}
