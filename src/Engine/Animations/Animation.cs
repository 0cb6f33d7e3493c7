using System.Runtime.InteropServices;
using Engine.Collections;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;

namespace Engine.Animations;

/// <summary>
/// The legacy player: clips as named states, played, cross-faded, blended and queued by hand. The clip
/// list (the default clip included) becomes the states on first use; later, <see cref="AddClip(AnimationClip, string)"/>
/// and <see cref="RemoveClip(string)"/> change them. With <see cref="playAutomatically"/> the default clip plays on start.
/// </summary>
public sealed class Animation : AnimationPlayer
{
    // Waits arrive as floats and frame sums drift; the same allowance as routine waits, so a wait of
    // length / speed and the end of the state fall on the same frame.
    private const double TimeTolerance = 1e-5;

    /// <summary>The clip <see cref="Play()"/> plays and play-on-start starts.</summary>
    public AnimationClip? clip;

    /// <summary>The clips that become the states, each named after its clip.</summary>
    public AnimationClip[]? clips = [];

    /// <summary>Play the default clip on start, unless something plays already.</summary>
    public bool playAutomatically = true;

    /// <summary>For states whose own wrap mode is Default; Default here means Once.</summary>
    public WrapMode wrapMode;

    private List<AnimationState>? states;
    private Dictionary<string, AnimationState>? byName;
    private List<AnimationState>? queue;

    [NotCopied]
    private readonly List<AnimationState> byLayer = new();

    [NotCopied]
    private bool layersDirty = true;

    [NotCopied]
    private HashSet<string>? unknownNames;

    /// <summary>True while any state plays.</summary>
    public bool isPlaying
    {
        get
        {
            foreach (AnimationState s in States) if (s.enabledValue) return true;
            return false;
        }
    }

    /// <summary>The state of that name, or null.</summary>
    public AnimationState? this[string name]
    {
        get
        {
            EnsureStates();
            return byName!.GetValueOrDefault(name);
        }
    }

    private List<AnimationState> States
    {
        get
        {
            EnsureStates();
            return states!;
        }
    }

    public int GetClipCount() => States.Count;

    /// <summary>Adds the clip as a state of that name; a state of the same name is stopped and replaced.</summary>
    public void AddClip(AnimationClip clip, string newName)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentException.ThrowIfNullOrEmpty(newName);
        EnsureStates();
        RemoveClip(newName);
        var state = new AnimationState(this, newName, clip);
        states!.Add(state);
        byName![newName] = state;
        layersDirty = true;
    }

    /// <summary>Removes the state of that name, if any.</summary>
    public void RemoveClip(string name)
    {
        EnsureStates();
        if (!byName!.Remove(name, out AnimationState? state)) return;
        StopState(state);
        states!.Remove(state);
        layersDirty = true;
    }

    /// <summary>Removes every state that plays this clip.</summary>
    public void RemoveClip(AnimationClip clip)
    {
        EnsureStates();
        for (int i = states!.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(states[i].clip, clip)) RemoveClip(states[i].name);
        }
    }

    public bool IsPlaying(string name) => this[name] is { enabledValue: true };

    /// <summary>Plays the default clip.</summary>
    public bool Play() => Play(PlayMode.StopSameLayer);

    /// <summary>Plays the default clip, adding its state when the clip was set after the states were made.</summary>
    public bool Play(PlayMode mode)
    {
        if (clip is null || IsMissing(clip)) return false;
        AnimationState? state = this[clip.name];
        if (state is null || !ReferenceEquals(state.clip, clip)) AddClip(clip, clip.name);
        return Play(clip.name, mode);
    }

    /// <summary>
    /// Plays the state at full weight from where it is (0 after a stop) and stops the others of the mode's
    /// scope. A state already playing goes on. False for an unknown name.
    /// </summary>
    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer)
    {
        AnimationState? state = Find(name);
        if (state is null) return false;
        PlayState(state, mode);
        return true;
    }

    /// <summary>
    /// Fades the state in and the others of the mode's scope out over <paramref name="fadeLength"/>
    /// seconds; those faded out stop. A state not playing starts from weight 0.
    /// </summary>
    public void CrossFade(string name, float fadeLength = 0.3f, PlayMode mode = PlayMode.StopSameLayer)
    {
        AnimationState? state = Find(name);
        if (state is not null) CrossFadeState(state, Checked(fadeLength, nameof(fadeLength)), mode);
    }

    /// <summary>Fades the state's weight to <paramref name="targetWeight"/>, leaving the others; at 0 it keeps playing until stopped.</summary>
    public void Blend(string name, float targetWeight = 1f, float fadeLength = 0.3f)
    {
        AnimationState? state = Find(name);
        if (state is null) return;
        float target = Checked(targetWeight, nameof(targetWeight));
        float fade = Checked(fadeLength, nameof(fadeLength));
        Dequeue(state);
        StartIfStopped(state);
        if (fade <= 0f)
        {
            state.weightValue = target;
            state.fading = false;
        }
        else
        {
            FadeTo(state, target, fade, false);
        }
    }

    /// <summary>
    /// Plays the state once the others of the mode's scope have ended (at once when they have); behind a
    /// looping state it waits until that is stopped. With <see cref="QueueMode.PlayNow"/> it plays now.
    /// The state itself is reused. Null for an unknown name.
    /// </summary>
    public AnimationState? PlayQueued(string name, QueueMode queue = QueueMode.CompleteOthers, PlayMode mode = PlayMode.StopSameLayer) =>
        Queue(name, false, 0f, queue, mode);

    /// <summary>As <see cref="PlayQueued"/>, starting a cross-fade <paramref name="fadeLength"/> seconds before the others end.</summary>
    public AnimationState? CrossFadeQueued(string name, float fadeLength = 0.3f, QueueMode queue = QueueMode.CompleteOthers, PlayMode mode = PlayMode.StopSameLayer) =>
        Queue(name, true, Checked(fadeLength, nameof(fadeLength)), queue, mode);

    /// <summary>Stops every state and every queued play.</summary>
    public void Stop()
    {
        foreach (AnimationState s in States) StopState(s);
    }

    /// <summary>Stops the state: it rewinds to 0 and its queued play, if any, is dropped.</summary>
    public void Stop(string name)
    {
        AnimationState? state = Find(name);
        if (state is not null) StopState(state);
    }

    public override void Sample()
    {
        List<AnimationState> ordered = Ordered();
        inputs.Clear();
        foreach (AnimationState s in ordered)
        {
            if (!s.enabledValue) continue;
            inputs.Add(Input(s, SampleTime(s, Wrap(s))));
        }

        if (inputs.Count > 0) bindings.Apply(inputs);
        inputs.Clear();
    }

    protected override void Start()
    {
        if (playAutomatically && clip is not null && !isPlaying) Play();
    }

    internal void LayersChanged() => layersDirty = true;

    internal override void Step(float deltaTime, AnimationEventQueue events)
    {
        if (States.Count == 0) return;
        StartDueQueues();
        List<AnimationState> ordered = Ordered();
        int frame = Time.frameCount;
        inputs.Clear();
        foreach (AnimationState s in ordered)
        {
            if (!s.enabledValue) continue;
            Advance(s, deltaTime, frame);
            inputs.Add(Input(s, SampleTime(s, Wrap(s))));
        }

        if (inputs.Count == 0) return;
        bindings.Apply(inputs);
        inputs.Clear();

        foreach (AnimationState s in ordered)
        {
            if (!s.enabledValue) continue;
            if (s.moved && (s.weightValue > 0f || s.previousWeight > 0f)) PassEvents(s, events);
            if (s.ending) StopState(s);
        }
    }

    private void Advance(AnimationState s, float deltaTime, int frame)
    {
        s.previousTime = s.timeValue;
        s.previousWeight = s.weightValue;
        s.ending = false;
        s.moved = s.startedStamp != frame;
        if (s.fading && s.fadeStamp != frame)
        {
            s.fadeElapsed += deltaTime;
            if (s.fadeElapsed >= s.fadeLength - TimeTolerance)
            {
                s.weightValue = s.fadeTarget;
                s.fading = false;
                if (s.stopWhenFaded && s.fadeTarget <= 0f) s.ending = true;
            }
            else
            {
                s.weightValue = (float)(s.fadeFrom + (s.fadeTarget - s.fadeFrom) * (s.fadeElapsed / s.fadeLength));
            }
        }

        if (s.moved) s.timeValue += (double)deltaTime * s.speed;
        if (Wrap(s) == WrapMode.Once && SecondsLeft(s) <= TimeTolerance) s.ending = true;
    }

    private void PassEvents(AnimationState s, AnimationEventQueue events)
    {
        AnimationEvent[] clipEvents = s.clip.sortedEvents;
        if (clipEvents.Length == 0) return;
        WrapMode wrap = Wrap(s);
        double to = s.timeValue;
        bool reachedEnd = wrap == WrapMode.Once && s.ending && SecondsLeft(s) <= TimeTolerance;
        // A state that ends with this step has reached its end, even if the sum of steps falls a hair short.
        if (reachedEnd) to = s.speed > 0f ? Math.Max(to, s.length) : Math.Min(to, 0.0);
        EventCrossings.Collect(events, this, clipEvents, wrap, s.length, s.previousTime, to, reachedEnd);
    }

    private PoseInput Input(AnimationState s, float sampleTime)
    {
        ClipBinding binding = bindings.Bind(s.clip);
        if (s.cursors.Length < binding.curveSlot.Length) s.cursors = new int[binding.curveSlot.Length];
        return new PoseInput(binding, sampleTime, s.cursors, s.weightValue, s.layer);
    }

    /// <summary>The state's wrap mode, else the player's, else Once.</summary>
    private WrapMode Wrap(AnimationState s)
    {
        WrapMode w = s.wrapModeValue != WrapMode.Default ? s.wrapModeValue : wrapMode;
        return w is WrapMode.Loop or WrapMode.PingPong or WrapMode.ClampForever ? w : WrapMode.Once;
    }

    private static float SampleTime(AnimationState s, WrapMode wrap)
    {
        double l = s.length;
        double t = s.timeValue;
        if (l <= 0.0) return 0f;
        switch (wrap)
        {
            case WrapMode.Loop:
                return (float)(t - Math.Floor(t / l) * l);
            case WrapMode.PingPong:
                {
                    double p = t - Math.Floor(t / (2.0 * l)) * 2.0 * l;
                    return (float)(p <= l ? p : 2.0 * l - p);
                }

            default:
                return (float)Math.Clamp(t, 0.0, l);
        }
    }

    /// <summary>Seconds until the state's time reaches its end (its start, playing backwards); infinite when it never does.</summary>
    private static double SecondsLeft(AnimationState s)
    {
        if (s.speed > 0f) return (s.length - s.timeValue) / s.speed;
        if (s.speed < 0f) return s.timeValue / -s.speed;
        return double.PositiveInfinity;
    }

    /// <summary>Seconds until the state stops by itself: at its end when it plays once, when a cross-fade has faded it out.</summary>
    private double SecondsUntilItEnds(AnimationState s)
    {
        WrapMode wrap = Wrap(s);
        // A state that holds its last pose counts as ended once it gets there.
        double left = wrap is WrapMode.Once or WrapMode.ClampForever ? Math.Max(0.0, SecondsLeft(s)) : double.PositiveInfinity;
        if (s.fading && s.stopWhenFaded && s.fadeTarget <= 0f) left = Math.Min(left, Math.Max(0.0, s.fadeLength - s.fadeElapsed));

        return left;
    }

    private AnimationState? Queue(string name, bool crossFade, float fade, QueueMode queueMode, PlayMode mode)
    {
        AnimationState? state = Find(name);
        if (state is null) return null;
        if (queueMode == QueueMode.PlayNow)
        {
            Start(state, crossFade, fade, mode);
            return state;
        }

        state.queuedCrossFade = crossFade;
        state.queuedFade = fade;
        state.queuedMode = mode;
        if (ScopeClear(state))
        {
            Start(state, crossFade, fade, mode);
        }
        else if (!state.queued)
        {
            state.queued = true;
            queue!.Add(state);
        }

        return state;
    }

    private void StartDueQueues()
    {
        List<AnimationState> q = queue!;
        int i = 0;
        while (i < q.Count)
        {
            AnimationState s = q[i];
            if (!ScopeClear(s))
            {
                i++;
                continue;
            }

            // Start drops it from the queue; one started here is in scope for those queued after it.
            Start(s, s.queuedCrossFade, s.queuedFade, s.queuedMode, true);
        }
    }

    private bool ScopeClear(AnimationState s)
    {
        foreach (AnimationState other in states!)
        {
            if (ReferenceEquals(other, s) || !other.enabledValue) continue;
            if (s.queuedMode == PlayMode.StopSameLayer && other.layer != s.layer) continue;
            if (SecondsUntilItEnds(other) > s.queuedFade + TimeTolerance) return false;
        }

        return true;
    }

    private void Start(AnimationState s, bool crossFade, float fade, PlayMode mode, bool fromQueue = false)
    {
        if (crossFade) CrossFadeState(s, fade, mode, fromQueue);
        else PlayState(s, mode, fromQueue);
    }

    /// <summary>Plays the state and stops the others of the scope; a play that the queue starts leaves the plays queued after it.</summary>
    private void PlayState(AnimationState s, PlayMode mode, bool fromQueue = false)
    {
        Dequeue(s);
        StopOthers(s, mode, fromQueue);
        StartIfStopped(s);
        s.weightValue = 1f;
        s.fading = false;
        s.stopWhenFaded = false;
    }

    private void CrossFadeState(AnimationState s, float fade, PlayMode mode, bool fromQueue = false)
    {
        if (fade <= 0f)
        {
            PlayState(s, mode, fromQueue);
            return;
        }

        Dequeue(s);
        StartIfStopped(s);
        FadeTo(s, 1f, fade, false);
        foreach (AnimationState other in states!)
        {
            if (ReferenceEquals(other, s) || !InScope(other, s, mode)) continue;
            if (other.enabledValue) FadeTo(other, 0f, fade, true);
            else if (!fromQueue) Dequeue(other);
        }
    }

    private static void StartIfStopped(AnimationState s)
    {
        if (s.enabledValue) return;
        s.enabledValue = true;
        s.weightValue = 0f;
        s.startedStamp = AnimationWorld.StartStamp;
    }

    private static void FadeTo(AnimationState s, float target, float fade, bool stopWhenFaded)
    {
        s.fading = true;
        s.fadeFrom = s.weightValue;
        s.fadeTarget = target;
        s.fadeLength = fade;
        s.fadeElapsed = 0.0;
        s.stopWhenFaded = stopWhenFaded;
        s.fadeStamp = AnimationWorld.StartStamp;
    }

    private void StopOthers(AnimationState s, PlayMode mode, bool keepQueued)
    {
        foreach (AnimationState other in states!)
        {
            if (ReferenceEquals(other, s) || !InScope(other, s, mode)) continue;
            if (keepQueued && !other.enabledValue) continue;
            StopState(other);
        }
    }

    private static bool InScope(AnimationState other, AnimationState s, PlayMode mode) => mode == PlayMode.StopAll || other.layer == s.layer;

    private void StopState(AnimationState s)
    {
        s.enabledValue = false;
        s.timeValue = 0.0;
        s.fading = false;
        s.stopWhenFaded = false;
        s.ending = false;
        Dequeue(s);
    }

    private void Dequeue(AnimationState s)
    {
        if (!s.queued) return;
        s.queued = false;
        queue!.Remove(s);
    }

    private AnimationState? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        EnsureStates();
        if (byName!.TryGetValue(name, out AnimationState? state)) return state;
        if ((unknownNames ??= new HashSet<string>(StringComparer.Ordinal)).Add(name))
        {
            Diagnostics.Log.Warning(Describe() + ": no state named '" + name + "'.");
        }

        return null;
    }

    private static float Checked(float value, string what) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(what, value, "'" + what + "' must be a finite number.");

    /// <summary>The states by layer, highest first, in the order they were added within a layer.</summary>
    private List<AnimationState> Ordered()
    {
        EnsureStates();
        if (!layersDirty) return byLayer;
        byLayer.Clear();
        byLayer.AddRange(states!);
        InsertionSort.Sort(CollectionsMarshal.AsSpan(byLayer), default(HigherLayerFirst));

        layersDirty = false;
        return byLayer;
    }

    private void EnsureStates()
    {
        if (states is not null) return;
        states = new List<AnimationState>();
        byName = new Dictionary<string, AnimationState>(StringComparer.Ordinal);
        queue = new List<AnimationState>();
        layersDirty = true;
        if (clips is not null)
        {
            foreach (AnimationClip? c in clips)
            {
                if (!IsMissing(c)) AddClip(c, c.name);
            }
        }

        if (!IsMissing(clip) && !byName.ContainsKey(clip.name)) AddClip(clip, clip.name);
    }

    private readonly struct HigherLayerFirst : IItemOrder<AnimationState>
    {
        public bool Before(in AnimationState a, in AnimationState b) => a.layer > b.layer;
    }
}
