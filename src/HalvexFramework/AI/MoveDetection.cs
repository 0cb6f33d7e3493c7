using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.AI;

/// <summary>One way of detecting a target: by sight, by its movement, or by a trigger area the owner carries.</summary>
public class MoveDetection : BaseData
{
    public MoveDetectionType type = MoveDetectionType.Sight;

    /// <summary>The trigger check of a trigger detection; without it nothing is detected that way.</summary>
    public CombatantTriggerCheck? combatantTrigger;

    /// <summary>Path of the child of the owner's object that range and angle are measured from; empty: the object itself.</summary>
    public string fromChild = string.Empty;

    public RaycastLOS raycastLOS = new();

    public float minSpeed = 1;

    public bool horizontalSpeed;

    public Range range = new(20);

    /// <summary>Width of the view cone in degrees.</summary>
    public float angle = 360;

    /// <summary>Direction of the cone's middle, in degrees from the forward axis.</summary>
    public float angleOffset;

    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;

    /// <summary>Reads the fields; older data keep the line-of-sight settings flat in the detection.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("useRaycast"))
        {
            data.Get("useRaycast", ref raycastLOS.useRaycast);
            raycastLOS.layerMask = -1;
            data.Get("rayLayerMask", ref raycastLOS.layerMask);
            data.Get("rayChildName", ref raycastLOS.childNameUser);
            data.Get("rayChildTarget", ref raycastLOS.childNameTarget);
        }
    }

    // Into -180..180, so a cone round the back (offset 180) sees a target at -170.
    private static float WrapAngle(float degrees)
    {
        degrees %= 360;
        return degrees > 180 ? degrees - 360 : degrees < -180 ? degrees + 360 : degrees;
    }

    /// <summary>Whether this detection finds the target; never for a missing owner or target or one without a scene object.</summary>
    public bool Detected(Combatant? owner, Combatant? target)
    {
        if (owner?.GameObject is not { } ownerObject || target?.GameObject is not { } targetObject)
        {
            return false;
        }
        if (type == MoveDetectionType.CombatantTrigger)
        {
            return combatantTrigger != null && combatantTrigger.Check(owner, target);
        }
        Transform origin = TransformHelper.GetChild(fromChild, ownerObject.transform) ?? ownerObject.transform;
        Vector3 targetPosition = targetObject.transform.position;
        if (!range.InRange(origin.position, target)
            || MathF.Abs(WrapAngle(VectorHelper.HorizontalAngle(origin, targetPosition, horizontalPlane) - angleOffset)) > angle * 0.5f)
        {
            return false;
        }
        if (type == MoveDetectionType.Sight)
        {
            return raycastLOS.Check(ownerObject, targetObject);
        }
        if (type != MoveDetectionType.Movement)
        {
            return false;
        }
        Vector3 velocity;
        if (targetObject.GetComponent<CharacterController>() is { } controller)
        {
            velocity = controller.velocity;
        }
        else if (targetObject.GetComponent<Rigidbody>() is { } body)
        {
            velocity = body.velocity;
        }
        else
        {
            return false;
        }
        if (horizontalSpeed)
        {
            velocity.y = 0;
        }
        return velocity.magnitude >= minSpeed;
    }
}
