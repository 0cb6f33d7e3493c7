using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Animations;

/// <summary>
/// Curves over time for an object and the objects below it, with events. Loaded from a ".anim.json"
/// file or built in code. Players bind a clip's curves once; a change to the clip makes them bind it again.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    private readonly List<AnimationClipCurve> curveList = new();
    private AnimationEvent[] eventArray = [];
    private float? lengthValue;
    private bool namedInFile;

    /// <summary>Rises with every change of curves or events, so players know to bind again.</summary>
    internal int version;

    /// <summary>What a state playing this clip does at its end, unless the state or the player says otherwise.</summary>
    public WrapMode wrapMode { get; set; }

    /// <summary>Seconds; the time of the latest last key unless set.</summary>
    public float length
    {
        get
        {
            if (lengthValue is { } set) return set;
            float end = 0f;
            foreach (AnimationClipCurve c in curveList) end = MathF.Max(end, c.curve.EndTime);
            return end;
        }

        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "A clip length is a finite number of seconds, 0 or more.");
            lengthValue = value;
        }
    }

    /// <summary>A copy of the events, in time order; setting replaces them.</summary>
    public AnimationEvent[] events
    {
        get
        {
            var copy = new AnimationEvent[eventArray.Length];
            for (int i = 0; i < copy.Length; i++) copy[i] = eventArray[i].Copy();
            return copy;
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var copy = new AnimationEvent[value.Length];
            for (int i = 0; i < copy.Length; i++) copy[i] = Checked(value[i]).Copy();
            // Stable, so events at one time keep their order.
            eventArray = copy.OrderBy(static e => e.time).ToArray();
            version++;
        }
    }

    internal IReadOnlyList<AnimationClipCurve> curves => curveList;

    /// <summary>The events sorted by time, shared: players read them every frame.</summary>
    internal AnimationEvent[] sortedEvents => eventArray;

    /// <summary>The file set the name; the asset loader keeps it instead of the file name.</summary>
    internal override bool NamedByItsFile => namedInFile;

    /// <summary>
    /// Sets the curve for a property of the object at <paramref name="relativePath"/> ("" for the player's
    /// own object, "Body/Arm" below it), replacing a curve it had for the same pair. A null curve removes it.
    /// </summary>
    /// <param name="relativePath">Child names from the player's object, separated by "/".</param>
    /// <param name="propertyName">One of localPosition, localEulerAngles, localScale with .x/.y/.z;
    /// material.color and spriteRenderer.color with .r/.g/.b/.a; renderer.enabled.</param>
    /// <param name="curve">The values over time.</param>
    public void SetCurve(string relativePath, string propertyName, AnimationCurve? curve)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        ArgumentNullException.ThrowIfNull(propertyName);
        if (!AnimatedProperty.TryParse(propertyName, out PoseGroup group, out int component))
        {
            throw new ArgumentException("'" + propertyName + "' is not an animated property; use one of " + AnimatedProperty.Names + ".", nameof(propertyName));
        }

        curveList.RemoveAll(c => c.group == group && c.component == component && string.Equals(c.path, relativePath, StringComparison.Ordinal));
        if (curve is not null) curveList.Add(new AnimationClipCurve(relativePath, group, component, curve));
        version++;
    }

    public void ClearCurves()
    {
        curveList.Clear();
        version++;
    }

    /// <summary>Adds an event, keeping the events in time order.</summary>
    public void AddEvent(AnimationEvent animationEvent)
    {
        AnimationEvent copy = Checked(animationEvent).Copy();
        int index = eventArray.Length;
        while (index > 0 && eventArray[index - 1].time > copy.time) index--;
        var next = new AnimationEvent[eventArray.Length + 1];
        Array.Copy(eventArray, 0, next, 0, index);
        next[index] = copy;
        Array.Copy(eventArray, index, next, index + 1, eventArray.Length - index);
        eventArray = next;
        version++;
    }

    /// <summary>For the file reader: the name written in the file.</summary>
    internal void SetNameFromFile(string fileName)
    {
        name = fileName;
        namedInFile = true;
    }

    private static AnimationEvent Checked(AnimationEvent? e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!float.IsFinite(e.time) || e.time < 0f) throw new ArgumentOutOfRangeException(nameof(e), e.time, "An event's time is a finite number of seconds, 0 or more.");
        if (string.IsNullOrEmpty(e.functionName)) throw new ArgumentException("An event needs a function name.", nameof(e));
        return e;
    }
}
