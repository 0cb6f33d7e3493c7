/*
 * Names the stages of a touch, from contact to lift or cancellation.
 */
namespace Engine.InputSystem;

public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}
