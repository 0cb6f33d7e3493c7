namespace Engine.Particles;

/// <summary>Whether live particles move with their emitter (local) or stay where they were emitted (world).</summary>
public enum ParticleSimulationSpace
{
    Local = 0,
    World = 1,
}
