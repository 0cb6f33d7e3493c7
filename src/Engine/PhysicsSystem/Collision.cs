using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>
/// What a collision notification says about the other side: its collider, its body and the contact points. The
/// engine reuses one record for every notification, so it is valid only during the call.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] points = new ContactPoint[ContactGeometry.MaxPoints];
    private Collider? colliderValue;
    private Component? bodyValue;
    private int count;

    /// <summary>The other collider; on an exit it may read missing (destroyed).</summary>
    public Collider collider => colliderValue!;

    /// <summary>The other side's rigid body, if it has one.</summary>
    public Rigidbody? rigidbody => bodyValue as Rigidbody;

    /// <summary>The other side's body: its rigid body or character controller, if any.</summary>
    public Component? body => bodyValue;

    /// <summary>The other side's object: its body's, else its collider's.</summary>
    public GameObject gameObject => (bodyValue ?? colliderValue!).gameObject;

    public Transform transform => gameObject.transform;

    /// <summary>Contact points; none on an exit.</summary>
    public int contactCount => count;

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, "The collision has " + count + " contact points.");
        return points[index];
    }

    /// <summary>Copies the contact points into the array and returns how many it wrote.</summary>
    public int GetContacts(ContactPoint[] contacts)
    {
        ArgumentNullException.ThrowIfNull(contacts);
        int n = Math.Min(count, contacts.Length);
        Array.Copy(points, contacts, n);
        return n;
    }

    /// <summary>Fills the record for one side of a pair: flip when that side is the pair's second collider.</summary>
    internal void Set(Collider self, Collider other, Component? otherBody, ref ContactManifold manifold, bool hasPoints, bool selfIsSecond)
    {
        colliderValue = other;
        bodyValue = otherBody;
        count = hasPoints ? manifold.Count : 0;
        for (int i = 0; i < count; i++)
        {
            ref ManifoldPoint m = ref manifold.Points[i];
            // Manifold normals point from the first collider to the second; a side sees them pointing at itself.
            Vector3 n = selfIsSecond ? m.Normal : -m.Normal;
            points[i] = new ContactPoint
            {
                thisColliderValue = self,
                otherColliderValue = other,
                point = m.Point,
                normal = n,
                separation = m.Separation,
            };
        }
    }

    /// <summary>Lets go of the objects after the notifications, so the record keeps nothing alive.</summary>
    internal void Clear()
    {
        colliderValue = null;
        bodyValue = null;
        Array.Clear(points);
        count = 0;
    }
}
