namespace Engine.Particles;

/// <summary>Where an emitter's particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From the emitter's centre, in every direction.</summary>
    Point = 0,

    /// <summary>From anywhere inside a ball of the radius, outwards.</summary>
    Sphere = 1,

    /// <summary>From a disc of the radius facing the emitter's +z, within the cone's angle of +z.</summary>
    Cone = 2,
}
