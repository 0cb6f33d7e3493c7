namespace Engine.Particles;

/// <summary>A number of particles emitted at once, the given seconds into each pass of the emitter.</summary>
public sealed class ParticleBurst
{
    public float time;

    public int count = 10;
}
