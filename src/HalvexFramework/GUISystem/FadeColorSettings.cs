using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A timed colour change: its duration, easing, the channels it drives and their start and end. One step of the
/// fade is computed into a caller's colour, so one record serves every box, fader and flash that uses it.
/// </summary>
public class FadeColorSettings : BaseData
{
    public float time = 0.25f;
    public EaseType interpolation = EaseType.Linear;
    public bool alpha = true;
    public bool red;
    public bool green;
    public bool blue;

    /// <summary>Start from the colour the target has now instead of <see cref="startColor"/>.</summary>
    public bool fromCurrent;
    public Color startColor = new(0, 0, 0, 0);
    public Color endColor = new(0, 0, 0, 1);

    // Made on first use; never stored.
    private Interpolate.Function? ease;

    public FadeColorSettings()
    {
    }

    public FadeColorSettings(float time, float startAlpha, float endAlpha)
    {
        this.time = time;
        startColor = new Color(0, 0, 0, startAlpha);
        endColor = new Color(0, 0, 0, endAlpha);
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        ease = null;
    }

    /// <summary>Fills the driven channels of the start colour; a fade from the current colour leaves it as it is.</summary>
    public void GetStart(ref Color start)
    {
        if (fromCurrent)
        {
            return;
        }
        if (alpha)
        {
            start.a = startColor.a;
        }
        if (red)
        {
            start.r = startColor.r;
        }
        if (green)
        {
            start.g = startColor.g;
        }
        if (blue)
        {
            start.b = startColor.b;
        }
    }

    public bool Fade(ref Color color, Color start, float t) => Fade(ref color, start, t, time);

    /// <summary>One step at t of a fade lasting t2 from the start to the end colour; true once t reaches t2.</summary>
    public bool Fade(ref Color color, Color start, float t, float t2)
    {
        Step(ref color, start, endColor, t, t2);
        return t >= t2;
    }

    public bool RevertFade(ref Color color, Color start, float t) => RevertFade(ref color, start, t, time);

    /// <summary>The same fade run back from the end colour to the start.</summary>
    public bool RevertFade(ref Color color, Color start, float t, float t2)
    {
        Step(ref color, endColor, start, t, t2);
        return t >= t2;
    }

    private void Step(ref Color color, Color from, Color to, float t, float t2)
    {
        ease ??= Interpolate.Ease(interpolation);
        if (alpha)
        {
            color.a = Channel(from.a, to.a, t, t2);
        }
        if (red)
        {
            color.r = Channel(from.r, to.r, t, t2);
        }
        if (green)
        {
            color.g = Channel(from.g, to.g, t, t2);
        }
        if (blue)
        {
            color.b = Channel(from.b, to.b, t, t2);
        }
    }

    // The step that reaches the end, and a fade of no length, land on the end value itself.
    private float Channel(float from, float to, float t, float t2) =>
        t < t2 ? Interpolate.Ease(ease, from, to - from, t, t2) : to;
}
