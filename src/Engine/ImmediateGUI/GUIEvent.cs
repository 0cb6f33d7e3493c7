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

    /// <summary>A key went down this frame and no control has taken it yet.</summary>
    public bool isKey { get; private set; }

    /// <summary>The key that went down: Return (also for Enter), Backspace, or None for a typed character.</summary>
    public Engine.InputSystem.KeyCode keyCode { get; private set; }

    /// <summary>The character of the key press: a line feed (10) for Return and Enter, else the first typed character, else 0.</summary>
    public char character { get; private set; }

    /// <summary>A control took this frame's key press.</summary>
    public void UseKey()
    {
        isKey = false;
        character = '\0';
        keyCode = Engine.InputSystem.KeyCode.None;
    }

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
        CaptureKey();
    }

    private void CaptureKey()
    {
        UseKey();
        if (Engine.InputSystem.Input.GetKeyDown(Engine.InputSystem.KeyCode.Return) || Engine.InputSystem.Input.GetKeyDown(Engine.InputSystem.KeyCode.KeypadEnter))
        {
            isKey = true;
            keyCode = Engine.InputSystem.KeyCode.Return;
            character = '\n';
            return;
        }
        if (Engine.InputSystem.Input.GetKeyDown(Engine.InputSystem.KeyCode.Backspace))
        {
            isKey = true;
            keyCode = Engine.InputSystem.KeyCode.Backspace;
            return;
        }
        ReadOnlySpan<char> typed = Engine.InputSystem.Input.typedCharacters;
        if (typed.Length > 0)
        {
            isKey = true;
            character = typed[0];
        }
    }

    internal void Reset()
    {
        mousePosition = Vector2.zero;
        pressPosition = Nowhere;
        mouseDown = mouseUp = mouseHeld = heldAtLastCapture = false;
        UseKey();
    }
}
