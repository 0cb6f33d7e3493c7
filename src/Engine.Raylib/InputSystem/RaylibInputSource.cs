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

    private readonly char[] pendingCharacters = new char[64];
    private int pendingCount;
    private EngineVector2 pendingScroll;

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

    /// <summary>Collects the wheel once per frame: the library only keeps the current frame's movement.</summary>
    public void Poll()
    {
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
