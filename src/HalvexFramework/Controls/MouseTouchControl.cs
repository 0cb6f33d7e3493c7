/*
 * Tracks one press-and-drag gesture from mouse or fingers across frames. Interacted counts presses
 * that follow each other quickly, then runs the start, end and move checks, which share count,
 * isPressed, lastPosition and fingerIDs. A start sets isPressed, a move needs it, and an end
 * clears it. Started, Ended and Moved run a single check without counting, so they judge by the
 * count Interacted last left.
 */
using Engine.InputSystem;
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>
/// A click or touch gesture: a mouse button or a number of fingers, a click count, and whether it counts when it
/// starts, moves, ends or is held. Its owner asks it each frame whether the gesture happened and where.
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

    // Run-time state.
    private int count;
    /// <summary>
    /// Negative infinity makes the gap before the first press longer than any finite timeout, so
    /// counting begins at 1.
    /// </summary>
    private float lastClickTime = float.NegativeInfinity;
    private Vector3 lastPosition;
    private Vector3 lastChange;
    private bool isPressed;
    /// <summary>
    /// Taken when a touch starts; end and move then follow these same fingers, and only while they
    /// number touchCount.
    /// </summary>
    private readonly List<int> fingerIDs = [];

    public MouseTouchControl()
    {
    }

    public MouseTouchControl(bool useClick, int mouseClick, bool useTouch, int touchCount, int clickCount, MouseTouch mode)
    {
        this.useClick = useClick;
        this.mouseClick = mouseClick;
        this.useTouch = useTouch;
        this.touchCount = touchCount;
        this.clickCount = clickCount;
        this.mode = mode;
    }

    /// <summary>
    /// The other fields keep their defaults: button 0, one finger, one click, reported at the
    /// start.
    /// </summary>
    public MouseTouchControl(bool use)
    {
        useClick = use;
        useTouch = use;
    }

    public bool Active => useClick || useTouch;

    public Vector3 GetLastChange() => lastChange;

    /// <summary>
    /// Ends hold and move reports until the next start; the click count and the fingers stay.
    /// </summary>
    public void Clear() => isPressed = false;

    public bool Interacted(out Vector3 point)
    {
        point = Vector3.zero;
        if (MouseDown() || (useTouch && touchCount > 0 && Touch.CanStart(touchCount)))
        {
            float now = Halvex.Game.GameTime;
            float timeout = Halvex.GameControls?.clickTimeout ?? 0.2f;
            // With a timeout of 0.2, presses at 1.00 and 1.15 count 1 and 2, and one at 1.50
            // counts 1 again. This must precede the checks below, which compare count with
            // clickCount.
            count = now - lastClickTime > timeout ? 1 : count + 1;
            lastClickTime = now;
        }
        if (allModes)
        {
            if (StartedAt(ref point))
            {
                return true;
            }
            if (!isPressed)
            {
                return false;
            }
            if (EndedAt(ref point))
            {
                return true;
            }
            // Run in mode Hold too, where its result is dropped, because it also updates point and
            // the last change.
            bool moved = MovedAt(ref point);
            return mode == MouseTouch.Hold ? isPressed : moved;
        }
        switch (mode)
        {
            case MouseTouch.Start:
                return StartedAt(ref point);
            case MouseTouch.Move:
                // Called for their effect on isPressed, which MovedAt reads; their results don't
                // matter here.
                StartedAt(ref point);
                EndedAt(ref point);
                return MovedAt(ref point);
            case MouseTouch.End:
                // A touch gesture's fingers are taken at its start, so the start is watched in this mode too.
                StartedAt(ref point);
                return EndedAt(ref point);
            // Hold reports from the frame of the start on, moving or not, and no longer in the
            // frame of the end.
            default:
                StartedAt(ref point);
                EndedAt(ref point);
                MovedAt(ref point);
                return isPressed;
        }
    }

    public bool Started(out Vector3 point)
    {
        point = Vector3.zero;
        return StartedAt(ref point);
    }

    public bool Ended(out Vector3 point)
    {
        point = Vector3.zero;
        return EndedAt(ref point);
    }

    public bool Moved(out Vector3 point)
    {
        point = Vector3.zero;
        return MovedAt(ref point);
    }

    private static TouchControl Touch => Halvex.Control.Touch;

    private bool ValidButton => mouseClick is >= 0 and <= 6;

    private bool MouseDown() => useClick && ValidButton && Input.GetMouseButtonDown(mouseClick);

    private bool StartedAt(ref Vector3 point)
    {
        if (MouseDown())
        {
            point = Input.mousePosition;
        }
        else if (useTouch && touchCount > 0 && Touch.CanStart(touchCount))
        {
            Touch.GetStarted(true, fingerIDs);
            point = Average();
        }
        else
        {
            return false;
        }
        // A press with the wrong count or over the GUI starts nothing, though point is already
        // set.
        if (count != clickCount || Halvex.GUI.CheckCursorOver(ToVector2(VectorHelper.ScreenToGUI(point))))
        {
            return false;
        }
        lastPosition = point;
        isPressed = true;
        return true;
    }

    private bool EndedAt(ref Vector3 point)
    {
        if (useClick && ValidButton && Input.GetMouseButtonUp(mouseClick))
        {
            point = Input.mousePosition;
        }
        else if (useTouch && fingerIDs.Count == touchCount && Touch.IsPhase(fingerIDs, InputHandling.Up))
        {
            point = Average();
        }
        else
        {
            return false;
        }
        // For a double click, the release after the first press has count 1 and is no end.
        if (count != clickCount)
        {
            return false;
        }
        fingerIDs.Clear();
        isPressed = false;
        return true;
    }

    private bool MovedAt(ref Vector3 point)
    {
        if (!isPressed)
        {
            return false;
        }
        if (useClick && ValidButton && Input.GetMouseButton(mouseClick))
        {
            point = Input.mousePosition;
        }
        else if (useTouch && fingerIDs.Count == touchCount && Touch.IsPhase(fingerIDs, InputHandling.Hold))
        {
            point = Average();
        }
        else
        {
            return false;
        }
        // Measured from the previous check, not from the start: x going 100, 104, 110 gives
        // changes of 4 and 6.
        lastChange = point - lastPosition;
        lastPosition = point;
        return lastChange != Vector3.zero && count == clickCount;
    }

    // The fingers' mean position; divided by the gesture's finger count, as its fingers number that many.
    private Vector3 Average()
    {
        Vector2 sum = Vector2.zero;
        for (int i = 0; i < fingerIDs.Count; i++)
        {
            sum += Touch.GetPosition(fingerIDs[i]);
        }
        // Two fingers at x 10 and 30 give 20; the floor of 1 avoids dividing by zero.
        Vector2 mean = sum / Math.Max(1, touchCount);
        return new Vector3(mean.x, mean.y, 0);
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.x, v.y);
}
