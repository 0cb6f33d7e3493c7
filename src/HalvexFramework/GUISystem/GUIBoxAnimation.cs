/*
 * Drives a box through its opening or closing phase by writing its current position, scale and
 * colour from three tracks held on the box. The two start methods put the box on the first values
 * of its curves; after that DoFade advances each active track by the tick's time and runs its
 * step. Nothing is kept here, so the box's tracks, start values and distances must be set before
 * stepping. MoveStep and ScaleStep stop their track once it is past its duration, and DoFade then
 * lets the box end the phase.
 */
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A box's opening and closing parts, stepped once a tick: the fade, the move and the scale, each with its delay,
/// eased or on curves. Each part ends on its end value on the tick that passes its duration.
/// </summary>
internal static class GUIBoxAnimation
{
    public static void StartMoveCurve(GUIBox box, GUIBoxFade behaviour)
    {
        Vector2 basePosition = box.BasePosition;
        // A relative curve starts from 0 and has the base position added below. With a base x of
        // 100 and a curve value of -20 at time 0, relative gives 80 and absolute -20; an axis
        // without keys starts at 100 either way.
        box.currentPos.x = StartValue(behaviour.moveCurveX, behaviour.moveRelative ? 0 : basePosition.x);
        box.currentPos.y = StartValue(behaviour.moveCurveY, behaviour.moveRelative ? 0 : basePosition.y);
        if (behaviour.moveRelative)
        {
            box.currentPos += basePosition;
        }
    }

    public static void StartScaleCurve(GUIBox box, GUIBoxFade behaviour)
    {
        box.currentScale = new Vector2(StartValue(behaviour.scaleCurveX, 1), StartValue(behaviour.scaleCurveY, 1));
    }

    private static float StartValue(AnimationCurve? curve, float fallback) => HasKeys(curve) ? curve.Evaluate(0) : fallback;

    private static bool HasKeys([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] AnimationCurve? curve) => curve != null && curve.length > 0;

    /// <summary>One tick of the running parts of the box's phase; the box moves on once they are all done.</summary>
    public static void DoFade(GUIBox box, float t)
    {
        GUIBoxPhase phase = box.Phase;
        if (phase is not (GUIBoxPhase.Opening or GUIBoxPhase.Closing))
        {
            return;
        }
        bool opening = phase == GUIBoxPhase.Opening;
        GUIBoxFade behaviour = opening ? box.settings.openBoxBehaviour : box.settings.closeBoxBehaviour;
        // A hidden box's fade and move stand; it only scales.
        if (box.fade.Active && !box.hidden && box.fade.Advance(t) && behaviour.fade.Fade(ref box.color, box.colStart, box.fade.Time))
        {
            box.fade.Stop();
            box.lastColor = box.color;
        }
        if (box.move.Active && !box.hidden && box.move.Advance(t))
        {
            MoveStep(box, behaviour, opening ? box.BasePosition : box.moveOutEnd);
        }
        if (box.scale.Active && box.scale.Advance(t))
        {
            ScaleStep(box, behaviour, opening);
        }
        // Comes after all three steps, so a part that stopped in this tick already counts.
        box.EndPhaseWhenDone();
    }

    private static void MoveStep(GUIBox box, GUIBoxFade behaviour, Vector2 end)
    {
        GUIBoxTrack track = box.move;
        bool done = track.PastDuration;
        if (behaviour.useMoveCurve)
        {
            Vector2 relative = behaviour.moveRelative ? box.BasePosition : Vector2.zero;
            if (HasKeys(behaviour.moveCurveX))
            {
                // On curves the last tick keeps the curve's value at the track's time and does not
                // use end; an axis without keys is not written.
                box.currentPos.x = behaviour.moveCurveX.Evaluate(track.Time) + relative.x;
            }
            if (HasKeys(behaviour.moveCurveY))
            {
                box.currentPos.y = behaviour.moveCurveY.Evaluate(track.Time) + relative.y;
            }
        }
        else
        {
            // The last step lands on the end itself, not on start plus distance.
            Vector2 start = box.moveStart;
            Vector2 distance = box.moveDistance;
            // An axis with no distance is left alone, even on the last tick, so it keeps the
            // position it had.
            if (distance.x != 0)
            {
                box.currentPos.x = done ? end.x : Interpolate.Ease(track.Ease, start.x, distance.x, track.Time, track.Duration);
            }
            if (distance.y != 0)
            {
                box.currentPos.y = done ? end.y : Interpolate.Ease(track.Ease, start.y, distance.y, track.Time, track.Duration);
            }
        }
        if (done)
        {
            track.Stop();
        }
    }

    private static void ScaleStep(GUIBox box, GUIBoxFade behaviour, bool opening)
    {
        GUIBoxTrack track = box.scale;
        bool done = track.PastDuration;
        if (behaviour.useScaleCurve)
        {
            if (HasKeys(behaviour.scaleCurveX))
            {
                box.currentScale.x = behaviour.scaleCurveX.Evaluate(track.Time);
            }
            if (HasKeys(behaviour.scaleCurveY))
            {
                box.currentScale.y = behaviour.scaleCurveY.Evaluate(track.Time);
            }
        }
        else
        {
            // Opening grows from the set scale to one, closing shrinks from one to the set scale.
            Vector2 start = opening ? behaviour.scale : Vector2.one;
            box.currentScale = done ? start + box.scaleDistance : Interpolate.Ease(track.Ease, start, box.scaleDistance, track.Time, track.Duration);
            if (done && !opening)
            {
                box.currentScale = behaviour.scale;
            }
        }
        if (done)
        {
            if (opening)
            {
                // Opening ends on exactly one, on curves too. GUIBoxComponent.UpdateBox compares
                // the scale with one to pick its unscaled placement, so a rounding remainder would
                // keep the box on the scaled path. A closing curve keeps its last value instead.
                box.currentScale = Vector2.one;
            }
            track.Stop();
        }
    }
}
