using Engine.InputSystem;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineVector2 = Engine.Mathematics.Vector2;

namespace Engine.Raylib.InputSystem;

/// <summary>The window's keyboard and mouse as the engine's input device.</summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly MouseButton[] Buttons =
    [
        MouseButton.Left, MouseButton.Right, MouseButton.Middle,
        MouseButton.Side, MouseButton.Extra, MouseButton.Forward, MouseButton.Back,
    ];

    // The engine's pad buttons in order, on the library's.
    private static readonly Raylib_cs.GamepadButton[] PadButtons =
    [
        Raylib_cs.GamepadButton.RightFaceDown, Raylib_cs.GamepadButton.RightFaceRight,
        Raylib_cs.GamepadButton.RightFaceLeft, Raylib_cs.GamepadButton.RightFaceUp,
        Raylib_cs.GamepadButton.LeftTrigger1, Raylib_cs.GamepadButton.RightTrigger1,
        Raylib_cs.GamepadButton.MiddleLeft, Raylib_cs.GamepadButton.MiddleRight,
        Raylib_cs.GamepadButton.LeftThumb, Raylib_cs.GamepadButton.RightThumb,
        Raylib_cs.GamepadButton.LeftFaceUp, Raylib_cs.GamepadButton.LeftFaceRight,
        Raylib_cs.GamepadButton.LeftFaceDown, Raylib_cs.GamepadButton.LeftFaceLeft,
        Raylib_cs.GamepadButton.Middle,
    ];

    private readonly char[] pendingCharacters = new char[64];
    private int pendingCount;
    private EngineVector2 pendingScroll;
    private bool pointerSeen;

    public bool IsKeyHeld(KeyCode key)
    {
        KeyboardKey k = KeyMap.ToRaylib(key);
        return k != KeyboardKey.Null && IsKeyDown(k);
    }

    public bool IsMouseButtonHeld(int button) =>
        (uint)button < (uint)Buttons.Length && IsMouseButtonDown(Buttons[button]);

    /// <summary>The hook's record where it is on; without it the held state is all there is.</summary>
    public ButtonChange ReadMouseButtonChanges(int button) =>
        (uint)button < (uint)Buttons.Length ? GlfwButtonHook.Read((int)Buttons[button]) : ButtonChange.None;

    /// <summary>Starts recording presses and releases shorter than a frame; once the window is open.</summary>
    public static void HookButtons() => GlfwButtonHook.Install();

    public static void UnhookButtons() => GlfwButtonHook.Uninstall();

    /// <summary>The library counts from the top left; the engine's screen from the bottom left.</summary>
    public EngineVector2 MousePosition => new(GetMouseX(), GetScreenHeight() - GetMouseY());

    public bool MousePresent => true;

    /// <summary>The library reads the top left corner until the pointer first comes over the window (or is put there).</summary>
    public bool MousePositionKnown => pointerSeen;

    /// <summary>Collects the wheel once per frame: the library only keeps the current frame's movement.</summary>
    public void Poll()
    {
        pointerSeen |= IsCursorOnScreen();
        System.Numerics.Vector2 wheel = GetMouseWheelMoveV();
        pendingScroll = new EngineVector2(pendingScroll.x + wheel.X, pendingScroll.y + wheel.Y);
        // The library's character queue empties every frame.
        Span<char> units = stackalloc char[2];
        for (int c = GetCharPressed(); c > 0; c = GetCharPressed())
        {
            if (!System.Text.Rune.IsValid(c)) continue;
            int n = new System.Text.Rune(c).EncodeToUtf16(units);
            for (int i = 0; i < n && pendingCount < pendingCharacters.Length; i++) pendingCharacters[pendingCount++] = units[i];
        }
    }

    /// <summary>The window's first pad; none attached reads as nothing held.</summary>
    public bool IsGamepadButtonHeld(Engine.InputSystem.GamepadButton button) =>
        (uint)button < (uint)PadButtons.Length && IsGamepadAvailable(0) && IsGamepadButtonDown(0, PadButtons[(int)button]);

    /// <summary>The library's sticks point +y down and its triggers run -1..1; the engine's point up and run 0..1.</summary>
    public float GetGamepadAxis(Engine.InputSystem.GamepadAxis axis)
    {
        if (!IsGamepadAvailable(0)) return 0f;
        return axis switch
        {
            Engine.InputSystem.GamepadAxis.LeftX => GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX),
            Engine.InputSystem.GamepadAxis.LeftY => -GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY),
            Engine.InputSystem.GamepadAxis.RightX => GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX),
            Engine.InputSystem.GamepadAxis.RightY => -GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY),
            Engine.InputSystem.GamepadAxis.LeftTrigger => (GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) / 2f,
            Engine.InputSystem.GamepadAxis.RightTrigger => (GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger) + 1f) / 2f,
            _ => 0f,
        };
    }

    public int ReadTypedCharacters(Span<char> buffer)
    {
        int count = Math.Min(buffer.Length, pendingCount);
        pendingCharacters.AsSpan(0, count).CopyTo(buffer);
        pendingCount = 0;
        return count;
    }

    public EngineVector2 ReadScrollDelta()
    {
        EngineVector2 delta = pendingScroll;
        pendingScroll = EngineVector2.zero;
        return delta;
    }
}
