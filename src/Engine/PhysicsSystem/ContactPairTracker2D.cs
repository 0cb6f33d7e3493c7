namespace Engine.PhysicsSystem;

/// <summary>
/// Enter, stay and exit bookkeeping for pairs of 2D colliders. Each step the caller names the pairs that touch or
/// overlap; a pair named for the first time enters, one named again stays, one no longer named exits. A pair also
/// ends when either collider's pair epoch moved on (disabled, enabled again, trigger flag flipped) or its kind
/// changed; if it is named again it exits and enters anew in the same step. The step's events come out as exits,
/// enters, stays, each in order of the pair's instance ids, so every exit matches one enter. Allocates only to grow.
/// </summary>
internal sealed class ContactPairTracker2D
{
    private readonly Dictionary<long, int> index = new();
    private Entry[] entries = new Entry[64];
    private int entryCount;
    private PairEvent2D[] events = new PairEvent2D[64];
    private ulong[] order = new ulong[64];
    private int[] orderedEvents = new int[64];
    private int eventCount;
    private int step;

    public int EventCount => eventCount;

    /// <summary>The step's events in dispatch order.</summary>
    public ref readonly PairEvent2D this[int i] => ref events[orderedEvents[i]];

    /// <summary>Pairs that have entered and not yet exited.</summary>
    public int ActiveCount => entryCount;

    public void Begin()
    {
        step++;
        Array.Clear(events, 0, eventCount);
        eventCount = 0;
    }

    public void Touch(Collider2D a, Collider2D b, bool trigger, int payload)
    {
        if (a.GetInstanceID() > b.GetInstanceID()) (a, b) = (b, a);
        long key = Key(a, b);
        int epochA = a.proxy.PairEpoch, epochB = b.proxy.PairEpoch;
        if (index.TryGetValue(key, out int slot))
        {
            ref Entry e = ref entries[slot];
            if (e.Trigger == trigger && e.EpochA == epochA && e.EpochB == epochB)
            {
                e.Step = step;
                Add(ContactEvent.Stay, a, b, trigger, payload);
                return;
            }

            Add(ContactEvent.Exit, e.A, e.B, e.Trigger, -1);
            e = new Entry(a, b, trigger, epochA, epochB, step);
            Add(ContactEvent.Enter, a, b, trigger, payload);
            return;
        }

        if (entryCount == entries.Length) Array.Resize(ref entries, entryCount * 2);
        entries[entryCount] = new Entry(a, b, trigger, epochA, epochB, step);
        index.Add(key, entryCount);
        entryCount++;
        Add(ContactEvent.Enter, a, b, trigger, payload);
    }

    /// <summary>Ends the pairs not named this step and puts the step's events in order.</summary>
    public void End()
    {
        for (int slot = entryCount - 1; slot >= 0; slot--)
        {
            ref Entry e = ref entries[slot];
            if (e.Step == step) continue;
            Add(ContactEvent.Exit, e.A, e.B, e.Trigger, -1);
            Remove(slot);
        }

        if (order.Length < eventCount)
        {
            order = new ulong[events.Length];
            orderedEvents = new int[events.Length];
        }

        for (int i = 0; i < eventCount; i++)
        {
            ref readonly PairEvent2D e = ref events[i];
            // Instance ids are positive ints: 31 bits each below two bits of rank (exits, enters, stays).
            ulong rank = e.Kind switch { ContactEvent.Exit => 0UL, ContactEvent.Enter => 1UL, _ => 2UL };
            order[i] = (rank << 62) | ((ulong)(uint)e.A.GetInstanceID() << 31) | (uint)e.B.GetInstanceID();
            orderedEvents[i] = i;
        }

        Array.Sort(order, orderedEvents, 0, eventCount);
    }

    public void Clear()
    {
        Array.Clear(entries, 0, entryCount);
        Array.Clear(events, 0, eventCount);
        entryCount = 0;
        eventCount = 0;
        index.Clear();
    }

    private void Remove(int slot)
    {
        index.Remove(Key(entries[slot].A, entries[slot].B));
        int last = entryCount - 1;
        if (slot != last)
        {
            entries[slot] = entries[last];
            index[Key(entries[slot].A, entries[slot].B)] = slot;
        }

        entries[last] = default;
        entryCount--;
    }

    private void Add(ContactEvent kind, Collider2D a, Collider2D b, bool trigger, int payload)
    {
        if (eventCount == events.Length) Array.Resize(ref events, eventCount * 2);
        events[eventCount++] = new PairEvent2D(kind, a, b, trigger, payload);
    }

    private static long Key(Collider2D a, Collider2D b) => ((long)a.GetInstanceID() << 32) | (uint)b.GetInstanceID();

    private struct Entry
    {
        public Collider2D A;
        public Collider2D B;
        public bool Trigger;
        public int EpochA;
        public int EpochB;
        public int Step;

        public Entry(Collider2D a, Collider2D b, bool trigger, int epochA, int epochB, int step)
        {
            A = a;
            B = b;
            Trigger = trigger;
            EpochA = epochA;
            EpochB = epochB;
            Step = step;
        }
    }
}
