namespace Engine.PhysicsSystem;

/// <summary>How a push given to a rigid body is read: a force or an acceleration over the step, or an impulse or velocity change at once.</summary>
public enum ForceMode
{
    /// <summary>Newtons, over the step: the change is force ÷ mass × step.</summary>
    Force = 0,

    /// <summary>Newton seconds: the change is impulse ÷ mass.</summary>
    Impulse = 1,

    /// <summary>A change of velocity, whatever the mass.</summary>
    VelocityChange = 2,

    /// <summary>Metres per second squared, over the step, whatever the mass.</summary>
    Acceleration = 5,
}
