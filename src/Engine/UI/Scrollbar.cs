/*
 * Turns presses and drags along a track into a scroll position and anchors the handle to match. A
 * press records where the handle is held, and later drags subtract that grip before dividing by
 * the track length the handle leaves free. Code and pointer changes both go through Set, which
 * limits the value, moves the handle, then tells listeners.
 */
using Engine.Mathematics;
using Engine.UI.EventSystems;

namespace Engine.UI;

/// <summary>
/// A handle of <see cref="size"/> (a fraction of the track) at <see cref="value"/> (0..1), moved by dragging it or
/// pressing the track; with <see cref="numberOfSteps"/> above 1 the value snaps to that many places.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public RectTransform? handleRect;

    public SliderDirection direction = SliderDirection.BottomToTop;

    public int numberOfSteps;

    public UIEvent<float> onValueChanged = new();

    private float stored;

    private float handleSize = 0.2f;

    [Objects.NotCopied]
    private float grabOffset;

    public float value
    {
        get => Limit(stored);
        set => Set(value, true);
    }

    public float size
    {
        get => handleSize;
        set
        {
            handleSize = Mathf.Clamp01(value);
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button != InputButton.Left || !IsInteractable() || Track() is not { } track) return;
        // A press on the handle keeps its grip; a press beside it centres the handle there.
        float at = SliderTrack.Fraction(track, eventData.position, direction);
        float start = value * (1f - handleSize);
        grabOffset = at >= start && at <= start + handleSize ? at - start : handleSize * 0.5f;
        MoveTo(at);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button != InputButton.Left || !IsInteractable() || Track() is not { } track) return;
        MoveTo(SliderTrack.Fraction(track, eventData.position, direction));
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    protected override void OnEnable() => UpdateVisuals();

    /// <summary>
    /// The handle's anchors are fractions of its parent, so the pointer is measured there too.
    /// Without a handle parent the control's own rectangle serves; null makes presses and drags do
    /// nothing here.
    /// </summary>
    private RectTransform? Track() => handleRect?.parentRect ?? GetComponent<RectTransform>();

    private void MoveTo(float at)
    {
        float free = 1f - handleSize;
        // With size 0.2 and a grip of 0.1, a pointer at 0.5 gives (0.5 - 0.1) / 0.8 = 0.5. A
        // handle filling the track leaves nothing to divide by, so the value is 0.
        value = free <= 0f ? 0f : (at - grabOffset) / free;
    }

    private float Limit(float input)
    {
        float v = Mathf.Clamp01(input);
        // Five steps leave four gaps: 0.3 * 4 = 1.2 rounds to 1, giving 0.25.
        if (numberOfSteps > 1) v = MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1);
        return v;
    }

    private void Set(float input, bool notify)
    {
        // Read through the limits, so a set that lands on the same step moves the visuals but
        // notifies no one.
        float before = value;
        stored = Limit(input);
        UpdateVisuals();
        if (stored == before) return;
        if (notify) onValueChanged.Invoke(stored);
    }

    private void UpdateVisuals()
    {
        float start = value * (1f - handleSize);
        SliderTrack.Show(null, handleRect, direction, start, start + handleSize);
    }
}
