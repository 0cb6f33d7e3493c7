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
        box.currentPos.x = StartValue(behaviour.moveCurveX, behaviour.moveRelative ? 0 : basePosition.x);
        box.currentPos.y = StartValue(behaviour.moveCurveY, behaviour.moveRelative ? 0 : basePosition.y);
        if (behaviour.moveRelative)
        {
            box.currentPos += basePosition;
        }
        box.moveTimeMax = behaviour.MoveCurveDuration;
    }

    public static void StartScaleCurve(GUIBox box, GUIBoxFade behaviour)
    {
        box.currentScale = new Vector2(StartValue(behaviour.scaleCurveX, 1), StartValue(behaviour.scaleCurveY, 1));
        box.scaleTimeMax = behaviour.ScaleCurveDuration;
    }

    private static float StartValue(AnimationCurve? curve, float fallback) => HasKeys(curve) ? curve.Evaluate(0) : fallback;

    private static bool HasKeys([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] AnimationCurve? curve) => curve != null && curve.length > 0;

    public static void DoFade(GUIBox box, float t)
    {
        GUIBoxFade open = box.settings.openBoxBehaviour;
        GUIBoxFade close = box.settings.closeBoxBehaviour;
        // A hidden box's fade and move stand; it only scales.
        if (box.isFading && !box.hidden)
        {
            if (!box.fadeInDone)
            {
                box.fadeInDone = FadeStep(box, open, t);
            }
            else if (box.fadeOutDone)
            {
                box.isFading = false;
            }
            else
            {
                box.fadeOutDone = FadeStep(box, close, t);
            }
        }
        if (box.isMoving && !box.hidden)
        {
            if (!box.moveInDone)
            {
                box.moveInDone = MoveStep(box, open, box.interpolateMIn, box.moveInStart, box.BasePosition, t);
            }
            else if (box.moveOutDone)
            {
                box.isMoving = false;
            }
            else
            {
                box.moveOutDone = MoveStep(box, close, box.interpolateMOut, box.moveOutStart, box.moveOutEnd, t);
            }
        }
        if (box.isScaling)
        {
            if (!box.scaleInDone)
            {
                box.scaleInDone = ScaleStep(box, open, box.interpolateSIn, true, t);
            }
            else if (box.scaleOutDone)
            {
                box.isScaling = false;
            }
            else
            {
                box.scaleOutDone = ScaleStep(box, close, box.interpolateSOut, false, t);
            }
        }
    }

    // Each step is true once its part is done. A delay that runs out drops the rest of its tick.
    private static bool FadeStep(GUIBox box, GUIBoxFade behaviour, float t)
    {
        box.fadeTime += t;
        if (box.delayFade)
        {
            if (box.fadeTime >= behaviour.fadeDelay)
            {
                box.fadeTime = 0;
                box.delayFade = false;
            }
            return false;
        }
        if (behaviour.fade.Fade(ref box.color, box.colStart, box.fadeTime))
        {
            box.isFading = false;
            box.lastColor = box.color;
            return true;
        }
        return false;
    }

    private static bool MoveStep(GUIBox box, GUIBoxFade behaviour, Interpolate.Function? ease, Vector2 start, Vector2 end, float t)
    {
        box.moveTime += t;
        if (box.delayMove)
        {
            if (box.moveTime >= behaviour.moveDelay)
            {
                box.moveTime = 0;
                box.delayMove = false;
            }
            return false;
        }
        bool done = box.moveTime >= box.moveTimeMax;
        if (behaviour.useMoveCurve)
        {
            Vector2 relative = behaviour.moveRelative ? box.BasePosition : Vector2.zero;
            if (HasKeys(behaviour.moveCurveX))
            {
                box.currentPos.x = behaviour.moveCurveX.Evaluate(box.moveTime) + relative.x;
            }
            if (HasKeys(behaviour.moveCurveY))
            {
                box.currentPos.y = behaviour.moveCurveY.Evaluate(box.moveTime) + relative.y;
            }
        }
        else
        {
            // The last step lands on the end itself, not on start plus distance.
            if (box.mDistance.x != 0)
            {
                box.currentPos.x = done ? end.x : Interpolate.Ease(ease, start.x, box.mDistance.x, box.moveTime, box.moveTimeMax);
            }
            if (box.mDistance.y != 0)
            {
                box.currentPos.y = done ? end.y : Interpolate.Ease(ease, start.y, box.mDistance.y, box.moveTime, box.moveTimeMax);
            }
        }
        if (done)
        {
            box.isMoving = false;
        }
        return done;
    }

    private static bool ScaleStep(GUIBox box, GUIBoxFade behaviour, Interpolate.Function? ease, bool opening, float t)
    {
        box.scaleTime += t;
        if (box.delayScale)
        {
            if (box.scaleTime >= behaviour.scaleDelay)
            {
                box.scaleTime = 0;
                box.delayScale = false;
            }
            return false;
        }
        bool done = box.scaleTime >= box.scaleTimeMax;
        if (behaviour.useScaleCurve)
        {
            if (HasKeys(behaviour.scaleCurveX))
            {
                box.currentScale.x = behaviour.scaleCurveX.Evaluate(box.scaleTime);
            }
            if (HasKeys(behaviour.scaleCurveY))
            {
                box.currentScale.y = behaviour.scaleCurveY.Evaluate(box.scaleTime);
            }
        }
        else
        {
            Vector2 start = opening ? behaviour.scale : Vector2.one;
            box.currentScale = done ? start + box.distanceScale : Interpolate.Ease(ease, start, box.distanceScale, box.scaleTime, box.scaleTimeMax);
            if (done && !opening)
            {
                box.currentScale = behaviour.scale;
            }
        }
        if (done)
        {
            if (opening)
            {
                box.currentScale = Vector2.one;
            }
            box.isScaling = false;
        }
        return done;
    }
}
