/*
 * Lists the pointer lock states Cursor keeps, None being its default.
 */
namespace Engine.InputSystem;

public enum CursorLockMode
{
    None = 0,
    Locked = 1,
    Confined = 2,
}
