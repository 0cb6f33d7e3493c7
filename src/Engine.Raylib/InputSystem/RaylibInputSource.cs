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

    private EngineVector2 pendingScroll;

    public bool IsKeyHeld(KeyCode key)
    {
        KeyboardKey k = KeyMap.ToRaylib(key);
        return k != KeyboardKey.Null && IsKeyDown(k);
    }

    public bool IsMouseButtonHeld(int button) =>
        (uint)button < (uint)Buttons.Length && IsMouseButtonDown(Buttons[button]);

    /// <summary>The library counts from the top left; the engine's screen from the bottom left.</summary>
    public EngineVector2 MousePosition => new(GetMouseX(), GetScreenHeight() - GetMouseY());

    public bool MousePresent => true;

    /// <summary>Collects the wheel once per frame: the library only keeps the current frame's movement.</summary>
    public void Poll()
    {
        System.Numerics.Vector2 wheel = GetMouseWheelMoveV();
        pendingScroll = new EngineVector2(pendingScroll.x + wheel.X, pendingScroll.y + wheel.Y);
    }

    public EngineVector2 ReadScrollDelta()
    {
        EngineVector2 delta = pendingScroll;
        pendingScroll = EngineVector2.zero;
        return delta;
    }
}
