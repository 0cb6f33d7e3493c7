using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>
/// Tells whether a collider's cached world shape is stale: its shape was marked changed, or a pose or parent
/// change along its transform's chain to the root left a stamp newer than the one captured.
/// </summary>
internal sealed class PoseWatch
{
    private long seen = -1;
    private bool dirty = true;

    public bool Changed(Transform transform)
    {
        for (Transform? t = transform; t is not null; t = t.parentTransform)
            if (t.poseStamp > seen) return true;
        return false;
    }

    public void Capture() => seen = Transform.poseClock;

    /// <summary>Whether the shape itself was marked changed since the last refresh.</summary>
    public bool Dirty => dirty;

    /// <summary>The shape itself changed (a size or offset setter); the next refresh recomputes it.</summary>
    public void MarkDirty() => dirty = true;

    /// <summary>True when the shape must be recomputed now; the watch then counts it as up to date.</summary>
    public bool TakeChange(Transform transform)
    {
        if (!dirty && !Changed(transform)) return false;
        Capture();
        dirty = false;
        return true;
    }

    /// <summary>Whether a collider takes part in a query with this mask and trigger rule.</summary>
    public static bool IsQueryable(Behaviour body, bool isTrigger, int layerMask, bool hitTriggers)
    {
        if (isTrigger && !hitTriggers) return false;
        if (!body.enabled || EngineObject.IsMissing(body)) return false;
        GameObject go = body.gameObject;
        return (layerMask & (1 << go.layer)) != 0 && go.activeInHierarchy;
    }
}
