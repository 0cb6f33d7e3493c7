namespace Engine.Runtime;

/// <summary>
/// The engine's uniform random source (xorshift128). Deterministic per seed so tests and replays
/// can fix it; the state can be saved and restored.
/// </summary>
public static class EngineRandom
{
    private static RandomState state = Seeded(Environment.TickCount);

    /// <summary>The generator state; assigning it resumes the sequence from that point.</summary>
    public static RandomState State
    {
        get => state;
        set => state = value.IsZero ? Seeded(0) : value;
    }

    /// <summary>A number in 0..1, both ends included.</summary>
    public static float value => (float)(NextUInt() / (double)uint.MaxValue);

    public static void InitState(int seed) => state = Seeded(seed);

    /// <summary>A whole number from min included to max excluded; max at or below min gives min.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        // The span can exceed int.MaxValue (e.g. int.MinValue..int.MaxValue), so work in 64 bits.
        ulong span = (ulong)((long)maxExclusive - min);
        ulong offset = (NextUInt() * span) >> 32;
        return (int)(min + (long)offset);
    }

    /// <summary>A number from min to max, both included; max at or below min gives min.</summary>
    public static float Range(float min, float max)
    {
        if (!(max > min)) return min;
        double t = NextUInt() / (double)uint.MaxValue;
        double result = min + ((double)max - min) * t;
        return (float)Math.Clamp(result, min, max);
    }

    private static ulong NextUInt()
    {
        uint t = state.x ^ (state.x << 11);
        state.x = state.y;
        state.y = state.z;
        state.z = state.w;
        state.w = state.w ^ (state.w >> 19) ^ t ^ (t >> 8);
        return state.w;
    }

    private static RandomState Seeded(int seed)
    {
        // Spread the seed with a 32-bit linear congruence so nearby seeds give unrelated streams.
        uint s = (uint)seed;
        var result = new RandomState();
        s = s * 1812433253u + 1u;
        result.x = s;
        s = s * 1812433253u + 1u;
        result.y = s;
        s = s * 1812433253u + 1u;
        result.z = s;
        s = s * 1812433253u + 1u;
        result.w = s;
        return result.IsZero ? new RandomState { w = 1u } : result;
    }
}
