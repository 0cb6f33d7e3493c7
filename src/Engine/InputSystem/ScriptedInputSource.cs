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
    private Vector2 pendingScroll;

    public Vector2 MousePosition { get; set; }

    public bool MousePresent { get; set; } = true;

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
