using Engine.Mathematics;

namespace Engine.Animations;

/// <summary>
/// One blended value of a player's pose: a single component, or a whole rotation (Euler angles blend as
/// quaternions). Holds the bind pose and the sums of the step being blended.
/// </summary>
internal struct PoseSlot
{
    public int target;
    public int component;
    public bool rotation;
    public float bindValue;
    public Vector3 bindEuler;
    public Quaternion bindRotation;

    // Per step.
    public bool played;
    public int mark;
    public float remaining;
    public float layerSum;
    public float take;
    public float valueSum;
    public float sample;
    public Vector3 eulerSample;
    public Quaternion rotationSum;
}
