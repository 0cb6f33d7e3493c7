using Engine.Mathematics;

namespace Engine.Particles;

/// <summary>One live particle. Position and velocity are in the emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 position;

    public Vector3 velocity;

    /// <summary>Seconds it lives in all.</summary>
    public float startLifetime;

    /// <summary>Seconds it has left.</summary>
    public float remainingLifetime;

    public float startSize;

    /// <summary>Its size now: the start size times the size curve at its age.</summary>
    public float size;

    /// <summary>Its colour now, between the emitter's start and end colours by its age.</summary>
    public Color color;

    /// <summary>0 when emitted ... 1 at the end of its life.</summary>
    public readonly float NormalizedAge => startLifetime > 0f ? 1f - remainingLifetime / startLifetime : 1f;
}
