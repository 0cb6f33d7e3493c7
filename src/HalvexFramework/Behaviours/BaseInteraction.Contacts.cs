/*
 * Turns trigger and collision callbacks, 3D and 2D alike, into interaction starts. The engine's
 * callbacks pass through the public Forward methods, which reduce each contact to the other
 * object, a start type and a count step. Trigger contacts are filtered by the kind of the other
 * collider and counted in isInTrigger, while collisions are counted in isColliding. Both end in
 * the same Contact method, which tests the object, updates the counter and starts the event if
 * CanInteract agrees.
 */
using Engine.Objects;
using Engine.PhysicsSystem;

namespace HalvexFramework.Behaviours;

// Trigger and collision starts, 3D and 2D, with the forwarding operations a forwarder calls for its own contacts.
public abstract partial class BaseInteraction
{
    /// <summary>
    /// The step is 1 for an enter, -1 for an exit and 0 for a stay, so repeated stay calls can
    /// start the event without moving the counter.
    /// </summary>
    public void ForwardTriggerEnter(Collider other) => Trigger(other.gameObject, other.isTrigger, EventStartType.TriggerEnter, 1);

    public void ForwardTriggerExit(Collider other) => Trigger(other.gameObject, other.isTrigger, EventStartType.TriggerExit, -1);

    public void ForwardTriggerStay(Collider other) => Trigger(other.gameObject, other.isTrigger, EventStartType.TriggerStay, 0);

    public void ForwardTriggerEnter2D(Collider2D other) => Trigger(other.gameObject, other.isTrigger, EventStartType.TriggerEnter, 1);

    public void ForwardTriggerExit2D(Collider2D other) => Trigger(other.gameObject, other.isTrigger, EventStartType.TriggerExit, -1);

    public void ForwardTriggerStay2D(Collider2D other) => Trigger(other.gameObject, other.isTrigger, EventStartType.TriggerStay, 0);

    public void ForwardCollisionEnter(Collision collision) => Contact(collision.gameObject, EventStartType.CollisionEnter, 1);

    public void ForwardCollisionExit(Collision collision) => Contact(collision.gameObject, EventStartType.CollisionExit, -1);

    public void ForwardCollisionStay(Collision collision) => Contact(collision.gameObject, EventStartType.CollisionStay, 0);

    public void ForwardCollisionEnter2D(Collision2D collision) => Contact(collision.gameObject, EventStartType.CollisionEnter, 1);

    public void ForwardCollisionExit2D(Collision2D collision) => Contact(collision.gameObject, EventStartType.CollisionExit, -1);

    public void ForwardCollisionStay2D(Collision2D collision) => Contact(collision.gameObject, EventStartType.CollisionStay, 0);

    /// <summary>
    /// The overrides only forward, so the component's own contacts and those of a forwarder share
    /// the same filters and counters.
    /// </summary>
    protected override void OnTriggerEnter(Collider other) => ForwardTriggerEnter(other);

    protected override void OnTriggerExit(Collider other) => ForwardTriggerExit(other);

    protected override void OnTriggerStay(Collider other) => ForwardTriggerStay(other);

    protected override void OnTriggerEnter2D(Collider2D other) => ForwardTriggerEnter2D(other);

    protected override void OnTriggerExit2D(Collider2D other) => ForwardTriggerExit2D(other);

    protected override void OnTriggerStay2D(Collider2D other) => ForwardTriggerStay2D(other);

    protected override void OnCollisionEnter(Collision collision) => ForwardCollisionEnter(collision);

    protected override void OnCollisionExit(Collision collision) => ForwardCollisionExit(collision);

    protected override void OnCollisionStay(Collision collision) => ForwardCollisionStay(collision);

    protected override void OnCollisionEnter2D(Collision2D collision) => ForwardCollisionEnter2D(collision);

    protected override void OnCollisionExit2D(Collision2D collision) => ForwardCollisionExit2D(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => ForwardCollisionStay2D(collision);

    /// <summary>
    /// Solid colliders need startByCollider and trigger colliders need startByTrigger. With both
    /// off nothing passes, and a contact refused here is not counted either.
    /// </summary>
    private void Trigger(GameObject other, bool otherIsTrigger, EventStartType type, int count)
    {
        if ((startByCollider && !otherIsTrigger) || (startByTrigger && otherIsTrigger))
        {
            Contact(other, type, count, ref isInTrigger);
        }
    }

    private void Contact(GameObject other, EventStartType type, int count) => Contact(other, type, count, ref isColliding);

    // The counts never go below 0: an exit whose enter was not counted (the object came in before the
    // interaction was enabled, or was not accepted then) would otherwise leave a key press needing two enters.
    private void Contact(GameObject other, EventStartType type, int count, ref int counter)
    {
        // With startByRootObject an object that has a parent is refused. A refusal leaves the
        // counter alone for enters and exits alike.
        if (!isActiveAndEnabled || (startByRootObject && other.transform.parent != null) || !CheckStartObject(other))
        {
            return;
        }
        // With two objects inside, one exit takes 2 to 1, so the contact lasts until the other
        // leaves too. A stray exit at 0 gives max(0, -1) = 0, and the next enter brings it to 1.
        counter = Math.Max(0, counter + count);
        // The count is updated first, so it holds even when CanInteract refuses, and code run from
        // here on sees the new value.
        if (CanInteract(type, other))
        {
            StartEvent(other);
        }
    }
}
