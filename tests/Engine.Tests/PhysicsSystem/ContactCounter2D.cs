/*
 * Counts 2D trigger and collision callbacks in plain fields, so a test can confirm that they
 * arrive without the listener adding allocations of its own.
 */
using Engine.Objects;
using Engine.PhysicsSystem;

namespace Engine.Tests.PhysicsSystem;

/// <summary>Counts every 2D contact callback and reads the first contact, allocating nothing.</summary>
public class ContactCounter2D : Behaviour
{
    public int calls;
    public float lastSeparation;

    protected override void OnTriggerEnter2D(Collider2D other) => calls++;

    protected override void OnTriggerStay2D(Collider2D other) => calls++;

    protected override void OnTriggerExit2D(Collider2D other) => calls++;

    protected override void OnCollisionEnter2D(Collision2D collision) => Read(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => Read(collision);

    protected override void OnCollisionExit2D(Collision2D collision) => Read(collision);

    private void Read(Collision2D collision)
    {
        calls++;
        // An exit can arrive without contacts. The count is checked before the first contact is
        // read, and the earlier separation then stays in place.
        if (collision.contactCount > 0) lastSeparation = collision.GetContact(0).separation;
    }
}
