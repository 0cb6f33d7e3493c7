/*
 * Names three states to ask of a button: held, down or up.
 */
namespace Engine.Input;

internal enum ButtonQuery
{
    Held,
    Down,
    Up,
}
