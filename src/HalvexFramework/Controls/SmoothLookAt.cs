/*
 * Turns the object in place: each LateUpdate finds the target's child object, builds the rotation
 * facing it and hands that to UpdatePosition with the position unchanged.
 */
using Engine.Mathematics;
using Engine.PhysicsSystem;
using Engine.Timing;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>Stays where it is and turns toward the camera target, smoothly or at once.</summary>
public class SmoothLookAt : BaseCameraControl
{
    public string onChild = string.Empty;
    public float damping = 6;
    public bool smooth = true;

    protected override void Start()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            // Keeps physics from turning the body against LateUpdate.
            body.freezeRotation = true;
        }
    }

    protected override void LateUpdate()
    {
        if (TransformHelper.GetChildObject(onChild, CameraTarget) is not { } found)
        {
            return;
        }
        Vector3 position = transform.position;
        Quaternion wanted = VectorHelper.LookAt(position, found.transform.position);
        // Slerp covers a share of the remaining turn: damping 6 at 0.02 s per frame gives 0.12, so
        // the turn slows as it closes in.
        Quaternion rotation = smooth && damping > 0 ? Quaternion.Slerp(transform.rotation, wanted, Time.deltaTime * damping) : wanted;
        UpdatePosition(position, rotation);
    }
}
