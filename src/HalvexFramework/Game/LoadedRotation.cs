using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Game;

/// <summary>
/// The camera angles of the last load and the rotation they gave. Angles read back from a rotation differ from
/// the ones it was made of in their last digits, so while the camera keeps the loaded rotation a save writes the
/// loaded angles again, and a loaded game saves back the same text.
/// </summary>
internal sealed class LoadedRotation
{
    private Quaternion rotation;
    private Vector3 angles;
    private bool held;

    /// <summary>Turns the transform by the angles, each outside 0..360 brought into it first (a huge one keeps its turn); -0 becomes 0.</summary>
    public void Apply(Transform transform, Vector3 loaded)
    {
        angles = new Vector3(InRange(loaded.x), InRange(loaded.y), InRange(loaded.z));
        transform.eulerAngles = angles;
        rotation = transform.rotation;
        held = true;
    }

    /// <summary>The loaded angles while the transform keeps their rotation, else the angles it reads.</summary>
    public Vector3 Read(Transform transform) => held && transform.rotation.Equals(rotation) ? angles : transform.eulerAngles;

    // 360 itself stays: a saved text rounds angles just below it up to "360", which must read back the same.
    private static float InRange(float degrees) => degrees is >= 0f and <= 360f ? degrees + 0f : Mathf.WrapAngle(degrees);
}
