/*
 * Plays an animation controller as one state machine per layer and writes the blended pose to the
 * object. Each frame Step goes through the layers in index order: it moves the playheads on,
 * collects clip events, advances or finishes a transition or else looks for one to fire, and
 * gathers pose inputs; a single Apply then writes all layers together. Play and CrossFade change
 * the same playheads from outside, and the parameter calls write the values that transition
 * conditions read. All of this live state sits in one runtime object, fetched through Runtime(),
 * which builds it on first use and again when the controller changes.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Timing;

namespace Engine.Animations;

/// <summary>
/// Runs a controller's state machine on its object: parameters drive transitions between states, layers
/// override the ones below by their weight. Names reach states and parameters through a fixed 32-bit
/// hash (<see cref="StringToHash"/>); an unknown name warns once per animator and does nothing.
/// </summary>
public sealed class Animator : AnimationPlayer
{
    /// <summary>
    /// Absorbs rounding from adding up many small frame steps. It is used in seconds for the end of
    /// a transition and in clip lengths for exit times: a 0.25 s transition ends at 0.249995 s
    /// instead of taking one more frame.
    /// </summary>
    private const double TimeTolerance = 1e-5;

    private float speedValue = 1f;

    /// <summary>The state machine; a different one starts over from its defaults.</summary>
    public AnimatorController? controller;

    /// <summary>
    /// Goes out of date as soon as the controller field is assigned, so read it through Runtime().
    /// LayerOf may read it directly only because FindState has just refreshed it.
    /// </summary>
    private AnimatorRuntime? runtime;

    /// <summary>
    /// Keyed by hash alone, so a state missing on two layers warns once, not once per layer.
    /// </summary>
    [NotCopied]
    private HashSet<int>? unknownStates;

    /// <summary>
    /// An absent parameter and one of the wrong kind share this set: one id gives one warning,
    /// whichever problem came first.
    /// </summary>
    [NotCopied]
    private HashSet<int>? unknownParameters;

    [NotCopied]
    private HashSet<int>? unknownLayers;

    /// <summary>Multiplies the pace of every state and transition; 0 holds.</summary>
    public float speed
    {
        get => speedValue;
        // Negative values are accepted: playheads then run backwards, while transitions still go
        // forwards because Step adds the absolute step to them.
        set => speedValue = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The animator's speed must be a finite number.");
    }

    public int layerCount => controller is null ? 0 : controller.layerCount;

    /// <summary>A fixed 32-bit hash of a name (FNV-1a over its UTF-8 bytes), the same in every run and process.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        uint hash = 2166136261;
        // Four bytes hold the longest UTF-8 form of one rune. The buffer is taken once, outside
        // the loop, because stack memory is only given back when the method returns.
        Span<byte> bytes = stackalloc byte[4];
        foreach (Rune rune in name.EnumerateRunes())
        {
            int count = rune.EncodeToUtf8(bytes);
            for (int i = 0; i < count; i++)
            {
                // FNV-1a mixes the byte in before multiplying; the other order is a different hash
                // and would no longer match stored ones.
                hash ^= bytes[i];
                hash *= 16777619;
            }
        }

        // Keeps the bits as they are, so hashes from 2^31 up come out negative: "a" hashes to
        // 3826002220 and returns -468965076. A negative id is therefore a valid one.
        return unchecked((int)hash);
    }

    /// <summary>The layer's name; "" for an index outside the layers.</summary>
    public string GetLayerName(int layerIndex) => Layer(layerIndex) is { } layer ? layer.name : string.Empty;

    /// <summary>The index of the layer of that name, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        ArgumentNullException.ThrowIfNull(layerName);
        if (controller is null) return -1;
        AnimatorLayer[] layers = controller.layerList;
        for (int i = 0; i < layers.Length; i++)
        {
            // The comparison is exact and case-sensitive; if two layers share a name, the lower
            // index wins.
            if (string.Equals(layers[i].name, layerName, StringComparison.Ordinal)) return i;
        }

        return -1;
    }

    public float GetLayerWeight(int layerIndex) => LayerState(layerIndex)?.weight ?? 0f;

    /// <summary>How much of what lower layers leave this layer takes over (0..1).</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        // Checked before the layer is looked up, so a NaN throws even when there is no controller
        // or no such layer.
        if (!float.IsFinite(weight)) throw new ArgumentOutOfRangeException(nameof(weight), weight, "A layer weight must be a finite number.");
        // The weight lives in the runtime, not in the controller asset, so it is lost when another
        // controller takes over. A value of 1.5 is stored as 1.
        if (LayerState(layerIndex) is { } layer) layer.weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>The state the layer plays; in a transition, the one it leaves.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) =>
        LayerState(layerIndex) is { } layer ? Info(layerIndex, layer.current) : default;

    /// <summary>In a transition, the state the layer goes to; otherwise empty.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) =>
        LayerState(layerIndex) is { inTransition: true } layer ? Info(layerIndex, layer.next) : default;

    public bool IsInTransition(int layerIndex) => LayerState(layerIndex)?.inTransition ?? false;

    /// <summary>
    /// Switches the layer to the state at once. Layer -1 takes the first layer that has it. Without a
    /// normalized time a state already playing goes on, another starts at 0.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(Hash(stateName), layer, normalizedTime, stateName);

    /// <inheritdoc cref="Play(string, int, float)"/>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateNameHash, layer, normalizedTime, null);

    /// <summary>
    /// Fades from the current state into this one over <paramref name="normalizedTransitionDuration"/> of
    /// the current state's length. Interrupts a transition; the state that weighs more then fades out.
    /// </summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(Hash(stateName), normalizedTransitionDuration, layer, normalizedTimeOffset, stateName);

    /// <inheritdoc cref="CrossFade(string, float, int, float)"/>
    public void CrossFade(int stateHashName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(stateHashName, normalizedTransitionDuration, layer, normalizedTimeOffset, null);

    /// <summary>
    /// The string overloads hash the name on each call and pass it along only so that a warning can
    /// show it; the id overloads can show just the number.
    /// </summary>
    public float GetFloat(string name) => GetFloat(Hash(name), name);

    public float GetFloat(int id) => GetFloat(id, null);

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value, name);

    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    public int GetInteger(string name) => GetInteger(Hash(name), name);

    public int GetInteger(int id) => GetInteger(id, null);

    public void SetInteger(string name, int value) => SetInteger(Hash(name), value, name);

    public void SetInteger(int id, int value) => SetInteger(id, value, null);

    /// <summary>A bool parameter, or whether a trigger is set.</summary>
    public bool GetBool(string name) => GetBool(Hash(name), name);

    /// <inheritdoc cref="GetBool(string)"/>
    public bool GetBool(int id) => GetBool(id, null);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value, name);

    public void SetBool(int id, bool value) => SetBool(id, value, null);

    /// <summary>Sets the trigger until a transition that tests it fires.</summary>
    public void SetTrigger(string name) => SetTriggerValue(Hash(name), true, name);

    /// <inheritdoc cref="SetTrigger(string)"/>
    public void SetTrigger(int id) => SetTriggerValue(id, true, null);

    public void ResetTrigger(string name) => SetTriggerValue(Hash(name), false, name);

    public void ResetTrigger(int id) => SetTriggerValue(id, false, null);

    /// <summary>
    /// Uses the same AddInputs as Step but leaves out Move and TryTransitions, so no time passes,
    /// no event is queued and no trigger is used up.
    /// </summary>
    public override void Sample()
    {
        AnimatorRuntime? rt = Runtime();
        if (rt is null) return;
        // The list belongs to the base class and is shared with Step. Clearing it first drops
        // whatever a call that threw halfway left behind.
        inputs.Clear();
        for (int i = 0; i < rt.layers.Length; i++) AddInputs(rt, i);
        // With no inputs Apply is not called at all, so this call leaves the objects' values as
        // they are.
        if (inputs.Count > 0) bindings.Apply(inputs);
        inputs.Clear();
    }

    internal override void Step(float deltaTime, AnimationEventQueue events)
    {
        AnimatorRuntime? rt = Runtime();
        if (rt is null) return;
        int frame = Time.frameCount;
        // At speed 0 the step is 0, but the loop still runs: transitions without an exit time can
        // fire and the pose is still written.
        double step = (double)deltaTime * speedValue;
        inputs.Clear();
        for (int li = 0; li < rt.layers.Length; li++)
        {
            AnimatorLayerState layer = rt.layers[li];
            AnimatorLayer definition = rt.controller.layerList[li];
            // A negative state index means the layer has nothing to play; it would be out of range
            // for the states array in Move.
            if (layer.current.state < 0) continue;
            // Read before the transition clock moves, so the weights that decide whether events
            // are sent are those at the start of this step.
            float progress = layer.inTransition ? layer.Progress : 0f;
            Move(layer.current, definition, step, frame, layer.weight * (1f - progress), events);
            if (layer.inTransition)
            {
                Move(layer.next, definition, step, frame, layer.weight * progress, events);
                // A cross-fade begun earlier in this frame carries the frame's number and waits
                // for the next step, as its playhead does. The absolute value lets a transition
                // finish even when the animator runs backwards.
                if (layer.transitionStamp != frame) layer.transitionElapsed += Math.Abs(step);
                if (layer.transitionElapsed >= layer.transitionDuration - TimeTolerance) layer.Complete();
            }
            else
            {
                // Runs after Move, so exit times see the time just reached. A layer fires at most
                // one transition per step, and one that completes a transition looks for the next
                // only in the following step.
                TryTransitions(rt, layer, definition);
            }

            // Comes after the transition work, so the pose already shows a transition that has
            // just completed or switched at once.
            AddInputs(rt, li);
        }

        if (inputs.Count > 0) bindings.Apply(inputs);
        inputs.Clear();
    }

    /// <summary>
    /// Moves one playhead and collects the events it passed. The weight matters only for events: a
    /// state at weight 0 keeps its time running but sends none.
    /// </summary>
    private void Move(AnimatorPlayhead head, AnimatorLayer definition, double step, int frame, float weight, AnimationEventQueue events)
    {
        AnimatorState state = definition.states[head.state];
        head.previousTime = head.normalizedTime;
        // A state started earlier in this frame has had no time pass yet, so it stays where it was
        // put and passes no events.
        head.moved = head.startedStamp != frame;
        if (!head.moved) return;
        // Time is kept in passes and is not wrapped. With a step of 0.1, speed 2 and a cycle of
        // 0.5 it rises by 0.4.
        head.normalizedTime += step * state.speed / state.cycle;
        if (weight <= 0f || state.clip is not { } clip || clip.sortedEvents.Length == 0) return;
        double length = clip.length;
        // Both times go from clip lengths to seconds still unwrapped, so a step across a loop's
        // end remains one continuous range; the wrap mode passed along tells how to fold it.
        EventCrossings.Collect(events, this, clip.sortedEvents, Wrap(clip), length, head.previousTime * length, head.normalizedTime * length, false);
    }

    /// <summary>The first transition from this state or any state that holds, in file order, fires.</summary>
    private void TryTransitions(AnimatorRuntime rt, AnimatorLayerState layer, AnimatorLayer definition)
    {
        int current = layer.current.state;
        foreach (AnimatorTransition t in definition.transitions)
        {
            // A negative source means any state. Such a transition is passed over when it leads to
            // the state already playing, or it would restart that state each time it held; one
            // with a named source may lead back to itself.
            if (t.source >= 0 ? t.source != current : t.destination == current) continue;
            if (!Holds(rt, t, layer.current, definition.states[current])) continue;
            foreach (AnimatorCondition c in t.conditions)
            {
                // Only the transition that fires uses up its triggers. Parameters are shared by
                // all layers, so a trigger taken here is already off for layers with a higher
                // index in the same step.
                if (rt.controller.parameterList[c.parameter].kind == AnimatorParameterKind.Trigger) rt.bools[c.parameter] = false;
            }

            // The stamp of -1 matches no frame, so the new state starts at 0 in this step's pose
            // and moves with the next step.
            layer.next.Start(t.destination, 0.0, -1);
            layer.inTransition = true;
            layer.transitionElapsed = 0.0;
            layer.transitionDuration = t.duration;
            layer.transitionStamp = -1;
            // Without a duration the switch finishes here, so AddInputs does not spend a frame on
            // the state being left.
            if (t.duration <= 0f) layer.Complete();
            return;
        }
    }

    /// <summary>
    /// The exit time and every condition must hold together. A transition with neither holds at
    /// once.
    /// </summary>
    private static bool Holds(AnimatorRuntime rt, AnimatorTransition t, AnimatorPlayhead head, AnimatorState state)
    {
        if (t.hasExitTime)
        {
            // For example, with an exit time of 0.75 a looping state at 2.8 gives 0.80001 and may
            // leave, while at 3.1 it gives 0.10001 and waits. A state that does not loop may leave
            // at 3.1, since the whole time counts. An exit time of 1.5 is compared with the whole
            // time in both cases.
            double n = head.normalizedTime + TimeTolerance;
            // Below 1 a looping state may leave at that point of every pass; otherwise once it got that far.
            double reached = t.exitTime < 1f && state.loops ? n - Math.Floor(n) : n;
            if (reached < t.exitTime) return false;
        }

        foreach (AnimatorCondition c in t.conditions)
        {
            // Bools and triggers share one array, while ints and floats have their own. Greater
            // and Less serve both number kinds, so the kind picks the array; a mode not listed
            // never holds and blocks the transition.
            AnimatorParameterKind kind = rt.controller.parameterList[c.parameter].kind;
            bool holds = c.mode switch
            {
                AnimatorConditionMode.If => rt.bools[c.parameter],
                AnimatorConditionMode.IfNot => !rt.bools[c.parameter],
                AnimatorConditionMode.Greater => kind == AnimatorParameterKind.Int ? rt.ints[c.parameter] > c.threshold : rt.floats[c.parameter] > c.threshold,
                AnimatorConditionMode.Less => kind == AnimatorParameterKind.Int ? rt.ints[c.parameter] < c.threshold : rt.floats[c.parameter] < c.threshold,
                AnimatorConditionMode.Equals => rt.ints[c.parameter] == c.threshold,
                AnimatorConditionMode.NotEqual => rt.ints[c.parameter] != c.threshold,
                _ => false,
            };
            if (!holds) return false;
        }

        return true;
    }

    /// <summary>
    /// Splits the layer's weight between the two states of a transition so that the parts add up to
    /// it: weight 0.8 at progress 0.25 gives 0.6 to the state being left and 0.2 to the one coming
    /// in.
    /// </summary>
    private void AddInputs(AnimatorRuntime rt, int li)
    {
        AnimatorLayerState layer = rt.layers[li];
        if (layer.current.state < 0) return;
        AnimatorLayer definition = rt.controller.layerList[li];
        float progress = layer.inTransition ? layer.Progress : 0f;
        AddInput(layer.current, definition, li, layer.weight * (1f - progress));
        if (layer.inTransition) AddInput(layer.next, definition, li, layer.weight * progress);
    }

    private void AddInput(AnimatorPlayhead head, AnimatorLayer definition, int layerIndex, float weight)
    {
        AnimatorState state = definition.states[head.state];
        // A state without a usable clip adds no input, though its time and transitions go on as
        // usual.
        if (state.clip is not { } clip || IsMissing(clip)) return;
        ClipBinding binding = bindings.Bind(clip);
        // The cursors stay with the playhead from one step to the next. The array only grows, so
        // after a change of clip it may be longer than the binding needs; go by the binding's
        // length, not the array's.
        if (head.cursors.Length < binding.curveSlot.Length) head.cursors = new int[binding.curveSlot.Length];
        inputs.Add(new PoseInput(binding, ClipTime(clip, head.normalizedTime), head.cursors, weight, layerIndex));
    }

    /// <summary>
    /// Every mode but Loop and PingPong, Default included, plays once and holds its end. Event
    /// collection and ClipTime both use this, so events and pose agree.
    /// </summary>
    private static WrapMode Wrap(AnimationClip clip) => clip.wrapMode is WrapMode.Loop or WrapMode.PingPong ? clip.wrapMode : WrapMode.Once;

    private static float ClipTime(AnimationClip clip, double normalizedTime)
    {
        double l = clip.length;
        // A clip of no length has only one moment to show.
        if (l <= 0.0) return 0f;
        double n = normalizedTime;
        switch (Wrap(clip))
        {
            case WrapMode.Loop:
                // Floor, unlike a remainder, also folds times below 0 correctly for backwards
                // play: 2.25 gives 0.25 and -0.25 gives 0.75.
                return (float)((n - Math.Floor(n)) * l);
            case WrapMode.PingPong:
                {
                    // Folds the time into one there-and-back pass from 0 up to 2, then mirrors the
                    // second half: 1.25 gives 0.75, 2.75 gives 0.75 and -0.25 becomes 1.75, which
                    // gives 0.25.
                    double p = n - Math.Floor(n / 2.0) * 2.0;
                    return (float)((p <= 1.0 ? p : 2.0 - p) * l);
                }

            default:
                return (float)(Math.Clamp(n, 0.0, 1.0) * l);
        }
    }

    /// <summary>
    /// Reports the unwrapped time, so its whole part counts the loops. The controller cannot be
    /// null here, as the callers got the playhead from LayerState, which needs one.
    /// </summary>
    private AnimatorStateInfo Info(int layerIndex, AnimatorPlayhead head)
    {
        if (head.state < 0) return default;
        AnimatorState state = controller!.layerList[layerIndex].states[head.state];
        return new AnimatorStateInfo(state.fullPathHash, state.nameHash, (float)head.normalizedTime, (float)state.length, state.speed, state.loops);
    }

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        if (!FindState(hash, layer, name, out AnimatorLayerState? state, out int index)) return;
        // Negative infinity stands for "no time given", which leaves 0 and negative times usable
        // as real positions.
        bool keepTime = float.IsNegativeInfinity(normalizedTime);
        if (state.inTransition && state.next.state == index && keepTime)
        {
            // Already on the way there: arrive at once, where it has got to.
            state.Complete();
            return;
        }

        // Must be worked out before the transition flag is cleared below. A state that is being
        // left does not count as already playing, so asking for it again restarts it at 0.
        bool same = !state.inTransition && state.current.state == index;
        state.inTransition = false;
        state.next.state = -1;
        if (same && keepTime) return;
        // The stamp keeps a play made in Update or a routine from moving in this same frame's
        // step.
        state.current.Start(index, keepTime ? 0.0 : normalizedTime, AnimationWorld.StartStamp);
    }

    private void CrossFade(int hash, float normalizedDuration, int layer, float normalizedTimeOffset, string? name)
    {
        if (!float.IsFinite(normalizedDuration)) throw new ArgumentOutOfRangeException(nameof(normalizedDuration), normalizedDuration, "A transition duration must be a finite number.");
        if (!FindState(hash, layer, name, out AnimatorLayerState? state, out int index)) return;
        bool keepTime = float.IsNegativeInfinity(normalizedTimeOffset);
        if (state.inTransition)
        {
            // Repeating the call each frame for the same target lets the running fade go on
            // instead of starting it over.
            if (state.next.state == index && keepTime) return;
            // A layer holds only two playheads, so one state of the interrupted transition has to
            // go. Above 0.5 the incoming state becomes the one to fade from; at 0.5 or below it is
            // dropped and the old state returns to the layer's full weight.
            if (state.Progress > 0.5f) state.Complete();
            state.inTransition = false;
            state.next.state = -1;
        }

        // Tested after the interruption is settled: fading from A to B at 0.3 and then asking for
        // A just cancels the fade, and A goes on from its current time.
        if (state.current.state == index && keepTime) return;
        int layerIndex = LayerOf(state);
        // Turns the fraction into seconds using the state being left: 0.25 of a state 2 seconds
        // long fades for 0.5 seconds.
        double duration = state.current.state >= 0
            ? normalizedDuration * controller!.layerList[layerIndex].states[state.current.state].length
            : 0.0;
        double start = keepTime ? 0.0 : normalizedTimeOffset;
        // With a zero or negative duration, or nothing to fade from, the layer switches at once,
        // as Play does.
        if (duration <= 0.0 || state.current.state < 0)
        {
            state.current.Start(index, start, AnimationWorld.StartStamp);
            return;
        }

        state.next.Start(index, start, AnimationWorld.StartStamp);
        state.inTransition = true;
        state.transitionElapsed = 0.0;
        state.transitionDuration = duration;
        // Takes the same stamp as the incoming playhead, so the fade and the state it brings in
        // begin to move in the same step.
        state.transitionStamp = AnimationWorld.StartStamp;
    }

    /// <summary>
    /// Needed because a search with layer -1 returns the layer's state but not its index. Call it
    /// only after FindState has succeeded, which guarantees the runtime exists.
    /// </summary>
    private int LayerOf(AnimatorLayerState state) => Array.IndexOf(runtime!.layers, state);

    /// <summary>
    /// Finds the state's index and its layer's live state. It also fails, with the same warning,
    /// when there is no controller or the layer index is too high.
    /// </summary>
    private bool FindState(int hash, int layer, string? name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AnimatorLayerState? state, out int index)
    {
        state = null;
        index = -1;
        AnimatorRuntime? rt = Runtime();
        if (rt is not null)
        {
            AnimatorLayer[] layers = rt.controller.layerList;
            if (layer >= 0 && layer < layers.Length)
            {
                index = layers[layer].Find(hash);
                if (index >= 0) state = rt.layers[layer];
            }
            else if (layer < 0)
            {
                // Any negative layer searches all of them in index order and stops at the first
                // match.
                for (int i = 0; i < layers.Length && index < 0; i++)
                {
                    index = layers[i].Find(hash);
                    if (index >= 0) state = rt.layers[i];
                }
            }
        }

        if (state is not null) return true;
        if ((unknownStates ??= new HashSet<int>()).Add(hash))
        {
            string what = name is null ? "with the hash " + hash.ToString(System.Globalization.CultureInfo.InvariantCulture) : "named '" + name + "'";
            Log.Warning(Describe() + ": no state " + what + (layer >= 0 ? " on layer " + layer.ToString(System.Globalization.CultureInfo.InvariantCulture) : "") + ".");
        }

        return false;
    }

    /// <summary>
    /// The kind must match exactly: an Int parameter read as a float is not converted but warns and
    /// gives 0.
    /// </summary>
    private float GetFloat(int id, string? name)
    {
        int i = Parameter(id, name, AnimatorParameterKind.Float, out AnimatorRuntime? rt);
        return i >= 0 ? rt!.floats[i] : 0f;
    }

    private void SetFloat(int id, float value, string? name)
    {
        int i = Parameter(id, name, AnimatorParameterKind.Float, out AnimatorRuntime? rt);
        if (i >= 0) rt!.floats[i] = value;
    }

    private int GetInteger(int id, string? name)
    {
        int i = Parameter(id, name, AnimatorParameterKind.Int, out AnimatorRuntime? rt);
        return i >= 0 ? rt!.ints[i] : 0;
    }

    private void SetInteger(int id, int value, string? name)
    {
        int i = Parameter(id, name, AnimatorParameterKind.Int, out AnimatorRuntime? rt);
        if (i >= 0) rt!.ints[i] = value;
    }

    private bool GetBool(int id, string? name)
    {
        int i = Parameter(id, name, AnimatorParameterKind.Bool, out AnimatorRuntime? rt);
        return i >= 0 && rt!.bools[i];
    }

    /// <summary>
    /// Takes triggers too, so passing true sets a trigger just as SetTrigger does. The reverse does
    /// not work: SetTrigger and ResetTrigger refuse a plain bool.
    /// </summary>
    private void SetBool(int id, bool value, string? name)
    {
        int i = Parameter(id, name, AnimatorParameterKind.Bool, out AnimatorRuntime? rt);
        if (i >= 0) rt!.bools[i] = value;
    }

    private void SetTriggerValue(int id, bool value, string? name)
    {
        int i = Parameter(id, name, AnimatorParameterKind.Trigger, out AnimatorRuntime? rt);
        if (i >= 0) rt!.bools[i] = value;
    }

    /// <summary>The parameter's index when it exists and fits the kind (bool calls take triggers too); else -1, warning once per name.</summary>
    private int Parameter(int id, string? name, AnimatorParameterKind kind, out AnimatorRuntime? rt)
    {
        // An index of 0 or more is returned only when the runtime exists, which is why callers may
        // use rt without a null check after testing the index.
        rt = Runtime();
        int index = rt?.controller.FindParameter(id) ?? -1;
        string? problem = null;
        if (index < 0)
        {
            problem = "no parameter " + (name is null ? "with the hash " + id.ToString(System.Globalization.CultureInfo.InvariantCulture) : "named '" + name + "'");
        }
        else
        {
            AnimatorParameterKind actual = rt!.controller.parameterList[index].kind;
            bool fits = actual == kind || (kind == AnimatorParameterKind.Bool && actual == AnimatorParameterKind.Trigger);
            if (!fits) problem = "the parameter '" + rt.controller.parameterList[index].name + "' is a " + actual + ", not a " + kind;
        }

        if (problem is null) return index;
        // Only the first time builds the message, so a wrong name set every frame allocates nothing after that.
        if ((unknownParameters ??= new HashSet<int>()).Add(id)) Log.Warning(Describe() + ": " + problem + ".");
        return -1;
    }

    /// <summary>
    /// Reads the layer's definition straight from the controller, so asking for a name does not
    /// build the runtime as LayerState does.
    /// </summary>
    private AnimatorLayer? Layer(int layerIndex)
    {
        if (controller is not null && layerIndex >= 0 && layerIndex < controller.layerCount) return controller.layerList[layerIndex];
        WarnLayer(layerIndex);
        return null;
    }

    private AnimatorLayerState? LayerState(int layerIndex)
    {
        AnimatorRuntime? rt = Runtime();
        if (rt is not null && layerIndex >= 0 && layerIndex < rt.layers.Length) return rt.layers[layerIndex];
        WarnLayer(layerIndex);
        return null;
    }

    private void WarnLayer(int layerIndex)
    {
        // Each bad index warns once, so a query repeated every frame does not flood the log.
        if ((unknownLayers ??= new HashSet<int>()).Add(layerIndex))
        {
            Log.Warning(Describe() + ": no layer " + layerIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + (controller is null ? " (no controller)." : "."));
        }
    }

    private static int Hash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return StringToHash(name);
    }

    /// <summary>
    /// Makes a change of controller take effect, at the next call that needs live state rather than
    /// on assignment. Controllers are compared by reference, so another instance with equal
    /// contents also starts over, losing parameter values, layer weights and playing states.
    /// </summary>
    private AnimatorRuntime? Runtime()
    {
        if (IsMissing(controller))
        {
            // Dropping the runtime means that the same controller, if assigned again after a call
            // made without one, starts from its defaults rather than where it stopped.
            runtime = null;
            return null;
        }

        // A machine that starts in a frame, as the legacy player's play on start does, moves from the next one.
        if (runtime is null || !ReferenceEquals(runtime.controller, controller)) runtime = new AnimatorRuntime(controller, EngineHost.InFrame ? Time.frameCount : -1);
        return runtime;
    }
}
