using Engine.InputSystem;
using Engine.Mathematics;

namespace HalvexFramework.Controls;

/// <summary>
/// A click or touch gesture and when it counts. Only its mouse half is answered yet, one click at a time:
/// touches and click series come with the input gestures.
/// </summary>
public class MouseTouchControl : BaseData
{
    public bool useClick;
    public int mouseClick;
    public bool useTouch;
    public int touchCount = 1;
    public int clickCount = 1;

    /// <summary>Report start, end and move (and, in mode Hold, hold) together.</summary>
    public bool allModes;

    public MouseTouch mode = MouseTouch.Start;

    private Vector3 lastPosition;
    private bool isPressed;

    public bool Active => useClick || useTouch;

    /// <summary>Whether the gesture happened this frame, and at which screen point.</summary>
    public bool Interacted(out Vector3 point)
    {
        point = Vector3.zero;
        if (!useClick || mouseClick is < 0 or > 6 || clickCount != 1)
        {
            return false;
        }
        bool started = Input.GetMouseButtonDown(mouseClick);
        bool ended = isPressed && Input.GetMouseButtonUp(mouseClick);
        bool moved = isPressed && !ended && Input.GetMouseButton(mouseClick) && Input.mousePosition != lastPosition;
        if (started || ended || moved)
        {
            point = Input.mousePosition;
            lastPosition = point;
        }
        isPressed = started || (isPressed && !ended);
        if (allModes)
        {
            return started || ended || (mode == MouseTouch.Hold ? isPressed : moved);
        }
        return mode switch
        {
            MouseTouch.Start => started,
            MouseTouch.Move => moved,
            MouseTouch.End => ended,
            _ => isPressed,
        };
    }
}
