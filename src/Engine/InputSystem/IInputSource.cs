using Engine.Mathematics;

namespace Engine.InputSystem;

/// <summary>
/// A device state the engine polls once per frame (<see cref="Input.BeginFrame"/>). The window backend
/// implements it over its keyboard and mouse; tests use <see cref="ScriptedInputSource"/>.
/// </summary>
public interface IInputSource
{
    /// <summary>Whether a keyboard key is held now. Never asked for the Mouse key codes.</summary>
    bool IsKeyHeld(KeyCode key);

    /// <summary>Whether a mouse button is held now: 0 left, 1 right, 2 middle, 3..6 extra buttons.</summary>
    bool IsMouseButtonHeld(int button);

    /// <summary>
    /// Whether a mouse button went down and whether it came up since the previous call: a click shorter than a frame
    /// leaves the held state as it was, so only this tells of it. The call consumes them.
    /// </summary>
    ButtonChange ReadMouseButtonChanges(int button);

    /// <summary>The pointer in screen pixels, origin at the bottom left, y up.</summary>
    Vector2 MousePosition { get; }

    /// <summary>Whether a pointer device exists at all.</summary>
    bool MousePresent { get; }

    /// <summary>
    /// Whether <see cref="MousePosition"/> tells where the pointer is: a window learns it only once the pointer has
    /// been seen over it, and reads a made-up position before.
    /// </summary>
    bool MousePositionKnown => true;

    /// <summary>Wheel movement since the previous call, in notches (+y away from the user); the call consumes it.</summary>
    Vector2 ReadScrollDelta();

    /// <summary>Copies the characters typed since the previous call into <paramref name="buffer"/> and returns how many; the call consumes them (what does not fit is dropped).</summary>
    int ReadTypedCharacters(Span<char> buffer);

    /// <summary>Whether a button of the first pad is held now; a device without pads reads none.</summary>
    bool IsGamepadButtonHeld(GamepadButton button) => false;

    /// <summary>An axis of the first pad now, before any dead zone (see <see cref="GamepadAxis"/> for the ranges).</summary>
    float GetGamepadAxis(GamepadAxis axis) => 0f;

    /// <summary>
    /// Copies the fingers on the screen into <paramref name="touches"/> with this frame's phase and returns how many
    /// (what does not fit is dropped); a finger that ended is reported once. Mouse-served touches are not the device's.
    /// </summary>
    int ReadTouches(Span<Touch> touches) => 0;
}
