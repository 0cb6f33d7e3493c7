using Engine.Mathematics;

namespace Engine.Animations;

/// <summary>
/// A clip in a legacy player, by name: where it is in time, how fast and how strongly it plays, on which
/// layer. A state keeps its time when it stops by being switched off; a stop rewinds it to 0.
/// </summary>
public sealed class AnimationState
{
    internal readonly Animation owner;
    private readonly string stateName;
    private readonly AnimationClip stateClip;
    private float speedValue = 1f;
    private int layerValue;

    internal double timeValue;
    internal float weightValue;
    internal bool enabledValue;
    internal WrapMode wrapModeValue;

    // A fade moves the weight from where it was to its target over its length, counted in seconds so that
    // it ends exactly when a wait of that length does; a cross-fade stops what it fades out.
    internal bool fading;
    internal float fadeFrom;
    internal float fadeTarget;
    internal double fadeLength;
    internal double fadeElapsed;
    internal bool stopWhenFaded;
    internal int fadeStamp = -1;

    // A queued play waits in the player's queue until its scope is clear.
    internal bool queued;
    internal bool queuedCrossFade;
    internal float queuedFade;
    internal PlayMode queuedMode;

    internal int startedStamp = -1;
    internal int[] cursors;

    // The step being run.
    internal double previousTime;
    internal float previousWeight;
    internal bool ending;
    internal bool moved;

    internal AnimationState(Animation owner, string name, AnimationClip clip)
    {
        this.owner = owner;
        stateName = name;
        stateClip = clip;
        wrapModeValue = clip.wrapMode;
        cursors = new int[clip.curves.Count];
    }

    public string name => stateName;

    public AnimationClip clip => stateClip;

    /// <summary>The clip's length in seconds; divide by <see cref="speed"/> for the playing time.</summary>
    public float length => stateClip.length;

    /// <summary>Seconds into the clip, counting every loop: a looping state's time keeps rising.</summary>
    public float time
    {
        get => (float)timeValue;
        set => timeValue = Finite(value, nameof(time));
    }

    /// <summary>The time in clip lengths: 0.5 is halfway, 2.25 a quarter into the third loop.</summary>
    public float normalizedTime
    {
        get
        {
            float l = stateClip.length;
            return l > 0f ? (float)(timeValue / l) : 0f;
        }

        set => timeValue = (double)Finite(value, nameof(normalizedTime)) * stateClip.length;
    }

    /// <summary>1 is the clip's own pace, 2 twice as fast, 0 holds, below 0 plays backwards.</summary>
    public float speed
    {
        get => speedValue;
        set => speedValue = Finite(value, nameof(speed));
    }

    /// <summary>How strongly the state plays; setting it ends a fade in progress.</summary>
    public float weight
    {
        get => weightValue;
        set
        {
            weightValue = Finite(value, nameof(weight));
            fading = false;
        }
    }

    /// <summary>Higher layers take their weight first; what they leave goes to lower ones.</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            if (layerValue == value) return;
            layerValue = value;
            owner.LayersChanged();
        }
    }

    /// <summary>Whether the state plays. Switching it on plays it at its weight and time, leaving the others; off pauses it.</summary>
    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            if (value) startedStamp = AnimationWorld.StartStamp;
        }
    }

    /// <summary>What happens at the clip's end; Default takes the player's wrap mode, and if that is Default too, Once.</summary>
    public WrapMode wrapMode
    {
        get => wrapModeValue;
        set => wrapModeValue = value;
    }

    private static float Finite(float value, string what) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(what, value, "An animation state's " + what + " must be a finite number.");
}
