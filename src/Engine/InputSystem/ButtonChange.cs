namespace Engine.InputSystem;

/// <summary>What a button did since the previous poll, whatever its held state shows now.</summary>
[Flags]
public enum ButtonChange
{
    None = 0,
    Pressed = 1,
    Released = 2,
}
