using Engine.Mathematics;

namespace Engine.ImmediateGUI;

/// <summary>The pointer state the GUI pass reacts to, in GUI screen coordinates (top left, y down) before the GUI matrix.</summary>
public sealed class GUIEvent
{
    private static readonly Vector2 Nowhere = new(float.NegativeInfinity, float.NegativeInfinity);
    private bool heldAtLastCapture;

    private GUIEvent() => Reset();

    public static GUIEvent current { get; } = new();

    public Vector2 mousePosition { get; private set; }

    /// <summary>Where mouse button 0 last went down.</summary>
    public Vector2 pressPosition { get; private set; }

    /// <summary>Mouse button 0 went down this frame.</summary>
    public bool mouseDown { get; private set; }

    /// <summary>Mouse button 0 went up this frame and no control has taken the click yet.</summary>
    public bool mouseUp { get; private set; }

    public bool mouseHeld { get; private set; }

    /// <summary>A control took this frame's click; later controls ignore it.</summary>
    public void Use() => mouseUp = false;

    /// <summary>A control took the press itself: its release clicks no button.</summary>
    public void UsePress() => pressPosition = Nowhere;

    internal void Capture(int screenHeight)
    {
        Vector3 mouse = Engine.InputSystem.Input.mousePosition;
        mousePosition = new Vector2(mouse.x, screenHeight - mouse.y);
        mouseDown = Engine.InputSystem.Input.GetMouseButtonDown(0);
        mouseUp = Engine.InputSystem.Input.GetMouseButtonUp(0);
        mouseHeld = Engine.InputSystem.Input.GetMouseButton(0);
        if (mouseDown)
        {
            pressPosition = mousePosition;
        }
        else if ((mouseHeld || mouseUp) && !heldAtLastCapture)
        {
            // The press happened while no GUI pass ran; its position is unknown, so it clicks nothing.
            pressPosition = Nowhere;
        }

        heldAtLastCapture = mouseHeld;
    }

    internal void Reset()
    {
        mousePosition = Vector2.zero;
        pressPosition = Nowhere;
        mouseDown = mouseUp = mouseHeld = heldAtLastCapture = false;
    }
}
