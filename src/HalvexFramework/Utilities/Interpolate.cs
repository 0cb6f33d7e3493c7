/*
 * Computes eased values for transitions from a start, a distance, an elapsed time and a duration.
 * Ease(EaseType) looks up the delegate of a curve, and the other Ease overloads apply it to
 * floats, vectors or rotations, using Linear when it is null. Each curve turns the two times into
 * a progress value through ClampedTime, InTime, OutTime or InOutTime and then shapes it. No state
 * of a running transition is held here, so the caller supplies the start and the elapsed time on
 * each call.
 */
using Engine.Mathematics;

namespace HalvexFramework.Utilities;

// A duration of 0 counts as a finished transition in every curve: the curve's end value, never 0 ÷ 0, whose NaN
// would stay in the position, colour or volume being eased, where an instant change means to land on its end.
public static class Interpolate
{
    /// <summary>
    /// Distance is the change, not the end value: going from 10 to 4 takes start 10 and distance
    /// -6. Both times must be in the same unit.
    /// </summary>
    public delegate float Function(float start, float distance, float elapsedTime, float duration);

    private const float HalfPi = 1.5707964f;
    private const float Pi = 3.1415927f;

    private static readonly Function DefaultEase = Linear;

    // One delegate per curve, so starting a transition allocates nothing.
    private static readonly Function?[] Functions = [.. Enum.GetValues<EaseType>().Select(Create)];

    /// <summary>
    /// Uses the enum value as the index. GetValues returns values in ascending order, so this needs
    /// EaseType to run from 0 without gaps. A value outside the table gives null, which the other
    /// overloads accept.
    /// </summary>
    public static Function? Ease(EaseType type)
    {
        int index = (int)type;
        return index >= 0 && index < Functions.Length ? Functions[index] : null;
    }

    /// <summary>
    /// A new curve needs an arm here; without one its table entry is null and it runs linearly.
    /// </summary>
    private static Function? Create(EaseType type)
    {
        return type switch
        {
            EaseType.Linear => new Function(Linear),
            EaseType.EaseInQuad => new Function(EaseInQuad),
            EaseType.EaseOutQuad => new Function(EaseOutQuad),
            EaseType.EaseInOutQuad => new Function(EaseInOutQuad),
            EaseType.EaseInCubic => new Function(EaseInCubic),
            EaseType.EaseOutCubic => new Function(EaseOutCubic),
            EaseType.EaseInOutCubic => new Function(EaseInOutCubic),
            EaseType.EaseInQuart => new Function(EaseInQuart),
            EaseType.EaseOutQuart => new Function(EaseOutQuart),
            EaseType.EaseInOutQuart => new Function(EaseInOutQuart),
            EaseType.EaseInQuint => new Function(EaseInQuint),
            EaseType.EaseOutQuint => new Function(EaseOutQuint),
            EaseType.EaseInOutQuint => new Function(EaseInOutQuint),
            EaseType.EaseInSine => new Function(EaseInSine),
            EaseType.EaseOutSine => new Function(EaseOutSine),
            EaseType.EaseInOutSine => new Function(EaseInOutSine),
            EaseType.EaseInExpo => new Function(EaseInExpo),
            EaseType.EaseOutExpo => new Function(EaseOutExpo),
            EaseType.EaseInOutExpo => new Function(EaseInOutExpo),
            EaseType.EaseInCirc => new Function(EaseInCirc),
            EaseType.EaseOutCirc => new Function(EaseOutCirc),
            EaseType.EaseInOutCirc => new Function(EaseInOutCirc),
            _ => null,
        };
    }

    // Without a function (an unknown stored curve) the transition still runs, linearly.
    public static float Ease(Function? ease, float start, float distance, float elapsedTime, float duration)
    {
        return (ease ?? DefaultEase)(start, distance, elapsedTime, duration);
    }

    public static Vector2 Ease(Function? ease, Vector2 start, Vector2 distance, float elapsedTime, float duration)
    {
        ease ??= DefaultEase;
        return new Vector2(
            ease(start.x, distance.x, elapsedTime, duration),
            ease(start.y, distance.y, elapsedTime, duration));
    }

    /// <summary>
    /// Each axis is eased separately with the same times, so all of them finish together.
    /// </summary>
    public static Vector3 Ease(Function? ease, Vector3 start, Vector3 distance, float elapsedTime, float duration)
    {
        ease ??= DefaultEase;
        return new Vector3(
            ease(start.x, distance.x, elapsedTime, duration),
            ease(start.y, distance.y, elapsedTime, duration),
            ease(start.z, distance.z, elapsedTime, duration));
    }

    // Takes the end rotation, not a distance. Differences up to 190 degrees keep their direction,
    // so a turn just past half goes the long way, as stored transitions expect.
    public static Quaternion Ease(Function? ease, Quaternion begin, Quaternion end, float elapsedTime, float duration)
    {
        ease ??= DefaultEase;
        // Works on Euler angles axis by axis, so the path can differ from a direct turn between
        // the two rotations.
        Vector3 a = begin.eulerAngles;
        Vector3 z = end.eulerAngles;
        return Quaternion.Euler(
            ease(a.x, ShortTurn(z.x - a.x), elapsedTime, duration),
            ease(a.y, ShortTurn(z.y - a.y), elapsedTime, duration),
            ease(a.z, ShortTurn(z.z - a.z), elapsedTime, duration));
    }

    /// <summary>
    /// Turning from 10 to 350 gives 340, which becomes -20, a short turn back through 0. A
    /// difference of 185 stays 185. The limits are not symmetric: 190 becomes -170, while -190
    /// stays.
    /// </summary>
    private static float ShortTurn(float diff)
    {
        if (diff < -190)
        {
            return diff + 360;
        }
        return diff >= 190 ? diff - 360 : diff;
    }

    /// <summary>
    /// Progress from 0 to 1, capped at the top only; a negative elapsed time passes through as
    /// negative progress.
    /// </summary>
    private static float ClampedTime(float elapsed, float duration)
    {
        if (duration == 0)
        {
            return 1;
        }
        if (elapsed > duration)
        {
            elapsed = duration;
        }
        return elapsed / duration;
    }

    private static float InTime(float elapsed, float duration)
    {
        return elapsed > duration || duration == 0 ? 1 : elapsed / duration;
    }

    /// <summary>
    /// Progress shifted to run from -1 to 0, so that powers of it shrink towards the end: 5 of 10
    /// gives -0.5.
    /// </summary>
    private static float OutTime(float elapsed, float duration)
    {
        return elapsed > duration || duration == 0 ? 0 : elapsed / duration - 1;
    }

    /// <summary>
    /// Progress from 0 to 2, with 1 at half time: 5 of 10 gives 1. The in-out curves switch formula
    /// there, and each half covers half the distance.
    /// </summary>
    private static float InOutTime(float elapsed, float duration)
    {
        return elapsed > duration || duration == 0 ? 2 : elapsed / (duration * 0.5f);
    }

    public static float Linear(float start, float distance, float elapsedTime, float duration)
    {
        return start + distance * ClampedTime(elapsedTime, duration);
    }

    public static float EaseInQuad(float start, float distance, float elapsedTime, float duration)
    {
        float t = InTime(elapsedTime, duration);
        return start + distance * t * t;
    }

    public static float EaseOutQuad(float start, float distance, float elapsedTime, float duration)
    {
        float t = InTime(elapsedTime, duration);
        // At half time t is 0.5, and -0.5 * (0.5 - 2) gives 0.75 of the distance.
        return start - distance * t * (t - 2);
    }

    public static float EaseInOutQuad(float start, float distance, float elapsedTime, float duration)
    {
        float t = InOutTime(elapsedTime, duration);
        if (t < 1)
        {
            return start + distance / 2 * t * t;
        }
        // Shifting by 1 makes the halves meet: at t = 1, s is 0 and the result is half the
        // distance; at t = 2 it is the full distance.
        float s = t - 1;
        return start - distance / 2 * (s * (s - 2) - 1);
    }

    public static float EaseInCubic(float start, float distance, float elapsedTime, float duration)
    {
        float t = InTime(elapsedTime, duration);
        return start + distance * t * t * t;
    }

    public static float EaseOutCubic(float start, float distance, float elapsedTime, float duration)
    {
        float u = OutTime(elapsedTime, duration);
        // An odd power keeps the sign of u, so adding 1 lifts -1..0 to 0..1: at half time -0.125 +
        // 1 = 0.875.
        return start + distance * (u * u * u + 1);
    }

    public static float EaseInOutCubic(float start, float distance, float elapsedTime, float duration)
    {
        float t = InOutTime(elapsedTime, duration);
        if (t < 1)
        {
            return start + distance / 2 * t * t * t;
        }
        // Here s runs from -1 to 0, so the bracket goes from 1 to 2 and the result from half to
        // the full distance.
        float s = t - 2;
        return start + distance / 2 * (s * s * s + 2);
    }

    public static float EaseInQuart(float start, float distance, float elapsedTime, float duration)
    {
        float t = InTime(elapsedTime, duration);
        return start + distance * t * t * t * t;
    }

    public static float EaseOutQuart(float start, float distance, float elapsedTime, float duration)
    {
        float u = OutTime(elapsedTime, duration);
        // An even power loses the sign of u, hence the subtraction, unlike the cubic and quintic:
        // at half time -(0.0625 - 1) = 0.9375.
        return start - distance * (u * u * u * u - 1);
    }

    public static float EaseInOutQuart(float start, float distance, float elapsedTime, float duration)
    {
        float t = InOutTime(elapsedTime, duration);
        if (t < 1)
        {
            return start + distance / 2 * t * t * t * t;
        }
        float s = t - 2;
        // The bracket runs from -1 to -2, and subtracting it covers the second half of the
        // distance.
        return start - distance / 2 * (s * s * s * s - 2);
    }

    public static float EaseInQuint(float start, float distance, float elapsedTime, float duration)
    {
        float t = InTime(elapsedTime, duration);
        return start + distance * t * t * t * t * t;
    }

    public static float EaseOutQuint(float start, float distance, float elapsedTime, float duration)
    {
        float u = OutTime(elapsedTime, duration);
        return start + distance * (u * u * u * u * u + 1);
    }

    public static float EaseInOutQuint(float start, float distance, float elapsedTime, float duration)
    {
        float t = InOutTime(elapsedTime, duration);
        if (t < 1)
        {
            return start + distance / 2 * t * t * t * t * t;
        }
        float s = t - 2;
        // As in the cubic, the odd power keeps its sign, so the bracket rises from 1 to 2.
        return start + distance / 2 * (s * s * s * s * s + 2);
    }

    public static float EaseInSine(float start, float distance, float elapsedTime, float duration)
    {
        float t = ClampedTime(elapsedTime, duration);
        // The cosine falls from 1 to 0 over a quarter turn; at half time about 0.29 of the
        // distance is covered.
        return start + distance - distance * MathF.Cos(t * HalfPi);
    }

    public static float EaseOutSine(float start, float distance, float elapsedTime, float duration)
    {
        float t = ClampedTime(elapsedTime, duration);
        return start + distance * MathF.Sin(t * HalfPi);
    }

    public static float EaseInOutSine(float start, float distance, float elapsedTime, float duration)
    {
        float t = ClampedTime(elapsedTime, duration);
        // The cosine goes from 1 to -1 over half a turn, so the bracket runs from 0 to -2 and half
        // time gives exactly the middle, up to rounding.
        return start - distance / 2 * (MathF.Cos(Pi * t) - 1);
    }

    public static float EaseInExpo(float start, float distance, float elapsedTime, float duration)
    {
        float t = ClampedTime(elapsedTime, duration);
        // The factor doubles with each tenth of the duration, from 2^-10 (about 0.001) at the
        // start to 1 at the end.
        return start + distance * MathF.Pow(2, 10 * (t - 1));
    }

    public static float EaseOutExpo(float start, float distance, float elapsedTime, float duration)
    {
        float t = ClampedTime(elapsedTime, duration);
        // The remaining part halves with each tenth of the duration: at half time 1 - 2^-5, about
        // 0.97, is covered.
        return start + distance * (1 - MathF.Pow(2, -10 * t));
    }

    public static float EaseInOutExpo(float start, float distance, float elapsedTime, float duration)
    {
        float t = InOutTime(elapsedTime, duration);
        if (t < 1)
        {
            return start + distance / 2 * MathF.Pow(2, 10 * (t - 1));
        }
        float s = t - 1;
        // At t = 1, s is 0 and the bracket is 1, which meets the first half at the middle.
        return start + distance / 2 * (2 - MathF.Pow(2, -10 * s));
    }

    public static float EaseInCirc(float start, float distance, float elapsedTime, float duration)
    {
        float t = InTime(elapsedTime, duration);
        // The root needs t of at most 1, which the cap in InTime provides. At t = 0.6 the root is
        // 0.8, so 0.2 of the distance is covered.
        return start - distance * (MathF.Sqrt(1 - t * t) - 1);
    }

    public static float EaseOutCirc(float start, float distance, float elapsedTime, float duration)
    {
        float u = OutTime(elapsedTime, duration);
        // At 40% of the time u is -0.6 and the root 0.8, so 0.8 of the distance is covered.
        return start + distance * MathF.Sqrt(1 - u * u);
    }

    public static float EaseInOutCirc(float start, float distance, float elapsedTime, float duration)
    {
        float t = InOutTime(elapsedTime, duration);
        if (t < 1)
        {
            return start - distance / 2 * (MathF.Sqrt(1 - t * t) - 1);
        }
        // Keeps s within -1..0, so the root rises from 0 to 1: at t = 1.4, s is -0.6 and the
        // result 0.9 of the distance.
        float s = t - 2;
        return start + distance / 2 * (MathF.Sqrt(1 - s * s) + 1);
    }
}
