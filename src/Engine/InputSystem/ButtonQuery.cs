/*
 * Selects whether Input.Query reads the Held, WentDown or WentUp slot array.
 */
namespace Engine.InputSystem;

internal enum ButtonQuery
{
    Held,
    Down,
    Up,
}
