namespace Engine.Particles;

/// <summary>
/// The particle stores of emitters that stopped living, kept for the next emitter of the same size, so effects made
/// and destroyed again and again (a status effect's sparks each action) make no new store. A taken store's old
/// particles lie beyond its emitter's count and are never read.
/// </summary>
internal static class ParticleStorePool
{
    // Enough for the effects of a battle's round; a large store is not worth keeping idle.
    private const int PerSize = 8;
    private const int LargestKept = 4096;

    [ThreadStatic]
    private static Dictionary<int, Stack<Particle[]>>? spare;

    public static Particle[] Take(int length)
    {
        if (length == 0)
            return [];
        return spare != null && spare.TryGetValue(length, out Stack<Particle[]>? kept) && kept.TryPop(out Particle[]? store)
            ? store
            : new Particle[length];
    }

    public static void Give(Particle[] store)
    {
        if (store.Length == 0 || store.Length > LargestKept)
            return;
        spare ??= [];
        if (!spare.TryGetValue(store.Length, out Stack<Particle[]>? kept))
            spare[store.Length] = kept = new Stack<Particle[]>();
        if (kept.Count < PerSize)
            kept.Push(store);
    }
}
