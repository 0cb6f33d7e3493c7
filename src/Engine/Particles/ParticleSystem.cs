using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Particles;

/// <summary>
/// An emitter of coloured, camera-facing particles, simulated once a frame in scaled time. Its store holds
/// <see cref="maxParticles"/> particles, made when it first plays, so a running emitter allocates nothing.
/// The same <see cref="randomSeed"/> gives the same particles every time.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    internal static readonly List<ParticleSystem> LiveSystems = new();

    [NotCopied]
    private Particle[] store = [];
    [NotCopied]
    private int count;
    [NotCopied]
    private float passTime;
    [NotCopied]
    private float rateCarry;
    [NotCopied]
    private bool playing;
    [NotCopied]
    private bool emitting;
    [NotCopied]
    private bool passStarts;
    [NotCopied]
    private uint random = 1;
    [NotCopied]
    private Bounds worldBounds;
    private int maxParticlesValue = 1000;

    /// <summary>Seconds of one pass; bursts are timed within it.</summary>
    public float duration { get; set; } = 5f;

    /// <summary>Another pass follows each pass; otherwise emission stops after one.</summary>
    public bool looping { get; set; } = true;

    public bool playOnAwake { get; set; } = true;

    /// <summary>Particles a second while emitting.</summary>
    public float rateOverTime { get; set; } = 10f;

    public ParticleBurst[] bursts { get; set; } = [];

    /// <summary>Lifetime in seconds, a random value between x and y.</summary>
    public Vector2 startLifetime { get; set; } = new(5f, 5f);

    /// <summary>Speed in units a second, between x and y.</summary>
    public Vector2 startSpeed { get; set; } = new(5f, 5f);

    /// <summary>Size in world units, between x and y.</summary>
    public Vector2 startSize { get; set; } = new(1f, 1f);

    /// <summary>Factor on the start size over the normalised age 0 ... 1; none keeps the start size.</summary>
    public AnimationCurve? sizeOverLifetime { get; set; }

    public Color startColor { get; set; } = Color.white;

    /// <summary>The colour at the end of a particle's life; it blends from <see cref="startColor"/>.</summary>
    public Color endColor { get; set; } = Color.white;

    public ParticleShape shape { get; set; } = ParticleShape.Cone;

    public float radius { get; set; } = 1f;

    /// <summary>Half the opening of the cone, in degrees.</summary>
    public float angle { get; set; } = 25f;

    public ParticleSimulationSpace simulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>The largest <see cref="maxParticles"/>: its store is made whole at the first play.</summary>
    public const int MaxParticlesLimit = 100_000;

    /// <summary>
    /// The most particles alive at once, up to <see cref="MaxParticlesLimit"/> (a larger value is refused); a
    /// negative one is 0. A change takes effect at the next play.
    /// </summary>
    public int maxParticles
    {
        get => maxParticlesValue;
        set
        {
            if (value > MaxParticlesLimit)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A particle system holds at most "
                    + MaxParticlesLimit.ToString(System.Globalization.CultureInfo.InvariantCulture) + " particles (object '" + name + "').");
            }
            maxParticlesValue = Math.Max(0, value);
        }
    }

    /// <summary>The seed of every play; 0 takes a new one from the engine's random numbers.</summary>
    public uint randomSeed { get; set; }

    /// <summary>Playing: emitting, or particles still alive after a stop.</summary>
    public bool isPlaying => playing;

    public bool isEmitting => emitting;

    public bool isStopped => !playing;

    public int particleCount => count;

    /// <summary>Seconds into the present pass.</summary>
    public float time => passTime;

    /// <summary>Around every live particle, in world space; a point at the emitter without particles.</summary>
    public override Bounds bounds => count > 0 ? worldBounds : new Bounds(transform.position, Vector3.zero);

    /// <summary>Starts emitting from the beginning of a pass, with the active nested emitters unless told otherwise.</summary>
    public void Play(bool withChildren = true)
    {
        if (withChildren)
        {
            foreach (ParticleSystem nested in gameObject.GetComponentsInChildren<ParticleSystem>()) nested.PlayThis();
            return;
        }

        PlayThis();
    }

    /// <summary>Stops emitting; the live particles finish their lives unless cleared.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior stopBehavior = ParticleStopBehavior.StopEmitting)
    {
        if (withChildren)
        {
            foreach (ParticleSystem nested in gameObject.GetComponentsInChildren<ParticleSystem>()) nested.StopThis(stopBehavior);
            return;
        }

        StopThis(stopBehavior);
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        count = 0;
        if (!emitting) playing = false;
    }

    /// <summary>Emits particles now, as many as the store has room for.</summary>
    public void Emit(int particles)
    {
        EnsureStore();
        for (int i = 0; i < particles && count < store.Length; i++) EmitOne();
        if (count > 0) playing = true;
        UpdateBounds();
    }

    /// <summary>Copies the live particles into the array; returns how many it copied.</summary>
    public int GetParticles(Particle[] particles)
    {
        ArgumentNullException.ThrowIfNull(particles);
        int n = Math.Min(count, particles.Length);
        Array.Copy(store, particles, n);
        return n;
    }

    /// <summary>The live particle at the index, for drawing and reading without a copy of the store.</summary>
    public ref readonly Particle GetParticle(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
        return ref store[index];
    }

    /// <summary>A particle's place in the world.</summary>
    public Vector3 WorldPosition(in Particle particle) =>
        simulationSpace == ParticleSimulationSpace.World ? particle.position : transform.TransformPoint(particle.position);

    /// <summary>Moves the emitter on by the seconds: ages and moves its particles, then emits.</summary>
    public void Simulate(float seconds)
    {
        if (!playing || seconds <= 0f) return;
        Age(seconds);
        if (emitting) EmitFor(seconds);
        if (!emitting && count == 0) playing = false;
        UpdateBounds();
    }

    /// <summary>Once a frame, in scaled time.</summary>
    internal static void StepAll(float deltaTime)
    {
        for (int i = 0; i < LiveSystems.Count; i++) LiveSystems[i].Simulate(deltaTime);
    }

    internal override void LiveChanged(bool isLive)
    {
        base.LiveChanged(isLive);
        if (isLive)
        {
            LiveSystems.Add(this);
            if (playOnAwake) PlayThis();
            return;
        }

        LiveSystems.Remove(this);
        emitting = false;
        playing = false;
        count = 0;
        ParticleStorePool.Give(store);
        store = [];
    }

    private void PlayThis()
    {
        EnsureStore();
        random = randomSeed != 0 ? randomSeed : (uint)EngineRandom.Range(1, int.MaxValue);
        passTime = 0f;
        rateCarry = 0f;
        playing = true;
        emitting = true;
        // The bursts at 0 go out with the first step: an emitter made from a template is placed after it wakes.
        passStarts = true;
    }

    private void StopThis(ParticleStopBehavior behavior)
    {
        emitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) count = 0;
        if (count == 0) playing = false;
    }

    private void EnsureStore()
    {
        if (store.Length != maxParticlesValue)
        {
            ParticleStorePool.Give(store);
            store = ParticleStorePool.Take(maxParticlesValue);
            count = 0;
        }
    }

    private void Age(float seconds)
    {
        AnimationCurve? sizeCurve = sizeOverLifetime;
        Color from = startColor;
        Color to = endColor;
        for (int i = count - 1; i >= 0; i--)
        {
            ref Particle p = ref store[i];
            p.remainingLifetime -= seconds;
            if (p.remainingLifetime <= 0f)
            {
                // The last one fills the gap: order is not kept, the store stays packed.
                store[i] = store[count - 1];
                count--;
                continue;
            }

            p.position += p.velocity * seconds;
            Shade(ref p, sizeCurve, from, to);
        }
    }

    private static void Shade(ref Particle p, AnimationCurve? sizeCurve, Color from, Color to)
    {
        float age = p.NormalizedAge;
        p.size = sizeCurve is { length: > 0 } ? p.startSize * sizeCurve.Evaluate(age) : p.startSize;
        p.color = Color.Lerp(from, to, age);
    }

    private void EmitFor(float seconds)
    {
        if (passStarts)
        {
            passStarts = false;
            EmitBursts(-1f, 0f);
        }
        float start = passTime;
        float end = passTime + seconds;
        float length = Math.Max(duration, 1e-4f);
        rateCarry += Math.Max(0f, rateOverTime) * seconds;
        int byRate = (int)rateCarry;
        rateCarry -= byRate;
        for (int i = 0; i < byRate && count < store.Length; i++) EmitOne();
        while (true)
        {
            if (end < length)
            {
                EmitBursts(start, end);
                passTime = end;
                return;
            }

            EmitBursts(start, length);
            if (!looping)
            {
                passTime = length;
                emitting = false;
                return;
            }

            end -= length;
            // The bursts at 0 of the new pass.
            EmitBursts(-1f, 0f);
            start = 0f;
        }
    }

    /// <summary>The bursts timed after <paramref name="after"/> up to and with <paramref name="upTo"/>.</summary>
    private void EmitBursts(float after, float upTo)
    {
        ParticleBurst[] list = bursts;
        for (int b = 0; b < list.Length; b++)
        {
            ParticleBurst burst = list[b];
            if (burst is null || !(burst.time > after && burst.time <= upTo)) continue;
            for (int i = 0; i < burst.count && count < store.Length; i++) EmitOne();
        }
    }

    private void EmitOne()
    {
        Vector3 localPosition;
        Vector3 direction;
        switch (shape)
        {
            case ParticleShape.Sphere:
                direction = RandomDirection();
                localPosition = direction * (radius * MathF.Cbrt(Next()));
                break;
            case ParticleShape.Cone:
                direction = ConeDirection(out localPosition);
                break;
            default:
                localPosition = Vector3.zero;
                direction = RandomDirection();
                break;
        }

        Particle p = default;
        float speed = Between(startSpeed);
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            p.position = transform.TransformPoint(localPosition);
            p.velocity = transform.rotation * direction * speed;
        }
        else
        {
            p.position = localPosition;
            p.velocity = direction * speed;
        }

        p.startLifetime = Math.Max(1e-4f, Between(startLifetime));
        p.remainingLifetime = p.startLifetime;
        p.startSize = Math.Max(0f, Between(startSize));
        Shade(ref p, sizeOverLifetime, startColor, endColor);
        store[count++] = p;
    }

    private Vector3 ConeDirection(out Vector3 localPosition)
    {
        float around = Next() * 2f * MathF.PI;
        float distance = radius * MathF.Sqrt(Next());
        localPosition = new Vector3(MathF.Cos(around) * distance, MathF.Sin(around) * distance, 0f);
        float cosOpen = MathF.Cos(Math.Clamp(angle, 0f, 90f) * Mathf.Deg2Rad);
        float cosTilt = 1f - Next() * (1f - cosOpen);
        float sinTilt = MathF.Sqrt(Math.Max(0f, 1f - cosTilt * cosTilt));
        float turn = Next() * 2f * MathF.PI;
        return new Vector3(MathF.Cos(turn) * sinTilt, MathF.Sin(turn) * sinTilt, cosTilt);
    }

    private Vector3 RandomDirection()
    {
        float z = Next() * 2f - 1f;
        float around = Next() * 2f * MathF.PI;
        float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(MathF.Cos(around) * r, MathF.Sin(around) * r, z);
    }

    private float Between(Vector2 range) => range.x + (range.y - range.x) * Next();

    // xorshift32: small, fast, and the same sequence for the same seed on every machine.
    private float Next()
    {
        uint x = random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        random = x;
        return (x >> 8) * (1f / 16777216f);
    }

    private void UpdateBounds()
    {
        if (count == 0) return;
        bool world = simulationSpace == ParticleSimulationSpace.World;
        Matrix4x4 toWorld = world ? Matrix4x4.identity : transform.localToWorldMatrix;
        Vector3 min = new(float.MaxValue, float.MaxValue, float.MaxValue);
        Vector3 max = new(float.MinValue, float.MinValue, float.MinValue);
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref store[i];
            Vector3 at = world ? p.position : toWorld.MultiplyPoint3x4(p.position);
            float half = p.size * 0.5f;
            var reach = new Vector3(half, half, half);
            min = Vector3.Min(min, at - reach);
            max = Vector3.Max(max, at + reach);
        }

        worldBounds = new Bounds((min + max) * 0.5f, max - min);
    }
}
