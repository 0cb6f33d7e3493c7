using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>What a collider world needs of its members, 3D or 2D alike. It watches the body's transform while a member.</summary>
internal interface IPhysicsBody : IPoseWatcher
{
    /// <summary>Position in the world's member list, or -1 while not a member.</summary>
    int WorldSlot { get; set; }

    /// <summary>Waiting in the world's list of bodies to bring up to date at the next sync.</summary>
    bool SyncQueued { get; set; }

    /// <summary>The transform the body's shape follows.</summary>
    Transform BodyTransform { get; }

    /// <summary>The world box of the shape as of the last <see cref="RefreshShape"/>.</summary>
    Bounds WorldBounds { get; }

    /// <summary>False once the body's object is destroyed or no longer in a loaded scene: it leaves the world.</summary>
    bool IsLive { get; }

    /// <summary>Recomputes the cached world shape when the transform or the shape changed; true when it did.</summary>
    bool RefreshShape();

    /// <summary>Whether queries may see this body now: alive, enabled, active, on a layer of the mask.</summary>
    bool IsQueryable(int layerMask, bool hitTriggers);
}
