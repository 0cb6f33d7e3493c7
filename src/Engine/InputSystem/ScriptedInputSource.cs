using Engine.Mathematics;

namespace Engine.InputSystem;

/// <summary>An input source driven by code: tests and the headless backend press keys and move the mouse.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    private const int MouseButtons = 7;

    private readonly HashSet<KeyCode> heldKeys = new();
    private readonly bool[] heldButtons = new bool[MouseButtons];
    private readonly ButtonChange[] buttonChanges = new ButtonChange[MouseButtons];
    private readonly List<char> pendingCharacters = new();
    private readonly HashSet<GamepadButton> heldPadButtons = new();
    private readonly float[] padAxes = new float[6];

    // Fingers in the order they touched; each carries the phase the next read reports.
    private readonly List<Touch> fingers = new();
    private Vector2 pendingScroll;

    public Vector2 MousePosition { get; set; }

    public bool MousePresent { get; set; } = true;

    public bool MousePositionKnown { get; set; } = true;

    public bool IsKeyHeld(KeyCode key) => heldKeys.Contains(key);

    public bool IsMouseButtonHeld(int button) => button is >= 0 and < MouseButtons && heldButtons[button];

    public ButtonChange ReadMouseButtonChanges(int button)
    {
        if (button is < 0 or >= MouseButtons)
        {
            return ButtonChange.None;
        }
        ButtonChange changes = buttonChanges[button];
        buttonChanges[button] = ButtonChange.None;
        return changes;
    }

    public Vector2 ReadScrollDelta()
    {
        Vector2 delta = pendingScroll;
        pendingScroll = Vector2.zero;
        return delta;
    }

    public int ReadTypedCharacters(Span<char> buffer)
    {
        int count = Math.Min(buffer.Length, pendingCharacters.Count);
        for (int i = 0; i < count; i++) buffer[i] = pendingCharacters[i];
        pendingCharacters.Clear();
        return count;
    }

    public bool IsGamepadButtonHeld(GamepadButton button) => heldPadButtons.Contains(button);

    public float GetGamepadAxis(GamepadAxis axis) => (uint)axis < (uint)padAxes.Length ? padAxes[(int)axis] : 0f;

    public int ReadTouches(Span<Touch> touches)
    {
        int count = Math.Min(touches.Length, fingers.Count);
        for (int i = 0; i < count; i++) touches[i] = fingers[i];
        // After a read a finger rests until it moves again; an ended one is gone.
        for (int i = fingers.Count - 1; i >= 0; i--)
        {
            Touch finger = fingers[i];
            if (finger.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                fingers.RemoveAt(i);
                continue;
            }
            finger.phase = TouchPhase.Stationary;
            finger.deltaPosition = Vector2.zero;
            fingers[i] = finger;
        }
        return count;
    }

    public void PressPadButton(GamepadButton button) => heldPadButtons.Add(button);

    public void ReleasePadButton(GamepadButton button) => heldPadButtons.Remove(button);

    /// <summary>Sets a pad axis as the device would report it, before the dead zone.</summary>
    public void SetPadAxis(GamepadAxis axis, float value) => padAxes[(int)axis] = value;

    /// <summary>A finger touches down; the next frame reports it as began.</summary>
    public void TouchDown(int fingerId, float x, float y)
    {
        if (Find(fingerId) >= 0)
        {
            throw new InvalidOperationException($"Finger {fingerId} is already on the screen.");
        }
        fingers.Add(new Touch { fingerId = fingerId, position = new Vector2(x, y), tapCount = 1, phase = TouchPhase.Began });
    }

    /// <summary>A finger moves; one that began this frame stays began, at the new place.</summary>
    public void TouchMove(int fingerId, float x, float y)
    {
        int i = FindOrThrow(fingerId);
        Touch finger = fingers[i];
        var to = new Vector2(x, y);
        finger.deltaPosition += to - finger.position;
        finger.position = to;
        if (finger.phase == TouchPhase.Stationary) finger.phase = TouchPhase.Moved;
        fingers[i] = finger;
    }

    /// <summary>A finger lifts (or the touch is cancelled); the next frame reports the end once.</summary>
    public void TouchUp(int fingerId, bool cancelled = false)
    {
        int i = FindOrThrow(fingerId);
        Touch finger = fingers[i];
        finger.phase = cancelled ? TouchPhase.Canceled : TouchPhase.Ended;
        fingers[i] = finger;
    }

    /// <summary>Adds typed characters that the next frame reads.</summary>
    public void Type(string characters) => pendingCharacters.AddRange(characters);

    /// <summary>Holds a key; a Mouse key code holds that mouse button.</summary>
    public void Press(KeyCode key)
    {
        if (TryMouseButton(key, out int button))
        {
            SetButton(button, true);
        }
        else
        {
            heldKeys.Add(key);
        }
    }

    public void Release(KeyCode key)
    {
        if (TryMouseButton(key, out int button))
        {
            SetButton(button, false);
        }
        else
        {
            heldKeys.Remove(key);
        }
    }

    public void PressMouseButton(int button) => SetButton(CheckButton(button), true);

    public void ReleaseMouseButton(int button) => SetButton(CheckButton(button), false);

    /// <summary>Presses and releases a mouse button before the next frame polls: a click shorter than a frame.</summary>
    public void ClickMouseButton(int button)
    {
        PressMouseButton(button);
        ReleaseMouseButton(button);
    }

    public void MoveMouse(float x, float y) => MousePosition = new Vector2(x, y);

    /// <summary>Adds wheel movement that the next frame reads.</summary>
    public void Scroll(float x, float y) => pendingScroll += new Vector2(x, y);

    public void ReleaseAll()
    {
        heldKeys.Clear();
        Array.Clear(heldButtons);
        Array.Clear(buttonChanges);
        pendingCharacters.Clear();
        heldPadButtons.Clear();
        Array.Clear(padAxes);
        fingers.Clear();
    }

    private int Find(int fingerId) => fingers.FindIndex(f => f.fingerId == fingerId);

    private int FindOrThrow(int fingerId)
    {
        int i = Find(fingerId);
        return i >= 0 ? i : throw new InvalidOperationException($"Finger {fingerId} is not on the screen.");
    }

    private void SetButton(int button, bool held)
    {
        if (heldButtons[button] != held)
        {
            heldButtons[button] = held;
            buttonChanges[button] |= held ? ButtonChange.Pressed : ButtonChange.Released;
        }
    }

    private static bool TryMouseButton(KeyCode key, out int button)
    {
        button = key - KeyCode.Mouse0;
        return button is >= 0 and < MouseButtons;
    }

    private static int CheckButton(int button) =>
        button is >= 0 and < MouseButtons
            ? button
            : throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0 to 6.");
}
