using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>What the 2D simulation keeps of one collider between steps: its body, its broad-phase box and change counts.</summary>
internal sealed class ColliderProxy2D
{
    public readonly Collider2D Collider;

    /// <summary>Position in the broad phase's sorted list, or -1.</summary>
    public int SweepSlot = -1;

    public Rigidbody2D? Body;
    private int bodyVersion = -1;
    private bool bodyStale = true;

    /// <summary>Belongs to a dynamic or kinematic body; pairs of colliders that do not are never looked at.</summary>
    public bool Moving;

    // The box the broad phase sorts by: the shape grown by what it may move in this step.
    public float MinX, MinY, MaxX, MaxY;

    /// <summary>How far the shape reaches from its body's centre of mass, as of this step.</summary>
    public float Reach;

    /// <summary>Rises whenever the shape may have changed: a move, a size, the trigger flag, enabling.</summary>
    public int Stamp;

    /// <summary>Rises when the shape's own settings change; the body's mass is worked out again.</summary>
    public int ShapeVersion;

    /// <summary>Rises when the collider's pairs must end: disabled, enabled again, trigger flag flipped.</summary>
    public int PairEpoch;

    // What the owning body's mass was last worked out from.
    public Rigidbody2D? MassBody;
    public int MassShapeVersion;
    public long MassChainStamp;

    public ColliderProxy2D(Collider2D collider)
    {
        Collider = collider;
    }

    public void Moved()
    {
        Stamp++;
        // A move may be a new parent: the nearest body above may have changed.
        bodyStale = true;
    }

    public void ShapeChanged()
    {
        Stamp++;
        ShapeVersion++;
    }

    public void PairsEnded()
    {
        Stamp++;
        ShapeVersion++;
        PairEpoch++;
        bodyStale = true;
    }

    /// <summary>The nearest body at or above the collider's object, looked up again after moves or when bodies came or went.</summary>
    public Rigidbody2D? ResolveBody(int version)
    {
        if (bodyStale || bodyVersion != version)
        {
            Body = FindBody(Collider);
            bodyVersion = version;
            bodyStale = false;
        }

        return Body;
    }

    public static Rigidbody2D? FindBody(Collider2D collider)
    {
        for (Transform? t = collider.transform; t is not null; t = t.parentTransform)
        {
            List<Component> components = t.gameObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D body && !body.isDestroyed) return body;
            }
        }

        return null;
    }

    /// <summary>The newest pose stamp between the collider's transform and its body's (that one left out).</summary>
    public long ChainStamp(Transform bodyTransform)
    {
        long newest = 0;
        for (Transform? t = Collider.transform; t is not null && t != bodyTransform; t = t.parentTransform)
            newest = Math.Max(newest, t.poseStamp);
        return newest;
    }
}
