using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>
/// Walks a character toward a point at a speed, turning toward it, with the movement time. It never stops by
/// itself: its caller measures the distance and calls <see cref="Stop"/>.
/// </summary>
public class SimpleMove : Behaviour
{
    public bool ignoreHeightDistance = true;

    public bool smooth = true;

    public float speedSmoothing = 10;

    public float rotationDamping = 6;

    private bool doMove = true;
    private Vector3 targetPosition;
    private float maxSpeed = 5;
    private CharacterController? controller;
    private Vector3 moveDirection;
    private float moveSpeed;

    public bool Moving => doMove;

    public void MoveTo(float speed, Vector3 position)
    {
        maxSpeed = speed;
        targetPosition = position;
        doMove = true;
    }

    public void Stop()
    {
        doMove = false;
        if (!EngineObject.IsMissing(controller))
        {
            controller.Move(Vector3.zero);
        }
    }

    protected override void Start() => controller = transform.root.GetComponentInChildren<CharacterController>();

    protected override void Update()
    {
        if (!doMove)
        {
            return;
        }
        float t = Halvex.Game.DeltaMovementTime;
        Transform own = transform;
        if (ignoreHeightDistance)
        {
            if (VectorHelper.GamePlane == HorizontalPlaneType.XY)
            {
                targetPosition.z = own.position.z;
            }
            else
            {
                targetPosition.y = own.position.y;
            }
        }
        Vector3 look = targetPosition - own.position;
        if (smooth)
        {
            if (look != Vector3.zero)
            {
                own.rotation = Quaternion.Slerp(own.rotation, Quaternion.LookRotation(look), t * rotationDamping);
            }
            moveSpeed = Mathf.Lerp(moveSpeed, maxSpeed, t * speedSmoothing);
        }
        else
        {
            if (look != Vector3.zero)
            {
                own.LookAt(targetPosition);
            }
            moveSpeed = maxSpeed;
        }
        // Straight at the point, never past it: walking along the turning facing circles a point closer than the
        // turn allows and never arrives.
        float remaining = look.magnitude;
        moveDirection = remaining > 0 ? look / remaining : own.forward;
        float speed = remaining > 0 && t > 0 ? Math.Min(moveSpeed, remaining / t) : moveSpeed;
        if (!EngineObject.IsMissing(controller))
        {
            controller.Move((moveDirection * speed + Physics.gravity) * t);
        }
        else
        {
            own.position += moveDirection * speed * t;
        }
    }
}
