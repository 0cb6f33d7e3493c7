using Engine.Collections;

namespace Engine.PhysicsSystem;

/// <summary>
/// Sort and sweep along x over the colliders' step boxes. The order is kept between steps, so re-sorting after small
/// moves is nearly linear; pairs come out in a fixed order for a given history, which keeps runs repeatable. Pairs of
/// two colliders that do not move are passed over.
/// </summary>
internal sealed class BroadPhase2D
{
    private ColliderProxy2D[] sorted = new ColliderProxy2D[64];
    private int count;
    private ColliderProxy2D[] pairsA = new ColliderProxy2D[64];
    private ColliderProxy2D[] pairsB = new ColliderProxy2D[64];
    private int pairCount;

    public int Count => count;

    public ColliderProxy2D this[int index] => sorted[index];

    public int PairCount => pairCount;

    public ColliderProxy2D PairA(int index) => pairsA[index];

    public ColliderProxy2D PairB(int index) => pairsB[index];

    /// <summary>Drops colliders that left the world and takes in new members at the end.</summary>
    public void Refresh(ColliderWorld<Collider2D> world)
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            ColliderProxy2D p = sorted[read];
            if (((IPhysicsBody)p.Collider).WorldSlot < 0 || !p.Collider.isActiveAndEnabled)
            {
                p.SweepSlot = -1;
                continue;
            }

            p.SweepSlot = write;
            sorted[write++] = p;
        }

        Array.Clear(sorted, write, count - write);
        count = write;
        for (int i = 0; i < world.Count; i++)
        {
            Collider2D c = world[i];
            ColliderProxy2D p = c.proxy;
            if (p.SweepSlot >= 0 && p.SweepSlot < count && ReferenceEquals(sorted[p.SweepSlot], p)) continue;
            if (!c.isActiveAndEnabled) continue;
            if (count == sorted.Length) Array.Resize(ref sorted, count * 2);
            p.SweepSlot = count;
            sorted[count++] = p;
        }
    }

    /// <summary>Sorts by the boxes' left sides (after their update) and lists the overlapping pairs.</summary>
    public void FindPairs()
    {
        InsertionSort.Sort(sorted.AsSpan(0, count), default(LeftSideFirst));
        for (int i = 0; i < count; i++) sorted[i].SweepSlot = i;

        pairCount = 0;
        for (int i = 0; i < count; i++)
        {
            ColliderProxy2D a = sorted[i];
            float maxX = a.MaxX;
            for (int j = i + 1; j < count; j++)
            {
                ColliderProxy2D b = sorted[j];
                if (b.MinX > maxX) break;
                if (!a.Moving && !b.Moving) continue;
                // One body's colliders never meet each other: a pile of them on one body lists no pairs.
                if (a.Body is not null && ReferenceEquals(a.Body, b.Body)) continue;
                if (b.MinY > a.MaxY || b.MaxY < a.MinY) continue;
                if (pairCount == pairsA.Length)
                {
                    Array.Resize(ref pairsA, pairCount * 2);
                    Array.Resize(ref pairsB, pairCount * 2);
                }

                pairsA[pairCount] = a;
                pairsB[pairCount] = b;
                pairCount++;
            }
        }
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++) sorted[i].SweepSlot = -1;
        Array.Clear(sorted, 0, count);
        Array.Clear(pairsA, 0, pairCount);
        Array.Clear(pairsB, 0, pairCount);
        count = 0;
        pairCount = 0;
    }

    private readonly struct LeftSideFirst : IItemOrder<ColliderProxy2D>
    {
        public bool Before(in ColliderProxy2D a, in ColliderProxy2D b) => a.MinX < b.MinX;
    }
}
