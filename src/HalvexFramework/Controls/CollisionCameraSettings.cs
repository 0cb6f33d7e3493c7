using Engine.Objects;
using Engine.PhysicsSystem;

namespace HalvexFramework.Controls;

/// <summary>Whether the game camera gets a collision camera, and its values.</summary>
public class CollisionCameraSettings : BaseData
{
    public bool enable;

    public CollisionCameraType type = CollisionCameraType.Center;

    public int layerMask = Physics.AllLayers;

    /// <summary>Distance moved from the blocking point toward the player.</summary>
    public float moveTowards;

    /// <summary>Fraction of the field of view the corner lines span.</summary>
    public float viewSize = 0.5f;

    /// <summary>Child of the player, by path, to keep in view.</summary>
    public string childName = string.Empty;

    /// <summary>Degrees the camera may swing up over what blocks the view before it is pulled in.</summary>
    public float riseAngle;

    /// <summary>Adds a collision camera when enabled and the object has none yet.</summary>
    public void Add(GameObject? camera)
    {
        if (!enable || EngineObject.IsMissing(camera) || camera.GetComponent<CollisionCamera>() != null)
        {
            return;
        }
        CollisionCamera added = camera.AddComponent<CollisionCamera>();
        added.type = type;
        added.layerMask = layerMask;
        added.moveTowards = moveTowards;
        added.viewSize = viewSize;
        added.childName = childName;
        added.riseAngle = riseAngle;
    }
}
