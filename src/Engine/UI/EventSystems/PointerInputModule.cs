using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;

namespace Engine.UI.EventSystems;

/// <summary>
/// The standard pointer handling that input modules build on: per-pointer event data, hit tests, press and
/// release (clicks counted when presses on the same handler come within <see cref="ClickInterval"/> of
/// unscaled time), enter and exit, drags past the event system's threshold, drops and scrolls.
/// </summary>
public abstract class PointerInputModule : BaseInputModule
{
    /// <summary>The pointer id of the mouse's left button; right and middle are the next two below.</summary>
    public const int MouseLeftId = -1;

    /// <summary>Seconds within which a press on the same handler counts as the next click.</summary>
    public const float ClickInterval = 0.3f;

    private readonly Dictionary<int, PointerEventData> pointers = new();
    private readonly List<RaycastResult> raycastCache = new();
    private Vector2 lastMousePosition;
    private bool mouseSeen;

    /// <summary>The pointer data of an id; <paramref name="create"/> makes it when missing. True when it was created now.</summary>
    protected bool GetPointerData(int id, out PointerEventData data, bool create)
    {
        if (pointers.TryGetValue(id, out PointerEventData? found) || !create)
        {
            data = found!;
            return false;
        }

        data = new PointerEventData(eventSystem) { pointerId = id };
        pointers.Add(id, data);
        return true;
    }

    protected void RemovePointerData(PointerEventData data) => pointers.Remove(data.pointerId);

    /// <summary>Clears every pointer: exits are sent for what they entered.</summary>
    protected void ClearPointers()
    {
        foreach (PointerEventData data in pointers.Values) HandlePointerExitAndEnter(data, null);
        pointers.Clear();
    }

    /// <summary>Finds the topmost graphic under the pointer's position into its current raycast.</summary>
    protected void Raycast(PointerEventData data)
    {
        raycastCache.Clear();
        eventSystem?.RaycastAll(data, raycastCache);
        data.pointerCurrentRaycast = raycastCache.Count > 0 ? raycastCache[0] : default;
        raycastCache.Clear();
    }

    /// <summary>The mouse's data for one button, moved to this frame's position and hit test.</summary>
    protected PointerEventData GetMousePointerEventData(InputButton button)
    {
        GetPointerData(MouseLeftId - (int)button, out PointerEventData data, true);
        data.Reset();
        Vector3 mouse = Input.mousePosition;
        var position = new Vector2(mouse.x, mouse.y);
        if (button == InputButton.Left)
        {
            data.delta = mouseSeen ? position - lastMousePosition : Vector2.zero;
            lastMousePosition = position;
            mouseSeen = true;
            data.position = position;
            data.scrollDelta = Input.mouseScrollDelta;
            data.button = InputButton.Left;
            Raycast(data);
            return data;
        }

        GetPointerData(MouseLeftId, out PointerEventData left, true);
        data.position = left.position;
        data.delta = left.delta;
        data.scrollDelta = Vector2.zero;
        data.button = button;
        data.pointerCurrentRaycast = left.pointerCurrentRaycast;
        return data;
    }

    /// <summary>A touch's data; <paramref name="pressed"/> and <paramref name="released"/> say what the touch did this frame.</summary>
    protected PointerEventData GetTouchPointerEventData(Touch touch, out bool pressed, out bool released)
    {
        bool created = GetPointerData(touch.fingerId, out PointerEventData data, true);
        data.Reset();
        pressed = created || touch.phase == TouchPhase.Began;
        released = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
        data.delta = pressed ? Vector2.zero : touch.position - data.position;
        data.position = touch.position;
        data.button = InputButton.Left;
        data.scrollDelta = Vector2.zero;
        Raycast(data);
        return data;
    }

    /// <summary>Sends the update event to the selected object; true when it used the event.</summary>
    protected bool SendUpdateEventToSelectedObject()
    {
        EventSystem? system = eventSystem;
        if (system?.currentSelectedGameObject is not { } selected) return false;
        BaseEventData data = system.BaseData();
        ExecuteEvents.Execute(selected, data, ExecuteEvents.updateSelectedHandler);
        return data.used;
    }

    /// <summary>Moves enter and exit to the object under the pointer.</summary>
    protected virtual void ProcessMove(PointerEventData data) =>
        HandlePointerExitAndEnter(data, data.pointerCurrentRaycast.gameObject);

    /// <summary>Starts a drag past the threshold and sends drag events while the pointer moves.</summary>
    protected virtual void ProcessDrag(PointerEventData data)
    {
        if (!data.IsPointerMoving() || data.pointerDrag is null) return;
        if (!data.dragging && ShouldStartDrag(data))
        {
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.beginDragHandler);
            data.dragging = true;
        }

        if (!data.dragging) return;
        if (data.pointerPress != data.pointerDrag)
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }

        ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.dragHandler);
    }

    /// <summary>Sends a scroll up the hierarchy from the object under the pointer when the wheel turned.</summary>
    protected virtual void ProcessScroll(PointerEventData data)
    {
        if (Mathf.Approximately(data.scrollDelta.sqrMagnitude, 0f)) return;
        ExecuteEvents.ExecuteHierarchy(data.pointerCurrentRaycast.gameObject, data, ExecuteEvents.scrollHandler);
    }

    /// <summary>The standard press and release of one pointer.</summary>
    protected void ProcessPress(PointerEventData data, bool pressed, bool released)
    {
        GameObject? over = data.pointerCurrentRaycast.gameObject;
        if (pressed)
        {
            data.eligibleForClick = true;
            data.delta = Vector2.zero;
            data.dragging = false;
            data.useDragThreshold = true;
            data.pressPosition = data.position;
            data.pointerPressRaycast = data.pointerCurrentRaycast;
            DeselectIfSelectionChanged(over, data);
            GameObject? newPressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.pointerDownHandler)
                ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
            float now = Time.unscaledTime;
            if (newPressed is not null && newPressed == data.lastPress && now - data.clickTime < ClickInterval) data.clickCount++;
            else data.clickCount = 1;
            data.clickTime = now;
            data.pointerPress = newPressed;
            data.rawPointerPress = over;
            data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
            if (data.pointerDrag is not null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
        }

        if (released)
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            GameObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
            if (data.pointerPress is not null && data.pointerPress == clickHandler && data.eligibleForClick)
            {
                ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerClickHandler);
            }
            else if (data.pointerDrag is not null && data.dragging)
            {
                ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.dropHandler);
            }

            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
            if (data.pointerDrag is not null && data.dragging) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
            data.dragging = false;
            data.pointerDrag = null;
        }
    }

    /// <summary>A touch press also moves enter to the touched object; its release exits everything.</summary>
    protected void ProcessTouchPress(PointerEventData data, bool pressed, bool released)
    {
        if (pressed && data.pointerEnter != data.pointerCurrentRaycast.gameObject)
        {
            HandlePointerExitAndEnter(data, data.pointerCurrentRaycast.gameObject);
        }

        ProcessPress(data, pressed, released);
        if (released) HandlePointerExitAndEnter(data, null);
    }

    /// <summary>A mouse release moves enter and exit to what is under the pointer, when that changed.</summary>
    protected void ProcessMousePress(PointerEventData data, bool pressed, bool released)
    {
        ProcessPress(data, pressed, released);
        if (released && data.pointerCurrentRaycast.gameObject != data.pointerEnter)
        {
            HandlePointerExitAndEnter(data, null);
            HandlePointerExitAndEnter(data, data.pointerCurrentRaycast.gameObject);
        }
    }

    /// <summary>Each touch in device order: press and release, then removal or move and drag. True when there was a touch.</summary>
    protected bool ProcessTouchEvents()
    {
        int count = Input.touchCount;
        for (int i = 0; i < count; i++)
        {
            Touch touch = Input.GetTouch(i);
            PointerEventData data = GetTouchPointerEventData(touch, out bool pressed, out bool released);
            ProcessTouchPress(data, pressed, released);
            if (released)
            {
                RemovePointerData(data);
            }
            else
            {
                ProcessMove(data);
                ProcessDrag(data);
            }
        }

        return count > 0;
    }

    /// <summary>Buttons 0, 1 and 2 in turn; the left one also moves, and the wheel scrolls.</summary>
    protected void ProcessMouseEvent()
    {
        PointerEventData left = GetMousePointerEventData(InputButton.Left);
        ProcessMousePress(left, Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0));
        ProcessMove(left);
        ProcessDrag(left);
        for (int b = 1; b <= 2; b++)
        {
            PointerEventData data = GetMousePointerEventData((InputButton)b);
            ProcessMousePress(data, Input.GetMouseButtonDown(b), Input.GetMouseButtonUp(b));
            ProcessDrag(data);
        }

        ProcessScroll(left);
    }

    /// <summary>True when the mouse moved since the last module update.</summary>
    protected bool MouseMoved()
    {
        Vector3 mouse = Input.mousePosition;
        return mouseSeen && (new Vector2(mouse.x, mouse.y) - lastMousePosition).sqrMagnitude > 0f;
    }

    private bool ShouldStartDrag(PointerEventData data)
    {
        if (!data.useDragThreshold) return true;
        float threshold = eventSystem?.pixelDragThreshold ?? 0;
        return (data.pressPosition - data.position).sqrMagnitude >= threshold * threshold;
    }

    private void DeselectIfSelectionChanged(GameObject? over, BaseEventData data)
    {
        EventSystem? system = eventSystem;
        if (system is null) return;
        GameObject? selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (selectHandler != system.currentSelectedGameObject) system.SetSelectedGameObject(null, data);
    }
}
