using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>How a box opens or closes: a sound, and a fade, a move and a scale, each optionally delayed, eased or on curves.</summary>
public class GUIBoxFade : BaseData
{
    public AudioClip? audioClip;
    public float audioVolume = 1;

    public bool useFade;
    public float fadeDelay;

    /// <summary>The colour fade; a box drives only its alpha, linearly, unless the data says otherwise.</summary>
    public FadeColorSettings fade;

    public bool useMove;

    /// <summary>Positions and curve values are relative to the box's base position.</summary>
    public bool moveRelative;
    public float moveDelay;
    public bool useMoveCurve;
    public AnimationCurve? moveCurveX;
    public AnimationCurve? moveCurveY;
    public float moveTime = 0.3f;

    /// <summary>Opening: where the move starts; closing: where it ends.</summary>
    public Vector2 movePosition;
    public EaseType moveInterpolation = EaseType.Linear;

    public bool useScale;

    /// <summary>The point of the box that stays in place while scaling.</summary>
    public TextAnchor scaleAnchor = TextAnchor.MiddleCenter;
    public float scaleDelay;
    public bool useScaleCurve;
    public AnimationCurve? scaleCurveX;
    public AnimationCurve? scaleCurveY;
    public float scaleTime = 0.3f;

    /// <summary>Opening: the start scale; closing: the end scale.</summary>
    public Vector2 scale = new(0.5f, 0.5f);
    public EaseType scaleInterpolation = EaseType.Linear;

    /// <summary>The opening defaults.</summary>
    public GUIBoxFade()
        : this(false)
    {
    }

    /// <summary>The closing defaults fade from alpha 1 to 0, the opening ones from 0 to 1.</summary>
    public GUIBoxFade(bool closing)
    {
        fade = DefaultFade(closing);
    }

    /// <summary>The fade a behaviour starts with: 0.3 s from alpha 1 to 0 when closing, from 0 to 1 when opening.</summary>
    public static FadeColorSettings DefaultFade(bool closing) =>
        closing ? new FadeColorSettings(0.3f, 1, 0) : new FadeColorSettings(0.3f, 0, 1);

    /// <summary>Plays the behaviour's sound once, at its volume times the game's sound volume.</summary>
    public void PlayAudioClip()
    {
        if (audioClip != null && Halvex.Audio is { } source)
        {
            source.PlayOneShot(audioClip, audioVolume * Halvex.Game.SoundVolume);
        }
    }

    /// <summary>The longer of the two move curves; 0 without keys.</summary>
    public float MoveCurveDuration => MathF.Max(ValueHelper.GetCurveDuration(moveCurveX), ValueHelper.GetCurveDuration(moveCurveY));

    public float ScaleCurveDuration => MathF.Max(ValueHelper.GetCurveDuration(scaleCurveX), ValueHelper.GetCurveDuration(scaleCurveY));
}
