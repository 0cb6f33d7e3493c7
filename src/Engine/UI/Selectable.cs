/*
 * Tracks pointer and selection state from event callbacks and turns it into a tint on a graphic.
 * The callbacks only record flags; LateUpdate polls them with the interactable checks, so a change
 * in a group above shows without any notification. When the wanted colour changes, a new fade
 * starts from the colour on screen. Derived controls that override Awake or OnPointerDown call the
 * base first to keep the graphic lookup and the pressed state.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;
using Engine.UI.EventSystems;

namespace Engine.UI;

/// <summary>
/// The base of controls: interactable (and every group above), hovered, pressed and selected, shown through a
/// colour tint on <see cref="targetGraphic"/> that fades in real time and stays apart from the graphic's own colour and tint.
/// </summary>
public class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    public bool interactable = true;

    public Graphic? targetGraphic;

    public SelectionTransition transition = SelectionTransition.ColorTint;

    public ColorBlock colors = ColorBlock.defaultColorBlock;

    [NotCopied]
    private bool hovered;

    [NotCopied]
    private bool pressed;

    [NotCopied]
    private bool selected;

    [NotCopied]
    private Color fadeFrom = Color.white;

    [NotCopied]
    private Color fadeTo = Color.white;

    /// <summary>
    /// Negative infinity means no fade has begun since creation or the last disable; the next
    /// change of target is then shown at once.
    /// </summary>
    [NotCopied]
    private float fadeStart = float.NegativeInfinity;

    public bool isPointerInside => hovered;

    public bool isPointerDown => pressed;

    public bool hasSelection => selected;

    /// <summary>Interactable itself and under no group that forbids it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(gameObject);

    /// <summary>Makes this the event system's selection.</summary>
    public void Select()
    {
        // Does nothing without an event system or while it is already changing the selection. The
        // selected flag is set by OnSelect, not here.
        if (EventSystem.current is { alreadySelecting: false } system) system.SetSelectedGameObject(gameObject);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => hovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => hovered = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != InputButton.Left) return;
        if (IsInteractable()) Select();
        // Recorded even when not interactable; StateColor tests for disabled first, so the press
        // stays hidden until interaction is allowed.
        pressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left) pressed = false;
    }

    /// <summary>Shows the selected state; callable without event data.</summary>
    public virtual void OnSelect(BaseEventData? eventData) => selected = true;

    /// <summary>Drops the selected state; callable without event data.</summary>
    public virtual void OnDeselect(BaseEventData? eventData) => selected = false;

    void ISelectHandler.OnSelect(BaseEventData eventData) => OnSelect(eventData);

    void IDeselectHandler.OnDeselect(BaseEventData eventData) => OnDeselect(eventData);

    protected override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnDisable()
    {
        // Clears the flags so that a control enabled again does not come back hovered, pressed or
        // selected.
        hovered = pressed = selected = false;
        if (targetGraphic is not null && !IsMissing(targetGraphic)) targetGraphic.stateColor = Color.white;
        fadeStart = float.NegativeInfinity;
    }

    protected override void LateUpdate()
    {
        if (transition != SelectionTransition.ColorTint || targetGraphic is null || IsMissing(targetGraphic)) return;
        Color wanted = StateColor() * colors.colorMultiplier;
        float now = Time.unscaledTime;
        if (wanted != fadeTo)
        {
            // A change in mid-fade starts from the tint now shown, which avoids a jump back to the
            // old fade's start.
            fadeFrom = fadeStart == float.NegativeInfinity ? wanted : targetGraphic.stateColor;
            fadeTo = wanted;
            fadeStart = now;
        }

        // A duration of zero or less finishes at once and avoids the division. With 0.1 seconds,
        // 0.025 seconds after the change gives t = 0.25.
        float t = colors.fadeDuration <= 0f ? 1f : Mathf.Clamp01((now - fadeStart) / colors.fadeDuration);
        targetGraphic.stateColor = Color.Lerp(fadeFrom, fadeTo, t);
    }

    private Color StateColor()
    {
        if (!IsInteractable()) return colors.disabledColor;
        // The order sets priority: a held control shows pressed only while the pointer is over it.
        // Dragged off, it falls through to selected or normal.
        if (pressed && hovered) return colors.pressedColor;
        if (hovered) return colors.highlightedColor;
        if (selected) return colors.selectedColor;
        return colors.normalColor;
    }
}
