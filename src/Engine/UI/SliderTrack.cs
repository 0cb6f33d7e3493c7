using Engine.Mathematics;

namespace Engine.UI;

/// <summary>The geometry sliders and scrollbars share: a pointer's place along a track, and the fill and handle anchors.</summary>
internal static class SliderTrack
{
    public static int Axis(SliderDirection direction) => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(SliderDirection direction) => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Where a screen point lies along the track, 0..1 from its minimum end.</summary>
    public static float Fraction(RectTransform track, Vector2 screenPoint, SliderDirection direction)
    {
        Vector2 local = UICanvases.ScreenToLocal(track, screenPoint);
        Rect r = track.rect;
        int axis = Axis(direction);
        float t = axis == 0
            ? (r.width <= 0f ? 0f : (local.x - r.xMin) / r.width)
            : (r.height <= 0f ? 0f : (local.y - r.yMin) / r.height);
        t = Mathf.Clamp01(t);
        return Reversed(direction) ? 1f - t : t;
    }

    /// <summary>Stretches the fill from the minimum end to <paramref name="to"/> and spans the handle over <paramref name="from"/>..<paramref name="to"/> along the track.</summary>
    public static void Show(RectTransform? fill, RectTransform? handle, SliderDirection direction, float from, float to)
    {
        int axis = Axis(direction);
        bool reversed = Reversed(direction);
        if (fill is not null && !Objects.EngineObject.IsMissing(fill)) Span(fill, axis, reversed, 0f, to);
        if (handle is not null && !Objects.EngineObject.IsMissing(handle)) Span(handle, axis, reversed, from, to);
    }

    private static void Span(RectTransform rt, int axis, bool reversed, float from, float to)
    {
        float low = reversed ? 1f - to : from;
        float high = reversed ? 1f - from : to;
        rt.anchorMin = axis == 0 ? new Vector2(low, 0f) : new Vector2(0f, low);
        rt.anchorMax = axis == 0 ? new Vector2(high, 1f) : new Vector2(1f, high);
    }
}
