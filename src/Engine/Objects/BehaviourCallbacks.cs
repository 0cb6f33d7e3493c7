/*
 * Works out by reflection which callbacks a behaviour type overrides, so that callers test a flag
 * instead of searching for methods. For is the way in: it returns the cached instance for a type,
 * or has the private constructor build one. The constructor asks Overrides about each callback and
 * then folds the trigger and collision flags into ContactMask, which GameObject joins over its
 * behaviours. Nothing changes after construction, so one instance can serve all behaviours of a
 * type.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.PhysicsSystem;

namespace Engine.Objects;

/// <summary>Which per-frame callbacks a behaviour type overrides; found once per type.</summary>
internal sealed class BehaviourCallbacks
{
    /// <summary>
    /// Keyed by the exact type, so a derived class gets its own entry even if it overrides nothing
    /// further. Entries are never removed.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();

    /// <summary>
    /// The parameter list is part of the look-up: a method called OnTriggerEnter that takes no
    /// parameters is not found and leaves its flag false.
    /// </summary>
    private static readonly Type[] ColliderArgument = [typeof(Collider)];
    private static readonly Type[] CollisionArgument = [typeof(Collision)];
    private static readonly Type[] Collider2DArgument = [typeof(Collider2D)];
    private static readonly Type[] Collision2DArgument = [typeof(Collision2D)];

    private BehaviourCallbacks(Type type)
    {
        HasFixedUpdate = Overrides(type, "FixedUpdate", Type.EmptyTypes);
        HasUpdate = Overrides(type, "Update", Type.EmptyTypes);
        HasLateUpdate = Overrides(type, "LateUpdate", Type.EmptyTypes);
        HasOnGUI = Overrides(type, "OnGUI", Type.EmptyTypes);
        HasPreRender = Overrides(type, "OnPreRender", Type.EmptyTypes);
        HasTriggerEnter = Overrides(type, "OnTriggerEnter", ColliderArgument);
        HasTriggerStay = Overrides(type, "OnTriggerStay", ColliderArgument);
        HasTriggerExit = Overrides(type, "OnTriggerExit", ColliderArgument);
        HasCollisionEnter = Overrides(type, "OnCollisionEnter", CollisionArgument);
        HasCollisionStay = Overrides(type, "OnCollisionStay", CollisionArgument);
        HasCollisionExit = Overrides(type, "OnCollisionExit", CollisionArgument);
        HasControllerHit = Overrides(type, "OnControllerColliderHit", [typeof(ControllerColliderHit)]);
        HasTriggerEnter2D = Overrides(type, "OnTriggerEnter2D", Collider2DArgument);
        HasTriggerStay2D = Overrides(type, "OnTriggerStay2D", Collider2DArgument);
        HasTriggerExit2D = Overrides(type, "OnTriggerExit2D", Collider2DArgument);
        HasCollisionEnter2D = Overrides(type, "OnCollisionEnter2D", Collision2DArgument);
        HasCollisionStay2D = Overrides(type, "OnCollisionStay2D", Collision2DArgument);
        HasCollisionExit2D = Overrides(type, "OnCollisionExit2D", Collision2DArgument);
        // Must come after the flags above are set, because Takes and Takes2D read them; run
        // earlier, the mask would stay 0.
        foreach (ContactEvent kind in (ReadOnlySpan<ContactEvent>)[ContactEvent.Enter, ContactEvent.Stay, ContactEvent.Exit])
        {
            foreach (bool trigger in (ReadOnlySpan<bool>)[true, false])
            {
                // The 2D bits sit six places above their 3D twins. For a kind whose value is 1,
                // the 3D trigger gives bit 0 + 1 * 2 + 1 = 3 and the 2D trigger gives bit 6 + 1 *
                // 2 + 1 = 9.
                if (Takes(kind, trigger)) ContactMask |= ContactBit(kind, trigger, false);
                if (Takes2D(kind, trigger)) ContactMask |= ContactBit(kind, trigger, true);
            }
        }
    }

    /// <summary>One bit per trigger or collision notification the type takes, 3D and 2D; see <see cref="ContactBit"/>.</summary>
    public int ContactMask { get; }

    /// <summary>The bit of a notification in <see cref="ContactMask"/>.</summary>
    public static int ContactBit(ContactEvent kind, bool trigger, bool twoD) => 1 << ((twoD ? 6 : 0) + (int)kind * 2 + (trigger ? 1 : 0));

    public bool HasFixedUpdate { get; }

    public bool HasTriggerEnter { get; }

    public bool HasTriggerStay { get; }

    public bool HasTriggerExit { get; }

    public bool HasCollisionEnter { get; }

    public bool HasCollisionStay { get; }

    public bool HasCollisionExit { get; }

    /// <summary>
    /// Not part of ContactMask, which covers trigger and collision kinds only; test this flag by
    /// itself.
    /// </summary>
    public bool HasControllerHit { get; }

    public bool HasTriggerEnter2D { get; }

    public bool HasTriggerStay2D { get; }

    public bool HasTriggerExit2D { get; }

    public bool HasCollisionEnter2D { get; }

    public bool HasCollisionStay2D { get; }

    public bool HasCollisionExit2D { get; }

    /// <summary>Whether the type takes the trigger or collision notification of this kind.</summary>
    public bool Takes(ContactEvent kind, bool trigger) => kind switch
    {
        ContactEvent.Enter => trigger ? HasTriggerEnter : HasCollisionEnter,
        ContactEvent.Stay => trigger ? HasTriggerStay : HasCollisionStay,
        _ => trigger ? HasTriggerExit : HasCollisionExit,
    };

    /// <summary>Whether the type takes the 2D trigger or collision notification of this kind.</summary>
    public bool Takes2D(ContactEvent kind, bool trigger) => kind switch
    {
        ContactEvent.Enter => trigger ? HasTriggerEnter2D : HasCollisionEnter2D,
        ContactEvent.Stay => trigger ? HasTriggerStay2D : HasCollisionStay2D,
        _ => trigger ? HasTriggerExit2D : HasCollisionExit2D,
    };

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasOnGUI { get; }

    public bool HasPreRender { get; }

    /// <summary>
    /// Threads asking for a new type at the same moment may each run the constructor, but GetOrAdd
    /// keeps one instance and hands that one to all of them.
    /// </summary>
    public static BehaviourCallbacks For(Type type) => Cache.GetOrAdd(type, static t => new BehaviourCallbacks(t));

    private static bool Overrides(Type type, string method, Type[] arguments)
    {
        // NonPublic is needed to find protected overrides. The search starts at the type itself
        // and goes up through its bases, so the most derived version is the one found.
        MethodInfo? found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, arguments);
        // The declaring class tells whether anything below Behaviour supplies the method. If B
        // derives from A and only A overrides Update, the declaring type for B is A, so B counts
        // as overriding it too.
        return found is not null && found.DeclaringType != typeof(Behaviour);
    }
}
