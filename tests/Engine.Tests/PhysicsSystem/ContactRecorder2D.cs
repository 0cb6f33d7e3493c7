/*
 * The callbacks feed two Note overloads: one writes the line, the other also copies the contact
 * data. Recorders can share a list, and the label then tells their lines apart.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace Engine.Tests.PhysicsSystem;

/// <summary>Writes every 2D contact callback it receives as "label Callback other" to a shared log; keeps the last collision's first contact.</summary>
public class ContactRecorder2D : Behaviour
{
    public List<string> log = new();
    public string label = "r";
    public Collision2D? lastCollision;
    public int lastContactCount;
    public Vector2 lastNormal;
    public Vector2 lastPoint;
    public Rigidbody2D? lastRigidbody;
    public GameObject? lastObject;

    protected override void OnTriggerEnter2D(Collider2D other) => Note("TriggerEnter", other);

    protected override void OnTriggerStay2D(Collider2D other) => Note("TriggerStay", other);

    protected override void OnTriggerExit2D(Collider2D other) => Note("TriggerExit", other);

    protected override void OnCollisionEnter2D(Collision2D collision) => Note("CollisionEnter", collision);

    protected override void OnCollisionStay2D(Collision2D collision) => Note("CollisionStay", collision);

    protected override void OnCollisionExit2D(Collision2D collision) => Note("CollisionExit", collision);

    /// <summary>
    /// Also serves collisions through the other overload. A destroyed collider is still named but
    /// gets a mark, so tests can tell an exit caused by destruction from a plain one.
    /// </summary>
    private void Note(string callback, Collider2D other) =>
        log.Add(label + " " + callback + " " + other.name + (EngineObject.IsMissing(other) ? " (missing)" : ""));

    private void Note(string callback, Collision2D collision)
    {
        Note(callback, collision.collider);
        lastCollision = collision;
        // Values are copied during the callback, so a test can compare them later with what
        // lastCollision says by then.
        lastContactCount = collision.contactCount;
        lastRigidbody = collision.rigidbody;
        lastObject = collision.gameObject;
        // Without contacts, as an exit may be, the normal and point of the last touching callback
        // are kept.
        if (collision.contactCount == 0) return;
        ContactPoint2D contact = collision.GetContact(0);
        lastNormal = contact.normal;
        lastPoint = contact.point;
    }
}
