namespace Engine.PhysicsSystem;

/// <summary>
/// The pair records kept between steps, by collider pair: free slots are reused, the live ones are walked to drop
/// pairs the broad phase lost, and the slots the current step found come in broad-phase order.
/// </summary>
internal sealed class ContactPairs2D
{
    private readonly Dictionary<long, int> pairIndex = new();
    private PairRecord2D[] pairs = new PairRecord2D[64];
    private int pairSlots;
    private int[] freePairs = new int[64];
    private int freeCount;
    private int[] livePairs = new int[64];
    private int liveCount;
    private int[] stepPairs = new int[64];
    private int stepPairCount;

    public ref PairRecord2D this[int slot] => ref pairs[slot];

    /// <summary>The pairs the current step found.</summary>
    public int StepCount => stepPairCount;

    /// <summary>The pairs kept from the steps before.</summary>
    public int LiveCount => liveCount;

    public int StepSlot(int index) => stepPairs[index];

    public ref PairRecord2D StepPair(int index) => ref pairs[stepPairs[index]];

    public void BeginStep() => stepPairCount = 0;

    public void AddToStep(int slot)
    {
        if (stepPairCount == stepPairs.Length) Array.Resize(ref stepPairs, stepPairCount * 2);
        stepPairs[stepPairCount++] = slot;
    }

    public int FindOrAdd(Collider2D a, Collider2D b)
    {
        long key = ((long)a.GetInstanceID() << 32) | (uint)b.GetInstanceID();
        if (pairIndex.TryGetValue(key, out int slot)) return slot;
        if (freeCount > 0)
        {
            slot = freePairs[--freeCount];
        }
        else
        {
            if (pairSlots == pairs.Length) Array.Resize(ref pairs, pairSlots * 2);
            slot = pairSlots++;
        }

        pairs[slot] = new PairRecord2D { A = a, B = b, StampA = -1, StampB = -1 };
        pairIndex.Add(key, slot);
        if (liveCount == livePairs.Length) Array.Resize(ref livePairs, liveCount * 2);
        livePairs[liveCount++] = slot;
        return slot;
    }

    /// <summary>Frees the records the step did not find.</summary>
    public void DropLost(int step)
    {
        int write = 0;
        for (int i = 0; i < liveCount; i++)
        {
            int slot = livePairs[i];
            ref PairRecord2D r = ref pairs[slot];
            if (r.Step == step)
            {
                livePairs[write++] = slot;
                continue;
            }

            // What rested on a collider that left must fall.
            if (r.Kind == PairRecord2D.SolidKind && r.Touching)
            {
                PairBodies2D.Dynamic(r.A)?.WakeUp();
                PairBodies2D.Dynamic(r.B)?.WakeUp();
            }

            pairIndex.Remove(((long)r.A.GetInstanceID() << 32) | (uint)r.B.GetInstanceID());
            r = default;
            if (freeCount == freePairs.Length) Array.Resize(ref freePairs, freeCount * 2);
            freePairs[freeCount++] = slot;
        }

        liveCount = write;
    }

    public void Clear()
    {
        pairIndex.Clear();
        Array.Clear(pairs);
        pairSlots = freeCount = liveCount = stepPairCount = 0;
    }
}
