using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>
/// Enter, stay and exit bookkeeping for pairs of objects that touch from step to step. Each step reports the
/// pairs touching now (<see cref="Begin"/>, <see cref="Touch"/>, <see cref="End"/>); the end sorts them into the
/// pairs that began, went on and ended, each list in the order of the pair's instance ids (the smaller id first).
/// An object that left (<see cref="Ended"/>) ends its pairs at the next end even when it is back and touching by
/// then, so every exit matches one enter. Allocates only to grow.
/// </summary>
internal sealed class ContactPairTracker<T> where T : EngineObject
{
    private static readonly Comparison<Pair> ByKey = static (x, y) => x.Key.CompareTo(y.Key);

    private readonly Dictionary<long, int> slots = new();
    private readonly HashSet<int> endedIds = new();
    private Pair[] pairs = new Pair[16];
    private int count;
    private Pair[] exits = new Pair[16];
    private int exitCount;
    private Pair[] enters = new Pair[16];
    private int enterCount;
    private Pair[] stays = new Pair[16];
    private int stayCount;
    private int step;

    /// <summary>One touching pair: <see cref="A"/> has the smaller instance id.</summary>
    public struct Pair
    {
        public T A;
        public T B;
        public long Key;

        /// <summary>Free for the owner, e.g. where the pair's contact points are kept; kept while the pair lasts.</summary>
        public int Data;

        internal int SeenStep;
        internal int EnteredStep;
    }

    /// <summary>Pairs touching as of the last <see cref="End"/>.</summary>
    public int Count => count;

    public ReadOnlySpan<Pair> Exits => exits.AsSpan(0, exitCount);

    public ReadOnlySpan<Pair> Enters => enters.AsSpan(0, enterCount);

    public ReadOnlySpan<Pair> Stays => stays.AsSpan(0, stayCount);

    /// <summary>The pair at a slot, 0 to <see cref="Count"/> - 1; slots change at <see cref="End"/>.</summary>
    public ref Pair this[int slot] => ref pairs[slot];

    public static long KeyOf(T a, T b)
    {
        int ia = a.GetInstanceID(), ib = b.GetInstanceID();
        return ia < ib ? ((long)ia << 32) | (uint)ib : ((long)ib << 32) | (uint)ia;
    }

    /// <summary>Starts a step: the event lists of the last one are dropped.</summary>
    public void Begin()
    {
        step++;
        Array.Clear(exits, 0, exitCount);
        Array.Clear(enters, 0, enterCount);
        Array.Clear(stays, 0, stayCount);
        exitCount = 0;
        enterCount = 0;
        stayCount = 0;
    }

    /// <summary>The pair touches in this step; returns its slot, valid until <see cref="End"/>. Touching twice is once.</summary>
    public int Touch(T a, T b)
    {
        long key = KeyOf(a, b);
        if (slots.TryGetValue(key, out int slot))
        {
            ref Pair p = ref pairs[slot];
            if (p.SeenStep != step && endedIds.Count != 0
                && (endedIds.Contains(p.A.GetInstanceID()) || endedIds.Contains(p.B.GetInstanceID())))
            {
                // One side left and came back: the old pair ends and a new one begins.
                Add(ref exits, ref exitCount, p);
                p.EnteredStep = step;
                p.Data = 0;
            }
            p.SeenStep = step;
            return slot;
        }

        if (count == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        slot = count++;
        bool aFirst = a.GetInstanceID() < b.GetInstanceID();
        pairs[slot] = new Pair { A = aFirst ? a : b, B = aFirst ? b : a, Key = key, SeenStep = step, EnteredStep = step };
        slots.Add(key, slot);
        return slot;
    }

    /// <summary>Whether a pair is being tracked, and its slot.</summary>
    public bool TryFind(T a, T b, out int slot) => slots.TryGetValue(KeyOf(a, b), out slot);

    /// <summary>The object left (disabled, deactivated, destroyed, changed kind): its pairs end at the next <see cref="End"/>.</summary>
    public void Ended(T obj)
    {
        if (count != 0) endedIds.Add(obj.GetInstanceID());
    }

    /// <summary>Ends the step: untouched pairs (and pairs of objects that left) exit; the lists are sorted.</summary>
    public void End()
    {
        for (int i = count - 1; i >= 0; i--)
        {
            ref Pair p = ref pairs[i];
            if (p.SeenStep == step)
            {
                if (p.EnteredStep == step) Add(ref enters, ref enterCount, p);
                else Add(ref stays, ref stayCount, p);
                continue;
            }
            Add(ref exits, ref exitCount, p);
            slots.Remove(p.Key);
            int last = --count;
            if (i != last)
            {
                pairs[i] = pairs[last];
                slots[pairs[i].Key] = i;
            }
            pairs[last] = default;
        }
        endedIds.Clear();
        if (exitCount > 1) exits.AsSpan(0, exitCount).Sort(ByKey);
        if (enterCount > 1) enters.AsSpan(0, enterCount).Sort(ByKey);
        if (stayCount > 1) stays.AsSpan(0, stayCount).Sort(ByKey);
    }

    /// <summary>Forgets every pair without exits; for a reset of the whole world.</summary>
    public void Clear()
    {
        Array.Clear(pairs, 0, count);
        count = 0;
        slots.Clear();
        endedIds.Clear();
        Begin();
    }

    private static void Add(ref Pair[] list, ref int n, in Pair p)
    {
        if (n == list.Length) Array.Resize(ref list, list.Length * 2);
        list[n++] = p;
    }
}
