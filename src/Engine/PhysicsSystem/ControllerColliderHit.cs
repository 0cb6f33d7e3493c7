using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>What a character controller's move touched: reused for every hit, valid during the call.</summary>
public sealed class ControllerColliderHit
{
    internal CharacterController? controllerValue;
    internal Collider? colliderValue;

    public CharacterController controller => controllerValue!;

    public Collider collider => colliderValue!;

    public Rigidbody? rigidbody => colliderValue?.attachedRigidbody;

    public GameObject gameObject => colliderValue!.gameObject;

    public Transform transform => gameObject.transform;

    /// <summary>Where the capsule touched, on the collider's surface.</summary>
    public Vector3 point { get; internal set; }

    /// <summary>The surface normal there, pointing at the controller.</summary>
    public Vector3 normal { get; internal set; }

    /// <summary>The direction the move was going when it touched.</summary>
    public Vector3 moveDirection { get; internal set; }

    /// <summary>How far the move still had to go when it touched.</summary>
    public float moveLength { get; internal set; }
}
