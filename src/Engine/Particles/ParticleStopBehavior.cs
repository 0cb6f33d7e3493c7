namespace Engine.Particles;

public enum ParticleStopBehavior
{
    /// <summary>No new particles; the live ones fly to the end of their lives.</summary>
    StopEmitting = 0,

    /// <summary>No new particles, and the live ones are gone at once.</summary>
    StopEmittingAndClear = 1,
}
