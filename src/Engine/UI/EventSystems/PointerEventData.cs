using Engine.Mathematics;
using Engine.Objects;

namespace Engine.UI.EventSystems;

/// <summary>One pointer's state between frames: where it is, what it entered, pressed and drags. Positions are screen pixels, origin bottom left.</summary>
public class PointerEventData : BaseEventData
{
    private GameObject? press;

    public PointerEventData(EventSystem? eventSystem)
        : base(eventSystem)
    {
    }

    public int pointerId { get; set; }

    public InputButton button { get; set; }

    public Vector2 position { get; set; }

    public Vector2 delta { get; set; }

    public Vector2 pressPosition { get; set; }

    public Vector2 scrollDelta { get; set; }

    /// <summary>The object under the pointer that got the enter event.</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>The object that took the press (its down or click handler); the one it replaces becomes <see cref="lastPress"/>.</summary>
    public GameObject? pointerPress
    {
        get => press;
        set
        {
            if (press == value) return;
            lastPress = press;
            press = value;
        }
    }

    /// <summary>The object hit when pressed, whether or not it handles presses.</summary>
    public GameObject? rawPointerPress { get; set; }

    /// <summary>The object that handles this pointer's drag.</summary>
    public GameObject? pointerDrag { get; set; }

    /// <summary>The press handler of the previous press, for click counting.</summary>
    public GameObject? lastPress { get; private set; }

    public RaycastResult pointerCurrentRaycast { get; set; }

    public RaycastResult pointerPressRaycast { get; set; }

    public bool eligibleForClick { get; set; }

    public int clickCount { get; set; }

    /// <summary>Unscaled time of the last click.</summary>
    public float clickTime { get; set; }

    public bool dragging { get; set; }

    public bool useDragThreshold { get; set; } = true;

    /// <summary>The objects entered, innermost first.</summary>
    public List<GameObject> hovered { get; } = new();

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;
}
