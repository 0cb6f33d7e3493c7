using Engine.Mathematics;
using Engine.Objects;
using Engine.UI.EventSystems;

namespace Engine.UI;

/// <summary>
/// A vertical scroll view: <see cref="content"/> moves up and down inside <see cref="viewport"/> (this object's
/// rectangle when unset), always clamped to its ends, by the wheel (notches × <see cref="scrollSensitivity"/>
/// pixels), by dragging if <see cref="dragScrolling"/>, and by <see cref="verticalScrollbar"/>. With
/// <see cref="vertical"/> off only the scrollbar moves it.
/// </summary>
public sealed class ScrollRect : Behaviour, IScrollHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? content;

    public RectTransform? viewport;

    public bool vertical = true;

    public bool dragScrolling = true;

    public float scrollSensitivity = 1f;

    public Scrollbar? verticalScrollbar;

    public ScrollbarVisibility verticalScrollbarVisibility = ScrollbarVisibility.Permanent;

    public UIEvent<Vector2> onValueChanged = new();

    [NotCopied]
    private Action<float>? scrollbarListener;

    [NotCopied]
    private Scrollbar? listenedScrollbar;

    [NotCopied]
    private float dragStartOffset;

    [NotCopied]
    private float dragStartPointer;

    [NotCopied]
    private bool dragging;

    /// <summary>1 with the content's top at the viewport's top, 0 with its bottom at the viewport's bottom; 1 when it fits.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            float range = Range();
            return range <= 0f ? 1f : 1f - Mathf.Clamp01(Offset() / range);
        }

        set => SetOffset((1f - Mathf.Clamp01(value)) * Range(), true);
    }

    /// <summary>The position on both axes; x is always 0, the view scrolls only vertically.</summary>
    public Vector2 normalizedPosition
    {
        get => new(0f, verticalNormalizedPosition);
        set => verticalNormalizedPosition = value.y;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!vertical || !isActiveAndEnabled) return;
        // Turning the wheel away from the user brings the top into view.
        SetOffset(Offset() - eventData.scrollDelta.y * scrollSensitivity, true);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!CanDrag(eventData)) return;
        dragging = true;
        dragStartOffset = Offset();
        // From the press, so the content keeps under the pointer across the drag threshold.
        dragStartPointer = UICanvases.ScreenToLocal(View()!, eventData.pressPosition).y;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !CanDrag(eventData)) return;
        SetOffset(dragStartOffset + PointerY(eventData) - dragStartPointer, true);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    protected override void OnEnable() => Listen();

    protected override void OnDisable()
    {
        dragging = false;
        if (listenedScrollbar is not null && scrollbarListener is not null) listenedScrollbar.onValueChanged.RemoveListener(scrollbarListener);
        listenedScrollbar = null;
    }

    protected override void LateUpdate()
    {
        // Content may have grown or shrunk; keep it inside its ends and the scrollbar in step.
        Listen();
        SetOffset(Offset(), true);
    }

    private bool CanDrag(PointerEventData eventData) =>
        vertical && dragScrolling && eventData.button == InputButton.Left && isActiveAndEnabled;

    private float PointerY(PointerEventData eventData) => UICanvases.ScreenToLocal(View()!, eventData.position).y;

    private RectTransform? View() => viewport ?? GetComponent<RectTransform>();

    private void Listen()
    {
        if (listenedScrollbar == verticalScrollbar) return;
        scrollbarListener ??= v => verticalNormalizedPosition = v;
        if (listenedScrollbar is not null) listenedScrollbar.onValueChanged.RemoveListener(scrollbarListener);
        listenedScrollbar = verticalScrollbar;
        listenedScrollbar?.onValueChanged.AddListener(scrollbarListener);
    }

    /// <summary>How far the content can move: its height beyond the viewport's.</summary>
    private float Range()
    {
        if (content is null || IsMissing(content) || View() is not { } view) return 0f;
        return MathF.Max(0f, ContentRect(view).height - view.rect.height);
    }

    /// <summary>How far the content's top lies above the viewport's top.</summary>
    private float Offset()
    {
        if (content is null || IsMissing(content) || View() is not { } view) return 0f;
        return ContentRect(view).yMax - view.rect.yMax;
    }

    // The content's rectangle in the viewport's space (the content is a child of the viewport).
    private Rect ContentRect(RectTransform view)
    {
        Rect parent = view.rect;
        Vector2 size = content!.SizeIn(parent.size);
        Vector2 at = content.PivotIn(parent);
        return new Rect(at.x - content.pivot.x * size.x, at.y - content.pivot.y * size.y, size.x, size.y);
    }

    private void SetOffset(float wanted, bool notify)
    {
        if (content is null || IsMissing(content) || View() is null) return;
        float range = Range();
        float before = Offset();
        float clamped = Mathf.Clamp(wanted, 0f, range);
        if (clamped != before)
        {
            Vector2 p = content.anchoredPosition;
            content.anchoredPosition = new Vector2(p.x, p.y + clamped - before);
        }

        if (verticalScrollbar is not null && !IsMissing(verticalScrollbar))
        {
            float viewHeight = View()!.rect.height;
            float contentHeight = viewHeight + range;
            verticalScrollbar.size = contentHeight <= 0f ? 1f : viewHeight / contentHeight;
            verticalScrollbar.SetValueWithoutNotify(range <= 0f ? 1f : 1f - clamped / range);
            bool show = verticalScrollbarVisibility == ScrollbarVisibility.Permanent || range > 0f;
            if (verticalScrollbar.gameObject.activeSelf != show) verticalScrollbar.gameObject.SetActive(show);
        }

        if (notify && clamped != before) onValueChanged.Invoke(normalizedPosition);
    }
}
