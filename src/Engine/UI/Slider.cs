using Engine.Mathematics;
using Engine.UI.EventSystems;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> (whole numbers if asked), set by pressing or
/// dragging along the slider and shown by stretching <see cref="fillRect"/> and placing <see cref="handleRect"/>.
/// A set that leaves the value as it is tells no one, so a listener may set the value again.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public RectTransform? fillRect;

    public RectTransform? handleRect;

    public SliderDirection direction = SliderDirection.LeftToRight;

    public float minValue;

    public float maxValue = 1f;

    public bool wholeNumbers;

    public UIEvent<float> onValueChanged = new();

    // Kept as set: the limits are applied when read, so data may name the value before its limits.
    private float stored;

    public float value
    {
        get => Limit(stored);
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 when the range is empty.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == InputButton.Left && IsInteractable()) SetFromPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left && IsInteractable()) SetFromPointer(eventData.position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    protected override void OnEnable() => UpdateVisuals();

    private float Limit(float input)
    {
        float low = MathF.Min(minValue, maxValue);
        float high = MathF.Max(minValue, maxValue);
        float v = Mathf.Clamp(input, low, high);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float input, bool notify)
    {
        float before = value;
        stored = Limit(input);
        UpdateVisuals();
        if (stored == before) return;
        if (notify) onValueChanged.Invoke(stored);
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        RectTransform? area = (handleRect ?? fillRect)?.parentRect ?? GetComponent<RectTransform>();
        if (area is null) return;
        normalizedValue = SliderTrack.Fraction(area, screenPoint, direction);
    }

    private void UpdateVisuals()
    {
        float t = normalizedValue;
        SliderTrack.Show(fillRect, handleRect, direction, t, t);
    }
}
