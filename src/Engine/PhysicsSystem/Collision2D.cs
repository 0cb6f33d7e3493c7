using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>
/// A 2D collision as one side receives it: the other collider and its body, the contact points by index. The engine
/// hands the same record to every collision call and fills it anew, so it is valid only during the call; copy what
/// must outlive it.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] contacts = new ContactPoint2D[2];
    private int count;
    private Collider2D? colliderValue;
    private Collider2D? otherColliderValue;
    private Rigidbody2D? rigidbodyValue;
    private Rigidbody2D? otherRigidbodyValue;

    internal Collision2D()
    {
    }

    /// <summary>The other collider; on an exit it may be missing (destroyed).</summary>
    public Collider2D collider => colliderValue!;

    /// <summary>The receiving collider.</summary>
    public Collider2D otherCollider => otherColliderValue!;

    /// <summary>The other collider's body; none for a static collider.</summary>
    public Rigidbody2D? rigidbody => rigidbodyValue;

    public Rigidbody2D? otherRigidbody => otherRigidbodyValue;

    /// <summary>The other side's object: its body's when it has one, else its collider's.</summary>
    public GameObject gameObject => rigidbodyValue is not null ? rigidbodyValue.gameObject : collider.gameObject;

    public Transform transform => gameObject.transform;

    /// <summary>The other body's velocity less the receiving body's.</summary>
    public Vector2 relativeVelocity { get; private set; }

    /// <summary>Points of the contact; none on an exit.</summary>
    public int contactCount => count;

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), index, "The collision has " + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " contact points.");
        return contacts[index];
    }

    /// <summary>Copies as many contact points as fit and returns how many it wrote.</summary>
    public int GetContacts(ContactPoint2D[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = Math.Min(count, results.Length);
        Array.Copy(contacts, results, n);
        return n;
    }

    internal void Fill(Collider2D self, Rigidbody2D? selfBody, Collider2D other, Rigidbody2D? otherBody, Vector2 relative)
    {
        colliderValue = other;
        otherColliderValue = self;
        rigidbodyValue = otherBody;
        otherRigidbodyValue = selfBody;
        relativeVelocity = relative;
        count = 0;
    }

    internal void AddContact(Vector2 point, Vector2 normal, in ManifoldPoint2D p)
    {
        if (count == contacts.Length) return;
        contacts[count++] = new ContactPoint2D
        {
            point = point,
            normal = normal,
            separation = p.Separation,
            normalImpulse = p.NormalImpulse,
            tangentImpulse = p.TangentImpulse,
            colliderValue = colliderValue,
            otherColliderValue = otherColliderValue,
            rigidbodyValue = rigidbodyValue,
            otherRigidbodyValue = otherRigidbodyValue,
        };
    }

    /// <summary>Lets go of the last call's objects, so the record keeps nothing alive.</summary>
    internal void Release()
    {
        Array.Clear(contacts);
        count = 0;
        colliderValue = otherColliderValue = null;
        rigidbodyValue = otherRigidbodyValue = null;
        relativeVelocity = default;
    }
}
