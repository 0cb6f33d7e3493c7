namespace Engine.Mathematics;

/// <summary>A curve through keys, cubic Hermite between neighbours; keys stay sorted by time.</summary>
public sealed class AnimationCurve
{
    private Keyframe[] keyArray;

    public AnimationCurve(params Keyframe[] keys)
    {
        keyArray = Sorted(keys ?? Array.Empty<Keyframe>());
    }

    public AnimationCurve()
        : this(Array.Empty<Keyframe>())
    {
    }

    /// <summary>A copy of the keys; setting replaces them (sorted by time).</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])keyArray.Clone();
        set => keyArray = Sorted(value ?? Array.Empty<Keyframe>());
    }

    public int length => keyArray.Length;

    public Keyframe this[int index] => keyArray[index];

    public WrapMode preWrapMode { get; set; } = WrapMode.Clamp;

    public WrapMode postWrapMode { get; set; } = WrapMode.Clamp;

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        float tangent = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, tangent), new Keyframe(timeEnd, valueEnd, tangent, 0f));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, 0f), new Keyframe(timeEnd, valueEnd, 0f, 0f));
    }

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value, 0f, 0f), new Keyframe(timeEnd, value, 0f, 0f));

    /// <summary>Adds a key and returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        int index = 0;
        while (index < keyArray.Length && keyArray[index].time < key.time) index++;
        if (index < keyArray.Length && keyArray[index].time == key.time) return -1;
        var next = new Keyframe[keyArray.Length + 1];
        Array.Copy(keyArray, 0, next, 0, index);
        next[index] = key;
        Array.Copy(keyArray, index, next, index + 1, keyArray.Length - index);
        keyArray = next;
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index)
    {
        if (index < 0 || index >= keyArray.Length) throw new ArgumentOutOfRangeException(nameof(index));
        var next = new Keyframe[keyArray.Length - 1];
        Array.Copy(keyArray, 0, next, 0, index);
        Array.Copy(keyArray, index + 1, next, index, keyArray.Length - index - 1);
        keyArray = next;
    }

    public int MoveKey(int index, Keyframe key)
    {
        RemoveKey(index);
        return AddKey(key);
    }

    /// <summary>Value at time; an empty curve is 0, outside the keys the wrap modes apply.</summary>
    public float Evaluate(float time)
    {
        Keyframe[] k = keyArray;
        if (k.Length == 0) return 0f;
        if (k.Length == 1) return k[0].value;
        float start = k[0].time;
        float end = k[^1].time;
        float span = end - start;
        if (time < start) time = Wrap(time, start, span, preWrapMode);
        else if (time > end) time = Wrap(time, start, span, postWrapMode);

        if (time <= start) return k[0].value;
        if (time >= end) return k[^1].value;

        int i = 1;
        while (k[i].time < time) i++;
        return Segment(k[i - 1], k[i], time);
    }

    /// <summary>
    /// Value at a time already brought into the keys' range by the caller, starting the key search at
    /// <paramref name="cursor"/> (the segment found last time). Players step forward a little each frame,
    /// so the search is usually one comparison. Same result as <see cref="Evaluate(float)"/> inside the keys.
    /// </summary>
    internal float Evaluate(float time, ref int cursor)
    {
        Keyframe[] k = keyArray;
        if (k.Length == 0) return 0f;
        if (k.Length == 1 || time <= k[0].time) return k[0].value;
        if (time >= k[^1].time) return k[^1].value;

        // Find the smallest i with k[i].time >= time, as Evaluate does from the start.
        int i = cursor;
        if (i < 1 || i >= k.Length) i = 1;
        while (i > 1 && k[i - 1].time >= time) i--;
        while (k[i].time < time) i++;
        cursor = i;
        return Segment(k[i - 1], k[i], time);
    }

    /// <summary>The time of the last key, 0 without keys.</summary>
    internal float EndTime => keyArray.Length == 0 ? 0f : keyArray[^1].time;

    private static float Wrap(float time, float start, float span, WrapMode mode)
    {
        if (span <= 0f) return start;
        return mode switch
        {
            WrapMode.Loop => start + Mathf.Repeat(time - start, span),
            WrapMode.PingPong => start + Mathf.PingPong(time - start, span),
            _ => time,
        };
    }

    private static float Segment(Keyframe a, Keyframe b, float time)
    {
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        // An infinite tangent means a step: hold the left value until the next key.
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float s = (time - a.time) / dt;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    private static Keyframe[] Sorted(Keyframe[] source)
    {
        var copy = (Keyframe[])source.Clone();
        if (InTimeOrder(copy))
        {
            // The usual case, which the stable sort below would leave as it is.
            return copy;
        }

        // Stable sort so equal times keep their given order.
        var indexed = new (Keyframe Key, int Index)[copy.Length];
        for (int i = 0; i < copy.Length; i++) indexed[i] = (copy[i], i);
        Array.Sort(indexed, static (p, q) => p.Key.time != q.Key.time ? p.Key.time.CompareTo(q.Key.time) : p.Index.CompareTo(q.Index));
        for (int i = 0; i < copy.Length; i++) copy[i] = indexed[i].Key;
        return copy;
    }

    private static bool InTimeOrder(Keyframe[] keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (!(keys[i - 1].time <= keys[i].time)) return false;
        }
        return true;
    }
}
