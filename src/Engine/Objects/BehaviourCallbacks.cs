using System.Collections.Concurrent;
using System.Reflection;
using Engine.PhysicsSystem;

namespace Engine.Objects;

/// <summary>Which per-frame callbacks a behaviour type overrides; found once per type.</summary>
internal sealed class BehaviourCallbacks
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();

    private static readonly Type[] ColliderArgument = [typeof(Collider)];
    private static readonly Type[] CollisionArgument = [typeof(Collision)];

    private BehaviourCallbacks(Type type)
    {
        HasFixedUpdate = Overrides(type, "FixedUpdate", Type.EmptyTypes);
        HasUpdate = Overrides(type, "Update", Type.EmptyTypes);
        HasLateUpdate = Overrides(type, "LateUpdate", Type.EmptyTypes);
        HasOnGUI = Overrides(type, "OnGUI", Type.EmptyTypes);
        HasTriggerEnter = Overrides(type, "OnTriggerEnter", ColliderArgument);
        HasTriggerStay = Overrides(type, "OnTriggerStay", ColliderArgument);
        HasTriggerExit = Overrides(type, "OnTriggerExit", ColliderArgument);
        HasCollisionEnter = Overrides(type, "OnCollisionEnter", CollisionArgument);
        HasCollisionStay = Overrides(type, "OnCollisionStay", CollisionArgument);
        HasCollisionExit = Overrides(type, "OnCollisionExit", CollisionArgument);
        HasControllerHit = Overrides(type, "OnControllerColliderHit", [typeof(ControllerColliderHit)]);
    }

    public bool HasFixedUpdate { get; }

    public bool HasTriggerEnter { get; }

    public bool HasTriggerStay { get; }

    public bool HasTriggerExit { get; }

    public bool HasCollisionEnter { get; }

    public bool HasCollisionStay { get; }

    public bool HasCollisionExit { get; }

    public bool HasControllerHit { get; }

    /// <summary>Whether the type takes the trigger or collision notification of this kind.</summary>
    public bool Takes(ContactEvent kind, bool trigger) => kind switch
    {
        ContactEvent.Enter => trigger ? HasTriggerEnter : HasCollisionEnter,
        ContactEvent.Stay => trigger ? HasTriggerStay : HasCollisionStay,
        _ => trigger ? HasTriggerExit : HasCollisionExit,
    };

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasOnGUI { get; }

    public static BehaviourCallbacks For(Type type) => Cache.GetOrAdd(type, static t => new BehaviourCallbacks(t));

    private static bool Overrides(Type type, string method, Type[] arguments)
    {
        MethodInfo? found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, arguments);
        return found is not null && found.DeclaringType != typeof(Behaviour);
    }
}
