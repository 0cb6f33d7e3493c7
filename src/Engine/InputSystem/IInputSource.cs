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

    /// <summary>Wheel movement since the previous call, in notches (+y away from the user); the call consumes it.</summary>
    Vector2 ReadScrollDelta();

    /// <summary>Copies the characters typed since the previous call into <paramref name="buffer"/> and returns how many; the call consumes them (what does not fit is dropped).</summary>
    int ReadTypedCharacters(Span<char> buffer);
}
