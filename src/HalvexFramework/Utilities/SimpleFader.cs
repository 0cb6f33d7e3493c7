namespace HalvexFramework.Utilities;

/// <summary>Fades one float along an easing curve; the caller advances it once per frame while it fades.</summary>
public class SimpleFader
{
    public bool fading;
    public Interpolate.Function? ease;
    public float start;
    public float distance;
    public float time;
    public float time2;
    private float end;

    public SimpleFader(EaseType interpolation, float time)
    {
        ease = Interpolate.Ease(interpolation);
        time2 = time;
    }

    public bool Fading => fading;

    public void Start(float start, float end)
    {
        this.start = start;
        distance = end - start;
        this.end = end;
        time = 0f;
        fading = true;
    }

    public void Fade(ref float value, float t)
    {
        time += t;
        if (time >= time2)
        {
            // The last step lands on the end value itself: not every easing reaches it exactly at the end.
            value = end;
            fading = false;
            return;
        }
        value = Interpolate.Ease(ease, start, distance, time, time2);
    }
}
