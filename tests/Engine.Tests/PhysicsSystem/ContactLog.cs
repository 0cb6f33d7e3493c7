/*
 * Trigger callbacks go straight to Note, while collision enters and stays first copy their contact
 * data through Take. A test can put one list into several of these listeners to see the order in
 * which objects are told.
 */
using Engine.Objects;
using Engine.PhysicsSystem;

namespace Engine.Tests.PhysicsSystem;

/// <summary>Writes each trigger and collision notification as "object Event other" to a shared log; stays only when asked.</summary>
public class ContactLog : Behaviour
{
    public List<string> log = new();
    public bool stays = true;
    /// <summary>
    /// Counts trigger and collision stays alike, even when they are kept out of the log.
    /// </summary>
    public int stayCount;
    public ContactPoint firstContact;
    public int contactCount;
    public bool otherMissing;

    private void Note(string kind, Collider other)
    {
        // Overwritten by each logged event, so it describes the last one. The name is read even
        // when the other object is missing.
        otherMissing = EngineObject.IsMissing(other);
        log.Add(gameObject.name + " " + kind + " " + other.name);
    }

    protected override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other);

    protected override void OnTriggerStay(Collider other)
    {
        stayCount++;
        if (stays) Note("TriggerStay", other);
    }

    protected override void OnTriggerExit(Collider other) => Note("TriggerExit", other);

    protected override void OnCollisionEnter(Collision collision)
    {
        Take(collision);
        Note("CollisionEnter", collision.collider);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        stayCount++;
        Take(collision);
        if (stays) Note("CollisionStay", collision.collider);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        // Only the count is taken on exit, so firstContact still holds the last touching contact.
        contactCount = collision.contactCount;
        Note("CollisionExit", collision.collider);
    }

    private void Take(Collision collision)
    {
        contactCount = collision.contactCount;
        if (contactCount > 0) firstContact = collision.GetContact(0);
    }
}
