/*
 * Numbers mouse buttons to match input indices; pointer ids subtract them from -1, so Right is -2.
 */
namespace Engine.UI.EventSystems;

public enum InputButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
